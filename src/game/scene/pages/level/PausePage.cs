/*
 * Registers the pause popup, with switches, replay, quit and resume. Replay and quit are bound to
 * the session assistant during AddTo, so it must exist by then.
 */
namespace Quillorant.Scene;

static class PausePage
{
    public static void AddTo(PageBook book) => book.Popup("Pause", Ui.Dialog(Ui.Title("Pause/Title"), 362, Ui.GoBack,
        Ui.Meadow(),
        Ui.Well(Ui.DialogWidth, 200).Down(110),
        Ui.SettingsSwitches().Down(109),
        Ui.Button("Pause/Replay", Hue.Blue, SessionAssistant.main.RestartLevel, 152, 50).Down(244, -81),
        Ui.Button("Pause/Quit", Hue.Pink, SessionAssistant.main.Quit, 152, 50).Down(244, 81),
        Ui.Button("Pause/Resume", Hue.Green, Ui.GoBack).Down(316)));
}
