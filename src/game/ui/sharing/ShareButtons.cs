namespace Quillorant;

/// <summary>Hands the share popup's buttons to the component that does the sharing.</summary>
public sealed class LinkToShareScript(Button FBButton, Button TwitterButton, Button BBMButton, Button CloseButton) : Component
{
    protected override void OnEnable() =>
        Stage.Find("OrvelAsset")?.Get<OrvelSocialSharing>().Initialise(FBButton, TwitterButton, BBMButton, CloseButton);
}

/// <summary>Makes the button on its node share a screenshot.</summary>
/// <param name="QuillorantTitleImg">Shown only in the picture.</param>
public sealed class ShareButtonListener(Image QuillorantTitleImg) : Component
{
    public Button? myselfButton { get; private set; }

    public void actionClicked() => ServiceAssistant.main.ScreenshotAndShare(QuillorantTitleImg);

    protected override void OnStart()
    {
        myselfButton = Node.Get<Button>();
        myselfButton.Clicked += actionClicked;
    }
}

/// <summary>Shows the share button only where the system has a share sheet.</summary>
public sealed class ShareButtonMask(Node ShareButton) : Component
{
    protected override void OnEnable() => ShareButton.IsActive =
        Services.Device is { IsWindowsStore: true } or { Platform: PlatformKind.IPhone or PlatformKind.Android };
}

public sealed class ThirdSharingButton : Component
{
    public Button? ThirdButton;
    public Label? ThirdText;
    public Sprite? SpriteBBM;
}

public sealed class SocialSharing : Component;
