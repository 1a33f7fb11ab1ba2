/*
 * Polls the video service and tells the rest of the game when a rewarded video can be offered.
 * ShowRewardedAd plays one on request, and HandleShowResult reports the outcome and counts the
 * finished ones. The limits work through the poll, which ends with a last "not ready" once either
 * count is reached. The day's count is stored, while the session's count starts from zero with
 * each component.
 */
namespace Quillorant;

/// <summary>Offers the rewarded video, up to so many times a run and so many a day.</summary>
public sealed class VideoRewardAdsMngr : Component
{
    const string Placement = "rewardedVideo";

    public int DailyRewardAdsLimit = 5;
    public int SessionvideoRewardLimit = 3;

    int videoRewardShownCountSession;
    int videoRewardShownCountTotal;
    bool videoRewardStatus;

    public void ShowRewardedAd()
    {
        if (!Services.Video.IsSupported || !Services.Video.IsReady(Placement))
        {
            EventsMngr.SendInterstitialVideoAdCompleted(false);
            return;
        }
        Services.Video.Show(Placement, HandleShowResult);
        Announce(isReady: false);
    }

    public void HandleShowResult(ShowResult result)
    {
        EventsMngr.SendInterstitialVideoAdCompleted(result == ShowResult.Finished);
        // An unfinished video uses up neither limit.
        if (result != ShowResult.Finished)
        {
            EventsMngr.SendInterstitialVideoAdReady(false);
            return;
        }
        videoRewardShownCountSession++;
        Stored.VideosOfTheDay.Set(++videoRewardShownCountTotal);
    }

    protected override void OnCreate()
    {
        var now = Services.Clock.UtcNow;
        Stored.VideosOfTheDay.Default(0);
        Stored.VideoDay.Default(DateText.Write(now.Date));
        // Days counts whole days since the stored midnight: 23:59 on the same date gives 0, and
        // 00:00 on the next gives 1 and clears the count. A null date clears it too.
        if (Stored.VideoDay.Date is not { } day || (now - day).Days != 0)
        {
            Stored.VideoDay.Set(now.Date);
            Stored.VideosOfTheDay.Set(0);
        }
        videoRewardShownCountTotal = Stored.VideosOfTheDay.Value;
    }

    protected override void OnStart()
    {
        EventsMngr.OnShowInterstitialVideoAd += ShowRewardedAd;
        EventsMngr.SendInterstitialVideoAdReady(false);
        if (Services.Video.IsSupported && videoRewardShownCountTotal < DailyRewardAdsLimit)
            Run(checkIfVideoRewardIsReady());
    }

    IEnumerator checkIfVideoRewardIsReady()
    {
        while (videoRewardShownCountSession < SessionvideoRewardLimit && videoRewardShownCountTotal < DailyRewardAdsLimit)
        {
            // Announces changes only. ShowRewardedAd resets the status to false, so a video that
            // is ready afterwards is announced again within about three seconds.
            if (Services.Video.IsReady(Placement) != videoRewardStatus)
                Announce(!videoRewardStatus);
            yield return Wait.Seconds(3);
        }
        EventsMngr.SendInterstitialVideoAdReady(false);
    }

    void Announce(bool isReady)
    {
        videoRewardStatus = isReady;
        EventsMngr.SendInterstitialVideoAdReady(isReady);
    }
}
