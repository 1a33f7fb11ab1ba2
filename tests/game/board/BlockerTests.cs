/*
 * Checks how blocks, cages, jelly, jam and weeds answer to hits. Small boards are drawn as text,
 * settled by Still, changed by a swipe or a direct call, and compared as text again once idle.
 * Stones and marked generators keep chance refills from blurring the result.
 */
using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

public class BlockerTests
{
    [Theory]
    [InlineData("1 - - - / R R G R", "0 - - - / 0 0 0 G", 19)]
    [InlineData("3 3 - - / R R G R", "2 2 - - / 0 0 0 G", 9)]
    [InlineData("W - - - / R R G R", "0 - - - / 0 0 0 G", 19)]
    [InlineData("S - - - / R R G R", "0 - - - / 0 0 0 G", 19)]
    [InlineData("Bc - - - / R R G R", "Bc - - - / 0 0 0 G", 9)] // A cage minds no neighbour,
    [InlineData("Rc R G R", "R 0 0 G", 19)] // and takes the hit for its piece.
    public void AMatchHitsWhatStandsBesideIt(string before, string after, int score)
    {
        // The swipe makes R R R, worth 9. A blocker that is destroyed adds 10, hence 19, while a 3
        // worn down to 2 adds nothing.
        using var game = Still(before);
        game.Play((3, 0), Side.Left);
        Assert.Equal((Rows(after), score), (game.Picture(), game.Score));
    }

    [Fact]
    public void ABlockTakesOneOrdinaryHitAnEventButEveryForcedOne()
    {
        using var game = Still("3 3", "blocks");
        // All six hits fall in this one event, so the left block goes from 3 to 2 and the right
        // one from 3 to 0.
        game.Session.EventCounter();
        for (int i = 0; i < 3; i++)
        {
            FieldAssistant.main.BlockCrush(new(0, 0), radius: false);
            FieldAssistant.main.BlockCrush(new(1, 0), radius: false, force: true);
        }
        game.Run(1);
        Assert.Equal(("2 0", 1), (game.Picture(), game.Session.BlockChipsInField));
    }

    [Fact]
    public void JellyLosesALayerToEveryHitAndBreaksOnlyOnce()
    {
        using var game = Still("Sjj Sjj", "jelly");
        var (once, often) = (new int2(0, 0), new int2(1, 0));
        FieldAssistant.main.JellyCrush(once);
        // Hits go on long after both layers are gone, yet the count may fall only from 2 to 1.
        for (int step = 0; step < Frame.StepsPerSecond; step++, game.Step())
            FieldAssistant.main.JellyCrush(often);
        Assert.Equal([1, null], Slot.all.Values.Select(cell => cell.jelly?.level));
        Assert.Equal(1, game.Session.JellyChipsInField);
    }

    [Fact]
    public void ABombSpreadsTheJamThatItStandsOnOverAnyOther()
    {
        using var game = Still("S R=a Sb 2", "jam");
        game.SetOff(1, 0);
        Assert.All(Slot.all.Values, cell => Assert.Equal("Jam A", Jam.GetType(cell)));
    }

    [Theory]
    [InlineData("S W S", 2, "W W W")]
    [InlineData("S S W", 2, "S W W")] // New weeds wait for the next growth.
    [InlineData("D W| S", 1, "D W S")]
    [InlineData("Sc W 0", 1, "Sc W 0")]
    public void WeedsGrowOverLoosePiecesBesideThem(string before, int seed, string after)
    {
        using var game = Still(before);
        // The most weeds that Grow may add; it adds fewer when too few loose pieces stand beside
        // old weeds.
        Weed.seed = seed;
        Weed.Grow();
        game.RunUntilIdle();
        Assert.Equal((after, 0), (game.Picture(), game.Score));
    }

    [Fact]
    public void AGapUnderANewWeedIsFilledFromTheSide()
    {
        // The weed covers the generator at (1, 1), above the gap, so a stone must slide in from
        // column 2, whose own generator replaces it.
        using var game = Still("W Sg Sg / - S S", settings: "stones: 1");
        Weed.seed = 1;
        Weed.Grow();
        game.SetOff(1, 0);
        Assert.Equal(Rows("W W S / - S S"), game.Picture());
    }
}
