namespace Quillorant.Playtest;

static class FrameTimes
{
    const int Whole = 0, Own = 1, Bare = 2;

    /// <summary>The rivals for the largest, as a level file writes them.</summary>
    static readonly (string Name, string First, string Second)[] Combinations =
        [("two ultra bombs", "U", "U"), ("ultra and cross bomb", "U", "R+"), ("ultra and colour bomb", "U", "R@")];

    /// <summary>
    /// Each run is a new process that shows the same frames, so a frame's best time is free of the machine's other work
    /// and still has all of the game's own, such as a first sight of a picture.
    /// </summary>
    public static Finding InCombinations(int repeats)
    {
        var measured = Combinations.Select(combination =>
        {
            var runs = Enumerable.Range(0, repeats)
                .Select(_ => Published.Ask("combination", combination.First, combination.Second)).ToList();
            if (runs.Exists(run => run.Length != runs[0].Length))
                throw new InvalidOperationException($"The runs of {combination.Name} differ.");
            return (combination.Name, Frames: runs[0].Length, Whole: Slow(Whole), Own: Slow(Own), Bare: Slow(Bare));

            double Slow(int time) => runs[0].Select((_, frame) => runs.Min(run => run[frame][time])).Percentile(99);
        }).ToList();
        var worst = measured.MaxBy(times => times.Whole / times.Bare);
        return Finding.Ratio("a frame in the largest combination, 99th pct.", worst.Whole, worst.Bare, "ms", 1.5,
            string.Join("\n    ", measured.Select(times => $"{times.Name}: {times.Frames} frames, {times.Whole:0.0} ms beside "
                + $"{times.Bare:0.0} for the same quads ready made; {times.Own:0.0} ms before the graphics card")));
    }

    /// <summary>The two maps take turns frame by frame, so whatever else the machine does falls on both.</summary>
    public static Finding OnALongMap(int frames)
    {
        const int WarmUp = 200;
        using Published small = Published.Probe("map", "60"), large = Published.Probe("map", "6000");
        var pairs = Enumerable.Range(0, WarmUp + frames).Select(_ => (Small: small.Prompt(), Large: large.Prompt()))
            .ToList()[WarmUp..];
        return Finding.Ratio("a map frame with 6,000 levels", OfLarge(Whole), OfSmall(Whole), "ms", 1.1,
            $"medians of {frames} scrolling frames; the floor is 60 levels; "
            + $"{OfLarge(Own):0.00} and {OfSmall(Own):0.00} ms before the graphics card");

        double OfSmall(int time) => pairs.Select(pair => pair.Small[time]).Median();
        double OfLarge(int time) => pairs.Select(pair => pair.Large[time]).Median();
    }
}
