/*
 * Connects senders and listeners that needn't know each other: a system subscribes to an event,
 * and another calls the matching static method, which passes its arguments on unchanged. The calls
 * are synchronous, so a sender goes on only after the last handler returns, and an exception in a
 * handler reaches the sender and keeps later handlers from running. Nothing is stored or replayed,
 * so whoever subscribes after a call has missed it. The events are static and hold their
 * subscribers until these unsubscribe or ResetStatics drops them all.
 */
namespace Quillorant;

/// <summary>
/// How the game's systems tell each other what happened. Handlers run at once, in the order in which they subscribed.
/// </summary>
public static partial class EventsMngr
{
    // The level
    public static event UnitEventHandlerStringBool? OnSpecifiedChipInField;
    public static event UnitEventHandlerInt? OnLevelToBeStarted;
    /// <summary>
    /// The parameters have the same types and order as those of AnalyticsEvents.LevelEnded, so a
    /// change to one list should be checked against the other.
    /// </summary>
    public static event UnitEventHandlerIntBoolStringIntIntIntIntInt? OnLevelStats;
    public static event UnitEventHandlerString? OnBoostersInfoOKClicked;

    // Goods and rewards
    public static event UnitEventHandlerStringStringStringIntIntStringString? OnIAPPurchasedNamePricePurchasedInitial;
    /// <summary>
    /// The sprite may be null, so a handler must cope with a purchase that has no icon. The last
    /// value tells success from failure, as the event is raised with either.
    /// </summary>
    public static event UnitEventHandlerStringStringSpriteStringBool? OnShowPurchaseSucceedScreen;
    public static event UnitEventHandlerStringIntString? OnWinSpinWheel;
    /// <summary>
    /// Carries no time. It only says that the time is ready, and a handler has to get the value
    /// elsewhere.
    /// </summary>
    public static event UnitEventHandler? OnInternetTimeReady;

    // The server
    public static event UnitEventHandler? OnDataRestored;
    /// <summary>
    /// The first string is the key and the second the value. The compiler can't notice if they are
    /// swapped.
    /// </summary>
    public static event UnitEventHandlerStringString? OnSendToServer;
    /// <summary>
    /// The two bools stand side by side: first whether to show the alert, then whether the update
    /// is a must.
    /// </summary>
    public static event UnitEventHandlerIntBoolBoolString? OnUpdateAvailable;
    /// <summary>
    /// The string is the document itself, not an address or a version.
    /// </summary>
    public static event UnitEventHandlerString? OnNewLevelsDataAvailable;
    public static event UnitEventHandlerBool? OnServerSaidSetBannerAds;
    public static event UnitEventHandlerBool? OnServerSaidSetInterstitialBannerAds;
    /// <summary>
    /// Carries the total so far, not the latest payment, so a handler should replace its figure and
    /// not add to it.
    /// </summary>
    public static event UnitEventHandlerDouble? OnTotalSpentMoneyUpdated;
    public static event UnitEventHandlerStringString? OnReferrerInstall;

    // Ads
    public static event UnitEventHandler? OnShowInterstitialVideoAd;
    public static event UnitEventHandlerBool? OnInterstitialVideoAdReady;
    /// <summary>
    /// The bool says whether the video was watched. A handler must read it, and not take the event
    /// alone as proof.
    /// </summary>
    public static event UnitEventHandlerBool? OnInterstitialVideoAdCompleted;
    /// <summary>
    /// One event serves both ways: true asks for the banner to be shown, false for it to be hidden.
    /// </summary>
    public static event UnitEventHandlerBool? OnShowBannerAds;
    public static event UnitEventHandlerBool? OnShowInterstitialBannerAd;
    public static event UnitEventHandlerBool? OnBannerAdReady;
    /// <summary>
    /// Tells whether the banner is on the screen, while OnBannerAdReady tells whether there is one
    /// to show.
    /// </summary>
    public static event UnitEventHandlerBool? OnBannerAdVisible;

    // The interface
    public static event UnitEventHandler? OnQuitGame;
    /// <summary>
    /// Raised from VYKOBJECT.OnStep when the screen changes between portrait and landscape. It
    /// carries no value, but VYKOBJECT.currentDeviceOrientation already holds the new one when the
    /// handlers run.
    /// </summary>
    public static event UnitEventHandler? OnDeviceOrientationChanged;
    public static event UnitEventHandler? OnUIChanges;
    public static event UnitEventHandler? OnModeMaskProcessingCompleted;
    public static event UnitEventHandlerImage? OnScreenshotAndShare;

    // Spare
    public static event UnitEventHandler? onRetryClicked;
    public static event UnitEventHandler? onPlayClicked;
    public static event UnitEventHandler? onGameOver;
    public static event UnitEventHandler? onResetBgColors;
    public static event UnitEventHandler? onUpdateSpeed;
    public static event UnitEventHandler? onCustomEvent01;
    public static event UnitEventHandler? onCustomEvent02;
    public static event UnitEventHandler? onCustomEvent03;
    public static event UnitEventHandler? OnBBDeviceIDChange;
    public static event UnitEventHandlerBool? OnGameOrientationLandscape;
#pragma warning disable CS0414 // It can be subscribed to, but nothing raises it.
    public static event UnitEventHandler? onScoreChanged;
#pragma warning restore CS0414

    /// <summary>
    /// An event without subscribers is null, and the null-conditional call then does nothing, so
    /// senders needn't check first. The list of handlers is fixed when the call begins: one that
    /// subscribes or unsubscribes during it changes only later calls. The other senders below work
    /// in the same way.
    /// </summary>
    public static void SendSpecifiedChipInField(string chipType, bool isInField) =>
        OnSpecifiedChipInField?.Invoke(chipType, isInField);
    public static void SendOnLevelToBeStarted(int level) => OnLevelToBeStarted?.Invoke(level);
    public static void SendLevelStats(
        int level, bool won, string limitLetter, int limit, int stepsUsed, int scoreBeforeDetonation, int score, int stars) =>
        OnLevelStats?.Invoke(level, won, limitLetter, limit, stepsUsed, scoreBeforeDetonation, score, stars);
    public static void SendBoostersInfoOKClicked(string itemId) => OnBoostersInfoOKClicked?.Invoke(itemId);

    /// <summary>
    /// Six of the eight arguments are strings, so a wrong order would compile and reach the
    /// handlers unnoticed. Named arguments at the call are the surest guard.
    /// </summary>
    public static void SendOnIAPPurchased(
        string itemName, string price, string package, string calledFrom,
        int goodCount, int initialCredits, string receipt, string transactionID) =>
        OnIAPPurchasedNamePricePurchasedInitial?.Invoke(
            itemName, price, package, calledFrom, goodCount, initialCredits, receipt, transactionID);
    public static void SendShowPurchaseSucceedScreen(
        string title, string value, Sprite? icon, string description, bool succeeded) =>
        OnShowPurchaseSucceedScreen?.Invoke(title, value, icon, description, succeeded);
    public static void SendOnWinSpinWheel(string itemId, int count, string source) =>
        OnWinSpinWheel?.Invoke(itemId, count, source);
    public static void SendInternetTimeReady() => OnInternetTimeReady?.Invoke();

    public static void SendOnDataRestored() => OnDataRestored?.Invoke();
    public static void SendToServer(string key, string value) => OnSendToServer?.Invoke(key, value);
    /// <summary>
    /// The order is version, showUpdateAlert, mustUpdate, updateNote, and handlers receive it just
    /// so.
    /// </summary>
    public static void SendUpdateAvailable(int version, bool showUpdateAlert, bool mustUpdate, string updateNote) =>
        OnUpdateAvailable?.Invoke(version, showUpdateAlert, mustUpdate, updateNote);
    public static void SendOnNewLevelsDataAvailable(string document) => OnNewLevelsDataAvailable?.Invoke(document);
    /// <summary>
    /// Passes on the server's decision about banners. SendShowBannerAds is a separate event that
    /// asks for one to be shown or hidden, and neither call raises the other.
    /// </summary>
    public static void ServerSaidSetBannerAds(bool allow) => OnServerSaidSetBannerAds?.Invoke(allow);
    public static void ServerSaidSetInterstitialBannerAds(bool allow) => OnServerSaidSetInterstitialBannerAds?.Invoke(allow);
    public static void SendTotalSpentMoneyUpdated(double total) => OnTotalSpentMoneyUpdated?.Invoke(total);
    public static void SendReferrerInstall(string key, string value) => OnReferrerInstall?.Invoke(key, value);

    public static void SendShowInterstitialVideoAd() => OnShowInterstitialVideoAd?.Invoke();
    public static void SendInterstitialVideoAdReady(bool isReady) => OnInterstitialVideoAdReady?.Invoke(isReady);
    public static void SendInterstitialVideoAdCompleted(bool watched) => OnInterstitialVideoAdCompleted?.Invoke(watched);
    public static void SendShowBannerAds(bool show) => OnShowBannerAds?.Invoke(show);
    public static void SendShowInterstitialBannerAd(bool show) => OnShowInterstitialBannerAd?.Invoke(show);
    public static void SendBannerAdReady(bool isReady) => OnBannerAdReady?.Invoke(isReady);
    public static void SendOnBannerAdVisible(bool isVisible) => OnBannerAdVisible?.Invoke(isVisible);

    public static void SendOnQuitGame() => OnQuitGame?.Invoke();
    public static void SendOnDeviceOrientationChanged() => OnDeviceOrientationChanged?.Invoke();
    public static void SendOnUIChanges() => OnUIChanges?.Invoke();
    public static void SendModeMaskProcessingCompleted() => OnModeMaskProcessingCompleted?.Invoke();
    public static void SendScreenshotAndShare(Image title) => OnScreenshotAndShare?.Invoke(title);

    public static void SendOnRetryClicked() => onRetryClicked?.Invoke();
    public static void SendOnPlayClicked() => onPlayClicked?.Invoke();
    public static void SendOnGameOver() => onGameOver?.Invoke();
    public static void ResetBgColors() => onResetBgColors?.Invoke();
    public static void SendUpdateSpeed() => onUpdateSpeed?.Invoke();
    public static void sendOnCustomEvent01() => onCustomEvent01?.Invoke();
    public static void sendOnCustomEvent02() => onCustomEvent02?.Invoke();
    public static void sendOnCustomEvent03() => onCustomEvent03?.Invoke();
    public static void SendOnBBDeviceIDChange() => OnBBDeviceIDChange?.Invoke();
    /// <summary>
    /// Independent of SendOnDeviceOrientationChanged: it has its own subscribers and hands them the
    /// orientation as a bool.
    /// </summary>
    public static void SendOnGameOrientationLandscape(bool isLandscape) => OnGameOrientationLandscape?.Invoke(isLandscape);

    /// <summary>
    /// Drops the subscribers of all events at once, as static fields would otherwise keep handlers
    /// of objects that are gone. It must run before the new subscribers register, or they are
    /// dropped too. An event added to this class needs a line here as well, since nothing finds it
    /// by itself.
    /// </summary>
    internal static void ResetStatics()
    {
        // A chain works only among events of one delegate type, because the value of each
        // assignment has the type of the event on its left. That is why the lines are grouped by
        // type.
        OnInternetTimeReady = OnDataRestored = OnShowInterstitialVideoAd = OnQuitGame = OnDeviceOrientationChanged = null;
        OnUIChanges = OnModeMaskProcessingCompleted = onRetryClicked = onPlayClicked = onGameOver = onResetBgColors = null;
        onUpdateSpeed = onCustomEvent01 = onCustomEvent02 = onCustomEvent03 = OnBBDeviceIDChange = onScoreChanged = null;
        OnServerSaidSetBannerAds = OnServerSaidSetInterstitialBannerAds = OnInterstitialVideoAdReady = null;
        OnInterstitialVideoAdCompleted = OnShowBannerAds = OnShowInterstitialBannerAd = OnBannerAdReady = null;
        OnBannerAdVisible = OnGameOrientationLandscape = null;
        OnLevelToBeStarted = null;
        OnTotalSpentMoneyUpdated = null;
        OnBoostersInfoOKClicked = OnNewLevelsDataAvailable = null;
        OnScreenshotAndShare = null;
        OnSpecifiedChipInField = null;
        OnSendToServer = OnReferrerInstall = null;
        OnWinSpinWheel = null;
        OnUpdateAvailable = null;
        OnLevelStats = null;
        OnShowPurchaseSucceedScreen = null;
        OnIAPPurchasedNamePricePurchasedInitial = null;
    }
}
