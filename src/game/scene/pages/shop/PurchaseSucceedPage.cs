/*
 * Builds one popup for both outcomes of a purchase. The succeeded and failed texts lie at the same
 * depth, so they would overlap if shown together, and PurchaseSucceedScript gets both nodes. The
 * dialog is also stored on TamselStoreAssistant.main, which must exist by then.
 */
namespace Quillorant.Scene;

static class PurchaseSucceedPage
{
    public static void AddTo(PageBook book)
    {
        // The dialog and the OK button get null where other pages pass an action; the button
        // itself is handed to the script as OKButton.
        var dialog = Ui.Dialog(Ui.BlankTitle().As(out Label title), 330, null,
            Ui.Meadow(),
            new Node("Succeeded").Stretched().As(out Node succeeded).Add(
                Ui.Radiance(270).Down(104),
                Ui.Text("Purchase/Done", Theme.OnCream(24), Ui.DialogWidth, 32).Down(204),
                Ui.ConfettiBurst(0.45f).Down(100)),
            Ui.Text("Purchase/Failed", Theme.OnCream(24), Ui.DialogWidth, 32).Down(204).As(out Node failed),
            Ui.Picture("icons/gift", 140).Down(98).Floating().As(out Image icon),
            Ui.Label(Theme.On(Hue.Pink, 48), 110, 60).Down(152, 70).Turned(8).As(out Label value),
            Ui.Label(Theme.Body, Ui.DialogWidth, 26).Down(232).As(out Label description),
            Ui.Button("OK", Hue.Green, null).Down(280).AnsweringBack().As(out Button ok));

        TamselStoreAssistant.main.PurchaseSucceed = dialog.With(new PurchaseSucceedScript
        {
            title = title,
            value = value,
            icon = icon,
            BG = dialog.Child("Card/Wafer").FindAllBelow<Image>()[0],
            description = description,
            PurchaseSucceed = succeeded,
            PurchaseUnsucceed = failed,
            OKButton = ok,
        });
        book.Popup("PurchaseSucceed", dialog);
    }
}
