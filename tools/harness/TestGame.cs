namespace Quillorant.Harness;

/// <summary>
/// The real game without a window, driven by input and the clock. Disposing of it fails if an error was logged that
/// nobody expected. The game's state is static, so a process runs one at a time.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    static readonly TimeSpan StepLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Frame.StepsPerSecond + 1);

    readonly GameSetup setup = null!;
    readonly Action takeStep;
    int seed;

    /// <summary>Starts the game and lets it settle on its first page.</summary>
    /// <param name="change">Alters what ships, for another catalogue or other release settings.</param>
    public TestGame(TestDevice? device = null, int seed = 1, Func<GameSetup, GameSetup>? change = null)
    {
        Device = device ?? new();
        takeStep = () => Stage.Step();
        this.seed = seed;
        var shipped = GameSetup.Read(TestDevice.Content);
        setup = change?.Invoke(shipped) ?? shipped;
        Launch();
    }

    /// <summary>Plays a game that something else hosts and steps, such as a real window. It can't be restarted.</summary>
    public TestGame(Stage hosted, Action takeStep) => (Device, Stage, this.takeStep) = (new(), hosted, takeStep);

    public TestDevice Device { get; }
    public Stage Stage { get; private set; } = null!;
    public string Page => UIAssistant.main.GetCurrentPage();
    public UserProfile Profile => ProfileAssistant.main.local_profile;

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Device.Clock.UtcNow += StepLength;
            takeStep();
            Device.Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * Frame.StepsPerSecond));

    public bool TryRunUntil(Func<bool> condition, float patience)
    {
        for (float left = patience * Frame.StepsPerSecond; left > 0 && !condition(); left--)
            Step();
        return condition();
    }

    public void RunUntil(Func<bool> condition, float patience = 60)
    {
        if (!TryRunUntil(condition, patience))
            throw Failure($"Still waiting after {patience} s");
    }

    /// <summary>Runs until the page is shown and has come to rest.</summary>
    public void RunUntilPage(string page, float patience = 60)
    {
        if (!TryRunUntil(() => Page == page && CPanel.uiAnimation == 0, patience))
            throw Failure($"{page} never came");
    }

    /// <summary>Ends the program and starts it again on the same device.</summary>
    /// <param name="warned">False for a crash or a power cut, of which the game hears nothing.</param>
    public void Restart(bool warned = true, TimeSpan after = default)
    {
        if (warned)
            Stage.Quit();
        Stage.Dispose();
        Device.Clock.UtcNow += after;
        Device.Window.WasAskedToQuit = false;
        seed++;
        Launch();
    }

    /// <summary>Owns up to the logged errors that contain a text; there must be one.</summary>
    public void ExpectError(string text)
    {
        if (Device.Log.Errors.RemoveAll(error => error.Contains(text)) == 0)
            throw Failure($"No error mentions \"{text}\"");
    }

    /// <summary>What the screen shows now.</summary>
    public List<DrawItem> Draw()
    {
        var list = new DrawList();
        Stage.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(i => list[i] with { Text = list[i].Text })];
    }

    public List<string> Texts() => [.. Draw().Select(item => item.Text).OfType<string>()];

    public void Dispose()
    {
        Stage.Dispose();
        if (Device.Log.Errors.Count > 0)
            throw Failure("Errors were logged");
    }

    void Launch()
    {
        Stage = GameScene.Start(Device.Boot(), setup, seed);
        Device.Launched?.Invoke();
        Step(5);
    }

    InvalidOperationException Failure(string what) =>
        new(string.Join('\n', Device.Log.Errors.Distinct().Take(5).Prepend($"{what}, on the page {Page}.")));
}
