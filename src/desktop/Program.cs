/*
 * Runs one session of the game and turns its outcome into an exit code. Run takes hold of the data
 * folder, builds the Machine around the answer and either plays or, when another copy has the
 * folder, shows a notice. Play loads the stage on other threads while this one opens the window,
 * then loops until it closes and saves the preferences. Exceptions from either path end in Fail,
 * which gives 1.
 */
using System.Runtime.InteropServices;
using Quillorant.Scene;

namespace Quillorant.Desktop;

static class Program
{
    static int Main() => Run(GameSetup.Read, Random.Shared.Next(), (machine, loading) => new(machine, loading));

    /// <returns>The exit code.</returns>
    public static int Run(Func<ContentFolder, GameSetup> readSetup, int seed, Func<Machine, Task<Stage>, GameLoop> makeLoop)
    {
        NativeLibraries.Register();
        NativeHeap.ReturnLargeBlocks();

        // Before anything opens the folder.
        bool isFree = FolderHold.TryTake(DataFolder.OfThisUser, out var hold);
        // Disposal runs backwards, so the hold outlives the machine and the folder is given up
        // last.
        using var held = hold;
        using var machine = new Machine(isHeldElsewhere: !isFree);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM, machine.Window);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, machine.Window);
        using var onHangUp = QuitOn(PosixSignal.SIGHUP, machine.Window);
        try
        {
            return isFree ? Play(machine, readSetup, seed, makeLoop) : TellRunningElsewhere(machine);
        }
        catch (Exception failure) when (failure is ContentException or IOException or NoSuitableGraphicsDeviceException)
        {
            // These failures explain themselves in their message; the catch below keeps the stack
            // trace too.
            return Fail(machine, failure.Message);
        }
        catch (Exception failure)
        {
            return Fail(machine, failure.ToString());
        }
    }

    static int Play(
        Machine machine, Func<ContentFolder, GameSetup> readSetup, int seed, Func<Machine, Task<Stage>, GameLoop> makeLoop)
    {
        // Opening a window is mostly waiting, so the typeface and the scene are loaded meanwhile.
        var typeface = Task.Run(machine.Typesetter.Prepare);
        var setup = Task.Run(() => readSetup(machine.Content));
        // Blocks its own worker thread until the setup is read, so a failure to read it comes out
        // through this task.
        var loading = Task.Run(() => GameScene.Start(machine.Boot(), setup.GetAwaiter().GetResult(), seed));
        try
        {
            if (!DesktopWindow.PrepareDisplay())
                return Fail(machine, "There is no display to open a window on.");
            machine.Window.Plan();
            using var loop = makeLoop(machine, loading);
            RunUntilClosed(loop, loading);
            machine.Window.Remember();
            return 0;
        }
        finally
        {
            // A process that ends while a thread is still setting up a native library can crash on its way out.
            Task.WhenAll(typeface, loading).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
    }

    /// <summary>Says so in a window of the game's own look, and ends.</summary>
    static int TellRunningElsewhere(Machine machine)
    {
        machine.Log.Write(LogLevel.Warning, $"{DeviceProbe.ProductName} is already running on {DataFolder.OfThisUser}.");
        if (!DesktopWindow.PrepareDisplay())
            return 1;
        machine.Window.Plan();
        // The stage is built before the loop starts, so the loop gets a finished task. Close is
        // not called here, as this copy may write nothing to the folder.
        using var loop = new GameLoop(machine, Task.FromResult(GameScene.TellRunningElsewhere(machine.Boot())));
        loop.Run();
        return 1;
    }

    static void RunUntilClosed(GameLoop loop, Task<Stage> loading)
    {
        try
        {
            loop.Run();
        }
        finally
        {
            // The window can close before loading ends, or loading can fail; then there is no
            // stage to quit or save.
            if (loading.IsCompletedSuccessfully)
                Close(loading.Result);
        }
    }

    static void Close(Stage stage)
    {
        // Quit comes before the saves, so a preference it changes is still written.
        stage.Quit();
        stage.Host.Prefs.Save();
        stage.Host.PlainPrefs.Save();
        Log.Info("Closed.");
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, IWindow window) => PosixSignalRegistration.Create(signal, context =>
    {
        // Without this the runtime would end the process once the handler returns, before Close
        // could save.
        context.Cancel = true;
        window.Quit();
    });

    static int Fail(Machine machine, string reason)
    {
        machine.Log.Write(LogLevel.Error, reason);
        Console.Error.WriteLine($"{DeviceProbe.ProductName}: {reason}");
        return 1;
    }
}
