/*
 * Turns the bot's attempts at one level into rates, and each rate outside its band into a fault
 * line. The star shares and the middle score come from the wins alone, while the win rate and the
 * failures come from all attempts. LevelsCommand prints the row and the faults, and
 * DifficultyCurve compares the win rates.
 */
namespace Quillorant.Playtest;

/// <summary>How the bot did on one level, and the bands that this must stay in.</summary>
sealed class LevelRecord(LevelProfile level, List<Attempt> attempts)
{
    public const string Heading = "level                     goal       limit   won   1 star  2 stars  3 stars  median score";

    const int LastLesson = 10;

    /// <summary>
    /// Sorted so that ToString can take the middle one as the median: of four wins, the third.
    /// </summary>
    readonly List<Attempt> wins = [.. attempts.Where(attempt => attempt.Ending == Ending.Won).OrderBy(win => win.Score)];

    /// <summary>
    /// Needs at least one attempt, which the grouping in LevelsCommand ensures.
    /// </summary>
    public int Number => attempts[0].Level;
    public bool IsLesson => Number <= LastLesson;
    public double WinRate => (double)wins.Count / attempts.Count;
    public int Unshuffled => attempts.Count(attempt => attempt.Ending == Ending.NoReshuffle);

    public IEnumerable<string> Faults() => new[]
    {
        IsLesson ? Outside("plays are won", WinRate, 0.85, 1) : Outside("plays are won", WinRate, 0.3, 0.9),
        Outside("goals come with the first star", FirstStarRate(), 0.95, 1),
        Outside("wins earn three stars", ShareWith(stars: 3), 0.1, 0.4),
        FirstOf(Ending.NoReshuffle, "the board couldn't be reshuffled"),
        FirstOf(Ending.Broke, "the game broke"),
    }.OfType<string>().Select(fault => $"Level {Number}: {fault}");

    public override string ToString() =>
        $"{Number,3} {level.levelUID,-21} {(level.target == FieldTarget.None ? "Score" : level.target),-10} "
        + $"{level.limit,3} {(level.limitation == Limitation.Time ? 's' : 'm')} {WinRate,5:0%} "
        + $"{ShareWith(1),8:0%} {ShareWith(2),8:0%} {ShareWith(3),8:0%} {wins.ElementAtOrDefault(wins.Count / 2)?.Score,13}";

    static string? Outside(string what, double share, double least, double most) =>
        share >= least && share <= most ? null : $"{share:0.#%} of {what}, and it should be {least:0%} to {most:0%}.";

    /// <summary>
    /// Counts wins with exactly this many stars. Without wins the divisor is 1, so the share is 0
    /// and the three-star band fails too.
    /// </summary>
    double ShareWith(int stars) => wins.Count(win => win.Stars == stars) / Math.Max(wins.Count, 1.0);

    /// <summary>
    /// Attempts that have a score at the goal count, won or not. If there are none, the nullable
    /// average is null and the rate passes as 1.
    /// </summary>
    double FirstStarRate() => attempts.Where(attempt => attempt.ScoreAtGoal != null)
        .Average(attempt => (double?)(attempt.ScoreAtGoal >= level.firstStarScore ? 1 : 0)) ?? 1;

    string? FirstOf(Ending ending, string what) => attempts.FindAll(attempt => attempt.Ending == ending) is [var first, ..] all
        ? $"{what} in {all.Count} of the plays, first on seed {first.Seed}. {first.Error}"
        : null;
}
