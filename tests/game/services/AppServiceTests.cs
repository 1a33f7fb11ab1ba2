/*
 * Checks what the player can do from the map apart from playing: quit, answer the request for a
 * rating, and follow links to the stores. The tests drive a TestGame by keys, clicks and restarts,
 * then look at the page shown, the stored profile or the links that the device was asked to open.
 */
namespace Quillorant.Tests;

public class AppServiceTests
{
    [Fact]
    public void EscapeOnTheMapOffersToQuitAndQuittingSavesAtOnce()
    {
        using var game = new TestGame();
        game.Press(Key.Escape);
        game.RunUntilPage("Quit");
        game.Press(Key.Escape);
        game.RunUntilPage("LevelList");
        game.Press(Key.Backspace);
        game.RunUntilPage("Quit");

        // The coins change just before leaving, and the restart gives no warning, so 123 can only
        // survive if the click on Leave saved it.
        game.Profile["coin"] = 123;
        game.Click("Quit/Leave");
        Assert.True(game.Device.Window.WasAskedToQuit);
        game.Restart(warned: false);

        Assert.Equal(123, game.Profile["coin"]);
    }

    [Theory]
    [InlineData(9, "Rating/Later", 0, 0)]
    [InlineData(10, "Rating/Later", 8, 19)]
    [InlineData(10, "Rating/NoThanks", 1, 1)]
    public void TheMapAsksForARatingInMostRunsUntilItIsRefused(int level, string answer, int fewest, int most)
    {
        using var game = new TestGame();
        game.Profile.current_level = level;
        Services.Prefs.SetBool(PrefsMngr.Pref("AllowRating"), true);
        Services.Prefs.SetBool(PrefsMngr.Pref("GoodLevelExprience"), true);

        // Twenty restarts are counted. Level 9 is too early for any prompt, and a refusal at level
        // 10 ends them after exactly one. After "Later" they come back, but not in every run,
        // hence the range from 8 to 19.
        int prompts = 0;
        for (int run = 0; run < 20; run++)
        {
            game.Restart();
            if (game.Page != "RateIt")
                continue;
            prompts++;
            game.Click(answer);
            game.RunUntilPage("LevelList");
        }

        Assert.InRange(prompts, fewest, most);
    }

    [Theory]
    [InlineData(PlatformKind.Android, "Play", "market://details?id=app market://search?q=pub:Us")]
    [InlineData(PlatformKind.Android, "Amazon", "amzn://apps/android?p=app amzn://apps/android?s=7&showAll=1")]
    [InlineData(PlatformKind.Android, "Galaxy", "samsungapps://ProductDetail/app")]
    [InlineData(PlatformKind.IPhone, "Play", "itms-apps://store.example/app/id42")]
    [InlineData(PlatformKind.WindowsStoreArm, "Play", "")]
    [InlineData(PlatformKind.LinuxDesktop, "Play", "https://example.org/ https://example.org/")]
    public void StoreLinksFollowThePlatformAndNeedAllTheirParts(PlatformKind platform, string store, string links)
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Platform = platform };
        // One set of parts serves all the cases, so a link whose parts are not among them must be
        // left out: Galaxy and the iPhone get a rating link but none for more apps. The Linux
        // desktop falls back to the website for both.
        var stores = new StoreSettings
        {
            AndroidStore = Enum.Parse<SrvManager.androidStore>(store),
            PlayAppId = "app",
            AppStoreAppId = "42",
            AppStoreHost = "store.example",
            PublisherName = "Us",
            AmazonPublisherId = "7",
        };
        using var game = new TestGame(device, change: shipped =>
            shipped with { Release = shipped.Release with { Website = "https://example.org/", Stores = stores } });

        ServiceAssistant.main.RateIt(giftReward: false);
        ServiceAssistant.main.MoreApps();

        // Order matters here, the rating link first and then the one for more apps. An empty
        // string means that neither call opened anything.
        Assert.Equal(links, string.Join(' ', device.Links.Opened));
    }
}
