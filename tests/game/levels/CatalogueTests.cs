/*
 * Checks the shipped levels as a set: a bot can win each one, every cell can fill, no layout
 * repeats and every element appears in at least two levels. The levels are read once from the test
 * content and shared, so tests that alter a level do so through the change callback of their own
 * game. Level numbers start at 1, which puts level n at index n - 1.
 */
using Quillorant.Scene;

namespace Quillorant.Tests;

/// <summary>The levels that ship. How hard they are is checked by the playtest tool, which takes minutes.</summary>
public class CatalogueTests
{
    static readonly IReadOnlyList<LevelProfile> Levels = GameSetup.Read(TestDevice.Content).Levels;

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.Count)];

    // The first seed that wins is the replay, so there is no list to renew when a rule or a level changes.
    [Theory, MemberData(nameof(Numbers))]
    public void TheBotWinsIt(int level)
    {
        // Seeds are tried lazily from 1 and the search stops at the first attempt that does not
        // run out of its limit. That attempt must be a win, so any other ending fails the level
        // even if a later seed would win; null means that all 25 ran out.
        var decisive = Enumerable.Range(1, 25).Select(seed => Bot.Attempt(level, seed))
            .FirstOrDefault(attempt => attempt.Ending != Ending.OutOfLimit);

        Assert.True(decisive?.Ending == Ending.Won, decisive?.ToString() ?? "No seed wins.");
    }

    [Fact]
    public void ASeedPlaysTheSameEveryTime() => Assert.Equal(Bot.Attempt(level: 17, seed: 5), Bot.Attempt(level: 17, seed: 5));

    [Theory, MemberData(nameof(Numbers))]
    public void EveryCellFillsAndSugarCanRestOnlyOnAnExit(int number)
    {
        using var game = new TestGame(change: shipped =>
        {
            // Stones, so that the board fills without a match.
            var level = shipped.Levels[number - 1];
            // Start pieces and blocks are cleared so that neither fills a cell or stands in the
            // way; the shape, gravity, walls and teleports remain to be tested.
            level.slots.ForEach(cell => (cell.chip, cell.block_type) = ("", ""));
            level.stonePortion = 1;
            return shipped;
        });
        game.StartLevel(number);

        Assert.True(game.TryRunUntil(() => Slot.all.Values.All(cell => cell.chip != null), 30), game.Picture());
        // A cell with nothing below it and no teleport is where a falling piece stops, so in a
        // sugar drop level it must be an exit or the sugar would be stuck there.
        if (LevelProfile.main.target == FieldTarget.SugarDrop)
            Assert.DoesNotContain(Slot.all.Values, cell => cell is { Below: null, slotTeleport: null, sugarDropSlot: false });
    }

    /// <summary>
    /// Only positions, blocks and gravity make up a layout here, so two levels that differ just in
    /// pieces, goal or limit count as the same.
    /// </summary>
    [Fact]
    public void NoTwoLevelsShareALayout() => Assert.Distinct(Levels.Select(level =>
        string.Concat(level.slots.Select(cell => (cell.position, cell.block_type, cell.gravity)))));

    [Fact]
    public void EveryElementComesBackAfterItsFirstLevel()
    {
        // Pairs a name for the failure message with a test of whether a level has the element.
        // Goals, limits, sides and power-up marks are taken from the game's own lists, so a new
        // one must appear in two levels before this passes.
        List<(string Name, Func<LevelProfile, bool> IsIn)> elements =
        [
            .. Enum.GetValues<FieldTarget>().Select(goal => Element($"goal {goal}", level => level.target == goal)),
            .. Enum.GetValues<Limitation>().Select(limit => Element($"limit {limit}", level => level.limitation == limit)),
            .. Utils.straightSides.Select(side => OnACell($"gravity {side}", cell => cell.gravity == side)),
            .. Enumerable.Range(0, 3).Select(strength =>
                OnACell($"block {strength}", cell => cell.block_type == "Block" && cell.block_level == strength)),
            .. LevelFile.PowerupMarks.Values.Append("UltraColorBomb").Append("RainbowHeart").Append("Stone")
                .Select(kind => OnACell(kind, cell => cell.chip == kind)),
            OnACell("branches", cell => cell.block_type == "Branch"),
            OnACell("weeds", cell => cell.block_type == "Weed"),
            OnACell("thin jelly", cell => cell.jelly_level == 1),
            OnACell("thick jelly", cell => cell.jelly_level == 2),
            OnACell("teleports", cell => cell.teleport != int2.Null),
            Element("holes", level => level.slots.Count < level.width * level.height),
            Element("walls", level => level.wall_horizontal.Count + level.wall_vertical.Count > 0),
            Element("falling stones", level => level.stonePortion > 0),
            Element("locked power-ups", level => level.chipLock != ""),
            Element("squares", level => level.allowSquareMatch),
            Element("small boards", level => level.slots.Count < 40),
            Element("the largest board", level => level is { width: LevelProfile.maxSize, height: LevelProfile.maxSize }),
        ];

        // Counts levels, not cells: an element used many times in a single level is still
        // reported.
        Assert.Empty(elements.Where(element => Levels.Count(element.IsIn) < 2).Select(element => element.Name));

        static (string, Func<LevelProfile, bool>) Element(string name, Func<LevelProfile, bool> isIn) => (name, isIn);

        static (string, Func<LevelProfile, bool>) OnACell(string name, Predicate<SlotSettings> isOn) =>
            (name, level => level.slots.Exists(isOn));
    }
}
