using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

public class GravityTests
{
    [Theory]
    [InlineData("R / G / 0 / 0", "down", "0 / 0 / R / G")]
    [InlineData("0 / R / G", "up", "R / G / 0")]
    [InlineData("0 0 R G", "left", "R G 0 0")]
    [InlineData("R> 0 / - 0", "down", "0 0 / - R")] // Round a corner.
    [InlineData("R / 0_ / 0", "down", "0 / R / 0")] // A wall,
    [InlineData("R / - / 0", "down", "R / - / 0")] // a hole,
    [InlineData("R / 1 / 0", "down", "R / 1 / 0")] // a block
    [InlineData("G / Rc / 0", "down", "G / Rc / 0")] // and a cage all stop it.
    [InlineData("R 1 / G 0", "down", "0 1 / G R")] // A slide under a block,
    [InlineData("1 R / 0 G", "down", "1 0 / R G")] // either way,
    [InlineData("R| 1 / G| 0", "down", "R 1 / G 0")] // but not through a wall,
    [InlineData("- B / R 0 / G 0", "down", "- 0 / R 0 / G B")] // nor where another piece is about to fall.
    [InlineData("R - 0T1 / Gt1 - 0", "down", "0 - R / 0 - G")]
    [InlineData("R - 1T1 / Gt1 - 0", "down", "R - 1 / G - 0")]
    [InlineData("0 0T1 / 1 0 / Rt1 G", "down", "0 0 / 1 R / 0 G")]
    [InlineData("1 RT1 / 0t1 G", "down", "1 R / 0 G")] // Once round through the teleport, and no more.
    public void PiecesComeToRest(string before, string gravity, string after)
    {
        using var game = Still(before, settings: $"gravity: {gravity}");
        Assert.Equal(Rows(after), game.Picture());
    }

    [Fact]
    public void GeneratorsFillWhatTheyReachAndPiecesSlideOnlyIntoTheRest()
    {
        using var game = Still("0g 1 - 0T1 / 0 0 - 0 / 0t1 0 - 0", settings: "stones: 1");
        Assert.Equal(Rows("S 1 - S / S S - S / S S - S"), game.Picture());
        Assert.Equal([1, 1, 1], Slot.all.Values.Where(cell => cell.GetShadow()).Select(cell => cell.x));
    }

    [Fact]
    public void APieceFallsThroughEmptyCellsAndLandsOnce()
    {
        using var game = Still("R / 0 / 0 / 0");
        Assert.Equal(1, game.Session.lastMovementId);
    }

    [Fact]
    public void SugarDropsComeAsTheLimitRunsDownAndLeaveByTheExit()
    {
        // The candies beside the drop's column offer a move that is never made, so the board is never given up.
        using var game = Still("Sg - - - - / Se R R G R", "drops 3", "stones: 1");
        foreach (var (movesLeft, collected) in new[] { (30, 1), (25, 1), (24, 2), (19, 2), (18, 3), (1, 3) })
        {
            game.Session.movesCount = movesLeft;
            game.SetOff(0, 0);
            game.SetOff(0, 0);
            Assert.Equal((collected, 0), (game.Session.targetSugarDropsCount, SugarChip.live_count));
        }
    }

    [Fact]
    public void ASugarDropCagedOnAnExitCountsOnce()
    {
        using var game = Still("Dce", "drops 1");
        Assert.Equal((1, "0"), (game.Session.targetSugarDropsCount, game.Picture()));
    }
}
