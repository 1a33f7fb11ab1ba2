namespace Quillorant;

/// <summary>Marks where the board goes in the layout for one shape of screen.</summary>
public sealed class FieldArea : Component
{
    static FieldArea? selected;

    /// <summary>The node that carries the layout's <see cref="ScreenOrientationMask"/>.</summary>
    public Node? parent { get; init; }

    /// <summary>Keeps the area's rectangles in step with the window and the board. Without it they are fixed.</summary>
    public FieldRoom? Room { get; init; }

    public static FieldArea? main => selected = selected.IfAlive() ?? Stage.Find<FieldArea>();
    public static Vector2 position { get; private set; }
    public static Vector2 size { get; private set; }
    public static Vector2 screen_size { get; private set; }

    public void UpdateParameters()
    {
        Room?.Frame(this);
        Publish();
    }

    public void slectField()
    {
        if (parent == null)
        {
            Log.Error("FieldArea you need to assign parent!");
            return;
        }
        if (parent.Get<ScreenOrientationMask>().screenOrientation != ScreenOrientationMask.ScreenShape)
            return;
        selected = this;
        UpdateParameters();
        GameCamera.main.OnScreenResize();
    }

    internal static void ResetStatics() => (selected, position, size, screen_size) = (null, default, default, default);

    internal void Publish() => (position, size, screen_size) = (Node.LocalPosition, Node.Size, Node.Parent!.Size);

    protected override void OnCreate()
    {
        Node.Find<Image>()?.IsEnabled = false;
        UIAssistant.onScreenResize += slectField;

        // A window may never be resized, and needs its own area all the same.
        slectField();
    }
}
