/*
 * Starts the game on virtual screens and compares the window's place, which leaves out the frame,
 * with places worked out from the screen's size and the frame's thickness. A remembered place
 * comes either from an earlier window on the same screen or from Remember, which writes
 * window.json before the next start. A window manager moves and frames windows in its own time, so
 * checks under one wait through Expect. Without one there is no frame, and the place itself is
 * held to the limits.
 */
namespace Quillorant.Tests;

/// <summary>Where the window opens, frame and all, as the window manager reports it.</summary>
public sealed class PlaceTests
{
    [WindowFact]
    public void TheFirstWindowTakesALandscapeShareOfTheScreenFrameAndAll()
    {
        // Width, full height and the height of a panel. The second screen leaves 720 - 48 = 672
        // usable, and the window must be centred in that, not in the whole screen.
        var screens = new[] { (1280, 720, 0), (1280, 720, 48), (1024, 768, 0), (2560, 1440, 0), (800, 600, 0) };
        foreach (var (width, fullHeight, panel) in screens)
        {
            using var screen = new VirtualScreen(width, fullHeight, panel);
            using var window = new GameWindow(screen);
            int height = fullHeight - panel;
            var whole = new Box(0, 0, width, height);
            Expect(window, () => IsCentred(window.Frame, whole) && window.Look().IsDrawn, $"a window centred on {whole}");

            // A small screen gets the window's least size, whatever the shape and share would have it be.
            var (place, frame, side) = (window.Place, window.Frame, Thickness(window));
            // At 16:9 the least height of 480 needs a width of about 853. A screen 800 wide offers
            // at most 680, so the shape can't be kept there; one of 1280 x 720 offers 1088 x 612
            // less the frame, so it must be.
            bool fitsShape = width * 0.85 - side.Left - side.Right >= Least * 16 / 9f
                && height * 0.85 - side.Top - side.Bottom >= Least;
            Assert.True(place.Width >= Least && place.Height >= Least, $"{place} is below the least size on {whole}");
            // One pixel is allowed for rounding. Another shape passes only where 16:9 doesn't fit,
            // and then only at exactly the least height.
            Assert.True(Math.Abs(place.Width * 9f / 16 - place.Height) <= 1 || !fitsShape && place.Height == Least,
                $"{place} isn't 16:9 on {whole}");
            Assert.True(frame.Width <= width * 0.85 + 1 || place.Width == Least, $"{frame} fills {whole}");
            Assert.True(frame.Height <= height * 0.85 + 1 || place.Height == Least, $"{frame} fills {whole}");
            // One side is enough, because a window of fixed shape on a screen of another shape
            // reaches its limit on one side first and may fall well short on the other.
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
            // The exact corner isn't demanded, since the window manager has a say in it. Whatever
            // place is reached becomes the one that the later starts must return to.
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
            // The size must have changed as well, so that a window merely marked as maximised
            // doesn't pass.
            Expect(window, () => window.IsMaximised && window.Size != (normal.Width, normal.Height), "it maximised again");
            window.ToggleMaximised();
            // This place was last held two starts ago, so it passes only if closing while
            // maximised didn't overwrite it with the maximised one. Full screen is put to the same
            // test below.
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
    public void ARememberedPlaceOpensWhollyOnTheScreenThatShowsMostOfItOrElseAfresh()
    {
        const int Panel = 48;
        using var screen = new VirtualScreen(1280, 720, Panel);
        // The area above the panel, 1280 x 672, in which remembered places have to fit with their
        // frames.
        var (width, height) = (screen.Size.Width, screen.Size.Height - Panel);
        Box first;
        using (var window = new GameWindow(screen))
        {
            // The window must have settled before its place is noted, because places that no
            // screen shows are expected to open exactly there.
            Expect(window, () => IsCentred(window.Frame, new(0, 0, width, height)), "the first start's window");
            first = window.Place;
            window.Close();
        }

        // Where each opens, given the thickness of the frame around it; none for the first start's place.
        var places = new (string Where, Box Place, Func<Sides, Box>? Opens)[]
        {
            ("on the screen", new(300, 100, 900, 500), _ => new(300, 100, 900, 500)),
            ("with its title bar above the screen", new(300, -15, 900, 500), side => new(300, side.Top, 900, 500)),
            ("showing only its corner", new(1000, 600, 900, 500),
                side => new(width - side.Right - 900, height - side.Bottom - 500, 900, 500)),
            ("all but its left edge right of the screen", new(1250, 100, 900, 500),
                side => new(width - side.Right - 900, 100, 900, 500)),
            ("larger than the screen", new(0, 0, 3000, 2000),
                side => new(side.Left, side.Top, width - side.Left - side.Right, height - side.Top - side.Bottom)),
            ("as large as the numbers go", new(100, 100, int.MaxValue, int.MaxValue),
                side => new(side.Left, side.Top, width - side.Left - side.Right, height - side.Top - side.Bottom)),
            ("below the least size, off the right", new(1100, 100, 300, 300),
                side => new(width - side.Right - Least, 100, Least, Least)),
            ("right of the screen", new(5000, 200, 900, 500), null),
            ("above the screen", new(300, -3000, 900, 500), null),
            ("at the far end of the numbers", new(2147483000, 2147483300, 900, 500), null),
        };
        // A place at 1000, 600 of 900 x 500 would end at 1900, 1100, so it's pushed back to end at
        // 1280, 672 less the frame, its size kept. One larger than the area shrinks to fill it
        // inside the frame, and a side of 300 grows to 480 before it's pushed back. The two places
        // with huge numbers have right and bottom edges beyond the range of an int, so sums made
        // in int would wrap round.
        foreach (var (where, place, opens) in places)
        {
            Remember(screen, place);
            using var window = new GameWindow(screen);
            // Worked out anew at each look, because the frame's thickness isn't known until the
            // window manager has put the frame on. Without a rule of its own, the place must be
            // the first start's.
            var expected = () => opens?.Invoke(Thickness(window)) ?? first;
            Expect(window, () => window.Place == expected(), $"the window {where} at {expected()}");
            window.Close();
        }
    }

    [WindowFact(OnMonitors = true)]
    public void ARememberedPlaceOpensWhollyOnTheMonitorThatShowsMostOfIt()
    {
        using var screen = VirtualScreen.SideBySide((1280, 720), (1024, 768));
        var (left, right) = (screen.Monitors[0], screen.Monitors[1]);
        var places = new (string Where, Box Place, Func<Sides, Box> Opens)[]
        {
            ("mostly on the right monitor", new(right.Left - 200, 100, 900, 500),
                side => new(right.Left + side.Left, 100, 900, 500)),
            ("mostly on the left monitor", new(right.Left - 700, 100, 900, 500),
                side => new(left.Left + left.Width - side.Right - 900, 100, 900, 500)),
            ("wider than the right monitor and mostly on it", new(right.Left - 100, 50, 1200, 600),
                side => new(right.Left + side.Left, 50, right.Width - side.Left - side.Right, 600)),
            ("wholly on the right monitor", new(right.Left + 200, 200, 700, 540),
                side => new(right.Left + 200, 200, 700, 540)),
        };
        // The first place has 200 of its 900 pixels on the left monitor and 700 on the right, so
        // it moves wholly to the right one; the second is the reverse. The third is 1200 wide and
        // shrinks to the right monitor's 1024 less the frame, keeping its height. The last ends at
        // 200 + 540 = 740, which fits the right monitor's 768 but not the left one's 720, so it
        // stays only if it's measured against the right one.
        foreach (var (where, place, opens) in places)
        {
            Remember(screen, place);
            using var window = new GameWindow(screen);
            var expected = () => opens(Thickness(window));
            Expect(window, () => window.Place == expected(), $"the window {where} at {expected()}");
            window.Close();
        }
    }

    [WindowFact]
    public void TheGameStartsWhereNoUsableAreaCanBeRead()
    {
        // No window manager, and a usable area that meets no monitor, which X11 reads as empty.
        using var screen = new VirtualScreen(1280, 720, managed: false);
        screen.Ask("xprop", "-root", "-f", "_NET_WORKAREA", "32c", "-set", "_NET_WORKAREA", "3000, 3000, 200, 200");
        var whole = new Box(0, 0, 1280, 720);
        Box first;
        using (var window = new GameWindow(screen))
        {
            // Nothing frames it here, so the window itself keeps to the share that a framed one would.
            first = window.Place;
            Assert.True(whole.Holds(first) && first.Width >= whole.Width * 0.6, $"{first} is lost on {whole}");
            Assert.True(first.Width <= whole.Width * 0.85 + 1 && first.Height <= whole.Height * 0.85 + 1,
                $"{first} fills {whole}");
            Assert.True(Math.Abs(first.Width * 9f / 16 - first.Height) <= 1, $"{first} isn't 16:9");
            window.Terminate();
        }

        // The place that the first start kept, and then one that no monitor shows.
        foreach (var kept in new Box?[] { null, new(5000, 200, 900, 500) })
        {
            if (kept is { } place)
                Remember(screen, place);
            using var window = new GameWindow(screen);
            // No window manager is there to move the window afterwards, so its place is compared
            // without waiting.
            Assert.Equal(first, window.Place);
            window.Terminate();
        }
    }

    /// <summary>Nothing frames a window without a window manager, so none of it is kept clear for a title bar.</summary>
    [WindowFact]
    public void WithoutAFrameARememberedPlaceOpensWhereItWasLeftAgainstAnEdge()
    {
        using var screen = new VirtualScreen(1280, 720, managed: false);
        var (width, height) = screen.Size;
        var places = new (string Where, Func<Box, Box> Leave)[]
        {
            ("touching the top", first => first with { Left = 100, Top = 0 }),
            ("touching the left", first => first with { Left = 0, Top = 100 }),
            ("in the bottom right corner", first => first with { Left = width - first.Width, Top = height - first.Height }),
        };
        // Each round's first window opens where the last round left it. That does no harm, as each
        // rule sets both Left and Top and takes only the size from the place it's given.
        foreach (var (where, leave) in places)
        {
            Box left;
            using (var window = new GameWindow(screen))
            {
                left = leave(window.Place);
                window.Move(left.Left, left.Top);
                // The move has to have arrived before the game is ended, or the place it keeps
                // could be the one from before.
                Expect(window, () => window.Place == left, $"the window {where} at {left}");
                window.Terminate();
            }
            using (var window = new GameWindow(screen))
            {
                Expect(window, () => window.Place == left, $"the window {where} at {left} again");
                window.Terminate();
            }
        }
    }

    /// <summary>
    /// The least width and height of the window, its frame not counted.
    /// </summary>
    const int Least = 480;

    /// <summary>
    /// Writes the place into the game's own data folder through Preferences, under the keys that
    /// the game reads at its start. It must be called while no game runs on the screen: one still
    /// running would write its own place over this when it closes, and one already started wouldn't
    /// open by it.
    /// </summary>
    static void Remember(VirtualScreen screen, Box place)
    {
        var kept = new Preferences(new DataFolder(screen.Home["Quillorant"]), "window.json", new MemoryLog());
        (string, int)[] sides = [("Left", place.Left), ("Top", place.Top), ("Width", place.Width), ("Height", place.Height)];
        foreach (var (side, value) in sides)
            kept.SetInt(side, value);
        kept.Save();
    }

    /// <summary>
    /// How far the frame reaches beyond the window at each edge, in pixels.
    /// </summary>
    public readonly record struct Sides(int Left, int Top, int Right, int Bottom);

    /// <summary>
    /// A window at 300 and 900 wide, in a frame at 295 and 910 wide, gives 5 on the left and 295 +
    /// 910 - 300 - 900 = 5 on the right. Place and frame are asked for one after the other, so the
    /// result holds only once the window has come to rest.
    /// </summary>
    static Sides Thickness(GameWindow window)
    {
        var (place, frame) = (window.Place, window.Frame);
        return new(place.Left - frame.Left, place.Top - frame.Top, frame.Left + frame.Width - place.Left - place.Width,
            frame.Top + frame.Height - place.Top - place.Height);
    }

    /// <summary>
    /// The gaps on opposite sides may differ by one pixel, since an odd remainder can't be halved:
    /// 279 spare pixels split into 139 and 140.
    /// </summary>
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
            // The place is read again here, after the wait has run out, so the message tells where
            // the window ended up.
            Assert.Fail($"Waited for {what}, but it is at {window.Place}, {window.Frame} with its frame.");
        }
    }
}
