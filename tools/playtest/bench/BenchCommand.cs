/*
 * Runs the benchmark's measurements in a fixed order and prints each finding as a row of a table,
 * with its note beneath. Run checks the options and the tools, has Published build both programs,
 * then calls the measurements one after another; their findings decide the closing verdict and the
 * exit code. The factories of Finding hold the rules for meeting a target, and Percentile and
 * Median reduce the samples that the measurements collect.
 */
namespace Quillorant.Playtest;

/// <summary>One line of the benchmark's table.</summary>
/// <param name="Note">What else a reader needs to judge the figure.</param>
sealed record Finding(string What, string Measured, string Floor, string Target, bool IsMet, string Note)
{
    public const string Layout = "{0,-48} {1,-22} {2,-12} {3,-12} {4}";

    /// <summary>
    /// The target is met up to and including most times the floor: with a floor of 20 ms and a most
    /// of 1.5, 30 ms still passes. The test multiplies instead of dividing, so a floor of zero
    /// spoils only the printed ratio.
    /// </summary>
    public static Finding Ratio(string what, double measured, double floor, string unit, double most, string note) => new(
        what, $"{measured:0.0} {unit} = {measured / floor:0.00}x", $"{floor:0.0} {unit}", $"<= {most}x",
        measured <= most * floor, note);

    public static Finding Most(string what, double measured, string unit, double most, string note) =>
        new(what, $"{measured:0.0} {unit}", "-", $"<= {most} {unit}", measured <= most, note);

    /// <summary>
    /// The comparison is exact while the text is rounded to three decimals, so 0.0004 prints as 0
    /// and still misses.
    /// </summary>
    public static Finding Zero(string what, double measured, string note) =>
        new(what, $"{measured:0.###}", "-", "0", measured == 0, note);

    public override string ToString() => string.Format(Layout, What, Measured, Floor, Target, IsMet ? "met" : "MISSED");
}

/// <summary>Measures the published game, each figure beside its floor in the same run.</summary>
static class BenchCommand
{
    public const string Usage = "bench [--only 1..7] [--repeats COUNT]";

    public static int Run(Options options)
    {
        int repeats = options.Number("repeats", 5);
        // A measurement's place here, counted from one, is the number that --only takes, so a new
        // order changes what the numbers mean, and Usage has to follow the length.
        Func<IEnumerable<Finding>>[] measurements =
        [
            () => [StartUp.Measure(3 * repeats)],
            Memory.OverTenLevels,
            () => FrameTimes.InCombinations(repeats),
            Memory.WhileIdle,
            () => [Processor.WithoutAWindow()],
            () => FrameTimes.OnALongMap(200 * repeats),
            () => [Processor.WhileMinimised()],
        ];
        int only = options.Number("only", 0, most: measurements.Length);
        options.RefuseOthers();
        if (VirtualScreen.MissingTools.Length > 0)
            throw new UsageException($"The benchmark runs on Linux, and needs {string.Join(", ", VirtualScreen.MissingTools)}.");

        Published.Build();
        Console.WriteLine(Finding.Layout, "what", "measured", "floor", "target", "");
        List<Finding> findings = [];
        // The query is lazy: a measurement starts only when the loop reaches it, and one that
        // --only leaves out is never called.
        foreach (var finding in measurements.Where((_, i) => only == 0 || only == i + 1).SelectMany(measure => measure()))
        {
            Console.WriteLine($"{finding}\n    {finding.Note}");
            findings.Add(finding);
        }
        var missed = findings.FindAll(finding => !finding.IsMet);
        Console.WriteLine($"{(missed.Count == 0 ? "PASS" : "FAIL")}: {findings.Count - missed.Count} of {findings.Count} "
            + $"targets met{string.Concat(missed.Select(finding => $"; missed {finding.What}"))}.");
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Takes the nearest rank, so the result is a value that was measured and not a blend of two.
    /// Of 15 values the 50th percentile is ceil(7.5) = 8, the eighth smallest; of four it is the
    /// second, the lower of the middle pair. An empty sequence gives index -1 and throws.
    /// </summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);
}
