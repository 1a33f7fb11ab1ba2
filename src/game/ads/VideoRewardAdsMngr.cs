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

    static StoredInt CountOfTheDay => new("videoRewardShownCountTotal");
    static StoredText Day => new("videoRewardDateTime");

    public void ShowRewardedAd()
    {
        if (!Services.Video.IsSupported || !Services.Video.IsReady(Placement))
        {
            EventsMngr.SendInterstitialVideoAdCompleted(false);
            return;
        }
        Services.Video.Show(Placement, HandleShowResult);
        EventsMngr.SendInterstitialVideoAdReady(videoRewardStatus = false);
    }

    public void HandleShowResult(ShowResult result)
    {
        EventsMngr.SendInterstitialVideoAdCompleted(result == ShowResult.Finished);
        if (result != ShowResult.Finished)
        {
            EventsMngr.SendInterstitialVideoAdReady(false);
            return;
        }
        videoRewardShownCountSession++;
        CountOfTheDay.Set(++videoRewardShownCountTotal);
    }

    protected override void OnCreate()
    {
        var now = Services.Clock.UtcNow;
        CountOfTheDay.Default(0);
        Day.Default(DateText.Write(now.Date));
        if (!DateText.TryRead(Day.Value, out var day) || (now - day).Days != 0)
        {
            Day.Set(DateText.Write(now.Date));
            CountOfTheDay.Set(0);
        }
        videoRewardShownCountTotal = CountOfTheDay.Value;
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
            if (Services.Video.IsReady(Placement) != videoRewardStatus)
                EventsMngr.SendInterstitialVideoAdReady(videoRewardStatus = !videoRewardStatus);
            yield return Wait.Seconds(3);
        }
        EventsMngr.SendInterstitialVideoAdReady(false);
    }
}
