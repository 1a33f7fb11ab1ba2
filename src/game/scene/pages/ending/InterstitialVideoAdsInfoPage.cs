namespace Quillorant.Scene;

/// <summary>Says why a video that was cut short earned nothing, and leads back to the offer.</summary>
static class InterstitialVideoAdsInfoPage
{
    public static void AddTo(PageBook book) => book.Popup("InterstitialVideoAdsInfo", Dialog());

    static Node Dialog() => Ui.Dialog(Ui.Title("Continue/VideoStopped"), 330, null,
        Ui.Meadow(),
        Ui.Picture("pictures/mascot-sad", 160).Down(84),
        Ui.Text("Continue/WatchToTheEnd", Theme.Body with { Size = 21 }, 310, 70).Down(204),
        Ui.Button("OK", Hue.Green, () => UIAssistant.main.ShowPage("NoMoreMoves")).Down(282).AnsweringBack());
}
