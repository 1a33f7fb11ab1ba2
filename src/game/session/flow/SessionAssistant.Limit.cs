namespace Quillorant;

public sealed partial class SessionAssistant
{
    const float WarningSeconds = 5;

    bool HasLimitLeft => IsTimed ? timeLeft > 0 : movesCount > 0;

    // The goal is only looked at now and then, so it may not know yet.
    bool NeedsAContinue => !HasLimitLeft && !reachedTheTarget && !HasEarnedAWin;

    IEnumerator MovesLimitation()
    {
        outOfLimit = false;
        do
        {
            while (movesCount > 0)
            {
                yield return Wait.Seconds(1);
                if (movesCount <= 0)
                    yield return OfferAContinue();
            }
            yield return UntilTrulyIdle(1);
        }
        while (movesCount > 0); // A continue can still arrive in that last second.
        outOfLimit = limitationRoutineIsOver = true;
    }

    IEnumerator TimeLimitation()
    {
        outOfLimit = false;
        do
        {
            while (timeLeft > 0 && !targetRoutineIsOver)
            {
                if (Frame.TimeScale == 1)
                    timeLeft = Math.Max(timeLeft - 1, 0);
                if (timeLeft <= WarningSeconds)
                    AudioAssistant.Shot("TimeWarrning");
                yield return Wait.Seconds(1);
                if (timeLeft <= 0)
                    yield return OfferAContinue();
            }
            yield return UntilTrulyIdle(1);
        }
        while (timeLeft > 0 && !targetRoutineIsOver);
        (outOfLimit, limitationRoutineIsOver) = (timeLeft <= 0, true);
    }

    /// <summary>Lets the last move play out and, unless it won the level, waits for the player's answer.</summary>
    IEnumerator OfferAContinue()
    {
        do
            yield return UntilIdle(1);
        while (FieldAssistant.main.ChipListInField.Exists(static chip => chip.IsAlive() && chip.destroying));

        yield return UntilPlayerIsFree();
        if (!NeedsAContinue)
            yield break;
        insufficientStepsToWinLevel = true;
        AudioAssistant.Shot("NoMoreMoves");
        yield return IShowNoMoreMoves();
    }
}
