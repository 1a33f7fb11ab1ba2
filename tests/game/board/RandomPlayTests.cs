namespace Quillorant.Tests;

public class RandomPlayTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AnyBoardComesToRestInGoodOrder(int seed)
    {
        var dice = new Dice((ulong)seed);
        var board = new RandomBoard(dice);
        using var game = TestGame.Playing(board.Picture, board.Goal, "12 moves", settings: board.Settings, seed: seed);

        for (int turn = 0; turn < 8 && GameCamera.main.playing; turn++)
        {
            // An impatient player moves the moment that the board allows it, while the last move's effects still run.
            if (turn == 0 || dice.Value() < 0.5f)
                SettleAndInspect(game);
            else
                game.RunUntil(() => game.Session.CanIWait() || !GameCamera.main.playing, patience: 600);
            if (game.Session.FindMoves() is { Count: > 0 } moves)
                game.Swipe(moves[dice.Range(0, moves.Count)]);
        }
        SettleAndInspect(game);
    }

    static void SettleAndInspect(TestGame game)
    {
        // Long enough for weeds to grow and for a reshuffle to begin.
        int lastEvent;
        do
        {
            game.RunUntilIdle(patience: 600);
            lastEvent = game.Session.eventCount;
            game.Run(1.1f);
        }
        while (GameCamera.main.playing && (lastEvent != game.Session.eventCount || !game.Session.CanIWait()));

        // A board that no reshuffle can help is lost.
        if (!GameCamera.main.playing)
            return;
        var onCells = Slot.all.Values.Select(cell => cell.chip).OfType<Chip>().ToList();
        Assert.Equal(Stage.FindAll<Chip>().ToHashSet(), onCells.ToHashSet());
        Assert.Equal(onCells.Count, FieldAssistant.main.ChipListInField.Count);
        Assert.All(onCells, chip =>
            Assert.True(chip.slot?.chip == chip && chip.Node.IsAtOrigin && chip.Node.Scale == Vector2.One, $"{chip.Node}"));
        Assert.DoesNotContain(Slot.all.Values, cell => cell.block?.CanItContainChip() == false && cell.chip != null);
        Assert.DoesNotContain(Slot.all.Values, cell => cell is { block: null, chip: null } && !cell.GetShadow());
        Assert.Empty(Chip.gravityBlockers);
        Assert.Empty(Ladybird.targetStack);

        // A match that the layout came with waits for something to move.
        Assert.True(game.Session.lastMovementId == 0 || game.Session.FindSolutions().Count == 0, "A match was overlooked.");
        Assert.NotEmpty(game.Session.FindMoves());
    }
}
