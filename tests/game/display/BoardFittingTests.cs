/*
 * Checks that the board is placed clear of the status display, the buttons and an ad banner in
 * many window shapes, and that it leaves the screen when hidden. One test swaps fields of every
 * size into a running game, showing and hiding each in turn. The other changes the window at every
 * step while a level loads, starts and quits. Both compare screen rectangles, with the board's
 * worked out afresh from the current field and camera at each reading.
 */
namespace Quillorant.Tests;

public class BoardFittingTests
{
    const float Rim = 0.14f;

    static readonly Vector2 BannerSize = new(320, 50);

    static Rect Window => new(Vector2.Zero, Screen.Size);

    /// <summary>
    /// Takes the board as centred on the world's origin: half its cells times their spacing, plus
    /// the rim, then carried to the screen by the camera. A value read before a resize or an
    /// animation is therefore out of date afterwards.
    /// </summary>
    static Rect BoardOnScreen
    {
        get
        {
            var board = FieldAssistant.main.field;
            var half = new Vector2(board.width, board.height) * ProjectParameters.main.slot_offset / 2 + new Vector2(Rim);
            return new Rect(-half, half).Transformed(GameCamera.cam.ToScreen);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    [InlineData(2520, 1080)]
    [InlineData(3840, 480)]
    [InlineData(1024, 768)]
    [InlineData(500, 480)]
    [InlineData(480, 480)]
    [InlineData(2160, 2160)]
    [InlineData(480, 500)]
    [InlineData(540, 960)]
    [InlineData(480, 1000)]
    [InlineData(480, 2160)]
    [InlineData(1080, 2340, PlatformKind.Android)]
    [InlineData(2340, 1080, PlatformKind.Android)]
    [InlineData(1280, 720, PlatformKind.LinuxDesktop, true)]
    [InlineData(500, 480, PlatformKind.LinuxDesktop, true)]
    [InlineData(1024, 768, PlatformKind.Android, true)]
    public void EveryBoardFitsClearOfTheDisplay(
        int width, int height, PlatformKind platform = PlatformKind.LinuxDesktop, bool ad = false)
    {
        var device = new TestDevice { Window = { Width = width, Height = height } };
        device.Facts = device.Facts with { Platform = platform };
        using var game = TestGame.Playing(". . .\n. . .\n. . .", limit: "900 seconds", device: device);
        // With the session's routines stopped, none of them plays on while the loop exchanges the
        // field beneath it.
        game.Session.StopRoutines();
        EventsMngr.SendOnBannerAdVisible(ad);
        var banner = new Rect(new((width - BannerSize.X) / 2, 0), new((width + BannerSize.X) / 2, BannerSize.Y));

        for (int columns = 3; columns <= LevelProfile.maxSize; columns++)
        {
            for (int rows = 3; rows <= LevelProfile.maxSize; rows++)
            {
                string board = $"{columns}x{rows}";
                // The new field has to be in place before HideField and ShowField, since the fit
                // depends on its width and height. The run that follows gives the board time to
                // land before it is measured.
                FieldAssistant.main.field = new Field(new LevelProfile { width = columns, height = rows });
                GameCamera.main.HideField();
                GameCamera.main.ShowField();
                game.Run(0.9f);
                var landed = BoardOnScreen;
                Rect[] parts = [.. new[] { "Status", "Buttons" }.Select(name => ShownPart(name).ScreenRect)];

                Assert.True(Window.Intersect(landed) == landed, $"{board} is cut off");
                Assert.False(parts.Any(landed.Overlaps), $"{board} is under the display");
                // Each part is drawn in by one pixel on every side, so merely touching the banner
                // is no failure.
                Assert.False(ad && parts.Append(landed).Any(part => Shrunk(part).Overlaps(banner)), $"{board} meets the banner");
                float cell = landed.Size.X / (columns + 0.4f) / Math.Min(width, height);
                // The cell is measured against the window's shorter side. Larger cells are allowed
                // in square windows and in those over 2.5 times as tall as wide: 480 by 2160
                // qualifies, as 2160 exceeds 1200, but 1080 by 2340 does not.
                Assert.InRange(cell, 0.04f, width == height || height > 2.5f * width ? 0.3f : 0.2f);

                UIAssistant.onScreenResize();
                // Fitting again without any change of size must find the same place, within 2.16
                // pixels at a height of 1080.
                Assert.True(Vector2.Distance(landed.Min, BoardOnScreen.Min) < height / 500f, $"{board} jumps when refitted");
                Assert.False(parts.Any(BoardOnScreen.Overlaps), $"{board} is under the display once fitted again");

                GameCamera.main.HideField();
                game.Run(0.9f);
                Assert.False(BoardOnScreen.Overlaps(Window), $"{board} is still in sight");
            }
        }

        static Rect Shrunk(Rect rect) => new(rect.Min + Vector2.One, rect.Max - Vector2.One);
    }

    [Fact]
    public void ResizingAtEveryStepLeavesTheFlowRunningAndTheBoardShownOrHidden()
    {
        using var game = new TestGame();
        (int Width, int Height)[] sizes = [(540, 960), (1280, 720), (640, 640)];
        int turn = 0;

        Level.LoadLevel(1, false);
        ResizeUntil(() => CPanel.uiAnimation == 0);
        FieldAssistant.main.StartLevel();
        ResizeUntil(() => game.Page == "Field" && CPanel.uiAnimation == 0);
        Assert.Equal(BoardOnScreen, Window.Intersect(BoardOnScreen));

        game.Session.Quit();
        ResizeUntil(() => game.Page == "Loading");
        Assert.False(BoardOnScreen.Overlaps(Window));
        ResizeUntil(() => game.Page == "LevelList");

        // The window changes only while the condition is unmet, so the asserts that follow see the
        // size at which it came true.
        void ResizeUntil(Func<bool> done) => game.RunUntil(() =>
        {
            if (!done())
                (game.Device.Window.Width, game.Device.Window.Height) = sizes[turn++ % sizes.Length];
            return done();
        });
    }

    /// <summary>
    /// Looks through all the layouts under the panel, and Single makes the test fail if the part is
    /// active in none of them or in several.
    /// </summary>
    static Node ShownPart(string name) =>
        Stage.Find("FieldPanel")!.Children.Select(layout => layout.FindChild(name))
            .Single(part => part?.IsActiveInScene == true)!;
}
