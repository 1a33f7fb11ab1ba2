namespace Quillorant;

/// <summary>A streak that shoots along its node's x axis behind an arrow head, as far as the board goes, and fades.</summary>
/// <param name="speed">Board units a second; it keeps the head level with the wave of destruction.</param>
public sealed class Beam(Node streak, Node head, float speed, float delay = 0) : Component
{
    const float ShortestShot = 0.16f;
    const float FadeTime = 0.26f;
    const float Overshoot = 0.2f;
    const float Drift = 0.3f;

    float age = -delay;
    float reach;

    protected override void OnCreate() => Node.Opacity = 0;

    protected override void OnStart()
    {
        reach = DistanceToLastCell() + Overshoot;
        if (reach <= 0)
            Node.Destroy();
    }

    protected override void OnStep()
    {
        age += Frame.Delta;
        if (age <= 0)
            return;
        float fade = Math.Clamp((age - MathF.Max(reach / speed, ShortestShot)) / FadeTime, 0, 1);
        float length = MathF.Min(age * speed, reach) + fade * Drift;
        head.LocalPosition = new(length, 0);
        streak.SizeDelta = streak.SizeDelta with { X = length + streak.SizeDelta.Y / 2 - streak.LocalPosition.X };
        streak.Scale = new(1, 1 - fade * fade);
        Node.Opacity = 1 - fade * fade;
    }

    float DistanceToLastCell()
    {
        float farthest = float.MinValue;
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal);
        foreach (var (_, cell) in Slot.all)
        {
            var place = Vector2.Transform(cell.Node.Position, toLocal);
            if (MathF.Abs(place.Y) < ProjectParameters.main.slot_offset / 2)
                farthest = MathF.Max(farthest, place.X);
        }
        return farthest;
    }
}
