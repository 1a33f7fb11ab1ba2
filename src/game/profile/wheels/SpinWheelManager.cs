using System.Globalization;
using Qest.Time;
using Qest.Utils.Notifications;
using Quillorant;

namespace Qest.SpinWheel;

/// <summary>Decides, on the trusted clock, when the daily wheel may be spun, and keeps the streak of days.</summary>
public sealed class SpinWheelManager : SoleComponent<SpinWheelManager>
{
    public const string NoTrustedTime = "--:--";
    public const string NoNextTime = "++:++";

    const string MultiplierKey = "SpnMtpl";
    const string NextSpinKey = "NSpnReDT";
    const string LastSpinKey = "LSpnReDT";
    const string HasSpunKey = "SSPn_RWDOK";
    const int LongestStreakToRemind = 4;

    // A day and the widest change of time zone, with room to spare. A later time is a misread one, and would lock the wheel.
    static readonly TimeSpan LongestWait = TimeSpan.FromDays(3);

    public bool _enableSpinWheel = true;
    public SpinWheelPrizesData _spinWheelPrizesData = new();
    public bool _dailyIncrementReward;
    public int _maxRewardMultiplicator = 1;

    DateTime _nextSpinRewardDateTime;
    Routine? countdown;

    /// <summary>Raised after every evaluation, with whether a spin is allowed.</summary>
    public static event Action<bool>? OnSpinWheelReady;

    public static SpinWheelManager main => Sole;
    public static bool SpinWheelReady { get; private set; }
    public static string WaitingTimeText { get; private set; } = "";

    public static bool EnableSpinWheel { get => main._enableSpinWheel; set => main._enableSpinWheel = value; }
    public static bool DailyIncrementReward { get => main._dailyIncrementReward; set => main._dailyIncrementReward = value; }
    public static int MaxRewardMultiplicator { get => main._maxRewardMultiplicator; set => main._maxRewardMultiplicator = value; }

    public static SpinWheelPrizesData SpinWheelPrizesData
    {
        get => main._spinWheelPrizesData;
        set => main._spinWheelPrizesData = value;
    }

    /// <summary>The day of the streak, by which every prize is multiplied.</summary>
    public static int RewardMultiplicator
    {
        get => Prefs.GetInt(MultiplierKey, 1);
        set => Prefs.SetInt(MultiplierKey, Math.Min(value, MaxRewardMultiplicator));
    }

    static Preferences Prefs => Services.Prefs;

    public void SetSpinWheelState()
    {
        if (EnableSpinWheel)
            Evaluate();
        OnSpinWheelReady?.Invoke(SpinWheelReady);
    }

    /// <summary>Records a spin.</summary>
    public void SetNextSprinDateTime(float hoursToAdd = 24)
    {
        Prefs.SetBool(HasSpunKey, true);
        if (InternetTime.InternetDateTime is { } now)
        {
            var next = now.AddHours(hoursToAdd);
            Store(NextSpinKey, next);
            Store(LastSpinKey, now);
            if (RewardMultiplicator <= LongestStreakToRemind)
                Remind(next);
        }
        else if (SpinWheelReady)
        {
            // The time that allowed this spin would allow another as soon as the clock is back.
            Prefs.Delete(NextSpinKey);
        }
        SetSpinWheelState();
    }

    public void SpinWheelClicked() => Store(PrefsMngr.Pref("BonusWheelDate"), Services.Clock.UtcNow);

    // The window has these; here they are hooks that do nothing.
    public void ShowWheelPanel() { }
    public void ShowRewardPanel(int index) { }
    public void setWheelPrizeActive(bool p_active) { }

    internal static void ResetStatics() => (OnSpinWheelReady, SpinWheelReady, WaitingTimeText) = (null, false, "");

    protected override void OnCreate()
    {
        if (!ClaimSole())
            return;
        int stored = Prefs.GetInt(MultiplierKey);
        if (stored <= 0 || stored > MaxRewardMultiplicator)
            Prefs.SetInt(MultiplierKey, 1);
        EventsMngr.OnInternetTimeReady += SetSpinWheelState;
        EventsMngr.OnDataRestored += EventsMngr_OnDataRestored;
    }

    protected override void OnStart() => SetSpinWheelState();

    void EventsMngr_OnDataRestored() => SetNextSprinDateTime(6);

    void Evaluate()
    {
        countdown?.Stop();
        SpinWheelReady = false;
        if (!Prefs.Has(NextSpinKey) && !Prefs.Has(HasSpunKey))
        {
            RewardMultiplicator = 1;
            BecomeReady();
        }
        else if (InternetTime.InternetDateTime is { } now)
        {
            FollowStreak(now);
            AwaitNextSpin(now);
        }
        else
        {
            WaitingTimeText = NoTrustedTime;
        }
    }

    static void FollowStreak(DateTime now)
    {
        if (!DailyIncrementReward || !DateText.TryRead(Prefs.GetString(LastSpinKey), out var last))
            return;
        double days = (now - last).TotalDays;
        if (days >= 2)
        {
            RewardMultiplicator = 1;
        }
        else if (days >= 1 && RewardMultiplicator <= MaxRewardMultiplicator)
        {
            Store(LastSpinKey, now);
            RewardMultiplicator++;
        }
    }

    void AwaitNextSpin(DateTime now)
    {
        if (!DateText.TryRead(Prefs.GetString(NextSpinKey), out _nextSpinRewardDateTime)
            || _nextSpinRewardDateTime - now > LongestWait)
        {
            WaitingTimeText = NoNextTime;
            Store(NextSpinKey, now.AddDays(1));
        }
        else if (_nextSpinRewardDateTime <= now)
        {
            BecomeReady();
        }
        else
        {
            countdown = Run(updateRemainingTime());
        }
    }

    IEnumerator updateRemainingTime()
    {
        while (InternetTime.InternetDateTime is { } now && now < _nextSpinRewardDateTime)
        {
            // A tick less, so that a whole day reads 23:59:59 and not 00:00:00.
            var left = _nextSpinRewardDateTime - now - TimeSpan.FromTicks(1);
            WaitingTimeText = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }
        SetSpinWheelState();
    }

    static void BecomeReady() => (SpinWheelReady, WaitingTimeText) = (true, Services.Localisation.Translate("Ready"));

    static void Remind(DateTime nextSpin) => Notifications.ScheduleNotification(
        Notifications.Title,
        Services.Localisation.Translate("Notifications/SpinReady01", "🎉", "🎁", "🍭"),
        Services.Clock.ToUniversal(nextSpin),
        p_tryToUseInternetTime: false, p_registerOnApplicationQuit: true, isSpinRewardNotification: false);

    static void Store(string key, DateTime date) => Prefs.SetString(key, DateText.Write(date));
}
