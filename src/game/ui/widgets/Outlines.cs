namespace Quillorant;

/// <summary>Draws shifted copies of a text or an image behind it, in one colour. On its own it is a drop shadow.</summary>
public class ModifiedShadow : DrawEffect
{
    Vector2[]? offsets;

    public Color effectColor { get; init; } = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance { get; init; } = new(1, -1);

    /// <summary>Where the copies go, in multiples of the effect's distance.</summary>
    protected virtual IEnumerable<Vector2> Samples() => [Vector2.One];

    protected static IEnumerable<Vector2> Box(int halfX, int halfY) =>
        from x in Enumerable.Range(-halfX, 2 * halfX + 1)
        from y in Enumerable.Range(-halfY, 2 * halfY + 1)
        where x != 0 || y != 0
        select new Vector2((float)x / Math.Max(1, halfX), (float)y / Math.Max(1, halfY));

    // The list only grows at its end, so each pass adds the element again and turns the one before into a copy.
    protected override void Apply(DrawList list, int first)
    {
        int count = list.Count - first;
        foreach (var offset in offsets ??= [.. Samples()])
        {
            for (int end = first + count; first < end; first++)
            {
                var element = list[first];
                list.Add(element);
                list[first].Transform = Matrix3x2.CreateTranslation(offset * effectDistance) * element.Transform;
                list[first].Shade = effectColor;
            }
        }
    }
}

public sealed class Outline8 : ModifiedShadow
{
    protected override IEnumerable<Vector2> Samples() => Box(1, 1);
}

public sealed class BoxOutline(int halfSampleCountX = 1, int halfSampleCountY = 1) : ModifiedShadow
{
    protected override IEnumerable<Vector2> Samples() => Box(halfSampleCountX, halfSampleCountY);
}

/// <summary>Rings of copies, each wider ring with more of them.</summary>
public sealed class CircleOutline(int circleCount = 2, int firstSample = 4, int sampleIncrement = 2) : ModifiedShadow
{
    protected override IEnumerable<Vector2> Samples() =>
        from ring in Enumerable.Range(0, circleCount)
        let count = firstSample + ring * sampleIncrement
        from sample in Enumerable.Range(0, count)
        select Maths.Direction(360f * sample / count) * (ring + 1) / circleCount;
}
