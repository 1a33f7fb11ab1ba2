/*
 * Builds the "BoostersInfo" popup with a blank title, description and picture, and gives all three
 * to one BoosterInfo. The OK button runs Accept, which passes the press on to that same object.
 */
namespace Quillorant.Scene;

static class BoostersInfoPage
{
    public static void AddTo(PageBook book)
    {
        var title = Ui.BlankTitle();
        var description = Ui.Label(Theme.Body with { Size = 22 }, 310, 72);
        var picture = new Node("Picture").With(new Image(), new BoosterImageResizer());
        // Created before the dialog because Accept, its OK handler, captures it.
        var info = new BoosterInfo(title.Get<Label>(), description.Get<Label>(), picture.Get<Image>());

        book.Popup("BoostersInfo", Ui.Dialog(title, 366, Ui.GoBack,
            Ui.Meadow(),
            Ui.Sunburst(300).Down(106),
            new Node("Frame").Down(16, 2.5f).Scaled(1.28f).Add(picture),
            description.Down(240),
            Ui.Button("OK", Hue.Green, Accept).Down(320)).With(info));

        // Only a button that is on show hears the answer, so its page comes back first.
        void Accept()
        {
            Ui.GoBack();
            info.ButtonOKClicked();
        }
    }
}
