namespace Quillorant.Platform;

/// <summary>A way from a world's coordinates to screen pixels.</summary>
public abstract class View : Component
{
    /// <summary>Where its world is drawn, for the nodes that don't say.</summary>
    public Sorting Sorting { get; init; } = new(SortingLayer.Default);

    public abstract Matrix3x2 ToScreen { get; }

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 ScreenToWorld(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toWorld) ? Vector2.Transform(point, toWorld) : Vector2.Zero;

    protected override void OnEnable() => Node.Stage!.Views.Add(this);

    protected override void OnDisable() => Node.Stage!.Views.Remove(this);
}

/// <summary>Shows the roots of one layer, centred on its node.</summary>
public sealed class Camera : View
{
    public string? Layer { get; init; }

    /// <summary>Half the screen's height, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The colour that the screen is cleared to, or null to leave that to others.</summary>
    public Color? Background { get; set; }

    public override Matrix3x2 ToScreen
    {
        get
        {
            float scale = Screen.Height / (2 * Size);
            var origin = Screen.Size / 2 - Node.Position * scale;
            return new(scale, 0, 0, scale, origin.X, origin.Y);
        }
    }

    /// <summary>The node with a <see cref="HitArea"/> at a screen point, or null.</summary>
    public Node? Pick(Vector2 point) =>
        Stage.FindAll<HitArea>().Select(area => area.Node)
            .LastOrDefault(node => node.View == this && node.Rect.Contains(node.ScreenToLocal(point)));
}

/// <summary>Makes its node's rectangle something that a camera can pick.</summary>
public sealed class HitArea : Component;
