/*
 * Feeds the soak's Census hand-made evidence and checks which of it raises a fault. One test leads
 * a single Census through fifteen growing sets of store keys, where numbered keys that multiply
 * have to be told from distinct names that merely add up. The other schedules wheel reminders in a
 * running game and takes one census of it. Both catch the outcome with Record.Exception, so null
 * means that the census passed.
 */
using Qest.Utils.Notifications;
using Quillorant.Playtest;

namespace Quillorant.Tests;

/// <summary>The soak's checks of what lasts, held to worlds made by hand.</summary>
public class CensusTests
{
    /// <summary>
    /// Stores slices Named up to the replay's number, so Named needs at least this many entries;
    /// with fewer, the last replays would throw before they reach the census.
    /// </summary>
    const int Replays = 15;

    static readonly string[] Usual =
        ["SpnMtpl", "NSpnReDT", "NotificationIdsList", "FullLives51", "FullLives52", "FullLives53", "MURVANE.Quillorant.MutedSFX"];

    /// <summary>Keys that each have a name of their own, as the game writes them the first time it has something to keep.</summary>
    static readonly string[] Named = [.. new[]
    {
        "MutedCombo", "AllowRating", "Rated", "RatedState", "RatingReward", "GoodLevelExprience", "OKGiveRatingGift",
        "PlayerBestScore", "PlayerFirstScore", "TotalScore", "StartedNTimes", "PlayedNTimes", "BoosterItems",
        "TotalPlayedTime", "PlayerProgression",
    }.Select(name => $"MURVANE.Quillorant.{name}")];

    /// <summary>What the store holds at the start of each replay of one level.</summary>
    static IEnumerable<string[]> Stores(string story) => Enumerable.Range(1, Replays).Select(string[] (replay) => story switch
    {
        "a key for each replay, by its number" => [.. Usual, .. Numbered(replay)],
        "a key for each replay by its number, and a named one" => [.. Usual, .. Named[..replay], .. Numbered(replay)],
        "a named key at each replay" => [.. Usual, .. Named[..replay]],
        "numbered keys for a while, and a named key at each replay" =>
            [.. Usual, .. Numbered(Math.Min(replay, 3)), .. Named[..replay]],
        _ => throw new ArgumentException(story),
    });

    /// <summary>
    /// Numbered(3) gives 1UpdateClicked, 2UpdateClicked and 3UpdateClicked behind one prefix, keys
    /// that differ in a digit alone.
    /// </summary>
    static IEnumerable<string> Numbered(int count) =>
        Enumerable.Range(1, count).Select(version => $"MURVANE.Quillorant.{version}UpdateClicked");

    /// <summary>
    /// Growth by itself is no fault. At the last replay the third story holds 7 usual and 15 named
    /// keys, and the fourth 3 numbered ones besides, yet both pass. In the first two stories the
    /// numbered keys go on to 15.
    /// </summary>
    [Theory]
    [InlineData("a key for each replay, by its number", true)]
    [InlineData("a key for each replay by its number, and a named one", true)]
    [InlineData("a named key at each replay", false)]
    [InlineData("numbered keys for a while, and a named key at each replay", false)]
    public void TheCensusFailsKeysWithoutEndAndPassesKeysWithNamesOfTheirOwn(string story, bool leaks)
    {
        // One census sees all the replays in order, since growth shows only against what came
        // before.
        var census = new Census();
        var fault = Record.Exception(() =>
        {
            foreach (var keys in Stores(story))
                census.FollowKeys("entries of the store", keys, isComparable: true);
        });

        if (leaks)
            Assert.Matches("^The entries of the store that share a kind of key grew .* with .*UpdateClicked", fault?.Message);
        else
            Assert.Null(fault);
    }

    /// <summary>Only the last of the wheel's reminders that wait under one id would reach the device as the player leaves.</summary>
    [Theory]
    [InlineData(new[] { 7 }, null)]
    [InlineData(new[] { 7, 7 }, "leftover second wheel reminder under one id: 7, waiting ")]
    public void TheCensusCountsEachWheelReminderThatWaitsForThePlayerToLeave(int[] ids, string? reported)
    {
        using var game = new TestGame();
        string text = Services.Localisation.Translate("Notifications/SpinReady01", "🎉", "🎁", "🍭");
        // The hours differ while the ids may repeat, so two reminders under id 7 wait for
        // different times, one and two hours ahead.
        foreach (var (id, hours) in ids.Select((id, index) => (id, index + 1)))
        {
            Notifications.ScheduleNotification(Notifications.Title, text, (uint)id, game.Device.Clock.UtcNow.AddHours(hours),
                p_tryToUseInternetTime: false, p_registerOnApplicationQuit: true, isSpinRewardNotification: false);
        }

        var fault = Record.Exception(() => new Census().Take(game, new Journal(TextWriter.Null)));

        if (reported == null)
            Assert.Null(fault);
        else
            Assert.Contains(reported, Assert.IsType<Fault>(fault).Message);
    }
}
