namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>Takes the most valuable matches that share no piece, and scores and destroys them.</summary>
    public void MatchSolutions(List<Solution> found)
    {
        if (!isPlaying)
            return;
        foreach (var match in WithoutOverlaps(found))
        {
            EventCounter();

            // An earlier match has disturbed this one. The rest are found again when the board settles.
            if (!match.chips.TrueForAll(chip => chip.IsMatcheble()))
                return;
            Crush(match);
            LeavePowerup(match);
        }
    }

    static List<Solution> WithoutOverlaps(List<Solution> found)
    {
        List<Solution> accepted = [];
        HashSet<Chip> taken = [];
        foreach (var match in found.OrderByDescending(match => match.potential))
        {
            if (taken.Overlaps(match.chips))
                continue;
            taken.UnionWith(match.chips);
            accepted.Add(match);
        }
        return accepted;
    }

    static void Crush(Solution match)
    {
        bool spreadsJam = LevelProfile.main.target == FieldTarget.Jam
            && match.chips.Exists(chip => Jam.GetType(chip.slot) == Jam.A);
        foreach (var chip in match.chips)
        {
            if ((chip.id != match.id && !chip.IsUniversalColor()) || chip.slot is not { } slot)
                continue;
            chip.SetScore(MathF.Pow(2, match.count - 3) / match.count);
            if (slot.block == null)
                FieldAssistant.main.BlockCrush(slot.coord, radius: true, force: false);
            chip.jamType = spreadsJam ? Jam.A : "";
            chip.DestroyChip();
            slot.jelly?.JellyCrush();
        }
    }

    /// <summary>The power-up takes the place of the plain piece that moved last.</summary>
    void LeavePowerup(Solution match)
    {
        string[] locked = LevelProfile.main.chipLock.Split(',', StringSplitOptions.TrimEntries);
        if (combinations.Find(row => row.Fits(match) && !locked.Contains(row.chip)) is { } earned
            && match.chips.Where(chip => chip.chipType == SimpleChip.Kind).MaxBy(chip => chip.movementID)?.slot is { } slot)
        {
            FieldAssistant.main.GetNewBomb(slot.coord, earned.chip, slot.Node.Position, match.id);
        }
    }

    /// <summary>Searches a moment after pieces have moved, which is also how cascades are found.</summary>
    IEnumerator FindingSolutionsRoutine()
    {
        int searchedUpTo = 0;
        Func<bool> hasMoved = () => searchedUpTo < lastMovementId;
        while (true)
        {
            while (!isPlaying)
                yield return null;
            yield return Utils.WaitFor(hasMoved, 0.2f);
            searchedUpTo = lastMovementId;
            if (FindSolutions() is { Count: > 0 } found)
            {
                matchCount++;
                MatchSolutions(found);
            }
            else
            {
                yield return Utils.WaitFor(static () => Chip.busyList.Count == 0, 0.1f);
            }
        }
    }
}
