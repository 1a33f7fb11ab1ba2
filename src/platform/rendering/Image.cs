namespace Quillorant.Platform;

public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>In its own proportions, cropped to cover the rectangle.</summary>
    Cover,

    /// <summary>Stretched to the rectangle; a sprite with borders keeps them.</summary>
    Stretch,

    /// <summary>At the rectangle's height, repeated along its width.</summary>
    Tile,
}

/// <summary>Shows a sprite in its node's rectangle.</summary>
public sealed class Image(Sprite? sprite = null, ImageFit fit = ImageFit.Contain) : Drawable
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The size of one unit of a stretched sprite's borders. They shrink further where they wouldn't fit.</summary>
    public float BorderScale { get; init; } = 1;

    internal override void Draw(DrawList list)
    {
        var area = Node.Rect;
        if (Sprite == null || area.Size.X <= 0 || area.Size.Y <= 0)
            return;
        var ratio = area.Size / Sprite.Size;
        switch (fit)
        {
            case ImageFit.Contain:
                var half = Sprite.Size * MathF.Min(ratio.X, ratio.Y) / 2;
                list.AddSprite(Sprite, new(area.Centre - half, area.Centre + half), Rect.Unit, Color, IsAdditive);
                break;
            case ImageFit.Cover:
                var seen = ratio / MathF.Max(ratio.X, ratio.Y) / 2;
                list.AddSprite(Sprite, area, new(Anchor.Centre - seen, Anchor.Centre + seen), Color, IsAdditive);
                break;
            case ImageFit.Tile:
                DrawTiles(list, Sprite, area, Sprite.Size.X * ratio.Y);
                break;
            default:
                DrawSlices(list, Sprite, area);
                break;
        }
    }

    void DrawTiles(DrawList list, Sprite tile, Rect area, float width)
    {
        for (float x = area.Min.X; x < area.Max.X; x += width)
        {
            float end = MathF.Min(x + width, area.Max.X);
            var source = new Rect(Vector2.Zero, new((end - x) / width, 1));
            list.AddSprite(tile, new(new(x, area.Min.Y), new(end, area.Max.Y)), source, Color, IsAdditive);
        }
    }

    void DrawSlices(DrawList list, Sprite frame, Rect area)
    {
        Vector2 low = new(frame.Slice.X, frame.Slice.W), high = new(frame.Slice.Z, frame.Slice.Y);
        var room = area.Size / (low + high);
        float scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / frame.Size, Vector2.One - high / frame.Size, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var piece = Cell(cuts, x, y);
                if (piece.Size.X > 0 && piece.Size.Y > 0)
                    list.AddSlice(frame, piece, Cell(shares, x, y), frame.Slice == Vector4.Zero ? 0 : scale, Color, IsAdditive);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> grid, int x, int y) =>
            new(new(grid[x].X, grid[y].Y), new(grid[x + 1].X, grid[y + 1].Y));
    }
}
