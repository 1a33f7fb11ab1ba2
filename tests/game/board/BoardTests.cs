/*
 * Covers the first fill, a restart in the middle of effects, and the way from pointer to swap.
 * Boards come from Still and are already at rest when a test begins. Two tests put a recorder in
 * place of ControlAssistant.swap, so they see the requests while the pieces stay where they are.
 */
using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

public class BoardTests
{
    [Fact]
    public void TheFirstFillHasNoTwinsAndEveryColourMoves()
    {
        using var game = Still(Square(9, ".", (4, 4, "G")));
        // Looking right and up meets each pair of neighbours once. Beyond the rim the id is null
        // and equals nothing.
        Assert.DoesNotContain(Slot.all.Values,
            cell => cell.chip!.id == cell[Side.Right]?.chip!.id || cell.chip.id == cell[Side.Top]?.chip!.id);
        // The mask turns a colour's number in the level into the id its pieces carry. G is number
        // 1, and no number may map to itself.
        Assert.Equal(game.Session.colorMask[1], game.ChipAt((4, 4))!.id);
        Assert.DoesNotContain(game.Session.colorMask.Index(), colour => colour.Index == colour.Item);
    }

    [Fact]
    public void ALevelInheritsNothingFromABoardInUproar()
    {
        using var game = Still("R%j G=j B@j Hj / Yj Bj 2j D / Bj Rj Gj Yj", "jelly");
        string fresh = game.Picture();
        game.Session.EventCounter();
        for (int x = 0; x < 4; x++)
            game.ChipAt((x, 2))!.DestroyChip();
        // Long enough for effects to begin and too short for them to finish, so the restart finds
        // them under way.
        game.Run(0.15f);
        var leftovers = Stage.FindAll<Component>().FindAll(thing => thing is Chip or Lightning or ScoreBubble);

        FieldAssistant.main.StartLevel();
        FieldAssistant.main.StartLevel();
        // Without waiting for play to stop, the next wait could be met by the session that is
        // being replaced.
        game.RunUntil(() => !game.Session.isPlaying);
        game.RunUntil(() => game.Session.isPlaying);

        var session = game.Session;
        Assert.Equal((11, 1, 1), (session.JellyChipsInField, session.BlockChipsInField, session.SugarChipsInField));
        Assert.Equal((fresh, 0, 3), (game.Picture(), game.Score, game.Profile["live"]));
        Assert.Equal((0, 0, 0), (Chip.busyList.Count, Chip.gravityBlockers.Count, Ladybird.targetStack.Count));
        Assert.All(leftovers, thing => Assert.True(thing.IsGone));
    }

    /// <summary>
    /// The swap is asked for between 0.049 and 0.051 of the screen height, towards the nearest
    /// axis: 200 degrees is 20 from left. Even a drag of 0.4 asks only once.
    /// </summary>
    [Theory]
    [InlineData(0.049f, 0, new Side[0])]
    [InlineData(0.051f, 30, new[] { Side.Right })]
    [InlineData(0.051f, 60, new[] { Side.Top })]
    [InlineData(0.4f, 200, new[] { Side.Left })]
    public void ADragFarEnoughAsksForOneSwap(float shareOfHeight, float degrees, Side[] asked)
    {
        using var game = Still(Square(3, "S"));
        List<(Chip?, Side)> requests = [];
        ControlAssistant.swap = (chip, side) => requests.Add((chip, side));
        var start = game.ScreenPointOf((1, 1));
        game.Drag(start, start + Maths.Direction(degrees) * shareOfHeight * Screen.Height);
        Assert.Equal(asked.Select(side => (game.ChipAt((1, 1)), side)), requests);
    }

    [Fact]
    public void ADragThatBeginsOffTheBoardMovesNoCandyTappedBefore()
    {
        using var game = Still(Square(3, "S"));
        List<(Chip?, Side)> requests = [];
        ControlAssistant.swap = (chip, side) => requests.Add((chip, side));
        var step = game.ScreenPointOf((2, 1)) - game.ScreenPointOf((1, 1));
        var pause = game.FindControl("pause")!.Node.ScreenRect.Centre;

        foreach (var start in new[] { game.ScreenPointOf((2, 1)) + 2 * step, pause })
        {
            game.Tap((1, 1));
            game.Point(PointerPhase.Pressed, start);
            // Too short to ask for a swap by itself, so a request could only come from the candy
            // tapped before.
            game.Point(PointerPhase.Moved, start + new Vector2(0, -0.01f * Screen.Height));
            game.Step(2);
            Assert.Empty(requests);
            game.Point(PointerPhase.Released, start);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void ASwipeDoesNotCrossAWall()
    {
        // But for the wall, the swipe would make R R R.
        using var game = Still("R R G| R");
        game.Play((3, 0), Side.Left);
        Assert.Equal("R R G R", game.Picture());
    }

    [Fact]
    public void ASwapEndsWhenOneOfItsPiecesGoesOffOnTheWay()
    {
        using var game = Still("H R= G");
        var heart = game.ChipAt((0, 0))!;
        game.Swipe((1, 0), Side.Left);
        // Strikes while the swap is still under way. The board must come to idle all the same,
        // with none of the 30 moves spent.
        heart.DestroyChip();
        game.RunUntilIdle();
        Assert.Equal(30, game.Session.movesCount);
    }
}
