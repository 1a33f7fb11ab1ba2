namespace Quillorant;

/// <summary>The landscape behind the board.</summary>
/// <param name="fallback">Shown until a location has set its own.</param>
public sealed class FieldBackground(Sprite fallback) : Component
{
    const float Overhang = 10;

    /// <summary>Set by the level's location. Each has a twin, named with "-tall", for upright windows.</summary>
    public static Sprite? background;

    Image image = null!;

    public void LoadBackground()
    {
        var wide = background ?? fallback;
        image.Sprite = Screen.Height > Screen.Width ? Sprite.Named(wide.Name + "-tall") : wide;
        var picture = image.Sprite.Size;
        bool isWiderThanScreen = picture.X / picture.Y > (float)Screen.Width / Screen.Height;
        var overhang = isWiderThanScreen ? new Vector2(Overhang, 0) : new Vector2(0, Overhang);
        (Node.OffsetMin, Node.OffsetMax) = (-overhang, overhang);
    }

    protected override void OnCreate()
    {
        image = Node.Get<Image>();
        UIAssistant.onScreenResize += LoadBackground;
    }

    protected override void OnEnable() => LoadBackground();
}

/// <summary>Shows the parts of the background that only a wide screen has room for.</summary>
public sealed class BackgoundCameraDisabler(Node BackgoundCamera, Node BackgroundImage) : Component
{
    protected override void OnStart()
    {
        UIAssistant.onScreenResize += Apply;
        Apply();
    }

    void Apply() => BackgoundCamera.IsActive = BackgroundImage.IsActive = Screen.Width > Screen.Height;
}
