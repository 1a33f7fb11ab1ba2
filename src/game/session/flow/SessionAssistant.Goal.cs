namespace Quillorant;

public sealed partial class SessionAssistant
{
    Func<bool> goalHolds = () => false;

    /// <summary>Whether the goal's own test held when the level ended, before the board was removed.</summary>
    public bool GoalWasMet { get; private set; }

    /// <summary>The goal's own test, whatever the score.</summary>
    public bool IsGoalMet => goalHolds();

    bool HasEarnedAWin => score >= LevelProfile.main.firstStarScore && goalHolds();

    public void SetSpecifiedChipInField(string chipType, bool isInField)
    {
        int change = isInField ? 1 : -1;
        switch (chipType)
        {
            case "SugarChip": SugarChipsInField += change; break;
            case "Jelly": JellyChipsInField += change; break;
            case "Block": BlockChipsInField += change; break;
        }
    }

    static bool IsAllJam()
    {
        foreach (var slot in Slot.all.Values)
        {
            if (Jam.GetType(slot) == "")
                return false;
        }
        return true;
    }

    /// <returns>The test of whether the goal is met.</returns>
    Func<bool> PrepareGoal(FieldTarget goal)
    {
        var level = LevelProfile.main;
        switch (goal)
        {
            case FieldTarget.Jelly:
                jellyCountTotal = Slot.all.Values.Count(slot => slot.jelly != null);
                return () => JellyChipsInField <= 0;
            case FieldTarget.Block:
                return () => BlockChipsInField <= 0;
            case FieldTarget.Color:
                for (int i = 0; i < ColorCount; i++)
                {
                    countOfEachTargetCount[colorMask[i]] = level.countOfEachTargetCount[i];
                    TargetColors[colorMask[i]] = level.countOfEachTargetCount[i] > 0;
                }
                return () => Array.TrueForAll(countOfEachTargetCount, static left => left <= 0);
            case FieldTarget.SugarDrop:
                (targetSugarDropsCount, creatingSugarDropsCount) = (0, level.targetSugarDropsCount);
                return () => targetSugarDropsCount >= level.targetSugarDropsCount && SugarChipsInField <= 0;
            case FieldTarget.Jam:
                return IsAllJam;
            default:
                return () => true;
        }
    }

    /// <summary>A score level is won at once by the third star, and by the first when the limit is used up.</summary>
    IEnumerator TargetSession()
    {
        reachedTheTarget = false;
        yield return null;
        var level = LevelProfile.main;
        int scoreTarget = level.target == FieldTarget.None ? level.thirdStarScore : level.firstStarScore;
        while (!outOfLimit && (score < scoreTarget || !goalHolds()))
        {
            yield return Wait.Seconds(0.25f);
            if (!HasEarnedAWin)
                continue;
            if (!primaryTargetReached)
                RecordStepsUsed();
            primaryTargetReached = true;
            reachedTheTarget |= GetResource() == 0;
        }

        if (HasEarnedAWin)
            (autoDestructionTime, autoDestructionTimeZero, reachedTheTarget) = (0, WholeSeconds, true);
        if (!primaryTargetReached)
            RecordStepsUsed();
        targetRoutineIsOver = true;
    }

    /// <summary>Ends the level, one way or the other, once the goal or the limit has had its say.</summary>
    IEnumerator BaseSession()
    {
        yield return Wait.Until(() => limitationRoutineIsOver || targetRoutineIsOver);
        GoalWasMet = goalHolds();
        yield return reachedTheTarget ? Win() : Lose();
    }
}
