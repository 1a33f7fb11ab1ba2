/*
 * Turns events and keys into page requests, saves and stored flags. OnCreate publishes main, sets
 * the support address and subscribes to updates, video ads and page changes. An update event fills
 * in UpdatePage, which must be assigned by then, and starts a routine that holds the notice back
 * until the map is at rest. OnStep opens the quit page from the resting map.
 */
using System.Globalization;
using Qest.Utils;

namespace Quillorant;

/// <summary>What surrounds the game: pausing and quitting, the update notice, rating, store links and sharing.</summary>
public sealed partial class ServiceAssistant(ReleaseSettings release) : Component
{
    public UpdatePage UpdatePage = null!;

    /// <summary>
    /// Null until an update is announced, then the flag for that version.
    /// </summary>
    StoredFlag? versionUpdateClicked;

    public static ServiceAssistant main { get; private set; } = null!;

    public bool playingInterstitiaVideolAd { get; private set; }

    public static string MyEscapeURL(string url) => Email.MyEscapeURL(url);

    public void SetPlayingInterstitiaVideolAdTrue() => playingInterstitiaVideolAd = true;

    /// <summary>
    /// The ad is over whether or not it was watched, so the argument makes no difference.
    /// </summary>
    public void SetPlayingInterstitiaVideolAdFalse(bool watched) => playingInterstitiaVideolAd = false;

    public void ShowPauseMenu()
    {
        // A request made during a video ad is dropped, not put off.
        if (!playingInterstitiaVideolAd)
            UIAssistant.main.ShowPage("Pause");
    }

    public void QuitGame()
    {
        // There is no next step in which to save.
        UserProfileUtils.WriteProfileOnDevice(ProfileAssistant.main.local_profile);
        EventsMngr.SendOnQuitGame();
        Quit();
    }

    public void Quit() => Services.Window.Quit();

    /// <summary>
    /// A value that rounds to 1 turns reminders on, and any other turns them off, whatever the name
    /// suggests.
    /// </summary>
    public void MuteNotification(float p_actif) => Stored.RemindersAreOn.Set(Maths.Round(p_actif) == 1);

    public void ScreenshotAndShare(Image QuillorantTitleImg)
    {
        if (AnalyticsEvents.AreAllWanted)
            AnalyticsEvents.AchievementShared();
        EventsMngr.SendScreenshotAndShare(QuillorantTitleImg);
    }

    public void UpdateAvailable(int version, bool showUpdateAlert, bool mustUpdate, string updateNote)
    {
        Log.Info("UpdateAvailable");
        // Fetched before the early return, so that UpdateClicked can record a click even when no
        // notice is shown.
        versionUpdateClicked = Stored.UpdateClicked(version);
        versionUpdateClicked.Default(false);
        if (!showUpdateAlert)
            return;

        // The later dot goes in first, so it doesn't shift the place of the other. 123 becomes
        // 12.3 and then 1.2.3; 45 is padded to 045 and becomes 0.4.5; 1234 becomes 1.2.34.
        string dotted = version.ToString("000", CultureInfo.InvariantCulture).Insert(2, ".").Insert(1, ".");
        UpdatePage.UpdateDescription1.Text = Services.Localisation.Translate("UpdateVersionDetails", dotted);
        // An empty note leaves the label's present text.
        if (updateNote != "")
            UpdatePage.UpdateDescription2.Text = updateNote;
        UpdatePage.CloseButton.IsActive = !mustUpdate;
        // An optional notice stays away once its version was clicked; a required one opens
        // regardless.
        if (mustUpdate || !versionUpdateClicked.Value)
            Run(ShowUpdateNotice());
    }

    public void UpdateClicked()
    {
        Services.Links.Open(StorePage());
        UIAssistant.main.ShowPreviousPage();
        versionUpdateClicked?.Set(true);
    }

    protected override void OnCreate()
    {
        main = this;
        Services.Window.RunsInBackground = Services.Device.IsEditor;
        Email.email = release.SupportAddress;
        EventsMngr.OnUpdateAvailable += UpdateAvailable;
        EventsMngr.OnShowInterstitialVideoAd += SetPlayingInterstitiaVideolAdTrue;
        EventsMngr.OnInterstitialVideoAdCompleted += SetPlayingInterstitiaVideolAdFalse;
        UIAssistant.onShowPage += page => Run(ConsiderRatingOnMap(page));
        (rate_it_showed, allow_rating) = (Stored.Rated.Value == 1, Stored.AllowRating.Value);
    }

    protected override void OnStep()
    {
        // The map is checked first, so on other pages the keys aren't taken here.
        if (IsRestingOnMap() && (Input.TakeKeyDown(Key.Escape) || Input.TakeKeyDown(Key.Backspace)))
            UIAssistant.main.ShowPage("Quit");
    }

    static bool IsRestingOnMap() => UIAssistant.main.IsRestingOn("LevelList");

    // The server answers whenever it likes; a level's own pages would wipe the notice away, or be stranded by it.
    static IEnumerator ShowUpdateNotice()
    {
        // Being on the map isn't enough: ShowPage drops a request made while panels are still
        // moving.
        yield return Wait.Until(IsRestingOnMap);
        UIAssistant.main.ShowPage("Update");
    }
}
