using System.Buffers.Binary;
using System.Diagnostics;

namespace Quillorant.Harness;

/// <summary>A private X server and window manager, and a home for the player's data that outlasts a run of the game.</summary>
public sealed class VirtualScreen : IDisposable
{
    /// <summary>The size of a screen unless one is asked for.</summary>
    public const int Width = 1600, Height = 1100;

    readonly Process server;
    readonly Process manager;

    /// <param name="panel">The height of a strip at the bottom that windows are to keep clear of, as of a desktop's panel.</param>
    public VirtualScreen(int width = Width, int height = Height, int panel = 0)
    {
        Size = (width, height);
        server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-noreset", "-fbdir", Home.Root);
        Display = ":" + server.StandardOutput.ReadLine();
        if (panel > 0)
        {
            Directory.CreateDirectory(Home["openbox"]);
            File.WriteAllText(Home["openbox/rc.xml"], File.ReadAllText("/etc/xdg/openbox/rc.xml")
                .Replace("<bottom>0</bottom>", $"<bottom>{panel}</bottom>"));
        }
        manager = Start("openbox", "--sm-disable", "--startup", $"touch {Home["managed"]}");
        Until(() => File.Exists(Home["managed"]), "the window manager to start");

        // The first synthetic key switches keyboards, and the manager is deaf to its shortcuts while it takes that in.
        Xdotool("key shift");
    }

    /// <summary>The programs that a screen needs and this machine lacks.</summary>
    public static string[] MissingTools { get; } =
        [.. new[] { "Xvfb", "openbox", "xdotool", "xwininfo", "xprop" }.Where(tool => !IsInstalled(tool))];

    public static bool IsInstalled(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));

    public (int Width, int Height) Size { get; }
    public Scratch Home { get; } = new();
    public string Display { get; } = "";

    public static void Until(Func<bool> condition, string what, float patience = 30)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            if (waited.Elapsed.TotalSeconds > patience)
                throw new TimeoutException($"Waited {patience} s for {what}.");
        }
    }

    public ProcessStartInfo Command(string program, params string[] arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment =
        {
            ["DISPLAY"] = Display,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_DATA_HOME"] = Home.Root,
            ["XDG_CONFIG_HOME"] = Home.Root,
            ["LC_ALL"] = "en_GB.UTF-8",
            ["LANGUAGE"] = "",
            ["ALSOFT_DRIVERS"] = "null",
        },
    };

    public string Xdotool(string command) => Ask("xdotool", command.Split(' '));

    /// <returns>What the program printed.</returns>
    public string Ask(string program, params string[] arguments)
    {
        using var asked = Start(program, arguments);
        string answer = asked.StandardOutput.ReadToEnd();
        asked.WaitForExit();
        return answer.Trim();
    }

    /// <summary>Part of the screen, read from the server's frame buffer, which is an XWD file.</summary>
    public Snapshot Look(int left, int top, int width, int height)
    {
        using var dump = File.OpenHandle(Home["Xvfb_screen0"]);
        byte[] header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        int start = Field(0) + Field(19) * 12, stride = Field(12);
        byte[] rows = new byte[height * stride];
        RandomAccess.Read(dump, rows, start + top * stride);
        return new(width, height, (x, y) => Color.Hex(BitConverter.ToUInt32(rows, y * stride + (left + x) * 4)));

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        foreach (var process in new[] { manager, server })
        {
            Signal(process, "TERM");
            process.WaitForExit();
            process.Dispose();
        }
        Home.Dispose();
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }

    Process Start(string program, params string[] arguments)
    {
        var process = Process.Start(Command(program, arguments))!;
        process.BeginErrorReadLine();
        return process;
    }
}

/// <param name="At">The colour of a pixel, counted from the top left.</param>
public sealed record Snapshot(int Width, int Height, Func<int, int, Color> At)
{
    const int Spacing = 8;

    public float Brightness => Samples(0, 0).Average(colour => (colour.R + colour.G + colour.B) / 3);

    /// <summary>Whether there is a picture right into the far corner, and not a blank or a flat colour.</summary>
    public bool IsDrawn => Samples(Width * 3 / 4, Height * 3 / 4).Distinct().Count() > 50;

    IEnumerable<Color> Samples(int left, int top)
    {
        for (int y = top; y < Height; y += Spacing)
        {
            for (int x = left; x < Width; x += Spacing)
                yield return At(x, y);
        }
    }
}
