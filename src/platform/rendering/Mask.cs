namespace Quillorant.Platform;

/// <summary>A shape that a branch's drawing is cut to, such as the cells of a board.</summary>
public interface IMask
{
    /// <summary>Adds the rectangles that show, apart from one another, in the coordinates of the node's parent.</summary>
    /// <returns>False to show the whole branch.</returns>
    bool Shape(List<Rect> shown);
}

/// <summary>A corner of what shows of an item: where it is, and where it lies in the item's area, as shares of it.</summary>
public record struct Corner(Vector2 Point, Vector2 Share);

/// <summary>Where an item shows: only inside these rectangles, which the transform takes to screen pixels.</summary>
/// <param name="Shown">None shows the whole item.</param>
public readonly record struct Masking(Matrix3x2 ToScreen, ReadOnlyMemory<Rect> Shown)
{
    /// <summary>Each side of a rectangle can add one corner to a quad.</summary>
    public const int MostCorners = 8;

    static readonly Vector2[] Shares = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];

    public bool IsWhole => Shown.IsEmpty;

    /// <summary>The part of an area, drawn with a transform, that shows inside one of the rectangles.</summary>
    /// <param name="corners">Gets the part's corners in screen pixels, in turn round its edge.</param>
    /// <returns>How many corners there are: none where nothing shows.</returns>
    public int Cut(int rectangle, Rect area, in Matrix3x2 transform, Span<Corner> corners)
    {
        if (!Matrix3x2.Invert(ToScreen, out var fromScreen))
            return 0;
        var toMask = transform * fromScreen;
        for (int i = 0; i < Shares.Length; i++)
            corners[i] = new(Vector2.Transform(area.Min + area.Size * Shares[i], toMask), Shares[i]);
        int count = Clip(corners, Shares.Length, Shown.Span[rectangle]);
        for (int i = 0; i < count; i++)
            corners[i].Point = Vector2.Transform(corners[i].Point, ToScreen);
        return count;
    }

    /// <summary>Cuts a convex shape to an upright rectangle, in place.</summary>
    /// <param name="shape">Room for <see cref="MostCorners"/>.</param>
    /// <returns>How many corners are left.</returns>
    public static int Clip(Span<Corner> shape, int count, Rect rect)
    {
        Span<Corner> next = stackalloc Corner[MostCorners];
        for (int edge = 0; edge < 4 && count > 0; edge++)
        {
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Corner from = shape[i], to = shape[(i + 1) % count];
                float fromInside = Inside(from.Point, rect, edge), toInside = Inside(to.Point, rect, edge);
                if (fromInside >= 0)
                    next[kept++] = from;
                if (fromInside >= 0 != toInside >= 0)
                {
                    float t = fromInside / (fromInside - toInside);
                    next[kept++] = new(Vector2.Lerp(from.Point, to.Point, t), Vector2.Lerp(from.Share, to.Share, t));
                }
            }
            next[..kept].CopyTo(shape);
            count = kept;
        }
        return count;
    }

    /// <summary>How far a point is inside one edge of the rectangle: left, right, bottom, top. Negative is outside.</summary>
    static float Inside(Vector2 point, Rect rect, int edge) => edge switch
    {
        0 => point.X - rect.Min.X,
        1 => rect.Max.X - point.X,
        2 => point.Y - rect.Min.Y,
        _ => rect.Max.Y - point.Y,
    };
}
