namespace Quillorant.Tests;

/// <summary>Where the window opens, frame and all, as the window manager reports it.</summary>
public sealed class PlaceTests
{
    [WindowFact]
    public void TheFirstWindowTakesALandscapeShareOfTheScreenFrameAndAll()
    {
        foreach (var (width, fullHeight, panel) in new[] { (1280, 720, 0), (1280, 720, 48), (1024, 768, 0), (2560, 1440, 0) })
        {
            using var screen = new VirtualScreen(width, fullHeight, panel);
            using var window = new GameWindow(screen);
            int height = fullHeight - panel;
            var whole = new Box(0, 0, width, height);
            Expect(window, () => IsCentred(window.Frame, whole) && window.Look().IsDrawn, $"a window centred on {whole}");

            var (place, frame) = (window.Place, window.Frame);
            Assert.InRange(place.Width * 9f / 16 - place.Height, -1, 1);
            Assert.True(frame.Width <= width * 0.85 + 1 && frame.Height <= height * 0.85 + 1, $"{frame} fills {whole}");
            Assert.True(frame.Width >= width * 0.6 || frame.Height >= height * 0.6, $"{frame} is lost on {whole}");
            window.Close();
        }
    }

    [WindowFact]
    public void ARestartOpensTheWindowWhereAndAsThePlayerLeftIt()
    {
        using var screen = new VirtualScreen();
        Box normal;
        using (var window = new GameWindow(screen))
        {
            window.Resize(1000, 600);
            window.Move(200, 150);
            Expect(window, () => window.Place is { Width: 1000, Height: 600, Left: > 100 }, "a smaller window, moved");
            normal = window.Place;
            window.Close();
        }
        using (var window = new GameWindow(screen))
        {
            Expect(window, () => window.Place == normal, $"the window at {normal} again");
            window.ToggleMaximised();
            Expect(window, () => window.IsMaximised, "the window maximised");
            window.Close();
        }
        using (var window = new GameWindow(screen))
        {
            Expect(window, () => window.IsMaximised && window.Size != (normal.Width, normal.Height), "it maximised again");
            window.ToggleMaximised();
            Expect(window, () => window.Place == normal, $"it back at {normal}");
            window.Press("F11");
            Expect(window, () => window.IsFullScreen && window.Size == screen.Size, "the window full screen");
            window.Close();
        }
        using (var window = new GameWindow(screen))
        {
            Expect(window, () => window.IsFullScreen && window.Size == screen.Size, "it full screen again");
            window.Press("F11");
            Expect(window, () => window.Place == normal, $"it back at {normal}");
            window.Close();
        }
    }

    [WindowFact]
    public void ARememberedPlaceThatNoScreenShowsFallsBackToTheFirstStarts()
    {
        using var screen = new VirtualScreen();
        var whole = new Box(0, 0, screen.Size.Width, screen.Size.Height);
        var places = new (string Where, Box Place, bool IsKept)[]
        {
            ("on the screen", new(300, 200, 900, 500), true),
            ("right of it", new(5000, 200, 900, 500), false),
            ("above it", new(300, -3000, 900, 500), false),
            ("all but its edge off it", new(1580, 200, 900, 500), false),
            ("larger than it", new(0, 0, 3000, 2000), false),
        };
        foreach (var (where, place, isKept) in places)
        {
            var kept = new Preferences(new DataFolder(screen.Home["Quillorant"]), "window.json", new MemoryLog());
            (string, int)[] sides = [("Left", place.Left), ("Top", place.Top), ("Width", place.Width), ("Height", place.Height)];
            foreach (var (side, value) in sides)
                kept.SetInt(side, value);
            kept.Save();

            using var window = new GameWindow(screen);
            if (isKept)
                Expect(window, () => window.Place == place, $"the window {where} where it was left");
            else
                Expect(window, () => window.Size == (1280, 720) && IsCentred(window.Frame, whole), $"a window {where} afresh");
            window.Close();
        }
    }

    static bool IsCentred(Box frame, Box screen) => screen.Holds(frame)
        && Math.Abs(frame.Left - screen.Left - (screen.Left + screen.Width - frame.Left - frame.Width)) <= 1
        && Math.Abs(frame.Top - screen.Top - (screen.Top + screen.Height - frame.Top - frame.Height)) <= 1;

    /// <summary>Waits for the window manager, and says where the window is if it doesn't come.</summary>
    static void Expect(GameWindow window, Func<bool> condition, string what)
    {
        try
        {
            window.Until(condition, what, patience: 15);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"Waited for {what}, but it is at {window.Place}, {window.Frame} with its frame.");
        }
    }
}
