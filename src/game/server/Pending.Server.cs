/*
 * Gives callers data holders for boosters and level overrides, and three components that they
 * reach through static members. Apart from the pause menu and the screenshot, which are passed on
 * to UIAssistant and EventsMngr, the public methods do nothing or return a fixed answer.
 * RemoteLevelsData and ServiceAssistant set main in OnCreate, so code that reads it has to run
 * after that.
 */
namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class UsedBoosters
{
    public string? boosterName;
    public int value;
    public static string ToJson(List<UsedBoosters> list) => "[]";
}
public sealed class LevelsData
{
    public string? levelUID;
    public string steps = "", ChipLock = "";
    public int level, FirstStar, SecondStar, ThirdStar, Colors;
}
public sealed class LevelsDataFromServer
{
    /// <summary>
    /// RemoteLevelsData overwrites this with Stored.FirstOverriddenLevel, whose default is also -1.
    /// </summary>
    public int LevelFromWhereCanRemotlyChangeData = -1;
    public List<LevelsData> LevelsData = [];
}
public sealed class RemoteLevelsData : Component
{
    public static RemoteLevelsData main = null!;
    /// <summary>
    /// Starts as an empty document, so it can be searched before a download without a null check.
    /// </summary>
    public LevelsDataFromServer levelsDataFromServer = new();
    protected override void OnCreate() => main = this;
}
public sealed class SrvManager : SoleComponent<SrvManager>
{
    public enum SendToServer { True, False, Auto }
    public enum Rate { Yes, No, Later, DontLike, Contact }
    public enum androidStore { Play, Galaxy, Amazon }
    public static SrvManager instance => Sole;
    public bool EnableCustomEventsAnayltics;
    public string AppShortName = "";
    public androidStore AndoidStore;
    public void OnRate(Rate p_rated) { }
    public void OnStartPlaying() { }
    public void OnEndPlaying(SendToServer p_uploadStatsToServer, int p_score, bool p_win) { }
    public void OnPlayerProgress(bool p_win, int p_lives, int p_coin, int p_gameLevel, string? p_levelUID, int p_level,
        string p_limitation, int p_steps, int p_timeElapsed, int p_levelPlayingTimeTotal, int p_stars, int p_score,
        int p_scoreReachedBeforeAutoDestruction, int p_gameScore, int p_autoDestructionTime, string p_usedBoostersList) { }
}
public sealed class ServiceAssistant : Component
{
    public static ServiceAssistant main = null!;
    public bool rate_it_showed, allow_rating;
    protected override void OnCreate() => main = this;
    /// <summary>
    /// The page name isn't used: the answer is false at once, and no page is opened here.
    /// </summary>
    public bool ShowRateItDecider(string pageToShowAfterClosingRating) => false;
    public void ShowPauseMenu() => UIAssistant.main.ShowPage("Pause");
    public void ScreenshotAndShare(Image QuillorantTitleImg) => EventsMngr.SendScreenshotAndShare(QuillorantTitleImg);
    public void MuteNotification(float p_actif) { }
}
