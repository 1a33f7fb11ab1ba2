/*
 * Checks that the player's goods, levels, scores and dates survive being stored and read back. The
 * tests change the profile, or the raw preferences beneath it, on a TestGame, then restart it and
 * look at what the next start makes of them. Some also compare the stored text itself, so a change
 * of format shows up here.
 */
namespace Quillorant.Tests;

public class ProfileTests
{
    [Fact]
    public void TheFirstGoodsComeExactlyOnceWhicheverWriteIsTheLastBeforeACrash()
    {
        // Each round lets the disk take one more operation before it refuses: with 2, left goes 2,
        // 1, 0 and the third call is the first to fail.
        for (int operations = 0; operations < 20; operations++)
        {
            var device = new TestDevice();
            int left = operations;
            device.Disk.Fails = () => left-- <= 0;
            using var game = new TestGame(device);
            device.Disk.Fails = () => false;
            device.Log.Errors.Clear();

            game.Restart(warned: false);
            Assert.Equal((50, 5, 3), (game.Profile["coin"], game.Profile["live"], game.Profile["spoon"]));

            // Spending down to 7 tells a kept purse from a gift handed out again, which would
            // bring back 50.
            game.Profile["coin"] = 7;
            game.Restart();
            Assert.Equal(7, game.Profile["coin"]);
        }
    }

    [Fact]
    public void QuittingKeepsProgressInTheStoredForm()
    {
        using var game = new TestGame();
        game.Profile.inventory = new() { ["coin"] = 120, ["live"] = 5, ["spoon"] = 3 };
        game.Profile.current_level = 3;
        // The lower second score for level 2 is dropped, so the sum is 150 + 320 = 470.
        foreach (var (level, score) in new[] { (1, 150), (2, 320), (2, 300) })
            game.Profile.SetScore(level, score);
        Assert.Equal(470, game.Profile.gameScore);
        Assert.Equal(0, game.Profile["unheard of"]);

        game.Restart();

        var prefs = game.Device.OpenPrefs();
        Assert.Equal("coin:120;live:5;spoon:3", prefs.GetString("Profile_inventory"));
        Assert.Equal("1:150;2:320", prefs.GetString("Profile_score"));
        Assert.Equal((3, 320, 0), (game.Profile.current_level, game.Profile.GetScore(2), game.Profile.gameScore));
        Assert.Equal(DateTimeKind.Utc, game.Profile.lastSave.Kind);
    }

    /// <summary>
    /// A life takes 30 minutes, up to 5 lives: 75 minutes give two and leave 15 to the next. Ten
    /// lives are neither added to nor cut. With the clock set back 40 days nothing is gained, and
    /// the wait is held to 21 days.
    /// </summary>
    [Theory]
    [InlineData(1, 29, 1, 1)]
    [InlineData(1, 75, 3, 15)]
    [InlineData(3, 100_000, 5, 30)]
    [InlineData(10, 75, 10, 30)]
    [InlineData(2, -40 * 24 * 60, 2, 21 * 24 * 60)]
    public void LivesComeBackWhileTheGameIsClosed(int lives, int minutesAway, int livesAfter, int minutesToNext)
    {
        using var game = new TestGame();
        game.Profile["live"] = lives;
        game.Restart(after: TimeSpan.FromMinutes(minutesAway));

        Assert.Equal(livesAfter, game.Profile["live"]);
        Assert.Equal(minutesToNext, (game.Profile.next_life_time - Services.Clock.Now).TotalMinutes, 0.1);
    }

    [Fact]
    public void TheNextLifeIsStoredAsAnInstantSoTravellingNeitherHastensNorDelaysIt()
    {
        var device = new TestDevice { Clock = { Zone = ZoneAt(-5) } };
        using var game = new TestGame(device);
        game.Profile["live"] = 0;
        // Local time is five hours behind UTC, so this is the UTC instant. It is stored as its
        // ticks with the top bit set, as DateTime.ToBinary marks a local time.
        var due = game.Profile.next_life_time.AddHours(5);
        game.Stage.Quit();
        Assert.Equal($"{due.Ticks | long.MinValue}", device.OpenPrefs().GetString("Profile_next_life_time"));

        device.Clock.Zone = ZoneAt(9);
        game.Restart(warned: false);
        Assert.Equal((0, due.AddHours(9)), (game.Profile["live"], game.Profile.next_life_time));

        static TimeZoneInfo ZoneAt(int hours) => TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), "", "");
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    [InlineData("-1")]
    public void DamagedPiecesAreSkippedAndTheRestIsKept(string date)
    {
        using var game = new TestGame();
        // The first coin and the first score of level 2 win over their repeats, live ignores its
        // third part, and bombs is dropped because its count overflows an int.
        Services.Prefs.SetString("Profile_inventory", "coin:12;spoon;;hand:x;coin:99;live:+7:extra;bombs:99999999999;");
        Services.Prefs.SetString("Profile_score", "one:5;2:320;2:1");
        Services.Prefs.SetString("Profile_daily_raward", date);
        Services.Prefs.SetInt("Profile_current_level", 0);
        Services.Prefs.Save();
        game.Restart(warned: false);

        Assert.Equal([new("coin", 12), new("live", 7)], game.Profile.inventory.ToArray());
        Assert.Equal([new(2, 320)], game.Profile.score.ToArray());
        Assert.Equal((1, new DateTime(1971, 1, 1, 10, 0, 0)), (game.Profile.current_level, game.Profile.daily_raward));
        Assert.Contains(game.Device.Log.Messages, message => message.Contains("hand:x"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(139, true)]
    [InlineData(140, true)]
    public void AnOldProfileIsTakenOverOnceAVersionIsKnown(int? version, bool isMarked)
    {
        using var game = new TestGame();
        game.Profile.current_level = 9;
        if (version is { } registered)
            Services.Prefs.SetInt(PrefsMngr.Pref("CurrentVersionRegistredOnServer"), registered);
        game.Restart();

        Assert.Equal((9, isMarked), (game.Profile.current_level, game.Device.OpenPrefs().Has("RecoveredValuesFromOldSystem")));
    }
}
