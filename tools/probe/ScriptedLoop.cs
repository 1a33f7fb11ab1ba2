using System.Diagnostics;

namespace Quillorant.Probe;

/// <summary>A frame's milliseconds.</summary>
/// <param name="Own">Until it is handed to the graphics card: events, the step, and the gathering and sending of quads.</param>
/// <param name="Bare">What it takes to show the same quads again, ready made, with no game behind them.</param>
/// <param name="Fill">Windows' worth of pixels that its quads cover, which no other work on the machine changes.</param>
readonly record struct FrameTime(double Whole, double Own, double Bare, double Fill);

/// <summary>
/// The program's own loop, which stops after every frame until a script asks for the next. The script has a thread of
/// its own so that it can be written like a test, but the two never run at once.
/// </summary>
sealed class ScriptedLoop : GameLoop
{
    const int Seed = 1;

    readonly SemaphoreSlim frameWanted = new(0), frameShown = new(0);
    readonly Thread player;
    long frameStart;
    double own;
    double peakFill;

    ScriptedLoop(Machine machine, Task<Stage> loading, Action<ScriptedLoop, TestGame> script) : base(machine, loading)
    {
        player = new Thread(() =>
        {
            frameShown.Wait();
            var game = new TestGame(loading.Result, Step);
            game.RunUntil(() => game.Profile[ItemId.Life] > 0);
            script(this, game);
            machine.Window.Quit();
            frameWanted.Release();
        })
        { IsBackground = true };
        player.Start();
    }

    /// <summary>Above 1, play goes faster than life and only some of its steps are drawn.</summary>
    public int StepsPerFrame { get; set; } = 1;
    public bool KeepsRealTime { get; set; }
    public bool TimesBareLoop { get; set; }
    public FrameTime LastFrame { get; private set; }

    /// <summary>Where to keep a picture of the frame that fills the most, if anywhere.</summary>
    public string? PeakShot { get; set; }

    public static int Play(Action<ScriptedLoop, TestGame> script, Func<GameSetup, GameSetup>? change = null) =>
        Desktop.Program.Run(
            content => change == null ? GameSetup.Read(content) : change(GameSetup.Read(content)), Seed,
            (machine, loading) => new ScriptedLoop(machine, loading, script));

    protected override int TakeSteps() => KeepsRealTime ? base.TakeSteps() : 1;

    protected override void EndDraw()
    {
        own = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        base.EndDraw();
    }

    protected override void AwaitNextFrame()
    {
        double whole = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        var last = LastFrame = new(whole, own, TimesBareLoop ? TimeBareLoop() : 0, Renderer.Fill());
        if (PeakShot != null && last.Fill > peakFill)
        {
            peakFill = last.Fill;
            File.WriteAllBytes(PeakShot, Renderer.Capture(Stage.Current).Png);
        }
        if (KeepsRealTime)
            base.AwaitNextFrame();
        frameShown.Release();
        frameWanted.Wait();
        frameStart = Stopwatch.GetTimestamp();
    }

    double TimeBareLoop()
    {
        long start = Stopwatch.GetTimestamp();
        Renderer.Submit();
        GraphicsDevice.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Step()
    {
        if (Frame.Count % StepsPerFrame != 0)
        {
            Stage.Current.Step();
            return;
        }
        frameWanted.Release();
        frameShown.Wait();
    }
}
