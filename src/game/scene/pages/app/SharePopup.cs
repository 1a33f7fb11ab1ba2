/*
 * Provides the share button and the popup with the ways to share. Sharer hands Build to a
 * PopupOpener as a method, so the popup is not built along with the pages.
 */
namespace Quillorant.Scene;

static class SharePopup
{
    /// <summary>
    /// Opening ends at the full size where Closing begins, so the popup does not jump between them.
    /// </summary>
    static readonly AnimationClip Opening = new AnimationClip("Open", 0.3f).Scale("", Curves.Overshoot(0, 1));
    static readonly AnimationClip Closing = new AnimationClip("Close", 0.2f).Scale("", Curves.In(1, 0));

    public static Node Sharer(ReleaseSettings release) =>
        new Node("OrvelAsset").With(new OrvelSocialSharing(release.SharePageAddress), new PopupOpener(Build));

    /// <summary>The share button, which only a phone shows.</summary>
    public static Node ShareButton(PageBook book)
    {
        // The logo goes on the canvas, not under the button, and starts hidden; the button's
        // listener receives its image. Each call adds another logo.
        var title = Ui.Picture("widgets/logo", 360, 99).At(Anchor.Bottom, 0, 60).Sorted(SortingLayer.UI, Depth.Overlay).Hidden();
        book.Canvas.Add(title);
        var button = Ui.Disc("share", Hue.Blue, null, 52).With(new ShareButtonListener(title.Get<Image>()));
        // The mask sits on the button's parent, so hiding the button does not switch off the mask
        // too.
        return new Node("Sharing").With(new ShareButtonMask(button)).Add(button);
    }

    static Node Build()
    {
        // The popup is made before the dialog because the dialog's cross needs its Close. The
        // three share buttons have no action here; LinkToShareScript receives them.
        var popup = new Popup();
        var dialog = Ui.Dialog(Ui.Title("Share/Title"), 372, popup.Close,
            Ui.Meadow(),
            Ui.Picture("pictures/mascot-happy", 112).Down(54),
            Ui.Text("Share/Invitation", Theme.Body, Ui.DialogWidth - 20, 46).Down(130),
            Ui.Button("Share/Facebook", Hue.Blue, null, 210, 56).Down(188).As(out Button facebook),
            Ui.Button("Share/Twitter", Hue.Pink, null, 210, 56).Down(258).As(out Button twitter),
            Ui.Button("Share/Other", Hue.Green, null, 210, 56).Down(328).As(out Button other));
        return new Node("SharePopup").Stretched().Sorted(SortingLayer.UI, Depth.Curtain).Add(dialog).With(popup)
            .Animated(Opening, Closing)
            .With(new LinkToShareScript(facebook, twitter, other, dialog.Cross().Get<Button>()));
    }
}
