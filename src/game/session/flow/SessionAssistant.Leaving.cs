/*
 * Takes the player out of a level, whether by a loss, by quitting or by going on to another level.
 * A loss hides the field, removes it and stays on the lose page until the player chooses.
 * Quitting, restarting and moving on first stop the running routines and then go through
 * QuitCoroutine, which clears the board and ends on the level list; PlayLevelRoutine loads its
 * level only after that.
 */
namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>
    /// Up for as long as QuitCoroutine runs. Pausing and shuffling are refused meanwhile, as is a
    /// second request to leave.
    /// </summary>
    bool isLeaving;

    public void ShowLosePopup()
    {
        AudioAssistant.Shot("YouLose");
        isPlaying = false;
        GameCamera.main.HideField();
        Run(ShowInTurn("YouLose"));
        Profile.IncreaseRepeatedNTimes(LevelProfile.main.level);
        ReportLoss(LevelProfile.main);
    }

    public void Quit()
    {
        if (isLeaving)
            return;
        userQuittedTheLevel = true;
        StopPlay();
        Run(QuitCoroutine());
        if (AnalyticsEvents.AreAllWanted)
            AnalyticsEvents.LevelQuit(LevelProfile.main.level);
    }

    public void PlayNextLevel() => LeaveFor(LevelProfile.main.level + 1);

    public void RestartLevel() => LeaveFor(LevelProfile.main.level);

    IEnumerator Lose()
    {
        yield return GameCamera.main.HideFieldRoutine();

        // Taking the board away empties the goal's counters, which must not pass for a goal that was met.
        yield return Wait.Until(() => targetRoutineIsOver);
        FieldAssistant.main.RemoveField();
        ShowLosePopup();
    }

    void StopPlay()
    {
        // With isShuffling down, a shuffle that is cut short skips the end of its finally block,
        // which would set isPlaying again.
        isShuffling = wait = false;
        StopRoutines();
    }

    void LeaveFor(int level)
    {
        // Unlike Quit, which waits for moving panels inside its routine, this drops the request
        // while one is moving.
        if (CPanel.uiAnimation > 0 || isLeaving)
            return;
        StopPlay();
        Run(PlayLevelRoutine(level));
    }

    IEnumerator PlayLevelRoutine(int level)
    {
        yield return QuitCoroutine();
        yield return CPanel.UntilAtRest();
        LevelMap.main.ApplyBackgroundOf(level);
        Level.LoadLevel(level, true);
        EventsMngr.SendOnLevelToBeStarted(level);
    }

    IEnumerator QuitCoroutine()
    {
        isLeaving = true;
        try
        {
            yield return CPanel.UntilAtRest();
            isPlaying = false;
            if (GameCamera.main.playing)
            {
                UIAssistant.main.ShowPage("Field");
                yield return GameCamera.main.HideFieldRoutine();
            }
            FieldAssistant.main.RemoveField();
            Utils.waitingStatus = "";
            yield return UIAssistant.main.ShowWhenFree("Loading");
            yield return CPanel.UntilAtRest();
            yield return Wait.Seconds(0.5f);
            yield return UIAssistant.main.ShowWhenFree("LevelList");
        }
        finally
        {
            // Lowered even when a step above throws, or each later request to leave would be
            // turned away.
            isLeaving = false;
        }
    }
}
