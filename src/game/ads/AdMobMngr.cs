/*
 * Keeps a list of banner views and steers them through Services.Banners. InitilaizeBannerAds must
 * come first for a unit: it makes the view and starts the load, whose outcome arrives later
 * through OnAdMobReady and HasAd. SetAdVisibility then shows or hides it, and DestroyAd disposes
 * of it. Everything finds its view by AdUnitID, through ViewOf.
 */
namespace Qest.Ads;

/// <summary>The banner views, one for each unit id.</summary>
public static class AdMobMngr
{
    sealed record BannerViewDetails(BannerAdUnit adUnit, IBannerView bannerView)
    {
        /// <summary>A view that is still loading counts as having one.</summary>
        public bool hasAds { get; set; } = true;
    }

    static readonly string[] Keywords = ["game", "games", "casual", "kids", "girl", "medical", "makeup", "beauty", "app", "apps"];
    static readonly List<BannerViewDetails> bannerViews = [];
    static bool _adMobInitialized;

    public static event Action<BannerAdUnit, bool>? OnAdMobReady;

    /// <summary>Always false: it is the ads manager that knows whether a banner is showing.</summary>
    public static bool isVisibleBannerAds => false;

    public static void InitilaizeBannerAds(List<BannerAdUnit> units) => units.ForEach(InitilaizeBannerAds);

    /// <summary>Makes the unit's view, loads it and leaves it hidden.</summary>
    public static void InitilaizeBannerAds(BannerAdUnit unit)
    {
        // A unit that lacks an id gets no view, and an id that has a view already keeps it, so
        // repeated calls do no harm.
        if (unit.AppId == "" || unit.AdUnitID == "" || ViewOf(unit) != null)
            return;
        // Done once, with the app id of the first unit to get here. Destroying the views doesn't
        // undo it.
        if (!_adMobInitialized)
        {
            Services.Banners.Initialize(unit.AppId);
            Services.Banners.PausesAppUnderFullScreenAds = true;
            _adMobInitialized = true;
        }
        var details = new BannerViewDetails(unit, Services.Banners.CreateView(unit.AdUnitID, SizeOf(unit), PlaceOf(unit)));
        // Listed before the load starts, so that a handler of OnAdMobReady can find the view even
        // if the answer comes at once.
        bannerViews.Add(details);
        details.bannerView.Load(Keywords, loaded =>
        {
            details.hasAds = loaded;
            OnAdMobReady?.Invoke(unit, loaded);
        });
        details.bannerView.IsVisible = false;
    }

    public static void SetAdVisibility(BannerAdUnit? unit, bool visible, bool hideOtherAdUnits)
    {
        Log.Info($"ShowBannerAds: {unit?.AdUnitID}");
        var own = ViewOf(unit);
        foreach (var view in bannerViews)
        {
            // Without hideOtherAdUnits the other views stay as they are. A null unit matches no
            // view, so with hideOtherAdUnits it hides them all.
            if (view == own || hideOtherAdUnits)
                view.bannerView.IsVisible = view == own && visible;
        }
    }

    public static bool HasAd(BannerAdUnit? unit) => ViewOf(unit) is { hasAds: true };

    /// <summary>
    /// Shortens bannerViews, which is why DestroyAds walks a separate list of units: List.ForEach
    /// throws if its list changes under it.
    /// </summary>
    public static void DestroyAd(BannerAdUnit unit)
    {
        if (ViewOf(unit) is not { } view)
            return;
        view.bannerView.IsVisible = false;
        view.bannerView.Dispose();
        bannerViews.Remove(view);
    }

    /// <param name="units">Null for all of them.</param>
    public static void DestroyAds(List<BannerAdUnit>? units = null) =>
        (units ?? bannerViews.ConvertAll(view => view.adUnit)).ForEach(DestroyAd);

    internal static void ResetStatics()
    {
        // Subscribers go too and must sign up again, and the next unit initialises the service
        // anew.
        bannerViews.Clear();
        (_adMobInitialized, OnAdMobReady) = (false, null);
    }

    static BannerViewDetails? ViewOf(BannerAdUnit? unit) => bannerViews.Find(view => view.adUnit.AdUnitID == unit?.AdUnitID);

    /// <summary>
    /// Sizes without a case, such as _160x600, come out as Smart.
    /// </summary>
    static BannerSize SizeOf(BannerAdUnit unit) => unit.AdSize switch
    {
        OBannerAdSize._320x50 => BannerSize.Standard,
        OBannerAdSize._300x250 => BannerSize.MediumRectangle,
        OBannerAdSize._728x90 => BannerSize.Leaderboard,
        OBannerAdSize._468x60 => BannerSize.FullSize,
        _ => BannerSize.Smart,
    };

    /// <summary>
    /// A vertical Center has no case of its own, so Left with Center gives the middle of the screen
    /// and not its left edge. A horizontal value outside the enum gives Bottom.
    /// </summary>
    static Vector2 PlaceOf(BannerAdUnit unit) => (unit.HorizontalPosition, unit.VerticalPosition) switch
    {
        (OHorizontalPosition.Left, OVerticalPosition.Top) => Anchor.TopLeft,
        (OHorizontalPosition.Left, OVerticalPosition.Bottom) => Anchor.BottomLeft,
        (OHorizontalPosition.Center, OVerticalPosition.Top) => Anchor.Top,
        (OHorizontalPosition.Center, OVerticalPosition.Bottom) => Anchor.Bottom,
        (OHorizontalPosition.Right, OVerticalPosition.Top) => Anchor.TopRight,
        (OHorizontalPosition.Right, OVerticalPosition.Bottom) => Anchor.BottomRight,
        _ => Enum.IsDefined(unit.HorizontalPosition) ? Anchor.Centre : Anchor.Bottom,
    };
}
