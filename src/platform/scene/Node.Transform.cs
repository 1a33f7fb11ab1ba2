namespace Quillorant.Platform;

// Coordinates have y growing upward and angles in degrees, counter-clockwise.
public sealed partial class Node
{
    const float Tolerance = 1e-4f;
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// Where the pivot is, measured from the anchor: the middle of the parent unless the anchors say otherwise.
    /// </summary>
    public Vector2 LocalPosition { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public float Rotation { get; set; }

    /// <summary>The anchors are shares of the parent's rectangle. Apart, they stretch the node with its parent.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size beyond the span of the anchors; with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Size =>
        AnchorMin == AnchorMax || Parent == null ? SizeDelta : Parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The node's rectangle in its own coordinates.</summary>
    public Rect Rect => Rect.Around(Pivot, Size);

    /// <summary>The bottom-left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => LocalPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => LocalPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Vector2.Transform(LocalPosition + AnchorPoint, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else if (Matrix3x2.Invert(Parent.WorldMatrix, out var toParent))
                LocalPosition = Snapped(Vector2.Transform(value, toParent) - AnchorPoint);
        }
    }

    /// <summary>Whether the node sits exactly on its anchor, rounding errors aside.</summary>
    public bool IsAtOrigin => LocalPosition.LengthSquared() < Tolerance * Tolerance;

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var origin = LocalPosition + AnchorPoint;
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    Vector2 AnchorPoint
    {
        get
        {
            if (Parent == null)
                return Vector2.Zero;
            var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return share == Vector2.Zero ? share : share * Parent.Size;
        }
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        LocalPosition = min + SizeDelta * Pivot;
    }

    // A trip through the world and back must not nudge a node off its parent's axes.
    static Vector2 Snapped(Vector2 local) =>
        new(MathF.Abs(local.X) < Tolerance ? 0 : local.X, MathF.Abs(local.Y) < Tolerance ? 0 : local.Y);
}
