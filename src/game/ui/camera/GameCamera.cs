namespace Quillorant;

/// <summary>The board's camera. It frames the board in the selected <see cref="FieldArea"/>, and flies it in and out.</summary>
public sealed class GameCamera : Component
{
    const float OffstageHeight = 10;

    Routine? flight;

    public static GameCamera main { get; private set; } = null!;
    public static Camera cam { get; private set; } = null!;

    /// <summary>True from the start of a fly-in to the start of a fly-out.</summary>
    public bool playing { get; private set; }
    public float camPosX { get; private set; }

    /// <summary>The board's columns and rows.</summary>
    internal static Vector2 Grid => FieldAssistant.main.field is { } board ? new(board.width, board.height) : Vector2.One;

    static float Pitch => ProjectParameters.main.slot_offset;

    // A tall window sees so far down that the usual height would leave the top rows in view.
    static Vector2 Offstage => new(0, MathF.Max(OffstageHeight, cam.Size + (Grid.Y / 2 + 1) * Pitch));

    public void ShowField()
    {
        if (playing)
            return;
        playing = true;
        Begin(FlyIn());
    }

    public void HideField()
    {
        if (!playing)
            return;
        playing = false;
        Begin(Fly(Node.Position, Offstage));
    }

    /// <summary>Hides the board and waits until it is out of sight. The flight goes on if the caller is stopped.</summary>
    public IEnumerator HideFieldRoutine()
    {
        if (!playing)
            yield break;
        HideField();
        yield return flight;
    }

    /// <summary>Fits a shown board at once. A board that is leaving, or isn't there, is left alone.</summary>
    public void OnScreenResize()
    {
        if (!playing || FieldArea.main is not { } area)
            return;
        flight?.Stop();
        area.UpdateParameters();
        cam.Size = GetTargetSize();
        if (ScreenOrientationMask.Current == ScreenOrientationMask.TheScreenOrientation.Landscape)
            Node.Position = new(camPosX = cam.Size * -0.00328582f * FieldArea.position.X, 0);
        else
            Node.Position = Framing(FieldArea.position + (Screen.Width == Screen.Height ? new(-42, 30) : Vector2.Zero));
    }

    /// <summary>Frames the board anew, without cutting short a fly-in.</summary>
    public void Refit() => Run(RefitOnceLanded());

    /// <summary>The camera size that fits the board into the selected area.</summary>
    public float GetTargetSize()
    {
        var (grid, area, parent) = (Grid, FieldArea.size, FieldArea.screen_size);
        if (Screen.Width == Screen.Height)
            return MathF.Max(grid.X, grid.Y) * 0.42f;
        if (Screen.Height > Screen.Width)
        {
            var fit = grid * Pitch * parent / area / 2;
            return MathF.Max(fit.Y, fit.X * Screen.Height / Screen.Width);
        }
        if (grid.Y < grid.X)
            return grid.X * Pitch * parent.Y * 0.000936f;
        return VYKOBJECT.isDesktop ? grid.Y * Pitch * 330 / MathF.Min(area.X, area.Y) : grid.Y * Pitch * parent.Y * 0.000925f;
    }

    protected override void OnCreate() => (main, cam) = (this, Node.Get<Camera>());

    protected override void OnStep()
    {
        if (Input.TakeKeyUp(Key.F11))
            Services.Window.IsFullScreen = !Services.Window.IsFullScreen;
    }

    /// <summary>Where the camera stands to show the board's middle at a point of the area's parent.</summary>
    static Vector2 Framing(Vector2 point) => point * -2 / FieldArea.screen_size * cam.Size * Screen.Size / Screen.Height;

    void Begin(IEnumerator steps)
    {
        flight?.Stop();
        flight = Run(steps);
    }

    IEnumerator RefitOnceLanded()
    {
        yield return flight;
        OnScreenResize();
    }

    IEnumerator FlyIn()
    {
        yield return Wait.Until(static () => FieldArea.main != null);
        FieldArea.main!.UpdateParameters();
        cam.Size = GetTargetSize();
        yield return Fly(Offstage, Framing(FieldArea.position));
    }

    IEnumerator Fly(Vector2 from, Vector2 to)
    {
        for (float t = 0; t < 1;)
        {
            t += Frame.RealDelta * (0.5f - MathF.Abs(0.5f - t) + 0.05f) * 6;
            Node.Position = Maths.Lerp(from, to, t);
            yield return null;
        }
    }
}
