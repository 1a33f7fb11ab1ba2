/*
 * Registers two pages about a level's goal: a popup that explains it, and a banner that sweeps
 * over the display once it is reached. Description builds the popup, while Band and the inline
 * banner node are the parts that Sweep animates.
 */
namespace Quillorant.Scene;

/// <summary>The popup that explains a level's goal, and the banner for reaching it.</summary>
static class GoalPages
{
    /// <summary>
    /// The clips find their targets by node name, so "Band" and "Banner" must match the names given
    /// below. Times are fractions of the clip: the band is open at 0.2 seconds, and the banner
    /// overshoots to 26 at 0.36 before resting at about 0.5.
    /// </summary>
    static readonly Motion Sweep = new(
        new AnimationClip("Show", 0.8f)
            .ScaleY("Band", Curves.Keys((0, 0), (0.25f, 1)))
            .X("Banner", Curves.Keys((0, -1100), (0.45f, 26), (0.62f, 0)))
            .Opacity("", Curves.Keys((0, 0), (0.15f, 1))),
        new AnimationClip("Hide", 0.3f).X("Banner", Curves.In(0, 1100)).Opacity("", Curves.In(1, 0)));

    public static void AddTo(PageBook book)
    {
        book.Popup("TargetModeDescription", Description());

        var banner = book.Panel("TargetIsReached", Sweep, Depth.Popup, Band(), new Node("Banner").Add(
            Ui.Sunshine(300).At(0, 10),
            Ui.Sparkles(480, 220),
            Ui.Picture("pictures/mascot-happy", 150).At(0, 54),
            Ui.Ribbon(Ui.Text("TargetIsReached", Theme.On(Hue.Pink, 44), 300, 60), 460).At(0, -42)));
        book.Page(new("TargetIsReached", [book.Hud, banner]));
    }

    /// <summary>
    /// Down places a centre, so adding half the summary's height puts its top edge 12 below the
    /// dialog's top.
    /// </summary>
    static Node Description() => Ui.Dialog(Ui.BlankTitle().Showing("TargetModeName"), 354, Ui.GoBack,
        Ui.Meadow(),
        Ui.GoalSummary(Ui.DialogWidth).Down(12 + Ui.GoalSummaryHeight / 2),
        Ui.Advice(Ui.DialogWidth, 100).Down(226),
        Ui.Button("OK", Hue.Green, Ui.GoBack, 190, 60).Down(312));

    static Node Band() =>
        Ui.Plate("widgets/white", 0, 270).Named("Band").Across(Anchor.Centre.Y).Tinted(Theme.Shadow with { A = 0.78f });
}
