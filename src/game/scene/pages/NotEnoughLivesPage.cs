/*
 * Builds the popup registered as "NotEnoughLifes". The wordings for no lives and for some lives
 * are both built up front, in the title and in the body, and an ItemMask on the "live" count picks
 * between them. The tests "0 or less" and "more than 0" cover every count without overlap, so the
 * popup can change over while it is open without being rebuilt.
 */
namespace Quillorant.Scene;

/// <summary>Tells a player with no lives when the next one comes, and offers more.</summary>
static class NotEnoughLivesPage
{
    public static void AddTo(PageBook book) => book.Popup("NotEnoughLifes", Ui.Dialog(
        Title(), 340, Ui.GoBack,
        Ui.Sunburst(300).Down(74),
        WhileLives(ItemMask.ComparisonOperator.EqualLess,
            Heart("icons/life-broken"),
            Ui.Heading("Lives/Next", Ui.DialogWidth - 16, 170).Down(160),
            Ui.Well(210, 70).Down(212).Add(
                Ui.Picture("icons/clock", 46).At(-62, 1),
                Ui.LiveWord("NextLifeTimer", Theme.OnCream(36), 120, 48).At(26, 0))),
        WhileLives(ItemMask.ComparisonOperator.Greater,
            Heart("icons/life").Add(Ui.Count("live", Theme.On(Hue.Pink, 56), 76, 66).At(0, 6)),
            Ui.Text("Lives/Back", Theme.OnCream(26), Ui.DialogWidth - 30, 44).Down(196)),
        Ui.Meadow(),
        Ui.Button("Lives/Buy", Hue.Green, null).Down(296).With(new OnClickTwoParameters("live", "NotEnoughLifes"))));

    static Node Title() => new Node("Title").Add(
        WhileLives(ItemMask.ComparisonOperator.EqualLess, Ui.Title("Lives/None")),
        WhileLives(ItemMask.ComparisonOperator.Greater, Ui.Title("Lives/Title")));

    /// <summary>
    /// Both states use this one heart, so size, place and rocking stay the same and only the
    /// picture changes with the count.
    /// </summary>
    static Node Heart(string sprite) =>
        Ui.Picture(sprite, 140).Down(76).With(new LinearAnimatior { rotation = new(amplitude: 4, freq: 2) });

    /// <summary>Content that shows while the player's lives compare with 0 in this way.</summary>
    static Node WhileLives(ItemMask.ComparisonOperator mustBe, params ReadOnlySpan<Node> content) =>
        new Node("Lives").Stretched().With(new ItemMask(mustBe, 0) { itemID = "live" }).Add(content);
}
