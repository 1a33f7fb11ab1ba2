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
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("{ \"coins\": 9")]
    public void ADamagedFileIsSetAsideAndTheCopyIsLoaded(string damage)
    {
        var device = WithCoins(7);
        byte[] bytes = device.Disk.Files[File] = System.Text.Encoding.UTF8.GetBytes(damage);

        Assert.Equal(7, device.OpenPrefs().GetInt("coins"));
        Assert.Equal(bytes, device.Disk.Files[File + ".damaged"]);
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
