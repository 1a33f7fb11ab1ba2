/*
 * Turns any node into a tap-counting switch for a log viewer. OpeningTheLog builds the viewer
 * hidden on the canvas, and clicks on the node go to a LogViewerActivator that holds the viewer
 * and the number of taps. Each call adds a viewer of its own.
 */
namespace Quillorant.Scene;

static class LogOverlay
{
    const int TapsToOpen = 7;

    /// <summary>
    /// Warning and Error are copied from this style with another fill. Static fields are set in the
    /// order they are written, so this one must stay above them.
    /// </summary>
    static readonly TextStyle Plain = new(14, Color.White) { Align = TextAlign.Left, Wraps = true };
    static readonly TextStyle Warning = Plain with { Fill = Hue.Gold.Base };
    static readonly TextStyle Error = Plain with { Fill = Hue.Red.Light };

    /// <summary>Makes a node the hidden switch of the log viewer.</summary>
    public static Node OpeningTheLog(this Node node, PageBook book)
    {
        var viewer = Viewer();
        book.Canvas.Add(viewer);
        var activator = new LogViewerActivator(TapsToOpen, viewer);
        var button = new Button();
        button.Clicked += activator.IncreaseClicks;
        return node.With(button, activator);
    }

    static Node Viewer()
    {
        var viewer = new Node("LogViewer").Stretched().Hidden().Sorted(SortingLayer.UI, Depth.Overlay);
        var lines = new Node("Lines");
        var list = new ScrollView(lines);
        return viewer
            .Add(
                Ui.Fill(Theme.Shadow with { A = 0.96f }),
                Ui.Text("LogViewer/Title", Theme.On(Hue.Purple, 30), 240, 44).Down(34),
                new Node("List").Stretched(18, 68, 18, 14).With(list).Add(lines),
                Ui.Disc("close", Hue.Red, Close, 48).At(Anchor.TopRight, -38, -34))
            .With(new Modal(Close), new LogViewer(list, lines, StyleOf));

        void Close() => viewer.IsActive = false;
    }

    /// <summary>
    /// LogViewer receives this method to choose a style by level; levels other than Error and
    /// Warning come out plain.
    /// </summary>
    static TextStyle StyleOf(LogLevel level) => level switch
    {
        LogLevel.Error => Error,
        LogLevel.Warning => Warning,
        _ => Plain,
    };
}
