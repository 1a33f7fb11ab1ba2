/*
 * Times how long the published game takes to show its map, beside an empty window started in the
 * same way. Games and empty windows alternate, so a slow spell of the machine falls on both, and
 * medians keep a few odd starts from deciding the result.
 */
namespace Quillorant.Playtest;

static class StartUp
{
    /// <summary>From outside: from the start of the process until its picture is in the screen's memory.</summary>
    public static Finding Measure(int starts)
    {
        var pairs = Enumerable.Range(0, starts).Select(_ => (Game: Time(Published.Game), Empty: Time(Published.EmptyWindow)))
            .ToList();
        double game = pairs.Select(pair => pair.Game).Median(), empty = pairs.Select(pair => pair.Empty).Median();
        return Finding.Ratio("start to the map drawn", game, empty, "ms", 3,
            $"medians of {starts} starts in turn with an empty window; the quickest were {pairs.Min(pair => pair.Game):0} "
            + $"and {pairs.Min(pair => pair.Empty):0} ms");
    }

    static double Time(Func<Published> start)
    {
        using var program = start();
        program.AwaitFirstFrame();
        // Read before the using disposes of the program, so that closing it isn't timed.
        return program.SinceStart.Elapsed.TotalMilliseconds;
    }
}
