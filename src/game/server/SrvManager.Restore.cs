/*
 * Merges the progress from the registration reply into the local profile, totals and level scores.
 * ApplyRegistration starts the routine once the reply is in rootJsonResponse. The merged data is
 * stored before the map is refreshed and OnDataRestored goes out, so that listeners find the final
 * state.
 */
namespace Quillorant;

public sealed partial class SrvManager
{
    const int WelcomeBackCoins = 50;
    static readonly TimeSpan LongAbsence = TimeSpan.FromDays(20);

    Routine? restore;

    /// <summary>Brings back, once after an installation, the progress that the server holds for this device.</summary>
    IEnumerator restorePlayerProgression()
    {
        // Kept in a local, so a newer reply that arrives during the wait doesn't change what is
        // restored.
        var saved = rootJsonResponse.Progression;
        Stored.FirstPass.Set(1);
        yield return Wait.Seconds(0.5f);

        var profile = ProfileAssistant.main.local_profile;
        RestoreProfile(profile, saved);
        RestoreTotals(saved);
        RestoreScores(profile, saved);

        // The mark goes to disk with the profile, so a restore is never half recorded.
        Stored.ProgressionRecovered.Set(true);
        // ApplyRegistration leaves the version unmarked while a restore runs, so it is marked
        // here.
        MarkVersionRegistered();
        StoreProgression();
        ProfileAssistant.main.SaveUserInventory();
        ItemCounter.RefreshAll();
        UserProfileUtils.WriteProfileOnDevice(profile);
        LevelMap.main.UpdateMapParameters();
        LevelMap.main.Refresh();
        EventsMngr.SendOnDataRestored();
        Log.Info("Data restored.");
    }

    static void RestoreProfile(UserProfile profile, RootPlayerProgression saved)
    {
        bool wasLongAway = Services.Clock.UtcNow - saved.gameDateTime > LongAbsence;
        // After 25 days away, 30 coins on the device become 50; with 80, the saved amount is
        // taken, or 0 if that is negative.
        bool isWelcomedBack = wasLongAway && profile[ItemId.Coin] < WelcomeBackCoins;
        profile[ItemId.Coin] = isWelcomedBack ? WelcomeBackCoins : Math.Max(0, saved.remainingCoins);
        // Level and score move together, and only upwards.
        if (profile.current_level < saved.gameLevel)
            (profile.current_level, profile.gameScore) = (saved.gameLevel, saved.gameScore);
    }

    void RestoreTotals(RootPlayerProgression saved)
    {
        var own = rootPlayerProgression;
        // Coins, time and money are sums, so a second restore would count them twice;
        // ProgressionRecovered prevents that. The score takes the larger value.
        own.gameCoins += saved.gameCoins;
        own.gameScore = Math.Max(own.gameScore, saved.gameScore);
        own.gamePlayingTime += saved.gamePlayingTime;
        own.moneySpent += saved.moneySpent;
        Stored.MoneySpent.Set(own.moneySpent);
        EventsMngr.SendTotalSpentMoneyUpdated(own.moneySpent);
        if (saved.rated.Contains("Yes"))
        {
            Stored.Rated.Set(1);
            (own.rated, own.ratedVersion) = ("Yes", saved.ratedVersion);
        }
    }

    static void RestoreScores(UserProfile profile, RootPlayerProgression saved)
    {
        foreach (var entry in saved.PlayerProgression)
        {
            // The levelUID must match too, because a redesigned level keeps its number but not its
            // old scores.
            if (entry.score > 0 && Level.all.TryGetValue(entry.level, out var level) && level.levelUID == entry.levelUID)
                profile.SetScore(entry.level, entry.score);
        }
    }
}
