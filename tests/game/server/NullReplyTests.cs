/*
 * Feeds the game replies with nulls in them and checks that the values beside the nulls still take
 * effect. Each row names a script, its reply and the coins before and after; the test seeds the
 * device's preferences, hands the reply to OnlineGame and starts the game, whose opening requests
 * fetch it. What is checked next depends on the script. The helpers at the end build the JSON
 * around the fragment under test.
 */
using static Quillorant.Tests.OnlineGame;

namespace Quillorant.Tests;

/// <summary>A server that keeps no value for a field sends it as null. That field keeps its default, and the rest applies.</summary>
public sealed class NullReplyTests : IDisposable
{
    /// <summary>
    /// With this date 30 coins give way to the server's 7, so it doesn't count as a long absence.
    /// </summary>
    const string Recent = "\"gameDateTime\": \"2030-06-01T12:00:00Z\"";

    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    /// <summary>Which reply, with a null of which kind, and the coins before and after the start that reads it.</summary>
    public static TheoryData<string, string, int, int> Replies => new()
    {
        // A null date counts as a long absence, which tops up a small purse.
        { "Registration", Restore("\"gameDateTime\": null"), 30, 50 },
        { "Registration", Restore("\"gameDateTime\": null"), 80, 7 },
        { "Registration", Restore(Recent), 30, 7 },
        { "Registration", Restore(Recent, top: "\"RR\": null, \"PurchasedCoins\": 1,"), 30, 7 },
        { "Registration", Restore($"{Recent}, \"moneySpent\": null, \"gameCoins\": null, \"rated\": null"), 30, 7 },
        { "Registration", Restore($"{Recent}, \"PurchasedItems\": null, \"PlayerProgression\": [null]"), 30, 7 },
        { "Registration", Restore(Recent, entry: "\"stars\": null, \"win\": null, \"usedBoosters\": [{ \"value\": null }]"), 30, 7 },
        { "AppInfo", Settings(Update("\"MustUpdate\": null, \"MustUpdateForVersionsLessThan\": null")), 30, 30 },
        { "AppInfo", Settings(Update("\"AllowRating\": null, \"AdsCountries\": [null], \"OtherApps\": null")), 30, 30 },
        { "AppInfo", Settings(Update("\"UpdateAlert\": null"), more: "\"LevelsVersion\": null, \"email\": null,"), 30, 30 },
        { "LevelsData", Overrides("\"Force\": null, \"LevelFromWhereCanRemotlyChangeData\": null"), 30, 30 },
        { "LevelsData", Overrides("\"JsonVersion\": null", level: "\"Colors\": null, \"FirstStar\": null, \"level\": null"), 30, 30 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void ANullKeepsItsFieldsDefaultAndTheRestOfTheReplyApplies(string script, string reply, int coins, int coinsAfter)
    {
        var levels = Scene.GameSetup.Read(TestDevice.Content).Levels;
        // Saved before the game starts, so that the start finds level 1 and the row's coins. A
        // reply that went unread would leave these in place.
        var prefs = online.Device.OpenPrefs();
        prefs.SetInt(Key("FirstPass"), 1);
        prefs.SetInt("Profile_current_level", 1);
        prefs.SetString("Profile_inventory", $"coin:{coins};live:5");
        prefs.Save();
        // The overrides are reached by way of the app settings, which here announce the same
        // levels version, 20000, that the overrides carry.
        if (script == "LevelsData")
            online.Replies["AppInfo"] = Settings("\"Version\": 100", "\"LevelsVersion\": 20000,");
        // Scores and overrides are matched to levels by UID, so the placeholders become those of
        // the shipped levels 1 and 2.
        online.Replies[script] = reply.Replace("UID1", levels[0].levelUID).Replace("UID2", levels[1].levelUID);
        using var game = online.Start();

        Assert.Equal(coinsAfter, game.Profile["coin"]);
        switch (script)
        {
            case "Registration":
                Assert.Equal((4, 900), (game.Profile.current_level, game.Profile.GetScore(1)));
                Assert.Single(online.Device.Log.Messages, "Data restored.");
                Assert.Equal(SrvManager.instance.appVersion, Services.Prefs.GetInt(Key("CurrentVersionRegistredOnServer")));
                // Only the row with a null RR leaves the rating gift open; the 1 in the others
                // closes it.
                Assert.Equal(reply.Contains("\"RR\": null"), Services.Prefs.GetBool(Key("OKGiveRatingGift")));
                break;
            case "AppInfo":
                Assert.Equal("Update", game.Page);
                Assert.Contains("More gardens", game.Texts());
                // A null MustUpdate must not turn the update into a forced one, so the page can
                // still be closed.
                Assert.NotNull(game.FindControl("close"));
                break;
            case "LevelsData":
                Level.LoadLevel(2, false);
                // The limit of 77 comes from the "m77" that follows a null entry in the list.
                Assert.Equal(77, LevelProfile.main.limit);
                break;
        }
    }

    /// <summary>
    /// The fragment in top brings its own trailing comma, while saved and entry must not end in
    /// one. Level 4, 7 coins and score 900 are what the test looks for.
    /// </summary>
    static string Restore(string saved, string top = "\"RR\": 1, \"PurchasedCoins\": 1,", string entry = "\"stars\": 3") => $$"""
        { "ServerResponse": "{{Marker}}", "RegState": "Updated", {{top}}
          "Progression": { "gameLevel": 4, "remainingCoins": 7, {{saved}},
            "PlayerProgression": [{ "level": 1, "levelUID": "UID1", "score": 900, {{entry}} }] } }
        """;

    static string Update(string more) => $"\"Version\": 130, \"UpdateNote\": \"More gardens\", {more}";

    static string Overrides(string more, string level = "\"Colors\": 5") => $$"""
        { "Hello": "OK", "LevelsVersion": 20000, {{more}},
          "LevelsData": [null, { "levelUID": "UID2", "steps": "m77", {{level}} }] }
        """;
}
