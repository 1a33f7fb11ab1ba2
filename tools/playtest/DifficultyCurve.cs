namespace Quillorant.Playtest;

/// <summary>Each garden is harder than the one before, and has easier levels between its hard ones.</summary>
sealed class DifficultyCurve(List<LevelRecord> records)
{
    const int GardenSize = 20;

    /// <summary>How much more often a breather is won than the level before it.</summary>
    const double Relief = 0.1;

    readonly List<LevelRecord[]> gardens = [.. records.GroupBy(GardenOf, (_, levels) => levels.ToArray())];

    public IEnumerable<string> Faults()
    {
        var whole = gardens.FindAll(garden => garden.Length == GardenSize);
        foreach (var (earlier, later) in whole.Zip(whole.Skip(1)))
        {
            if (WinRate(later) >= WinRate(earlier))
                yield return $"Garden {GardenOf(later[0])} is no harder than the one before.";
        }
        foreach (var garden in whole)
        {
            if (!garden.Zip(garden.Skip(1), IsBreather).Contains(true))
                yield return $"Garden {GardenOf(garden[0])} has no breather.";
        }
    }

    public override string ToString() =>
        "won " + string.Join(", ", gardens.Select(garden => $"{WinRate(garden):0%} in garden {GardenOf(garden[0])}"));

    static bool IsBreather(LevelRecord before, LevelRecord level) => !level.IsLesson && level.WinRate >= before.WinRate + Relief;

    static int GardenOf(LevelRecord record) => (record.Number - 1) / GardenSize + 1;

    static double WinRate(LevelRecord[] garden) => garden.Average(record => record.WinRate);
}
