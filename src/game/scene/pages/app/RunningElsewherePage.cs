namespace Quillorant.Scene;

/// <summary>
/// All that a copy of the game shows where another copy is running on the same data folder: the game's own dialog over
/// its meadow, in a window of its own, with no game behind it.
/// </summary>
static class RunningElsewherePage
{
    public static Node Build()
    {
        Action close = Services.Window.Quit;
        return new Node("UI").With(new Canvas(PageBook.CanvasSize) { Sorting = new(SortingLayer.UI) }, new UICanvasRresizer())
            .Add(
                new Node("Sky").Stretched().With(new Image(Sprite.Named("backdrops/meadow"), ImageFit.Cover)),
                Ui.Vignette(),
                Ui.Card(Ui.Title("Running/Title"), 250, close,
                    Ui.Meadow(tulips: false),
                    Ui.Picture("pictures/mascot-happy", 110).Down(58),
                    Ui.Text("Running/Text", Theme.Body, 300, 56).Down(142),
                    Ui.Button("Running/Close", Hue.Green, close, 152, 58).Down(212).With(new AndroidBackButton { Key = Key.Enter })));
    }
}
