/*
 * Covers what the client tells the server about a device and what it takes back: registration, a
 * changed device id, restored progress, and replies that are broken or never come. Nearly all the
 * tests run a TestGame against the loopback server of OnlineGame, set its replies, let the game
 * run long enough for the requests to finish, then check the requests received and the state kept.
 * Restarts show what is remembered between sessions; the last test uses HttpService alone.
 */
using static Quillorant.Tests.OnlineGame;

namespace Quillorant.Tests;

public sealed class RegistrationTests : IDisposable
{
    readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    [Fact]
    public void WithoutAServerNothingIsSent()
    {
        // Address and token are the working ones and only the marker is blanked, so a request sent
        // by mistake would reach the loopback server and be counted.
        using var game = new TestGame(online.Device, change: shipped =>
            shipped with { Release = online.Connect(shipped).Release with { SuccessMarker = "" } });
        game.Run(2);
        EventsMngr.SendToServer("RatingReward", "10");
        SrvManager.instance.OnEndPlaying(SrvManager.SendToServer.True, 0, false);
        game.Run(1);

        Assert.Empty(online.Server.Requests);
    }

    [Fact]
    public void RegistersOnceForEachVersion()
    {
        // Sent as 1129, with a 9 where the 15 was, while 2.0.0 below is sent as 200.
        online.Device.Facts = online.Device.Facts with { AppVersion = "1.12.15" };
        using var game = online.Start();
        game.Restart();
        game.Run(2);

        // The second start had the same version, so a single request here proves that it didn't
        // register again.
        var request = Assert.Single(online.Sent("Registration"));
        Assert.Equal(("POST", "/Quillorant/QuillorantRegistration.php"), (request.Method, request.Path));
        Assert.Equal("application/x-www-form-urlencoded", request.ContentType);
        Assert.Equal(
            [
                ("DUI", "test-device-id"), ("Store", "NotDefined"), ("OS", "Test OS 1"), ("deviceModel", "Test model"),
                ("deviceName", "Test device"), ("deviceRes", "1280x720-LL 15.3"), ("deviceMemory", "4096"),
                ("deviceType", "Desktop"), ("devicelanguage", "EN"), ("appversion", "1129"), ("CRPT", Token),
            ],
            request.Fields);

        // A new version is what makes the next start register again, giving the second request
        // read below.
        online.Device.Facts = online.Device.Facts with { AppVersion = "2.0.0" };
        game.Restart();
        game.Run(2);
        Assert.Equal("200", online.Sent("Registration")[1]["appversion"]);
    }

    [Theory]
    [InlineData(Marker, "new-id")]
    [InlineData("Sorry", "test-device-id")]
    public void ANewDeviceIdCountsOnlyOnceTheServerHasIt(string reply, string idInUse)
    {
        using var game = online.Start();
        // The version changes along with the id because registration happens once for each
        // version; without that there would be no second registration to show which id is in use.
        online.Device.Facts = online.Device.Facts with { UniqueId = "new-id", AppVersion = "1.0.1" };
        online.Replies["UpdateDUI"] = reply;
        game.Restart();
        game.Run(2);

        Assert.Equal(
            [("oldDUI", "test-device-id"), ("newDUI", "new-id"), ("CRPT", Token)],
            Assert.Single(online.Sent("UpdateDUI")).Fields);
        Assert.Equal(idInUse, online.Sent("Registration")[1]["DUI"]);
        Assert.Equal(idInUse, Services.Prefs.GetString(Key("DUI")));
    }

    /// <summary>
    /// After 3 days away the server's 7 coins replace the 30 held. After 25 days the absence counts
    /// as long and the purse is topped up to 50.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(25, 50)]
    public void RestoresEveryLevelOnce(int daysAway, int coins)
    {
        var levels = Scene.GameSetup.Read(TestDevice.Content).Levels;
        var saved = new RootPlayerProgression
        {
            gameLevel = 3,
            remainingCoins = 7,
            moneySpent = 2,
            rated = "Yes",
            gameDateTime = online.Device.Clock.UtcNow.AddDays(-daysAway),
            PlayerProgression =
            [
                .. levels.Select((level, i) => new PlayerProgression { level = i + 1, levelUID = level.levelUID, score = 900 }),
            ],
        };
        // A score is restored only to the level with the same UID, so level 1 stays at 0 while the
        // last level gets its 900.
        saved.PlayerProgression[0].levelUID = "an older design";

        // Registered without an id, the client registers again with every result, so replies can come close together.
        online.Replies["Registration"] = """{ "RegState": "DUIisNULL Updated" }""";
        using var game = online.Start();
        game.Profile["coin"] = 30;
        online.Replies["Registration"] =
            $$"""{ "RegState": "Updated", "PurchasedCoins": 1, "Progression": {{ServerJson.Write(saved)}} }""";
        // Two results sent back to back bring two restoring replies, yet "Data restored." may be
        // logged only once, and the restart after them must not add another.
        for (int i = 0; i < 2; i++)
            SrvManager.instance.OnPlayerProgress(false, 5, 30, 1, "a", 1, "m", 9, 9, 9, 0, 0, 0, 0, -1, "");
        game.Run(2);
        game.Restart(warned: false);
        game.Run(2);

        Assert.Equal((3, coins), (game.Profile.current_level, game.Profile["coin"]));
        Assert.Equal((0, 900), (game.Profile.GetScore(1), game.Profile.GetScore(levels.Count)));
        Assert.Equal(2, Services.Prefs.GetDouble(Key("MoneySpent")));
        Assert.True(ServiceAssistant.main.rate_it_showed);
        Assert.Single(online.Device.Log.Messages, "Data restored.");
    }

    [Fact]
    public void ARestoreCutShortByQuittingComesBackAtTheNextStart()
    {
        var saved = new RootPlayerProgression { gameLevel = 5, remainingCoins = 70, gameDateTime = online.Device.Clock.UtcNow };
        online.Replies["Registration"] = $$"""
            { "ServerResponse": "{{Marker}}", "RegState": "Updated", "PurchasedCoins": 1, "Progression": {{ServerJson.Write(saved)}} }
            """;
        // Start isn't used because its two seconds would let the restore finish. After 0.3 seconds
        // the restart cuts it short, the second start registers again and restores, and the third
        // does neither, hence two registrations and one restore.
        using var game = new TestGame(online.Device, change: online.Connect);
        game.Run(0.3f);
        game.Restart();
        game.Run(2);
        game.Restart();
        game.Run(2);

        Assert.Equal((5, 70), (game.Profile.current_level, game.Profile["coin"]));
        Assert.Equal(2, online.Sent("Registration").Count);
        Assert.Single(online.Device.Log.Messages, "Data restored.");
    }

    /// <summary>
    /// Each name picks a reply in the switch below. One without an arm there is itself the body,
    /// which is how "null" is sent as a bare JSON null.
    /// </summary>
    public static TheoryData<string> Troubles =>
        ["down", "hangs", "500", "html", "null", "nulls", "wrong types", "infinity", "lone surrogate", "lone surrogate in a name",
            "deep", "40 MB"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public void ABadServerHarmsNothing(string trouble)
    {
        var never = new TaskCompletionSource();
        ServerReply reply = trouble switch
        {
            "hangs" => new ServerReply("", Gate: never.Task),
            "500" => new ServerReply(Marker, 500),
            "html" => $"<html>OK, you sent {Token}</html>",
            "nulls" => """
                { "RegState": null, "Progression": null, "email": null, "Destinations": [null],
                  "Hello": "OK", "LevelsData": null }
                """,
            "wrong types" => """{ "RR": "many", "Destinations": 4, "LevelsData": "OK" }""",
            "infinity" => """
                { "RegState": "Updated", "PurchasedCoins": 1, "Progression": { "moneySpent": 1e999 }, "Version": 1e999 }
                """,
            "lone surrogate" => """{ "RegState": "Updated", "Progression": { "rated": "Yes \ud800" }, "email": "\ud800" }""",
            "lone surrogate in a name" => """{ "\udc00": 1, "RegState": "Updated", "Hello": "OK" }""",
            "deep" => new string('[', 100_000) + new string(']', 100_000),
            "40 MB" => new string('x', 40 << 20),
            _ => trouble,
        };
        online.Server.Answer = _ => reply;
        online.Http.IsSlow = _ => trouble == "hangs";
        using var game = TestGame.Playing("R G B\nG R R\nB Y G", device: online.Device, change: shipped =>
        {
            // The address is taken while the server still stands, and only then is it shut, so the
            // game starts with an address nobody answers at. The test's own Dispose shuts it a
            // second time.
            var setup = online.Connect(shipped);
            if (trouble == "down")
                online.Server.Dispose();
            return setup;
        });
        // Swaps the top left R with the G below it, which makes the middle row R R R, so play must
        // go on whatever the server does.
        game.Swipe((0, 2), Side.Bottom);
        game.RunUntilIdle();
        Assert.True(game.Score > 0);
        game.Restart();
        game.Run(2);

        Assert.Equal(("LevelList", 50), (game.Page, game.Profile["coin"]));
        // The upper bound catches a reply being stored whole, as the 40 MB one would be.
        Assert.InRange(online.Device.Disk.Files["preferences.json"].Length, 1, 10_000);
        Assert.DoesNotContain(online.Device.Log.Messages, line => line.Contains(Token));
        // The replies left out here either bring no usable body or, like "nulls", are valid JSON
        // whose nulls are tolerated. The others must be reported both as a bad registration and as
        // bad app settings.
        if (trouble is not ("down" or "hangs" or "500" or "nulls" or "40 MB"))
        {
            game.ExpectError("OHHHH -> json: ");
            game.ExpectError("app settings are unreadable");
        }
    }

    [Fact]
    public async Task AServerThatNeverAnswersIsGivenUp()
    {
        // The gate never opens, so only the 100 ms limit passed to Send can end the wait, and it
        // must end in a state rather than an exception.
        online.Server.Answer = _ => new("", Gate: new TaskCompletionSource().Task);
        using var http = new HttpService();

        var reply = await http.Send(new(online.Server.Address, TimeSpan.FromMilliseconds(100)));

        Assert.Equal(HttpState.ConnectionTimedOut, reply.State);
    }
}
