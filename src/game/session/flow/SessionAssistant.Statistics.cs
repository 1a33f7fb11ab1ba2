/*
 * Keeps the figures of one attempt at a level and sends them out when it ends. OnStep moves the
 * clocks on, and RecordStepsUsed fixes the moves and seconds spent when the goal is first met or,
 * failing that, when play is over. ReportWin and ReportLoss then pass the figures to the server
 * manager and, through Announce, to the game's events and the analytics. Once primaryTargetReached
 * is up, levelPlayingTime stands still while levelPlayingTimeTotal runs on until isPlaying falls.
 */
namespace Quillorant;

public sealed partial class SessionAssistant
{
    public readonly List<UsedBoosters> usedBoosters = [];

    /// <summary>Moves and seconds used when the goal was first met; -1 until they are known.</summary>
    public int levelMovesCountToTarget = -1, levelTimeCountToTarget = -1;

    /// <summary>Whole seconds of game time: until the goal was first met, until play ended, and at the start.</summary>
    public int levelPlayingTime, levelPlayingTimeTotal, levelPlayingTimeStartValue;

    /// <summary>When the closing detonations began, and how many seconds they took.</summary>
    public int autoDestructionTimeZero, autoDestructionTime = -1;
    public int scoreReachedBeforeAutoDestruction;
    public bool primaryTargetReached, insufficientStepsToWinLevel, userQuittedTheLevel;
    /// <summary>
    /// OnStep counts nothing while this is up; OnPause lowers it when the app gains focus.
    /// </summary>
    public bool appIsPaused = true;

    static UserProfile Profile => ProfileAssistant.main.local_profile;
    static int WholeSeconds => (int)Math.Round(Frame.Time);
    static string LimitLetter => IsTimed ? "t" : "m";

    /// <summary>
    /// Stays at -1 until RecordStepsUsed has run.
    /// </summary>
    int StepsUsed => IsTimed ? levelTimeCountToTarget : levelMovesCountToTarget;

    public void AddLevelUsedBooster(string p_boosterName, int p_value)
    {
        // One entry is kept for each name: using 1 and later 2 of the same booster leaves a single
        // entry of 3.
        if (usedBoosters.Find(used => used.boosterName == p_boosterName) is { } known)
            known.value += p_value;
        else
            usedBoosters.Add(new() { boosterName = p_boosterName, value = p_value });
        AnalyticsEvents.ItemSpent("UsedBoosters", p_value, p_boosterName, Profile[p_boosterName], LevelProfile.main.level);
    }

    protected override void OnStep()
    {
        if (appIsPaused)
            return;
        // Comes before the page test, so the closing seconds count on whatever page is showing,
        // until YouWin lowers isPlaying.
        if (reachedTheTarget && isPlaying)
            autoDestructionTime = WholeSeconds - autoDestructionTimeZero;
        if (Page != "Field")
            return;
        if (!primaryTargetReached)
            levelPlayingTime = WholeSeconds - levelPlayingTimeStartValue;
        if (isPlaying)
            levelPlayingTimeTotal = WholeSeconds - levelPlayingTimeStartValue;
    }

    void RecordStepsUsed()
    {
        // With a limit of 20, 5 extra moves and 3 left, 22 were used. BurnLastMovesToPowerups
        // zeroes what is left, so this has to run before it.
        levelMovesCountToTarget = LevelProfile.main.limit + addedExtraMoves - movesCount;
        // Part of a second counts as a whole one: a limit of 60 with 10 extra and 12.5 left gives
        // 60 + ceiling(-2.5) = 58.
        levelTimeCountToTarget = LevelProfile.main.limit + (int)MathF.Ceiling(addedExtraTime - timeLeft);
    }

    void ReportWin(LevelProfile level)
    {
        // YouWin calls RecordWin first, so this reads the profile after the new score was handed
        // to it. The stars come from the stored score, not from the score field.
        int best = Profile.GetScore(level.level);
        int earned = level.StarsFor(best);
        // The life and the repeat that RecordWin added for this win are already counted in these
        // two tests.
        bool wentWell = Profile[ItemId.Life] >= 2 && best >= level.secondStarScore && Profile.GetRepeatedNTimes(level.level) <= 2
            && autoDestructionTime <= 25 && !insufficientStepsToWinLevel && !userQuittedTheLevel;
        Stored.LastLevelWentWell.Set(wentWell);
        SrvManager.instance.OnPlayerProgress(
            true, Profile[ItemId.Life], Profile[ItemId.Coin], Profile.current_level, level.levelUID, level.level,
            LimitLetter, StepsUsed, levelPlayingTime, levelPlayingTimeTotal, earned, score, scoreReachedBeforeAutoDestruction,
            Profile.gameScore, autoDestructionTime, usedBoosters.Count == 0 ? "" : UsedBoosters.ToJson(usedBoosters));
        SrvManager.instance.OnEndPlaying(SrvManager.SendToServer.True, 0, false);
        Announce(level, won: true, earned);
    }

    void ReportLoss(LevelProfile level)
    {
        Stored.LastLevelWentWell.Set(false);
        // A loss sends zeros for the stars and scores, -1 for the closing time and an empty
        // booster list; the session's own score goes out only through Announce.
        SrvManager.instance.OnPlayerProgress(
            false, Profile[ItemId.Life], Profile[ItemId.Coin], Profile.current_level, level.levelUID, level.level,
            LimitLetter, StepsUsed, levelPlayingTime, levelPlayingTimeTotal, 0, 0, 0, 0, -1, "");
        SrvManager.instance.OnEndPlaying(SrvManager.SendToServer.Auto, 0, false);
        Announce(level, won: false, earned: 0);
    }

    void Announce(LevelProfile level, bool won, int earned)
    {
        EventsMngr.SendLevelStats(
            level.level, won, LimitLetter, level.limit, StepsUsed, scoreReachedBeforeAutoDestruction, score, earned);
        AnalyticsEvents.LevelEnded(
            level.level, won, LimitLetter, level.limit, StepsUsed, scoreReachedBeforeAutoDestruction, score, earned);
    }

    void ResetStatistics()
    {
        levelMovesCountToTarget = levelTimeCountToTarget = -1;
        levelPlayingTime = levelPlayingTimeStartValue = scoreReachedBeforeAutoDestruction = 0;
        primaryTargetReached = insufficientStepsToWinLevel = userQuittedTheLevel = false;
        appIsPaused = true;
        usedBoosters.Clear();
    }
}
