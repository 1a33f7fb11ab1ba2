/*
 * Runs levels out of moves or time and checks the offer to go on, paid with coins or with a video.
 * RunOut brings up the offer and Left reads whichever count the level is limited by, so the same
 * test serves both kinds of limit. WithoutVideo marks the free video as used, which leaves coins
 * as the only way to pay.
 */
namespace Quillorant.Tests;

public class ContinueOfferTests
{
    static TestGame WithoutVideo(string limit)
    {
        var game = TestGame.Playing(Shopper.Board, limit: limit);
        (game.Session.LevelInterstitialVideoAdConsumed, game.Session.continueClicked) = (true, 0);
        return game;
    }

    static void RunOut(TestGame game)
    {
        game.Run(3);
        // Both counts are cleared, so the helper need not know which one limits the level.
        game.Session.timeLeft = game.Session.movesCount = 0;
        game.RunUntilPage("NoMoreMoves");
    }

    static float Left(TestGame game) =>
        LevelProfile.main.limitation == Limitation.Time ? game.Session.timeLeft : game.Session.movesCount;

    [Theory]
    [InlineData("30 moves", 5, "+5 moves")]
    [InlineData("60 seconds", 15, "+15 seconds")]
    public void EachContinueCostsAndHoldsWhatItsOfferShows(string limit, int amount, string caption)
    {
        using var game = WithoutVideo(limit);
        game.Give("coin", 57);
        // The price climbs from 8 to 12 to 19, and the second and third offers add one and two
        // power-ups. From 57 coins that leaves 18.
        foreach (var (price, bonuses) in new[] { (8, 0), (12, 1), (19, 2) })
        {
            RunOut(game);
            Assert.Superset(new HashSet<string> { caption, $"{price}" }, game.Texts().ToHashSet());
            Assert.Equal(bonuses, game.Texts().Count(text => text == "Bonus"));
            var (coins, powerups) = (game.Profile["coin"], game.Powerups());

            // The second click must not pay again or buy a second continue.
            game.DoubleClick("BuyContinue");
            Assert.Equal(("Field", coins - price), (game.Page, game.Saved("coin")));
            // A range, because a running clock may already have used part of a second.
            Assert.InRange(Left(game), amount - 1, amount);
            game.Run(2);
            Assert.Equal(powerups.Length + bonuses, game.Powerups().Length);
        }

        RunOut(game);
        game.Click("BuyContinue");
        // The 18 coins left do not cover the next price, so nothing is taken and the offer stays
        // open.
        Assert.Equal(("NoMoreMoves", 18), (game.Page, game.Profile["coin"]));
        game.Press(Key.Escape);
        game.RunUntilPage("YouLose");
    }

    [Fact]
    public void CoinsPaidDuringAReshuffleStillBuyTheMoves()
    {
        using var game = WithoutVideo("30 moves");
        RunOut(game);
        // Started while the offer is showing, so the purchase falls in the middle of a reshuffle.
        // The first price of 8 leaves 42 coins.
        game.Session.Run(game.Session.Shuffle(true));
        game.Click("BuyContinue");
        Assert.Equal((42, 5), (game.Profile["coin"], game.Session.movesCount));
    }

    [Theory]
    [InlineData("30 moves", 2, "+2 moves")]
    [InlineData("60 seconds", 8, "+8 seconds")]
    public void AVideoWatchedToTheEndContinuesForNothing(string limit, int amount, string caption)
    {
        using var game = TestGame.Playing(Shopper.Board, limit: limit);
        game.Give("coin", 0);
        RunOut(game);
        Assert.Superset(new HashSet<string> { caption, " Free   " }, game.Texts().ToHashSet());
        game.DoubleClick("BuyContinue");
        // Stops at the first moment something is left, before the clock can fall below the whole
        // number compared next.
        game.RunUntil(() => Left(game) > 0);
        Assert.Equal(("Field", amount), (game.Page, (int)Left(game)));
    }

    [Fact]
    public void AButtonForTheVideoAloneWorksOnceAndLeavesTheOfferToo()
    {
        using var game = TestGame.Playing(Shopper.Board);
        var free = new FreeContinueInterstitialAds();
        // The same button object is used in both rounds. The first video gives 2 moves; in the
        // second round the page stays and no moves are added.
        foreach (string expected in new[] { "Field", "InterstitialVideoAdsInfo" })
        {
            RunOut(game);
            UIAssistant.main.ShowPage("InterstitialVideoAdsInfo");
            game.Run(1);
            free.Purchase();
            // Waits one second longer than the video lasts, so that it would have ended by itself.
            game.Run(HouseVideoPlayer.Seconds + 1);
            Assert.Equal((expected, expected == "Field" ? 2 : 0), (game.Page, game.Session.movesCount));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkippedVideoLeadsBackToTheOfferForCoins(bool byEscape)
    {
        using var game = TestGame.Playing(Shopper.Board);
        RunOut(game);
        game.Click("BuyContinue");
        game.Run(1);
        if (byEscape)
            game.Press(Key.Escape);
        else
            game.Click("Video/Skip");
        // A skipped video gives nothing. Closing this page returns to the offer, which now asks
        // for the first price of 8 coins and gives the full 5 moves.
        game.RunUntilPage("InterstitialVideoAdsInfo");
        game.Press(Key.Escape);
        game.Click("BuyContinue");
        Assert.Equal(("Field", 42, 5), (game.Page, game.Profile["coin"], game.Session.movesCount));
    }
}
