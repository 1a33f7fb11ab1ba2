/*
 * Registers the popup about lives, which has two states: none left, with a countdown, or at least
 * one held. Both are built together and switched by the life count, so title and body change in
 * step if a life arrives while it is open.
 */
namespace Quillorant.Scene;

/// <summary>Tells a player with no lives when the next one comes, and offers more.</summary>
static class NotEnoughLivesPage
{
    /// <summary>
    /// The buy button stands outside both states and so stays in either. Its second argument
    /// repeats this popup's own name, so the two must match.
    /// </summary>
    public static void AddTo(PageBook book) => book.Popup("NotEnoughLifes", Ui.Dialog(Title(), 340, Ui.GoBack,
        Ui.Meadow(),
        Ui.Sunburst(300).Down(74),
        Ui.WhileOutOf(ItemId.Life,
            Ui.Picture("icons/life-broken", 140).Down(76).Floating(),
            Ui.Heading("Lives/Next", Ui.DialogWidth - 16, 170).Down(160),
            Ui.Well(210, 70).Down(212).Add(
                Ui.Picture("icons/clock", 46).At(-62, 1),
                Ui.LiveWord("NextLifeTimer", Theme.OnCream(36), 120, 48).At(26, 0))),
        Ui.WhileHeld(ItemId.Life,
            Ui.Lives(140).Down(76).Floating(),
            Ui.Text("Lives/Back", Theme.OnCream(26), Ui.DialogWidth - 30, 44).Down(196)),
        Ui.Button("Lives/Buy", Hue.Green, null).Down(296).With(new OnClickTwoParameters(ItemId.Life, "NotEnoughLifes"))));

    static Node Title() =>
        new Node("Title").Add(
            Ui.WhileOutOf(ItemId.Life, Ui.Title("Lives/None")),
            Ui.WhileHeld(ItemId.Life, Ui.Title("Lives/Title")));
}
