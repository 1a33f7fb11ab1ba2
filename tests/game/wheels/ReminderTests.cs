/*
 * Checks which reminders are on the device once the player has left, for what local time, and that
 * the stored list of ids agrees. At prepares the clock and the store before the game starts. Leave
 * takes the focus away, which hands waiting reminders to the notifier, and ComeBack moves the
 * clock and returns the focus. In the expected strings, ids 51 to 53 are the lives reminders and
 * other ids are the wheel's.
 */
using System.Globalization;
using System.Text.Json;
using Qest.SpinWheel;

namespace Quillorant.Tests;

public class ReminderTests
{
    /// <summary>A device on the 3rd of June, at a local time.</summary>
    static TestDevice At(string time, int zoneHours = 0, Action<Preferences>? store = null)
    {
        var offset = TimeSpan.FromHours(zoneHours);
        var device = new TestDevice();
        device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test", offset, null, null);
        // UTC is the local time less the offset: 15:00 is 06:00 UTC at +9 and 23:00 UTC at -8.
        device.Clock.UtcNow = device.Clock.UtcNow.Date + TimeSpan.Parse(time, CultureInfo.InvariantCulture) - offset;
        var prefs = device.OpenPrefs();
        store?.Invoke(prefs);
        prefs.Save();
        return device;
    }

    /// <returns>What is scheduled once the game has lost focus, each as "id day time".</returns>
    static string[] Leave(TestGame game, int lives = 5)
    {
        game.Profile["live"] = lives;
        game.Stage.SetFocus(false);
        return [.. game.Device.Notifier.Scheduled.Values.OrderBy(note => note.Id)
            .Select(note => FormattableString.Invariant($"{note.Id} {note.Time:dd HH:mm}"))];
    }

    /// <summary>The ids that the game has listed as scheduled, as a later start would find them.</summary>
    static int[] Listed() => [.. JsonSerializer.Deserialize<int[]>(Services.Prefs.GetString("NotificationIdsList"))!.Order()];

    static void ComeBack(TestGame game, TimeSpan after)
    {
        // The clock moves first, so that the returning focus finds the new time. A negative span
        // sets the clock back.
        game.Device.Clock.UtcNow += after;
        game.Stage.SetFocus(true);
        game.Run(1);
    }

    /// <summary>
    /// A restore puts the next spin six hours ahead. From 14:00 the second spin is thus at 20:00,
    /// and its reminder a day later. From 23:00 it is at 05:00 on the 4th, and 05:00 on the 5th is
    /// a quiet hour, so the reminder moves to 09:01. Four days back and one forward give 31 May,
    /// hence the 1st.
    /// </summary>
    [Theory]
    [InlineData("14:00", "a restore", "04 20:00")]
    [InlineData("23:00", "a restore", "05 09:01")]
    [InlineData("14:00", "the clock set back", "01 14:00")]
    public void ASpinsReminderReplacesTheOneBeforeItOnTheDeviceAndTheList(string time, string cause, string expected)
    {
        using var game = new TestGame(At(time));
        DailyWheelTests.SpinAndCollect(game);
        Leave(game);
        if (cause == "a restore")
        {
            ComeBack(game, TimeSpan.Zero);
            EventsMngr.SendOnDataRestored();
            Leave(game);
            ComeBack(game, TimeSpan.FromHours(6));
        }
        else
        {
            ComeBack(game, -TimeSpan.FromDays(4));
            Leave(game);
            ComeBack(game, TimeSpan.FromDays(1));
        }
        Assert.True(SpinWheelManager.SpinWheelReady);
        DailyWheelTests.SpinAndCollect(game);

        Leave(game);
        var wheel = game.Device.Notifier.Scheduled.Values.Where(note => note.Text.Contains("Your daily wheel is ready!"));
        Assert.Equal([expected], wheel.Select(note => note.Time.ToString("dd HH:mm", CultureInfo.InvariantCulture)));
        Assert.Equal(game.Device.Notifier.Scheduled.Keys.Order(), Listed());
    }

    /// <summary>Spins on each day of a streak before the day, and leaves the wheel ready on it.</summary>
    static void ComeBackOnDay(TestGame game, int day)
    {
        for (int before = 1; before < day; before++)
        {
            DailyWheelTests.SpinAndCollect(game);
            game.Restart(after: TimeSpan.FromDays(1));
        }
    }

    /// <remarks>
    /// The lives reminders of the first leave stay: the next day's isn't made again so soon. The top day of the streak
    /// calls the player to no spin, so the one before it must go, though the quiet hours hold it back till morning. A
    /// restore while the player is still there replaces the reminder that waits for the player to leave, and takes an
    /// id of its own.
    /// </remarks>
    [Theory]
    [InlineData("23:00", 4, "the next day's spin", 0, "52 08 09:01", "53 15 09:01")]
    [InlineData("14:00", 1, "a restore", 8, "52 04 14:00", "53 11 09:01")]
    [InlineData("14:00", 1, "a restore", 1, "4 03 20:01", "52 04 14:00", "53 10 15:01")]
    public void ASpinReplacesTheWheelsReminderAloneWhetherItWasHandedOverOrWaits(
        string time, int day, string next, int hoursToLeave, params string[] expected)
    {
        using var game = new TestGame(At(time));
        // In the first case three earlier spins lead to 23:00 on the 6th. Leaving then sets 52 for
        // a day later, held back to 09:01 on the 8th. The last leave, on the 7th, sets 53 for a
        // week later, held back to the 15th.
        ComeBackOnDay(game, day);
        game.Run(1);
        Leave(game, lives: 3);
        ComeBack(game, TimeSpan.FromMinutes(1));
        DailyWheelTests.SpinAndCollect(game);
        if (next == "a restore")
        {
            EventsMngr.SendOnDataRestored();
        }
        else
        {
            Leave(game, lives: 3);
            ComeBack(game, TimeSpan.FromDays(1));
            Assert.Equal(day + 1, SpinWheelManager.RewardMultiplicator);
            DailyWheelTests.SpinAndCollect(game);
        }

        // The restore at 14:01 makes 20:01 the time of the next spin. Leaving an hour later
        // schedules a reminder for it; eight hours later that time is past, and none is made.
        game.Device.Clock.UtcNow += TimeSpan.FromHours(hoursToLeave);
        Assert.Equal(expected, Leave(game, lives: 3));
        Assert.Equal(game.Device.Notifier.Scheduled.Keys.Order(), Listed());
    }

    [Fact]
    public void ASpinCancelsTheReminderBeforeItThoughRemindersWereOffAtTheStart()
    {
        using var game = new TestGame(At("14:00"));
        DailyWheelTests.SpinAndCollect(game);
        Leave(game);
        // Off during the restart and on again afterwards, so the restore has to cancel a reminder
        // that was put on the device before this start.
        Services.Prefs.SetBool("NotificationIsActivated", false);
        game.Restart();
        Services.Prefs.SetBool("NotificationIsActivated", true);
        EventsMngr.SendOnDataRestored();
        Assert.DoesNotContain(game.Device.Notifier.Scheduled.Values, note => note.Text.Contains("Your daily wheel is ready!"));
    }

    [Fact]
    public void AStartDropsTheWheelRemindersThatAnOlderGameLeftListed()
    {
        using var game = new TestGame(At("15:00", store: prefs => prefs.SetString("NotificationIdsList", "[1, 2, 53, 4]")));
        game.Run(1);
        Assert.Equal(["53 10 15:00"], Leave(game));
        Assert.Equal([53], Listed());
    }

    /// <summary>
    /// Reminder 51 falls two and a half hours after leaving with no lives, 52 a day after leaving
    /// with fewer than five, and 53 a week after in every case. Times in the quiet hours move to
    /// the next 09:01: 21:00 and 09:00 stay, while 23:30 and 08:59 move.
    /// </summary>
    [Theory]
    [InlineData("14:00", 0, "51 03 16:30", "52 04 14:00", "53 10 14:00")]
    [InlineData("21:00", 0, "51 04 09:01", "52 04 21:00", "53 10 21:00")]
    [InlineData("23:30", 3, "52 05 09:01", "53 11 09:01")]
    [InlineData("08:59", 5, "53 10 09:01")]
    [InlineData("09:00", 5, "53 10 09:00")]
    public void LeavingSchedulesRemindersOutsideTheQuietHours(string time, int lives, params string[] expected)
    {
        using var game = new TestGame(At(time));
        Assert.Equal(expected, Leave(game, lives));
    }

    [Fact]
    public void AStartCancelsTheOldRemindersAndTheNextDaysComesOnlyAfterAnAbsence()
    {
        using var game = new TestGame(At("14:00"));
        Leave(game, lives: 3);
        // An absence of 47 hours is too short for 52 to be made again, so 53 stands alone. The 49
        // hours further down are enough.
        game.Restart(warned: false, after: TimeSpan.FromHours(47));
        game.Run(0.5f);
        Assert.Equal(["53 12 13:00"], Leave(game, lives: 3));

        game.Restart(after: TimeSpan.FromHours(49));
        game.Profile["live"] = 3;
        EventsMngr.SendOnQuitGame();
        Assert.Contains(52, game.Device.Notifier.Scheduled.Keys);
    }

    /// <summary>
    /// The new id is one past the highest listed, so [2] gives 3 and not 1. An empty list, broken
    /// JSON and null count as no ids and give 1. The reminder falls 24 hours later in local time,
    /// whatever the zone.
    /// </summary>
    [Theory]
    [InlineData(0, "[]", 1)]
    [InlineData(9, "[2]", 3)]
    [InlineData(-8, "[1, \"two\"", 1)]
    [InlineData(3, "null", 1)]
    public void TheSpinReminderFallsAtTheNextSpinUnderAnIdOfItsOwn(int zoneHours, string listed, int id)
    {
        using var game = new TestGame(At("15:00", zoneHours, prefs => prefs.SetString("NotificationIdsList", listed)));
        SpinWheelManager.main.SetNextSprinDateTime();
        Assert.Empty(game.Device.Notifier.Scheduled);
        Assert.Equal([$"{id} 04 15:00", "53 10 15:00"], Leave(game));
        Assert.Equal([id, 53], Listed());
    }

    [Fact]
    public void TheSpinReminderNeverTakesTheIdOfALivesReminder()
    {
        // One past 50 would be 51, but 51 to 53 belong to the lives reminders, so the wheel's gets
        // 54.
        string listed = $"[{string.Join(',', Enumerable.Range(1, 50))}]";
        using var game = new TestGame(At("15:00", store: prefs => prefs.SetString("NotificationIdsList", listed)));
        SpinWheelManager.main.SetNextSprinDateTime();
        Assert.Equal(["51 03 17:30", "52 04 15:00", "53 10 15:00", "54 04 15:00"], Leave(game, lives: 0));
        Assert.Equal([51, 52, 53, 54], Listed());
    }

    /// <summary>
    /// With no lives left the lives reminders would be due as well, so an empty schedule shows that
    /// the switch stops both kinds.
    /// </summary>
    [Fact]
    public void SwitchedOffNothingIsScheduled()
    {
        using var game = new TestGame(At("15:00"));
        Services.Prefs.SetBool("NotificationIsActivated", false);
        SpinWheelManager.main.SetNextSprinDateTime();
        Assert.Empty(Leave(game, lives: 0));
        Assert.False(Services.Prefs.Has("FullLives53"));
    }
}
