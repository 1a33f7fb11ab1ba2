namespace Quillorant.Playtest;

// The rest of the stored profile: the best scores, and what nothing in this game may change.
sealed partial class Ledger
{
    readonly Dictionary<int, int> bests = [];
    (string Name, string FacebookId, DateTime DailyReward) fixedFields;
    DateTime lastSave;

    /// <summary>The clock at each use of the disk since the last step: a save can come between steps, as a pause does.</summary>
    readonly HashSet<DateTime> timesOfSaves = [];

    void OpenRecord(UserProfile stored)
    {
        bests.Clear();
        foreach (var (won, best) in stored.score)
            bests[won] = best;
        fixedFields = (stored.name, stored.facebookID, stored.daily_raward);
        lastSave = stored.lastSave;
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
        timesOfSaves.Add(Services.Clock.UtcNow);
        Require(Profile.lastSave == lastSave || timesOfSaves.Contains(Profile.lastSave), "The time of the last save is not a save's");
        lastSave = Profile.lastSave;
        timesOfSaves.Clear();

        // A good that the rules don't know of may not appear either.
        foreach (string id in Profile.inventory.Keys)
            books.TryAdd(id, 0);
    }
}
