/*
 * Drives the ads from outside, as the server and the player would, and reads what came of it.
 * EventsMngr events switch the ads on or off, then key presses, resizes and simulated seconds let
 * the game react, because nothing moves on until the game is run. Results are read from the static
 * Services, the UIAssistant flag, the device log and the session, so a game has to exist before
 * any of them is touched.
 */
namespace Quillorant.Tests;

public class AdTests
{
    const string OneMove = "R G B\nG R R\nB Y G";

    /// <summary>
    /// Null while no banner is showing. The cast fails if a test has put in another banner service,
    /// so the test with EmptyBanners reads UIAssistant instead.
    /// </summary>
    static string? Banner => ((HouseBanners)Services.Banners).Showing?.UnitId;

    [Fact]
    public void BannersWaitForTheServerAndThenFollowPageAndOrientation()
    {
        using var game = TestGame.Playing(OneMove);
        Assert.Null(Banner);

        EventsMngr.ServerSaidSetBannerAds(true);
        ServiceAssistant.main.ShowPauseMenu();
        game.RunUntilPage("Pause");
        Assert.Null(Banner);

        // A square screen counts as portrait. The Pause page showed nothing at the starting size,
        // and the field below shows nothing until the screen is wide.
        game.Resize(480, 480);
        game.Run(1);
        Assert.Equal("house-portrait", Banner);
        AssertBannerIsClear();

        game.Press(Key.Escape);
        game.RunUntilPage("Field");
        Assert.Null(Banner);

        game.Resize(1280, 720);
        game.Run(1);
        Assert.Equal("house-landscape", Banner);
        AssertBannerIsClear();

        // Spending brings the banner down somewhere above 3.7 and no later than 3.8.
        EventsMngr.SendTotalSpentMoneyUpdated(3.7);
        Assert.NotNull(Banner);
        EventsMngr.SendTotalSpentMoneyUpdated(3.8);
        Assert.Null(Banner);
        Assert.False(UIAssistant.main.isBannerAdVisible);

        void AssertBannerIsClear()
        {
            var banner = Stage.Find("HouseBanner")!.ScreenRect;
            Assert.Equal(new(320, 50), Vector2.Round(banner.Size));
            // A button counts only if looking up its name gives back that same button; others may
            // lie under the banner.
            var reachable = Stage.FindAll<Button>().Where(button => game.FindControl(button.Node.Name) == button);
            Assert.DoesNotContain(reachable, button => button.Node.ScreenRect.Overlaps(banner));
        }
    }

    [Fact]
    public void ABannerThatStaysFromTheLoadingPageLeavesATabletItsButtons()
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Platform = PlatformKind.Android };
        using var game = new TestGame(device);
        // Sent before the level starts, so that the banner is already up when the field page
        // arrives.
        EventsMngr.ServerSaidSetBannerAds(true);

        game.StartLevel(1);
        game.Run(1);

        Assert.NotNull(Banner);
        Assert.All(["pause", "spoon", "hand", "ladybird"], name => Assert.NotNull(game.FindControl(name)));
    }

    [Fact]
    public void SwitchingBannersBackOnDoesNotDoubleTheirWork()
    {
        using var game = new TestGame();
        EventsMngr.ServerSaidSetBannerAds(true);
        EventsMngr.SendTotalSpentMoneyUpdated(5);
        EventsMngr.ServerSaidSetBannerAds(true);
        EventsMngr.ServerSaidSetInterstitialBannerAds(true);
        // Counted after the switching on, off and on again, so only the two sends below can add
        // lines. A handler hooked up twice would add more than two.
        int before = Requests();

        EventsMngr.SendShowBannerAds(true);
        EventsMngr.SendShowInterstitialBannerAd(true);

        Assert.Equal(before + 2, Requests());

        int Requests() => game.Device.Log.Messages.Count(line => line.StartsWith("ShowBannerAds"));
    }

    [Fact]
    public void AFailedBannerIsNeverShown()
    {
        var device = new TestDevice { Banners = new EmptyBanners() };
        using var game = TestGame.Playing(OneMove, device: device);
        EventsMngr.ServerSaidSetBannerAds(true);

        UIAssistant.main.setBannerAdsVisibility();

        Assert.False(UIAssistant.main.isBannerAdVisible);
    }

    [Theory]
    [InlineData(true, 2, "Field")]
    [InlineData(false, 0, "InterstitialVideoAdsInfo")]
    public void TheVideoGivesItsMovesOnlyIfItIsWatched(bool watched, int moves, string page)
    {
        using var game = TestGame.Playing(OneMove, limit: "1 moves");
        // Makes R R R in the middle row and spends the only move.
        game.Swipe((0, 2), Side.Bottom);
        game.RunUntilPage("NoMoreMoves");
        game.Click("BuyContinue");
        game.Run(2);
        Assert.Null(game.FindControl("pause"));

        if (!watched)
            game.Press(Key.Escape);
        // Two seconds have already run, so a further full length is sure to pass the end of the
        // video.
        game.Run(HouseVideoPlayer.Seconds);

        Assert.Equal((moves, page, 50), (game.Session.movesCount, game.Page, game.Profile["coin"]));
    }

    [Fact]
    public void ThreeVideosARunAndFiveADay()
    {
        using var game = new TestGame();
        List<int> watched = [];
        // The hours pass after a count, not before it: 3 and 2 use up the day's five, the third
        // run gets 0, a day later there are 3 again, and so there are with the clock set back 100
        // days.
        foreach (int hoursAway in new[] { 0, 0, 24, -2400, 0 })
        {
            int count = 0;
            for (game.Run(4); SessionAssistant.InterstitialVideoAdReady; game.Run(4), count++)
            {
                EventsMngr.SendShowInterstitialVideoAd();
                ((HouseVideo)Services.Video).End(ShowResult.Finished);
            }
            watched.Add(count);
            game.Restart(after: TimeSpan.FromHours(hoursAway));
        }

        Assert.Equal([3, 2, 0, 3, 3], watched);
    }

    sealed class EmptyBanners : IBannerAds, IBannerView
    {
        public bool PausesAppUnderFullScreenAds { get; set; }
        public bool IsVisible { get; set; }

        public void Initialize(string appId) { }
        public IBannerView CreateView(string unitId, BannerSize size, Vector2 place) => this;
        /// <summary>
        /// Reports failure before it returns, so the caller must cope with an answer that comes
        /// during the call.
        /// </summary>
        public void Load(IReadOnlyList<string> keywords, Action<bool> loaded) => loaded(false);
        public void Dispose() { }
    }
}
