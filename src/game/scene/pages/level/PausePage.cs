namespace Quillorant.Scene;

static class PausePage
{
    public static void AddTo(PageBook book) => book.Popup("Pause", freezes: true, dialog: Ui.Dialog(
        Ui.Title("Pause/Title"), 350, Ui.GoBack,
        Ui.Meadow(),
        Ui.Well(Ui.DialogWidth, 200).Down(102),
        Ui.SettingsSwitches().Down(101),
        Ui.Button("Pause/Replay", Hue.Blue, SessionAssistant.main.RestartLevel, 156, 50).Down(236, -83),
        Ui.Button("Pause/Quit", Hue.Pink, SessionAssistant.main.Quit, 156, 50).Down(236, 83),
        Ui.Button("Pause/Resume", Hue.Green, Ui.GoBack).Down(306)));
}
