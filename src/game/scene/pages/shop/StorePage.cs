/*
 * Builds the "Store" popup, a grid of goods above the player's wallet, where each tile carries its
 * own id in OnClickTwoParameters.
 */
namespace Quillorant.Scene;

static class StorePage
{
    /// <summary>
    /// The order sets the place: "ladybird", index 5, falls in row 1 and column 2, so it lies 182
    /// down and 109 to the right.
    /// </summary>
    static readonly string[] Shelves =
        ["live", "spoon", "finger", "hand", "shaker", "ladybird", "bombs", "rainbow", "squareMatch"];

    public static void AddTo(PageBook book) => book.Popup("Store", Ui.Dialog(Ui.Title("Store/Title"), 412, Ui.GoBack,
        [
            Ui.Meadow(),
            .. Shelves.Select((id, i) => Good(id).Down(66 + i / 3 * 116, (i % 3 - 1) * 109)),
            Ui.Wallet().Down(384),
        ]));

    static Node Good(string id) => Ui.Pressable(
        id, 104, 110, null,
        Ui.Plate("widgets/card", 112, 124).At(0, -4),
        Ui.Picture(Goods.IconOf(id), 70).At(0, 14),
        Ui.Text("BoosterItem/" + id, Theme.OnCream(15), 90, 24).At(0, -35),
        Ui.Badge(id).At(35, 38)).With(new OnClickTwoParameters(id, "Store"));
}
