namespace Quillorant.Playtest;

// Each level result that the game recorded waits on the device for its upload, or has been confirmed by the server.
sealed partial class Ledger
{
    /// <summary>For each level, the results that the game has recorded since the books began.</summary>
    readonly Dictionary<int, int> results = [];
    readonly Dictionary<int, int> waiting = [];
    int waitingBefore = -1, resultsBefore;
    (int Faults, byte[]? Spoilt) diskSeen;
    bool mayHaveLostResults;

    void OpenResultAccount()
    {
        EventsMngr.OnLevelStats += (recorded, _, _, _, _, _, _, _) => results[recorded] = results.GetValueOrDefault(recorded) + 1;

        // A disk that failed, or was spoilt, may have kept the game from storing what it had recorded.
        mayHaveLostResults |= diskSeen != (world.Disk.Faults, world.Disk.Spoilt);
        waitingBefore = -1;
    }

    void CheckResults()
    {
        var entries = SrvManager.instance.rootPlayerProgression.PlayerProgression;
        int waitingNow = entries.Sum(entry => entry.played);
        if (waitingNow == waitingBefore && !mayHaveLostResults && results.Values.Sum() == resultsBefore)
            return;
        waiting.Clear();
        foreach (var entry in entries)
            waiting[entry.level] = waiting.GetValueOrDefault(entry.level) + entry.played;
        foreach (var (recorded, count) in results.ToList())
        {
            int kept = waiting.GetValueOrDefault(recorded) + world.Server.Confirmed.GetValueOrDefault(recorded);
            if (mayHaveLostResults)
                results[recorded] = Math.Min(count, kept);
            else if (count > kept)
            {
                throw new Fault($"A result of level {recorded} was lost: {count} were recorded, "
                    + $"{waiting.GetValueOrDefault(recorded)} wait on the device and the server confirmed "
                    + $"{world.Server.Confirmed.GetValueOrDefault(recorded)}.");
            }
        }
        (waitingBefore, resultsBefore, mayHaveLostResults) = (waitingNow, results.Values.Sum(), false);
        diskSeen = (world.Disk.Faults, world.Disk.Spoilt);
    }
}
