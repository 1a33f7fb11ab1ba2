/*
 * Builds the "NoMoreMoves" popup for levels limited by moves and by time alike. Title and offer
 * exist in both versions, and ByLimit wraps each in a node tied to its limitation. The two offers
 * are also stored in SessionAssistant, which must exist before AddTo runs.
 */
namespace Quillorant.Scene;

/// <summary>The offer to play on when the moves or seconds have run out.</summary>
static class NoMoreMovesPage
{
    public static void AddTo(PageBook book)
    {
        // The offers are stored first because the dialog below reads them back from the session.
        // They are for 5 moves and 15 seconds.
        var session = SessionAssistant.main;
        (session.BuyMoreMovesButton, session.BuyMoreTimeButton) = (Offer("move", 5), Offer("time", 15));

        var title = ByLimit(Ui.Title("Continue/OutOfMoves"), Ui.Title("Continue/OutOfTime"));
        book.Popup("NoMoreMoves", Ui.Dialog(title, 400, null,
            Ui.Meadow(),
            Ui.Radiance(250).Down(88),
            Pack().Down(76),
            Ui.Text("Continue/Pitch", Theme.Body with { Size = 21 }, Ui.DialogWidth, 34).Down(184),
            ByLimit(session.BuyMoreMovesButton, session.BuyMoreTimeButton).Down(242),
            Ui.Button("Continue/GiveUp", Hue.Pink, GiveUp, 170, 48).Down(316).AnsweringBack(),
            Ui.Wallet().Down(374)));
    }

    static Node ByLimit(Node forMoves, Node forTime) =>
        new Node("ByLimit").Add(Ui.OnlyFor(Limitation.Moves, forMoves), Ui.OnlyFor(Limitation.Time, forTime));

    /// <summary>
    /// Giving up touches neither offer: it tells the session to continue, then shows the "Field"
    /// page.
    /// </summary>
    static void GiveUp()
    {
        SessionAssistant.main.Continue();
        UIAssistant.main.ShowPage("Field");
    }

    /// <summary>
    /// The button has no action of its own; ContinuePurchaser receives it along with the parts it
    /// controls. The coin and video icons overlap, at 36 and 30 with widths of about 40, so they
    /// are alternatives for one place.
    /// </summary>
    static Node Offer(string goodId, int count)
    {
        var button = Ui.Button(
            "BuyContinue", Hue.Green, null, 280, 64,
            Ui.Text("Continue/PlayOn", Theme.On(Hue.Green, 30), 122, 50).At(-58 * Ui.Onward, 0),
            Ui.Picture("icons/coin", 42).At(36 * Ui.Onward, 1).As(out Node coin),
            Ui.Picture("icons/video", 40).At(30 * Ui.Onward, 0).As(out Node video),
            Ui.Label(Theme.On(Hue.Green, 32), 68, 50).At(88 * Ui.Onward, 0).As(out Label price));
        var offer = new ContinuePurchaser
        {
            goodId = goodId,
            price = price,
            coinIcon = coin,
            videoIcon = video,
            purchaseButton = button.Get<Button>(),
        };
        offer.SetGoodCount(count);
        return new Node("Offer").With(offer).Add(button);
    }

    /// <summary>
    /// ContinuePackMask gets whole prizes as well as captions inside them. The two captions of the
    /// moves prize lie in the same place, as do those of the time prize, so only one of each pair
    /// can be readable at a time. ExtraTime5 receives the caption for 8 seconds.
    /// </summary>
    static Node Pack() => Ui.Row(
        Ui.DialogWidth - 10, 0,
        Prize("icons/moves", 130, Amount("Moves", 2).As(out Node moves2), Amount("Moves", 5).As(out Node moves5))
            .As(out Node moves),
        Prize("icons/clock", 130, Amount("Seconds", 8).As(out Node time8), Amount("Seconds", 15).As(out Node time15))
            .As(out Node time),
        Prize("pieces/cross-red", 92, Caption("Continue/Bonus", 88)).As(out Node cross),
        Prize("pieces/ultra-colour-bomb", 92, Caption("Continue/Bonus", 88)).As(out Node ultra))
        .With(new ContinuePackMask
        {
            ExtraMoves = moves,
            ExtraMoves2 = moves2,
            ExtraMoves5 = moves5,
            ExtraTime = time,
            ExtraTime5 = time8,
            ExtraTime15 = time15,
            CrossBomb = cross,
            UltraColorBomb = ultra,
        });

    /// <summary>
    /// The height offset keeps the lower edges level whatever the size. For 130 the picture is 122
    /// tall at 7, for 92 it is 84 tall at -12, and both end at -54, just above the middle of the
    /// caption.
    /// </summary>
    static Node Prize(string sprite, float size, params ReadOnlySpan<Node> captions) =>
        new Node("Prize").Sized(size + 6, size).Add(Ui.Picture(sprite, size - 8).At(0, size / 2 - 58).Floating()).Add(captions);

    /// <summary>
    /// The amount is part of the term, as in "Continue/Moves5", so a new amount needs a text of its
    /// own.
    /// </summary>
    static Node Amount(string unit, int amount) => Caption($"Continue/{unit}{amount}", 136);

    static Node Caption(string term, float width) => new Node("Caption").At(0, -68).Add(
        Ui.Plate("widgets/pill-pink", width, 40).At(0, -3),
        Ui.Text(term, Theme.On(Hue.Pink, 21), width - 22, 30));
}
