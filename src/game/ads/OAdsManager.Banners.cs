/*
 * Sets up, shows and tears down the banner ads, with one unit for portrait and one for landscape.
 * initilizeBannerAds picks the units and subscribes to the show event; from then on ShowBannerAds
 * answers each request, until DisableBannerAds destroys the units and unsubscribes. Banners work
 * while both the enabled and the initialised flag are set. SetVisible keeps the last state and
 * reports changes to it.
 */
using Quillorant;

namespace Qest.Ads;

public sealed partial class OAdsManager
{
    BannerAdsData _bannerAdsData = new();
    BannerAdUnit? _portraitBannerAd;
    BannerAdUnit? _landscapeBannerAd;
    bool _isInitializedBannerAds;
    bool _isBannerAdVisible;

    bool HasBanners => _isBannerAdsEnabled && _isInitializedBannerAds;

    public bool isVisibleWindowsBannerAd() => _isBannerAdVisible;

    public bool BannerHasAd(BannerAdUnit? unit) => AdMobMngr.HasAd(unit);

    public void initilizeBannerAds()
    {
        if (!_isBannerAdsEnabled || _isInitializedBannerAds || bannerAdstData == null)
            return;
        var units = AdsUnitsMngr.GetBannerAdUnits(
            bannerAdstData, androidBanerAdsProviderPortrait, androidBannerAdsProviderLandscape);
        _bannerAdsData = new() { AdUnits = units };
        // Find takes the first unit of that orientation and gives null if there is none, so either
        // field may stay null.
        _portraitBannerAd = units.Find(unit => unit.ForDeviceOrientation == ODeviceOrientation.Portrait);
        _landscapeBannerAd = units.Find(unit => unit.ForDeviceOrientation == ODeviceOrientation.Landscape);

        // A view may report its load at once.
        AdMobMngr.OnAdMobReady += AnnounceLoad;
        AdMobMngr.InitilaizeBannerAds(_bannerAdsData.AdUnits);
        _isInitializedBannerAds = true;
        EventsMngr.OnShowBannerAds += ShowBannerAds;
        ListenForInterstitials();
    }

    public void ShowBannerAds(bool showBannerAd)
    {
        var unit = VYKOBJECT.currentDeviceOrientation == ODeviceOrientation.Landscape ? _landscapeBannerAd : _portraitBannerAd;
        bool visible = HasBanners && showBannerAd && BannerHasAd(unit);
        if (HasBanners)
            AdMobMngr.SetAdVisibility(unit, visible, hideOtherAdUnits: true);
        SetVisible(visible);
    }

    public void DisableBannerAds()
    {
        if (!HasBanners)
            return;
        AdMobMngr.DestroyAds();
        AdMobMngr.OnAdMobReady -= AnnounceLoad;
        EventsMngr.OnShowBannerAds -= ShowBannerAds;
        // With both flags cleared a second call returns at once, and initilizeBannerAds can run
        // again if banners are allowed later.
        _isBannerAdsEnabled = _isInitializedBannerAds = false;
        SetVisible(false);
    }

    static void AnnounceLoad(BannerAdUnit unit, bool isReady) => EventsMngr.SendBannerAdReady(isReady);

    void SetVisible(bool visible)
    {
        if (_isBannerAdVisible == visible)
            return;
        // Stored before the event goes out, so a handler that asks isVisibleWindowsBannerAd gets
        // the new value.
        _isBannerAdVisible = visible;
        EventsMngr.SendOnBannerAdVisible(visible);
    }
}
