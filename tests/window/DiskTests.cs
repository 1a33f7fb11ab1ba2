using System.Text.RegularExpressions;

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

    /// <summary>What lies in the data folder at the start, and what the first save then asks of the system, in order.</summary>
    public static TheoryData<string, string[]> Starts => new()
    {
        { "no folder", ["make .", "sync .", "sync ..", "sync ../..", .. Saved] },
        { "a save", ["sync .", "sync ..", .. Saved] },
        { "a damaged save", ["rename unless taken preferences.json preferences.json.damaged", "sync .", "sync .", "sync ..", .. Saved] },
        { "a damaged save beside a folder", ["rename unless taken preferences.json preferences.json.damaged.2", "sync .", "sync .", "sync ..", .. Saved] },
        { "a damaged save beside a link to itself", ["rename unless taken preferences.json preferences.json.damaged.2", "sync .", "sync .", "sync ..", .. Saved] },
    };

    static string[] Saved => SavedAs("preferences.json");

    static string[] SavedAs(string file) => [.. SwappedIn(file), .. SwappedIn(file + ".bak")];

    [Theory]
    [MemberData(nameof(Starts))]
    public void EachStepOfASaveIsOnTheDiskBeforeTheNext(string start, string[] calls)
    {
        string root = start == "no folder" ? folder["new/Quillorant"] : folder["Quillorant"];
        if (start != "no folder")
        {
            Directory.CreateDirectory(root);
            File.WriteAllText(Path.Combine(root, "preferences.json"), start.StartsWith("a damaged save") ? "{" : """{ "text": "old" }""");
        }
        // Names that a damaged save would be set aside under, held by what can't be read even by root.
        string aside = Path.Combine(root, "preferences.json.damaged");
        if (start.EndsWith("a folder"))
            Directory.CreateDirectory(aside);
        if (start.EndsWith("a link to itself"))
            File.CreateSymbolicLink(aside, aside);
        var files = new NotedFiles(root);
        var prefs = new Preferences(new DataFolder(root, files), "preferences.json", new MemoryLog());

        prefs.SetString("text", "new");
        prefs.Save();
        Assert.Equal(calls, files.Calls);

        files.Calls.Clear();
        prefs.SetString("text", "newer");
        prefs.Save();
        Assert.Equal(Saved, files.Calls);
        Assert.Equal("newer", new Preferences(new DataFolder(root), "preferences.json.bak", new MemoryLog()).GetString("text"));
    }

    /// <summary>Renamed, but it may not last: the spare keeps the last save that will, and the save is tried again.</summary>
    [Fact]
    public void ASaveWhoseFolderCouldNotBeSyncedIsNotDone()
    {
        string root = folder["Quillorant"];
        var (files, log) = (new NotedFiles(root), new MemoryLog());
        var prefs = new Preferences(new DataFolder(root, files), "preferences.json", log);
        prefs.SetString("text", "old");
        prefs.Save();

        files.Calls.Clear();
        files.SyncedInstead["."] = folder["a file"];
        File.WriteAllText(folder["a file"], "");
        prefs.SetString("text", "new");
        prefs.Save();
        Assert.Equal(SwappedIn("preferences.json")[..^1], files.Calls);
        Assert.StartsWith("Couldn't save preferences.json: ", Assert.Single(log.Errors));
        Assert.Equal("old", new Preferences(new DataFolder(root), "preferences.json.bak", log).GetString("text"));

        files.Calls.Clear();
        files.SyncedInstead.Clear();
        prefs.Save();
        Assert.Equal(Saved, files.Calls);
    }

    /// <summary>
    /// Folders by their names within the data folder, and what the system is asked to sync in their place: one that it
    /// says can't be synced, a file, which can't be opened as a folder, and a folder that isn't there.
    /// </summary>
    public static TheoryData<string, string> FoldersThatCantBeSynced => new()
    {
        { ".", "/proc/self" },
        { "..", "/proc" },
        { "..", "a file" },
        { "../..", "a file" },
        { "../..", "nothing" },
    };

    /// <summary>
    /// A folder that the system can't sync, or one above the data folder that fails, has nothing for a save to wait for.
    /// </summary>
    [Theory]
    [MemberData(nameof(FoldersThatCantBeSynced))]
    public void EveryFileIsSavedWhereAFolderCantBeSynced(string name, string instead)
    {
        string root = folder["new/Quillorant"];
        var (files, log) = (new NotedFiles(root), new MemoryLog());
        File.WriteAllText(folder["a file"], "");
        files.SyncedInstead[name] = instead = Path.IsPathRooted(instead) ? instead : folder[instead];
        var disk = new DataFolder(root, files, log);
        string[] names = ["preferences.json", "settings.json", "window.json"];
        var stores = names.Select(file => new Preferences(disk, file, log)).ToArray();

        foreach (string text in new[] { "old", "new" })
        {
            foreach (var store in stores)
            {
                store.SetString("text", text);
                store.Save();
            }
        }

        string[] calls = ["make .", "sync .", "sync ..", "sync ../..", .. names.SelectMany(SavedAs), .. names.SelectMany(SavedAs)];
        Assert.Equal(calls.Where(done => done != $"sync {name}"), files.Calls);
        foreach (string file in names.SelectMany(file => new[] { file, file + ".bak" }))
            Assert.Equal("new", new Preferences(new DataFolder(root), file, new MemoryLog()).GetString("text"));
        var warning = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(instead, warning.Message);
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

    static string[] SwappedIn(string file) =>
        [$"write {file}.*.tmp", $"sync {file}.*.tmp", $"rename {file}.*.tmp {file}", "sync ."];
}

/// <summary>The system's own calls, each noted once it is done, by names within the data folder.</summary>
sealed partial class NotedFiles(string root) : IFiles
{
    readonly SystemFiles system = SystemFiles.Instance;

    public List<string> Calls { get; } = [];

    /// <summary>What the system is asked to sync in place of folders, by their names within the data folder.</summary>
    public Dictionary<string, string> SyncedInstead { get; } = [];

    public void MakeFolder(string path)
    {
        system.MakeFolder(path);
        Note("make", path);
    }

    public FileStream Create(string path)
    {
        var file = system.Create(path);
        Note("write", path);
        return file;
    }

    public void SyncFile(FileStream file)
    {
        system.SyncFile(file);
        Note("sync", file.Name);
    }

    public void Replace(string from, string to)
    {
        system.Replace(from, to);
        Note("rename", from, to);
    }

    public bool RenameUnlessTaken(string from, string to)
    {
        bool isRenamed = system.RenameUnlessTaken(from, to);
        if (isRenamed)
            Note("rename unless taken", from, to);
        return isRenamed;
    }

    public void SyncFolder(string path)
    {
        system.SyncFolder(SyncedInstead.GetValueOrDefault(Named(path)) ?? path);
        Note("sync", path);
    }

    void Note(string call, params string[] paths) => Calls.Add(string.Join(' ', [call, .. paths.Select(Named)]));

    string Named(string path) => Writer().Replace(Path.GetRelativePath(root, path), ".*.");

    [GeneratedRegex(@"\.[0-9a-f]{32}\.")]
    private static partial Regex Writer();
}
