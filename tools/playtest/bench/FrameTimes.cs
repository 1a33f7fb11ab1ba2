namespace Quillorant.Playtest;

static class FrameTimes
{
    const int Whole = 0, Own = 1, Bare = 2, Fill = 3;
    const double Budget = 1000.0 / Frame.StepsPerSecond;

    /// <summary>The rivals for the largest, as a level file writes them.</summary>
    static readonly (string Name, string First, string Second)[] Combinations =
        [("two ultra bombs", "U", "U"), ("ultra and cross bomb", "U", "R+"), ("ultra and colour bomb", "U", "R@")];

    /// <summary>
    /// The board at rest and the combinations take turns, so that whatever else the machine does falls on all of them.
    /// Every frame of every run counts: a stall is no less real for falling on another frame in each run.
    /// </summary>
    public static Finding[] InCombinations(int repeats)
    {
        var (_, first, second) = Combinations[^1];
        var runs = Enumerable.Range(0, repeats).Select(_ => (
            Resting: Published.Ask("resting", first, second),
            Played: Combinations.Select(combination => Published.Ask("combination", combination.First, combination.Second))
                .ToList())).ToList();
        var rest = new Frames("the board at rest", [.. runs.Select(run => run.Resting)]);
        var played = Combinations.Select((combination, i) => new Frames(combination.Name, [.. runs.Select(run => run.Played[i])]))
            .ToList();
        var onTop = played.MaxBy(frames => frames.Slow(Whole) / frames.Slow(Bare))!;
        var mostFilled = played.MaxBy(frames => frames.MostFill)!;
        var slowest = played.MaxBy(frames => frames.Slow(Whole))!;
        return
        [
            Finding.Ratio("the game's own work on top of drawing, 99th pct", onTop.Slow(Whole), onTop.Slow(Bare), "ms", 1.5,
                Each(frames => $"{frames.Slow(Whole):0.0} ms beside {frames.Slow(Bare):0.0} for the same quads ready made; "
                    + $"{frames.Slow(Own):0.0} ms before the graphics card")),
            // Counted, not timed: this is what fails a game that draws everything twice, which the ratios below can't see,
            // since their floor would double too.
            Finding.Most("pixels filled, board at rest", rest.MostFill, "windows", 4,
                $"{rest}; the 12 x 12 board of jelly before the swap, in windows of the screen's pixels"),

            // What is left at the worst is the 375 bolts of ultra and colour bomb, a choreography of its own: only a
            // change that players would see could bring the two below within 3x of the board at rest.
            Finding.Ratio("pixels filled, worst frame of a combination", mostFilled.MostFill, rest.MostFill, "windows", 6,
                Each(frames => $"{frames.MostFill:0.0} windows at worst; the floor is the board at rest")),
            Finding.Ratio("whole frame in a combination, 99th pct", slowest.Slow(Whole), rest.Slow(Whole), "ms", 5,
                Each(frames => $"{frames.Slow(Whole):0.0} ms, {frames.OverBudget:0} frames a run over {Budget:0.0}")
                + $"\n    the floor is the board at rest, with {rest.OverBudget:0} frames a run over {Budget:0.0}"),
        ];

        string Each(Func<Frames, string> figures) =>
            string.Join("\n    ", played.Select(frames => $"{frames}: {figures(frames)}"));
    }

    /// <summary>The two maps take turns frame by frame, so whatever else the machine does falls on both.</summary>
    public static Finding[] OnALongMap(int frames)
    {
        const int WarmUp = 200;
        using Published small = Published.Probe("map", "60"), large = Published.Probe("map", "6000");
        var pairs = Enumerable.Range(0, WarmUp + frames).Select(_ => (Small: small.Prompt(), Large: large.Prompt()))
            .ToList()[WarmUp..];
        return
        [
            Finding.Ratio("a map frame with 6,000 levels", OfLarge(Whole), OfSmall(Whole), "ms", 1.1,
                $"medians of {frames} scrolling frames; the floor is 60 levels; "
                + $"{OfLarge(Own):0.00} and {OfSmall(Own):0.00} ms before the graphics card"),
            Finding.Most("pixels filled, a map frame while scrolling", pairs.Max(pair => Math.Max(pair.Small[Fill], pair.Large[Fill])),
                "windows", 2, $"the worst of the same frames of both maps; the median was {OfLarge(Fill):0.0}"),
        ];

        double OfSmall(int time) => pairs.Select(pair => pair.Small[time]).Median();
        double OfLarge(int time) => pairs.Select(pair => pair.Large[time]).Median();
    }

    /// <summary>Every frame of a scene's runs, which show the very same frames.</summary>
    sealed class Frames
    {
        public Frames(string name, double[][][] runs)
        {
            if (runs.Any(run => run.Length != runs[0].Length))
                throw new InvalidOperationException($"The runs of {name} differ.");
            (Name, Runs) = (name, runs);
        }

        public string Name { get; }
        public double[][][] Runs { get; }

        public double MostFill => Runs.Max(run => run.Max(frame => frame[Fill]));

        public double OverBudget => Runs.Average(run => run.Count(frame => frame[Whole] > Budget));

        public double Slow(int time) => Runs.SelectMany(run => run.Select(frame => frame[time])).Percentile(99);

        public override string ToString() => $"{Name}, {Runs[0].Length} frames";
    }
}
