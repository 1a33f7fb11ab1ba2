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

        // Each edge of the clip can add a corner, so eight is the most that the clipped shape can have.
        Span<Vector2> shape = stackalloc Vector2[8], next = stackalloc Vector2[8];
        quad.CopyTo(shape);
        int count = quad.Length;
        for (int edge = 0; edge < 4 && count > 0; edge++)
        {
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Vector2 from = shape[i], to = shape[(i + 1) % count];
                float fromInside = Inside(from, clip, edge), toInside = Inside(to, clip, edge);
                if (fromInside >= 0)
                    next[kept++] = from;
                if (fromInside >= 0 != toInside >= 0)
                    next[kept++] = Vector2.Lerp(from, to, fromInside / (fromInside - toInside));
            }
            next[..kept].CopyTo(shape);
            count = kept;
        }
        float twice = 0;
        for (int i = 0; i < count; i++)
            twice += Cross(shape[i], shape[(i + 1) % count]);
        return MathF.Abs(twice) / 2;
    }

    static bool IsUpright(ReadOnlySpan<Vector2> quad) =>
        (quad[0].Y == quad[1].Y && quad[1].X == quad[2].X) || (quad[0].X == quad[1].X && quad[1].Y == quad[2].Y);

    /// <summary>How far a point is inside one edge of the clip: left, right, bottom, top. Negative is outside.</summary>
    static float Inside(Vector2 point, Rect clip, int edge) => edge switch
    {
        0 => point.X - clip.Min.X,
        1 => clip.Max.X - point.X,
        2 => point.Y - clip.Min.Y,
        _ => clip.Max.Y - point.Y,
    };

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
