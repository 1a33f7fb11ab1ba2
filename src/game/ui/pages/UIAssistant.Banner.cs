/*
 * Decides which pages have a banner and sends the wish out through EventsMngr. Page changes and
 * device rotations both call setBannerAdsVisibility, which judges currentPage and the screen's
 * shape. Whether a banner really shows is a separate flag, set when the ad event reports it.
 */
using Qest;

namespace Quillorant;

public sealed partial class UIAssistant
{
    const float LargestPhoneInches = 7.8f;

    public bool isBannerAdVisible { get; private set; }

    /// <summary>A screen held sideways that is too small to spare room for a banner beside the board.</summary>
    public static bool IsSmallLandscape =>
        Screen.Width > Screen.Height && VYKOBJECT.getScreenPhysicalSize() <= LargestPhoneInches;

    public bool IsBannerPopup => currentPage is "YouWin" or "YouLose" or "NoMoreMoves" or "Pause"
        or "LevelSelectedPopup" or "NotEnoughLifes" or "TargetModeDescription" or "Loading";

    public void setBannerAdsVisibility()
    {
        EventsMngr.SendShowBannerAds(WantsBanner());
        EventsMngr.SendShowInterstitialBannerAd(currentPage == "Loading");
    }

    bool WantsBanner()
    {
        // Off the desktop the board has a banner only in landscape on a screen larger than the
        // phone limit.
        if (!VYKOBJECT.isDesktop)
            return IsBannerPopup || (currentPage == "Field" && Screen.Width > Screen.Height && !IsSmallLandscape);
        return VYKOBJECT.currentDeviceOrientation == ODeviceOrientation.Landscape ? currentPage == "Field" : IsBannerPopup;
    }
}
