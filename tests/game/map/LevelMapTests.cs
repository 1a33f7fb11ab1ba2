/*
 * Plays the level map through a TestGame: where it opens, how drags, flings and zooms move it,
 * which taps open a level, and what its buttons and clocks show. A test makes a game, with a
 * chosen number of levels or platform where that matters, sends it input, lets steps pass and
 * reads the map, the page or the drawn pictures.
 */
using Quillorant.Scene;

namespace Quillorant.Tests;

public class LevelMapTests
{
    static LevelMap Map => LevelMap.main;
    static Vector2 CameraAt => Map.mapCamera.Node.Position;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(480, 480)]
    [InlineData(3440, 900)]
    [InlineData(300, 2100)]
    public void ThePlayersLevelIsInReachOnOpeningAndAfterAWin(int width, int height)
    {
        using var game = WithLevels(60);
        game.Resize(width, height);
        foreach (int level in new[] { 1, 10, 20, 21, 40, 60, 9999 })
        {
            game.Profile.current_level = level;
            Map.Refresh();
            AssertInReach(level);
        }
        // After a win the player's level is one past the level played. After level 60 that is 61,
        // which has no button, so the last button must be in reach instead.
        foreach (var played in Level.all.Values)
        {
            (LevelProfile.main, game.Profile.current_level) = (played, played.level + 1);
            Map.Refresh();
            AssertInReach(played.level + 1);
        }

        void AssertInReach(int level)
        {
            var at = ButtonOf(Math.Min(level, Level.all.Count)).Node.ScreenPosition;
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(at) && Stage.InterfaceAt(at) == null, $"{level} is at {at}");
            AssertCovered(game);
        }
    }

    [Fact]
    public void ALongMapKeepsFewLocationsAndShowsNoGapHoweverItIsThrownAbout()
    {
        using var game = WithLevels(6000);
        game.Profile.current_level = 3001;
        Map.Refresh();
        Assert.Contains("3001", game.Texts());

        // The fixed seed makes a failing run repeatable. Every tenth move is up to 900,000 long on
        // each axis, and no step is asked for before the checks, so the map must be filled and
        // trimmed at once.
        var dice = new Dice(7);
        for (int i = 0; i < 300; i++)
        {
            if (i % 20 == 0)
                game.Resize(dice.Range(480, 2000), dice.Range(480, 2000));
            Map.Move(new Vector2(dice.Range(-900f, 900), dice.Range(-900f, 900)) * (i % 10 == 9 ? 1000 : 2));
            Map.Zoom(dice.Range(-300f, 300));
            AssertCovered(game);
            Assert.InRange(Stage.FindAll<MapLocation>().Count, 1, 4);
        }
    }

    /// <summary>
    /// At 60 steps a second, 17 steps are 0.28 s and still a tap, while 19 are 0.32 s and too long.
    /// A slip of 30 is forgiven, one of 37 is not. Level 2 is locked for a new player.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.LinuxDesktop, 1, 17, 30, true)]
    [InlineData(PlatformKind.LinuxDesktop, 1, 19, 0, false)]
    [InlineData(PlatformKind.LinuxDesktop, 1, 5, 37, false)]
    [InlineData(PlatformKind.LinuxDesktop, 2, 5, 0, false)]
    [InlineData(PlatformKind.Android, 1, 5, 30, true)]
    [InlineData(PlatformKind.Android, 1, 19, 0, false)]
    public void OnlyAQuickStillTapOnAnUnlockedLevelOpensIt(PlatformKind platform, int level, int steps, int slip, bool opens)
    {
        using var game = On(platform);
        var button = ButtonOf(level).Node.ScreenPosition;
        game.Point(PointerPhase.Pressed, button - new Vector2(slip, 0));
        game.Step();
        game.Point(PointerPhase.Moved, button);
        game.Step(steps - 1);
        game.Point(PointerPhase.Released, button);
        game.Run(0.5f);

        Assert.Equal(opens ? "LevelSelectedPopup" : "LevelList", game.Page);
    }

    [Theory]
    [InlineData(PlatformKind.LinuxDesktop)]
    [InlineData(PlatformKind.Android)]
    public void AFlingDiesAwayAndADragFromTheBarMovesNothing(PlatformKind platform)
    {
        using var game = On(platform);
        var start = CameraAt;
        game.Drag(new(900, 710), new(900, 300));
        Assert.Equal(start, CameraAt);

        // The pointer goes down by 30 and the camera up by 30 to 32, glide included. The glide
        // must still run after 2.9 s and be over after 3.1 s.
        game.Drag(new(900, 400), new(900, 370));
        game.Run(2.9f);
        Assert.NotEqual(Vector2.Zero, Map.inertion);
        game.Run(0.2f);
        Assert.Equal(Vector2.Zero, Map.inertion);
        Assert.InRange(CameraAt.Y - start.Y, 30, 32);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(6, false)]
    public void AFlingSurvivesASlowFrameButNotAPause(int stepsBeforeRelease, bool flies)
    {
        using var game = new TestGame();
        game.Point(PointerPhase.Pressed, new(900, 400));
        game.Point(PointerPhase.Moved, new(900, 370));
        // The press and the move take a step each to be seen, hence the 2. The case adds the time
        // the pointer rests before it lifts: after 2 steps the map flies, after 6 it stays.
        game.Step(2 + stepsBeforeRelease);
        game.Point(PointerPhase.Released, new(900, 370));
        game.Step();

        Assert.Equal(flies, Map.inertion != Vector2.Zero);
    }

    [Fact]
    public void SpreadingTwoFingersZoomsInAndFreesTheMapSideways()
    {
        using var game = On(PlatformKind.Android);
        game.Drag(new(100, 400), new(900, 400));
        Assert.Equal(0, CameraAt.X);

        Input.PostTouch(0, PointerPhase.Pressed, new(600, 400));
        Input.PostTouch(1, PointerPhase.Pressed, new(700, 400));
        Input.PostTouch(1, PointerPhase.Moved, new(900, 400));
        game.Step(3);
        Assert.Equal(3, Map.mapCamera.Size);

        // Both fingers move 600 to the right and stay 300 apart, so there is nothing to zoom: the
        // map follows them, which takes the camera left.
        Input.PostTouch(0, PointerPhase.Moved, new(1200, 400));
        Input.PostTouch(1, PointerPhase.Moved, new(1500, 400));
        game.Step();
        Assert.Equal(-1.31, CameraAt.X, 0.01);
    }

    [Fact]
    public void ButtonsShowProgressWhenTheMapIsShownAgain()
    {
        using var game = WithLevels(20);
        Level.LoadLevel(1, false);
        game.RunUntilPage("LevelSelectedPopup");
        // Progress changes while the card is open, so the buttons have to catch up when the map is
        // shown again.
        game.Profile.current_level = 3;
        game.Profile.SetScore(1, Level.all[1].thirdStarScore);
        game.Profile.SetScore(2, Level.all[2].firstStarScore);
        game.Click("close");

        Assert.Equal(["map/stars-2"], Shown("map/stars"));
        Assert.Single(Shown("map/marker"));
        Assert.Equal([false, false, true, false], Enumerable.Range(1, 4).Select(level => ButtonOf(level).Highlight.IsActive));
        Assert.Equal([true, true, true, false], Enumerable.Range(1, 4).Select(level => ButtonOf(level).level_number.IsRunning));

        IEnumerable<string> Shown(string prefix) =>
            game.Draw().Select(item => $"{item.Sprite}").Where(name => name.StartsWith(prefix));
    }

    [Fact]
    public void APlayerWithNoLivesWatchesOneComeBackAndThenPlays()
    {
        using var game = new TestGame();
        game.Profile["live"] = 0;
        game.Click(ButtonOf(1).Node.ScreenPosition);
        game.RunUntilPage("NotEnoughLifes");
        // Moving the clock saves stepping through the whole wait. The 0.3 s run next leave 2.6 s,
        // shown as 00:02, so the part of a second is cut off.
        game.Device.Clock.UtcNow = game.Profile.next_life_time.AddSeconds(-2.9);
        game.Run(0.3f);
        Assert.Contains("00:02", game.Texts());

        game.Run(4);
        Assert.Contains("You have a life again!", game.Texts());
        Assert.DoesNotContain("Out of lives", game.Texts());
        game.Click("close");
        game.RunUntilPage("LevelList");
        game.Click(ButtonOf(1).Node.ScreenPosition);
        game.Click("Play");
        game.RunUntilPage("Field");
        Assert.Empty(Map.locationsList);
    }

    [Theory]
    [InlineData("BuyLives", "ItemMarket")]
    [InlineData("BuyCoins", "Store")]
    public void ThePlusButtonsOpenTheShopOverAMapThatStaysPut(string plus, string page)
    {
        using var game = new TestGame();
        Map.Move(new(0, -900));
        // Taken before the click, so that a shift caused by opening the page is noticed too.
        var view = Map.mapCamera.ToScreen;
        game.Click(plus);
        game.RunUntilPage(page);
        Input.PostScroll(-1);
        game.Drag(new(100, 400), new(100, 100));

        Assert.Equal(view, Map.mapCamera.ToScreen);
        AssertCovered(game);
    }

    /// <summary>
    /// At 100 dots an inch the windows are 7 by 3 and 9 by 3 inches, and only the first counts as
    /// small.
    /// </summary>
    [Theory]
    [InlineData(700, 18)]
    [InlineData(900, 0)]
    public void TheLevelCardClearsABannerOnlyOnASmallScreenHeldSideways(int width, int lift)
    {
        using var game = new TestGame(new TestDevice { Window = { Width = width, Height = 300, Dpi = 100 } });
        EventsMngr.SendOnBannerAdVisible(true);
        Level.LoadLevel(1, false);

        Assert.Equal(lift, Stage.Find("LevelSelectedPopup")!.LocalPosition.Y);
    }

    [Fact]
    public void AnIdleMapAllocatesNothingWhileItsClocksTick()
    {
        using var game = new TestGame();
        game.Profile["live"]--;
        Qest.SpinWheel.SpinWheelManager.main.SetNextSprinDateTime();
        // These 3 s let one-time work such as compiling pass. A missing life and a set wheel keep
        // both clocks counting during the measured 3 s as well.
        game.Run(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The count should be a multiple of 20, as a remainder gets levels but no location. The first
    /// three shipped locations are repeated in turn.
    /// </summary>
    static TestGame WithLevels(int count) => new(change: shipped => shipped with
    {
        Map = new MapPlan([.. Enumerable.Range(0, count / 20).Select(i => shipped.Map.Locations[i % 3])]),
        Levels = [.. Enumerable.Range(1, count).Select(number => new LevelProfile { level = number })],
    });

    static TestGame On(PlatformKind platform)
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Platform = platform };
        return new TestGame(device);
    }

    /// <summary>
    /// Throws unless one button has this level. On a long map, levels far from the view have none.
    /// </summary>
    static LevelButton ButtonOf(int level) => Stage.FindAll<LevelButton>().Single(button => button.level == level);

    /// <summary>
    /// Walks up the location pictures, told by a height over 1900, and fails where one starts above
    /// the end of the one before. Pictures from -300 to 400 and from 400 to 1100 cover a screen 720
    /// high, but a second one from 410 would leave a gap. With no picture, covered stays 0 and the
    /// last check fails.
    /// </summary>
    static void AssertCovered(TestGame game)
    {
        var lands = game.Draw().Where(item => item.Area.Size.Y > 1900).Select(item => item.Area.Transformed(item.Transform));
        float covered = 0;
        foreach (var land in lands.OrderBy(land => land.Min.Y))
        {
            Assert.True(land.Min.X <= 0 && land.Max.X >= Screen.Width && land.Min.Y <= covered, $"A gap beside {land}");
            covered = land.Max.Y;
        }
        Assert.True(covered >= Screen.Height, $"A gap above {covered}");
    }
}
