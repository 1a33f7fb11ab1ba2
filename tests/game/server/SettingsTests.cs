/*
 * Checks how the game acts on the settings that a server sends it: level overrides, the country
 * request, the update page, the support address and the rating gift. Replies are set by request
 * name in the shared OnlineGame before a start or restart, since that is when the game asks for
 * them. The tests then click through the pages and read back what was sent, opened or stored.
 * xUnit builds a new instance for each test case, so replies and recorded requests do not leak
 * between cases, and Dispose runs after the game in the test has gone.
 */
using static Quillorant.Tests.OnlineGame;

namespace Quillorant.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    [Fact]
    public void OverridesChangeLevelsNotYetReachedAndOutliveABadDownload()
    {
        // Every shipped level gets the same override, "m77", which shows up further down as a
        // limit of 77 and so tells an overridden level from an untouched one.
        var overrides = Scene.GameSetup.Read(TestDevice.Content).Levels
            .Select(level => new LevelsData { levelUID = level.levelUID, steps = "m77" });
        online.Replies["AppInfo"] = Settings("\"Version\": 100", "\"LevelsVersion\": 20000,");
        online.Replies["LevelsData"] =
            ServerJson.Write(new LevelsDataFromServer { Hello = "OK", LevelsVersion = 20000, LevelsData = [.. overrides] });
        using var game = online.Start();
        game.Restart();
        game.Run(1);
        Assert.Single(online.Sent("LevelsData"));

        // The higher LevelsVersion makes the game ask again, and this time the reply is no
        // document. The failed read must be reported without wiping the overrides that were stored
        // before.
        online.Replies["AppInfo"] = Settings("\"Version\": 100", "\"LevelsVersion\": 20001,");
        online.Replies["LevelsData"] = "OK, but no document";
        game.Restart();
        game.Run(1);
        game.ExpectError("overrides are unreadable");
        // With empty settings the last run has no level version to act on, so a limit of 77 can
        // only come from what the device kept.
        online.Replies["AppInfo"] = "{}";
        game.Restart();

        // Level 1 has already been reached and keeps its own limit; level 2 has not and takes the
        // override. The Select is lazy, so the levels load in order while Assert.Equal walks
        // through it.
        Assert.Equal([false, true], new[] { 1, 2 }.Select(number =>
        {
            game.Run(1);
            Level.LoadLevel(number, false);
            return LevelProfile.main.limit == 77;
        }));
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    public void TheCountryIsAskedForEveryTenDays(int days, int requests)
    {
        using var game = online.Start();
        // The first start sends one request. A restart after 9 days adds none, and one after
        // exactly 10 days adds the second, so the limit is inclusive.
        game.Restart(after: TimeSpan.FromDays(days));

        Assert.Equal(requests, online.Sent("getGeoIP").Count);
        Assert.Equal(("/getGeoIP.php", "NotDefined"), (online.Sent("getGeoIP")[0].Path, online.Sent("getGeoIP")[0]["Store"]));
        game.Click("gear");
        game.Run(0.5f);
        Assert.Contains(game.Draw(), item => item.Sprite?.Name == "icons/partner");
    }

    [Theory]
    [InlineData("\"MustUpdate\": false", false)]
    [InlineData("\"MustUpdate\": true", true)]
    [InlineData("\"MustUpdate\": true, \"MustUpdateForVersionsLessThan\": 100", false)]
    public void OnlyACompulsoryUpdateCannotBeClosedAndComesBack(string rule, bool isCompulsory)
    {
        // The running game is version 1.0.0, or 100. In the third case an update is compulsory
        // only below 100, so 100 itself still gets a page that can be closed.
        online.Replies["AppInfo"] = Settings($"\"Version\": 130, \"UpdateNote\": \"More gardens\", {rule}");
        using var game = online.Start();

        Assert.Equal("Update", game.Page);
        Assert.Contains("Version 1.3.0 is here!", game.Texts());
        Assert.Contains("More gardens", game.Texts());
        Assert.Equal(isCompulsory, game.FindControl("close") == null);

        game.Click("Update/Get");
        game.Restart();
        game.Run(2);
        Assert.Equal(isCompulsory ? "Update" : "LevelList", game.Page);
    }

    [Theory]
    [InlineData("care@example.org", "care@example.org")]
    [InlineData("care@example.org?bcc=thief@example.org", "help@example.org")]
    [InlineData("care@example.org\\nBcc: thief@example.org", "help@example.org")]
    public void SupportMailGoesToOnePlainAddress(string contact, string recipient)
    {
        // The "\\n" in the third case reaches the JSON as an escape and is read as a real line
        // break, which would start a new mail header. Like the "?bcc=" case, it must fall back to
        // the shipped address.
        online.Replies["AppInfo"] = $$"""{ "email": "{{contact}}" }""";
        using var game = new TestGame(online.Device, change: shipped =>
            online.Connect(shipped with { Release = shipped.Release with { SupportAddress = "help@example.org" } }));
        game.Click("gear");
        game.Run(0.5f);
        game.Click("mail");

        Assert.StartsWith(
            $"mailto:{recipient}?subject=Feedback%3A%20Quillorant%20v1.0.0&body=Feedback%3A%0A%0A%0A%0AMy%20device%20details",
            Assert.Single(online.Device.Links.Opened));
    }

    [Fact]
    public void RatingPaysItsGiftOnceAndLeadsOnToTheLevel()
    {
        online.Replies["Registration"] = $$"""{ "ServerResponse": "{{Marker}}", "RR": 0 }""";
        online.Replies["AppInfo"] = Settings("\"AllowRatingFromLevel\": 1");
        using var game = online.Start();
        game.Restart();
        game.Run(1);
        Services.Prefs.SetBool(Key("GoodLevelExprience"), true);

        Level.LoadLevel(1, canTryToShowRateIt: true);
        game.Click("Rating/Rate");
        game.Click("OK");
        // A second request for the gift, straight after the click on OK, must not pay again: the
        // 60 coins below include the gift of 10 once, where a second one would make 70.
        ServiceAssistant.main.OKGetGift();
        game.RunUntilPage("LevelSelectedPopup");
        game.Restart(warned: false);

        Assert.Equal(60, game.Profile["coin"]);
        Assert.True(ServiceAssistant.main.rate_it_showed);
        Assert.Equal(
            [("key", "RatingReward"), ("value", "10"), ("DUI", "test-device-id"), ("CRPT", Token)],
            Assert.Single(online.Sent("SendVal")).Fields);
    }
}
