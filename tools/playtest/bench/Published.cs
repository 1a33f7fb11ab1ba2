/*
 * Builds, starts and talks to the programs that the benchmark measures, each as a process of its
 * own on its own virtual screen. Build must have run before any of them can start. A caller then
 * either takes all of a probe's output at once with Ask, or keeps the program running and uses
 * Prompt or AwaitFirstFrame until it disposes of it. When a program fails, Failure gathers its
 * error output and its log into the exception.
 */
using System.Diagnostics;

namespace Quillorant.Playtest;

/// <summary>The published game, or the probe that is published like it, run for a new player on its own screen.</summary>
sealed class Published : IDisposable
{
    static readonly string GameFolder = Path.Combine(TestDevice.Repository, "artifacts/linux-x64");
    static readonly string ProbeFolder = Path.Combine(TestDevice.Repository, "artifacts/probe");

    /// <summary>
    /// Read in the background from the start, so that a program with much to complain about can't
    /// fill the pipe and stall.
    /// </summary>
    readonly Task<string> complaints;

    Published(string program, string[] arguments)
    {
        var command = Screen.Command(program, arguments);
        command.RedirectStandardInput = true;
        // Started before the process, so that the time to create it counts as part of the start.
        SinceStart = Stopwatch.StartNew();
        Process = Process.Start(command)!;
        complaints = Process.StandardError.ReadToEndAsync();
    }

    public VirtualScreen Screen { get; } = new();
    public Process Process { get; }
    public Stopwatch SinceStart { get; }

    public static Published Game() => new(Path.Combine(GameFolder, "Quillorant"), []);

    public static Published Probe(params string[] arguments) => new(Path.Combine(ProbeFolder, "Quillorant.Probe"), arguments);

    public static Published EmptyWindow() => Probe("empty");

    /// <summary>Runs the probe to its end.</summary>
    /// <returns>The lines of figures that it printed.</returns>
    public static double[][] Ask(params string[] arguments)
    {
        using var probe = Probe(arguments);
        // Reading comes before waiting: a probe that had filled the pipe would never exit.
        string output = probe.Process.StandardOutput.ReadToEnd();
        probe.Process.WaitForExit();
        // An exit code of zero isn't enough, as an error in the log also fails the run. Trim
        // removes the last line break, which would otherwise leave an empty line that can't be
        // parsed.
        return probe.Process.ExitCode == 0 && !File.ReadAllText(probe.Screen.Home["Quillorant/log.txt"]).Contains("ERROR")
            ? [.. output.Trim().Split('\n').Select(Figures)]
            : throw probe.Failure();
    }

    public static void Build()
    {
        Console.Error.WriteLine("Publishing the game and the probe...");
        Do(Path.Combine(TestDevice.Repository, "tools/publish"), "linux-x64");
        // An earlier build left a link to the game's content in here, and publishing over it would
        // write through the link into the game's own folder.
        if (Directory.Exists(ProbeFolder))
            Directory.Delete(ProbeFolder, recursive: true);
        Do("dotnet", "publish", "tools/probe", "-c", "Release", "-p:PublishFor=linux-x64", "--artifacts-path", "artifacts/build",
            "-o", ProbeFolder);

        // Only the game's own folder has the baked art.
        Directory.Delete(Path.Combine(ProbeFolder, "content"), recursive: true);
        Directory.CreateSymbolicLink(Path.Combine(ProbeFolder, "content"), Path.Combine(GameFolder, "content"));
    }

    /// <summary>Has the probe take one turn, and returns the figures that it prints.</summary>
    public double[] Prompt()
    {
        // The probe answers each line with one line, which keeps the two in step. A null means
        // that its output has ended, so it is treated as a failure.
        Process.StandardInput.WriteLine();
        return Figures(Process.StandardOutput.ReadLine() ?? throw Failure());
    }

    /// <summary>Waits until a line across the screen shows the empty window's colour, or a picture.</summary>
    public void AwaitFirstFrame()
    {
        const int Length = 400;
        for (; !Process.HasExited && SinceStart.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(2))
        {
            var line = Screen.Look((VirtualScreen.Width - Length) / 2, VirtualScreen.Height / 2, Length, 1);
            var colours = Enumerable.Range(0, Length).Select(x => line.At(x, 0)).ToHashSet();
            // More than 40 different colours among the 400 pixels count as a picture; a plain
            // screen has too few, unless it shows the empty window's one colour.
            if (colours.Count > Length / 10 || colours.Contains(Color.Hex(0xFF00FF)))
                return;
        }
        throw Failure();
    }

    public void Dispose()
    {
        // The screen goes last, when the program that draws on it has ended.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        Screen.Dispose();
    }

    static double[] Figures(string line) => [.. line.Split(' ').Select(double.Parse)];

    static void Do(string program, params string[] arguments)
    {
        // Without node reuse no MSBuild process stays behind, which could hold the output pipe
        // open and keep ReadToEnd waiting.
        var command = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = TestDevice.Repository,
            RedirectStandardOutput = true,
            Environment = { ["MSBUILDDISABLENODEREUSE"] = "1" },
        };
        using var process = Process.Start(command)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed:\n{output}");
    }

    InvalidOperationException Failure()
    {
        // Killing the program closes its error stream; until then, complaints.Result could block
        // for good.
        Process.Kill();
        string log = Screen.Home["Quillorant/log.txt"];
        string logged = File.Exists(log) ? File.ReadAllText(log) : "";
        return new($"{Process.StartInfo.FileName} failed: {complaints.Result}\n{logged}");
    }
}
