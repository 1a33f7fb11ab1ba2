namespace Quillorant.Tests;

/// <summary>The real program started again on a data folder that a running copy holds, or that a killed one held.</summary>
public sealed class OneCopyTests : IDisposable
{
    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The first copy is stopped while the second runs, so that whatever changes in the folder is the second's doing, in
    /// the middle of a save, whose file written aside the second must leave too.
    /// </summary>
    [WindowTheory]
    [InlineData("", "Return")]
    [InlineData("ar", "Escape")]
    [InlineData("", "alt+F4")]
    public void ASecondCopyLeavesEveryFileAsItWasSaysTheGameIsRunningAndEnds(string language, string key)
    {
        using var first = new GameWindow(screen);
        first.Until(() => File.Exists(first.DataFile("preferences.json.bak")), "the first save");
        first.Signal("STOP");
        File.WriteAllText(first.DataFile("settings.json.0123456789abcdef.tmp"), "{");
        var before = Files();

        using (var second = new GameWindow(screen, ("LANGUAGE", language)))
        {
            second.Press(key);
            Assert.Equal(1, second.Ended());
            Assert.Equal(before, Files());
            Assert.Contains("Quillorant is already running", second.Complaints);
            Assert.DoesNotContain("ERROR", second.Complaints);
        }

        first.Signal("CONT");
        first.Close();
        Assert.True(File.Exists(first.DataFile("window.json")));
    }

    /// <summary>A copy killed in the middle of its saves leaves them half written, and leaves the folder free.</summary>
    [WindowFact]
    public void TheStartAfterAKilledCopyPlaysAndClearsWhatItLeftHalfWritten()
    {
        string[] halfWritten = ["preferences.json.tmp", "preferences.json.bak.tmp", "settings.json.0123456789abcdef.tmp"];
        using (var killed = new GameWindow(screen))
        {
            killed.Until(() => File.Exists(killed.DataFile("preferences.json.bak")), "the first save");
            foreach (string file in halfWritten)
                File.WriteAllBytes(killed.DataFile(file), []);
            killed.Kill();
        }

        using var next = new GameWindow(screen);
        next.Until(() => next.Log.Split('\n').Count(line => line.Contains("First frame")) == 2, "the next start to play");
        Assert.DoesNotContain(halfWritten, file => File.Exists(next.DataFile(file)));
        next.Close();
    }

    /// <summary>
    /// Every file's name, times and bytes, and the folder's own time, which a file made and removed changes. The time of
    /// the last read is put back after this one, so that a read by the program still shows. The hold is empty, and it is
    /// held: .NET reads no file that another process has opened for itself alone.
    /// </summary>
    List<string> Files()
    {
        string folder = screen.Home["Quillorant"];
        return [$". {Directory.GetLastWriteTimeUtc(folder):O}", .. Directory.GetFiles(folder).Order().Select(Describe)];

        static string Describe(string path)
        {
            var (written, read) = (File.GetLastWriteTimeUtc(path), File.GetLastAccessTimeUtc(path));
            string bytes = Path.GetFileName(path) == "running.lock" ? $"{new FileInfo(path).Length}" : Convert.ToHexString(File.ReadAllBytes(path));
            File.SetLastAccessTimeUtc(path, read);
            return $"{Path.GetFileName(path)} {written:O} {read:O} {bytes}";
        }
    }
}
