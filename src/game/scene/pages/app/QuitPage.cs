/*
 * Adds the "Quit" popup, where Leave calls QuitGame while closing and Stay both go back.
 * ServiceAssistant.main is read during building, so it must be set before AddTo runs.
 */
namespace Quillorant.Scene;

static class QuitPage
{
    public static void AddTo(PageBook book) => book.Popup("Quit", Ui.Dialog(Ui.Title("Quit/Title"), 286, Ui.GoBack,
        Ui.Meadow(tulips: false),
        Ui.Picture("pictures/mascot-sad", 140).Down(72),
        Ui.Text("Quit/Question", Theme.Body, 300, 56).With(new SavedOrNotText("Quit/Question", "Quit/QuestionUnsaved"))
            .Down(172),
        Ui.Button("Quit/Leave", Hue.Pink, ServiceAssistant.main.QuitGame, 152, 58).Down(244, -84),
        Ui.Button("Quit/Stay", Hue.Green, Ui.GoBack, 152, 58).Down(244, 84)));
}
