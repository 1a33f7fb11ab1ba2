using static Quillorant.ScreenOrientationMask;

namespace Quillorant;

/// <summary>Arranges the display for the window, and shapes a <see cref="FieldArea"/> to the room that is left.</summary>
public sealed class FieldRoom : Component
{
    /// <summary>Places one layout's parts in a rectangle of the canvas.</summary>
    /// <param name="grid">The board's columns and rows.</param>
    /// <returns>What remains for the board.</returns>
    public delegate Rect Layout(Rect free, Vector2 grid);

    /// <summary>What a board needs beyond its cells, in cells: the rim on both sides, and the exits below.</summary>
    static readonly Vector2 Surround = new(0.5f, 0.8f);

    const float LargestCell = 78;
    const float SquareMagnification = 100;

    bool hasShownBanner;

    public Dictionary<TheScreenOrientation, Layout> Layouts { get; } = [];

    internal void Frame(FieldArea area)
    {
        var canvas = Node.FindAbove<Canvas>()!;
        var free = canvas.Node.Rect;
        if (hasShownBanner && ScreenShape == TheScreenOrientation.Landscape)
            free = free with { Min = free.Min + new Vector2(0, BannerSize.Standard.Height / canvas.PixelsPerUnit) };

        // Not always the area's own layout: a phone held sideways keeps the upright one.
        var room = Layouts[Current](free, GameCamera.Grid);
        var fit = room.Size / (GameCamera.Grid + Surround);
        float cell = Math.Clamp(MathF.Min(fit.X, fit.Y), 1, LargestCell);

        var (marker, parent) = (area.Node, area.Node.Parent!);
        (parent.SizeDelta, marker.SizeDelta) = (canvas.Node.Size, GameCamera.Grid * cell);
        area.Publish();

        // On a wide screen the camera's size follows either the parent's height or the area's size, never their ratio,
        // so both are corrected. On a square one a vast parent makes nothing of the nudge that a refit gives the board.
        float wanted = ProjectParameters.main.slot_offset * canvas.Node.Size.Y / (2 * cell);
        float correction = wanted / GameCamera.main.GetTargetSize();
        var stretch = ScreenShape == TheScreenOrientation.Square ? new(SquareMagnification) : new Vector2(1, correction);
        parent.SizeDelta *= stretch;
        marker.SizeDelta /= correction;
        marker.LocalPosition = room.Centre * stretch;
    }

    protected override void OnCreate()
    {
        EventsMngr.OnBannerAdVisible += MakeRoomForBanner;

        // On a tablet the banner of the page before simply stays.
        UIAssistant.onShowPage += _ => MakeRoomForBanner(UIAssistant.main.isBannerAdVisible);
    }

    protected override void OnDisable() => hasShownBanner = false;

    // The strip is kept until the level ends, or the board would jump at every popup.
    void MakeRoomForBanner(bool isVisible)
    {
        if (!isVisible || UIAssistant.main.GetCurrentPage() != "Field" || hasShownBanner)
            return;
        hasShownBanner = true;
        GameCamera.main.Refit();
    }
}
