namespace Quillorant;

public sealed partial class SessionAssistant
{
    const int MostRepairPasses = 101;
    const float SqueezedScale = 0.6f;

    bool isShuffling;

    static float Wobble => (float)Math.Sin(Frame.RealTime * 40) * 3;

    /// <summary>Rearranges the plain pieces until there is a move and no ready match. Leaving the level cuts it short.</summary>
    /// <param name="f">Even if there is a move already.</param>
    public IEnumerator Shuffle(bool f)
    {
        if (!isPlaying || isLeaving || Slot.folder is not { IsGone: false } board || (!f && FindMoves().Count > 0))
            yield break;
        (isPlaying, isShuffling) = (false, true);
        try
        {
            List<Slot> slots = [.. Slot.all.Values.Where(slot => slot is { block: null, chip.chipType: SimpleChip.Kind })];
            yield return Squeeze(board, from: 0, to: 1);
            yield return Rearrange(board, slots);
            if (!isShuffling)
                yield break;
            AudioAssistant.Shot("Shuffle");
            yield return Squeeze(board, from: 1, to: 0);
        }
        finally
        {
            if (isShuffling)
            {
                Pose(board, squeeze: 0);
                (isPlaying, isShuffling) = (true, false);
            }
        }
    }

    public void RawShuffle(List<Slot> slots)
    {
        EventCounter();
        for (int i = 0; i < slots.Count; i++)
            Swap(slots[i].chip, slots[Dice.Play.Range(0, i - 1)].chip);
    }

    /// <summary>Gives each piece the other's cell, to which it then travels by itself.</summary>
    public void Swap(Chip? a, Chip? b)
    {
        if (a == null || b == null || a == b || !IsLoose(a) || !IsLoose(b))
            return;
        (a.movementID, b.movementID) = (GetMovementID(), GetMovementID());
        Exchange(a.slot!, b.slot!);
    }

    static void Pose(Node board, float squeeze) =>
        (board.Scale, board.Rotation) = (new(float.Lerp(1, SqueezedScale, squeeze)), squeeze > 0 ? Wobble * squeeze : 0);

    IEnumerator Squeeze(Node board, float from, float to)
    {
        float t = 0;
        while (t < 1 && isShuffling)
        {
            t += 3 * Frame.RealDelta;
            Pose(board, float.Lerp(from, to, EasingFunctions.easeInOutQuad(t)));
            yield return null;
        }
    }

    IEnumerator Rearrange(Node board, List<Slot> slots)
    {
        // While any piece is busy, those off their cells match nothing: no arrangement would seem to have a move.
        yield return Wait.Until(() => !isShuffling || Chip.busyList.Count == 0);
        if (isShuffling)
            RawShuffle(slots);
        for (int passes = 0; isShuffling; passes++)
        {
            var ready = FindSolutions();
            if (ready.Count == 0 && FindMoves().Count > 0)
                yield break;
            if (passes == MostRepairPasses)
            {
                // A level that is already won needs no further move.
                if (!reachedTheTarget)
                    GiveUp();
                yield break;
            }
            if (ready.Count == 0)
                RawShuffle(slots);
            else if (slots.Count > 0)
                ready.ForEach(match => BreakUp(match, slots));
            board.Rotation = Wobble;
            yield return null;
        }
    }

    void BreakUp(Solution match, List<Slot> slots)
    {
        if (slots[Dice.Play.Range(0, slots.Count - 1)].chip is { } other && other.id != match.id)
            Swap(other, match.chips[Dice.Play.Range(0, match.count - 1)]);
    }

    void GiveUp()
    {
        StopPlay();
        GoalWasMet = goalHolds();
        if (!primaryTargetReached)
            RecordStepsUsed();
        Run(RemoveOnceHidden());
        ShowLosePopup();

        static IEnumerator RemoveOnceHidden()
        {
            yield return GameCamera.main.HideFieldRoutine();
            FieldAssistant.main.RemoveField();
        }
    }

    IEnumerator ShuffleRoutine()
    {
        // A blocker that the spoon hits goes in its own time, and the pieces that fall into its place after the watch has
        // looked raise no event; a landing calls for another look, or such a board would stand with no move for good.
        int checkedAt = 0, movedAt = 0;
        while (true)
        {
            yield return UntilIdle(1);
            if ((eventCount <= checkedAt && lastMovementId <= movedAt) || targetRoutineIsOver || reachedTheTarget
                || Chip.busyList.Count > 0)
            {
                continue;
            }
            (checkedAt, movedAt) = (eventCount, lastMovementId);
            yield return Shuffle(false);
        }
    }
}
