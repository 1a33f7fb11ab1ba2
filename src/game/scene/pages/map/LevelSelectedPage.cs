namespace Quillorant.Scene;

/// <summary>The card of a level that is about to be played: best stars, goal and starting boosters.</summary>
static class LevelSelectedPage
{
    const float Width = Ui.DialogWidth - 16;

    public static void AddTo(PageBook book) => book.Popup("LevelSelectedPopup", Dialog()).Node.With(new LevelSelectorPosition());

    static Node Dialog() => Ui.Dialog(Ui.LevelTitle(), 476, Ui.GoBack,
        Ui.Meadow(),
        Stars().Down(42),
        Ui.Heading("Goal", Width, 76).Down(102),
        Ui.GoalSummary(Width).Down(118 + Ui.GoalSummaryHeight / 2),
        Ui.Heading("Map/StartWithABoost", Width, 190).Down(292),
        StartBoosterRow.Build().Down(350),
        Ui.Button("Play", Hue.Green, null, 220, 68, Ui.Text("Play", Theme.On(Hue.Green, 44), 170, 56))
            .Down(437).With(new StarLevelButton()));

    static Node Stars()
    {
        Node[] sockets = [Socket(76).At(-86, -8).Turned(14), Socket(94).At(0, 2), Socket(76).At(86, -8).Turned(-14)];
        return new Node("Stars")
            .Add(Ui.Sunburst(250))
            .Add(sockets)
            .With(new BestStars([.. sockets.Select(socket => socket.Children[0])]));

        static Node Socket(float size) => Ui.Picture("icons/star-empty", size).Add(Ui.Picture("icons/star-full", size));
    }
}
