namespace Quillorant.Desktop;

/// <summary>A frame: the window's news, the steps that are due, and a picture of the result.</summary>
class GameLoop : Xna.Game
{
    const int SettlingSteps = Frame.StepsPerSecond / 4;

    static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(100);

    readonly Machine machine;
    readonly DesktopWindow window;
    readonly Task<Stage> loading;
    readonly StepPacer pacer = new();
    Stage stage = null!;
    long settlesAt;
    bool hasFocus = true;
    bool hasEverHadFocus;
    bool isPaused;
    bool hasDrawn;

    public GameLoop(Machine machine, Task<Stage> loading)
    {
        (this.machine, window, this.loading) = (machine, machine.Window, loading);
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = window.Width,
            PreferredBackBufferHeight = window.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
        (Window.Title, Window.AllowUserResizing) = (DeviceProbe.ProductName, true);
    }

    protected Renderer Renderer { get; private set; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        machine.Sharing.Renderer = Renderer = new(GraphicsDevice, machine.Content, machine.Typesetter);
        stage = loading.GetAwaiter().GetResult();
        window.Attach(Window.Handle, machine.Content);
        InputWatch.Start(window);
        UIAssistant.onShowPage += Collector.OnShowPage;
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        var size = (window.Width, window.Height);
        window.Refresh();
        PassOnWindowNews();
        machine.Poll();

        // A window in the background stands still, but not before the pause menu is in or a new size is fitted.
        bool isIdle = machine.Speakers.IsPaused = isPaused || !(hasFocus || window.RunsInBackground);
        if (!isIdle || CPanel.uiAnimation > 0 || size != (window.Width, window.Height))
            settlesAt = Frame.Count + SettlingSteps;
        bool rests = isPaused || Frame.Count >= settlesAt;
        if (rests || !hasDrawn)
            pacer.Restart();
        for (int steps = rests ? 0 : TakeSteps(); steps > 0 && !window.IsQuitting; steps--)
            stage.Step();
        if (window.IsQuitting)
            Exit();
        else if (rests)
            Thread.Sleep(Nap);
    }

    protected override bool BeginDraw() => !isPaused && !window.IsQuitting;

    protected override void Draw(Xna.GameTime gameTime)
    {
        // MonoGame sizes these in points, which on a dense screen are not pixels.
        var backBuffer = GraphicsDevice.PresentationParameters;
        (backBuffer.BackBufferWidth, backBuffer.BackBufferHeight) = (window.Width, window.Height);
        Renderer.Draw(stage, waits: !hasDrawn);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!hasDrawn)
        {
            hasDrawn = true;
            machine.OnFirstFrame();
            pacer.Restart();
        }
        AwaitNextFrame();
    }

    protected virtual int TakeSteps() => pacer.TakeSteps();

    protected virtual void AwaitNextFrame() => pacer.SleepUntilDue();

    // Linux's software renderer can hang for good if it is shut down with work in hand.
    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Sdl.FinishDrawing();
        base.Dispose(disposing);
    }

    void PassOnWindowNews()
    {
        // A new window is given the focus a moment after it appears, and that moment is no loss of it.
        hasEverHadFocus |= window.HasFocus;
        if (hasEverHadFocus && hasFocus != window.HasFocus)
            stage.SetFocus(hasFocus = window.HasFocus);
        if (isPaused == window.IsMinimised)
            return;
        isPaused = window.IsMinimised;
        stage.SetPaused(isPaused);
        pacer.Restart();
        Log.Info(isPaused ? "Minimised." : "Restored.");
    }
}
