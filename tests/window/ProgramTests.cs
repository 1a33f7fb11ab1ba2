/*
 * Runs the built program on a virtual screen and judges it from outside, by its pictures, log,
 * error output, saved files, processor time, recorded sound and exit code. Where a click needs a
 * point, a windowless TestGame goes through the same steps first to find it. Until waits for what
 * can be observed, and LetPanelsSettle covers the movement that follows, during which input may be
 * ignored. The last two tests start the program without a GameWindow, because it's meant to end by
 * itself.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillorant.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [WindowFact]
    public void FillsItsWindowAtEverySizeAndSavesWhenClosed()
    {
        using var window = new GameWindow(screen);
        Assert.Equal((1280, 720), window.Size);

        window.Resize(600, 1000);
        Expect(600, 1000);
        window.Press("F11");
        Expect(VirtualScreen.Width, VirtualScreen.Height);
        window.Press("F11");
        // Leaving full screen must bring back the size set before it, not the one the window
        // started with.
        Expect(600, 1000);
        window.Resize(200, 200);
        // A request for 200 x 200 is below the least size, so each side stops at 480.
        Expect(480, 480);

        window.Close();
        Assert.True(File.Exists(window.DataFile("preferences.json")));

        void Expect(int width, int height) =>
            window.Until(() => window.Size == (width, height) && window.Look().IsDrawn, $"a picture of {width} x {height}");
    }

    [WindowFact]
    public void SeesEveryInstantClickAndKey()
    {
        Vector2 shop;
        using (var twin = new TestGame())
        {
            twin.Run(1);
            shop = twin.FindControl("BuyCoins")!.Node.ScreenRect.Centre;
        }
        using var window = new GameWindow(screen);
        LetPanelsSettle();
        // Measured on the bare map once it's at rest. The open shop darkens the picture, so one
        // threshold at 85 per cent tells both its opening and its closing.
        float dimmed = window.Look().Brightness * 0.85f;

        for (int round = 0; round < 4; round++)
        {
            // Each click and key is sent just once and never repeated, so a single lost one leaves
            // the wait below to run out.
            window.Click(shop);
            window.Until(() => window.Look().Brightness < dimmed, "the shop to open");
            LetPanelsSettle();
            window.Press("Escape");
            window.Until(() => window.Look().Brightness > dimmed, "the shop to close");
            LetPanelsSettle();
        }
        window.Close();
    }

    [WindowFact]
    public void ALevelShowsItsPauseMenuWithoutTheFocusAndTheClickThatBringsItBackCounts()
    {
        Vector2 level, play, resume;
        using (var twin = new TestGame())
        {
            twin.Run(1);
            twin.Click(level = Stage.FindAll<LevelButton>().Single(button => button.level == 1).Node.ScreenPosition);
            twin.RunUntilPage("LevelSelectedPopup");
            twin.Click(play = twin.FindControl("Play")!.Node.ScreenRect.Centre);
            twin.RunUntilBoard();
            // Taking the focus from the twin brings up its pause page, the only way here to learn
            // where Resume will be.
            twin.Stage.SetFocus(false);
            twin.RunUntilPage("Pause");
            resume = twin.FindControl("Pause/Resume")!.Node.ScreenRect.Centre;
        }
        using var window = new GameWindow(screen);
        window.Click(level);
        window.Until(() => window.ShowsButtonAt(play), "the level's card");
        LetPanelsSettle();
        window.Click(play);
        window.Until(() => File.ReadAllText(window.DataFile("preferences.json")).Contains("live:4"), "the level to start");

        window.TakeFocusAway();
        window.Until(() => window.ShowsButtonAt(resume), "the pause menu");
        LetPanelsSettle();
        // The window is still without the focus, so this one click has to bring it back and press
        // the button too.
        window.Click(resume);
        window.Until(() => !window.ShowsButtonAt(resume), "play to go on");
        window.Close();
    }

    [WindowFact]
    public void WithNoSoundCardItIsQuietRestsWhileMinimisedAndEndsCleanlyOnASignal()
    {
        // Whatever cards this machine has, the sound library is sent to one that isn't there.
        string noCard = screen.Home["asound.conf"];
        File.WriteAllText(noCard, "pcm.!default { type hw card NoSuchCard }\n");
        using var window = new GameWindow(screen, ("ALSOFT_DRIVERS", "alsa"), ("ALSA_CONFIG_PATH", noCard));
        window.Until(() => window.Log.Contains("no audio device"), "the game to do without sound");
        window.Minimise();
        window.Until(() => window.Log.Contains("Minimised."), "the game to pause");
        window.Until(IsResting, "the game to rest");
        window.Restore();
        window.Until(() => window.Log.Contains("Restored.") && window.Look().IsDrawn, "the picture to come back");
        window.Terminate();
        Assert.Equal("", window.Complaints);
        // Exactly one line may speak of audio, so a game that tried the missing card again and
        // again, logging each time, would fail.
        Assert.Single(window.Log.Split('\n'), line => line.Contains("audio"));

        bool IsResting()
        {
            var before = window.ProcessorTime;
            Thread.Sleep(1000);
            // At most 0.02 seconds of processor time in one second, or 2 per cent of one core. The
            // wait repeats the measurement, so work left over from minimising only delays the
            // pass.
            return (window.ProcessorTime - before).TotalSeconds <= 0.02;
        }
    }

    [WindowFact]
    public void MusicReachesTheOutputAndGoesOnAfterAPause()
    {
        string recording = screen.Home["out.wav"], settings = screen.Home["alsoft.conf"];
        File.WriteAllText(
            settings, $"[general]\nsample-type=int16\nchannels=stereo\nfrequency=32000\n[wave]\nfile={recording}\n");
        using var window = new GameWindow(screen, ("ALSOFT_CONF", settings), ("ALSOFT_DRIVERS", "wave"));
        // Counted in 16-bit samples, not bytes: 32000 for each of two channels, so 64000 samples
        // or 128000 bytes.
        const int Second = 32000 * 2;
        window.Until(() => Recorded() > Second, "a second of sound");
        window.Minimise();
        window.Until(() => window.Log.Contains("Minimised."), "the game to pause");
        Thread.Sleep(300);
        window.Restore();
        window.Until(() => window.Log.Contains("Restored."), "the game to go on");
        int restoredAt = Recorded();
        window.Until(() => Recorded() > restoredAt + 4 * Second, "four more seconds of sound");
        window.Close();

        // By the third of those the buffers that the music was paused with are long spent.
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording));
        // The third second after the return, samples 128000 to 192000 past restoredAt. The wait
        // for four seconds guarantees that the recording reaches that far.
        short[] third = samples.Slice(restoredAt + 2 * Second, Second).ToArray();
        // The root mean square is the loudness. Silence gives 0 and the loudest square wave about
        // 32767, so the range rules out both a mute output and a blaring one.
        Assert.InRange(Math.Sqrt(third.Average(sample => (double)sample * sample)), 100, 16000);

        int Recorded() => File.Exists(recording) ? (int)new FileInfo(recording).Length / sizeof(short) : 0;
    }

    [WindowFact]
    public void WithNoDisplayItSaysSoInOneLine()
    {
        var command = screen.Command(GameWindow.Program);
        command.Environment.Remove("DISPLAY");
        Assert.Contains("no display", LastWords(command));
    }

    [WindowFact]
    public void AMistakeInTheContentIsNamedInOneLine()
    {
        string program = GameWindow.CopyOfProgram(screen, "release.json", "{\n  \"clientToken\": oops\n}");
        // The bad word stands on the second line of the file, hence the 2 in the expected place.
        Assert.Contains("content/release.json(2)", LastWords(screen.Command(program)));
    }

    /// <summary>
    /// A fixed wait, for panels that go on moving after the picture has already passed its test.
    /// </summary>
    static void LetPanelsSettle() => Thread.Sleep(1000);

    /// <summary>
    /// Expects the program to fail by itself with exit code 1 and returns the only line it wrote.
    /// The command must redirect the error output, or it can't be read here. A game still running
    /// after 30 seconds is killed, which fails the test.
    /// </summary>
    static string LastWords(ProcessStartInfo command)
    {
        using var game = Process.Start(command)!;
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
            game.Kill();
        Assert.Equal(1, game.ExitCode);
        // Trim takes off the closing line break, which would otherwise count as a second, empty
        // line.
        return Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n'));
    }
}
