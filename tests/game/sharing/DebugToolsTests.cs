/*
 * Checks the developer's helpers: the log viewer hidden behind the version label, and the parser
 * that collects tagged comments from a source file together with the path shown for each.
 */
using Todo;

namespace Quillorant.Tests;

public class DebugToolsTests
{
    [Fact]
    public void TheSeventhTapOnTheVersionOpensTheLogAtItsEnd()
    {
        using var game = new TestGame();
        for (int i = 0; i < 80; i++)
            Log.Info($"line {i}");
        // Must be set before the viewer opens, since its text is expected near the end of the log.
        Services.Prefs.SetString(PrefsMngr.Pref("referrer"), "a friend");
        game.Click("gear");
        game.Run(0.5f);
        for (int i = 0; i < 7; i++)
            game.Click("Version");
        Assert.True(IsInView("referrer: a friend"));
        Assert.False(IsInView("line 0"));

        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(0, 5000));
        Assert.True(IsInView("line 0"));

        // After the viewer is closed one more tap must not reopen it, so the count of taps has to
        // start again.
        game.Press(Key.Escape);
        game.Click("Version");
        Assert.Null(Stage.Find("LogViewer"));

        // A line counts as visible when its label's centre lies inside the list. Single throws
        // unless exactly one label has that text.
        static bool IsInView(string line) => Stage.Find("List")!.ScreenRect
            .Contains(Stage.FindAll<Label>().Single(label => label.Text == line).Node.ScreenRect.Centre);
    }

    [Fact]
    public void TaggedCommentsAreFoundInAnyCaseAndTagsAreTakenLiterally()
    {
        using var game = new TestGame();
        string path = Path.GetTempFileName();
        File.WriteAllText(path, "x(); //NOTE fix\n// note later\n//C++( odd\n//CCC no\nhttp//NOTE no");
        var parser = new ScriptsParser(path, ["NOTE", "C++("]);
        // Select is lazy and is enumerated only after the file is deleted, so Parse must have read
        // everything before it returns.
        var found = parser.Parse()!.Select(entry => (entry.Tag, entry.Line, entry.Text));
        File.Delete(path);

        // "C++(" would be special syntax in a regular expression, so finding it and not "CCC"
        // shows that tags are escaped. The slashes stuck to "http" do not start a comment.
        Assert.Equal([("NOTE", 1, " fix"), ("NOTE", 2, " later"), ("C++(", 3, " odd")], found);
        Assert.Null(parser.Parse());
    }

    [Theory]
    [InlineData(@"/game/Assets\code\a.cs", "Assets/code/a.cs(7)")]
    [InlineData("a.cs", "a.cs(7)")]
    public void APathIsShownFromTheDataFolderOn(string path, string shown)
    {
        using var game = new TestGame();
        Assert.Equal(shown, new TodoEntry("", "", "NOTE", path, 7).PathToShow);
    }
}
