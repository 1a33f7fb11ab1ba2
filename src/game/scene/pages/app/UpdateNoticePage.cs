/*
 * Adds the "Update" popup and links it to ServiceAssistant, which must exist by then, through one
 * UpdatePage object.
 */
namespace Quillorant.Scene;

static class UpdateNoticePage
{
    public static void AddTo(PageBook book)
    {
        var dialog = Ui.Dialog(Ui.Title("Update/Title"), 360, Ui.GoBack,
            Ui.Meadow(),
            Ui.Radiance(220).Down(64),
            Ui.Picture("icons/gift", 110).Down(58).Floating(),
            Ui.Label(Theme.OnCream(23), 310, 34).Down(134).As(out Label version),
            Ui.Well(Ui.DialogWidth, 112).Down(212),
            Ui.Text("Update/Note", Theme.Body, 290, 88).Down(211).As(out Label note),
            Ui.Button("Update/Get", Hue.Green, ServiceAssistant.main.UpdateClicked).Down(312));
        // The same UpdatePage is stored in ServiceAssistant and attached to the dialog, so whoever
        // holds it reaches this dialog's cross and labels. The version label is built without
        // text.
        dialog.With(ServiceAssistant.main.UpdatePage = new UpdatePage
        {
            CloseButton = dialog.Cross(),
            UpdateDescription1 = version,
            UpdateDescription2 = note,
        });
        book.Popup("Update", dialog);
    }
}
