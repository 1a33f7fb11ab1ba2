/*
 * Puts a simulated device straight on the winning page and checks who gets a share button, what is
 * handed to the system and how the popup closes. The device records captured pictures and shared
 * messages, which the tests read back.
 */
namespace Quillorant.Tests;

public class SharingTests
{
    const string Text = "I just completed Level 37 of #Quillorant Story, can you beat me? http://example.test/fht.php";

    static TestGame Winning(PlatformKind platform)
    {
        // The platform is set before the game is built on the device, so that the game starts with
        // it.
        var device = new TestDevice { Window = { Width = 540, Height = 960 } };
        device.Facts = device.Facts with { Platform = platform };
        var game = new TestGame(device, change: setup =>
            setup with { Release = setup.Release with { SharePageAddress = "http://example.test/fht.php" } });
        // The level's number and the page address in the setup are the two variable parts of the
        // expected Text. No level is played.
        LevelProfile.main = new() { level = 37 };
        UIAssistant.main.ShowPage("YouWin");
        game.RunUntilPage("YouWin");
        return game;
    }

    [Theory]
    [InlineData(PlatformKind.LinuxDesktop, false)]
    [InlineData(PlatformKind.Tizen, false)]
    [InlineData(PlatformKind.IPhone, true)]
    [InlineData(PlatformKind.WindowsStoreX64, true)]
    public void OnlySystemsWithAShareSheetHaveTheButton(PlatformKind platform, bool hasButton)
    {
        using var game = Winning(platform);
        Assert.Equal(hasButton, game.FindControl("share") != null);
    }

    [Fact]
    public void APhoneSharesOnePictureWithTheTitleInItAndBackClosesOnlyThePopup()
    {
        using var game = Winning(PlatformKind.Android);
        var sharing = game.Device.Sharing;
        List<bool> banner = [];
        EventsMngr.OnShowBannerAds += banner.Add;

        game.Click("share");
        game.Run(0.5f);
        // The banner is hidden while the picture is taken and comes back afterwards. The handler
        // is added before the click so that both events are caught.
        Assert.Equal([false, true], banner);
        Assert.Contains(Enumerable.Range(0, sharing.Captured.Count).Select(i => sharing.Captured[i]), IsTitle);
        // The title belongs to the captured frame only and must have left the screen again.
        Assert.DoesNotContain(game.Draw(), IsTitle);

        foreach (string button in new[] { "Share/Other", "Share/Facebook", "Share/Twitter", "Share/Other" })
            game.Click(button);
        // Only the first share carries the picture; the later ones send the text alone, even when
        // the same button is used again.
        Assert.Equal(
            [("Quillorant", Text, true), ("Facebook", Text, false), ("Twitter", Text, false), ("Quillorant", Text, false)],
            sharing.Shared.Select(share => (share.To, share.Text, share.Picture != null)));

        // Back must close the popup without leaving the winning page under it, and the share
        // button must be there for another go.
        game.Press(Key.Escape);
        game.Run(0.6f);
        Assert.Equal("YouWin", game.Page);
        Assert.NotNull(game.FindControl("share"));

        static bool IsTitle(DrawItem item) => item.Sprite?.Name == "widgets/logo";
    }
}
