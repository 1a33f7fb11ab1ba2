/*
 * Checks how UIAssistant moves between pages: its back stack, the hiding of panels, the effect of
 * Escape, the banner decision and the fit of a popup. Pages is the running game's static
 * assistant, so a test makes its TestGame first. Show requests a page and runs the game until it
 * is there; tests call Pages directly where a request has to meet a switch under way or be judged
 * at once.
 */
namespace Quillorant.Tests;

public class PageSwitchTests
{
    const string A = "NotEnoughLifes", B = "Store";

    static UIAssistant Pages => UIAssistant.main;

    [Fact]
    public void BackRetracesThePagesAndARefusedOneLosesNothing()
    {
        using var game = new TestGame();
        foreach (string page in new[] { A, A, B, A })
            Show(game, page);
        Assert.Equal(["LevelList", A, B, A], Pages.BackStack);

        // No frame runs between these three calls, so the first switch is still under way when the
        // other two arrive. Those are refused, and the stack must lose one entry, not two.
        Pages.ShowPreviousPage();
        Pages.ShowPreviousPage();
        Pages.ShowPage("LevelList");
        game.RunUntilPage(B);
        Assert.Equal(["LevelList", A, B], Pages.BackStack);

        game.Press(Key.Escape);
        game.RunUntilPage(A);
        game.Press(Key.Escape);
        game.RunUntilPage("LevelList");
        Assert.Empty(Pages.BackStack);

        Pages.AddToStackAndShowNext(B, A);
        Assert.Equal((A, B), (game.Page, Pages.BackStack.Single()));
    }

    [Fact]
    public void APanelHidesAtTheEndOfItsClipUnlessFrozenAndTakesNoClickMeanwhile()
    {
        using var game = new TestGame();
        Show(game, A);
        var panel = Stage.Find(A)!;
        var buy = game.FindControl("Lives/Buy")!;
        // With game time stopped the hiding clip still has to finish, so it must run on real time.
        // Three frames in, the panel is active but its button takes no click; 0.2 seconds later
        // the panel is hidden and uiAnimation is back to 0.
        Frame.TimeScale = 0;

        Pages.SetPanelVisible(A, false);
        game.Step(3);
        Assert.Equal((true, false, 1), (panel.IsActive, buy.IsUsable, CPanel.uiAnimation));
        game.Run(0.2f);
        Assert.Equal((false, 0), (panel.IsActive, CPanel.uiAnimation));

        Pages.SetPanelVisible(A, true, immediate: true);
        // A frozen panel keeps its full opacity when the page changes, but the immediate hide
        // further down still takes it away.
        Pages.FreezPanel(A, true);
        Show(game, "LevelList");
        Assert.Equal((true, 1f, 1f), (panel.IsActive, panel.Opacity, Frame.TimeScale));

        Pages.SetPanelVisible(A, false, immediate: true);
        Assert.Equal((false, 0), (panel.IsActive, CPanel.uiAnimation));
    }

    /// <summary>
    /// The step is not simply back along the path: YouWin leads to LevelList and not to Field, and
    /// InterstitialVideoAdsInfo leads to NoMoreMoves, which the path does not contain.
    /// </summary>
    [Theory]
    [InlineData("LevelList", "Quit")]
    [InlineData("LevelList Quit", "LevelList")]
    [InlineData("LevelList Store ItemMarket", "Store")]
    [InlineData("Field", "Pause")]
    [InlineData("Field BoostersInfo", "Field")]
    [InlineData("Field ItemMarket Pause", "ItemMarket")]
    [InlineData("Field InterstitialVideoAdsInfo", "NoMoreMoves")]
    [InlineData("Field YouWin", "LevelList")]
    [InlineData("Field YouLose", "LevelList")]
    public void OneEscapeTakesOneStep(string path, string expected)
    {
        using var game = path.StartsWith("Field") ? TestGame.Playing(Shopper.Board) : new TestGame();
        foreach (string page in path.Split(' '))
            Show(game, page);

        game.Press(Key.Escape);
        game.Run(1);

        Assert.Equal(expected, game.Page);
    }

    [Theory]
    [InlineData(PlatformKind.Android, 790, 10, "Field", true)]
    [InlineData(PlatformKind.Android, 780, 10, "Field", false)]
    [InlineData(PlatformKind.Android, 600, 900, "Field", false)]
    [InlineData(PlatformKind.Android, 900, 600, A, true)]
    [InlineData(PlatformKind.LinuxDesktop, 600, 400, "Field", true)]
    [InlineData(PlatformKind.LinuxDesktop, 600, 400, A, false)]
    [InlineData(PlatformKind.LinuxDesktop, 600, 600, A, true)]
    [InlineData(PlatformKind.LinuxDesktop, 400, 600, B, false)]
    public void TheBannerDependsOnThePageAndTheScreen(PlatformKind platform, int width, int height, string page, bool wanted)
    {
        var device = new TestDevice { Window = { Width = width, Height = height, Dpi = 100 } };
        device.Facts = device.Facts with { Platform = platform };
        using var game = new TestGame(device);
        List<bool> decisions = [];
        // Subscribed after the start, so the list holds what ShowPage causes. No frame is run, so
        // the decision has to come within that call, and exactly once.
        EventsMngr.OnShowBannerAds += decisions.Add;

        Pages.ShowPage(page);

        Assert.Equal([wanted], decisions);
    }

    [Theory]
    [InlineData(480, 480)]
    [InlineData(480, 1100)]
    [InlineData(3840, 2160)]
    public void AnOpenPopupStaysInsideAResizedWindow(int width, int height)
    {
        using var game = new TestGame();
        Level.LoadLevel(1, false);
        game.RunUntilPage("LevelSelectedPopup");
        game.Resize(width, height);
        game.Step();

        var card = Stage.Find("LevelSelectedPopup")!.Child("Dialog/Card").ScreenRect;
        // A rectangle equals its intersection with the screen exactly when it lies wholly inside
        // it.
        Assert.Equal(card, card.Intersect(new(Vector2.Zero, Screen.Size)));
    }

    static void Show(TestGame game, string page)
    {
        Pages.ShowPage(page);
        game.RunUntilPage(page);
    }
}
