/*
 * Puts a gear on the map and a menu under it, closed at first. Toggle is the one way in and out by
 * hand: the gear, the area outside the card and the modal all call it, and it passes the menu to
 * the animator. Showing any page closes the menu directly, without the animator.
 */
namespace Quillorant.Scene;

/// <summary>The gear on the map and the menu that drops from it.</summary>
static class SettingsMenu
{
    const float Width = Ui.DialogWidth + 44;
    const float Height = 326;

    /// <summary>
    /// "Card" is the name given in Card below. Its pivot is the top right corner, so it grows out
    /// from beside the gear.
    /// </summary>
    static readonly AnimationClip Drop = new AnimationClip("Drop", 0.22f)
        .Opacity("", Curves.Out(0, 1))
        .Scale("Card", Curves.Overshoot(0.7f, 1));

    public static void AddTo(PageBook book)
    {
        var animator = new SetingsMenuAnimator();
        // Toggle captures both the animator and the menu, so they must be assigned before it is
        // first handed out on the next line.
        var menu = new Node("Menu").Stretched().Hidden();
        menu.With(animator, new Modal(Toggle)).Animated(Drop);
        var outside = new Button();
        outside.Clicked += Toggle;
        // The vignette comes before the card, which has its own pointer target so that a press on
        // it doesn't count as one outside.
        menu.Add(
            Ui.Vignette().Named("CloseSettings").Faded(0.55f).With(outside),
            Card(book).With(new PointerTarget()).At(Anchor.TopRight, -14, -78));

        var gear = Ui.Disc("gear", Hue.Blue, Toggle, 58).At(Anchor.TopRight, -44, -42);
        book.Map.Node.Add(new Node("Settings").Stretched().Sorted(SortingLayer.UI, Depth.Base + 1).Add(menu, gear));
        // Keeps the menu from still being open when the player comes back to the map.
        UIAssistant.onShowPage += _ => menu.IsActive = false;

        void Toggle() => animator.ShowSettings(menu);
    }

    static Node Card(PageBook book) => Ui.Wafer(Width, Height).Named("Card").Do(card => card.Pivot = Anchor.TopRight).Add(
        new Node("Foot").At(Anchor.Bottom, 0, Ui.DialogFoot).Add(Ui.Meadow(tulips: false)),
        Ui.Heading("Settings/Title", 300, 120).Down(42),
        Ui.SettingsSwitches().Down(148),
        Footer(book).Down(272));

    /// <summary>Ways to reach us, and the version.</summary>
    static Node Footer(PageBook book) => Ui.Row(300, 14,
        Ui.Disc("mail", Hue.Blue, EmailUs.SendEmail, 50).As(out var mail),
        Ui.Disc("apps", Hue.Orange, ServiceAssistant.main.MoreApps, 50)
            .Do(apps => apps.IsActive = ServiceAssistant.main.MoreAppsLink != ""),
        Ui.Picture("icons/partner", 50).As(out var partner),
        Ui.Label(Theme.OnCream(18), 72, 40).Named("Version").With(new AppVersion()).OpeningTheLog(book))
        .With(new EmailUs(mail), new TovrinLogo(partner));
}
