/*
 * Sets up the client at launch, fills the preference store and takes note of pauses, ratings and
 * install facts. OnCreate does the work in a fixed order: version and device id first, then moved
 * keys, then defaults, then the counters and the store name that build on them. It ends by running
 * StartUp, which registers the device and loads the server's settings once no other request is in
 * progress. The pause flag set here stops the play clock in OnStep, and preferences are saved
 * after a pause or resume and on quitting.
 */
using System.Globalization;
using Qest.Ads;

namespace Quillorant;

/// <summary>The game server's client. While the release names no server it keeps its records and sends nothing.</summary>
public sealed partial class SrvManager(ReleaseSettings release) : SoleComponent<SrvManager>
{
    // The server knows the members of these by name.
    public enum store { Editor, AppWorld, Play, Galaxy, Amazon, Android, Windows10, Windows, AppStore, Tizen, NotDefined }
    public enum androidStore { Play, Galaxy, Amazon }
    public enum Rate { Yes, No, Later, DontLike, Contact }

    public event EventHandler<ServerRespondedEventArgs>? ServerResponded;

    /// <summary>The server's switch for the optional analytics events.</summary>
    public bool EnableCustomEventsAnayltics;
    /// <summary>
    /// OnCreate derives Store from this, and only on Android, so another choice has to be made
    /// before then.
    /// </summary>
    public androidStore AndoidStore = release.Stores.AndroidStore;
    /// <summary>
    /// If still empty in OnCreate, it becomes the product name without its spaces: "My Game" gives
    /// "MyGame".
    /// </summary>
    public string AppShortName = "";

    public static SrvManager instance => Sole;

    /// <summary>The version's first three digits: "112" for 1.12.15.</summary>
    public static string ShortVersion => string.Concat(Services.Device.AppVersion.Where(c => c != '.').Take(3));

    public store Store { get; private set; }

    /// <summary>The version's parts joined, the third one at most 9: 1129 for 1.12.15.</summary>
    public int appVersion { get; private set; }
    public string DUI { get; private set; } = "";

    /// <summary>
    /// Refuses an empty id and "n/a" in upper or lower case. Upload asks this before it wants
    /// anything sent.
    /// </summary>
    public bool isValidDUI() => DUI != "" && !DUI.Equals("n/a", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The member's name itself is stored and later uploaded as "Rated", so renaming a member of
    /// Rate changes the data.
    /// </summary>
    public void OnRate(Rate p_rated)
    {
        Stored.RatedState.Set(p_rated.ToString());
        Stored.RatedVersion.Set(appVersion);
    }

    /// <summary>
    /// Default keeps a value that is already there, so the first report for a key wins over later
    /// ones.
    /// </summary>
    public void OnReferrerInstall(string key, string value) => Stored.InstallFact(key).Default(value);

    public void OnAppPaused() => appIsPaused = true;

    public void OnAppResumed() => appIsPaused = false;

    /// <summary>There is no test of difficulty under way.</summary>
    public void ABTestDifficulty() { }

    protected override void OnCreate()
    {
        // An instance that can't claim the role stops here, before it subscribes to events or
        // counts a start.
        if (!ClaimSole())
            return;
        appVersion = VersionNumber(Services.Device.AppVersion);
        Log.Info($"appVersion: {appVersion}");
        EventsMngr.OnIAPPurchasedNamePricePurchasedInitial += OnItemPurchased;
        EventsMngr.OnSendToServer += sendValueToServer;
        if (AppShortName == "")
            AppShortName = Services.Device.ProductName.Replace(" ", "");
        DUI = Services.Device.UniqueId;
        Log.Info($"DUI:{DUI}");

        // Both moves must come before WriteDefaults. A default written first would make the new
        // key exist, and Migrate would then leave the former value behind.
        Migrate(Stored.FormerAllowBannerAds, Stored.AllowBannerAds);
        Migrate(Stored.FormerRegisteredWithoutId, Stored.RegisteredWithoutId);
        WriteDefaults();
        Stored.StartedNTimes.Add(1);
        rootPlayerProgression.moneySpent = Stored.MoneySpent.Value;
        OAdsManager.UpdateSpentMoney(rootPlayerProgression.moneySpent);
        Store = StoreOfThisBuild();
        Stored.PlatformName.Set(Store.ToString());
        updateGeoIP();
        Run(StartUp());
    }

    protected override void OnStart()
    {
        EventsMngr.OnReferrerInstall += OnReferrerInstall;
        foreach (string key in (string[])["referrer", "utm_source"])
        {
            if (Stored.InstallFact(key) is { Exists: true } saved)
                Log.Info($"Saved {key}: {saved.Value}");
        }
        PopulatePlayerProgressionList();
    }

    protected override void OnPause(bool isPaused) => Run(SaveAfterPause(isPaused));

    protected override void OnQuit() => Services.Prefs.Save();

    IEnumerator StartUp()
    {
        CheckDeviceId();
        // Looks again every 0.2 seconds, so that registration doesn't begin while another request
        // is under way.
        while (serverRequestInProgress)
            yield return Wait.Seconds(0.2f);
        CheckRegistration();
        if (!jsonIsLoaded)
            forceReloadJson();
    }

    /// <summary>
    /// Runs for a pause and for a resume alike. The flag changes only after the 0.6 seconds,
    /// whereas OnAppPaused and OnAppResumed change it at once.
    /// </summary>
    IEnumerator SaveAfterPause(bool isPaused)
    {
        yield return Wait.Seconds(0.6f);
        appIsPaused = isPaused;
        Services.Prefs.Save();
    }

    static int VersionNumber(string version)
    {
        // Needs at least three numeric parts, or it throws; a fourth is ignored. "1.12.15" gives
        // 1, 12 and 15, the last is cut to 9, and the joined text "1129" is parsed. So 1.12.9 and
        // 1.12.15 share a number.
        int[] parts = Array.ConvertAll(version.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture));
        return int.Parse($"{parts[0]}{parts[1]}{Math.Min(parts[2], 9)}", CultureInfo.InvariantCulture);
    }

    static void Migrate(StoredFlag former, StoredFlag present)
    {
        // A value under the present key wins, and the former one then stays where it is. After a
        // move the former key is gone, so the next launch does nothing here.
        if (!former.Exists || present.Exists)
            return;
        present.Set(former.Value);
        former.Delete();
    }

    /// <summary>
    /// Fills in missing keys only, so it can run at each launch without undoing saved values. DUI
    /// and appVersion must be set by then; appVersion 1129 gives a first LevelsVersion of 112900.
    /// </summary>
    void WriteDefaults()
    {
        Stored.DUI.Default(DUI);
        Stored.LevelsVersion.Default(appVersion * 100);
        Stored.AllowRatingFromLevel.Default(10);
        Stored.Country.Default(NotKnown);
        Stored.CountryDate.Default(NotKnown);
        Stored.LevelOverrides.Default("");
        Stored.Progression.Default("");
        Stored.RatedState.Default("");
        Stored.AllowRating.Default(false);
        Stored.RegisteredWithoutId.Default(false);
        Stored.RatingGiftIsDue.Default(false);
        Stored.LossesSinceUpload.Default(0);
        Stored.RatedVersion.Default(0);
        Stored.RatingReward.Default(0);
        Stored.PlayedNTimes.Default(0);
        Stored.TotalPlayedTime.Default(0);
        Stored.MoneySpent.Default(0);
    }

    /// <summary>
    /// The first matching row wins. Windows is tested before the editor, and the editor before the
    /// other platforms, so an editor whose platform reads as Android still counts as Editor.
    /// </summary>
    store StoreOfThisBuild() => Services.Device switch
    {
        { IsWindowsStore: true } or { Platform: PlatformKind.WindowsDesktop } => store.Windows,
        { IsEditor: true } => store.Editor,
        { Platform: PlatformKind.Tizen } => store.Tizen,
        { Platform: PlatformKind.IPhone } => store.AppStore,
        { Platform: PlatformKind.Android } => AndoidStore switch
        {
            androidStore.Play => store.Play,
            androidStore.Galaxy => store.Galaxy,
            androidStore.Amazon => store.Amazon,
            _ => store.Android,
        },
        _ => store.NotDefined,
    };
}
