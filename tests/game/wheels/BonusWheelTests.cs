/*
 * Checks the price of a bonus wheel spin, its reward, and what survives an abrupt end. Open starts
 * a game at a chosen hour of a fixed day, fills the profile and goes to the wheel. A spin runs
 * until the Stop button appears, and pressing that leads to the reward page. A restart without
 * warning then shows which changes had been saved by that moment.
 */
namespace Quillorant.Tests;

public class BonusWheelTests
{
    static readonly DateTime Today = new(2030, 6, 3);

    static TestGame Open(double hour, DateTime freeFrom, int spins, int coins)
    {
        var device = new TestDevice { Clock = { UtcNow = Today.AddHours(hour) } };
        var game = new TestGame(device, change: setup => setup with { CarriesBonusWheel = true });
        (game.Profile.daily_raward, game.Profile["spin"], game.Profile["coin"]) = (freeFrom, spins, coins);
        game.Click("Wheel/Bonus");
        return game;
    }

    static void RunUntilStoppable(TestGame game) => game.RunUntil(() => game.FindControl("Wheel/Stop") != null);

    /// <summary>
    /// Hours count from midnight of Today, so -14 is 10:00 yesterday and 34 is 10:00 tomorrow. A
    /// free spin moves the next one to the coming 10:00: today at 8:30, tomorrow at 10:30. Without
    /// a free spin, a held spin goes first, then 30 coins. In the third case a second payment after
    /// the restart would show as 10 coins instead of 40.
    /// </summary>
    [Theory]
    [InlineData(8.5, -14, 1, 40, 10, 1, 40)]
    [InlineData(10.5, -14, 1, 40, 34, 1, 40)]
    [InlineData(14, 34, 1, 40, 34, 0, 40)]
    [InlineData(14, 34, 0, 30, 34, 0, 0)]
    public void ASpinIsPaidForOnceEvenIfItIsCutShort(
        double hour, int freeFrom, int spins, int coins, int nextFree, int spinsLeft, int coinsLeft)
    {
        using var game = Open(hour, Today.AddHours(freeFrom), spins, coins);
        game.Click("Wheel/Spin");
        game.Click("Wheel/Spin");
        game.Restart(warned: false);
        game.Click("Wheel/Bonus");
        game.Click("Wheel/Spin");
        RunUntilStoppable(game);

        Assert.Equal(
            (Today.AddHours(nextFree), spinsLeft, coinsLeft),
            (game.Profile.daily_raward, game.Profile["spin"], game.Profile["coin"]));
    }

    [Theory]
    [InlineData(0, "coin", 50, "Coins(x50)")]
    [InlineData(3, "bombs", 2, "Rainbow Heart, Candy Bombs(x2), Free Hand")]
    public void ItSettlesOnItsRewardAndDescribesIt(int sector, string good, int count, string description)
    {
        using var game = Open(12, Today.AddDays(-1), 0, 0);
        var rewards = ProjectParameters.main.spinWheelRewards;
        // A weight of 1 among zeros makes the chosen sector certain.
        for (int i = 0; i < rewards.Count; i++)
            rewards[i] = rewards[i] with { probability = i == sector ? 1 : 0 };
        int before = game.Profile[good];

        game.Click("Wheel/Spin");
        RunUntilStoppable(game);
        game.Press(Key.Escape);
        game.Click(Stage.Find("close")!.ScreenRect.Centre);
        Assert.Equal("BonusWheel", game.Page);
        var icons = Stage.Find<SpinWheel>()!.wheel.Children;
        game.Click("Wheel/Stop");
        game.RunUntilPage("SpinWheelReward");

        // The pointer is at the top, so the winner is the icon highest on the screen.
        Assert.Equal($"Icon{sector}", icons.MaxBy(icon => icon.ScreenPosition.Y)!.Name);
        Assert.Contains(description, game.Texts());
        game.Restart(warned: false);
        Assert.Equal(before + count, game.Profile[good]);
    }

    /// <summary>
    /// A paid spin costs 30 coins, so 29 is one short, with no free or held spin to use instead.
    /// </summary>
    [Fact]
    public void TooFewCoinsLeadToTheStore()
    {
        using var game = Open(12, Today.AddDays(1), 0, 29);
        game.Click("Wheel/Spin");
        game.RunUntilPage("Store");
        Assert.Equal(29, game.Profile["coin"]);
    }
}
