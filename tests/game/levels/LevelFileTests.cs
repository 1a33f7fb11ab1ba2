/*
 * Checks how LevelFile.Parse reads the text of a level, and how it refuses a faulty one with a
 * ContentException that names file and line. One sound text is the base: the first test compares
 * its cells with the parsed level, and the second spoils one part of it per case. The last test
 * writes a small text whose goal its board can't meet.
 */
namespace Quillorant.Tests;

public class LevelFileTests
{
    const string Sound = """
        uid: pond
        goal: drops 2
        limit: 45 seconds
        stars: 10 20 30
        colours: 4 # of six
        board:
        -   Y+c .n  .<g
        .   3_  W   ST1
        .e| 0   Dt1 .{Deep}
        """;

    [Fact]
    public void APictureBecomesCellsCountedFromTheBottomLeft()
    {
        var level = LevelFile.Parse("pond", Sound.Replace("\n", "\r\n"));
        SlotSettings At(int x, int y) => level.slots.Single(cell => cell.position == new int2(x, y));

        Assert.Equal((4, 3, 11), (level.width, level.height, level.slots.Count));
        Assert.Equal((FieldTarget.SugarDrop, 2), (level.target, level.targetSugarDropsCount));
        Assert.Equal((Limitation.Time, 45), (level.limitation, level.limit));
        Assert.Equal(("CrossBomb", 4, "Branch"), (At(1, 2).chip, At(1, 2).color_id, At(1, 2).block_type));
        Assert.Equal(("", "Block", 2), (At(1, 1).chip, At(1, 1).block_type, At(1, 1).block_level));
        Assert.Equal((new int2(3, 1), Side.Left), (At(2, 0).teleport, At(3, 2).gravity));
        Assert.Equal(["SugarDrop", "Deep"], level.slots.SelectMany(cell => cell.tags));
        // The "|" after cell (0, 0) is kept as (1, 0), the cell to its right, and the "_" of cell
        // (1, 1) as that cell itself.
        Assert.Equal([new(1, 0), new(1, 1)], level.wall_vertical.Concat(level.wall_horizontal));
        // Cell (0, 1) has no mark but lies under the hole "-", so it's a generator, while the "n"
        // keeps (2, 2) from being one.
        Assert.Equal([new(0, 1), new(1, 2), new(3, 2)], level.slots.Where(cell => cell.generator).Select(cell => cell.position));
    }

    /// <summary>
    /// Cells count from 1. With ".&lt;" in the last row, cell 3 teleports to (3, 1), which falls to
    /// (3, 0), which leads left into cell 3 again.
    /// </summary>
    [Theory]
    [InlineData("uid: pond", "", 9, "\"uid:\" is missing")]
    [InlineData("45 seconds", "45 minutes", 3, "not a setting")]
    [InlineData("10 20 30", "10 30 30", 4, "more than the one before")]
    [InlineData("colours: 4", "colours: 7", 5, "from 3 to 6")]
    [InlineData("colours: 4", "locked: Bomb", 5, "not a power-up")]
    [InlineData("colours: 4", "stars: 1 2 3", 5, "twice")]
    [InlineData("Y+c", "P", 7, "only 4 colours")]
    [InlineData("Y+c", "X", 7, "Cell 2")]
    [InlineData("Y+c", "Yj", 7, "needs the goal")]
    [InlineData("3_", "4", 8, "1 to 3 hits")]
    [InlineData("3_", "3+", 8, "only a plain candy")]
    [InlineData("3_", "", 8, "has 3 cells")]
    [InlineData("3_", ". . . . . . . . . .", 8, "at most 12")]
    [InlineData("Dt1", "Dt2", 9, "marked T2")]
    [InlineData("Dt1", "Dt", 9, "unfinished")]
    [InlineData(".{Deep}", ".<", 9, "Cell 3: gravity and teleports lead from here in a circle")]
    [InlineData(".e| 0", ".e> 0<", 9, "in a circle")]
    [InlineData(".e| 0", ".>| 0<", 2, "can fall to an exit")] // The wall breaks the circle.
    [InlineData(".e|", ".", 2, "can fall to an exit")]
    public void AMistakeNamesItsFileAndLine(string right, string wrong, int line, string problem)
    {
        var mistake = Assert.Throws<ContentException>(() => LevelFile.Parse("levels/007.level", Sound.Replace(right, wrong)));

        Assert.StartsWith($"content/levels/007.level({line}): ", mistake.Message);
        Assert.Contains(problem, mistake.Message);
    }

    [Theory]
    [InlineData("jelly")]
    [InlineData("blocks")]
    [InlineData("jam")]
    [InlineData("collect 0")]
    [InlineData("collect 0 0 0 5")]
    public void AGoalThatTheBoardCannotMeetIsAMistake(string goal)
    {
        string text = $"goal: {goal}\nuid: bare\nlimit: 9 moves\nstars: 1 2 3\ncolours: 3\nboard:\n. W .";

        Assert.StartsWith("content/bare(1)", Assert.Throws<ContentException>(() => LevelFile.Parse("bare", text)).Message);
    }
}
