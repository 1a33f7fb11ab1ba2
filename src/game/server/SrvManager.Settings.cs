/*
 * Fetches what the server decides for the app, namely settings and level overrides, and the
 * player's country. forceReloadJson starts a chain: wRequestAppInfo hands its text to
 * ProcessJsonAppInfoServer, which applies the entry for this platform and then asks for the levels
 * if the server has a newer version. updateGeoIP stands apart from that chain. Results go into
 * Stored and out through EventsMngr, while ServerResponded carries a code for progress, negative
 * after a failed request.
 */
namespace Quillorant;

public sealed partial class SrvManager
{
    const string NotKnown = ".";
    const int PatientAttempts = 5;
    const int LongestCountry = 100;
    static readonly TimeSpan CountryKeepsFor = TimeSpan.FromDays(10);

    int jsonServerAttempts;
    int geoIPServerAttempts;

    public bool jsonIsLoaded { get; private set; }
    public JsonAppInfoServer jsonAppInfoServer { get; private set; } = new();

    public void forceReloadJson() => Send(wRequestAppInfo());

    /// <returns>False if the text can't be read.</returns>
    public bool ProcessJsonAppInfoServer(string jsonString)
    {
        // Empty text counts as readable and leaves the current settings in place.
        if (jsonString == "")
            return true;
        if (!ServerJson.TryRead(jsonString, out JsonAppInfoServer? settings, out string problem))
        {
            Log.Error($"The server's app settings are unreadable: {Quote(problem)}");
            return false;
        }
        jsonAppInfoServer = settings;
        // An empty address in the settings keeps the one stored before.
        if (settings.email != "")
            Stored.ContactEmail.Set(settings.email);

        // Windows 10 is looked up under a name of its own, and only the system's description tells
        // it from other Windows versions.
        bool isWindows10 = Store == store.Windows
            && Services.Device.OperatingSystem.Contains("windows 10", StringComparison.OrdinalIgnoreCase);
        string platform = (isWindows10 ? store.Windows10 : Store).ToString();
        // Platform has to equal the enum member's name exactly. Without such an entry the new
        // settings are kept, but no switches are applied and no levels are requested.
        if (settings.Destinations.Find(destination => destination.Platform == platform) is not { } ours)
            return true;
        Apply(ours);
        // RemoteLevelsData raises the stored version once it has read a download, so one that
        // fails is asked for again next time.
        if (Stored.LevelsVersion.Value < settings.LevelsVersion)
            Send(wRequestLevelsData());
        return true;
    }

    public IEnumerator setAllowBannerAds(bool p_allowBannerAds) =>
        SetAdSwitch(Stored.AllowBannerAds, p_allowBannerAds, EventsMngr.ServerSaidSetBannerAds);

    public IEnumerator setAllowInterstitialBannerAds(bool p_allowInterstitialBannerAds) => SetAdSwitch(
        Stored.AllowInterstitialBannerAds, p_allowInterstitialBannerAds, EventsMngr.ServerSaidSetInterstitialBannerAds);

    /// <summary>Asks for the player's country while it isn't known, and again every ten days.</summary>
    public void updateGeoIP()
    {
        // Country and date must both be filled in. The test below stops at an unknown country, so
        // the date is parsed only when there is one.
        bool isKnown = Stored.CountryDate.Value is not (NotKnown or "") && Stored.Country.Value != NotKnown;
        if (!isKnown || Services.Clock.Now - Stored.CountryDate.Date >= CountryKeepsFor)
            Send(wRequestGeoIP());
    }

    IEnumerator wRequestAppInfo()
    {
        var request = PostForData("loadJsonFromServer", "AppInfo");
        yield return request.End();
        jsonServerAttempts++;
        if (!request.IsAnswered)
        {
            // The counter includes answered requests. A failure on attempts 1 to 4 gives -1, and
            // from the fifth on -10.
            Notify(jsonServerAttempts < PatientAttempts ? -1 : -10);
        }
        else if (ProcessJsonAppInfoServer(request.Text))
        {
            jsonIsLoaded = true;
            Notify(1);
        }
    }

    void Apply(Destination ours)
    {
        Stored.AllowRating.Set(ours.AllowRating);
        Stored.AllowRatingFromLevel.Set(ours.AllowRatingFromLevel);
        if (appVersion < ours.Version)
        {
            // A limit below 1 makes the update compulsory for all older versions. With MustUpdate
            // and a limit of 12, version 10 must update, while version 12 is merely told of the
            // newer one.
            int below = ours.MustUpdateForVersionsLessThan;
            bool isCompulsory = ours.MustUpdate && (below < 1 || appVersion < below);
            EventsMngr.SendUpdateAvailable(ours.Version, ours.UpdateAlert, isCompulsory, ours.UpdateNote);
        }
        int analyticsFrom = ours.MinAppVersionToEnableCustomEventsAnayltics;
        // Settings can turn this on but not off again, and 0 means that no version qualifies.
        EnableCustomEventsAnayltics |= analyticsFrom != 0 && appVersion >= analyticsFrom;
        Run(setAllowBannerAds(ours.AllowBannerAds));
        Run(setAllowInterstitialBannerAds(ours.AllowInterstitialBannerAds));
        Services.Prefs.Save();
    }

    static IEnumerator SetAdSwitch(StoredFlag stored, bool allow, Action<bool> announce)
    {
        // Stored before the wait, so the value is in place when listeners hear of it.
        stored.Set(allow);
        yield return Wait.Seconds(0.5f);
        announce(allow);
    }

    IEnumerator wRequestLevelsData()
    {
        var request = PostForData("loadJsonLevelsDataFromServer", "LevelsData");
        yield return request.End();
        // The whole answer is passed on as it came; RemoteLevelsData listens for this event and
        // does the parsing.
        if (request.Confirms("OK"))
            EventsMngr.SendOnNewLevelsDataAvailable(request.Text);
    }

    IEnumerator wRequestGeoIP()
    {
        Notify(3);
        var request = Post("updateGeoIPSrv", release.ServerBaseAddress + "getGeoIP.php",
            ("DUI", DUI), ("Store", Store), ("CRPT", MurvaneCrypt));
        yield return request.End();
        geoIPServerAttempts++;

        // A hotel's login page is no country, and would be written out with every save.
        if (!request.IsAnswered || request.Text.Length > LongestCountry || request.Text.Contains('<'))
        {
            Notify(geoIPServerAttempts < PatientAttempts ? -2 : -20);
            yield break;
        }
        // Set together with the date, as updateGeoIP asks again if either is missing.
        Stored.Country.Set(request.Text);
        Stored.CountryDate.Set(Services.Clock.Now);
        Notify(2);
    }

    Request PostForData(string logName, string what) =>
        Post(logName, Murvaneurl + "Data.php", ("CRPT", MurvaneCrypt), ("WhatsNeeded", what));

    void Notify(int code) => ServerResponded?.Invoke(this, new(code));
}
