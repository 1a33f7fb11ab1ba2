/*
 * Asks the player for a rating and acts on the answer. The prompt opens by chance when the map
 * comes to rest, or ahead of a page that a caller names; both paths set rate_it_showed, which
 * blocks further prompts. Answers are reported to SrvManager, and most lead through CloseRating to
 * the gift page or back to the top of the back stack. Coins are paid in OKGetGift, while the
 * stored claim is still due.
 */
using Qest.Utils;

namespace Quillorant;

public sealed partial class ServiceAssistant
{
    public const int RatingGiftCoins = 10;

    /// <summary>The prompt was shown in this run, or the player has answered it for good.</summary>
    public bool rate_it_showed { get; set; }
    public bool allow_rating { get; set; }

    bool MayAskForRating => !rate_it_showed && allow_rating
        && ProfileAssistant.main.local_profile.current_level >= Stored.AllowRatingFromLevel.Value
        && Stored.LastLevelWentWell.Value;

    /// <summary>Back on the map, asks seven times out of ten.</summary>
    public void ShowRateItDecider()
    {
        // The dice are thrown only if the prompt is allowed. A low throw leaves rate_it_showed
        // unset, so the next return to the map tries again.
        if (!MayAskForRating || Dice.Play.Value() < 0.3f)
            return;
        UIAssistant.main.ShowWithoutAddToStack("RateIt");
        rate_it_showed = true;
    }

    /// <returns>Whether the prompt is shown; the page given follows it.</returns>
    public bool ShowRateItDecider(string pageToShowAfterClosingRating)
    {
        if (!MayAskForRating)
            return false;
        // The page is put on the stack without being shown. Closing the prompt or the gift page
        // then opens it through ShowPreviousPage(0).
        UIAssistant.main.AddToStackAndShowNext(pageToShowAfterClosingRating, "RateIt");
        rate_it_showed = true;
        return true;
    }

    public void RateIt(bool giftReward)
    {
        Services.Links.Open(StorePage());
        // OnCreate reads this 1 back into rate_it_showed, so later runs don't ask.
        Stored.Rated.Set(1);
        SrvManager.instance.OnRate(SrvManager.Rate.Yes);
        CloseRating(giftReward);
    }

    public void Later()
    {
        // Stored.Rated isn't touched, so a later run may ask again.
        SrvManager.instance.OnRate(SrvManager.Rate.Later);
        CloseRating(withGift: false);
    }

    public void NoThanks()
    {
        Stored.Rated.Set(1);
        SrvManager.instance.OnRate(SrvManager.Rate.No);
        CloseRating(withGift: false);
    }

    public void EmailUs(bool withReward)
    {
        SrvManager.instance.OnRate(SrvManager.Rate.Contact);
        Email.SendEmail(false);
        // Without a reward the prompt stays open, and its other answers can still be given.
        if (!withReward)
            return;
        Stored.Rated.Set(1);
        CloseRating(withGift: true);
    }

    public void OKGetGift()
    {
        if (Stored.RatingGiftIsDue.Value)
        {
            // Cleared first, so that the coins and the end of the claim reach the disk together.
            Stored.RatingGiftIsDue.Set(false);
            EventsMngr.SendToServer("RatingReward", $"{RatingGiftCoins}");
            ProfileAssistant.main.local_profile[ItemId.Coin] += RatingGiftCoins;
            ItemCounter.RefreshAll();
            UserProfileUtils.WriteProfileOnDevice(ProfileAssistant.main.local_profile);
        }
        // Zero steps, because the gift page was never stacked: the top is already the page to
        // return to.
        UIAssistant.main.ShowPreviousPage(0);
    }

    static void CloseRating(bool withGift)
    {
        // Once the gift has been claimed, the reward page is skipped.
        if (withGift && Stored.RatingGiftIsDue.Value)
            UIAssistant.main.ShowWithoutAddToStack("RateGiftReward");
        else
            UIAssistant.main.ShowPreviousPage(0);
    }

    IEnumerator ConsiderRatingOnMap(string page)
    {
        if (page != "LevelList")
            yield break;
        // The page event is raised in the middle of Switch; waiting a step lets that finish first.
        yield return null;
        yield return CPanel.UntilAtRest();
        yield return null;
        // The player may have left the map during the waits, so it is checked again.
        if (IsRestingOnMap())
            ShowRateItDecider();
    }
}
