using System.Numerics;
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

    /// <summary>
    /// The spin that has started and not yet paid: the cell that the wheel was seen to stop on, unknown until it stops, and
    /// the day when it began.
    /// </summary>
    (int? Cell, int Day)? owed;

    /// <summary>Every spin seen, as <see cref="owed"/>: a disk that dropped saves may remember any of them as owed.</summary>
    readonly List<(int? Cell, int Day)> spins = [];

    /// <summary>The cell that the game owed while the wheel turned, to be held to the one that it stops on.</summary>
    int? owedWhileTurning;

    /// <summary>
    /// The trusted time that the game held when the wheel was spun, which a look at the clock later in the same step, as
    /// when the player comes back, may move on.
    /// </summary>
    DateTime? spunAt;

    static Preferences Prefs => Services.Prefs;

    void OpenWheelAccount()
    {
        (wheel, wasTurning, isSpinStamped) = (Stage.Find<PrizeWheel>()!, false, false);
        cells = wheel.Node.FindAllBelow<PrizeWheel_RewardMine>();
        // From the disk as the game will find it, so that a start that loses the streak needs a rule too.
        streak = (onDisk.GetInt(DayKey, 1), Readable(onDisk.GetString(StepKey)));
        var stored = StoredDebt();
        int spin = spins.Count - 1;
        if (world.Disk.HasFailedSinceAWholeSave)
        {
            // Once the disk has failed, the spin that the disk remembers is the one to pay, if it is one that was spun.
            Forget();
            spin = spins.FindLastIndex(each => IsOwedAs(each, stored));
            Require(stored == null || spin >= 0, $"The daily wheel owes {stored}, which is no spin's that the wheel showed");
            owed = stored == null ? null : spins[spin];
        }
        else
            Require(IsOwedAs(owed, stored), "A restart lost a spin's prize, or owes it again");
        // A spin cut off before it stopped showed no cell, so only the disk tells which it owes.
        if (owed is { Cell: null } cutOff && stored is { } debt)
            owed = spins[spin] = cutOff with { Cell = debt.Cell };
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
            (streak.Since, spunAt) = (Stamp(now), now);
        double days = (now - streak.Since)?.TotalDays ?? 0;
        if (days >= 2)
            streak.Day = 1;
        else if (days >= 1)
        {
            streak = (Math.Min(streak.Day + 1, SpinWheelManager.MaxRewardMultiplicator), Stamp(now));
            journal.Count("days in a row", $"day {streak.Day}");
        }
        // A turning wheel pays the day in force when it stops.
        if (owed is { Cell: null } turning && wheel.IsTurning)
            owed = spins[^1] = turning with { Day = streak.Day };
    }

    /// <summary>The stored day of the streak and the stored debt of a spin are the books' at every step.</summary>
    void CheckWheel()
    {
        int day = Prefs.GetInt(DayKey, 1);
        if (day != streak.Day)
            throw new Fault($"The daily wheel is on day {day} of its streak, and by the rules it would be on day {streak.Day}.");
        var stored = StoredDebt();
        Require(IsOwedAs(owed, stored),
            $"The daily wheel owes {stored?.ToString() ?? "nothing"}, and by the rules {owed?.ToString() ?? "nothing"}");
        if (owed is { Cell: null })
            owedWhileTurning = stored?.Cell;
    }

    static (int Cell, int Day)? StoredDebt() => Prefs.Has(OwedCellKey)
        ? (Prefs.GetInt(OwedCellKey), Math.Clamp(Prefs.GetInt(OwedDayKey), 1, SpinWheelManager.MaxRewardMultiplicator))
        : null;

    /// <summary>A spin that hasn't stopped may be owed for any cell.</summary>
    static bool IsOwedAs((int? Cell, int Day)? spin, (int Cell, int Day)? stored) =>
        spin?.Day == stored?.Day && (spin?.Cell ?? stored?.Cell) == stored?.Cell;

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
            var spun = spunAt ?? now;
            Require(owed == null && !(spun - lastSpin < ShortestWaitForASpin), "The daily wheel was spun again too soon");
            (owed, lastSpin, owedWhileTurning) = ((null, streak.Day), spun, null);
            spins.Add(owed.Value);
        }
        spunAt = null;
        if (wasTurning && !wheel.IsTurning)
            SeeTheStop();
        wasTurning = wheel.IsTurning;
        isSpinStamped &= wasTurning;
    }

    /// <summary>From here on the spin owes the cell that the wheel shows, and the game must have owed it all along.</summary>
    void SeeTheStop()
    {
        if (owed is not { Cell: null } spun)
            return;
        int shown = CellUnderThePointer();
        journal.Note($"the wheel stops on cell {shown}");
        Require(owedWhileTurning == shown, $"The daily wheel stopped on cell {shown}, and owed cell {owedWhileTurning} as it turned");
        owed = spins[^1] = spun with { Cell = shown };
    }

    /// <summary>A prize is what the cell under the pointer shows times the day, or for an owed spin that of its start.</summary>
    void EnterPrize(string id, int count)
    {
        Require(owed != null, "A prize was paid without a spin");
        bool isOwed = !(wasTurning && !wheel.IsTurning);
        if (!isOwed)
            SeeTheStop();
        var (cell, day) = owed!.Value;
        Require(cell != null, "The wheel paid a prize while it turned");
        day = isOwed ? day : streak.Day;
        var shown = cells[cell!.Value];
        Require((id, count) == (shown.id, shown.count * day),
            $"The wheel paid {count} {id} for its cell {cell} on day {day} of the streak, and not {shown.count * day} {shown.id}");
        owed = null;
        Enter(isOwed ? "owed prizes" : "prizes", id, count);
    }

    /// <summary>The pointer is at the top of the wheel, so the winning cell is the one that stands upright as drawn.</summary>
    int CellUnderThePointer()
    {
        var top = Vector2.Normalize(Vector2.TransformNormal(-Vector2.UnitY, wheel.Node.WorldMatrix));
        var tilts = cells.ConvertAll(cell =>
            -Vector2.Dot(top, Vector2.Normalize(Vector2.TransformNormal(-Vector2.UnitY, cell.Node.WorldMatrix))));
        return tilts.IndexOf(tilts.Min());
    }

    /// <summary>A date as the game reads it back from the disk, to the second.</summary>
    static DateTime? Stamp(DateTime date) => Readable(DateText.Write(date));

    static DateTime? Readable(string text) => DateText.TryRead(text, out var date) ? date : null;
}
