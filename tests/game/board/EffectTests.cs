/*
 * Tests what is seen rather than what is scored: pushes, teleports, praise, bolts, the rim and the
 * clips of pieces. Effects are started through AnimationAssistant, Lightning or ContentAssistant,
 * then the game is stepped for a measured time and the nodes, or the sprites that Draw returns,
 * are examined. Frame.TimeScale and the device's Stepped hook let tests look at a pause or at
 * single steps.
 */
using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

public class EffectTests
{
    /// <summary>
    /// No two neighbours share a colour, so nothing matches by itself and the pieces stay where a
    /// test expects them.
    /// </summary>
    const string QuietBoard = """
        R G B Y R
        G R Y B G
        R B G P Y
        B Y P G B
        """;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1.75f)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void ABlastPushesPiecesOutwardAndNoFurtherThanItsRadius(int column, float push)
    {
        using var game = TestGame.Playing(QuietBoard);

        // The blast is centred on column 0, whose own piece has no outward direction and gets no
        // push. Column 1 lies inside the radius, columns 2 and 3 beyond it.
        AnimationAssistant.main.Explode(game.SlotAt((0, 0)).Node.Position, radius: 1.4f, force: 10);

        Assert.Equal(0, Vector2.Distance(new(push, 0), game.ChipAt((column, 0))!.impulse), 1e-3);
    }

    [Fact]
    public void ATeleportedPieceShrinksWhereItWasAndGrowsInAFreeCell()
    {
        using var game = TestGame.Playing("""
            R G R - -
            G R B - -
            Y B P 1 0
            """, settings: "generators: marked");
        var chip = game.ChipAt((0, 2))!;
        var start = chip.Node.Position;
        // Both of these are refused, as (1, 0) holds a piece and (3, 0) a block. Only (4, 0) is
        // free, and it stays so because no generator is marked.
        AnimationAssistant.main.TeleportChip(chip, game.SlotAt((1, 0)));
        AnimationAssistant.main.TeleportChip(chip, game.SlotAt((3, 0)));
        Assert.Same(game.SlotAt((0, 2)), chip.slot);

        AnimationAssistant.main.TeleportChip(chip, game.SlotAt((4, 0)));
        // The piece must vanish before it is moved, so at scale zero it is still at its old place
        // and still busy.
        game.RunUntil(() => chip.Node.Scale == Vector2.Zero, 0.1f);
        Assert.True(chip.busy);
        Assert.Equal(0, Vector2.Distance(start, chip.Node.Position), 1e-3);

        game.RunUntil(() => !chip.busy, 0.15f);
        Assert.Same(chip, game.ChipAt((4, 0)));
        Assert.True(chip.Node.IsAtOrigin);
        Assert.Equal(Vector2.One, chip.Node.Scale);
    }

    /// <summary>
    /// Chain and points each earn a word, and the lesser one is given: 30 cascades with 36 points
    /// get no more than 2 cascades do. One cascade, 35 points, no moves left or a reached goal give
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2, 36, 5, false, "Lovely!")]
    [InlineData(3, 5000, 5, false, "Fruity!")]
    [InlineData(30, 36, 5, false, "Lovely!")]
    [InlineData(30, 5000, 5, false, "Magnificent!")]
    [InlineData(1, 5000, 5, false, null)]
    [InlineData(30, 35, 5, false, null)]
    [InlineData(30, 5000, 0, false, null)]
    [InlineData(30, 5000, 5, true, null)]
    public void PraiseIsTheBestThatBothTheChainAndItsPointsEarn(
        int cascades, int points, int movesLeft, bool goalReached, string? praise)
    {
        using var game = TestGame.Playing(QuietBoard);
        var session = game.Session;
        var word = ComboFeedback.main.Node.FindAllBelow<Label>()[0];
        // Set before the swap begins, so that only points made since then count. Otherwise the
        // case with 35 points would pass for 1035.
        session.score = 1000;
        session.swapEvent++;
        game.Step(2);

        session.StopRoutines(); // Or the last move and the goal would end the level before there was time for praise.
        session.matchCount += cascades;
        session.score += points;
        (session.movesCount, session.reachedTheTarget) = (movesLeft, goalReached);
        // Praise must still be silent after 0.4 seconds, be showing after 0.7 and be gone after
        // 2.7.
        game.Run(0.4f);
        Assert.False(word.IsRunning);
        game.Run(0.3f);
        Assert.Equal(praise, word.IsRunning ? word.Text : null);
        game.Run(2);
        Assert.False(word.IsRunning);
    }

    [Fact]
    public void ABoltFollowsItsEndsKeepsItsShapeInAPauseAndGoesWithEitherEnd()
    {
        using var game = TestGame.Playing(QuietBoard);
        Node from = new Node("From").Spawn(), to = new Node("To").At(2, 0).Spawn();
        var bolt = Lightning.CreateLightning(3, from, to, Color.White);
        // Three bends and two ends make five points, so 0 and 4 are the ends and 2 is the middle.
        // The list is read again later, as the bolt rewrites it in place.
        var points = bolt.Node.Get<Line>().Points;
        game.Step();
        var bend = points[2];
        game.Run(0.1f);
        Assert.NotEqual(bend, points[2]);

        Frame.TimeScale = 0;
        bend = points[2];
        to.Position += new Vector2(0, 2);
        game.Run(1);
        Assert.Equal([from.Position, to.Position], [points[0], points[4]]);
        // The far end rose by 2, so the middle, halfway along, rises by 1. The bend itself is
        // frozen while time stands still.
        Assert.Equal(0, Vector2.Distance(bend + Vector2.UnitY, points[2]), 1e-3);

        Frame.TimeScale = 1;
        to.Destroy();
        game.RunUntil(() => bolt.IsGone, 0.5f);
    }

    [Fact]
    public void BoltsBetweenTheSamePairOfPiecesAreDrawnAsOneForAsLongAsAnyOfThemLasts()
    {
        // The ultra bomb turns the reds into colour bombs, and each of those bolts all the others.
        using var game = Still("R G R B / G R B R / U R@ G R");
        int mostTwins = 0;
        game.Device.Stepped = () =>
        {
            // A bolt takes its shape in its first step.
            var bolts = Stage.FindAll<Lightning>().FindAll(bolt => bolt.Node.Get<Line>().Points.Count > 0);
            // Counts a bolt only if no earlier one joins the same two nodes in either direction.
            // What is left over are twins, which must add no sprites to the four of their pair.
            int pairs = bolts.Where((bolt, i) => !bolts.Take(i).Any(other => Joins(other, bolt.start, bolt.end))).Count();
            mostTwins = Math.Max(mostTwins, bolts.Count - pairs);
            Assert.Equal(4 * pairs, game.Draw().Count(item => item.Sprite?.Name == "effects/bolt"));
        };
        game.Play((0, 0), Side.Right);
        // Shows that twins really occurred; without them the check in each step would prove
        // nothing.
        Assert.True(mostTwins > 2, $"{mostTwins}");

        static bool Joins(Lightning bolt, Node one, Node other) =>
            (bolt.start, bolt.end) == (one, other) || (bolt.start, bolt.end) == (other, one);
    }

    [Fact]
    public void TheNextOfSeveralTwinBoltsIsDrawnWhenTheDrawnOneGoes()
    {
        using var game = TestGame.Playing(QuietBoard);
        Node one = new Node("One").Spawn(), other = new Node("Other").At(2, 0).Spawn();
        Lightning[] bolts = [.. new[] { (one, other), (other, one), (one, other) }
            .Select(ends => Lightning.CreateLightning(1, ends.Item1, ends.Item2, Color.White))];
        game.Step();

        // One bend means two sprites. They must stay while any of the three bolts lasts, whichever
        // of them is the drawn one, and the reversed bolt counts as a twin too.
        foreach (var gone in new[] { 2, 0, 1 })
        {
            Assert.Equal(2, game.Draw().Count(item => item.Sprite?.Name == "effects/bolt"));
            bolts[gone].Remove();
            game.RunUntil(() => bolts[gone].IsGone, 0.5f);
        }
        Assert.Equal(0, game.Draw().Count(item => item.Sprite?.Name == "effects/bolt"));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0.05f)]
    public void EveryEffectGoesByItselfOrWithTheBoard(bool boardIsRemoved, float seconds)
    {
        using var game = TestGame.Playing(QuietBoard);
        // Lightning is left out because it needs two nodes to join. The list is made at once,
        // since running the query again would create new effects.
        var effects = TemplatesIn("Effects").Except(["Lightning"])
            .Select(name => ContentAssistant.main.GetItem(name, Vector2.Zero)).ToList();
        game.Step(5);
        game.Draw();

        if (boardIsRemoved)
            FieldAssistant.main.RemoveField();
        game.Run(seconds);

        // Assert.All passes on an empty list, so a misspelt category would go unnoticed without
        // this line.
        Assert.NotEmpty(effects);
        Assert.All(effects, effect => Assert.True(effect.IsGone, effect.Name));
    }

    [Fact]
    public void EveryPieceHoldsTheClipsThatItNeedsAndComesToRest()
    {
        using var game = new TestGame();
        var pieces = TemplatesIn("Pieces").Select(name => ContentAssistant.main.GetItem<Chip>(name, Vector2.Zero)).ToList();
        game.Run(0.5f);
        game.Draw();

        Assert.NotEmpty(pieces);
        // A piece must be at rest before its clips are tried. Each clip then runs its full length,
        // so that the effects it asks for along the way are reached.
        Assert.All(pieces, piece =>
        {
            Assert.False(piece.IsPlaying());
            var player = piece.Node.Get<ClipPlayer>();
            foreach (string clip in piece.Node.FindAllBelow<IAnimateChip>().SelectMany(part => part.GetClipNames()))
            {
                // A clip that asks for an unknown effect logs an error.
                player.Play(clip);
                Assert.True(player.IsPlayingClip(clip), $"{piece.Node.Name} lacks {clip}");
                game.Run(player.Find(clip)!.Length);
            }
        });
    }

    [Fact]
    public void TheRimClosesRoundHolesAndWallsShowOnlyBetweenCells()
    {
        using var game = TestGame.Playing("""
            R| G R
            G  - B
            Y  B -
            """);

        var drawn = game.Draw();

        string[] kinds = ["board/rim-outer", "board/rim-edge", "board/rim-inner", "board/rim-diagonal", "pieces/wall"];
        // In the order of kinds. The middle hole has cells round three of its corners, giving 3
        // inner pieces. At its lower right only (2, 1) and (1, 0) touch, giving the 1 diagonal.
        Assert.Equal([5, 6, 3, 1, 1], kinds.Select(kind => drawn.Count(item => item.Sprite?.Name == kind)));
    }

    /// <summary>
    /// Reads the game's own catalogue, so a template added to a category is tested without a change
    /// here.
    /// </summary>
    static IEnumerable<string> TemplatesIn(string category) =>
        ContentAssistant.main.cItems.Where(entry => entry.category == category).Select(entry => entry.item.Name);
}
