/*
 * Fills an OAdsManager with the game's ad units, taking the ids from AdSettings and fixing the
 * rest here. Build makes two banners through Banner, which holds the settings they share, and
 * writes the single interstitial out in place.
 */
using Qest;
using Qest.Ads;

namespace Quillorant.Scene;

static class AdTable
{
    /// <summary>
    /// The units share one AppId and are marked for Android. The banners differ just in unit id and
    /// orientation, so each id must stay paired with its own orientation.
    /// </summary>
    public static OAdsManager Build(AdSettings ids) => new()
    {
        InternetReachabilityVerify = Services.Reachability,
        androidBanerAdsProviderPortrait = OAdsProvider.AdMob,
        androidBannerAdsProviderLandscape = OAdsProvider.AdMob,
        bannerAdstData = new()
        {
            AdUnits =
            [
                Banner(ids.AppId, ids.PortraitBannerId, ODeviceOrientation.Portrait),
                Banner(ids.AppId, ids.LandscapeBannerId, ODeviceOrientation.Landscape),
            ],
        },
        interstitialAdsData = new()
        {
            AdUnits = [new() { AppId = ids.AppId, AdUnitID = ids.InterstitialId, OperatingSystem = OOperatingSystem.Android }],
        },
    };

    // The pages leave room for a banner of this size along the bottom edge.
    static BannerAdUnit Banner(string appId, string unitId, ODeviceOrientation orientation) => new()
    {
        AppId = appId,
        AdUnitID = unitId,
        AdsProvider = OAdsProvider.AdMob,
        OperatingSystem = OOperatingSystem.Android,
        ForDeviceType = ODeviceType.Any,
        ForDeviceOrientation = orientation,
        HorizontalPosition = OHorizontalPosition.Center,
        VerticalPosition = OVerticalPosition.Bottom,
        AdSize = OBannerAdSize._320x50,
    };
}
