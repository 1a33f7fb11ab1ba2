/*
 * Uses each booster on a live board and checks that it is charged exactly when it takes effect.
 * Holding starts a level with two of a booster already explained, TakeUp opens the page where a
 * tool waits for its target, and the count in the profile shows whether it was spent. The later
 * tests repeat an action at many step offsets, or after giving up, because the charge and the end
 * of a level can overlap.
 */
namespace Quillorant.Tests;

public class BoosterTests
{
    public static readonly TheoryData<string> Boosters = ["spoon", "finger", "hand", "shaker", "ladybird"];

    static TestGame Holding(string id, string limit = "30 moves", string board = Shopper.Board, string goal = "score")
    {
        var game = TestGame.Playing(board, goal, limit);
        game.Give(id, 2);
        return game;
    }

    /// <summary>
    /// On Shopper.Board this swipe brings the red at (1, 1) down between two others, so it costs
    /// one move only if the board accepts input again.
    /// </summary>
    static void AssertSwipesWork(TestGame game)
    {
        game.RunUntilPage("Field");
        int moves = game.Session.movesCount;
        game.Swipe((1, 1), Side.Bottom);
        game.RunUntilIdle();
        Assert.Equal(moves - 1, game.Session.movesCount);
    }

    [Theory]
    [InlineData("spoon", 1280, 720)]
    [InlineData("finger", 540, 960)]
    [InlineData("hand", 640, 640)]
    [InlineData("shaker", 540, 960)]
    [InlineData("ladybird", 1280, 720)]
    public void EveryBoosterIsExplainedOnceAndThenPaidForOncePerUse(string id, int width, int height)
    {
        using var game = TestGame.Playing(Shopper.Board);
        game.Resize(width, height);
        game.Run(2);
        // Set directly and not through Give, which would mark the explanation as read and skip the
        // page expected below.
        game.Profile[id] = 3;

        game.Click(id);
        game.RunUntilPage("BoostersInfo");
        // The second click of each pair must have no effect: the counts would otherwise fall by
        // more than one per use.
        game.DoubleClick("OK");
        game.Click(id);
        UseUp();
        Assert.Equal(2, game.Saved(id));

        game.DoubleClick(id);
        UseUp();
        Assert.Equal((1, 30, 0), (game.Saved(id), game.Session.movesCount, game.Session.swapEvent));
        // Both uses are gathered in a single entry with the value 2.
        Assert.Equal([(id, 2)], game.Session.usedBoosters.Select(use => (use.boosterName, use.value)));

        void UseUp()
        {
            game.Run(1.2f);
            // The first use changes the board, so a plain candy in the bottom row is looked up
            // anew each time. The shaker and the ladybird need no target, and for them the tap is
            // merely extra.
            var cell = Slot.all.Values.First(slot => slot is { coord.y: 0, chip.chipType: "SimpleChip" }).coord;
            if (id == "hand")
                game.Swipe((cell.x, cell.y), Side.Top);
            else
                game.Tap((cell.x, cell.y));
            game.RunUntilPage("Field");
            game.RunUntilIdle();
        }
    }

    [Fact]
    public void TheSpoonPassesOverSugarAndHitsOnlyItsOwnCell()
    {
        using var game = Holding("spoon", goal: "drops 1", board: """
            D  1  B
            G  R  1
            Re Ge Re
            """);
        game.TakeUp("spoon");
        // Neither the sugar drop at (0, 2) nor a point in the screen's corner is a target, so the
        // tool stays in hand and unpaid.
        game.Tap((0, 2));
        game.Click(new Vector2(2, 2));
        game.Run(2);
        Assert.Equal(("Booster", 2), (game.Page, game.Profile["spoon"]));

        var candy = game.ChipAt((1, 1));
        game.Tap((1, 1));
        // Escape comes right after the tap, when the hit is already decided, and must not call it
        // back or refund it.
        game.Press(Key.Escape);
        game.RunUntilPage("Field");
        game.RunUntil(() => !candy.IsAlive(), 1);
        // These blocks touch the struck cell from above and from the right. A match would reach
        // its neighbours, but the spoon must not.
        Assert.True(game.SlotAt((1, 2)).block.IsAlive() && game.SlotAt((2, 1)).block.IsAlive());
        Assert.Equal(1, game.Profile["spoon"]);
    }

    [Fact]
    public void TheSpoonWaitsForACellWithSomethingToHitAndCostsNothingTillThen()
    {
        using var game = Holding("spoon", board: Shopper.Board.Replace("P  O  P  O  P", "P  O  0n O  P"));
        game.TakeUp("spoon");
        // The cell at (2, 4) holds no piece, as the check below confirms, so the spoon has nothing
        // to hit.
        game.Tap((2, 4));
        game.Run(2);
        Assert.Equal(("Booster", 2, null), (game.Page, game.Profile["spoon"], game.ChipAt((2, 4))));

        var candy = game.ChipAt((0, 0));
        game.Tap((0, 0));
        game.RunUntilPage("Field");
        Assert.Equal((false, 1), (candy.IsAlive(), game.Profile["spoon"]));
    }

    [Fact]
    public void TheFingerTakesOnlyAPlainCandy()
    {
        using var game = Holding("finger", board: Shopper.Board.Replace("G  R  Y", "G  R  S"));
        game.TakeUp("finger");
        game.Tap((2, 1));
        game.Run(3);
        game.Tap((4, 4));
        game.RunUntilPage("Field");

        Assert.Contains(game.ChipAt((4, 4))!.chipType, new[] { "SimpleBomb", "CrossBomb", "ColorBomb", "RainbowHeart" });
        // Powerups lists whatever is not a SimpleChip: the S that refused the finger and the piece
        // it has just made.
        Assert.Equal(2, game.Powerups().Length);
    }

    /// <summary>
    /// The first swap makes no match and still stands, the second joins two special pieces, and the
    /// third is refused because of the Oc at (2, 2).
    /// </summary>
    [Theory]
    [InlineData("B  Y  B  Y  B", 0, 3, true)]
    [InlineData("B+ Y* B  Y  B", 0, 3, true)]
    [InlineData("B  Y  B  Y  B", 1, 2, false)]
    public void TheHandNeverTouchesTheCountsAndIsKeptWhenItsSwapIsRefused(string row, int x, int y, bool stands)
    {
        using var game = Holding("hand", board: Shopper.Board.Replace("B  Y  B  Y  B", row));
        var piece = game.ChipAt((x, y));
        game.TakeUp("hand");
        game.Swipe((x, y), Side.Right);

        // Watches both counts for two seconds instead of reading them once at the end, so a change
        // that is later undone would be noticed too.
        Assert.False(game.TryRunUntil(() => (game.Session.movesCount, game.Session.swapEvent) != (30, 0), 2));
        Assert.Equal(("Field", stands ? 1 : 2, stands), (game.Page, game.Profile["hand"], game.ChipAt((x, y)) != piece));
    }

    [Theory]
    [InlineData("spoon", "Escape")]
    [InlineData("finger", "CancelBooster")]
    [InlineData("hand", "Escape")]
    [InlineData("spoon", "Pause")]
    [InlineData("hand", "Pause")]
    public void AToolThatIsPutAwayCostsNothingAndGivesTheBoardBack(string id, string how)
    {
        using var game = Holding(id);
        game.TakeUp(id);
        if (how == "Pause")
            game.Stage.SetFocus(false);
        game.Run(0.5f);
        if (how == "CancelBooster")
            game.Click(how);
        else
            game.Press(Key.Escape);

        AssertSwipesWork(game);
        Assert.Equal(2, game.Profile[id]);
    }

    /// <summary>
    /// The spoon still strikes after the time is up and is charged, leaving 1, while the finger
    /// does nothing and stays at 2.
    /// </summary>
    [Theory]
    [InlineData("spoon", 1)]
    [InlineData("finger", 2)]
    public void TimeRunningOutWhileAToolActsStillOffersAContinue(string id, int left)
    {
        using var game = Holding(id, limit: "6 seconds");
        game.TakeUp(id);
        game.RunUntil(() => game.Session.timeLeft == 0);
        game.Run(1.5f);
        game.Tap((4, 4));
        game.RunUntilPage("NoMoreMoves");
        game.Run(3);

        Assert.Equal(("NoMoreMoves", left), (game.Page, game.Profile[id]));
        // A Booster page left in the back stack could be returned to from the offer.
        Assert.DoesNotContain("Booster", UIAssistant.main.BackStack);
    }

    /// <summary>
    /// Quits both at once and 15 steps into the shake, so that a shake already in motion is covered
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void LeavingTheLevelCancelsTheShakerUnspent(int steps)
    {
        using var game = Holding("shaker");
        game.Click("shaker");
        game.Step(steps);
        game.Session.Quit();
        game.RunUntilPage("LevelList");
        game.StartLevel(1);
        game.Run(2);
        // Picture puts one space between cells where the board's text has two. The restarted level
        // must show the untouched board.
        Assert.Equal((2, Shopper.Board.Replace("  ", " ")), (game.Profile["shaker"], game.Picture()));

        game.Click("shaker");
        game.Run(2);
        Assert.Equal(1, game.Profile["shaker"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShakeThatMeetsAMovingPieceDoesNotLoseTheLevel(bool isLadybird)
    {
        // Every gap gets a fresh game, so the second action meets the first at 16 different steps
        // of its motion.
        for (int gap = 0; gap < 16; gap++)
        {
            using var game = Holding("shaker");
            game.Give("ladybird", 1);
            game.Run(1);

            game.Click(isLadybird ? "ladybird" : "shaker");
            game.Step(gap);
            if (isLadybird)
                game.Click("shaker");
            else
                game.Swipe((1, 1), Side.Bottom);
            game.Step(8);
            game.Press(Key.Escape);
            game.Run(3);
            game.Press(Key.Escape);
            game.Run(8);

            Assert.Equal(("Field", true), (game.Page, game.Session.isPlaying));
        }
    }

    [Fact]
    public void AShakeInTheLastMomentOfALostLevelIsEitherPlayedOutOrNotCharged()
    {
        // Sixty offsets place the click before, during and after the moment the level runs out.
        for (int gap = 40; gap < 100; gap++)
        {
            using var game = Holding("shaker", limit: "1 moves");
            game.Swipe((1, 1), Side.Bottom);
            game.RunUntilPage("NoMoreMoves");
            game.Click("Continue/GiveUp");
            game.Step(gap);
            game.Click("shaker");
            game.RunUntil(() => game.Session.outOfLimit);
            // A shake accepted in time has been paid for by now and one refused has not. Either
            // way the count must not change between here and the loss.
            int held = game.Profile["shaker"];

            game.RunUntilPage("YouLose");
            game.Run(3);

            Assert.Equal((held, false), (game.Profile["shaker"], game.Session.isPlaying));
        }
    }

    /// <summary>The reds' match earns the star, and the block above it is all the goal wants: a spoon would meet it.</summary>
    [Theory]
    [MemberData(nameof(Boosters))]
    public void OnceTheLevelIsGivenUpNoBoosterIsTakenOrCharged(string id)
    {
        using var game = GivingUp(id);
        game.RunUntilPage("Field");

        var pages = Use(game, id, until: () => game.Page == "YouLose");
        game.Run(3);

        // With the spoon, a hit on the block would reach the goal and turn the given-up level into
        // a win.
        Assert.Equal((false, 2, false), (pages.Contains("Booster"), game.Profile[id], game.Session.reachedTheTarget));
    }

    [Theory]
    [MemberData(nameof(Boosters))]
    public void EveryBoosterWorksInTheLevelAfterOneThatWasGivenUp(string id)
    {
        using var game = GivingUp(id);
        game.RunUntilPage("YouLose");
        game.Click("Lose/Retry");
        game.RunUntilPage("LevelSelectedPopup");
        game.Click("Play");
        game.RunUntilBoard();
        string before = game.Picture();

        Use(game, id, until: () => game.Profile[id] == 1);
        game.RunUntilIdle();

        // Whatever giving up left behind must not block the booster in the next level, and a
        // charge alone is not enough: the board has to change.
        Assert.NotEqual(before, game.Picture());
    }

    static TestGame GivingUp(string id)
    {
        // The first star mark is 9, just what the reds' match scores, and the single move is spent
        // on it.
        var game = TestGame.Playing("Y R B 1 G P G\nR O R - P G Y", "blocks", "1 moves", "9 50 60", SmallLevel.NoRefill);
        game.Give(id, 2);
        game.MatchTheReds();
        game.RunUntilPage("NoMoreMoves");
        game.Click("Continue/GiveUp");
        return game;
    }

    /// <summary>Takes up the booster and aims it at the block, or beside it, and gives back the pages that came up.</summary>
    static HashSet<string> Use(TestGame game, string id, Func<bool> until)
    {
        game.Click(id);
        game.Run(0.2f);
        if (id == "hand")
            game.Swipe((4, 1), Side.Bottom);
        else
            game.Tap(id == "spoon" ? (3, 1) : (4, 1));
        HashSet<string> pages = [];
        // The condition also serves as a recorder: it notes the current page at each check before
        // asking whether to stop.
        game.RunUntil(() =>
        {
            pages.Add(game.Page);
            return until();
        });
        return pages;
    }

    [Fact]
    public void LadybirdsAreSpreadOverTheLimit()
    {
        using var game = Holding("ladybird");
        HashSet<Chip> flown = [];
        game.Click("ladybird");
        // With a limit of 30, one click releases three ladybirds: at once, below 20 moves and
        // below 10. At exactly 20 and 10 the next one still waits.
        foreach (var (moves, expected) in new[] { (20, 1), (19, 2), (10, 2), (9, 3), (1, 3) })
        {
            game.Session.movesCount = moves;
            // A ladybird stays busy for many steps, so the set counts each one once.
            for (int step = 0; step < 400; step++, game.Step())
                flown.UnionWith(Chip.busyList.Where(chip => chip.chipType == "Ladybird"));
            Assert.Equal(expected, flown.Count);
        }
    }
}
