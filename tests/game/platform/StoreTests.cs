using System.Text;
using Xunit.Abstractions;

namespace Quillorant.Tests;

public class StoreTests(ITestOutputHelper output)
{
    const string File = "preferences.json", Settings = "settings.json";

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
    [InlineData("[1]", "is damaged", ".damaged")]
    [InlineData("{}", "is empty though its spare is not", ".damaged", ".damaged.2")]
    public void ADamagedFileIsSetAsideAndTheCopyIsLoaded(string damage, string why, params string[] unreadable)
    {
        var device = WithCoins(7);
        byte[] bytes = device.Disk.Files[File] = System.Text.Encoding.UTF8.GetBytes(damage);
        // Copies set aside before, which the player may not read, or which lie on a bad sector.
        foreach (string aside in unreadable)
        {
            device.Disk.Files[File + aside] = [.. "{ \"coins\": 3 }"u8];
            device.Disk.Unreadable.Add(File + aside);
        }

        var prefs = device.OpenPrefs();
        Assert.Equal(7, prefs.GetInt("coins"));
        Assert.Equal(bytes, device.Disk.Files[File + ".damaged" + (unreadable.Length > 0 ? $".{unreadable.Length + 1}" : "")]);
        Assert.All(unreadable, aside => Assert.Equal("{ \"coins\": 3 }"u8.ToArray(), device.Disk.Files[File + aside]));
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

    /// <summary>
    /// Music switched off, then each file's main copy spoilt: the start that loads the spares writes both copies back
    /// before anything changes, so that the spares may be spoilt too and a start after a crash still has it all.
    /// </summary>
    [Theory]
    [InlineData("emptied")]
    [InlineData("garbled")]
    [InlineData("missing")]
    public void AFileLoadedFromItsSpareIsWholeAgainAtOnce(string damage)
    {
        using var game = new TestGame();
        (game.Profile.current_level, game.Profile["coin"]) = (7, 4321);
        AudioAssistant.main.MuteButton(true);
        game.Restart();
        var files = game.Device.Disk.Files;
        foreach (string name in new[] { File, Settings })
        {
            if (damage == "missing")
                files.Remove(name);
            else
                files[name] = damage == "emptied" ? [.. "{}"u8] : [.. "{ \"Mu"u8];
        }
        Show(files, "spoilt");

        game.Restart(warned: false);
        Show(files, "started");
        foreach (string name in new[] { File, Settings })
            Assert.True(files.ContainsKey(name) && files[name].SequenceEqual(files[name + ".bak"]), $"{name} isn't whole again.");

        files[File + ".bak"] = files[Settings + ".bak"] = [.. "{ \"Mu"u8];
        game.Restart(warned: false);
        Show(files, "spares spoilt, started");
        Assert.Equal((7, 4321, true), (game.Profile.current_level, game.Profile["coin"], AudioAssistant.main.mute));
    }

    /// <summary>A level-6 profile spoilt three times, both copies each time: every spoilt copy stays, where it was first put.</summary>
    [Fact]
    public void ACopySetAsideIsNeverReplaced()
    {
        using var game = new TestGame();
        game.Profile.current_level = 6;
        game.Restart();
        var files = game.Device.Disk.Files;
        var spoilt = new Dictionary<string, byte[]>();
        foreach (string time in new[] { "", ".2", ".3" })
        {
            foreach (string name in new[] { File, File + ".bak" })
                files[name] = spoilt[name + ".damaged" + time] = files[name][..^(3 + spoilt.Count)];
            game.Restart(warned: false);
            Assert.Equal(1, game.Profile.current_level);
            Show(files, $"spoilt and started{time}");
        }
        foreach (var (name, bytes) in spoilt)
            Assert.True(files.TryGetValue(name, out byte[]? kept) && kept.SequenceEqual(bytes), $"{name} doesn't hold what was set aside.");
        Assert.Contains("\"Profile_current_level\": 6", Encoding.UTF8.GetString(files[File + ".bak.damaged"]));
    }

    /// <summary>A later save with fewer entries, such as one after a key was deleted, is newer than its spare.</summary>
    [Fact]
    public void AFileWithFewerEntriesThanItsSpareIsLoaded()
    {
        var device = new TestDevice();
        var prefs = device.OpenPrefs();
        prefs.SetInt("Profile_current_level", 5);
        foreach (string key in new[] { "a", "b", "c", "d" })
            prefs.SetInt(key, 1);
        prefs.Save();
        byte[] fuller = device.Disk.Files[File];
        foreach (string key in new[] { "a", "b", "c", "d" })
            prefs.Delete(key);
        prefs.SetInt("Profile_current_level", 7);
        prefs.Save();
        device.Disk.Files[File + ".bak"] = fuller;

        using var game = new TestGame(device);
        Assert.Equal(7, game.Profile.current_level);
        Assert.DoesNotContain(device.Disk.Files.Keys, name => name.Contains("damaged"));
        Assert.DoesNotContain(device.Log.Recent, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Beside an emptied file, a spare that can't be read may hold all the player's progress: the run plays a blank
    /// profile and saves nothing, and once the spare can be read again the next start has the progress.
    /// </summary>
    [Fact]
    public void AnEmptiedFileBesideAnUnreadableSpareIsNotLoaded()
    {
        using var game = new TestGame();
        game.Profile.current_level = 7;
        game.Restart();
        var disk = game.Device.Disk;
        disk.Files[File] = [.. "{}"u8];
        disk.Unreadable.Add(File + ".bak");

        game.Restart(warned: false);
        Assert.Equal(1, game.Profile.current_level);
        game.ExpectError($"Couldn't read {File}.bak");
        game.ExpectError($"Couldn't save over {File}.bak");

        disk.Unreadable.Clear();
        game.Restart(warned: false);
        Assert.Equal(7, game.Profile.current_level);
    }

    /// <summary>Saves that fail for two reasons in turn, over and over: each reason is logged once until a save goes through.</summary>
    [Fact]
    public void EachFailureIsLoggedOnceInASpellOfFailures()
    {
        var device = WithCoins(1);
        var prefs = device.OpenPrefs();
        int failures = 0;
        (device.Disk.Fails, device.Disk.Failure) = (() => true, () => new IOException(++failures % 2 == 1 ? "No space" : "I/O error"));
        for (int coins = 2; coins < 8; coins++)
        {
            prefs.SetInt("coins", coins);
            prefs.Save();
        }
        Assert.Equal([$"Couldn't save {File}: No space", $"Couldn't save {File}: I/O error"], device.Log.Errors);

        device.Disk.Fails = () => false;
        prefs.Save();
        device.Disk.Fails = () => true;
        prefs.SetInt("coins", 9);
        prefs.Save();
        Assert.Equal(3, device.Log.Errors.Count);
        device.Disk.Fails = () => false;
        Assert.Equal(7, device.OpenPrefs().GetInt("coins"));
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

    void Show(Dictionary<string, byte[]> files, string when) => output.WriteLine(
        $"{when}: {string.Join(", ", files.Keys.Order().Select(name => $"{name} {files[name].Length} B"))}");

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
