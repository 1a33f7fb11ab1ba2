/*
 * Checks the rules of the board: which swaps are allowed, what a match scores, which powerup it
 * leaves and how powerups mix. Boards are written as text with the top row first, while positions
 * count x from the left and y from the bottom. A test swipes a piece or asks for the possible
 * moves, lets the board come to rest where needed, and compares the picture, the score and the
 * session's counters. Refill is switched off where new pieces could disturb the result.
 */
namespace Quillorant.Tests;

public class MatchTests
{
    const string NoRefill = SmallLevel.NoRefill;

    // Rows are parted by slashes. The piece on (x, y) is swiped down into the gap in the red shape.
    [Theory]
    [InlineData("G R B/R G R", 1, 1, "", 9, null)]
    [InlineData("G R B Y/R G R R", 1, 1, "", 20, "HLineBomb")]
    [InlineData("G B R Y P/R R G R R", 2, 1, "", 40, "CrossBomb")]
    [InlineData("R G B/G R R/R B Y/R Y G", 0, 3, "", 40, "SimpleBomb")]
    [InlineData("B R G B/R G R R/G R B Y/B R Y G", 1, 3, "", 78, "ColorBomb")]
    [InlineData("G B R G B/R R G R R/Y G R B Y/P B R Y G", 2, 3, "", 161, "UltraColorBomb")]
    [InlineData("G B R Y P O/R R G R R R", 2, 1, "", 78, "RainbowHeart")]
    [InlineData("G R B Y/R G R R", 1, 1, "locked: HLineBomb", 20, null)]
    [InlineData("B R G B/R G R R/G R B Y/B R Y G", 1, 3, "locked: Ladybird , ColorBomb", 78, "SimpleBomb")]
    [InlineData("R B/G R/R R", 0, 2, "squares: on", 20, "Ladybird")]
    [InlineData("R B/G R/R R", 0, 2, "", 0, null)]
    [InlineData("R B/G R/R R", 0, 2, "squares: on\nlocked: WithoutSquare", 0, null)]
    public void AMatchScoresByItsSizeAndLeavesThePowerupForItsShape(
        string rows, int x, int y, string settings, int score, string? powerup)
    {
        // In the first case the R at (1, 1) drops between two others: three in a row, 9 points, no
        // powerup. Four give 20 and an HLineBomb; locking that bomb keeps the 20 but leaves
        // nothing behind. A square of four matches only with squares switched on and its powerup
        // unlocked.
        using var game = TestGame.Playing(rows.Replace('/', '\n'), settings: $"{NoRefill}\n{settings}");
        game.Swipe((x, y), Side.Bottom);
        game.RunUntilIdle();

        // SingleOrDefault throws if more than one powerup is left, so this also checks that a
        // match makes no more than one.
        Assert.Equal(powerup, game.Session.FindPowerups().SingleOrDefault()?.chipType);
        Assert.Equal(score, game.Score);
    }

    [Fact]
    public void ThePowerupIsMadeWhereThePlayerMovedAndInTheColourOfTheMatch()
    {
        using var game = TestGame.Playing("""
            G B
            G Y
            P G
            G O
            """, settings: NoRefill);
        game.Swipe((1, 1), Side.Left);
        // Stops as soon as points are given, while the other matched pieces still stand. The G
        // moved left to (0, 1) completes a column of four, and the bomb "G!" is on that square.
        game.RunUntil(() => game.Score > 0);

        Assert.Equal("G B\nG Y\nG! P\nG O", game.Picture());
    }

    [Fact]
    public void ARainbowHeartStandsInForAnyColourAndAMixCountsAsAMove()
    {
        using var game = TestGame.Playing("""
            G H B Y* P=
            R Y R P  O
            """);
        var moves = game.Session.FindMoves();

        // Swapping the heart with the Y below it puts it between two R, so it counts as the third
        // R and the solution takes their colour.
        var heartDown = moves.Find(move => move is { from: (1, 0), to: (1, 1) })!.solution!;
        Assert.Equal((3, game.ColourOf('R')), (heartDown.count, heartDown.id));
        // Two powerups side by side can be mixed without a match, which is why this move has no
        // solution and yet a potential of 100.
        Assert.Contains(moves, move => move is { from: (3, 1), to: (4, 1), solution: null, potencial: 100 });
        Assert.Equal("G H B Y* P=\nR Y R P O", game.Picture());
    }

    [Fact]
    public void ACascadeIsFoundAndCostsNoFurtherMove()
    {
        using var game = TestGame.Playing("""
            Y R G O P
            R B R G G
            """, settings: NoRefill);
        // The R drops to make R R R in the bottom row. When they go, Y B G fall and the G lands
        // beside two others, a second match. That gives 2 times 9 points for one move out of 30.
        game.Swipe((1, 1), Side.Bottom);
        game.RunUntilIdle();

        Assert.Equal("0 0 0 0 0\nY B 0 O P", game.Picture());
        Assert.Equal((18, 2, 29), (game.Score, game.Session.matchCount, game.Session.movesCount));
    }

    [Fact]
    public void ASwapWithoutAMatchGoesBackAndIsFree()
    {
        const string Board = "G R B\nR G R";
        using var game = TestGame.Playing(Board);
        int events = game.Session.eventCount;
        game.Swipe((2, 1), Side.Bottom);
        // This swap would make a match, but it is tried while the first one is still on its way
        // back and must be refused.
        Assert.False(game.Session.SwapByPlayer(game.ChipAt((1, 1)), game.ChipAt((1, 0)), false, false));
        game.RunUntilIdle();

        Assert.Equal(Board, game.Picture());
        Assert.Equal((30, 0, events + 1), (game.Session.movesCount, game.Session.swapEvent, game.Session.eventCount));
        Assert.All(FieldAssistant.main.ChipListInField, chip => Assert.True(chip.Node.IsAtOrigin));
    }

    [Theory]
    [InlineData("G Rc B\nR G R")]
    [InlineData("G R B\nR Gc R")]
    [InlineData("G R_ B\nR G R")]
    public void CagesAndWallsAllowNoSwapAndCountAsNoMove(string board)
    {
        using var game = TestGame.Playing(board);
        // Without the cage or wall this swipe would bring three R together, so an empty list of
        // moves comes from the obstacle alone.
        game.Swipe((1, 1), Side.Bottom);

        Assert.False(game.Session.swaping);
        Assert.Empty(game.Session.FindMoves());
    }

    [Fact]
    public void EveryPairOfPowerupsMixesForOneMoveAndTheBoardComesToRest()
    {
        string[] kinds = ["=", "!", "+", "*", "@", "%", "U", "H"];
        // Taking the second kind from the first one's position onwards gives each pair once,
        // doubles included: 36 pairs from 8 kinds. The extra one mixes a plain piece with "U".
        var pairs = kinds.SelectMany((first, i) => kinds[i..].Select(second => (first, second))).Append(("", "U"));
        foreach (var (first, second) in pairs)
        {
            using var game = TestGame.Playing($". . . .\n. {Code('R', first)} {Code('G', second)} .\n. . . .");
            var (a, b) = (game.ChipAt((1, 1)), game.ChipAt((2, 1)));
            game.Swipe((1, 1), Side.Right);
            game.RunUntilIdle();

            Assert.True(a!.IsGone && b!.IsGone, $"{first} and {second} didn't mix.");
            Assert.Equal((29, 1), (game.Session.movesCount, game.Session.swapEvent));
        }

        // "U" and "H" are written without a colour letter; the other kinds follow theirs, and an
        // empty kind leaves a plain piece.
        static string Code(char colour, string kind) => kind is "U" or "H" ? kind : colour + kind;
    }
}
