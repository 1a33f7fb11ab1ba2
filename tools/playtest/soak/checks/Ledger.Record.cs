namespace Quillorant.Playtest;

// The rest of the stored profile: the best scores, and what nothing in this game may change.
sealed partial class Ledger
{
    readonly Dictionary<int, int> bests = [];
    (string Name, string FacebookId, DateTime DailyReward) fixedFields;
    DateTime lastSave;

    /// <summary>The disk's saves seen by the last step: a save can come between steps, as a pause does.</summary>
    int savesSeen;

    /// <summary>The clock at each use of the disk since the last step, for a run that may not write over what it couldn't read.</summary>
    readonly HashSet<DateTime> timesOfUses = [];

    void OpenRecord(UserProfile stored)
    {
        bests.Clear();
        foreach (var (won, best) in stored.score)
            bests[won] = best;
        fixedFields = (stored.name, stored.facebookID, stored.daily_raward);
        // A profile that was never saved has no time at all.
        var saves = world.Disk.Saves;
        Require(stored.lastSave == default || saves.Any(save => save.At == stored.lastSave),
            $"The profile on the disk was saved at {stored.lastSave:O}, when the disk saw no save");
        (lastSave, savesSeen) = (stored.lastSave, saves.Count);
        timesOfUses.Clear();
    }

    /// <summary>A best score is at least the score that earned it, and changes only when it is beaten.</summary>
    void EnterBest(int won, int score)
    {
        if (score <= bests.GetValueOrDefault(won))
            return;
        bests[won] = score;
        journal.Count("best scores", $"level {won}: {score}");
    }

    void CheckRecord()
    {
        foreach (int known in Profile.score.Keys.Union(bests.Keys))
        {
            if (Profile.GetScore(known) != bests.GetValueOrDefault(known))
            {
                throw new Fault($"The best score of level {known} is {Profile.GetScore(known)}, and by the rules it would be "
                    + $"{bests.GetValueOrDefault(known)}.");
            }
        }

        // The name and the id are only carried, and the daily reward belongs to a wheel that this game doesn't carry.
        Require((Profile.name, Profile.facebookID, Profile.daily_raward) == fixedFields, "A field of the profile that nothing sets changed");
        // The profile is stamped before it is written, so a save that the disk refuses stamps it too.
        var saves = world.Disk.Saves;
        if (Profile.lastSave != lastSave && !saves.Skip(savesSeen).Any(save => save.At == Profile.lastSave)
            && !(saveCheck.IsBlind && timesOfUses.Contains(Profile.lastSave)))
        {
            throw new Fault($"The profile was last saved at {Profile.lastSave:O}, when the disk saw no save; the last that "
                + $"reached it was at {saves.LastOrDefault(save => !save.IsRefused).At:O}.");
        }
        (lastSave, savesSeen) = (Profile.lastSave, saves.Count);
        timesOfUses.Clear();

        // A good that the rules don't know of may not appear either.
        foreach (string id in Profile.inventory.Keys)
            books.TryAdd(id, 0);
    }
}
