namespace Quillorant.Platform;

/// <summary>A banner's size in pixels. A width of 0 is the screen's.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    public static BannerSize Standard => new(320, 50);
    public static BannerSize MediumRectangle => new(300, 250);
    public static BannerSize Leaderboard => new(728, 90);
    public static BannerSize FullSize => new(468, 60);
    public static BannerSize Smart => new(0, 50);
}

public interface IBannerAds
{
    bool PausesAppUnderFullScreenAds { get; set; }

    void Initialize(string appId);

    /// <param name="place">The point of the screen that the banner keeps to, as an <see cref="Anchor"/>.</param>
    IBannerView CreateView(string unitId, BannerSize size, Vector2 place);
}

/// <summary>One banner. Disposing of it destroys it.</summary>
public interface IBannerView : IDisposable
{
    bool IsVisible { get; set; }

    /// <param name="loaded">Told whether there is an ad to show.</param>
    void Load(IReadOnlyList<string> keywords, Action<bool> loaded);
}

public enum ShowResult { Failed, Skipped, Finished }

public interface IRewardedVideo
{
    bool IsSupported { get; }

    bool IsReady(string placement);
    void Show(string placement, Action<ShowResult> ended);
}
