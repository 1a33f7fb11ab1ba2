/*
 * Pairs each advice term with a test of a LevelProfile, so that running the tests on a level tells
 * which topics it calls for.
 */
namespace Quillorant.Scene;

/// <summary>What a board can have that a new player wouldn't understand by looking.</summary>
static class AdviceTable
{
    /// <summary>
    /// Several tests can pass for one level. The first goes by the chip's ending, so "CrossBomb"
    /// passes and "SimpleChip" doesn't.
    /// </summary>
    public static IReadOnlyList<(string Term, Func<LevelProfile, bool> IsIn)> Topics { get; } =
    [
        ("Advice/Powerups", AnyCell(cell => cell.chip.EndsWith("Bomb", StringComparison.Ordinal))),
        ("Advice/Cages", AnyCell(cell => cell.block_type == "Branch")),
        ("Advice/Squares", level => level.allowSquareMatch),
        ("Advice/Walls", level => level.wall_vertical.Count + level.wall_horizontal.Count > 0),
        ("Advice/Stones", level => level.stonePortion > 0 || level.slots.Exists(cell => cell.chip == "Stone")),
        ("Advice/Teleports", AnyCell(cell => cell.teleport != int2.Null)),
        ("Advice/Weeds", AnyCell(cell => cell.block_type == "Weed")),
        ("Advice/Gravity", AnyCell(cell => cell.gravity != Side.Bottom)),
    ];

    /// <summary>
    /// Lifts a test of one cell to a whole level; a level with no slots gives false.
    /// </summary>
    static Func<LevelProfile, bool> AnyCell(Predicate<SlotSettings> has) => level => level.slots.Exists(has);
}
