/*
 * Times each play of a level, adds its result to the stored totals and uploads them.
 * OnStartPlaying opens a play, OnStep keeps its time current, and OnEndPlaying stores the result
 * and decides whether to call Upload. Upload raises a flag and starts a routine if none is
 * running; that routine sends one request after another while the flag is raised. The stored
 * counters hold what the server hasn't confirmed, and a confirmed reply takes off just what was
 * sent.
 */
namespace Quillorant;

public sealed partial class SrvManager
{
    public enum SendToServer { True, False, Auto }

    const int setToserverEveryNSessions = 3;

    bool isPlaying;
    bool appIsPaused;
    int playerScoreTime;
    int playerScoreTimeStartValue;
    Routine? uploads;
    bool isUploadWanted;

    public void OnStartPlaying()
    {
        (playerScoreTimeStartValue, playerScoreTime, isPlaying) = (Maths.Round(Frame.Time), 0, true);
        // A missing key reads as 0 and stays as it is, so OnEndPlaying then treats the play as an
        // ordinary one.
        if (Stored.IsFirstPlay.Value == -1)
            Stored.IsFirstPlay.Set(1);
        Stored.PlayedNTimes.Add(1);
    }

    public void OnEndPlaying(SendToServer p_uploadStatsToServer, int p_score, bool p_win)
    {
        isPlaying = false;
        Stored.TotalPlayedTime.Add(playerScoreTime);
        int best = Stored.BestScore.Value;
        if (best < p_score || (p_score == 0 && best < Stored.TotalScore.Value))
        {
            Stored.BestScore.Set(p_score);
            Stored.BestScoreTime.Set(playerScoreTime);
        }

        // A first play is uploaded even if the caller passed SendToServer.False. The value stays 1
        // until a reply confirms it, so after a failed upload the next level's end tries again.
        if (Stored.IsFirstPlay.Value == 1)
        {
            Stored.FirstScore.Set(p_score);
            Stored.FirstScoreTime.Set(playerScoreTime);
            Upload();
        }
        else if (p_uploadStatsToServer == SendToServer.Auto)
        {
            Stored.LossesSinceUpload.Add(1);
            // The count isn't cleared here; a confirmed upload reduces it. If the upload at 3
            // fails, the next such end makes it 4 and tries again.
            if (Stored.LossesSinceUpload.Value >= setToserverEveryNSessions)
                Upload();
        }
        else if (p_uploadStatsToServer == SendToServer.True)
        {
            Upload();
        }
    }

    public void OnPlayerLose(int p_playerScore, bool p_uploadStatsToServer) =>
        OnEndPlaying(p_uploadStatsToServer ? SendToServer.True : SendToServer.False, p_playerScore, false);

    protected override void OnStep()
    {
        if (isPlaying && !appIsPaused)
            playerScoreTime = Maths.Round(Frame.Time) - playerScoreTimeStartValue;
    }

    void Upload()
    {
        // Without a usable device id nothing is wanted. If a routine is already running, the flag
        // alone makes it go round once more.
        isUploadWanted = isValidDUI();
        if (HasServer && uploads is not { IsOver: false })
            uploads = Run(UploadInTurn());
    }

    // Two uploads at once would hand the server the same results twice.
    IEnumerator UploadInTurn()
    {
        while (isUploadWanted)
        {
            // Cleared before the request, since an Upload call made during the wait raises it
            // again and would be lost if it were cleared afterwards.
            isUploadWanted = false;
            yield return wRequestStatsToServer();
        }
    }

    IEnumerator wRequestStatsToServer()
    {
        StoredInt[] counters =
            [Stored.LossesSinceUpload, Stored.StartedNTimes, Stored.PlayedNTimes, Stored.TotalPlayedTime, Stored.RatingReward];
        // Fixed before the wait, because play can go on meanwhile. With 5 plays sent and 6 stored
        // when the reply comes, Add(-5) leaves 1.
        int[] sentCounts = Array.ConvertAll(counters, counter => counter.Value);
        var sent = ServerJson.ReadStored<RootPlayerProgression>(Stored.Progression) ?? new();
        bool isFirstPlay = Stored.IsFirstPlay.Value == 1;

        var request = Post("statsToServer", Murvaneurl + "PlayersStat.php", StatisticsFields(isFirstPlay));
        yield return request.End();
        // Nothing has been taken off yet, so unconfirmed results stay stored for the next upload.
        if (!request.Confirms(release.SuccessMarker))
            yield break;

        foreach (var (counter, count) in counters.Zip(sentCounts))
            counter.Add(-count);
        // Makes the key exist, so that StatisticsFields leaves TotalCredits out of later uploads.
        Stored.TotalCredits.Default(0);
        // Tested again because the value may have changed during the wait, and a new -1 must not
        // be overwritten.
        if (isFirstPlay && Stored.IsFirstPlay.Value == 1)
            Stored.IsFirstPlay.Set(0);
        rootPlayerProgression.Forget(sent);
        StoreProgression();
        Services.Prefs.Save();
    }

    IEnumerable<(string, object)> StatisticsFields(bool isFirstPlay)
    {
        yield return ("DUI", DUI);
        yield return ("OS", Services.Device.OperatingSystem);
        yield return ("Started", Stored.StartedNTimes.Value);
        yield return ("Played", Stored.PlayedNTimes.Value);
        yield return ("TotalPlayedTime", Stored.TotalPlayedTime.Value);
        yield return ("BestScore", Stored.BestScore.Value);
        yield return ("BestScoreTime", Stored.BestScoreTime.Value);
        yield return ("CheaterDetected", 0);
        yield return ("Rated", Stored.RatedState.Value);
        yield return ("RatingReward", Stored.RatingReward.Value);
        if (!Stored.TotalCredits.Exists)
            yield return ("TotalCredits", 0);
        if (isFirstPlay)
        {
            yield return ("FirstScore", Stored.FirstScore.Value);
            yield return ("FirstScoreTime", Stored.FirstScoreTime.Value);
        }
        yield return ("IAPErrors", "");
        yield return ("Progression", Stored.Progression.Value);
        yield return ("appversion", ShortVersion);
        yield return ("CRPT", MurvaneCrypt);
        yield return ("Overwrite", 0);
    }
}
