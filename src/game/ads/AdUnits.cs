/*
 * Describes ad units and picks the ones to use. Each kind of unit has its own AdsData list, filled
 * by hand or by AddAdUnit, and AdsUnitsMngr searches such a list in order, so that the first match
 * wins. The choice rests on the operating system and, for banners, on provider and orientation
 * too.
 */
namespace Qest.Ads;

public enum OAdsProvider { Microsoft, AdDuplex, Vungle, AdMob, NULL = 5 }

public enum OBannerAdSize
{
    _160x600, _300x50, _320x50, _300x250, _300x600, _640x100, _728x90, AdDuplexAuto, AdMobSmartBanner, _320x100, _468x60,
}

public class AdUnit
{
    public OAdType AdType;
    public OOperatingSystem OperatingSystem;
    public OOperatingSystemVersion OperatingSystemVersion;
    public string AppId = "";
    public string AdUnitID = "";
    public ODeviceType ForDeviceType;
    public ODeviceOrientation ForDeviceOrientation;
    public OAdsProvider AdsProvider;
}

public sealed class BannerAdUnit : AdUnit
{
    /// <summary>
    /// Belongs to the type and is read as BannerAdUnit.AdType, apart from the field of the same
    /// name that each AdUnit carries.
    /// </summary>
    public new const OAdType AdType = OAdType.Banner;

    public OVerticalPosition VerticalPosition;
    public OHorizontalPosition HorizontalPosition;
    public OBannerAdSize AdSize;
}

public sealed class InterstitialAdUnit : AdUnit
{
    public new const OAdType AdType = OAdType.Inerstitial;
}

public sealed class VideoRewardAdUnit : AdUnit
{
    public new const OAdType AdType = OAdType.VideoReward;
}

/// <summary>
/// The new() constraint is what lets AddAdUnit append a unit with its default values.
/// </summary>
public abstract class AdsData<TUnit> where TUnit : AdUnit, new()
{
    public List<TUnit> AdUnits = [];

    public void AddAdUnit() => AdUnits.Add(new());
}

public sealed class BannerAdsData : AdsData<BannerAdUnit>;

public sealed class InterstitialAdsData : AdsData<InterstitialAdUnit>;

public sealed class VideoRewardAdsData : AdsData<VideoRewardAdUnit>;

/// <summary>Chooses among the ad units. Those marked for Android serve every platform.</summary>
public static class AdsUnitsMngr
{
    /// <returns>The portrait unit and then the landscape one, as far as there are any.</returns>
    public static List<BannerAdUnit> GetBannerAdUnits(
        BannerAdsData bannerAdstData, OAdsProvider preferedPortraitAdProvider, OAdsProvider preferedLandscapeAdProvider)
    {
        // A unit for any orientation can fill the portrait place only. With NULL as the landscape
        // provider, the list holds one unit at most.
        return
        [
            .. First(preferedPortraitAdProvider, ODeviceOrientation.Portrait, ODeviceOrientation.Any),
            .. First(preferedLandscapeAdProvider, ODeviceOrientation.Landscape),
        ];

        // Gives one unit or none. NULL as provider matches nothing, not even a unit that is itself
        // marked NULL.
        IEnumerable<BannerAdUnit> First(OAdsProvider provider, params ODeviceOrientation[] orientations) => bannerAdstData.AdUnits
            .Where(unit => provider != OAdsProvider.NULL && unit.AdsProvider == provider)
            .Where(unit => unit.OperatingSystem == OOperatingSystem.Android && orientations.Contains(unit.ForDeviceOrientation))
            .Take(1);
    }

    /// <summary>
    /// Provider and orientation play no part here; null means that no unit is marked for Android.
    /// </summary>
    public static InterstitialAdUnit? GetInterstitialAdUnit(InterstitialAdsData data) =>
        data.AdUnits.Find(unit => unit.OperatingSystem == OOperatingSystem.Android);
}

public sealed class AdsObjectMarker : Component;
