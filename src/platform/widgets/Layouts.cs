namespace Quillorant.Platform;

/// <summary>Lines its active children up about its middle, and shrinks if they need more room than it has.</summary>
public sealed class Row(float spacing = 0) : Component
{
    /// <summary>Top to bottom instead of left to right.</summary>
    public bool IsVertical { get; init; }

    protected internal override void OnLateStep()
    {
        float length = -spacing;
        foreach (var child in Node.ChildList)
            length += child.IsActive ? Extent(child) + spacing : 0;

        float start = -length / 2;
        foreach (var child in Node.ChildList)
        {
            if (!child.IsActive)
                continue;
            float middle = start + Extent(child) / 2;
            child.LocalPosition = IsVertical ? new(child.LocalPosition.X, -middle) : new(middle, child.LocalPosition.Y);
            start += Extent(child) + spacing;
        }
        float room = Extent(Node);
        Node.Scale = new(room > 0 && length > room ? room / length : 1);
    }

    float Extent(Node node) => IsVertical ? node.Size.Y : node.Size.X;
}

/// <summary>Shrinks its node as far as it takes to fit inside the parent.</summary>
public sealed class ShrinkToFit : Component
{
    protected internal override void OnLateStep()
    {
        var room = Node.Parent!.Size / Node.Size;
        Node.Scale = new(MathF.Min(1, MathF.Min(room.X, room.Y)));
    }
}

/// <summary>Sets its active children out in centred rows, as many to a row as lets them be largest.</summary>
/// <param name="cell">The room that one child takes at scale 1.</param>
public sealed class Tiling(Vector2 cell, float largestScale) : Component
{
    protected internal override void OnLateStep()
    {
        int count = 0;
        foreach (var child in Node.ChildList)
            count += child.IsActive ? 1 : 0;

        var room = Node.Size / cell;
        (int Columns, int Rows, float Scale) best = default;
        for (int rows = 1; rows <= count; rows++)
        {
            int columns = (count + rows - 1) / rows;
            float scale = MathF.Min(largestScale, MathF.Min(room.X / columns, room.Y / rows));
            if (rows == 1 || scale > best.Scale)
                best = (columns, rows, scale);
        }

        int index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!child.IsActive)
                continue;
            var (row, column) = Math.DivRem(index++, best.Columns);
            int inRow = Math.Min(best.Columns, count - row * best.Columns);
            child.LocalPosition = new Vector2(column - (inRow - 1) / 2f, (best.Rows - 1) / 2f - row) * cell * best.Scale;
            child.Scale = new(best.Scale);
        }
    }
}
