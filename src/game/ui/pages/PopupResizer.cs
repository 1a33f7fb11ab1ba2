/*
 * Fits popups to the space they have. The first component works out its node's size and position
 * from the canvas whenever it is enabled, the canvas is resized, or a banner appears over a banner
 * popup. Each pass starts from the canvas size and not from the last result, so repeated calls
 * don't add up. The second sets its node's anchors once, at start, and leaves an upright screen's
 * anchors alone.
 */
namespace Quillorant;

/// <summary>Gives a popup its share of the canvas, up to a largest size.</summary>
public sealed class PopupResizer : Component
{
    public Canvas? rootCanvas;
    public Node? scrollView;
    public int PortraitWidthPercentage = 92;
    public int PortraitHightPercentage = 92;
    public int LandscapeWidthPercentage = 90;
    public int LandscapeHightPercentage = 90;
    public float maxWidth = 430;
    public float maxHeight = 628;

    protected override void OnCreate()
    {
        rootCanvas ??= Node.FindAbove<Canvas>();

        // A desktop window can be resized while the popup is open.
        rootCanvas?.Resized += Resize;
        EventsMngr.OnBannerAdVisible += MakeRoomForBanner;
    }

    protected override void OnEnable() => Resize();

    protected override void OnDestroy()
    {
        rootCanvas?.Resized -= Resize;
        EventsMngr.OnBannerAdVisible -= MakeRoomForBanner;
    }

    void MakeRoomForBanner(bool isVisible)
    {
        // Resize reads the flag in UIAssistant, not this argument, so UIAssistant's own handler
        // has to have run by then.
        if (isVisible && UIAssistant.main.IsBannerPopup)
            Resize();
    }

    void Resize()
    {
        if (rootCanvas == null)
        {
            Log.Error("You must assign a the rootCanvas!");
            return;
        }
        var canvas = rootCanvas.Node.Size;
        // A square canvas counts as landscape.
        bool isTall = canvas.Y > canvas.X;
        var percentage = isTall
            ? new Vector2(PortraitWidthPercentage, PortraitHightPercentage)
            : new Vector2(LandscapeWidthPercentage, LandscapeHightPercentage);
        float bannerPixels = UIAssistant.main.isBannerAdVisible ? BannerSize.Standard.Height : 0;
        var banner = new Vector2(0, bannerPixels / rootCanvas.PixelsPerUnit);
        // The banner's height comes off before the percentage is taken; the result is cut to whole
        // units, then capped. Without a banner, a canvas of 400 x 800 gives 368 x 736, which the
        // largest height turns into 368 x 628.
        Node.SizeDelta = Vector2.Min(Vector2.Truncate(percentage * (canvas - banner) / 100), new(maxWidth, maxHeight));
        Node.LocalPosition = banner / 2;
        scrollView?.OffsetMax = scrollView.OffsetMax with { Y = isTall ? 5 : 0 };
    }
}

/// <summary>Narrows a full-screen help popup on a screen that isn't upright.</summary>
public sealed class HelpPopupResizer : Component
{
    protected override void OnStart()
    {
        // A square screen leaves the popup 90% of its parent's width and 80% of its height, a
        // sideways one 60% and 88%.
        if (Screen.Width == Screen.Height)
            (Node.AnchorMin, Node.AnchorMax) = (new(0.05f, 0.15f), new(0.95f, 0.95f));
        else if (Screen.Height < Screen.Width)
            (Node.AnchorMin, Node.AnchorMax) = (new(0.2f, 0.06f), new(0.8f, 0.94f));
    }
}
