namespace Quillorant;

/// <summary>Keeps a node at the size and place of the house banner that is showing. Its own node is the canvas.</summary>
public sealed class HouseBannerDisplay(HouseBanners house, Node banner) : Component
{
    protected override void OnLateStep()
    {
        banner.IsActive = house.Showing != null;
        if (house.Showing is not { } view)
            return;
        banner.AnchorMin = banner.AnchorMax = banner.Pivot = view.Place;
        banner.SizeDelta = new(view.Size.Width > 0 ? view.Size.Width : Screen.Width, view.Size.Height);

        // Banners are measured in pixels, whatever the canvas's scale.
        banner.Scale = new(1 / Node.Get<Canvas>().PixelsPerUnit);
    }
}

/// <summary>Plays the built-in animation that stands in for a rewarded video.</summary>
public sealed class HouseVideoPlayer(HouseVideo video, Node screen, Label countdown) : Component
{
    public const float Seconds = 5;

    float elapsed;

    public void Skip() => video.End(ShowResult.Skipped);

    protected override void OnStep()
    {
        screen.IsActive = video.IsShowing;
        elapsed = video.IsShowing ? elapsed + Frame.RealDelta : 0;
        if (!video.IsShowing)
            return;
        countdown.ShowNumber(Math.Max(1, (int)MathF.Ceiling(Seconds - elapsed)));
        if (elapsed >= Seconds)
            video.End(ShowResult.Finished);
    }
}
