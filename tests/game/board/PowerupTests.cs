/*
 * Pins down what power-ups destroy, alone, in pairs, and when carried by a ladybird. A piece is
 * set off with SetOff, which opens a new event, or swiped onto its neighbour with Play; both
 * return once the board is idle, and the picture is then compared. Tests that care about one event
 * or a moment in between call the session and the pieces directly instead.
 */
using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

public class PowerupTests
{
    /// <summary>
    /// Four colours with six reds and no two neighbours alike, so it makes no match until something
    /// is set off. The counts expected below rest on this.
    /// </summary>
    const string Patchwork = "R G B Y R / B Y R G B / R G B Y R / B Y R G B";

    /// <summary>The first power-up stands in the middle of stones on jelly. A second is swiped onto it from the left.</summary>
    [Theory]
    [InlineData("R=", null, "....... / ....... / ....... / xxxxxxx / ....... / ....... / .......")]
    [InlineData("R!", null, "...x... / ...x... / ...x... / ...x... / ...x... / ...x... / ...x...")]
    [InlineData("R+", null, "...x... / ...x... / ...x... / xxxxxxx / ...x... / ...x... / ...x...")]
    [InlineData("R*", null, "....... / ....... / ..xxx.. / ..xxx.. / ..xxx.. / ....... / .......")]
    [InlineData("R=", "G=", "...x... / ...x... / ...x... / xxxxxxx / ...x... / ...x... / ...x...")]
    [InlineData("R+", "G!", "x..x..x / .x.x.x. / ..xxx.. / xxxxxxx / ..xxx.. / .x.x.x. / x..x..x")]
    [InlineData("R=", "G*", "....... / ....... / xxxxxxx / xxxxxxx / xxxxxxx / ....... / .......")]
    [InlineData("R*", "G+", "..xxx.. / ..xxx.. / xxxxxxx / xxxxxxx / xxxxxxx / ..xxx.. / ..xxx..")]
    [InlineData("R*", "G*", "...x... / ..xxx.. / .xxxxx. / xxxxxxx / .xxxxx. / ..xxx.. / ...x...")]
    public void ABlastHasItsShape(string bomb, string? partner, string shape)
    {
        // Every cell has a single layer of jelly, so one hit bares it and the missing jelly draws
        // the shape. Stones keep matches from adding to it.
        using var game = Still(Square(7, "Sj", (3, 3, bomb + "j"), (2, 3, (partner ?? "S") + "j")), "jelly");
        if (partner == null)
            game.SetOff(3, 3);
        else
            game.Play((2, 3), Side.Right);
        Assert.Equal(Rows(shape), Draw(7, (x, y) => game.SlotAt((x, y)).jelly == null ? "x" : "."));
    }

    /// <summary>
    /// One blast takes one layer from a block, so 3 becomes 2, and it spares sugar drops. The
    /// heart's run ends at the wall after B.
    /// </summary>
    [Theory]
    [InlineData("R= S 3 Gc D", "0 0 2 0 D")]
    [InlineData("R* G= S S", "0 0 0 0")]
    [InlineData("R@ G R B R", "0 G 0 B 0")]
    [InlineData("R@ G R 2 Rc", "0 G 0 1 0")]
    [InlineData("U G D G", "0 0 D 0")]
    [InlineData("U D", "0 D")]
    [InlineData("H R G B| Y", "0 0 0 0 Y")]
    [InlineData("R% - - G", "0 - - 0")]
    [InlineData("R% 0", "0 0")]
    public void APowerupTakesWhatItShould(string before, string after)
    {
        using var game = Still(before);
        game.SetOff(0, 0);
        Assert.Equal(after, game.Picture());
    }

    [Theory]
    [InlineData("U G R G D", "0 0 R 0 D")]
    [InlineData("U U R G D", "0 0 0 0 D")]
    [InlineData("H H R G", "0 0 0 H")]
    public void ACombinationLeavesWhatItShould(string before, string after)
    {
        using var game = Still(before);
        game.Play((0, 0), Side.Right);
        Assert.Equal(after, game.Picture());
    }

    [Theory]
    [InlineData("P@ P*", "SimpleBomb", 4)] // One of each colour.
    [InlineData("U R*", "SimpleBomb", 6)] // Every red.
    [InlineData("P% O*", "SimpleBomb", 4)]
    [InlineData("P% O%", "Ladybird", 6)]
    [InlineData("P% H", "Ladybird", 4)] // The heart has no colour to lend them.
    public void ACombinationMakesPowerupsAndSetsThemOff(string pair, string kind, int count)
    {
        // The pair stands at the top, in row 5, cut off by a row of holes. P and O do not occur in
        // the patchwork, so they leave its colours alone.
        using var game = Still($"{pair} - - - / - - - - - / {Patchwork}");
        var before = Stage.FindAll<Chip>();
        game.Swipe((0, 5), Side.Right);
        // The new power-ups are gone by the time the board settles, so they are gathered on the
        // way. Play would settle it too early, and the pair itself has to be left out.
        var made = game.WatchFor(kind).Except(before).ToList();
        Assert.Equal(count, made.Count);
        Assert.All(made, powerup => Assert.True(powerup.IsGone));
    }

    [Fact]
    public void ABombSurvivesTheEventThatMadeItAndIsNotLeftFrozen()
    {
        using var game = Still("R= S G S");
        // One event must cover both the making of the bomb and the sweep that crosses it. SetOff
        // would open a second event, and the bomb would no longer be new.
        game.Session.EventCounter();
        FieldAssistant.main.AddPowerup(new(2, 0), "SimpleBomb");
        game.ChipAt((0, 0))!.DestroyChip();
        game.RunUntilIdle();
        Assert.Equal("0 0 G* 0", game.Picture());
    }

    [Fact]
    public void APieceThatIsAlreadyGoingStillCountsWhenAPowerupTakesItsCell()
    {
        using var game = Still("R", "collect 5");
        game.ChipAt((0, 0))!.DestroyChip();
        // No step runs in between, so the red piece is still in its cell. It must count, 5 down to
        // 4, and the bomb takes on its colour.
        FieldAssistant.main.AddPowerup(new(0, 0), "SimpleBomb");
        game.RunUntilIdle();
        Assert.Equal(("R*", 4), (game.Picture(), game.Session.countOfEachTargetCount[game.ColourOf('R')]));
    }

    [Theory]
    [InlineData("R% G Bj Y", "jelly", "0 G 0 Y")]
    [InlineData("R% G 2 Y", "blocks", "0 G 1 Y")]
    [InlineData("R% G B Y", "collect 0 0 0 9", "0 G B 0")]
    [InlineData("- - D / R% G Y / - - 1 / - - Se", "drops 1", "- - 0 / 0 G D / - - 1 / - - S")]
    public void ALadybirdGoesForTheGoal(string before, string goal, string after)
    {
        using var game = Still(before, goal);
        // Row 0 on the flat boards and row 2 on the tall one, where the ladybird takes the Y under
        // the sugar drop and lets it fall a cell.
        game.SetOff(0, LevelProfile.main.height / 2);
        Assert.Equal(Rows(after), game.Picture());
    }

    /// <summary>
    /// With nothing but sugar drops left, the bomb harms none of them. In the second case each of
    /// the four blocks loses one layer, and the stones beside the first go with the blast.
    /// </summary>
    [Theory]
    [InlineData("R% G* - D D D D D", "score", "0 0 - D D D D D")]
    [InlineData("R% G* - S 3 S - 3 - 3 - 3", "blocks", "0 0 - 0 2 0 - 2 - 2 - 2")]
    public void ACarriedPowerupSparesSugarDropsAndGoesOffOnABlock(string before, string goal, string after)
    {
        using var game = Still(before, goal);
        game.Play((0, 0), Side.Right);
        Assert.Equal(after, game.Picture());
    }

    [Fact]
    public void TheWatchdogLetsALongFlightAndALongSweepFinish()
    {
        // The ladybird has to cross the whole board, corner to corner, before the block can go.
        // Caged stones keep everything else still.
        using (var game = Still(Square(12, "Sc", (0, 0, "R%"), (11, 11, "1")), "blocks"))
        {
            game.SetOff(0, 0);
            Assert.Equal(0, game.Session.BlockChipsInField);
        }
        using (var game = Still(Square(12, "S", (0, 0, "U"), (1, 0, "U"))))
        {
            game.Play((0, 0), Side.Right);
            Assert.Empty(FieldAssistant.main.ChipListInField);
        }
    }

    [Theory]
    [InlineData("1 / Rj", "jelly", 106)]
    [InlineData("G G G / G R* G / G G G", "score", 64)]
    [InlineData("D / D / R / G / 1 / Ge", "drops 2", 121)]
    [InlineData("G R= B! / - - G", "collect 0 9", 21)] // Through a second bomb.
    public void APieceIsWorthWhatItDoesForTheGoal(string picture, string goal, int potential)
    {
        using var game = Still(picture, goal);
        // Single throws unless exactly one piece is red, so a picture may hold only one R. In the
        // last case the row bomb reaches B!, whose column holds the second G.
        Assert.Equal(potential, Stage.FindAll<Chip>().Single(chip => chip.id == game.ColourOf('R')).GetPotencial());
    }
}
