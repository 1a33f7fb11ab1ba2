using System.Diagnostics;

namespace Quillorant.Tests;

/// <summary>The real program on a data folder that its user may not write to, which root always may.</summary>
public sealed class RefusedSaveTests : IDisposable
{
    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A level is won while the folder refuses every save, and the folder is then made writable, with nothing more done:
    /// the game saves the win by itself before it is closed, and the next start has it.
    /// </summary>
    [WindowFact(Needs = ["setpriv"])]
    public void ALevelWonWhileTheFolderRefusesSavesIsSavedOnceItIsWritable()
    {
        var (first, play, from, to, _) = PlayTests.Rehearse();
        string program = Nobody.Runs(screen, "levels/001.level", OneSwapLevel.Text());
        string folder = screen.Home["Quillorant"];
        Directory.CreateDirectory(folder);

        // The log is the one file that the game may write, so that it can say when the level is won.
        File.WriteAllText(Path.Combine(folder, "log.txt"), "");
        Chmod("666", Path.Combine(folder, "log.txt"));
        Chmod("555", folder);

        using (var window = new GameWindow(screen, program))
        {
            window.Until(
                () =>
                {
                    window.Click(first);
                    window.Click(play);
                    window.Drag(from, to);
                    return window.Log.Contains("level_complete level_index=1");
                },
                "the win",
                patience: 120);
            Assert.Contains("Couldn't save preferences.json", window.Log);
            Assert.False(File.Exists(Path.Combine(folder, "preferences.json")));

            Chmod("777", folder);
            window.Until(() => Saved()?.GetInt("Profile_current_level") == 2, "the win to be saved", patience: 20);
            window.Close(expected: "Couldn't save");
        }

        // The game saves what it has loaded as it shows its first page.
        var won = File.GetLastWriteTimeUtc(Path.Combine(folder, "preferences.json"));
        using var nextStart = new GameWindow(screen, program);
        nextStart.Until(() => File.GetLastWriteTimeUtc(Path.Combine(folder, "preferences.json")) != won, "the first save");
        nextStart.Close(expected: "Couldn't save");
        Assert.Equal(2, Saved()?.GetInt("Profile_current_level"));
        Assert.Matches("^1:[1-9]", Saved()?.GetString("Profile_score"));
    }

    Preferences? Saved() => File.Exists(screen.Home["Quillorant/preferences.json"])
        ? new(new DataFolder(screen.Home["Quillorant"]), "preferences.json", new MemoryLog())
        : null;

    static void Chmod(string mode, string path)
    {
        using var change = Process.Start("chmod", [mode, path]);
        change.WaitForExit();
        Assert.Equal(0, change.ExitCode);
    }
}
