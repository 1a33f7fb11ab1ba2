/*
 * Captures the screen and offers the picture or a text for sharing. OnCreate readies the sharing
 * service and listens for the screenshot event, whose routine prepares the screen, captures it and
 * opens a popup. Initialise has to be given that popup's buttons before they do anything.
 * ScreenShot holds the picture from the capture until one of them is clicked.
 */
namespace Quillorant;

/// <summary>Takes a picture of the screen under the game's title, and offers ways to share it.</summary>
public sealed class OrvelSocialSharing(string sharePageAddress) : Component
{
    public Button? ShareSelectorOther, ShareSelectorFacebook, ShareSelectorTwitter, CloseButton;

    public Screenshot? ScreenShot { get; private set; }

    /// <summary>
    /// Built at each click, so it names the level that is current then.
    /// </summary>
    string ShareText =>
        $"I just completed Level {LevelProfile.main.level} of #Quillorant Story, can you beat me? {sharePageAddress}";

    public void ScreenshotAndShare(Image QuillorantTitleImg) => Run(ScreenshotAndShareCo(QuillorantTitleImg));

    public void Initialise(Button FB, Button Twitter, Button BBM, Button p_CloseButton)
    {
        (ShareSelectorFacebook, ShareSelectorTwitter, ShareSelectorOther, CloseButton) = (FB, Twitter, BBM, p_CloseButton);
        FB.Clicked += () => Services.Sharing.ShareText(SocialNetwork.Facebook, ShareText);
        Twitter.Clicked += () => Services.Sharing.ShareText(SocialNetwork.Twitter, ShareText);
        BBM.Clicked += () => Services.Sharing.OpenSheet("Quillorant", ShareText, ScreenShot);
        // Added after the share handlers, and handlers run in the order they were added, so the
        // sheet gets the picture before it is let go.
        foreach (var button in new[] { FB, Twitter, BBM, p_CloseButton })
            button.Clicked += () => ScreenShot = null;
    }

    /// <summary>The link that brought the player here leads nowhere in the game.</summary>
    public void DeepLinkCallback(string? result) { }

    protected override void OnCreate()
    {
        // Announce needs a ready service, so it either runs now or waits as the callback.
        if (Services.Sharing.IsInitialized)
            Announce();
        else
            Services.Sharing.Initialize(Announce);
        EventsMngr.OnScreenshotAndShare += ScreenshotAndShare;
    }

    void Announce()
    {
        Services.Sharing.ReportActivation();
        Services.Sharing.FetchDeferredLink(DeepLinkCallback);
    }

    IEnumerator ScreenshotAndShareCo(Image title)
    {
        EventsMngr.SendShowBannerAds(false);
        title.Node.IsActive = true;
        // A step has to pass for the hidden banner and the shown title to reach the screen before
        // the capture.
        yield return null;
        ScreenShot = Services.Sharing.Capture();
        // Opened after the capture, which keeps the popup out of the picture.
        Node.Get<PopupOpener>().OpenPopup();
        title.Node.IsActive = false;
        EventsMngr.SendShowBannerAds(true);
    }
}
