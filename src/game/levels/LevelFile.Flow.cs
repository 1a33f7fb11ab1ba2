namespace Quillorant;

public sealed partial class LevelFile
{
    /// <summary>A gap in a circle would be chased round it for ever, and the board would never rest.</summary>
    void CheckForCircles()
    {
        foreach (var start in level.slots)
        {
            if (CourseFrom(start).Any(cell => Next(cell) == start))
            {
                line = rowLines[start.position.y];
                throw Mistake($"Cell {start.position.x + 1}: gravity and teleports lead from here in a circle.");
            }
        }
    }

    /// <summary>The cells that a piece passes when nothing is in its way, the first included.</summary>
    IEnumerable<SlotSettings> CourseFrom(SlotSettings? cell)
    {
        // Counting the steps gets out of a circle.
        for (int steps = 0; cell != null && steps < cells.Count; steps++, cell = Next(cell))
            yield return cell;
    }

    SlotSettings? Next(SlotSettings cell) =>
        cell.teleport != int2.Null ? cells[cell.teleport]
        : HasWall(cell.position, cell.gravity) ? null
        : cells.GetValueOrDefault(cell.position + cell.gravity);

    bool HasWall(int2 position, Side side) =>
        (side is Side.Left or Side.Right ? level.wall_vertical : level.wall_horizontal)
        .Contains(side is Side.Left or Side.Bottom ? position : position + side);
}
