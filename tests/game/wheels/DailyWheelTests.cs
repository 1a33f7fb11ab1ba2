/*
 * Checks the daily wheel: what a spin pays, how a streak raises it, and when the next spin is due
 * under restarts, foreign calendars and a time server that changes or fails. Goods records the
 * player's stock before a spin and Gain finds the one good that changed, so payment is judged from
 * the profile and not from the screen alone. StartSpin opens the wheel and spins, and RunUntilWon
 * waits for the prize. SpinAndCollect joins the two and returns to the level list, a whole spin
 * for tests that need one behind them.
 */
using System.Globalization;
using Qest.SpinWheel;

namespace Quillorant.Tests;

public class DailyWheelTests
{
    static void RunUntilWon(TestGame game)
    {
        game.RunUntil(() => game.FindControl("Wheel/Collect") != null);
        game.Run(0.5f);
    }

    /// <summary>
    /// Cells may share a good, and ToDictionary throws on a repeated key, hence Distinct.
    /// </summary>
    static Dictionary<string, int> Goods(TestGame game) => SpinWheelManager.SpinWheelPrizesData.Prizes
        .Select(prize => prize.id).Distinct().ToDictionary(id => id, id => game.Profile[id]);

    /// <summary>
    /// Exactly one good may differ from before. None or several fail here, so a payment in a second
    /// good cannot go unseen.
    /// </summary>
    static (string Id, int Count) Gain(TestGame game, Dictionary<string, int> before) =>
        Assert.Single(Goods(game).Select(good => (good.Key, good.Value - before[good.Key])), gain => gain.Item2 != 0);

    static void StartSpin(TestGame game)
    {
        game.Click("Wheel/Daily");
        game.Click("Wheel/Spin");
    }

    internal static void SpinAndCollect(TestGame game)
    {
        StartSpin(game);
        RunUntilWon(game);
        game.Press(Key.Escape);
        game.RunUntilPage("LevelList");
    }

    /// <summary>
    /// The day multiplies the cell's count up to 5, so a cell of 10 would pay 10, 20, 30, 40, 50
    /// and 50 over these six spins. Returning after 30 hours keeps the streak, and a further 50
    /// without a spin put it back to 1.
    /// </summary>
    [Fact]
    public void EachDayOfAStreakPaysOnceWhatTheCellUnderThePointerShows()
    {
        using var game = new TestGame();
        foreach (int day in new[] { 1, 2, 3, 4, 5, 5 })
        {
            var before = Goods(game);
            StartSpin(game);
            Assert.Contains($"Day {day}", game.Texts());
            // This click and the Escape come while the wheel turns, and must neither pay for a
            // second spin nor lose the first.
            game.Click(Stage.Find("Wheel/Spin")!.ScreenRect.Centre);
            game.Press(Key.Escape);
            var cells = Stage.FindAll<PrizeWheel_RewardMine>();
            RunUntilWon(game);

            var top = cells.MaxBy(cell => cell.amount!.Node.ScreenPosition.Y)!;
            Assert.Equal((top.id, top.count * day), Gain(game, before));
            Assert.Equal($"{top.count * day}", top.amount!.Text);
            Assert.Contains($"{top.count * day}x", game.Texts());
            Assert.Equal(
                $"Analytics: item_acquired currency_type=soft transaction_context=SpinWheel amount={top.count * day} "
                    + $"item_id={top.id} balance={before[top.id] + top.count * day}",
                game.Device.Log.Messages.Last(line => line.Contains("transaction_context=SpinWheel")));

            game.Click("Wheel/Collect");
            game.Click("Wheel/Daily");
            Assert.Equal("LevelList", game.Page);
            game.Restart(warned: false, after: TimeSpan.FromHours(30));
            Assert.Equal(before[top.id] + top.count * day, game.Profile[top.id]);
        }

        game.Restart(after: TimeSpan.FromHours(50));
        Assert.Equal(1, SpinWheelManager.RewardMultiplicator);
        Assert.Contains(game.Device.Audio.Played, shot => shot.Clip.EndsWith("WheelTick"));
        Assert.Contains(game.Device.Audio.Played, shot => shot.Clip.EndsWith("WheelWin"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpinThatIsCutShortIsPaidOnceAndNotGivenAgain(bool warned)
    {
        using var game = new TestGame();
        var before = Goods(game);
        StartSpin(game);
        game.Run(2);

        // No click follows this restart: the game has to take up the owed spin by itself and pay
        // it. The restart after that must find nothing owed.
        game.Restart(warned);
        RunUntilWon(game);
        var gain = Gain(game, before);
        Assert.Contains($"{gain.Count}x", game.Texts());

        game.Restart(warned: false);
        game.Run(1);
        Assert.Equal(gain, Gain(game, before));
        Assert.Equal("LevelList", game.Page);
        Assert.False(SpinWheelManager.SpinWheelReady);
    }

    /// <summary>
    /// A spin on a trusted time gone stale: the clock's next reply, as the player comes back while the wheel turns, moves
    /// the streak on a day. The wheel pays the day in force when it stops, and so does a spin cut short there, by a quit
    /// or by a crash.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [InlineData(true, false)]
    public void ADayThatBeginsWhileTheWheelTurnsIsPaidWhetherOrNotTheSpinIsCutShort(bool isCutShort, bool warned = true)
    {
        var server = new ScriptedTime { Text = "06/03/2030 12:00:00 PM" };
        using var game = new TestGame(new() { Http = server }, change: ScriptedTime.Configure);
        SpinAndCollect(game);
        server.Text = "06/04/2030 12:01:00 PM";
        game.Restart();
        Assert.Equal(2, SpinWheelManager.RewardMultiplicator);

        var before = Goods(game);
        StartSpin(game);
        server.Text = "06/05/2030 12:02:00 PM";
        // Losing and regaining focus makes the game ask for the time again, so the streak goes
        // from 2 to 3 in the middle of the spin.
        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
        game.Run(1);
        Assert.Equal(3, SpinWheelManager.RewardMultiplicator);
        // Read from the device's store while the wheel still turns, so the winning cell must be
        // saved before it stops. It is paid three times over, although the spin began on day 2.
        var owed = SpinWheelManager.SpinWheelPrizesData.Prizes[game.Device.OpenPrefs().GetInt("SpinOwedCell")];
        if (isCutShort)
            game.Restart(warned);
        RunUntilWon(game);
        Assert.Equal((owed.id, owed.count * 3), Gain(game, before));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void TheCountdownRunsDownToTheNextSpinWhateverTheDevicesClockSays(string culture)
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Culture = CultureInfo.GetCultureInfo(culture) };
        using var game = new TestGame(device);
        StartSpin(game);
        Assert.Contains("23:59:59", game.Texts());
        RunUntilWon(game);

        // This start comes 16 seconds short of a day later. The device's clock then leaps 24
        // hours, which would make the wheel ready at once if the countdown followed it; 5 seconds
        // on, it must still show a wait of under ten.
        game.Restart(after: TimeSpan.FromHours(24) - TimeSpan.FromSeconds(16));
        device.Clock.UtcNow += TimeSpan.FromDays(1);
        game.Run(5);
        Assert.StartsWith("00:00:0", SpinWheelManager.WaitingTimeText);
        game.Run(10);
        Assert.Contains("Ready", game.Texts());
        StartSpin(game);
        Assert.Contains("Day 2", game.Texts());
    }

    /// <summary>
    /// Dates kept as a culture's own text would break here. The year 2030 is 2573 in the Thai
    /// calendar, 8 February written 08/02 in en-GB reads as 2 August in en-US, and 2080 lies beyond
    /// the range of the calendar that .NET uses for ar-SA.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "en-GB", 2030)]
    [InlineData("en-GB", "en-US", 2030)]
    [InlineData("ar-SA", "ar-SA", 2080)]
    public void NoCalendarLocksTheWheelOrGivesASecondSpin(string cultureAtTheSpin, string cultureLater, int year)
    {
        var device = new TestDevice();
        device.Clock.UtcNow = new(year, 2, 8, 9, 0, 0, DateTimeKind.Utc);
        device.Facts = device.Facts with { Culture = CultureInfo.GetCultureInfo(cultureAtTheSpin) };
        using var game = new TestGame(device);
        SpinAndCollect(game);

        device.Facts = device.Facts with { Culture = CultureInfo.GetCultureInfo(cultureLater) };
        game.Restart();
        Assert.False(SpinWheelManager.SpinWheelReady);
        game.Restart(after: TimeSpan.FromHours(25));
        Assert.True(SpinWheelManager.SpinWheelReady);
    }

    [Fact]
    public void ASpinWhileTheTimeIsLostIsNotGivenAgainWhenItReturns()
    {
        var server = new ScriptedTime();
        using var game = new TestGame(new() { Http = server }, change: ScriptedTime.Configure);
        SpinAndCollect(game);
        server.Text = "06/04/2030 06:00:00 PM";
        game.Restart();

        // This reply is no date, so the next spin happens without a known time. It must still
        // count once the time is back: after the last restart a full day lies ahead, not a ready
        // wheel.
        server.Text = "down for repairs";
        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
        SpinAndCollect(game);
        Assert.Contains("--:--", game.Texts());

        server.Text = "06/04/2030 06:01:00 PM";
        game.Run(30);
        Assert.Contains("++:++", game.Texts());
        game.Restart();
        Assert.Contains("23:59:59", game.Texts());
    }

    [Fact]
    public void ARestorePutsTheNextSpinSixHoursAhead()
    {
        using var game = new TestGame();
        game.Click("Wheel/Daily");
        game.RunUntilPage("SpinWheel");

        EventsMngr.SendOnDataRestored();
        game.Step();

        Assert.Contains("05:59:59", game.Texts());
        Assert.False(game.FindControl("Wheel/Spin")!.IsUsable);
    }

    /// <summary>
    /// The first three visits ask before they show the Spin button, and the fourth does not. A No
    /// brings the question back on the next visit, and the notifier is not initialized until the
    /// Yes.
    /// </summary>
    [Fact]
    public void AnIPhoneAsksAboutRemindersThreeTimesAtMost()
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Platform = PlatformKind.IPhone };
        using var game = new TestGame(device);

        foreach (string? answer in new[] { "Permission/No", "Permission/No", "Permission/Yes", null })
        {
            Assert.Equal(answer == null, device.Notifier.IsInitialized);
            game.Click("Wheel/Daily");
            game.RunUntilPage("SpinWheel");
            Assert.Equal(answer == null, game.FindControl("Wheel/Spin") != null);
            if (answer != null)
                game.Click(answer);
            Assert.NotNull(game.FindControl("Wheel/Spin"));
            game.Press(Key.Escape);
            game.RunUntilPage("LevelList");
        }
    }

    /// <summary>
    /// Weights of 1 and 3 give the first a quarter of 4000 draws, about 1000, and cells of weight 0
    /// must not win. The fixed seed makes the run repeatable.
    /// </summary>
    [Fact]
    public void CellsWinByTheirWeights()
    {
        var dice = new Dice(1);
        var wins = Enumerable.Range(0, 4000).CountBy(_ => dice.Weighted([0, 1, 0, 3, 0])).ToDictionary();
        Assert.Equal([1, 3], wins.Keys.Order());
        Assert.InRange(wins[1], 900, 1100);
    }
}
