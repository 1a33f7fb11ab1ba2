/*
 * Holds the switches for each kind of ad and sets up banners and interstitials once the switch,
 * the network and the ad data are all there. OnCreate loads the stored switches, applies the
 * spending limit, tries a first setup and then listens to the server and to the spending total.
 * Setup may be asked for again at any time, because each initialiser returns early if its work is
 * done or not yet possible. A change of network or a new word from the server therefore just calls
 * it again.
 */
using Quillorant;

namespace Qest.Ads;

/// <summary>Decides whether there are ads at all: by the server's switches, the network and what the player has spent.</summary>
public sealed partial class OAdsManager : SoleComponent<OAdsManager>
{
    public sealed record WindowsVersion(
        OOperatingSystemVersion windowsVersion,
        OAdsProvider windowsBannerAdsProviderPortrait = OAdsProvider.NULL,
        OAdsProvider windowsBannerAdsProviderLandscape = OAdsProvider.NULL);

    public float RequiredSpentMoneyToDisableAds = 3.8f;
    public int _AdTryRefreshIncrementalTime = 15;
    public IReachability? InternetReachabilityVerify;
    public BannerAdsData? bannerAdstData;
    public InterstitialAdsData? interstitialAdsData;
    public VideoRewardAdsData? videoRewardAdsData;
    public OAdsProvider androidBanerAdsProviderPortrait = OAdsProvider.NULL;
    public OAdsProvider androidBannerAdsProviderLandscape = OAdsProvider.NULL;
    public OAdsProvider iOSBanerAdsProviderPortrait = OAdsProvider.NULL;
    public OAdsProvider iOSBannerAdsProviderLandscape = OAdsProvider.NULL;
    public List<WindowsVersion> WindowsVersions =
    [
        new(OOperatingSystemVersion.Windows10),
        new(OOperatingSystemVersion.WindowsPhone81),
        new(OOperatingSystemVersion.Windows81),
    ];

    InterstitialAdUnit? _interstitialAdUnit;
    bool _netReachability;
    bool _isBannerAdsEnabled;
    bool _isInterstitialAdsEnabled;
    bool _isInitializedInterstitialBannerAds;
    bool _isVideoRewardAdsEnabled;

    public static OAdsManager main => Sole;

    /// <summary>
    /// The setter flips the flag and does no more: it neither sets up units nor hides a banner that
    /// is showing. SetBanners does that work as well.
    /// </summary>
    public static bool IsBannerAdsEnabled { get => main._isBannerAdsEnabled; set => main._isBannerAdsEnabled = value; }

    public static bool IsInterstitialAdsEnabled
    {
        get => main._isInterstitialAdsEnabled;
        set => main._isInterstitialAdsEnabled = value;
    }

    public static bool IsVideoRewardAdsEnabled
    {
        get => main._isVideoRewardAdsEnabled;
        set => main._isVideoRewardAdsEnabled = value;
    }

    public static void UpdateSpentMoney(double totalSpentMoney) => main.checkThersholdSpentMoneyToDisableAds(totalSpentMoney);

    public void checkThersholdSpentMoneyToDisableAds(double spentMoney)
    {
        // The limit itself already counts: with 3.8 set, 3.79 leaves the ads on and 3.8 turns them
        // off. The test for a negative amount matters only if the limit is set below zero.
        if (spentMoney < 0 || spentMoney < RequiredSpentMoneyToDisableAds)
            return;
        DisableBannerAds();
        // DisableBannerAds returns early if banners were never set up, as in OnCreate, so their
        // flag is cleared here too. Clearing the interstitial's initialised flag lets it be set up
        // afresh if the server allows it later.
        _isBannerAdsEnabled = _isInterstitialAdsEnabled = _isInitializedInterstitialBannerAds = false;
    }

    public void initializeAds()
    {
        if (!_netReachability)
            return;
        initilizeBannerAds();
        initilizeInterstitialAds();
    }

    public void initilizeInterstitialAds()
    {
        if (!_isInterstitialAdsEnabled || _isInitializedInterstitialBannerAds || interstitialAdsData == null)
            return;
        _interstitialAdUnit = AdsUnitsMngr.GetInterstitialAdUnit(interstitialAdsData);
        // Without a unit the initialised flag stays false, so the next call tries again.
        if (_interstitialAdUnit == null)
            return;
        WinInterstitialBannerAd.InitializeAds(_interstitialAdUnit);
        _isInitializedInterstitialBannerAds = true;
        ListenForInterstitials();
    }

    /// <summary>No interstitial is ever displayed: asking for one only hides the banner.</summary>
    public void ShowBannerInterstitialBannerAd(bool showInterstitialBannerAd)
    {
        if (showInterstitialBannerAd && _isInterstitialAdsEnabled && _isInitializedInterstitialBannerAds)
            ShowBannerAds(false);
    }

    protected override void OnCreate()
    {
        if (!ClaimSole())
            return;
        _isBannerAdsEnabled = Stored.AllowBannerAds.Value;
        _isInterstitialAdsEnabled = Stored.AllowInterstitialBannerAds.Value;
        // Must come after the stored switches are read, which would otherwise turn the ads back
        // on, and before initializeAds, which acts on them.
        checkThersholdSpentMoneyToDisableAds(Stored.MoneySpent.Value);
        // A desktop counts as online whatever the check says; elsewhere a missing check counts as
        // offline.
        _netReachability = InternetReachabilityVerify?.IsReachable == true || VYKOBJECT.isDesktop;
        InternetReachabilityVerify?.Changed += OnReachability;
        initializeAds();
        EventsMngr.OnServerSaidSetBannerAds += SetBanners;
        EventsMngr.OnServerSaidSetInterstitialBannerAds += SetInterstitials;
        EventsMngr.OnTotalSpentMoneyUpdated += checkThersholdSpentMoneyToDisableAds;
    }

    protected override void OnDestroy() => InternetReachabilityVerify?.Changed -= OnReachability;

    // Banners and interstitials both ask for this, and again whenever they are switched back on.
    void ListenForInterstitials()
    {
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often it runs. With two, each request would be handled twice.
        EventsMngr.OnShowInterstitialBannerAd -= ShowBannerInterstitialBannerAd;
        EventsMngr.OnShowInterstitialBannerAd += ShowBannerInterstitialBannerAd;
    }

    void OnReachability(bool isReachable)
    {
        // Going offline only blocks further setup; units that already exist are kept.
        _netReachability = isReachable;
        initializeAds();
    }

    // The server's word holds over what the player has spent.
    void SetBanners(bool allow)
    {
        if (!allow)
            ShowBannerAds(false);
        // Changed after the hiding above, because ShowBannerAds passes the call on to AdMobMngr
        // only while banners are still enabled. The units survive, so allowing banners again needs
        // no new setup.
        _isBannerAdsEnabled = allow;
        if (_netReachability)
            initilizeBannerAds();
    }

    void SetInterstitials(bool allow)
    {
        _isInterstitialAdsEnabled = allow;
        if (_netReachability)
            initilizeInterstitialAds();
    }
}
