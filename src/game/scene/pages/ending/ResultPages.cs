namespace Quillorant.Scene;

/// <summary>What the pages at the end of a level have in common.</summary>
static class ResultPages
{
    /// <summary>A popup over the bare landscape: with the board gone, the display would have nothing true to show.</summary>
    public static void Add(PageBook book, string name, params ReadOnlySpan<Node> content) =>
        book.Page(new(name, [book.Panel(name, Motion.Pop, Depth.Popup, content)]));

    public static Node Dialog(float height, params ReadOnlySpan<Node> content) =>
        Ui.Dialog(Ui.LevelTitle(), height, ToMap, [Ui.Meadow(tulips: false), .. content]);

    public static Node MapButton() => Ui.Disc("home", Hue.Blue, ToMap, 54);

    public static Node Cheer(string term) => Ui.Text(term, Theme.OnCream(30), 290, 42);

    static void ToMap() => UIAssistant.main.ShowPage("LevelList");
}
