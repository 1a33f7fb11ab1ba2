using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillorant.Playtest;

// What the server has been told and has confirmed. It reads and writes its records itself, not as the game does.
sealed partial class FickleServer
{
    /// <summary>The progress of a player who has played on another device: a level, some coins, a score.</summary>
    Copy held = new(
        dice.Range(1, levels.Count + 1), dice.Range(0, 400), 0, ToTheSecond(clock.UtcNow.AddDays(-dice.Pick(1, 19, 21, 60))),
        dice.Pick(0, 5), "", [new(1, levels[0].levelUID ?? "", 5000)]);

    /// <summary>What a player's progress is to the server.</summary>
    public sealed record Copy(
        int Level, int Coins, int Score, DateTime Date, double MoneySpent, string Rated, List<(int Level, string Uid, int Score)> Bests);

    /// <summary>For each level, the results whose confirmation has reached the game.</summary>
    public Dictionary<int, int> Confirmed { get; } = [];

    /// <summary>
    /// The copies of progress in answers that have reached the game in this run, in the order they did and with the step,
    /// each with a word that a restore may follow.
    /// </summary>
    public List<(long Step, Copy Copy)> Delivered { get; } = [];

    /// <summary>An upload that the server answers with its word of success is taken whole. Gives the results it holds.</summary>
    Dictionary<int, int>? Keep(HttpCall call)
    {
        string text = call.Fields!.FirstOrDefault(field => field.Name == "Progression").Value ?? "";
        if (text == "" || JsonNode.Parse(text) is not JsonObject sent)
            return null;
        var bests = held.Bests;
        Dictionary<int, int> results = [];
        foreach (var entry in sent["PlayerProgression"]?.AsArray().OfType<JsonObject>() ?? [])
        {
            var (level, uid, score) = ((int)entry["level"]!, (string?)entry["levelUID"] ?? "", (int)entry["score"]!);
            results[level] = results.GetValueOrDefault(level) + (int)entry["played"]!;
            int at = bests.FindIndex(best => (best.Level, best.Uid) == (level, uid));
            if (at < 0)
                bests.Add((level, uid, score));
            else
                bests[at] = (level, uid, Math.Max(score, bests[at].Score));
        }
        var date = DateTime.Parse((string)sent["gameDateTime"]!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        held = new((int)sent["gameLevel"]!, (int)sent["remainingCoins"]!, (int)sent["gameScore"]!, ToTheSecond(date),
            (double)sent["moneySpent"]!, (string?)sent["rated"] ?? "", bests);
        journal.Count("uploads kept", $"{sent["PlayerProgression"]?.AsArray().Count} levels");
        return results;
    }

    /// <summary>The server sends its dates to the second.</summary>
    static DateTime ToTheSecond(DateTime date) => new(date.Ticks - date.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    static string Write(Copy copy) => new JsonObject
    {
        ["gameLevel"] = copy.Level,
        ["remainingCoins"] = copy.Coins,
        ["gameScore"] = copy.Score,
        ["gameDateTime"] = copy.Date.ToString("s", CultureInfo.InvariantCulture),
        ["moneySpent"] = copy.MoneySpent,
        ["rated"] = copy.Rated,
        ["PlayerProgression"] = new JsonArray([.. copy.Bests.Select(best =>
            new JsonObject { ["levelUID"] = best.Uid, ["level"] = best.Level, ["score"] = best.Score })]),
    }.ToJsonString();
}
