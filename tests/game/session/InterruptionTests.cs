/*
 * Checks that a level still finds its way to the right page when something cuts in: lost focus, a
 * moving panel, a late advertisement or a second quit. CPanel.uiAnimation counts panels in motion,
 * and page changes wait until it is back at zero. Several tests raise it by hand to hold the flow
 * at a chosen moment and lower it again to let it go on. SetFocus(false) stands for the player
 * leaving the window, which normally opens the pause menu.
 */
namespace Quillorant.Tests;

public class InterruptionTests
{
    [Theory]
    [InlineData("100 200 300", "YouLose")]
    [InlineData("2 5 9", "YouWin")]
    public void ALevelReachesItsEndHoweverOftenTheWindowLosesFocus(string stars, string ending)
    {
        // Fixed seeds make the interruptions fall at different steps from run to run, yet let a
        // failure be repeated exactly.
        for (ulong seed = 0; seed < 8; seed++)
        {
            var dice = new Dice(seed);
            using var game = SmallLevel.Start("1 moves", stars);
            game.MatchTheReds();
            for (int steps = 0; game.Page != ending; steps++)
            {
                // Without this bound a page that never comes would loop for ever; with it the test
                // fails and names the page it is stuck on.
                Assert.True(steps < 10_000, $"Stranded on {game.Page}.");
                // The "or" belongs to the pattern, so the check for a resting panel applies to
                // both pages. Escape then closes the pause or declines the offer, after the focus
                // has been given back.
                if (game.Page is "Pause" or "NoMoreMoves" && CPanel.uiAnimation == 0)
                {
                    game.Stage.SetFocus(true);
                    game.Press(Key.Escape);
                }
                else if (dice.Range(0, 12) == 0)
                {
                    game.Stage.SetFocus(false);
                }
                game.Step();
            }
        }
    }

    [Fact]
    public void TheOfferWaitsBehindThePauseMenuAndIsNotCoveredByIt()
    {
        using var game = SmallLevel.Start();
        // Takes the moves away directly, so the offer falls due without a match being played.
        game.Session.movesCount = 0;
        game.Run(0.5f);

        // A panel that is still moving when the offer falls due, and a pause the moment that it stops.
        CPanel.uiAnimation++;
        game.Run(3);
        CPanel.uiAnimation--;
        game.Stage.SetFocus(false);
        game.Run(3);
        Assert.Equal("Pause", game.Page);

        game.Click("Pause/Resume");
        game.RunUntilPage("NoMoreMoves");
        game.Stage.SetFocus(true);
        Assert.Equal("NoMoreMoves", game.Page);

        // Turning the page by hand while the offer is still open must not lose it: the session has
        // no moves left, so the offer has to return.
        UIAssistant.main.ShowPage("Field");
        game.RunUntilPage("NoMoreMoves", 3);
    }

    [Fact]
    public void LosingFocusWhileAPanelMovesStillStopsTheClock()
    {
        using var game = SmallLevel.Start("20 seconds");
        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
        // Resuming sets the panel in motion, and the focus is lost again before it stops. The
        // pause page cannot open yet, but the clock must stand still: after 10 seconds no more
        // than 2 of the 20 are gone.
        game.Click("Pause/Resume");
        Assert.True(CPanel.uiAnimation > 0);
        game.Stage.SetFocus(false);
        game.Run(10);

        Assert.Equal("Pause", game.Page);
        Assert.InRange(game.Session.timeLeft, 18, 19);
    }

    // A panel that starts to move just before the flow turns the page must not strand the player there.
    [Theory]
    [InlineData("win", "YouWin")]
    [InlineData("lose", "YouLose")]
    [InlineData("quit", "LevelList")]
    public void APageThatTheLevelEndsOnWaitsForAMovingPanel(string ending, string page)
    {
        using var game = SmallLevel.Start("1 moves", ending == "win" ? "2 5 9" : "100 200 300");
        game.MatchTheReds();
        // Each branch stops shortly before its last page is due: after the win is entered in the
        // profile, after the refusal has put the session out of its limit, or a quarter of a
        // second into loading.
        switch (ending)
        {
            case "win":
                game.RunUntil(() => game.Profile.current_level == 2, 20);
                break;
            case "lose":
                game.RunUntilPage("NoMoreMoves");
                game.Click("Continue/GiveUp");
                game.RunUntil(() => game.Session.outOfLimit, 5);
                break;
            default:
                game.Session.Quit();
                game.RunUntilPage("Loading");
                game.Run(0.25f);
                break;
        }

        // Three seconds are enough for the page to appear if it ignored the moving panel. After
        // the release it must still come, which shows that it was delayed and not dropped.
        CPanel.uiAnimation++;
        game.Run(3);
        Assert.NotEqual(page, game.Page);
        CPanel.uiAnimation--;
        game.RunUntilPage(page, 3);
    }

    [Fact]
    public void AGoalMetInTheStepBeforeTheOfferNeedsNoContinue()
    {
        using var game = SmallLevel.Start();
        game.Session.movesCount = 0;
        CPanel.uiAnimation++;
        game.Run(3);
        CPanel.uiAnimation--;
        // The offer is due but was held back by the panel. Reaching the score now, before the next
        // step, must lead to the win and not to the offer.
        game.Session.score = 100;
        game.RunUntilPage("YouWin");

        Assert.False(game.Session.insufficientStepsToWinLevel);
    }

    [Theory]
    [InlineData("1 moves")]
    [InlineData("2 seconds")]
    public void AContinueThatArrivesJustAfterGivingUpIsHonoured(string limit)
    {
        using var game = SmallLevel.Start(limit);
        game.RunOutOfMoves();
        game.Click("Continue/GiveUp");
        game.Run(0.8f);
        // The reward arrives 0.8 seconds after the refusal, before YouLose is shown, and must
        // bring the player back to the field.
        EventsMngr.SendInterstitialVideoAdCompleted(true);
        game.Run(4);

        Assert.Equal(("Field", true), (game.Page, game.Session.CanContinue));
        // Shortens the clock so that the timed case runs out again quickly. Running out a second
        // time shows that the level is truly in play after the late continue.
        game.Session.timeLeft = 1;
        game.RunOutOfMoves();
    }

    [Fact]
    public void QuittingTwiceFromAPauseInMidSwapLeavesNothingBehind()
    {
        using var game = SmallLevel.Start();
        game.MatchTheReds();
        game.Stage.SetFocus(false);
        game.Click("Pause/Quit");
        game.Run(0.4f);
        // The second quit comes while the first is still being carried out. Afterwards time must
        // run at normal speed and the board must be gone.
        game.Session.Quit();
        game.Stage.SetFocus(true);
        game.RunUntilPage("LevelList", 3);
        Assert.Equal((1, false), (Frame.TimeScale, Slot.folder.IsAlive()));

        game.StartLevel(1);
        game.MatchTheReds();
        game.RunUntilIdle();
        // Only the new match counts, so the score is 9. Lives are at 3 because both starts took
        // one and quitting gave none back.
        Assert.Equal((9, 3), (game.Score, game.Profile["live"]));
    }

    [Fact]
    public void AReplayFromThePauseMenuDoesNotWinByTakingTheJellyAway()
    {
        using var game = TestGame.Playing(SmallLevel.Board.Replace("B", "Bj"), "jelly", "30 moves", "2 5 9", SmallLevel.NoRefill);
        List<string> pages = [];
        UIAssistant.onShowPage += pages.Add;
        game.MatchTheReds();
        game.RunUntilIdle();
        game.Stage.SetFocus(false);
        game.Click("Pause/Replay");
        game.RunUntilPage("LevelSelectedPopup");
        game.Click("Play");
        game.RunUntilBoard();

        // The full list of pages proves that no win page slipped in while the old board, and the
        // jelly with it, was being cleared away.
        Assert.Equal(["Pause", "Field", "Loading", "LevelList", "LevelSelectedPopup", "Loading", "Field"], pages);
        Assert.Equal((0, 30, 1), (game.Score, game.Session.movesCount, game.Session.JellyChipsInField));
    }
}
