using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillorant.Tests;

/// <summary>
/// The real program on a virtual screen, driven by real mouse and key events. Points are the game's own: pixels from
/// the bottom left, so a <see cref="TestGame"/> of the same size can say where things are.
/// </summary>
public sealed partial class GameWindow : IDisposable
{
    readonly VirtualScreen screen;
    readonly Process process;
    readonly Task<string> complaints;
    readonly string id = "";

    /// <summary>Starts the program and waits until a window of its own, beside any that were there, has drawn.</summary>
    public GameWindow(VirtualScreen screen, params (string Name, string Value)[] environment) : this(screen, Program, environment)
    {
    }

    public GameWindow(VirtualScreen screen, string program, params (string Name, string Value)[] environment)
    {
        this.screen = screen;
        string[] before = Windows();
        var command = screen.Command(program);
        foreach (var (name, value) in environment)
            command.Environment[name] = value;
        process = Process.Start(command)!;
        complaints = process.StandardError.ReadToEndAsync();
        try
        {
            Until(() => Find() != "", "a window");
            id = Find();
            Until(() => Look().IsDrawn, "a picture");
        }
        catch
        {
            Dispose();
            throw;
        }

        string Find() => Windows().Except(before).FirstOrDefault() ?? "";
        string[] Windows() => screen.Xdotool("search --onlyvisible --name ^Quillorant$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The program that was built with these tests, unless QUILLORANT_PROGRAM names a published one.</summary>
    public static string Program { get; } = Environment.GetEnvironmentVariable("QUILLORANT_PROGRAM") ?? Path.Combine(
        typeof(GameWindow).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "ProgramFolder").Value!,
        "Quillorant");

    /// <summary>What the program printed to the terminal, once it has ended.</summary>
    public string Complaints => complaints.Result;

    public string Log => File.Exists(DataFile("log.txt")) ? File.ReadAllText(DataFile("log.txt")) : "";

    public (int Width, int Height) Size
    {
        get
        {
            var size = Regex.Match(screen.Xdotool($"getwindowgeometry {id}"), @"(\d+)x(\d+)").Groups;
            return (int.Parse(size[1].Value), int.Parse(size[2].Value));
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Copies the program, with other text in one file of its content.</summary>
    public static string CopyOfProgram(VirtualScreen screen, string file, string text)
    {
        string copy = CopyOfProgram(screen);
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(copy)!, "content", file), text);
        return copy;
    }

    /// <summary>Copies the program into the screen's home, once a screen.</summary>
    public static string CopyOfProgram(VirtualScreen screen)
    {
        string copy = screen.Home["copy"];
        if (!Directory.Exists(copy))
            Process.Start("cp", ["-r", Path.GetDirectoryName(Program)!, copy]).WaitForExit();
        return Path.Combine(copy, "Quillorant");
    }

    public string DataFile(string name) => screen.Home[$"Quillorant/{name}"];

    public void Until(Func<bool> condition, string what, float patience = 30) => VirtualScreen.Until(
        () => process.HasExited ? throw new InvalidOperationException($"The game ended: {complaints.Result}") : condition(),
        what, patience);

    /// <summary>Takes the pointer to the window's corner: that is the one sure way to learn where its frame has put it.</summary>
    public Snapshot Look()
    {
        var (width, height) = Size;
        var corner = Regex.Match(screen.Xdotool($"mousemove --window {id} 0 0 getmouselocation"), @"x:(\d+) y:(\d+)").Groups;
        int left = int.Parse(corner[1].Value), top = int.Parse(corner[2].Value);
        return screen.Look(left, top, Math.Min(width, screen.Size.Width - left), Math.Min(height, screen.Size.Height - top));
    }

    /// <summary>Whether a green button stands at a point: green on both sides of its caption.</summary>
    public bool ShowsButtonAt(Vector2 point) => Look() is var look && new[] { -95, 95 }
        .Select(aside => look.At((int)point.X + aside, look.Height - (int)point.Y))
        .All(colour => colour.G > 0.6f && colour.R < 0.6f && colour.B < 0.4f);

    /// <summary>Presses and releases with no time between.</summary>
    public void Click(Vector2 point) => screen.Xdotool($"{MoveTo(point)} mousedown 1 mouseup 1");

    public void Drag(Vector2 from, Vector2 to) =>
        screen.Xdotool($"{MoveTo(from)} mousedown 1 sleep 0.05 {MoveTo(to)} sleep 0.05 mouseup 1");

    public void Press(string key) => screen.Xdotool($"key {key}");

    public void Resize(int width, int height) => screen.Xdotool($"windowmove {id} 0 0 windowsize {id} {width} {height}");

    /// <summary>Gives the focus to the desktop, and leaves the window in view.</summary>
    public void TakeFocusAway() => screen.Xdotool("mousemove 5 5 click 1");

    public void Minimise() => screen.Xdotool($"windowminimize {id}");

    public void Restore() => screen.Xdotool($"windowactivate {id}");

    /// <summary>Closes the window as a player would.</summary>
    /// <param name="expected">What every error that the game has logged says, if it was to log any.</param>
    public void Close(string? expected = null)
    {
        screen.Xdotool($"windowactivate --sync {id} key alt+F4");
        ExpectCleanEnd(expected);
    }

    public void Terminate()
    {
        VirtualScreen.Signal(process, "TERM");
        ExpectCleanEnd();
    }

    /// <summary>Ends the program at once, with no chance to finish what it is writing.</summary>
    public void Kill() => process.Kill();

    /// <summary>Sends the program a signal, such as STOP or CONT.</summary>
    public void Signal(string signal) => VirtualScreen.Signal(process, signal);

    /// <summary>Waits for the program to end by itself.</summary>
    /// <returns>Its exit code.</returns>
    public int Ended()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "The program is still running.");
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    string MoveTo(Vector2 point) => $"mousemove --window {id} {(int)point.X} {Size.Height - (int)point.Y}";

    void ExpectCleanEnd(string? expected = null)
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"The game is still running. It has logged:\n{Log}");
        Assert.True(process.ExitCode == 0, $"The game ended with {process.ExitCode}: {complaints.Result}");
        Assert.DoesNotContain(Log.Split('\n'), line => line.Contains("ERROR") && (expected == null || !line.Contains(expected)));
        Assert.EndsWith("Closed.\n", Log);
    }
}
