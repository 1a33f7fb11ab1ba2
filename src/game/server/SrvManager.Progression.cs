/*
 * Keeps the player's record for the server: an entry for each level played, the items bought and a
 * separate log of boosters. PopulatePlayerProgressionList has to run before the recording methods,
 * because they write their objects out whole and would otherwise replace the stored record with a
 * nearly empty one. OnPlayerProgress turns a finished level into an attempt, then adds it or
 * merges it into the entry for that level. Both recording methods set the Stored values first and
 * then save the preferences once.
 */
namespace Quillorant;

public sealed partial class SrvManager
{
    public RootPlayerProgression rootPlayerProgression { get; private set; } = new();
    public PurchasedBoostersList rootPurchasedBoosters { get; private set; } = new();
    public PurchasedItemsList PurchasedItemsList { get; } = new();

    /// <summary>
    /// Where ReadStored gives null, the object already in memory stays, so neither property becomes
    /// null.
    /// </summary>
    public void PopulatePlayerProgressionList()
    {
        rootPlayerProgression = ServerJson.ReadStored<RootPlayerProgression>(Stored.Progression) ?? rootPlayerProgression;
        rootPurchasedBoosters = ServerJson.ReadStored<PurchasedBoostersList>(Stored.BoosterLog) ?? rootPurchasedBoosters;
    }

    /// <summary>Records the end of a level for the next upload.</summary>
    public void OnPlayerProgress(
        bool p_win, int p_lives, int p_coin, int p_gameLevel, string? p_levelUID, int p_level, string p_limitation, int p_steps,
        int p_timeElapsed, int p_levelPlayingTimeTotal, int p_stars, int p_score, int p_scoreReachedBeforeAutoDestruction,
        int p_gameScore, int p_autoDestructionTime, string p_usedBoostersList)
    {
        // An earlier reply said that the device had no id. Now that there is a valid one, the
        // server is asked again.
        if (Stored.RegisteredWithoutId.Value && isValidDUI())
            CheckRegistration();

        var root = rootPlayerProgression;
        (root.gameLives, root.remainingCoins, root.gameScore, root.gameLevel) = (p_lives, p_coin, p_gameScore, p_gameLevel);
        (root.rated, root.ratedVersion) = (Stored.RatedState.Value, Stored.RatedVersion.Value);
        // A running sum, unlike the fields above, which take the latest value.
        root.gamePlayingTime += p_levelPlayingTimeTotal;
        root.gameDateTime = Services.Clock.UtcNow;

        var attempt = new PlayerProgression(
            p_levelUID, p_level, FormattableString.Invariant($"{p_limitation}{p_steps}"), p_timeElapsed, p_score,
            p_scoreReachedBeforeAutoDestruction, p_stars, p_win, BoostersIn(p_usedBoostersList));
        // The level number is the key, so a level already listed never gets a second entry here; a
        // redesigned level reuses its old one, which Merge resets.
        if (root.PlayerProgression.Find(entry => entry.level == p_level) is { } known)
            Merge(known, attempt, p_autoDestructionTime);
        else
            root.PlayerProgression.Add(attempt);

        Stored.TotalScore.Set(root.gameScore);
        StoreProgression();
        Services.Prefs.Save();
    }

    public void OnItemPurchased(
        string p_itemName, string p_itemPrice, string p_package, string p_BStoreCalledFrom, int p_goodCount,
        int p_initialCredits, string receipt, string transactionID)
    {
        var items = rootPlayerProgression.PurchasedItems;
        if (items.Find(item => item.itemName == p_itemName) is { } bought)
            bought.Add(p_goodCount, appVersion, p_package, p_BStoreCalledFrom);
        else
            items.Add(new(p_itemName, p_goodCount, appVersion, p_package, p_BStoreCalledFrom));

        // The same purchase is counted again here by name alone. Buying 5 of a booster logged with
        // 3 leaves one entry with 8.
        var boosters = rootPurchasedBoosters.BoosterItems;
        if (boosters.Find(booster => booster.boosterName == p_itemName) is { } logged)
            logged.purchasedNumber += p_goodCount;
        else
            boosters.Add(new(p_itemName, p_goodCount));

        StoreProgression();
        Stored.BoosterLog.Set(ServerJson.Write(rootPurchasedBoosters));
        Services.Prefs.Save();
    }

    // Wins keep the fewest steps and the shortest time, and losses the most.
    void Merge(PlayerProgression entry, PlayerProgression attempt, int autoDestructionTime)
    {
        // A new levelUID under the same number means another layout, so old results no longer
        // compare. The reset copies the attempt's steps and time, which makes the two comparisons
        // below find equal values and change nothing.
        bool isRedesigned = entry.levelUID != attempt.levelUID;
        if (isRedesigned)
        {
            (entry.win, entry.played, entry.score, entry.stars, entry.autoDestructionTime) = (0, 0, 0, 0, -1);
            (entry.levelUID, entry.steps, entry.timeElapsed) = (attempt.levelUID, attempt.steps, attempt.timeElapsed);
            entry.scoreReachedBeforeAutoDestruction = attempt.scoreReachedBeforeAutoDestruction;
        }

        bool won = attempt.win > 0;
        // With 20 steps stored, a win in 15 stores 15, a loss at 15 changes nothing and a loss at
        // 25 stores 25.
        if (won ? attempt.StepCount() < entry.StepCount() : attempt.StepCount() > entry.StepCount())
            entry.steps = attempt.steps;
        if (won ? attempt.timeElapsed < entry.timeElapsed : attempt.timeElapsed > entry.timeElapsed)
            entry.timeElapsed = attempt.timeElapsed;
        if (won)
        {
            entry.win++;
            entry.autoDestructionTime = Math.Max(entry.autoDestructionTime, autoDestructionTime);
            entry.usedBoosters = attempt.usedBoosters;
            // The reset has already copied the attempt's scoreReachedBeforeAutoDestruction, so the
            // comparison alone would be false and a redesigned level would keep its score of 0.
            if (isRedesigned || entry.scoreReachedBeforeAutoDestruction < attempt.scoreReachedBeforeAutoDestruction)
            {
                (entry.score, entry.stars) = (attempt.score, attempt.stars);
                entry.scoreReachedBeforeAutoDestruction = attempt.scoreReachedBeforeAutoDestruction;
            }
        }
        entry.played++;
        entry.Stamp(appVersion);
    }

    /// <summary>
    /// Empty or unreadable text gives an empty list, so a bad booster list doesn't cost the player
    /// the attempt.
    /// </summary>
    static List<UsedBoosters> BoostersIn(string json) =>
        json != "" && ServerJson.TryRead(json, out List<UsedBoosters>? used, out _) ? used : [];

    void StoreProgression() => Stored.Progression.Set(ServerJson.Write(rootPlayerProgression));
}
