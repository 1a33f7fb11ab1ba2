/*
 * Wins the first level in the real window with the mouse, then starts the game again and checks
 * that the second level can be opened and the progress is kept. Rehearse plays the same level in a
 * windowless TestGame to find the points to click. Those points hold only while both play the same
 * level, so FirstLevel goes into the program's copy and into the twin alike.
 */
namespace Quillorant.Tests;

public sealed class PlayTests : IDisposable
{
    static readonly string FirstLevel = OneSwapLevel.Text();

    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [WindowFact]
    public void ALevelWonWithTheMouseOpensTheNextAtTheNextStart()
    {
        string program = GameWindow.CopyOfProgram(screen, "levels/001.level", FirstLevel);
        var (first, play, from, to, second) = Rehearse();

        using (var window = new GameWindow(screen, program))
        {
            // Input is ignored while pages and boards fly, which on a busy machine takes any time. Each gesture is
            // harmless on the pages of the other two, so they are simply repeated.
            window.Until(() =>
            {
                window.Click(first);
                window.Click(play);
                window.Drag(from, to);
                return Saved().GetInt("Profile_current_level") == 2;
            }, "the win", patience: 120);
            window.Close();
        }

        using var nextDay = new GameWindow(screen, program);
        Thread.Sleep(1000);
        // An open card darkens the picture behind it, so a fall of more than 15 per cent from the
        // bare map counts as one.
        float dimmed = nextDay.Look().Brightness * 0.85f;
        nextDay.Until(() =>
        {
            nextDay.Click(second);
            Thread.Sleep(1000);
            return nextDay.Look().Brightness < dimmed;
        }, "the card of level 2, which a locked button doesn't open");
        nextDay.Close();
        Assert.Equal(2, Saved().GetInt("Profile_current_level"));
        // The entry for level 1 must start with a digit other than zero, so a win saved without a
        // score fails.
        Assert.Matches("^1:[1-9]", Saved().GetString("Profile_score"));
    }

    /// <summary>Plays it all without a window first, to learn where things are.</summary>
    internal static (Vector2 First, Vector2 Play, Vector2 From, Vector2 To, Vector2 Second) Rehearse()
    {
        var level = LevelFile.Parse("001.level", FirstLevel);
        using var twin = new TestGame(change: setup => setup with { Levels = [level, .. setup.Levels.Skip(1)] });
        var first = ButtonOf(1);
        twin.Click(first);
        twin.RunUntilPage("LevelSelectedPopup");
        var play = twin.FindControl("Play")!.Node.ScreenRect.Centre;
        twin.Click(play);
        twin.RunUntilBoard();
        var (from, to) = (twin.ScreenPointOf(OneSwapLevel.From), twin.ScreenPointOf(OneSwapLevel.To));
        twin.Drag(from, to);
        twin.RunUntilPage("YouWin");
        // The second button is measured after a restart, as the next start of the real game will
        // show it.
        twin.Restart();
        return (first, play, from, to, ButtonOf(2));

        Vector2 ButtonOf(int number)
        {
            twin.Run(1);
            return LevelMap.main.mapCamera.WorldToScreen(
                Stage.FindAll<LevelButton>().Single(button => button.level == number).Node.Position);
        }
    }

    /// <summary>
    /// Reads the file anew at each call, which is how a running game's saves come to be seen.
    /// </summary>
    Preferences Saved() => new(new DataFolder(screen.Home["Quillorant"]), "preferences.json", new MemoryLog());
}
