/*
 * Builds the "YouLose" page, whose middle shows a line for the goal and one for the score, each
 * with a tick or cross. Trays for all the goal types are built together, and OnlyFor ties each to
 * its own type. The marks are set by components that receive both sprites.
 */
namespace Quillorant.Scene;

static class LosePage
{
    const float RowHeight = 80;

    static Sprite Tick => Sprite.Named("icons/tick");
    static Sprite Cross => Sprite.Named("icons/cross");

    public static void AddTo(PageBook book) => ResultPages.Add(book, "YouLose", Ui.Vignette(), Dialog());

    static Node Dialog() => ResultPages.Dialog(414,
        Ui.Picture("pictures/mascot-sad", 124).Down(58).Rocking(2.5f, 1.6f),
        ResultPages.Cheer("Lose/Cheer").Down(138),
        Marks().Down(246),
        ResultPages.MapButton().Down(368, -126),
        Ui.Button("Lose/Retry", Hue.Green, SessionAssistant.main.RestartLevel).Down(368, 36));

    static Node Marks()
    {
        // The same object goes to the colour tiles and onto their tray, so it must stay one
        // instance.
        var colours = new ColorTargetBarDescriptionLose(Tick, Cross);
        // Colour is left out because its tray is built separately below, with tiles made by
        // ColourTiles; otherwise it would get two trays.
        var tasks = Ui.Tasks.Where(task => task != FieldTarget.Color)
            .Select(task => Ui.GoalTray(Ui.TaskTile(task)).OnlyFor(task));
        var colourTray = Ui.GoalTray([.. Ui.ColourTiles(colours, Ui.GoalMark)]).OnlyFor(FieldTarget.Color).With(colours);
        var goal = Line("Goal", Mark().As(out Image goalMark), [.. tasks, colourTray]);
        var score = Line("Score", Mark().With(new LosePopupScoreState(Tick, Cross)),
            Ui.Label(new(30, Hue.Pink.Deep), 180, 44).Showing("CurrentScore", "FirstStarScore"));

        // Two lines of 80 and the gap of 2 make 162; the gap here and the Row's 2 must change
        // together.
        return new Node("Marks").Sized(Ui.DialogWidth, 2 * RowHeight + 2).Add(goal, score)
            .With(new Row(2) { IsVertical = true }, new LosePopupTargetPanel(goal, goalMark, Tick, Cross));
    }

    static Node Mark() => Ui.Picture("icons/tick", 42).Named("Mark");

    /// <summary>
    /// Ui.Onward sets the reading direction: at 1 the term is at -118 and the mark at 132, at -1
    /// they change sides.
    /// </summary>
    static Node Line(string term, Node mark, params ReadOnlySpan<Node> content) =>
        Ui.Well(Ui.DialogWidth, RowHeight).Named(term).Add(
            Ui.Text(term, Theme.Heading, 60, 30).At(-118 * Ui.Onward, 0),
            new Node("Content").Sized(214, RowHeight).At(8 * Ui.Onward, 0).Add(content),
            mark.At(132 * Ui.Onward, 0));
}
