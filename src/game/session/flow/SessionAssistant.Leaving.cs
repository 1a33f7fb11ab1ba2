namespace Quillorant;

public sealed partial class SessionAssistant
{
    bool isLeaving;

    static string Page => UIAssistant.main.GetCurrentPage();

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
        if (SrvManager.instance.EnableCustomEventsAnayltics)
            Services.Analytics.Report("level_quit", ("level_index", LevelProfile.main.level));
    }

    public void PlayNextLevel() => LeaveFor(LevelProfile.main.level + 1);

    public void RestartLevel() => LeaveFor(LevelProfile.main.level);

    protected override void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    protected override void OnPause(bool isPaused)
    {
        // An open question, a banner or the way out has nothing to pause, and must stay in view.
        if (IsUnderWay && !wait && !outOfLimit && !isLeaving && Page is not ("NoMoreMoves" or "TargetIsReached"))
            UIAssistant.main.ShowPage("Pause");
        appIsPaused = isPaused;
    }

    /// <summary>Until the panels rest and no popup that the player opened has the game frozen.</summary>
    static Wait UntilPlayerIsFree() =>
        Wait.Until(static () => CPanel.uiAnimation <= 0 && (Frame.TimeScale > 0 || Page == "NoMoreMoves"));

    /// <summary>Shows a page that the level can't go on without: never dropped, and never in place of the pause menu.</summary>
    static IEnumerator ShowInTurn(string page)
    {
        yield return UntilPlayerIsFree();
        UIAssistant.main.ShowPage(page);
    }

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
        isShuffling = wait = false;
        StopRoutines();
    }

    void LeaveFor(int level)
    {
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
            isLeaving = false;
        }
    }
}
