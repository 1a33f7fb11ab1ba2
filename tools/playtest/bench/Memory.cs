/*
 * Judges the game's memory by figures that the probe prints about itself: its resident size and
 * collections after a run of levels, and the bytes it allocates per frame while idle. Only the
 * resident size has a floor, which is read from outside, from the process of an empty window that
 * runs after the probe has ended.
 */
namespace Quillorant.Playtest;

static class Memory
{
    const double Megabyte = 1 << 20;

    public static Finding[] OverTenLevels()
    {
        double[] played = Published.Ask("levels")[0];
        var (resident, fullCollections, usualSave, longestSave) = (played[0], played[1], played[2], played[3]);
        using var empty = Published.EmptyWindow();
        empty.AwaitFirstFrame();
        Thread.Sleep(3000);
        // Process caches what it reads, so Refresh makes sure that the working set is that of the
        // settled window.
        empty.Process.Refresh();
        return
        [
            Finding.Ratio(
                "resident memory after ten levels", resident / Megabyte, empty.Process.WorkingSet64 / Megabyte, "MB", 2.5,
                "the bot plays every sixth level, with sound, faster than life; the floor is the empty window"),
            Finding.Zero("full collections during a level", fullCollections,
                $"over those ten, each after one on its loading page; a save took {usualSave:0.0} ms, "
                + $"and {longestSave:0.0} at worst"),
        ];
    }

    public static Finding[] WhileIdle()
    {
        // Counting bytes needs no quiet machine, so these run side by side.
        var runs = new[] { "moves", "time", "map" }.Select(scene => Task.Run(() => Published.Ask("idle", scene)[0])).ToList();
        // Each scene gives its frames first, then its bytes. The two boards are pooled before
        // dividing, so a single byte in either run misses the target. With no frames at all, 0 / 0
        // is NaN, which doesn't equal zero and misses too.
        var (moves, timed, map) = (runs[0].Result, runs[1].Result, runs[2].Result);
        return
        [
            Finding.Zero("managed bytes per frame, idle board", (moves[1] + timed[1]) / (moves[0] + timed[0]),
                $"{moves[0] + timed[0]} frames, timed and not, before and during a hint; choosing that hint is left out, "
                + $"and took {Math.Max(moves[2], timed[2]) / 1024:0} KB once"),
            Finding.Zero("managed bytes per frame, idle map", map[1] / map[0],
                $"{map[0]} frames, with the life timer and the wheel's countdown running"),
        ];
    }
}
