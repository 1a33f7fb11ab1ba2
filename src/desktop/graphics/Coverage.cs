namespace Quillorant.Desktop;

/// <summary>How much of a clip a quad covers, which is what the graphics card has to fill for it.</summary>
static class Coverage
{
    /// <param name="quad">Its corners in turn round its edge.</param>
    public static float Area(ReadOnlySpan<Vector2> quad, Rect clip)
    {
        if (IsUpright(quad))
        {
            var covered = new Rect(Vector2.Min(quad[0], quad[2]), Vector2.Max(quad[0], quad[2])).Intersect(clip);
            return MathF.Max(0, covered.Size.X) * MathF.Max(0, covered.Size.Y);
        }

        Span<Corner> shape = stackalloc Corner[Masking.MostCorners];
        for (int i = 0; i < quad.Length; i++)
            shape[i] = new(quad[i], default);
        int count = Masking.Clip(shape, quad.Length, clip);
        float twice = 0;
        for (int i = 0; i < count; i++)
            twice += Cross(shape[i].Point, shape[(i + 1) % count].Point);
        return MathF.Abs(twice) / 2;
    }

    // All four sides must be: a triangle, given as a quad with a corner twice, can have two upright sides.
    static bool IsUpright(ReadOnlySpan<Vector2> quad) =>
        (quad[0].Y == quad[1].Y && quad[1].X == quad[2].X && quad[2].Y == quad[3].Y && quad[3].X == quad[0].X)
        || (quad[0].X == quad[1].X && quad[1].Y == quad[2].Y && quad[2].X == quad[3].X && quad[3].Y == quad[0].Y);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
