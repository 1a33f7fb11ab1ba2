/*
 * Turns events of the game into named reports with key and value pairs, and hands them at once to
 * Services.Analytics.Report. The methods here keep no state. AreAllWanted reads a switch from the
 * server manager, but no report method looks at it, so leaving out an optional event is up to the
 * caller. ItemAcquired and ItemSpent both take their common fields from Transaction, so a change
 * there alters both reports.
 */
namespace Quillorant;

/// <summary>Every event that the game reports, in the names by which the analytics service knows it.</summary>
static class AnalyticsEvents
{
    /// <summary>Whether the server has asked for the optional events too.</summary>
    public static bool AreAllWanted => SrvManager.instance.EnableCustomEventsAnayltics;

    public static void FirstInteraction() => Services.Analytics.Report("first_interaction");

    public static void ScreenVisit(string screen) => Services.Analytics.Report("screen_visit", ("screen_name", screen));

    public static void AchievementShared() =>
        Services.Analytics.Report("social_share", ("share_type", "achievement"), ("social_network", "none"));

    public static void ItemAcquired(string context, int amount, string id, int balance) =>
        Services.Analytics.Report("item_acquired", Transaction(context, amount, id, balance));

    /// <summary>
    /// The spread puts the five fields of Transaction first and adds two more, which makes seven in
    /// one flat array.
    /// </summary>
    public static void ItemSpent(string context, int amount, string id, int balance, int level) =>
        Services.Analytics.Report("item_spent",
            [.. Transaction(context, amount, id, balance), ("item_type", ""), ("level", level)]);

    public static void LevelQuit(int level) => Services.Analytics.Report("level_quit", ("level_index", level));

    /// <summary>
    /// One call makes one report: won picks the name, and the same seven fields follow for a win
    /// and a loss.
    /// </summary>
    public static void LevelEnded(
        int level, bool won, string limitLetter, int limit, int stepsUsed, int scoreBeforeDetonation, int score, int stars) =>
        Services.Analytics.Report(won ? "level_complete" : "level_fail",
            ("level_index", level), ("levelLimitation", limitLetter), ("levelStepsLimits", limit),
            ("userStepsToClearLevel", stepsUsed), ("scoreReachedBeforeAutoDestruction", scoreBeforeDetonation),
            ("score", score), ("numberOfStars", stars));

    static (string, object)[] Transaction(string context, int amount, string id, int balance) =>
        [("currency_type", "soft"), ("transaction_context", context), ("amount", amount), ("item_id", id), ("balance", balance)];
}
