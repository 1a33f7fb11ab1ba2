/*
 * Keeps the calls for Windows-store ads compilable and harmless where no host stands behind them.
 * The hooks start as null, and nearly all the methods have empty bodies or answer false, so
 * callers need no platform check. RequestAd is the exception, as it passes its unit on to a hook.
 * OAdsManager goes through here when it sets up its interstitial, and carries on as if that had
 * worked.
 */
namespace Qest.Ads;

// A Windows-store host would fill these hooks and answer these calls. None of our platforms has one.

public static class WinBannerAd
{
    public static Action<BannerAdUnit>? AdRefreshed { get; set; }
    public static Action<BannerAdUnit>? ErrorOccurred { get; set; }
    /// <summary>
    /// Assigning one of these does not change what the methods below do, since none of them invokes
    /// it.
    /// </summary>
    public static Action<BannerAdUnit>? Create, Reconfigure, Destroy, RefreshAd;
    public static Action<BannerAdUnit, bool>? SetVisiblity;
    public static Func<BannerAdUnit, bool>? IsAdUnitVisible, IsAdUnitHasAd;
    public static Action<List<BannerAdUnit>>? CreateAds;

    public static void InitializeAds(BannerAdUnit unit) { }
    public static void InitializeAds(List<BannerAdUnit> units) { }
    public static void SetAdVisibility(BannerAdUnit unit, bool visible) { }
    public static void HideBannerAds() { }
    public static void DestroyAd(BannerAdUnit unit) { }
    public static void DestroyAds() { }
    public static void RefreshBannerAd(BannerAdUnit unit) { }
    public static void RefreshBannerAds() { }
    public static bool IsVisible(BannerAdUnit unit) => false;
    /// <summary>
    /// A caller that waits for an ad from here gets false for every unit, even after InitializeAds.
    /// </summary>
    public static bool HasAd(BannerAdUnit unit) => false;
}

public static class WinInterstitialBannerAd
{
    public static Action<InterstitialAdUnit>? AdReady { get; set; }
    public static Action<InterstitialAdUnit>? Cancelled { get; set; }
    public static Action<InterstitialAdUnit>? Completed { get; set; }
    public static Action<InterstitialAdUnit>? ErrorOccurred { get; set; }
    public static Action<InterstitialAdUnit>? RequestInterstitialAd;
    public static Action<InterstitialAdUnit, bool>? SetVisiblity;
    public static Action<List<InterstitialAdUnit>>? CreateInterstitialBannerAds;

    public static void InitializeAds(InterstitialAdUnit unit) { }
    public static void InitializeAds(List<InterstitialAdUnit> units) { }
    public static void SetInterstitialVisibility(InterstitialAdUnit unit, bool visible) { }
    /// <summary>
    /// Does nothing while the hook is null, so it may be called before a host has assigned one.
    /// </summary>
    public static void RequestAd(InterstitialAdUnit unit) => RequestInterstitialAd?.Invoke(unit);
}

/// <summary>The settings of that host.</summary>
public sealed class UWPNative : Component
{
    public string MobileAppId = "", DesktopAppId = "", MobileVideoUnitId = "", DesktopVideoUnitId = "";
    public string VungleAppIDWP81 = "", VungleAppIDW81 = "", VungleAppIDW10 = "";
    public List<string> placementIdList = [];
    public bool videoRewardMediatorEnabled = true;
    public int videoRewardShownCountSession, videoRewardShownCountTotal;
    /// <summary>
    /// This limit, the next one and the refresh time have namesakes with equal defaults in
    /// VideoRewardAdsMngr and OAdsManager. They are separate fields, so a change here does not
    /// reach those.
    /// </summary>
    public int DailyRewardAdsLimit = 5;
    public int SessionvideoRewardLimit = 3;
    public int AdTryRefreshIncrementalTime = 15;
}
