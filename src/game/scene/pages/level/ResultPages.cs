namespace Quillorant.Scene;

/// <summary>What the pages at the end of a level have in common.</summary>
static class ResultPages
{
    /// <summary>A popup over the bare landscape: with the board gone, the display would have nothing true to show.</summary>
    public static void Add(PageBook book, string name, params ReadOnlySpan<Node> content) =>
        book.Page(new(name, [book.Panel(name, Motion.Pop, Depth.Popup, content)]));

    public static Node Dialog(float height, params ReadOnlySpan<Node> content)
    {
        // Buttons stand where the tulips would.
        var grass = Ui.Meadow();
        grass.SetChildrenActive(false);
        return Ui.Dialog(Ui.LiveTitle("LevelTitle", "CurrentLevel"), height, ToMap, [grass, .. content]);
    }

    public static Node MapButton() => Ui.Disc("home", Hue.Blue, ToMap, 54);

    public static Node Cheer(string term) => Ui.Text(term, Theme.OnCream(30), 290, 42);

    static void ToMap() => UIAssistant.main.ShowPage("LevelList");
}
