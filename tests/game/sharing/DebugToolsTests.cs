using Todo;

namespace Quillorant.Tests;

public class DebugToolsTests
{
    [Fact]
    public void TaggedCommentsAreFoundInAnyCaseAndTagsAreTakenLiterally()
    {
        using var game = new TestGame();
        string path = Path.GetTempFileName();
        File.WriteAllText(path, "x(); //NOTE fix\n// note later\n//C++( odd\n//CCC no\nhttp//NOTE no");
        var parser = new ScriptsParser(path, ["NOTE", "C++("]);
        var found = parser.Parse()!.Select(entry => (entry.Tag, entry.Line, entry.Text));
        File.Delete(path);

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
