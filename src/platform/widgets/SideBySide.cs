namespace Quillorant.Platform;

/// <summary>Puts its two children side by side or one above the other, whichever lets them be larger.</summary>
public sealed class SideBySide(float margin) : Component
{
    protected internal override void OnLateStep()
    {
        var (first, second) = (Node.Children[0], Node.Children[1]);
        var room = Node.Parent!.Size - new Vector2(2 * margin);
        Vector2 sum = first.Size + second.Size, larger = Vector2.Max(first.Size, second.Size);
        float beside = MathF.Min(room.X / sum.X, room.Y / larger.Y);
        float above = MathF.Min(room.X / larger.X, room.Y / sum.Y);

        var onward = beside >= above ? Vector2.UnitX : -Vector2.UnitY;
        first.LocalPosition = -onward * second.Size / 2;
        second.LocalPosition = onward * first.Size / 2;
        Node.Scale = new(MathF.Min(1, MathF.Max(beside, above)));
    }
}
