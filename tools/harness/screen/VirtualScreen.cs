using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;

namespace Quillorant.Harness;

/// <summary>A private X server and window manager, and a home for the player's data that outlasts a run of the game.</summary>
public sealed class VirtualScreen : IDisposable
{
    /// <summary>The size of a screen unless one is asked for.</summary>
    public const int Width = 1600, Height = 1100;

    /// <summary>The X server's driver for monitors that aren't there, which has an output for each.</summary>
    const string DummyDriver = "/usr/lib/xorg/modules/drivers/dummy_drv.so";

    readonly Process server;
    readonly Process? manager;

    /// <param name="panel">The height of a strip at the bottom that windows are to keep clear of, as of a desktop's panel.</param>
    /// <param name="managed">Whether a window manager frames and places the windows.</param>
    public VirtualScreen(int width = Width, int height = Height, int panel = 0, bool managed = true)
        : this([(width, height)], panel, managed)
    {
    }

    VirtualScreen((int Width, int Height)[] monitors, int panel, bool managed)
    {
        Monitors = [.. monitors.Select((monitor, index) =>
            (monitors[..index].Sum(before => before.Width), 0, monitor.Width, monitor.Height))];
        Size = (monitors.Sum(monitor => monitor.Width), monitors.Max(monitor => monitor.Height));
        server = monitors is [_]
            ? Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Size.Width}x{Size.Height}x24", "-noreset", "-fbdir", Home.Root)
            : Start("Xorg", "-displayfd", "1", "-config", WriteServerSetup(), "-logfile", Home["Xorg.log"], "-noreset",
                "-nolisten", "tcp", "-sharevts", "-novtswitch");
        Display = ":" + server.StandardOutput.ReadLine();
        if (panel > 0)
        {
            Directory.CreateDirectory(Home["openbox"]);
            File.WriteAllText(Home["openbox/rc.xml"], File.ReadAllText("/etc/xdg/openbox/rc.xml")
                .Replace("<bottom>0</bottom>", $"<bottom>{panel}</bottom>"));
        }
        if (managed)
        {
            manager = Start("openbox", "--sm-disable", "--startup", $"touch {Home["managed"]}");
            Until(() => File.Exists(Home["managed"]), "the window manager to start");
        }

        // The first synthetic key switches keyboards, and the manager is deaf to its shortcuts while it takes that in.
        Xdotool("key shift");
    }

    /// <summary>Monitors side by side, their tops in a line, which SDL sees as that many displays.</summary>
    public static VirtualScreen SideBySide(params (int Width, int Height)[] monitors) => new(monitors, 0, true);

    /// <summary>The programs that a screen needs and this machine lacks.</summary>
    public static string[] MissingTools { get; } = Missing("Xvfb", "openbox", "xdotool", "xwininfo", "xprop");

    /// <summary>What a screen of several monitors needs besides, and this machine lacks.</summary>
    public static string[] MissingForMonitors { get; } =
        [.. Missing("Xorg", "xwd"), .. File.Exists(DummyDriver) ? Array.Empty<string>() : [Path.GetFileName(DummyDriver)]];

    /// <summary>Each monitor's place on the screen, from the left.</summary>
    public (int Left, int Top, int Width, int Height)[] Monitors { get; }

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
        // Xvfb keeps its frame buffer in a file; another server is asked for a copy of it.
        string file = Home["Xvfb_screen0"];
        if (!File.Exists(file))
            Ask("xwd", "-root", "-silent", "-out", file = Home["screen.xwd"]);
        using var dump = File.OpenHandle(file);
        byte[] header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        // The pixel's blue, green and red bytes, and a spare one where it takes four.
        int start = Field(0) + Field(19) * 12, stride = Field(12), size = Field(11) / 8;
        byte[] rows = new byte[height * stride + 1];
        RandomAccess.Read(dump, rows, start + top * stride);
        return new(width, height, (x, y) => Color.Hex(BitConverter.ToUInt32(rows, y * stride + (left + x) * size)));

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        foreach (var process in new[] { manager, server }.OfType<Process>())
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

    /// <summary>A dummy output for each monitor, each with a mode of its size, placed side by side.</summary>
    string WriteServerSetup()
    {
        var setup = new StringBuilder($$"""
            Section "ServerFlags"
              Option "AutoAddDevices" "false"
            EndSection
            Section "Device"
              Identifier "card"
              Driver "dummy"
              VideoRam 512000
            {{string.Concat(Monitors.Select((_, index) => $"  Option \"Monitor-DUMMY{index}\" \"monitor{index}\"\n"))}}EndSection
            Section "Screen"
              Identifier "screen"
              Device "card"
              Monitor "monitor0"
              DefaultDepth 24
              SubSection "Display"
                Depth 24
                Virtual {{Size.Width}} {{Size.Height}}
              EndSubSection
            EndSection

            """);
        foreach (var (index, (left, top, width, height)) in Monitors.Index())
        {
            // Sixty frames a second, with the least blanking that the driver takes.
            int clock = (width + 24) * (height + 3) * 60 / 1_000_000 + 1;
            string timing = $"{width} {width + 8} {width + 16} {width + 24} {height} {height + 1} {height + 2} {height + 3}";
            setup.Append($$"""
                Section "Monitor"
                  Identifier "monitor{{index}}"
                  HorizSync 5-1000
                  VertRefresh 5-200
                  Modeline "{{width}}x{{height}}" {{clock}} {{timing}}
                  Option "PreferredMode" "{{width}}x{{height}}"
                  Option "Position" "{{left}} {{top}}"
                  Option "Enable" "true"
                EndSection

                """);
        }
        File.WriteAllText(Home["xorg.conf"], setup.ToString());
        return Home["xorg.conf"];
    }

    public static bool IsInstalled(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));

    static string[] Missing(params string[] tools) => [.. tools.Where(tool => !IsInstalled(tool))];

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
