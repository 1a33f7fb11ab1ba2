namespace Quillorant.Tests;

public class StoreTests
{
    const string File = "preferences.json";

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WhicheverOperationFailsTheStoreReopensOldOrNew(bool startsDamaged, bool keepsFailing)
    {
        for (int failing = 0, operations = 1; failing < operations; failing++)
        {
            var device = WithCoins(1);
            if (startsDamaged)
                device.Disk.Files[File] = [.. "{ \"coi"u8];
            operations = 0;
            device.Disk.Fails = () => operations++ == failing || (keepsFailing && operations > failing);

            var prefs = device.OpenPrefs();
            prefs.SetInt("coins", prefs.GetInt("coins") + 1);
            prefs.Save();

            device.Disk.Fails = () => false;
            Assert.InRange(device.OpenPrefs().GetInt("coins"), 1, 2);
            Assert.Equal(failing < operations, device.Log.Errors.Count > 0);

            // Once the disk is well again the save goes through, unless the run began without the player's progress.
            prefs.Save();
            Assert.Equal(prefs.GetInt("coins"), device.OpenPrefs().GetInt("coins"));
            Assert.Equal("kept", device.OpenPrefs().GetString("name"));
        }
    }

    [Theory]
    [InlineData("", "is damaged")]
    [InlineData("\0\0\0\0", "is damaged")]
    [InlineData("[1]", "is damaged")]
    [InlineData("{ \"coins\": 9", "is damaged")]
    [InlineData("{}", "is empty though its spare is not")]
    [InlineData("{ \"coins\": null }", "is empty though its spare is not")]
    public void ADamagedFileIsSetAsideAndTheCopyIsLoaded(string damage, string why)
    {
        var device = WithCoins(7);
        byte[] bytes = device.Disk.Files[File] = System.Text.Encoding.UTF8.GetBytes(damage);

        var prefs = device.OpenPrefs();
        Assert.Equal(7, prefs.GetInt("coins"));
        Assert.Equal(bytes, device.Disk.Files[File + ".damaged"]);
        Assert.Equal((LogLevel.Warning, $"{File} {why} and is set aside."), Assert.Single(device.Log.Recent));

        prefs.SetInt("lives", 3);
        prefs.Save();
        Assert.Equal((7, 3), (device.OpenPrefs().GetInt("coins"), device.OpenPrefs().GetInt("lives")));
        Assert.Equal(device.Disk.Files[File], device.Disk.Files[File + ".bak"]);
    }

    /// <summary>A new player's store, which has nothing to keep: nothing is set aside or logged, and it saves.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    public void AnEmptyFileWithNoSaveBesideItIsAnEmptyStore(string? spare)
    {
        var device = new TestDevice();
        device.Disk.Files[File] = [.. "{}"u8];
        if (spare != null)
            device.Disk.Files[File + ".bak"] = System.Text.Encoding.UTF8.GetBytes(spare);

        var prefs = device.OpenPrefs();
        Assert.False(prefs.Has("coins"));
        prefs.SetInt("coins", 3);
        prefs.Save();

        Assert.Equal(3, device.OpenPrefs().GetInt("coins"));
        Assert.Equal([File, File + ".bak"], device.Disk.Files.Keys.Order());
        Assert.Empty(device.Log.Recent);
    }

    /// <summary>Progress, music switched off and an emptied file beside each spare: the game starts where the player left.</summary>
    [Fact]
    public void TheGameStartsFromTheSpareWhenItsFileIsEmpty()
    {
        using var game = new TestGame();
        (game.Profile.current_level, game.Profile["coin"]) = (7, 4321);
        AudioAssistant.main.MuteButton(true);
        game.Restart();
        var files = game.Device.Disk.Files;
        files[File] = files["settings.json"] = [.. "{}"u8];

        game.Restart(warned: false);
        Assert.Equal((7, 4321, true), (game.Profile.current_level, game.Profile["coin"], AudioAssistant.main.mute));
        Assert.Contains("4321", game.Texts());
        Assert.Equal(
            [$"{File} is empty though its spare is not and is set aside.", "settings.json is empty though its spare is not and is set aside."],
            game.Device.Log.Recent.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message));

        game.Restart();
        Assert.Equal((7, 4321, true), (game.Profile.current_level, game.Profile["coin"], AudioAssistant.main.mute));
        Assert.Equal("{}"u8.ToArray(), files[File + ".damaged"]);
    }

    [Fact]
    public void AFirstRunOnAFailingDiskSavesOnceItRecovers()
    {
        var device = new TestDevice { Disk = { Fails = () => true } };
        var prefs = device.OpenPrefs();
        device.Disk.Fails = () => false;
        prefs.SetInt("coins", 3);
        prefs.Save();

        Assert.Equal(3, device.OpenPrefs().GetInt("coins"));
    }

    static TestDevice WithCoins(int coins)
    {
        var device = new TestDevice();
        var prefs = device.OpenPrefs();
        prefs.SetInt("coins", coins);
        prefs.SetString("name", "kept");
        prefs.Save();
        return device;
    }
}
