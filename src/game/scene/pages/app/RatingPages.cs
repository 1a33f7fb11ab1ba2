/*
 * Adds the two popups about rating: the request, and the thanks with its coins. Their buttons call
 * methods of the ServiceAssistant read once at the start, so it must exist before AddTo runs.
 */
namespace Quillorant.Scene;

static class RatingPages
{
    public static void AddTo(PageBook book)
    {
        var services = ServiceAssistant.main;
        // Closing the dialog does the same as the Later button. The five stars are plain pictures
        // without an action; only the Rate button leads to RateIt.
        book.Popup("RateIt", Ui.Dialog(Ui.Title("Rating/Title"), 378, services.Later,
            Ui.Meadow(tulips: false),
            Ui.Picture("pictures/mascot-happy", 116).Down(58),
            Ui.Row(Ui.DialogWidth, 2, [.. Enumerable.Range(0, 5).Select(_ => Ui.Picture("icons/star-full", 50))]).Down(140),
            Ui.Text("Rating/Question", Theme.Body, 300, 56).Down(198),
            Ui.Button("Rating/Rate", Hue.Green, () => services.RateIt(giftReward: true)).Down(266),
            Ui.Row(Ui.DialogWidth, 10,
                Ui.Button("Rating/Later", Hue.Blue, services.Later, 126, 46),
                Ui.Button("Rating/NoThanks", Hue.Pink, services.NoThanks, 126, 46),
                Ui.Disc("mail", Hue.Blue, () => services.EmailUs(withReward: true), 46).As(out var mail))
                .With(new EmailUs(mail)).Down(340)));

        // There is no close action here, so OK, which also answers the back button, is the way out
        // and runs OKGetGift. The label takes its number from RatingGiftCoins.
        book.Popup("RateGiftReward", Ui.Dialog(Ui.Title("Rating/GiftTitle"), 318, null,
            Ui.Meadow(),
            Ui.Radiance(250).Down(84),
            Ui.Picture("icons/coins-pile", 130).Down(76).Floating(),
            Ui.Label(Theme.On(Hue.Gold, 42), 160, 52, $"+{ServiceAssistant.RatingGiftCoins}").Down(148),
            Ui.Text("Rating/GiftText", Theme.Body, 300, 50).Down(202),
            Ui.Button("OK", Hue.Green, services.OKGetGift).Down(270).AnsweringBack()));
    }
}
