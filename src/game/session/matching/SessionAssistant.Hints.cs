namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>A swap that would make a match or a mix. It goes to the right or upward.</summary>
    public sealed record Move(int2 from, int2 to)
    {
        /// <summary>The best match that it makes; none for a mere mix.</summary>
        public Solution? solution { get; init; }
        public int potencial { get; init; }
    }

    const float HintDelay = 5;
    const int MixPotential = 100;

    public List<Move> FindMoves()
    {
        List<Move> moves = [];
        if (Slot.folder is not { IsActiveInScene: true })
            return moves;
        foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Top])
        {
            foreach (var slot in Slot.all.Values)
            {
                if (slot[side] is { } neighbour && TryMove(slot, neighbour) is { } move)
                    moves.Add(move);
            }
        }
        return moves;
    }

    /// <summary>Tries a move out, or undoes that, with no checks and nothing to see.</summary>
    public void AnalizSwap(Move move) => Slot.all[move.from].TradeChips(Slot.all[move.to]);

    public void ShowHint()
    {
        if (!isPlaying || FindMoves().GetRandom() is not { } move)
            return;
        foreach (var chip in move.solution?.chips ?? [Slot.all[move.from].chip!, Slot.all[move.to].chip!])
            chip.Flashing(eventCount);
    }

    Move? TryMove(Slot from, Slot to)
    {
        if (from.chip is not { } a || to.chip is not { } b || a.id == b.id || !IsLoose(a) || !IsLoose(b))
            return null;
        from.TradeChips(to);
        var (here, there) = (BestMatch(from), BestMatch(to));
        from.TradeChips(to);
        int value = (here?.potential ?? 0) + (there?.potential ?? 0);
        if (Mix.ContainsThisMix(a.chipType, b.chipType))
            value += MixPotential;
        return value > 0 ? new(from.coord, to.coord) { solution = Solution.Better(there, here), potencial = value } : null;
    }

    /// <summary>One hint, and then no other until something has happened.</summary>
    IEnumerator ShowingHintRoutine()
    {
        int hintedAt = 0;
        yield return Wait.Seconds(1);
        while (!reachedTheTarget)
        {
            yield return UntilIdle(HintDelay);
            if (eventCount <= hintedAt)
                continue;
            hintedAt = eventCount;
            ShowHint();
        }
    }
}
