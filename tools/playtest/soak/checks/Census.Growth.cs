namespace Quillorant.Playtest;

// What lasts from one level to the next, sampled as each board is made and compared over replays within one run.
sealed partial class Census
{
    /// <summary>Caches and preference keys have grown over at most four replays in a row.</summary>
    const int RisesInARow = 6;

    /// <summary>In bytes: the log and the caches grow by less over a replay, now and then by more, but not six times running.</summary>
    const long HeapPerLevel = 48 << 10;

    /// <summary>Each is kept as a record until an upload takes it.</summary>
    static readonly string[] Purchases = ["continues bought", "packs bought", "prizes", "owed prizes"];

    readonly Dictionary<string, (long Size, int Rises)> sizes = [];
    readonly HashSet<int> playedInThisRun = [];
    (int Played, int Won, int Bought) known;
    bool wasReplay;

    public void OnLevelStart(Stage stage, Journal journal)
    {
        var before = known;
        known = (journal.LevelsPlayed.Count, journal.LevelsWon.Count, Purchases.Sum(journal.Tally.GetValueOrDefault));
        // A level's records are made when it is first played and first won, and with the next level that this opens.
        bool isReplay = playedInThisRun.Contains(LevelProfile.main.level);
        bool isComparable = isReplay && wasReplay && known == before;
        wasReplay = isReplay;
        playedInThisRun.Add(LevelProfile.main.level);
        foreach (var (kind, count) in Count(stage).Where(entry => entry.Key.StartsWith(Hoards.Entries)))
            Follow(kind, count, 1, isComparable);
        Follow("bytes on the heap", GC.GetTotalMemory(forceFullCollection: true), HeapPerLevel, isComparable);
    }

    void ForgetLevelStarts()
    {
        sizes.Clear();
        playedInThisRun.Clear();
        wasReplay = false;
    }

    /// <summary>A size may grow from one replay to the next, but not by the least step every time.</summary>
    void Follow(string kind, long size, long step, bool isComparable)
    {
        var (last, rises) = sizes.GetValueOrDefault(kind, (size, 0));
        if (isComparable)
            rises = size >= last + step ? rises + 1 : 0;
        sizes[kind] = (size, rises);
        if (rises >= RisesInARow)
            throw new Fault($"The {kind} grew at each of the last {rises} replayed levels, to {size}.");
    }
}
