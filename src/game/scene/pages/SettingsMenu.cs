/*
 * Builds the gear button and the hidden menu under the map's node. The gear, the dimmed fill
 * outside the card and the Modal share one Toggle, which hands the menu to a single
 * SetingsMenuAnimator. Footer lets other code add buttons to the card, but only after AddTo has
 * built it.
 */
namespace Quillorant.Scene;

/// <summary>The gear on the map and the menu that drops from it. Other buttons go into its row "Footer".</summary>
static class SettingsMenu
{
    const float Width = 364;
    const float Height = 338;

    /// <summary>
    /// The empty path means the menu itself and "Card" its child of that name, so the fade covers
    /// the whole menu while only the card grows.
    /// </summary>
    static readonly AnimationClip Drop = new AnimationClip("Drop", 0.22f)
        .Opacity("", Curves.Out(0, 1))
        .Scale("Card", Curves.Overshoot(0.7f, 1));

    /// <summary>A row under the switches, 300 wide with room for things 56 tall.</summary>
    public static Node Footer(PageBook book) => book.Map.Node.Child("Settings/Menu/Card/Footer");

    public static void AddTo(PageBook book)
    {
        var animator = new SetingsMenuAnimator();
        var menu = new Node("Menu").Stretched().Hidden();
        menu.With(animator, new Modal(Toggle), new ClipPlayer(Drop) { PlaysOnEnable = true, UsesRealTime = true });
        var outside = new Button();
        outside.Clicked += Toggle;
        menu.Add(
            Ui.Fill("widgets/vignette").Named("CloseSettings").Faded(0.55f).With(outside),
            Card().With(new PointerTarget()).At(Anchor.TopRight, -14, -78));

        var gear = Ui.Disc("gear", Hue.Blue, Toggle, 58).At(Anchor.TopRight, -44, -42);
        // Footer finds its row through the names Settings, Menu, Card and Footer, so renaming or
        // regrouping these nodes breaks that look-up.
        book.Map.Node.Add(new Node("Settings").Stretched().Sorted(SortingLayer.UI, Depth.Base + 1).Add(menu, gear));
        // A page change hides the menu at once, without going through the animator.
        UIAssistant.onShowPage += _ => menu.IsActive = false;

        void Toggle() => animator.ShowSettings(menu);
    }

    static Node Card() => Ui.Wafer(Width, Height).Named("Card").Do(card => card.Pivot = Anchor.TopRight).Add(
        Ui.Heading("Settings/Title", 300, 120).Down(42),
        Ui.SettingsSwitches().Down(148),
        Ui.Row(300, 14).Named("Footer").Down(276));
}
