/*
 * Refuses a level whose board cannot serve its goal, and blames the goal's line. It runs after
 * ReadBoard, since it needs the finished cells, generators and teleports. A score goal has no
 * case, as it asks nothing of the board.
 */
namespace Quillorant;

public sealed partial class LevelFile
{
    void CheckGoal()
    {
        var slots = level.slots;
        switch (level.target)
        {
            case FieldTarget.Jelly:
                Check("goal", slots.Exists(cell => cell.jelly_level > 0), "The board has no jelly.");
                break;
            case FieldTarget.Block:
                Check("goal", slots.Exists(cell => cell.block_type == "Block"), "The board has no blocks.");
                break;
            case FieldTarget.Jam:
                Check("goal", slots.Exists(cell => cell.jam == Jam.A), "The board has no jam of the kind that matches spread.");
                break;
            case FieldTarget.Color:
                // The last colour asked for decides: "collect 0 0 0 20" gives index 3, which a
                // level of 3 colours refuses.
                int last = Array.FindLastIndex(level.countOfEachTargetCount, count => count > 0);
                Check("goal", last >= 0, "There is nothing to collect.");
                Check("goal", last < level.colorCount, $"The level has only {level.colorCount} colours.");
                break;
            case FieldTarget.SugarDrop:
                Check("goal", slots.Exists(cell => (cell.generator || cell.chip == SugarChip.Kind) && LeadsToAnExit(cell)),
                    "No sugar drop can fall to an exit.");
                // One generator anywhere lifts the demand for enough placed drops.
                int placed = slots.Count(cell => cell.chip == SugarChip.Kind);
                Check("goal", slots.Exists(cell => cell.generator) || placed >= level.targetSugarDropsCount,
                    "There are too few sugar drops, and no generator to make more.");
                break;
        }
    }

    /// <summary>
    /// The course includes its first cell, so a drop that starts on an exit counts.
    /// </summary>
    bool LeadsToAnExit(SlotSettings from) => CourseFrom(from).Any(cell => cell.tags.Contains(SlotSettings.ExitTag));
}
