/*
 * Checks what the game reports about its device: orientation, desktop or not, physical size and
 * the prefix of its preference keys. A TestDevice supplies the window and platform facts before
 * the game is built from it.
 */
using Qest;

namespace Quillorant.Tests;

public class DeviceFactsTests
{
    [Fact]
    public void OnlyATurnOfTheScreenIsAnnounced()
    {
        using var game = new TestGame();
        List<ODeviceOrientation> heard = [];
        EventsMngr.OnDeviceOrientationChanged += () => heard.Add(VYKOBJECT.currentDeviceOrientation);

        // The square window after the portrait one raises no event, so four sizes yield only two
        // announcements.
        foreach (var (width, height) in new[] { (1920, 1080), (1080, 1920), (800, 800), (1280, 720) })
            game.Resize(width, height);

        Assert.Equal([ODeviceOrientation.Portrait, ODeviceOrientation.Landscape], heard);
    }

    [Theory]
    [InlineData(PlatformKind.LinuxDesktop, 0, true, "LL", 22.95f)]
    [InlineData(PlatformKind.WindowsStoreX64, 480, true, "LL", 4.59f)]
    [InlineData(PlatformKind.WindowsStoreArm, 480, false, "P", 4.59f)]
    public void KnowsItsDevice(PlatformKind platform, float dpi, bool isDesktop, string orientation, float inches)
    {
        var device = new TestDevice { Window = { Width = 1080, Height = 1920, Dpi = dpi } };
        device.Facts = device.Facts with { Platform = platform, ProductName = "Two Words" };
        using var game = new TestGame(device);

        Assert.Equal(isDesktop, VYKOBJECT.isDesktop);
        Assert.Equal(orientation, VYKOBJECT.getScreenOrientation());
        // The diagonal of 1080 by 1920 is about 2203 pixels: 4.59 inches at 480 dpi, and 22.95
        // when a dpi of 0 is taken as 96.
        Assert.Equal(inches, VYKOBJECT.getScreenPhysicalSize());
        Assert.Equal("MURVANE.TwoWords.Rated", PrefsMngr.Pref("Rated"));
    }
}
