/*
 * Registers the popup shown before a level is played. Dialog stacks its sections at fixed
 * distances from the top, and the components attached to the stars, the play button and the
 * popup's node fill them in.
 */
namespace Quillorant.Scene;

/// <summary>The card of a level that is about to be played: best stars, goal, advice and starting boosters.</summary>
static class LevelSelectedPage
{
    const float Width = Ui.DialogWidth - 16;

    /// <summary>
    /// Popup returns what it made, so the position component can go on its node.
    /// </summary>
    public static void AddTo(PageBook book) => book.Popup("LevelSelectedPopup", Dialog()).Node.With(new LevelSelectorPosition());

    static Node Dialog() => Ui.Dialog(Ui.LevelTitle(), 528, Ui.GoBack,
        Ui.Meadow(),
        Stars().Down(36).Scaled(0.88f),
        Ui.Heading("Goal", Width, 76).Down(92),
        Ui.GoalSummary(Width).Down(106 + Ui.GoalSummaryHeight / 2),
        Ui.Advice(Ui.DialogWidth, 68).Down(300),
        Ui.Heading("Map/StartWithABoost", Width, 190).Down(344),
        StartBoosterRow.Build().Down(402),
        Ui.Button("Play", Hue.Green, null, 220, 68, Ui.Text("Play", Theme.On(Hue.Green, 44), 170, 56))
            .Down(489).With(new StarLevelButton()));

    static Node Stars()
    {
        // Left to right, with the middle star larger. BestStars gets each socket's first child, so
        // the full star must remain the first thing Socket adds.
        Node[] sockets = [Socket(76).At(-86, -8).Turned(14), Socket(94).At(0, 2), Socket(76).At(86, -8).Turned(-14)];
        return new Node("Stars")
            .Add(Ui.Sunburst(250))
            .Add(sockets)
            .With(new BestStars([.. sockets.Select(socket => socket.Children[0])]));

        static Node Socket(float size) => Ui.Picture("icons/star-empty", size).Add(Ui.Picture("icons/star-full", size));
    }
}
