/*
 * Plays out a won level, from the banner to the final report. Win turns spare moves or time into
 * bombs, sets off the power-ups on the board, removes the field and hands over to YouWin. That
 * saves the result, shows the page and reports, in this order, because ReportWin reads the profile
 * that RecordWin has changed.
 */
namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>
    /// Limits the draws, not the bombs: a blank uses up a draw too.
    /// </summary>
    const int MostBonusBombs = 8;

    /// <summary>What a spare move turns into. One in three is a blank.</summary>
    static readonly string?[] BonusDraws = ["SimpleBomb", "CrossBomb", null];

    public List<Chip> FindPowerups() => Stage.FindAll<IBomb>().ConvertAll(bomb => bomb.chip);

    public void ShowYouWinPopup()
    {
        // Compared before the new score is stored, and strictly, so an equal score gets the plain
        // page.
        bool isBest = Profile.GetScore(LevelProfile.main.level) < score;
        if (isBest)
            Profile.SetScore(LevelProfile.main.level, score);
        UIAssistant.main.ShowPage(isBest ? "YouWinBestScore" : "YouWin");
    }

    IEnumerator Win()
    {
        iteraction = wait = false;
        yield return Wait.Seconds(0.2f);
        yield return ShowInTurn("TargetIsReached");
        AudioAssistant.Shot("TargetIsReached");
        yield return Utils.WaitFor(static () => CPanel.uiAnimation == 0, 0.4f);
        yield return ShowInTurn("Field");
        yield return BurnLastMovesToPowerups();
        yield return UntilIdle(0.8f);
        yield return GameCamera.main.HideFieldRoutine();
        FieldAssistant.main.RemoveField();
        yield return Wait.Seconds(0.2f);
        Run(YouWin());
    }

    IEnumerator BurnLastMovesToPowerups()
    {
        // Taken before the bombs go off, so that it leaves out what they add to the score.
        scoreReachedBeforeAutoDestruction = score;
        // A timed level gets one draw for each 4 seconds begun: 10 seconds give 3, and 50 give 13,
        // cut to 8. Five spare moves give 5.
        int draws = Math.Min(IsTimed ? (int)MathF.Ceiling(timeLeft * 0.25f) : movesCount, MostBonusBombs);
        if (draws > 0)
            yield return Wait.Seconds(0.4f);
        for (int i = 0; i < draws; i++)
        {
            // The number of draws is already fixed, so emptying the limit here doesn't shorten the
            // loop.
            timeLeft = movesCount = 0;
            if (BonusDraws.GetRandom() is { } bomb)
                FieldAssistant.main.AddPowerup(bomb);
            yield return Wait.Seconds(0.1f);
        }
        yield return UntilIdle(0.5f);
        yield return CollapseAllPowerups();
    }

    /// <summary>Sets off the power-ups left on the board, one at a time.</summary>
    IEnumerator CollapseAllPowerups()
    {
        yield return UntilIdle(0.5f);
        // Looked up afresh each time, since a blast can change which power-ups are left. When each
        // one found is already being destroyed, the pass only waits.
        while (FindPowerups() is { Count: > 0 } powerups)
        {
            if (powerups.FindLast(chip => !chip.destroying) is { } last)
            {
                EventCounter(); // A bomb ignores the event that made it.
                last.jamType = Jam.GetType(last.slot);
                last.DestroyChip();
            }
            yield return UntilIdle(0.5f);
        }
        yield return UntilIdle(0.5f);
    }

    IEnumerator YouWin()
    {
        AudioAssistant.Shot("YouWin");
        // Also stops the count of autoDestructionTime in OnStep.
        isPlaying = false;
        RecordWin(LevelProfile.main.level);
        GameCamera.main.HideField();
        yield return null;
        yield return CPanel.UntilAtRest();
        yield return null;
        yield return ShowInTurn("YouWin");
        UserProfileUtils.WriteProfileOnDevice(Profile);
        ReportWin(LevelProfile.main);
    }

    void RecordWin(int level)
    {
        Stored.FirstPass.Set(1);
        Profile[ItemId.Life]++;
        // Only a win on the player's current level moves it on, and only if a next level exists;
        // replaying an earlier one leaves it alone.
        if (Profile.current_level == level && Level.all.ContainsKey(level + 1))
            Profile.current_level++;
        Profile.SetScore(level, score);
        Profile.IncreaseRepeatedNTimes(level);

        // The page may be a while in coming, and the win must outlast whatever happens first.
        UserProfileUtils.WriteProfileOnDevice(Profile);
    }
}
