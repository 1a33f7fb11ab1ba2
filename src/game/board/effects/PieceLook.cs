/*
 * Rewrites a piece's draw items: Apply scales them by the layer beneath, and adds a bright copy of
 * each while the picture is swollen.
 */
namespace Quillorant;

/// <summary>Draws a piece smaller on jelly or jam, so that they show round it, and brighter as its body swells.</summary>
public sealed class PieceLook : DrawEffect
{
    const float ShrinkOnLayer = 0.13f;
    const float ShinePerSwell = 2.2f;
    const float MostShine = 0.45f;

    Chip chip = null!;

    protected override void OnCreate() => chip = Node.FindAbove<Chip>()!;

    protected override void Apply(DrawList list, int first)
    {
        float size = 1 - ShrinkOnLayer * ShareOnLayer();
        float shine = MathF.Min((Swell() - 1) * ShinePerSwell, MostShine);
        // The end is fixed beforehand, because the copies join the same list and would be copied
        // in turn.
        for (int i = first, end = list.Count; i < end; i++)
        {
            ref var item = ref list[i];
            item.Area = new(item.Area.Min * size, item.Area.Max * size);
            if (shine > 0)
                list.Add(item with { IsAdditive = true, Opacity = item.Opacity * shine });
        }
    }

    /// <summary>
    /// Falls evenly from 1 at the cell's centre to 0 one slot_offset away, so the size changes
    /// gradually between 0.87 and 1.
    /// </summary>
    float ShareOnLayer() => chip.slot is { } cell && (cell.jelly.IsAlive() || cell.jam.IsAlive())
        ? MathF.Max(0, 1 - chip.Node.LocalPosition.Length() / ProjectParameters.main.slot_offset)
        : 0;

    /// <summary>
    /// Leaves out the piece's own node. The smaller axis counts, so 1.2 by 0.9 gives no shine,
    /// while 1.1 both ways gives 0.1 * 2.2 = 0.22.
    /// </summary>
    float Swell()
    {
        var scale = Vector2.One;
        for (var part = Node; part != chip.Node; part = part.Parent!)
            scale *= part.Scale;
        return MathF.Min(scale.X, scale.Y);
    }
}
