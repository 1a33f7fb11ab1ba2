using Qest.Time;
using Qest.Utils.Notifications;
using Quillorant;

namespace Qest.SpinWheel;

/// <summary>Decides, on the trusted clock, when the daily wheel may be spun, and keeps the streak of days.</summary>
public sealed class SpinWheelManager : SoleComponent<SpinWheelManager>
{
    public const string NoTrustedTime = "--:--";
    public const string NoNextTime = "++:++";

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
    public static string WaitingTimeText { get => WaitingTime.ToString(); private set => WaitingTime.Clear().Add(value); }

    /// <summary>The same text, for those who read it every step.</summary>
    public static TextBuffer WaitingTime { get; } = new();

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
        get => Stored.SpinMultiplier.Value;
        set => Stored.SpinMultiplier.Set(Math.Min(value, MaxRewardMultiplicator));
    }

    public void SetSpinWheelState()
    {
        if (EnableSpinWheel)
            Evaluate();
        OnSpinWheelReady?.Invoke(SpinWheelReady);
    }

    /// <summary>Records a spin.</summary>
    public void SetNextSprinDateTime(float hoursToAdd = 24)
    {
        Stored.HasSpun.Set(true);
        if (InternetTime.InternetDateTime is { } now)
        {
            var next = now.AddHours(hoursToAdd);
            Stored.NextSpin.Set(next);
            Stored.LastSpin.Set(now);
            Remind(RewardMultiplicator <= LongestStreakToRemind ? next : null);
        }
        else if (SpinWheelReady)
        {
            // The time that allowed this spin would allow another as soon as the clock is back.
            Stored.NextSpin.Delete();
        }
        SetSpinWheelState();
    }

    public void SpinWheelClicked() => Stored.SpinClicked.Set(Services.Clock.UtcNow);

    // The window has these; here they are hooks that do nothing.
    public void ShowWheelPanel() { }
    public void ShowRewardPanel(int index) { }
    public void setWheelPrizeActive(bool p_active) { }

    internal static void ResetStatics() => (OnSpinWheelReady, SpinWheelReady, WaitingTimeText) = (null, false, "");

    protected override void OnCreate()
    {
        if (!ClaimSole())
            return;
        if (!Stored.SpinMultiplier.Exists || RewardMultiplicator <= 0 || RewardMultiplicator > MaxRewardMultiplicator)
            Stored.SpinMultiplier.Set(1);
        EventsMngr.OnInternetTimeReady += SetSpinWheelState;
        EventsMngr.OnDataRestored += EventsMngr_OnDataRestored;
    }

    protected override void OnStart() => SetSpinWheelState();

    void EventsMngr_OnDataRestored() => SetNextSprinDateTime(6);

    void Evaluate()
    {
        countdown?.Stop();
        SpinWheelReady = false;
        if (!Stored.NextSpin.Exists && !Stored.HasSpun.Exists)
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
        if (!DailyIncrementReward || Stored.LastSpin.Date is not { } last)
            return;
        double days = (now - last).TotalDays;
        if (days >= 2)
        {
            RewardMultiplicator = 1;
        }
        else if (days >= 1 && RewardMultiplicator <= MaxRewardMultiplicator)
        {
            Stored.LastSpin.Set(now);
            RewardMultiplicator++;
        }
    }

    void AwaitNextSpin(DateTime now)
    {
        if (Stored.NextSpin.Date is not { } next || next - now > LongestWait)
        {
            WaitingTimeText = NoNextTime;
            Stored.NextSpin.Set(now.AddDays(1));
        }
        else if (next <= now)
        {
            BecomeReady();
        }
        else
        {
            _nextSpinRewardDateTime = next;
            countdown = Run(updateRemainingTime());
        }
    }

    IEnumerator updateRemainingTime()
    {
        while (InternetTime.InternetDateTime is { } now && now < _nextSpinRewardDateTime)
        {
            // A tick less, so that a whole day reads 23:59:59 and not 00:00:00.
            var left = _nextSpinRewardDateTime - now - TimeSpan.FromTicks(1);
            WaitingTime.Clear().AddClock(left.Hours, left.Minutes, left.Seconds);
            yield return Wait.RealSeconds(1);
        }
        SetSpinWheelState();
    }

    static void BecomeReady() => (SpinWheelReady, WaitingTimeText) = (true, Services.Localisation.Translate("Ready"));

    /// <summary>Calls the player back at the next spin, if at all, and no longer at the one before.</summary>
    static void Remind(DateTime? nextSpin) => Notifications.ReplaceSpinReminder(
        Services.Localisation.Translate("Notifications/SpinReady01", "🎉", "🎁", "🍭"),
        nextSpin is { } time ? Services.Clock.ToUniversal(time) : null);
}
