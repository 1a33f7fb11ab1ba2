/*
 * Plays tiny boards and checks what happens when the player idles, when no move is left and after
 * a swap. Several tests wait for isPlaying to turn false, which marks the start of a reshuffle,
 * and then interfere with a score, a video or a departure. Cells are given as (x, y), with y
 * counted up from the bottom row.
 */
namespace Quillorant.Tests;

/// <summary>What keeps a board playable: hints, reshuffles and the watchdog; and what doesn't: weeds.</summary>
public class WatchTests
{
    const string NoMove = """
        R G B Y
        B Y R G
        R G B Y
        B Y R G
        """;

    [Fact]
    public void ThePiecesOfAMatchFlashAfterFiveIdleSeconds()
    {
        // Swapping the upper red with the Y below it lines up three reds, so those three are the
        // hint. The checks at 4.5 and 6 seconds enclose the five-second wait.
        using var game = TestGame.Playing("G R B\nR Y R");
        List<Chip> Flashing() => FieldAssistant.main.ChipListInField.FindAll(chip => chip.IsPlaying("Flashing"));

        game.Run(4.5f);
        Assert.Empty(Flashing());
        game.Run(1.5f);
        Assert.Equal(Enumerable.Repeat(game.ColourOf('R'), 3), Flashing().Select(chip => chip.id));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABoardWithoutAMoveIsReshuffledIntoOneWithAMoveAndNoMatch(int seed)
    {
        using var game = TestGame.Playing(NoMove, seed: seed);
        string before = game.Picture();
        game.RunUntil(() => !game.Session.isPlaying, 2);
        game.RunUntilIdle();

        Assert.NotEmpty(game.Session.FindMoves());
        // Sorting the characters of both pictures ignores places, so this holds only if the
        // reshuffle moved the pieces without adding, losing or recolouring one.
        Assert.Equal(before.Order(), game.Picture().Order());
        // The reshuffle must score nothing and must leave the board's folder at full size and
        // unturned.
        Assert.Equal((0, Vector2.One, 0f), (game.Score, Slot.folder!.Scale, Slot.folder.Rotation));
        Assert.All(FieldAssistant.main.ChipListInField, chip => Assert.True(chip.Node.IsAtOrigin));
    }

    /// <summary>
    /// The first board is two by two, so three in a line can never fit, whatever the order of its
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData("R G\nB Y")]
    [InlineData("R= R= R= S")]
    public void ABoardThatNoReshuffleCanMendIsLostAndItsClockStops(string board)
    {
        using var game = TestGame.Playing(board, limit: "20 seconds");
        game.RunUntilPage("YouLose");
        float left = game.Session.timeLeft;
        game.Run(5);

        Assert.Equal((left, "YouLose"), (game.Session.timeLeft, game.Page));
        Assert.False(Slot.folder.IsAlive());
        game.Click("Lose/Retry");
        game.RunUntilPage("LevelSelectedPopup");
    }

    /// <summary>
    /// Covers 0 to 61/60 of a second in steps of 1/60, so the hit is tried at every such offset
    /// across slightly more than one second.
    /// </summary>
    public static TheoryData<float> Delays => [.. Enumerable.Range(0, 62).Select(step => step / 60f)];

    /// <summary>
    /// The spoon clears the weed under the last red, which then falls out of the only move, well after the hit that was the
    /// last event: the watch must see the board without a move whenever in its round the hit falls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Delays))]
    public void ABoardLeftWithoutAMoveAfterTheSpoonsHitIsSeenTo(float delay)
    {
        // The only move swaps G with the red on its right. Once the weed at (3, 0) is gone, that
        // red drops to the bottom row and the upper row keeps just two reds.
        using var game = TestGame.Playing("""
            R R G R
            S S S W
            """, settings: "generators: marked");
        game.Give("spoon", 1);
        game.RunUntilIdle();
        game.Run(delay);
        game.Click("spoon");
        game.RunUntilPage("Booster");
        game.Tap((3, 0));
        game.RunUntil(() => game.ChipAt((3, 0)) != null, 5);
        Assert.Empty(game.Session.FindMoves());
        // Both outcomes are accepted: the level is lost, or a reshuffle has produced a move.
        game.RunUntil(() => game.Page == "YouLose" || game.Session.FindMoves().Count > 0, 30);
    }

    [Fact]
    public void AReshuffleThatGivesUpDoesNotLoseALevelAlreadyWon()
    {
        using var game = TestGame.Playing("R G\nB Y", stars: "2 5 9");
        game.RunUntil(() => !game.Session.isPlaying, 2);
        // The score reaches the last star mark while the hopeless reshuffle is still under way, so
        // its giving up must end in a win.
        game.Session.score = 9;

        game.RunUntilPage("YouWin");
    }

    [Fact]
    public void AVideoThatEndsDuringAReshuffleStillPays()
    {
        using var game = TestGame.Playing(NoMove);
        game.RunUntil(() => !game.Session.isPlaying, 2);
        EventsMngr.SendInterstitialVideoAdCompleted(true);

        // The 30 moves of the default limit plus the 2 that a finished video pays.
        Assert.Equal(32, game.Session.movesCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoCutShortAfterAReshuffleGaveUpOffersNoContinue(bool byEscape)
    {
        using var game = TestGame.Playing("R G\nB Y");
        game.RunUntil(() => !game.Session.isPlaying, 2);
        EventsMngr.SendShowInterstitialVideoAd();
        // The level's count of repeats rises once the loss is recorded, so the video is cut short
        // only after the reshuffle has given up behind it.
        game.RunUntil(() => game.Profile.GetRepeatedNTimes(LevelProfile.main.level) > 0, 5);
        if (byEscape)
            game.Press(Key.Escape);
        else
            game.Click("Video/Skip");
        game.Run(3);

        Assert.Equal("YouLose", game.Page);
        game.Click("Lose/Retry");
        game.RunUntilPage("LevelSelectedPopup");
    }

    [Fact]
    public void LeavingDuringAReshuffleDoesNotBringTheLevelBack()
    {
        using var game = TestGame.Playing(NoMove);
        game.RunUntil(() => !game.Session.isPlaying, 2);
        game.Session.Quit();
        game.RunUntilPage("LevelList");

        // The reshuffle had already made isPlaying false, so this checks that its remaining steps
        // do not set it again after the departure.
        Assert.False(game.Session.isPlaying);
    }

    [Fact]
    public void TheWatchdogRemovesAStuckPieceForGoodAndALostSugarDropIsOwedAgain()
    {
        using var game = TestGame.Playing("G R B D\nR Y R P\nOe P Ye G", goal: "drops 1");
        var drop = game.ChipAt((3, 2))!;
        game.Session.creatingSugarDropsCount = 0;
        // A piece that stays busy counts as stuck. It must survive 2.9 seconds and be gone by 3.1,
        // which places the watchdog's patience at about three seconds.
        drop.busy = true;
        game.Run(2.9f);
        Assert.False(drop.IsGone);
        game.Run(0.2f);

        game.ExpectError("stuck Sugar");
        Assert.DoesNotContain(drop, FieldAssistant.main.ChipListInField);
        game.RunUntilIdle();
        Assert.Equal("Sugar", game.ChipAt((3, 2))!.chipType);
    }

    /// <summary>
    /// Both swipes match reds along the bottom, at x 0 to 2. In the first board the weed at (4, 2)
    /// touches none of them and spreads, giving 2. In the second the red at (2, 0) cuts the weed at
    /// (3, 0), so the other one stays alone.
    /// </summary>
    [Theory]
    [InlineData("Y P O Y W\nG R B P O\nR Y R O G", 2)]
    [InlineData("Y P O Y\nG R B W\nR Y R W", 1)]
    public void WeedsSpreadAfterASwapThatCutNone(string board, int weedsAfter)
    {
        using var game = TestGame.Playing(board, settings: "generators: marked");
        game.Swipe((1, 1), Side.Bottom);
        game.RunUntil(() => game.Score > 0);
        game.RunUntilIdle();

        Assert.Equal(weedsAfter, Weed.all.Count);
    }
}
