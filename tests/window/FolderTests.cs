using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Quillorant.Tests;

/// <summary>The real program's files, where the data folder or a file in it is not as the program left it.</summary>
public sealed class FolderTests(ITestOutputHelper output) : IDisposable
{
    static readonly string[] Saved = ["preferences.json", "settings.json", "window.json"];

    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    string Folder => screen.Home["Quillorant"];

    /// <summary>
    /// The place loaded from its spare is written back as the program starts, so that a crash before any change and one
    /// more damage, to the spare this time, still leave it.
    /// </summary>
    [WindowFact]
    public void APlaceLoadedFromItsSpareOutlastsACrashAndADamagedSpare()
    {
        var normal = LeaveWindow(GameWindow.Program);
        string main = Path.Combine(Folder, "window.json");
        File.WriteAllText(main, """{ "Le""");
        Show("main spoilt");

        using (var window = new GameWindow(screen))
        {
            Expect(window, () => window.Place == normal, $"the window at {normal} from the spare");
            window.Until(() => IsWhole("window.json"), "window.json to be written back");
            window.Kill();
        }
        Show("started and killed");

        File.WriteAllText(main + ".bak", """{ "Le""");
        using (var window = new GameWindow(screen))
        {
            Expect(window, () => window.Place == normal, $"the window at {normal} once the spare was spoilt too");
            window.Close();
        }
        Show("spare spoilt, started and closed");
    }

    /// <summary>Both copies of the progress spoilt, three times over: each start keeps every spoilt copy, where it was first put.</summary>
    [WindowFact]
    public void EverySpoiltCopyIsKeptWhereItWasFirstSetAside()
    {
        LeaveWindow(GameWindow.Program);
        var spoilt = new Dictionary<string, byte[]>();
        foreach (string time in new[] { "", ".2", ".3" })
        {
            foreach (string name in new[] { "preferences.json", "preferences.json.bak" })
            {
                byte[] bytes = PlayerFile(name)!;
                File.WriteAllBytes(
                    Path.Combine(Folder, name), spoilt[name + ".damaged" + time] = bytes[..(bytes.Length / (2 + spoilt.Count))]);
            }
            using var window = new GameWindow(screen);
            window.Until(() => IsWhole("preferences.json"), "a fresh profile to be saved");
            window.Close();
            Show($"spoilt, started and closed{time}");
        }
        foreach (var (name, bytes) in spoilt)
            Assert.True(PlayerFile(name)?.SequenceEqual(bytes) == true, $"{name} doesn't hold what was set aside.");
    }

    /// <summary>
    /// Some shares and sandboxes let a folder be written but not read: its names can't be listed, nor can it be opened
    /// to sync them, yet every file in it can be saved and found again by name.
    /// </summary>
    [UnprivilegedFact]
    [SupportedOSPlatform("linux")]
    public void EveryFileIsSavedInAFolderThatMayBeWrittenButNotRead()
    {
        Directory.CreateDirectory(Folder);
        string program = Unprivileged(Folder);
        File.SetUnixFileMode(Folder, UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var normal = LeaveWindow(program);
        foreach (string name in Saved)
            Assert.True(IsWhole(name), $"{name} isn't saved whole, with its spare.");

        using var window = new GameWindow(screen, program);
        Expect(window, () => window.Place == normal, $"the window at {normal} again");
        window.Close();
        Assert.Contains($"Couldn't open {Folder}: ", window.Log);
    }

    /// <summary>
    /// A garbled save beside the name that it would be set aside under, held by a copy that the player may not read, as a
    /// run under another user leaves it, or by a folder: the save goes under the next number, and the game saves.
    /// </summary>
    [UnprivilegedFact]
    [SupportedOSPlatform("linux")]
    public void AGarbledSaveIsSetAsideWhateverHoldsItsName()
    {
        string main = Path.Combine(Folder, "preferences.json"), aside = main + ".damaged";
        foreach (bool isFolder in new[] { false, true })
        {
            Directory.CreateDirectory(Folder);
            string program = Unprivileged(Folder);
            File.WriteAllText(main, """{ "Profile_""");
            if (isFolder)
                Directory.CreateDirectory(aside);
            else
            {
                File.WriteAllText(aside, """{ "Profile_current_level": 6 }""");
                File.SetUnixFileMode(aside, UnixFileMode.None);
            }
            Show("garbled");

            using (var window = new GameWindow(screen, program))
            {
                window.Until(() => IsWhole("preferences.json"), "a fresh profile to be saved");
                window.Close();
            }
            Show("started and closed");
            Assert.Equal("""{ "Profile_""", File.ReadAllText(aside + ".2"));
            Assert.Equal(isFolder, Directory.Exists(aside));
            Assert.True(isFolder || File.ReadAllText(aside).Contains("6"), $"{aside} was changed.");
            Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>Runs the program to move its window, and closes it.</summary>
    /// <returns>Where the window was left.</returns>
    Box LeaveWindow(string program)
    {
        using var window = new GameWindow(screen, program);
        window.Resize(1000, 600);
        window.Move(200, 150);
        Expect(window, () => window.Place is { Width: 1000, Height: 600, Left: > 100 }, "a smaller window, moved");
        var place = window.Place;
        window.Close();
        Show($"left at {place}");
        return place;
    }

    /// <summary>
    /// The program, to be run by a user whom permissions bind, as root is not bound, and whose data folder this is.
    /// </summary>
    string Unprivileged(string folder)
    {
        if (!Environment.IsPrivilegedProcess)
            return GameWindow.Program;
        using (var owner = Process.Start("chown", [$"{Nobody.Id}:{Nobody.Id}", folder]))
            owner.WaitForExit();
        return Nobody.Runs(screen);
    }

    bool IsWhole(string name) => PlayerFile(name) is { } main && PlayerFile(name + ".bak") is { } spare
        && main.SequenceEqual(spare) && main.Length > 2;

    byte[]? PlayerFile(string name) => File.Exists(Path.Combine(Folder, name)) ? File.ReadAllBytes(Path.Combine(Folder, name)) : null;

    void Show(string when) => output.WriteLine($"{when}: " + string.Join(", ", Directory.GetFiles(Folder)
        .Select(Path.GetFileName).Where(name => name!.Contains(".json")).Order()
        .Select(name => $"{name} {new FileInfo(Path.Combine(Folder, name!)).Length} B")));

    static void Expect(GameWindow window, Func<bool> condition, string what)
    {
        try
        {
            window.Until(condition, what, patience: 15);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"Waited for {what}, but it is at {window.Place}.");
        }
    }
}

/// <summary>A window test for a user whom file permissions bind: where the tests run as root, one run by setpriv.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        bool hasSetpriv = File.Exists("/usr/bin/setpriv") || File.Exists("/bin/setpriv");
        if (!OperatingSystem.IsLinux())
            Skip = "Only Linux's setpriv is used to drop root's overrides.";
        else if (Environment.GetEnvironmentVariable("CI") == "true")
            return;
        else if (VirtualScreen.MissingTools.Length > 0)
            Skip = $"Not installed: {string.Join(", ", VirtualScreen.MissingTools)}.";
        else if (Environment.IsPrivilegedProcess && !hasSetpriv)
            Skip = "Not installed: setpriv.";
    }
}
