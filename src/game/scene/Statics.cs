namespace Quillorant.Scene;

/// <summary>Forgets the last run, so that another can start in the same process.</summary>
static class Statics
{
    public static void Reset()
    {
        // Core
        EventsMngr.ResetStatics();
        UniqueIdRegistry.Mapping.Clear();
        Utils.waitingStatus = "";

        // Board
        LevelProfile.main = null!;
        FieldAssistant.ResetStatics();

        // Levels and play
        Level.all.Clear();
        SessionAssistant.InterstitialVideoAdReady = false;

        // Boosters and shop
        BoosterButton.boosterSelectedId = TamselStoreAssistant.BStoreCalledFrom = "";
        BoosterShake.busy = false;
        SUBoosterButton.bag.Clear();

        // Wheels and reminders
        Qest.SpinWheel.SpinWheelManager.ResetStatics();
        (SpinWheel._spinCost, SpinWheel.lastReward) = (0, "");

        // Pages
        UIAssistant.ResetStatics();
        CPanel.uiAnimation = 0;

        // Display
        ItemCounter.ResetStatics();
        XelboLabel.ResetStatics();
        ScoreBar.ResetStatics();
        FieldArea.ResetStatics();
        FieldBackground.background = null;

        // Map and sound
        AudioAssistant.mixBuffer.Clear();

        // Server and ads
        Qest.Ads.AdMobMngr.ResetStatics();
    }
}
