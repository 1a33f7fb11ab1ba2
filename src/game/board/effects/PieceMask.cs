namespace Quillorant;

/// <summary>
/// Hides what a piece that falls in shows outside the board's cells, so that a new one comes in from behind the rim
/// and none crosses a hole in sight. Bouncing on its cell, pushed, swapped and on its way out, a piece is drawn whole.
/// </summary>
public sealed class PieceMask : Component, IMask
{
    /// <summary>How many cells round the one under it a piece may reach into.</summary>
    const int Reach = 1;

    Chip chip = null!;

    public bool Shape(List<Rect> shown)
    {
        if (chip is not { IsFallingIn: true, slot: { } home })
            return false;
        float pitch = ProjectParameters.main.slot_offset;
        var offset = Node.LocalPosition / pitch;
        var under = home.coord + new int2((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y));

        // Each row's runs of cells, and a run joins the one below it where they are as wide.
        for (int y = under.y - Reach; y <= under.y + Reach; y++)
        {
            for (int x = under.x - Reach; x <= under.x + Reach; x++)
            {
                if (!Slot.all.ContainsKey(new(x, y)))
                    continue;
                int first = x;
                while (x < under.x + Reach && Slot.all.ContainsKey(new(x + 1, y)))
                    x++;
                Add(shown, new(Line(first, home.x), Line(y, home.y)), new(Line(x + 1, home.x), Line(y + 1, home.y)));
            }
        }
        return true;

        // The same grid line always comes to the same number, so runs that meet share their edge exactly.
        float Line(int line, int from) => (line - from - 0.5f) * pitch;
    }

    protected override void OnCreate()
    {
        chip = Node.Get<Chip>();
        Node.Mask = this;
    }

    static void Add(List<Rect> shown, Vector2 min, Vector2 max)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Min.X == min.X && shown[i].Max.X == max.X && shown[i].Max.Y == min.Y)
            {
                shown[i] = shown[i] with { Max = max };
                return;
            }
        }
        shown.Add(new(min, max));
    }
}
