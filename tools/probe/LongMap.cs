using System.Diagnostics;

namespace Quillorant.Probe;

/// <summary>Scrolls up and down in the middle of a map that repeats the shipped one until it has so many levels.</summary>
static class LongMap
{
    const int FramesEachWay = 100, PixelsPerFrame = 16;

    /// <summary>Shows one frame for each line of input, so that two maps can take turns, and prints its times and fill.</summary>
    public static int Run(int levels) => ScriptedLoop.Play((loop, game) =>
    {
        // The same scenery in both: the middle of one repetition.
        game.Profile.current_level = levels / 120 * 60 + 30;
        LevelMap.main.Refresh();
        for (int frame = FramesEachWay / 2; Console.ReadLine() != null; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            LevelMap.main.Move(new(0, frame / FramesEachWay % 2 == 0 ? PixelsPerFrame : -PixelsPerFrame));
            double scrolling = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            game.Step();
            var shown = loop.LastFrame;
            Program.Print(scrolling + shown.Whole, scrolling + shown.Own, shown.Bare, shown.Fill);
        }
    }, shipped => shipped with
    {
        Levels = [.. Repeated(shipped.Levels, levels)],
        Map = new([.. Repeated(shipped.Map.Locations, shipped.Map.Locations.Count * levels / shipped.Levels.Count)]),
    });

    static IEnumerable<T> Repeated<T>(IReadOnlyList<T> items, int count) =>
        Enumerable.Range(0, count).Select(i => items[i % items.Count]);
}
