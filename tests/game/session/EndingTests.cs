/*
 * Checks how a level ends: by a win, by a loss, or by an offer of more moves or time that is
 * bought or declined. The tests start a small board whose red match is worth 9 points and choose
 * the star limits around that number to steer the ending. They then follow the pages from the
 * field to YouWin or YouLose and compare the session, the profile and the reported statistics.
 * Lives, coins and the current level live in the profile and outlast the session.
 */
namespace Quillorant.Tests;

public class EndingTests
{
    [Theory]
    [InlineData("score", "Y R B/R O R", "1 2 9")]
    [InlineData("score", "Y R B/R O R", "9 50 60")]
    [InlineData("collect 3", "Y R B/R O R", "9 50 60")]
    [InlineData("jelly", "Y R B/Rj O Rj", "9 50 60")]
    [InlineData("blocks", "Y R 1/R O R", "9 50 60")]
    [InlineData("drops 1", "D R B/Re O R", "9 50 60")]
    [InlineData("jam", "Ya Ra Ba/Ra O R", "9 50 60")]
    public void EachGoalIsWonByTheVeryLastMoveWithoutAnOfferOfMore(string goal, string rows, string stars)
    {
        // There is a single move, and its match scores 9. That is exactly the first star in "9 50
        // 60" and the third in "1 2 9", so the goal and a star are reached with nothing left over
        // and no offer may appear.
        using var game = TestGame.Playing(rows.Replace('/', '\n'), goal, "1 moves", stars, SmallLevel.NoRefill);
        game.Run(0.2f);
        Assert.False(game.Session.reachedTheTarget);
        game.MatchTheReds();
        game.RunUntilPage("YouWin");

        Assert.False(game.Session.insufficientStepsToWinLevel);
        Assert.Equal(1, game.Session.levelMovesCountToTarget);
    }

    [Theory]
    [InlineData("Yj R B", "9 50 60", false)]
    [InlineData("Y R B", "10 50 60", true)]
    public void ALevelIsLostWithoutItsGoalOrWithoutAStarAndRemembersWhich(string topRow, string stars, bool goalWasMet)
    {
        // In the first case the jelly under Y is never cleared, though 9 points earn a star. In
        // the second the only jelly goes with the match, but 9 falls one short of the first star
        // at 10. The right-hand side still holds a possible match of three G, so the board itself
        // is not stuck.
        using var game = TestGame.Playing($"{topRow} - G P G\nRj O R - P G Y", "jelly", "1 moves", stars, SmallLevel.NoRefill);
        List<(bool Won, int Steps, int Score)> reports = [];
        EventsMngr.OnLevelStats += (_, won, _, _, steps, _, score, _) => reports.Add((won, steps, score));
        game.MatchTheReds();
        game.RunUntilPage("NoMoreMoves");
        game.Click("Continue/GiveUp");
        game.RunUntilPage("YouLose");

        Assert.Equal(goalWasMet, game.Session.GoalWasMet);
        Assert.Equal([(false, 1, 9)], reports);
        Assert.Equal((4, 1, 1), (game.Profile["live"], game.Profile.current_level, game.Profile.GetRepeatedNTimes(1)));
    }

    [Fact]
    public void AWinTurnsSpareMovesIntoBombsReturnsTheLifeAndLeadsToTheNextLevel()
    {
        using var game = SmallLevel.Start(stars: "2 5 9");
        (int Steps, int ScoreBefore, int Stars) report = default;
        EventsMngr.OnLevelStats += (_, _, _, _, steps, before, _, stars) => report = (steps, before, stars);
        game.MatchTheReds();
        game.RunUntilPage("TargetIsReached");
        // Once the target is reached the spare moves belong to the game, so a swap by the player
        // must be refused.
        Assert.False(game.Session.SwapByPlayer(game.ChipAt((5, 0)), game.ChipAt((5, 1)), false, false));
        game.RunUntilPage("YouWin");

        Assert.True(game.Score > 9);
        // The report gives the score from before the spare moves were spent: 1 move, 9 points, 3
        // stars. The profile below keeps the higher final score.
        Assert.Equal((1, 9, 3), report);
        Assert.Equal((5, 2, game.Score), (game.Profile["live"], game.Profile.current_level, game.Profile.GetScore(1)));
        Assert.True(Services.Prefs.GetBool(PrefsMngr.Pref("GoodLevelExprience")));

        game.Click("Win/Next");
        game.RunUntil(() => LevelProfile.main.level == 2);
        Assert.False(Slot.folder.IsAlive());
    }

    [Fact]
    public void AWinOutlastsAPowerCutInTheStepAfterIt()
    {
        using var game = SmallLevel.Start("1 moves", "2 5 9");
        game.MatchTheReds();
        // Stops in the very step in which the next level opens and restarts without warning, so
        // level and score must have been stored together by then.
        game.RunUntil(() => game.Profile.current_level == 2);
        game.Restart(warned: false);

        Assert.Equal((2, 9), (game.Profile.current_level, game.Profile.GetScore(1)));
    }

    [Fact]
    public void ATimedLevelCountsDownExceptInAPauseAndIsLostWhenMoreTimeIsDeclined()
    {
        using var game = SmallLevel.Start("6 seconds");
        // One of the 6 seconds has already been counted off when Start returns. The 10 seconds in
        // the pause that follows must not take another.
        Assert.Equal(5, game.Session.timeLeft);
        game.Stage.SetFocus(false);
        game.Run(10);
        Assert.Equal(("Pause", 5), (game.Page, game.Session.timeLeft));

        game.Stage.SetFocus(true);
        game.Click("Pause/Resume");
        game.RunUntilPage("NoMoreMoves", 8);
        game.Click("BuyContinue");
        Assert.Equal(15, game.Session.timeLeft);
        game.RunUntilPage("Field");
        game.RunUntilPage("NoMoreMoves", 18);
        game.Click("Continue/GiveUp");
        game.RunUntilPage("YouLose", 4);
        // The total is the 6 seconds of the level plus the 15 that were bought.
        Assert.Equal(21, game.Session.levelTimeCountToTarget);
    }

    [Theory]
    [InlineData(Limitation.Moves)]
    [InlineData(Limitation.Time)]
    public void ALimitOfNothingLosesWithoutAnOffer(Limitation kind)
    {
        using var game = new TestGame();
        (Level.all[1].limitation, Level.all[1].limit) = (kind, 0);
        game.StartLevel(1);
        game.RunUntilPage("YouLose", 4);

        Assert.Equal(0, game.Session.GetResource());
    }

    [Fact]
    public void BoughtContinuesRiseInPriceAndBringPowerupsFromTheSecondOn()
    {
        using var game = SmallLevel.Start();
        game.Profile["coin"] = 100;
        // Starting from 100 coins, the continues cost 8, 12, 19 and 19. The powerups found on the
        // board are a running total that grows by 0, 1, 2 and 2, and each continue brings 5 moves.
        foreach (var (coinsLeft, powerups) in new[] { (92, 0), (80, 1), (61, 3), (42, 5) })
        {
            game.RunOutOfMoves();
            game.Click("BuyContinue");
            game.Run(2);
            Assert.Equal((5, coinsLeft), (game.Session.movesCount, game.Profile["coin"]));
            Assert.Equal(powerups, game.Session.FindPowerups().Count);
        }
    }

    [Fact]
    public void AVideoCutShortLeadsBackToTheOfferWhichNowCostsCoins()
    {
        using var game = TestGame.Playing(SmallLevel.Board);
        game.RunOutOfMoves();
        game.Click("BuyContinue");
        game.Run(2);
        Assert.Equal("Field", game.Page);

        game.Press(Key.Escape);
        game.RunUntilPage("InterstitialVideoAdsInfo", 2);
        game.Click("OK");
        // Even with another video announced as ready, the second try must take coins, because the
        // first video was broken off.
        EventsMngr.SendInterstitialVideoAdReady(true);
        game.Click("BuyContinue");
        Assert.Equal((5, 42, "Field"), (game.Session.movesCount, game.Profile["coin"], game.Page));
    }
}
