namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>The way that two pieces take past each other.</summary>
    readonly record struct SwapPath(Chip a, Chip b, Slot from, Slot to, bool bMoves)
    {
        const float ArcHeight = 0.2f;

        // A match that was still pending when the swap began can take either piece on the way.
        public bool IsIntact => a is { destroying: false, slot: not null } && b is { destroying: false, slot: not null };

        /// <param name="side">1 on the way out and -1 on the way back, which is on the other side of the line.</param>
        public void Place(float share, int side)
        {
            float t = EasingFunctions.easeInOutQuad(share);
            var arc = (from.coord.x == to.coord.x ? Vector2.UnitX : Vector2.UnitY) * (side * MathF.Sin(t * 3.14f) * ArcHeight);
            a.Node.Position = Vector2.Lerp(from.Node.Position, to.Node.Position, t) + arc;
            if (bMoves)
                b.Node.Position = Vector2.Lerp(to.Node.Position, from.Node.Position, t) - arc;
        }

        public void Land(Slot underA, Slot underB)
        {
            a.Node.Position = underA.Node.Position;
            if (bMoves)
                b.Node.Position = underB.Node.Position;
            (a.movementID, b.movementID) = (main.GetMovementID(), main.GetMovementID());
        }
    }

    public bool swaping;

    /// <param name="onlyForMatching">The swap stands even without a match.</param>
    /// <param name="byAI">The swap is free, and is allowed after the goal has been reached.</param>
    /// <param name="isCounted">False for the hand's swap, which neither spends a move nor lets the weeds grow.</param>
    /// <returns>False if the swap was refused.</returns>
    public bool SwapByPlayer(Chip? a, Chip? b, bool onlyForMatching, bool byAI, bool isCounted = true)
    {
        if (!CanIWait() || swaping || !(iteraction || byAI) || !HasLimitLeft || isLeaving)
            return false;
        if (a is not { destroying: false } || b is not { destroying: false } || !IsLoose(a) || !IsLoose(b))
            return false;
        Run(SwapByPlayerRoutine(a, b, onlyForMatching, byAI, isCounted));
        return true;
    }

    public bool SwapByPlayer(Move move, bool onlyForMatching, bool byAI) =>
        SwapByPlayer(Slot.GetSlot(move.from)?.chip, Slot.GetSlot(move.to)?.chip, onlyForMatching, byAI);

    /// <summary>Combines two pieces on the cell of the second.</summary>
    public void MixChips(Chip a, Chip b)
    {
        if (Mix.FindMix(a.chipType, b.chipType) is not { } mix)
            return;
        var (performer, partner) = b.chipType == mix.pair.a ? (b, a) : (a, b);
        EventCounter();
        b.slot?.chip = performer;
        partner.HideChip(false);
        if (performer.jamType == "")
            performer.jamType = partner.jamType;
        if (!performer.Node.Send(mix.function, partner))
            Log.Error("It can't be mixed, because there is no target chip");
    }

    static bool IsLoose(Chip chip) => chip.slot is { block: null };

    static void Exchange(Slot first, Slot second) => (first.chip, second.chip) = (second.chip, first.chip);

    IEnumerator SwapByPlayerRoutine(Chip a, Chip b, bool onlyForMatching, bool byAI, bool isCounted)
    {
        bool isMix = Mix.ContainsThisMix(a.chipType, b.chipType);
        var path = new SwapPath(a, b, a.slot!, b.slot!, bMoves: !isMix);
        float duration = ProjectParameters.main.swap_duration, progress = 0;
        swaping = a.busy = b.busy = true;
        try
        {
            for (; progress < duration && path.IsIntact; progress += Frame.Delta)
            {
                path.Place(progress / duration, side: 1);
                yield return null;
            }
            if (!path.IsIntact)
                yield break;
            path.Land(path.to, path.from);
            if (!isMix)
                yield return KeepOrUndo(path, progress, onlyForMatching, byAI, isCounted);
        }
        finally
        {
            swaping = false;
            Release(a);
            Release(b);
        }

        if (!isMix)
            yield break;
        MixChips(a, b);
        yield return Wait.Seconds(0.3f);
        if (isCounted)
            CountSwap(spendsMove: true);
    }

    void CountSwap(bool spendsMove)
    {
        swapEvent++;
        if (spendsMove)
            movesCount--;
    }

    IEnumerator KeepOrUndo(SwapPath path, float progress, bool onlyForMatching, bool byAI, bool isCounted)
    {
        Exchange(path.from, path.to);
        if (onlyForMatching || BestMatch(path.from) != null || BestMatch(path.to) != null)
        {
            AudioAssistant.Shot("SwapSuccess");
            if (isCounted)
                CountSwap(spendsMove: !byAI);
        }
        else
        {
            AudioAssistant.Shot("SwapFailed");
            for (; progress > 0 && path.IsIntact; progress -= Frame.Delta)
            {
                path.Place(progress / ProjectParameters.main.swap_duration, side: -1);
                yield return null;
            }
            if (!path.IsIntact)
                yield break;
            path.Land(path.from, path.to);
            Exchange(path.from, path.to);
        }
        firstChipGeneration = false;
        EventCounter();
    }

    static void Release(Chip chip)
    {
        if (!chip.destroying)
            chip.busy = false;
    }
}
