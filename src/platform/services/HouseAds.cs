namespace Quillorant.Platform;

/// <summary>Banners without an ad network: this keeps track of them, and the scene draws the one that is showing.</summary>
public sealed class HouseBanners : IBannerAds
{
    public bool PausesAppUnderFullScreenAds { get; set; }
    public Banner? Showing { get; private set; }

    public void Initialize(string appId) => Log.Info($"House banners are on for {appId}.");

    public IBannerView CreateView(string unitId, BannerSize size, Vector2 place) => new Banner(this, unitId, size, place);

    public sealed class Banner(HouseBanners house, string unitId, BannerSize size, Vector2 place) : IBannerView
    {
        public string UnitId => unitId;
        public BannerSize Size => size;
        public Vector2 Place => place;

        public bool IsVisible
        {
            get => house.Showing == this;
            set
            {
                if (value != IsVisible)
                    house.Showing = value ? this : null;
            }
        }

        public void Load(IReadOnlyList<string> keywords, Action<bool> loaded) => loaded(true);

        public void Dispose() => IsVisible = false;
    }
}

/// <summary>A rewarded video without an ad network: the scene plays an animation while it is showing, and ends it.</summary>
public sealed class HouseVideo : IRewardedVideo
{
    Action<ShowResult>? ended;

    public bool IsSupported => true;
    public bool IsShowing => ended != null;

    public bool IsReady(string placement) => !IsShowing;

    public void Show(string placement, Action<ShowResult> ended) => this.ended = ended;

    public void End(ShowResult result)
    {
        var tell = ended;
        ended = null;
        tell?.Invoke(result);
    }
}
