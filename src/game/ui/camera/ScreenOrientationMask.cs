namespace Quillorant;

/// <summary>Shows its children only on one shape of screen.</summary>
public sealed class ScreenOrientationMask(ScreenOrientationMask.TheScreenOrientation shape) : Component
{
    public enum TheScreenOrientation { Portrait, Landscape, Square }

    public static TheScreenOrientation ScreenShape =>
        Screen.Height < Screen.Width ? TheScreenOrientation.Landscape
        : Screen.Height == Screen.Width ? TheScreenOrientation.Square
        : TheScreenOrientation.Portrait;

    /// <summary>The layout in use. A phone held sideways keeps the portrait one.</summary>
    public static TheScreenOrientation Current =>
        ScreenShape == TheScreenOrientation.Landscape && !VYKOBJECT.isDesktop ? TheScreenOrientation.Portrait : ScreenShape;

    public TheScreenOrientation screenOrientation => shape;
    public TheScreenOrientation AspectRatio { get; private set; }

    protected override void OnCreate()
    {
        UIAssistant.onScreenResize += Apply;
        Apply();
    }

    protected override void OnEnable() => Apply();

    void Apply()
    {
        AspectRatio = Current;
        Node.SetChildrenActive(screenOrientation == AspectRatio);
    }
}

/// <summary>Keeps the canvas's height on a wide screen, and its area on any other.</summary>
public sealed class UICanvasRresizer : Component
{
    protected override void OnCreate()
    {
        var canvas = Node.Get<Canvas>();
        canvas.Resized += Match;
        Match();

        void Match() => canvas.Match = Screen.Width > Screen.Height ? 1 : 0.5f;
    }
}

/// <summary>Marks the bar that would have to clear a phone's notch.</summary>
public sealed class iPhoneXUIAdapter : Component
{
    public Node? TopBarBG { get; init; }
}
