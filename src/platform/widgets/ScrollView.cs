namespace Quillorant.Platform;

/// <summary>Shows as much of a tall child as fits, and scrolls it by dragging or with the wheel.</summary>
public sealed class ScrollView(Node content) : PointerTarget
{
    const float UnitsPerNotch = 48;

    float grip;

    /// <summary>How far the content is scrolled down from its top.</summary>
    public float Offset
    {
        get => content.LocalPosition.Y;
        set => content.LocalPosition = new(0, Math.Clamp(value, 0, MathF.Max(0, content.Size.Y - Node.Size.Y)));
    }

    protected override void OnCreate()
    {
        Node.ClipsChildren = true;
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.Top;
    }

    protected override void OnEnable() => Offset = 0;

    protected internal override void OnPress(Vector2 point) => grip = Offset - Node.ScreenToLocal(point).Y;

    protected internal override void OnDrag(Vector2 point) => Offset = grip + Node.ScreenToLocal(point).Y;

    internal void Roll(float notches) => Offset -= notches * UnitsPerNotch;
}
