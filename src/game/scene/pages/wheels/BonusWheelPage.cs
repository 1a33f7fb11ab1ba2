/*
 * Builds the bonus wheel's popup, its reward popup and the map button that opens the wheel. AddTo
 * makes the disc, pointer, card and reward panel first, then hands their working parts to one
 * SpinWheel. The prizes go another way, through ProjectParameters.main, which must exist before
 * AddTo runs.
 */
namespace Quillorant.Scene;

static class BonusWheelPage
{
    const string Name = "BonusWheel";

    /// <summary>
    /// Both clips go to the spin and the stop button, which lie at one spot, so one can shrink away
    /// as the other springs up.
    /// </summary>
    static readonly AnimationClip Showing = new AnimationClip("SWButtonShow", 0.25f).Scale("", Curves.Overshoot(0, 1));
    static readonly AnimationClip Hiding = new AnimationClip("SWButtonHide", 0.2f).Scale("", Curves.In(1, 0));

    // One sector's worth of turning, with the peg in the middle.
    static readonly AnimationClip Flicking =
        new AnimationClip("Flick", 1).Rotation("", Curves.Keys((0.32f, 0), (0.5f, 26), (0.62f, -5), (0.72f, 0)));

    public static void AddTo(PageBook book)
    {
        ProjectParameters.main.spinWheelRewards = WheelPrizes.Bonus();
        // The cells hold gifts at first, named Icon0 to Icon7. WheelPrizes.Bonus lists eight
        // prizes, the same number as WheelLook.Cells.
        var disc = WheelLook.Disc(Enumerable.Range(0, WheelLook.Cells)
            .Select(i => Ui.Picture("icons/gift", 80).Named($"Icon{i}").InCell(i, 144)));
        var pointer = WheelLook.Pointer().With(new ClipPlayer(Flicking));
        var number = Theme.On(Hue.Gold, 40);

        // The three captions are added to the well without a position of their own, so they would
        // overlap if more than one were shown.
        var card = Ui.Dialog(Ui.Title("Wheel/Bonus"), WheelLook.CardHeight, Ui.GoBack,
            Ui.Meadow(),
            Ui.Well(Ui.DialogWidth, 136).Down(80).Add(
                Caption("Wheel/Free", Ui.Picture("icons/gift", 70)).As(out var free),
                Caption("Wheel/SpinsLeft", Ui.Picture("icons/spin", 58), Ui.Count(ItemId.Spin, number, 64, 54)).As(out var spins),
                Caption("Wheel/Price", Ui.Picture("icons/coin", 58), Ui.LiveWord("SpinCost", number, 64, 54)).As(out var price)),
            Control("Wheel/Spin", Hue.Green).As(out Button spin),
            Control("Wheel/Stop", Hue.Orange).As(out Button stop));

        // Only the stop button may be pressed while the wheel turns, so the cross is put under a lock.
        var locker = new Node("Locker").Stretched().Hidden().With(new Modal(() => { }));
        // The lock is stretched over the cross alone, and its Modal gets an empty action, so the
        // rest of the card stays in reach.
        card.Cross().Add(locker);

        var reward = WheelLook.WinPanel(
            Ui.Picture("icons/gift", 0).As(out Image rewardIcon),
            Ui.LiveWord("LastReward", Theme.OnCream(22) with { Wraps = true }, Ui.DialogWidth - 20, 58),
            Ui.GoBack);
        // The clip's name is read from Flicking, so it can't drift from the clip that the pointer
        // was given.
        var wheel = new SpinWheel
        {
            spinButton = spin,
            stopButton = stop,
            freeCounter = free,
            spinCounter = spins,
            seedCounter = price,
            locker = locker,
            rewardIcon = rewardIcon,
            wheel = disc,
            cursor = pointer.Get<ClipPlayer>(),
            cursorClipName = Flicking.Name,
        };

        book.Popup(Name, new Node("Dialog").Stretched().Add(WheelLook.Stand(disc, pointer, card).With(wheel)));
        book.Popup("SpinWheelReward", reward);
        MapPage.Corner(book).Add(WheelLook.MapButton("Wheel/Bonus", 1, () => UIAssistant.main.ShowPage(Name)));
    }

    static Node Control(string term, Hue hue) =>
        Ui.Button(term, hue, null, 210).Down(WheelLook.ButtonDepth).With(new ClipPlayer(Showing, Hiding));

    static Node Caption(string term, params ReadOnlySpan<Node> items) => new Node(term).Add(
        Ui.Text(term, Theme.OnCream(22), Ui.DialogWidth - 40, 30).At(0, 40),
        Ui.Row(200, 6, items).At(0, -16));
}
