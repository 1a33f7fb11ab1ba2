/*
 * Builds the "ItemMarket" popup: a heading for one good, three rows that each pair an amount with
 * a price, and the wallet. ItemMarketScript gets the heading's widgets, and each row has its own
 * TamselStorePurchaser with that row's widgets. TamselStoreAssistant.main must exist before AddTo,
 * which stores the window there.
 */
namespace Quillorant.Scene;

static class ItemMarketPage
{
    const float RowHeight = 76;

    public static void AddTo(PageBook book)
    {
        var dialog = Ui.Dialog(Ui.BlankTitle().As(out Label title), 404, Ui.GoBack,
            Ui.Meadow(),
            Ui.Radiance(150).Down(56, -112),
            Ui.Picture("icons/gift", 96).Down(56, -112).Floating().As(out Image icon),
            Ui.Label(Theme.Body, 212, 96).Down(58, 56).As(out Label description),
            new Node("ScrollRect").Down(118 + 1.5f * RowHeight).Add(new Node("Grid").Add(Offer(0), Offer(1), Offer(2))),
            Ui.Wallet().Down(376));

        // The script goes on the "Card" child, while the popup is made from the whole dialog.
        TamselStoreAssistant.main.ItemMarketWindow =
            dialog.Child("Card").With(new ItemMarketScript { title = title, icon = icon, description = description });
        book.Popup("ItemMarket", dialog);
    }

    /// <summary>
    /// Rows 0, 1 and 2 lie at 76, 0 and -76, so row 0 is on top. Its gift is 50 in size, and each
    /// row below adds 5.
    /// </summary>
    static Node Offer(int row) => new Node($"StoreItem{row}").At(0, (1 - row) * RowHeight).Add(
        Ui.Plate("widgets/card", Ui.DialogWidth, RowHeight + 4).At(0, -4),
        Ui.Picture("icons/gift", 50 + 5 * row).At(-124, 0).As(out Image icon),
        Ui.Label(new(32, Hue.Pink.Deep), 64, 44).At(-60, 0).As(out Label amount),
        Ui.Picture("widgets/tag-discount", 60).At(4, 0).Turned(10).As(out Image tag),
        Ui.Label(Theme.On(Hue.Red, 16), 38, 24).At(4, 0).Turned(10).As(out Label discount),
        Ui.Button($"Buy{row}", Hue.Green, null, 108, 46,
            Ui.Picture("icons/coin", 33).At(-23, 1),
            Ui.Label(Theme.On(Hue.Green, 25), 45, 37).At(15, 0).As(out Label price)).At(96, 2).As(out Button buy))
        .With(new TamselStorePurchaser(amount, icon, tag, discount) { price = price, purchaseButton = buy });
}
