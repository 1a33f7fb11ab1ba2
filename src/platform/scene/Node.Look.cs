namespace Quillorant.Platform;

// What is set here holds for everything under the node as well.
public sealed partial class Node
{
    public float Opacity { get; set; } = 1;

    /// <summary>The branch's place in the drawing order; null takes the parent's. Within one place, tree order decides.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>On a root: the camera layer that shows it. Null is the main world.</summary>
    public string? Layer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Cuts what the branch draws to a shape. One further down takes its place there.</summary>
    public IMask? Mask { get; set; }

    /// <summary>When false, the controls in this branch still cover what is behind them but do not react.</summary>
    public bool IsInteractive { get; set; } = true;

    public bool IsInteractiveInScene => IsInteractive && Parent?.IsInteractiveInScene != false;

    /// <summary>The canvas or camera through which the node is seen.</summary>
    public View? View => Parent != null ? Parent.View : Find<Canvas>() ?? (View?)Stage?.CameraFor(Layer);

    /// <summary>The node's rectangle in screen pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(WorldMatrix * (View?.ToScreen ?? Matrix3x2.Identity));

    public Vector2 ScreenPosition => View?.WorldToScreen(Position) ?? Position;

    /// <summary>A screen point in the node's own coordinates; far away if the node has shrunk to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        View is { } view && Matrix3x2.Invert(WorldMatrix * view.ToScreen, out var toLocal)
            ? Vector2.Transform(point, toLocal)
            : new(float.MaxValue);
}
