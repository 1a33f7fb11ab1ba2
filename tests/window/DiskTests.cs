namespace Quillorant.Tests;

public sealed class DiskTests : IDisposable
{
    readonly Scratch folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TwoCopiesSavingAtOnceNeverDamageTheStore()
    {
        Parallel.ForEach(["a", "b"], copy =>
        {
            var log = new MemoryLog();
            var disk = new DataFolder(folder.Root);
            var mine = new Preferences(disk, "preferences.json", log);
            for (int i = 1; i <= 60; i++)
            {
                mine.SetString("text", new string(copy[0], i * 500));
                mine.Save();
                Assert.Single(new Preferences(disk, "preferences.json", log).GetString("text").Distinct());
            }
            Assert.Empty(log.Recent);
        });
        Assert.Equal(
            ["preferences.json", "preferences.json.bak"], Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void OnlyStaleHalfWrittenFilesAreRemoved()
    {
        string stale = folder[new DataFolder(folder.Root).WriteAside("save", [1])];
        string inUse = folder[new DataFolder(folder.Root).WriteAside("save", [2])];
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-1));

        new DataFolder(folder.Root).RemoveLeftovers();

        Assert.Equal([inUse], Directory.GetFiles(folder.Root));
    }

    [Fact]
    public void TheLogIsBoundedAndMarksErrors()
    {
        var log = new FileLog(folder["log.txt"], limit: 1000);
        for (int i = 0; i < 300; i++)
            log.Write(LogLevel.Error, $"Line {i}");

        Assert.EndsWith("ERROR Line 299\n", File.ReadAllText(folder["log.txt"]));
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(file => new FileInfo(file).Length), 1000, 2000);
    }
}
