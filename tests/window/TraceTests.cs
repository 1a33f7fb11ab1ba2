/*
 * Runs the real program under strace, makes it save its settings and its progress, and checks from
 * the trace that a power cut at no step could lose a save. A rehearsal in a windowless TestGame
 * first finds the points to click. Once the program has ended, SaveTrace reads the trace line by
 * line, in order, keeping which path each descriptor stands for and what still awaits a sync, and
 * collects faults for the test to report. TracedFactAttribute skips the test where it can't run.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Quillorant.Tests;

/// <summary>The real program's saves, seen in its own calls to the system.</summary>
public sealed class TraceTests : IDisposable
{
    /// <summary>
    /// The question mark lets strace go on where a processor's Linux lacks that call. A call that
    /// opens, copies or writes a descriptor must be both here and in SaveTrace.Read, or its file is
    /// lost from view.
    /// </summary>
    const string Calls = "?open,openat,?openat2,?creat,close,dup,?dup2,dup3,write,pwrite64,writev,pwritev,pwritev2,"
        + "fsync,fdatasync,?rename,renameat,renameat2,?unlink,unlinkat";

    static readonly string[] Saved = ["preferences.json", "settings.json", "window.json"];

    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Each file is written aside, synced, renamed over its name and its folder synced, before anything else is renamed,
    /// and no file of a save is ever opened for writing under its own name, nor deleted.
    /// </summary>
    [TracedFact]
    [SupportedOSPlatform("linux")]
    public void EverySaveIsWrittenAsideSyncedRenamedInAndItsFolderSynced()
    {
        var (gear, music, level, play) = Rehearse();
        string trace = screen.Home["trace"], traced = screen.Home["traced"], folder = screen.Home["Quillorant"];
        // GameWindow starts a single path, hence the script. Through exec, strace takes the
        // shell's place and ends with the program's own exit code, which Close checks. With -f and
        // -o each line begins with its thread's number, which SaveTrace's patterns need.
        File.WriteAllText(traced, $"#!/bin/sh\nexec strace -f -qq --seccomp-bpf -e trace={Calls} -o '{trace}' '{GameWindow.Program}'\n");
        File.SetUnixFileMode(traced, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        using (var window = new GameWindow(screen, traced))
        {
            LetPanelsSettle();
            // The picture to compare with later: the settings are open when the point of the music
            // button differs from it, and closed when it matches again.
            var map = window.Look();
            window.Click(gear);
            window.Until(() => !Looks(window.Look(), map, music), "the settings to open");
            LetPanelsSettle();
            window.Click(music);
            window.Until(() => Store("settings.json").GetInt("Mute") == 1, "the music to be switched off");
            window.Press("Escape");
            window.Until(() => Looks(window.Look(), map, music), "the settings to close");
            LetPanelsSettle();

            window.Click(level);
            window.Until(() => window.ShowsButtonAt(play), "the level's card");
            LetPanelsSettle();
            window.Click(play);
            window.Until(() => File.ReadAllText(Path.Combine(folder, "preferences.json")).Contains("live:4"), "a life to be spent");
            // Waits for the program to end, so that the trace is whole before it is read.
            window.Close();
        }

        // Three files and their backups, so six names to look for.
        var saves = new SaveTrace(folder, [.. Saved.SelectMany(name => new[] { name, name + ".bak" })]);
        foreach (string line in File.ReadLines(trace))
            saves.Read(line);
        saves.End();
        Assert.True(saves.Faults.Count == 0, string.Join('\n', saves.Faults.Take(5)));
        // Without this, a trace with no saves in it would pass, having no faults.
        Assert.Equal(saves.Names.Order(), saves.RenamedIn.Order());
        Assert.True(Store("window.json").GetInt("Width") > 0);

        Preferences Store(string name) => new(new DataFolder(folder), name, new MemoryLog());
    }

    /// <summary>Plays it without a window first, to learn where things are.</summary>
    static (Vector2 Gear, Vector2 Music, Vector2 Level, Vector2 Play) Rehearse()
    {
        // The order matters: a control's place can be asked for only while its panel is shown, so
        // each click comes before the next question.
        using var twin = new TestGame();
        twin.Run(1);
        var gear = Centre("gear");
        twin.Click(gear);
        twin.Run(0.5f);
        var music = Centre("Settings/Music");
        twin.Press(Key.Escape);
        twin.Run(0.5f);
        // The level's button lies on the map, so its place on the screen comes through the map's
        // camera.
        var level = LevelMap.main.mapCamera.WorldToScreen(
            Stage.FindAll<LevelButton>().Single(button => button.level == 1).Node.Position);
        twin.Click(level);
        twin.RunUntilPage("LevelSelectedPopup");
        return (gear, music, level, Centre("Play"));

        Vector2 Centre(string control) => twin.FindControl(control)!.Node.ScreenRect.Centre;
    }

    static void LetPanelsSettle() => Thread.Sleep(1000);

    /// <summary>Whether a point shows what it showed before.</summary>
    static bool Looks(Snapshot look, Snapshot before, Vector2 point) =>
        look.At((int)point.X, look.Height - (int)point.Y) is var now && before.At((int)point.X, look.Height - (int)point.Y) is var then &&
        Math.Abs(now.R - then.R) + Math.Abs(now.G - then.G) + Math.Abs(now.B - then.B) < 0.1f;
}

/// <summary>
/// Follows the descriptors in a trace of the program, from open to write, sync and close, and notes each step of a save
/// that isn't on the disk before the next.
/// </summary>
sealed partial class SaveTrace(string folder, string[] names)
{
    /// <summary>
    /// By thread: the beginning of a call that strace broke off to show another thread's.
    /// </summary>
    readonly Dictionary<string, string> unfinished = [];
    /// <summary>
    /// By descriptor: the path it was opened with. One table serves all threads, as they share
    /// their descriptors.
    /// </summary>
    readonly Dictionary<long, string> open = [];

    // Files with writes that no sync has reached yet, and those written at all.
    readonly HashSet<string> unsynced = [], written = [];

    // By thread: the file renamed in whose folder hasn't been synced since.
    readonly Dictionary<string, string> renamed = [];

    public string[] Names => names;
    public List<string> Faults { get; } = [];
    public HashSet<string> RenamedIn { get; } = [];

    public void Read(string line)
    {
        if (Unfinished().Match(line) is { Success: true } start)
        {
            unfinished[start.Groups["thread"].Value] = start.Groups["call"].Value;
            return;
        }
        // Joins the halves: "12 close(5 <unfinished ...>" and "12 <... close resumed>) = 0" become
        // "12 close(5) = 0". The call counts from here, where its result is known.
        if (Resumed().Match(line) is { Success: true } end && unfinished.Remove(end.Groups["thread"].Value, out string? begun))
            line = $"{end.Groups["thread"].Value} {begun}{end.Groups["rest"].Value}";
        if (Call().Match(line) is not { Success: true } call)
            return;

        string thread = call.Groups["thread"].Value, name = call.Groups["name"].Value, arguments = call.Groups["arguments"].Value;
        // A result of "?" becomes -1, and so counts as a failure.
        long result = long.TryParse(call.Groups["result"].Value, out long number) ? number : -1;
        var quoted = Quoted().Matches(arguments);
        string[] paths = [.. quoted.Select(path => Regex.Unescape(path.Groups[1].Value))];
        // A first argument that is no number, such as AT_FDCWD, gives -1, which is never a key in
        // the table of open files.
        long descriptor = Descriptor().Match(arguments) is { Success: true } first ? long.Parse(first.Value) : -1;
        switch (name)
        {
            case "open" or "openat" or "openat2" or "creat":
                // Searched for after the path, so that a path with "O_" in it can't pass for
                // flags.
                string flags = Flags().Match(arguments, quoted[0].Index + quoted[0].Length).Value;
                // An attempt is a fault even if it failed. O_RDONLY|O_CLOEXEC is none, as neither
                // flag is in Writing; creat has no flags, but always opens for writing.
                if (IsSaved(paths[0]) && (name == "creat" || flags.Split('|').Intersect(Writing).Any()))
                    Faults.Add($"{Path.GetFileName(paths[0])} was opened for writing under its own name: {line}");
                // The system gives closed numbers out again, so a new path replaces an old one.
                if (result >= 0)
                    open[result] = paths[0];
                break;
            case "dup" or "dup2" or "dup3" when result >= 0 && open.TryGetValue(descriptor, out string? duplicated):
                // Writes and syncs through the copy reach the same file.
                open[result] = duplicated;
                break;
            case "close":
                open.Remove(descriptor);
                break;
            case "write" or "pwrite64" or "writev" or "pwritev" or "pwritev2" when open.TryGetValue(descriptor, out string? file):
                unsynced.Add(file);
                written.Add(file);
                break;
            case "fsync" or "fdatasync" when result == 0 && open.TryGetValue(descriptor, out string? file):
                unsynced.Remove(file);
                // The folder is synced through a descriptor of its own. That settles only the
                // renames of the thread that syncs it.
                if (file == folder)
                    renamed.Remove(thread);
                break;
            case "rename" or "renameat" or "renameat2" when result == 0 && IsSaved(paths[1]):
                Renamed(thread, paths[0], paths[1]);
                break;

            // Until the next is renamed in, there would be no file by that name, and a power cut could leave none.
            case "unlink" or "unlinkat" when result == 0 && IsSaved(paths[0]):
                Faults.Add($"{Path.GetFileName(paths[0])} was deleted: {line}");
                break;
        }
    }

    /// <summary>Where the program ended.</summary>
    public void End()
    {
        // An entry goes only when its thread syncs the folder, so those left never had that sync.
        foreach (string file in renamed.Values)
            Faults.Add($"{Path.GetFileName(file)} was renamed in, and the program ended before its folder was synced.");
    }

    static readonly string[] Writing = ["O_WRONLY", "O_RDWR", "O_CREAT", "O_TRUNC"];

    /// <summary>
    /// Files set aside don't count, since their longer names aren't in the list.
    /// </summary>
    bool IsSaved(string path) => Path.GetDirectoryName(path) == folder && names.Contains(Path.GetFileName(path));

    void Renamed(string thread, string from, string to)
    {
        string name = Path.GetFileName(to);
        // Must come before this rename is noted below, which replaces the thread's earlier one.
        if (renamed.TryGetValue(thread, out string? before))
            Faults.Add($"{name} was renamed in after {Path.GetFileName(before)}, before their folder was synced.");
        // For settings.json the source must be in the same folder and be called "settings.json.",
        // 32 hexadecimal digits and ".tmp". The doubled braces give single ones in the pattern.
        if (Path.GetDirectoryName(from) != folder || !Regex.IsMatch(Path.GetFileName(from), $@"^{Regex.Escape(name)}\.[0-9a-f]{{32}}\.tmp$"))
            Faults.Add($"{name} was renamed in from {from}, which is no file set aside for it.");
        else if (!written.Contains(from))
            Faults.Add($"{name} was renamed in from {Path.GetFileName(from)}, which nothing was written to.");
        else if (unsynced.Contains(from))
            Faults.Add($"{name} was renamed in from {Path.GetFileName(from)}, with writes that no fsync or fdatasync had put on the disk.");
        // The old name is free again, so a later file by that name starts with no writes to its
        // account.
        written.Remove(from);
        unsynced.Remove(from);
        renamed[thread] = to;
        RenamedIn.Add(name);
    }

    [GeneratedRegex(@"^(?<thread>\d+) +(?<call>.*) <unfinished \.\.\.>$")]
    private static partial Regex Unfinished();

    [GeneratedRegex(@"^(?<thread>\d+) +<\.\.\. \w+ resumed>(?<rest>.*)$")]
    private static partial Regex Resumed();

    /// <summary>
    /// The arguments run to the last ") = " with a result, so brackets inside them do no harm. What
    /// follows the result, such as an error's name, is ignored.
    /// </summary>
    [GeneratedRegex(@"^(?<thread>\d+) +(?<name>\w+)\((?<arguments>.*)\) += (?<result>-?\d+|\?)")]
    private static partial Regex Call();

    /// <summary>
    /// Steps over escaped quotes, so "a\"b" is one string.
    /// </summary>
    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^-?\d+")]
    private static partial Regex Descriptor();

    [GeneratedRegex(@"O_\w+(\|O_\w+)*")]
    private static partial Regex Flags();
}

/// <summary>A window test that reads the program's calls to the system, which strace shows on Linux.</summary>
public sealed class TracedFactAttribute : FactAttribute
{
    public TracedFactAttribute()
    {
        bool hasStrace = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "strace")));
        string[] missing = [.. VirtualScreen.MissingTools, .. hasStrace ? Array.Empty<string>() : ["strace"]];
        // On a build server, where CI is "true", a missing tool doesn't skip the test: it fails
        // there instead of going unnoticed.
        if (!OperatingSystem.IsLinux())
            Skip = "Only Linux's calls are traced.";
        else if (missing.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"Not installed: {string.Join(", ", missing)}.";
    }
}
