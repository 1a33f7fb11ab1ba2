namespace Quillorant.Playtest;

/// <summary>A check found the game at fault.</summary>
sealed class Fault(string message) : Exception(message);

/// <param name="Seconds">Of game time, so a popup that freezes the game adds none.</param>
/// <param name="Tally">How often each notable thing happened, to show that the run wasn't idle.</param>
sealed record Outcome(
    int Seed, double Seconds, double SecondsInLevels, string? Failure,
    Dictionary<string, int> Tally, HashSet<int> LevelsPlayed, HashSet<int> LevelsWon);

/// <summary>The story of one seed.</summary>
sealed class Journal(TextWriter trace)
{
    /// <summary>Over all the runs of the game.</summary>
    public long Steps { get; set; }
    public Dictionary<string, int> Tally { get; } = [];
    public HashSet<int> LevelsPlayed { get; } = [];
    public HashSet<int> LevelsWon { get; } = [];

    public void Note(string what) => trace.WriteLine($"{Steps,6} {UIAssistant.main?.GetCurrentPage(),-20} {what}");

    public void Count(string kind, string detail = "")
    {
        Tally[kind] = Tally.GetValueOrDefault(kind) + 1;
        Note($"[{kind}] {detail}");
    }
}
