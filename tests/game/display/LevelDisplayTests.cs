/*
 * Plays small boards to check what the level pages show: stars, goal progress, colour counters,
 * popups, and the win and lose pages. Tests mostly write scores, counts or limits straight into
 * the session and then run the game until the display or page flow catches up. Lose and Marks
 * serve the tests that end in defeat, the first leading to the lose page and the second reading
 * its ticks and crosses.
 */
namespace Quillorant.Tests;

public class LevelDisplayTests
{
    /// <summary>A board with a move to make and one special cell, far from it.</summary>
    static string BoardWith(string cell) => $"""
        R G B Y {cell}
        G R R P O
        B Y G O P
        Y P O B {(cell == "D" ? "Ge" : "G")}
        """;

    [Fact]
    public void StarsAreAwardedAsTheBarRollsPastThem()
    {
        using var game = TestGame.Playing(BoardWith("1"), "blocks", stars: "300 600 1000");
        List<StarType> awarded = [];
        ScoreBar.onStarGet += awarded.Add;

        game.Session.score = 599;
        // The display trails the score. At some 300 points a second, the pace the last assert
        // expects of the counter, 0.9 seconds bring it to 270, short of the first star at 300.
        game.Run(0.9f);
        Assert.Empty(awarded);
        game.Run(2);
        // The bar stops at 599, one point below the second star.
        Assert.Equal([StarType.First], awarded);

        game.Session.score = 600;
        game.Step();
        // The session counts the star as soon as the score reaches 600, without waiting for the
        // bar to roll there.
        Assert.Equal(2, game.Session.stars);

        // Another layout takes over where this one was, and awards nothing twice.
        game.Resize(540, 960);
        // Two seconds on from 600 the counter stands near 1200, past the third star at 1000 but
        // not yet at 1500.
        game.Session.score = 1500;
        game.Run(2);
        Assert.Equal([StarType.First, StarType.Second, StarType.Third], awarded);
        Assert.All(Stage.FindAll<ScoreBarStar>(), star => Assert.True(star.filled));
        Assert.InRange(int.Parse(Stage.FindAll<ScoreCounter>().Single().Node.Get<Label>().Text), 1195, 1205);
    }

    /// <summary>
    /// The amount is the whole demand and the progress is what play shows. Collecting 7, 0 and 9
    /// asks for 16 in all, while each colour counts alone; the jam board has 20 cells, one of them
    /// covered from the start.
    /// </summary>
    [Theory]
    [InlineData("score", "B", "20 moves", "Score at least 500 points\nin 20 moves", "500", "500")]
    [InlineData("jelly", "Bjj", "90 seconds", "Clear all the jelly (1)\nwithin 01:30", "x1", "1")]
    [InlineData("blocks", "2", "20 moves", "Break all the blocks (1)\nin 20 moves", "x1", "1")]
    [InlineData("collect 7 0 9", "B", "20 moves", "Collect candies of the goal colours\nin 20 moves", "x16", "9")]
    [InlineData("drops 3", "D", "20 moves", "Lead the sugar drops out (3)\nin 20 moves", "x3", "0/3")]
    [InlineData("jam", "Ba", "20 moves", "Spread jam over the whole board\nin 20 moves", "x20", "1/20")]
    public void AGoalIsShownDuringPlayMarkedWhenLostAndDescribedWithoutABoard(
        string goal, string cell, string limit, string sentence, string amount, string progress)
    {
        using var game = TestGame.Playing(BoardWith(cell), goal, limit, "500 600 700");
        Assert.Contains(progress, game.Texts());

        Lose(game);
        // A score goal has a single mark, because the score is the goal itself; other goals have
        // one for the goal and one for the score.
        Assert.Equal(goal == "score" ? ["icons/cross"] : ["icons/cross", "icons/cross"], Marks());

        game.Click("Lose/Retry");
        game.RunUntil(() => game.Page == "LevelSelectedPopup");
        game.Step(3);
        Assert.Contains(sentence, game.Texts());
        Assert.Contains(amount, game.Texts());
        Assert.Equal(goal != "score", game.Texts().Contains("and earn a star: 500 points"));
    }

    [Fact]
    public void AGoalThatWasMetWithoutTheScoreIsTickedOnTheLosePage()
    {
        using var game = TestGame.Playing("R G B Y\nG Rj R P\nB Y G O\nP O P P", "jelly");
        // Swapping the top left R with the G below it lines up three R in the second row, across
        // the jelly cell.
        game.Swipe((0, 3), Side.Bottom);
        game.RunUntilIdle();

        Lose(game);

        Assert.Equal(["icons/tick", "icons/cross"], Marks());
    }

    [Fact]
    public void EachColourKeepsItsOwnCount()
    {
        using var game = TestGame.Playing(BoardWith("B"), "collect 7 8 9");
        // A count below zero stands for a colour collected beyond its demand, whose counter must
        // be hidden rather than show -2.
        game.Session.countOfEachTargetCount[game.ColourOf('R')] = -2;
        game.Session.countOfEachTargetCount[game.ColourOf('B')] = 4;
        game.Step();
        Assert.Equal([null, "8", "4"], Counters<ColorTargetBar>());
        Assert.NotNull(Stage.Find("ColorTargetItem" + Chip.chipTypes[game.ColourOf('G')]));
        Assert.Null(Stage.Find("ColorTargetItem" + Chip.chipTypes[game.ColourOf('Y')]));

        Lose(game);
        // The lose page gives the full demand of an unfinished colour, so blue reads 9 here
        // although 4 were left.
        Assert.Equal([null, "8", "9"], Counters<ColorTargetBarDescriptionLose>());

        IEnumerable<string?> Counters<T>() where T : ColorTargetItems => "RGB"
            .Select(letter => Stage.FindAll<T>().Single().counters[game.ColourOf(letter)])
            .Select(counter => counter.IsEnabled ? counter.Text : null);
    }

    [Theory]
    [InlineData("pause", "Pause")]
    [InlineData("Goal", "TargetModeDescription")]
    public void APopupFreezesTheClockUntilEscapeClosesIt(string button, string page)
    {
        using var game = TestGame.Playing(BoardWith("B"), limit: "60 seconds");
        game.Click(button);
        game.RunUntilPage(page);
        float timeLeft = game.Session.timeLeft;
        game.Run(3);
        Assert.Equal(timeLeft, game.Session.timeLeft);

        // The first Escape closes the popup, and the second, pressed on the field, opens the pause
        // page.
        game.Press(Key.Escape);
        game.RunUntilPage("Field", 1);
        game.Press(Key.Escape);
        Assert.Equal("Pause", game.Page);
    }

    [Theory]
    [InlineData("Win/Next", "LevelSelectedPopup", 2)]
    [InlineData("replay", "LevelSelectedPopup", 1)]
    [InlineData("home", "LevelList", 1)]
    public void TheWinPageShowsTheStarsEarnedAndLeadsOn(string button, string page, int level)
    {
        // The score of 200 lands exactly on the second star, which counts as earned, while 90000
        // keeps the third out of reach. Zeroed counts meet the goal, so the win follows without a
        // move.
        using var game = TestGame.Playing(BoardWith("B"), "collect 1", stars: "100 200 90000");
        (game.Session.score, game.Session.countOfEachTargetCount) = (200, new int[6]);
        game.RunUntilPage("YouWin");
        Assert.Equal([true, true, false], Stage.FindAll<ScoreStar>().Select(star => star.filled));
        // The score is read back from the game instead of being taken as 200, so points added on
        // the way to the win page do no harm.
        Assert.Contains($"Best: {game.Score}", game.Texts());

        game.Click(button);
        game.RunUntilPage(page);
        Assert.Equal(level, LevelProfile.main.level);
    }

    /// <summary>
    /// Emptying both moves and time ends a level under either kind of limit. Escape then declines
    /// the offer on the first page, which leads to the lose page.
    /// </summary>
    static void Lose(TestGame game)
    {
        (game.Session.movesCount, game.Session.timeLeft) = (0, 0);
        game.RunUntilPage("NoMoreMoves");
        game.Press(Key.Escape);
        game.RunUntilPage("YouLose");
    }

    static IEnumerable<string> Marks() =>
        Stage.FindAll<Image>().Where(image => image.Node.Name == "Mark").Select(image => image.Sprite!.Name);
}
