using System.Text.RegularExpressions;

namespace Quillorant.Playtest;

// What lasts from one level to the next, sampled as each board is made and compared over replays within one run.
sealed partial class Census
{
    /// <summary>
    /// Sound play grows a collection over as many as four replays in a row: results waiting to be sent, routines in flight.
    /// Six leaves a margin over that, and still fails a leak in the seeds that replay a level as often in one launch.
    /// </summary>
    const int RisesInARow = 6;

    /// <summary>In bytes: the log and the caches grow by less over a replay, now and then by more, but not six times running.</summary>
    const long HeapPerLevel = 48 << 10;

    /// <summary>Each is kept as a record until an upload takes it.</summary>
    static readonly string[] Purchases = ["continues bought", "packs bought", "prizes", "owed prizes"];

    readonly Dictionary<string, (long Size, int Rises)> sizes = [];
    readonly Dictionary<string, string[]> keysBeforeTheRises = [];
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
        var hoards = new Hoards();
        foreach (var (kind, count) in Count(stage, hoards: hoards).Where(entry => entry.Key.StartsWith(Hoards.Entries)))
        {
            if (hoards.PreferenceKeys.TryGetValue(kind, out var keys))
                FollowKeys(kind, keys, isComparable);
            else
                Follow(kind, count, 1, isComparable);
        }
        Follow("bytes on the heap", GC.GetTotalMemory(forceFullCollection: true), HeapPerLevel, isComparable);
    }

    void ForgetLevelStarts()
    {
        sizes.Clear();
        keysBeforeTheRises.Clear();
        playedInThisRun.Clear();
        wasReplay = false;
    }

    /// <summary>
    /// Most keys have a name of their own and are written the first time the game has something to keep there, so they
    /// may come at any replay but are few. Keys without end are made from a number, a date or an id, and share their kind
    /// with the keys made before them: only those are followed.
    /// </summary>
    internal void FollowKeys(string kind, string[] keys, bool isComparable)
    {
        var kinds = keys.GroupBy(KindOfKey).Where(keysOfAKind => keysOfAKind.Count() > 1).ToArray();
        int sharing = kinds.Sum(keysOfAKind => keysOfAKind.Count() - 1);
        var before = keysBeforeTheRises.GetValueOrDefault(kind, keys);
        string came = string.Join(", ", kinds.SelectMany(keysOfAKind => keysOfAKind).Except(before).TakeLast(6));
        if (Follow($"{kind} that share a kind of key", sharing, 1, isComparable, $", with {came} among the new keys") == 0)
            keysBeforeTheRises[kind] = keys;
    }

    /// <summary>A key with each word that holds a digit blotted out.</summary>
    static string KindOfKey(string key) => WordWithADigit().Replace(key, "#");

    [GeneratedRegex("[A-Za-z0-9]*[0-9][A-Za-z0-9]*")]
    private static partial Regex WordWithADigit();

    /// <summary>A size may grow from one replay to the next, but not by the least step every time.</summary>
    int Follow(string kind, long size, long step, bool isComparable, string what = "")
    {
        var (last, rises) = sizes.GetValueOrDefault(kind, (size, 0));
        if (isComparable)
            rises = size >= last + step ? rises + 1 : 0;
        sizes[kind] = (size, rises);
        if (rises >= RisesInARow)
            throw new Fault($"The {kind} grew at each of the last {rises} replayed levels, to {size}{what}.");
        return rises;
    }
}
