/*
 * Measures processor time in two ways: how much faster than life the bot plays the levels inside
 * this very process, and what share of a core the published game takes once minimised. The first
 * compares game time with the processor time spent on it; the second watches another process from
 * outside, and does the same to an empty window for comparison.
 */
using System.Diagnostics;

namespace Quillorant.Playtest;

static class Processor
{
    /// <summary>In processor time, so that waiting for a core costs nothing and a second core gains nothing.</summary>
    public static Finding WithoutAWindow()
    {
        const int Least = 500;
        int levels = GameSetup.Read(TestDevice.Content).Levels.Count;
        var plays = Enumerable.Range(1, levels).Select(Play).ToList();
        // Dividing the sums weighs each level by its length: two levels of 100 s that took 0.1 and
        // 0.3 s give 500x, where the mean of their speeds would be 667x.
        double speed = plays.Sum(play => play.Played) / plays.Sum(play => play.Took);
        // The first sixth of the plays is left out here, as those bear most of the compiling; the
        // speed above still counts them.
        var slowest = plays.Skip(levels / 6).MinBy(play => play.Played / play.Took);
        return new("play without a window, one core", $"{speed:0}x", "real time", $">= {Least}x", speed >= Least,
            $"the bot on all {levels} levels, set-up and compiling included; "
            + $"once warm the slowest was level {slowest.Level}, at {slowest.Played / slowest.Took:0}x");

        static (int Level, double Played, double Took) Play(int level)
        {
            // This counts the whole process, on every thread, so the levels must be played one at
            // a time for the difference to belong to this one.
            var before = Environment.CpuUsage.TotalTime;
            if (Bot.Attempt(level, seed: 1).Error is { } error)
                throw new InvalidOperationException(error);
            return (level, Frame.RealTime, (Environment.CpuUsage.TotalTime - before).TotalSeconds);
        }
    }

    public static Finding WhileMinimised()
    {
        const double Most = 0.02;
        double game = ShareOfACore(Published.Game), empty = ShareOfACore(Published.EmptyWindow);
        return new("processor use when minimised", $"{game:0.0%}", $"{empty:0.0%}", $"< {Most:0%}", game < Most,
            "of one core, over ten seconds, sound thread included; the floor is the empty window");
    }

    /// <summary>
    /// Gives processor time over elapsed time: 0.1 s used in 10 s is 0.01, or 1%. The pauses around
    /// minimising keep the start and the change of window out of the measured span.
    /// </summary>
    static double ShareOfACore(Func<Published> start)
    {
        using var program = start();
        program.AwaitFirstFrame();
        Thread.Sleep(2000);
        program.Screen.Xdotool("getactivewindow windowminimize");
        Thread.Sleep(2000);
        var (before, watch) = (program.Process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(10_000);
        program.Process.Refresh();
        return (program.Process.TotalProcessorTime - before) / watch.Elapsed;
    }
}
