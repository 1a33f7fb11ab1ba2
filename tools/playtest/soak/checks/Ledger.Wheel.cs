using Qest.SpinWheel;
using Qest.Time;

namespace Quillorant.Playtest;

// The daily wheel: the streak of days, the cell that it stops on, and what that pays.
sealed partial class Ledger
{
    const string OwedCellKey = "SpinOwedCell", OwedDayKey = "SpinOwedMultiplier";
    const string DayKey = "SpnMtpl", StepKey = "LSpnReDT", NextSpinKey = "NSpnReDT", HasSpunKey = "SSPn_RWDOK";

    static readonly TimeSpan ShortestWaitForASpin = TimeSpan.FromHours(6);

    PrizeWheel wheel = null!;
    List<PrizeWheel_RewardMine> cells = [];
    DateTime? lastSpin;
    bool wasTurning, isSpinStamped;

    /// <summary>The day of the streak, and when it last began or moved on, by the rules.</summary>
    (int Day, DateTime? Since) streak, streakBefore;

    /// <summary>The spin that has started and not yet paid: the cell that it will stop on, and the day when it began.</summary>
    (int Cell, int Day)? owed;

    static List<Prize> Prizes => SpinWheelManager.SpinWheelPrizesData.Prizes;

    static Preferences Prefs => Services.Prefs;

    void OpenWheelAccount()
    {
        (wheel, wasTurning, isSpinStamped) = (Stage.Find<PrizeWheel>()!, false, false);
        cells = wheel.Node.FindAllBelow<PrizeWheel_RewardMine>();
        // From the disk as the game will find it, so that a start that loses the streak needs a rule too.
        streak = (onDisk.GetInt(DayKey, 1), Readable(onDisk.GetString(StepKey)));
        (int Cell, int Day)? stored = Prefs.Has(OwedCellKey)
            ? (Prefs.GetInt(OwedCellKey), Math.Clamp(Prefs.GetInt(OwedDayKey), 1, SpinWheelManager.MaxRewardMultiplicator))
            : null;
        if (world.Disk.HasFailedSinceAWholeSave)
            Forget();
        else
            Require(owed == stored, "A restart lost a spin's prize, or owes it again");
        // Once the disk has failed, the spin that the disk remembers is the one to pay.
        owed = stored;
        SpinWheelManager.OnSpinWheelReady += _ => FollowStreak();
    }

    /// <summary>The multiplier by the rules, after each of the game's looks at the clock.</summary>
    void FollowStreak()
    {
        streakBefore = streak;
        bool isNewSpin = wheel.IsTurning && !isSpinStamped;
        isSpinStamped |= wheel.IsTurning;
        if (!Prefs.Has(NextSpinKey) && !Prefs.Has(HasSpunKey))
        {
            streak.Day = 1;
            return;
        }
        if (InternetTime.InternetDateTime is not { } now)
            return;
        if (isNewSpin)
            streak.Since = Stamp(now);
        double days = (now - streak.Since)?.TotalDays ?? 0;
        if (days >= 2)
            streak.Day = 1;
        else if (days >= 1)
        {
            streak = (Math.Min(streak.Day + 1, SpinWheelManager.MaxRewardMultiplicator), Stamp(now));
            journal.Count("days in a row", $"day {streak.Day}");
        }
    }

    /// <summary>The stored day of the streak and the stored debt of a spin are the books' at every step.</summary>
    void CheckWheel()
    {
        int day = Prefs.GetInt(DayKey, 1);
        if (day != streak.Day)
            throw new Fault($"The daily wheel is on day {day} of its streak, and by the rules it would be on day {streak.Day}.");
        (int Cell, int Day)? stored = Prefs.Has(OwedCellKey)
            ? (Prefs.GetInt(OwedCellKey), Math.Clamp(Prefs.GetInt(OwedDayKey), 1, SpinWheelManager.MaxRewardMultiplicator))
            : null;
        Require(stored == owed, $"The daily wheel owes {stored?.ToString() ?? "nothing"}, and by the rules {owed?.ToString() ?? "nothing"}");
    }

    /// <summary>A restore records a spin just before the look at the clock that it brings, which we hear of only after.</summary>
    void StampRestore()
    {
        if (InternetTime.InternetDateTime is { } now)
            streak = (streakBefore.Day, Stamp(now));
    }

    void EnterSpins()
    {
        // When the clock is set back the wait may begin again.
        var now = InternetTime.InternetDateTime;
        if (now < lastSpin)
            lastSpin = now;
        if (wheel.IsTurning && !wasTurning)
        {
            Require(owed == null && !(now - lastSpin < ShortestWaitForASpin), "The daily wheel was spun again too soon");
            (owed, lastSpin) = ((Prefs.GetInt(OwedCellKey), streak.Day), now);
        }
        wasTurning = wheel.IsTurning;
        isSpinStamped &= wasTurning;
    }

    /// <summary>A prize is the count of the cell under the pointer times the day, or for an owed spin that of its start.</summary>
    void EnterPrize(string id, int count)
    {
        Require(owed != null, "A prize was paid without a spin");
        var (cell, day) = owed!.Value;
        bool isOwed = !(wasTurning && !wheel.IsTurning);
        if (!isOwed)
        {
            Require(CellUnderThePointer() == cell, "The wheel stopped on another cell than the one it owed");
            day = streak.Day;
        }
        var prize = Prizes[cell];
        Require((id, count) == (prize.id, prize.count * day),
            $"The wheel paid {count} {id} for its cell {cell} on day {day} of the streak, and not {prize.count * day} {prize.id}");
        owed = null;
        Enter(isOwed ? "owed prizes" : "prizes", id, count);
    }

    /// <summary>The pointer is at the top, so the winning cell is the one that stands upright.</summary>
    int CellUnderThePointer()
    {
        var tilts = cells.ConvertAll(cell => Math.Abs(Math.IEEERemainder(cell.Node.Parent!.Rotation + cell.Node.Rotation, 360)));
        return tilts.IndexOf(tilts.Min());
    }

    /// <summary>A date as the game reads it back from the disk, to the second.</summary>
    static DateTime? Stamp(DateTime date) => Readable(DateText.Write(date));

    static DateTime? Readable(string text) => DateText.TryRead(text, out var date) ? date : null;
}
