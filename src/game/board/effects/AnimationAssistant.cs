namespace Quillorant;

/// <summary>Moves pieces in ways that gravity doesn't: blasts and teleports.</summary>
public sealed class AnimationAssistant : Component
{
    const float TeleportScaleSpeed = 20;

    public static AnimationAssistant main { get; private set; } = null!;

    /// <summary>Pushes the pieces away from a point. The push fades to nothing at the radius.</summary>
    public void Explode(Vector2 center, float radius, float force)
    {
        foreach (var chip in FieldAssistant.main.ChipListInField)
        {
            if (chip.IsGone)
                continue;
            var away = chip.Node.Position - center;
            float nearness = (radius - away.Length()) / radius;
            if (nearness > 0)
                chip.impulse += away * force * nearness * nearness;
        }
    }

    public void TeleportChip(Chip chip, Slot target)
    {
        if (chip.slot.IsAlive() && !chip.destroying && !target.chip.IsAlive() && !target.block.IsAlive())
            chip.Run(Teleport(chip, target));
    }

    protected override void OnCreate() => main = this;

    static IEnumerator Teleport(Chip chip, Slot target)
    {
        target.chip = chip;
        chip.busy = true;
        yield return Resize(chip.Node, Vector2.Zero);
        chip.Node.LocalPosition = Vector2.Zero;
        yield return Resize(chip.Node, Vector2.One);

        // A bomb set off on the way keeps the board waiting for as long as it needs.
        if (!chip.destroying)
            chip.busy = false;
    }

    static IEnumerator Resize(Node piece, Vector2 scale)
    {
        while (piece.Scale.X != scale.X)
        {
            piece.Scale = Maths.MoveTowards(piece.Scale, scale, TeleportScaleSpeed * Frame.Delta);
            yield return null;
        }
    }
}
