/*
 * Checks text that changes by itself: labels filled from live game words, the timer for the next
 * life, and line breaks for right-to-left languages. Show puts the behaviour under test beside a
 * wrapping Label on a narrow node, and the tests read that label after running the game.
 */
using System.Globalization;

namespace Quillorant.Tests;

public class LiveTextTests
{
    [Fact]
    public void ALabelFollowsItsWordsAndAllocatesNothingWhileTheyStandStill()
    {
        using var game = new TestGame();
        game.Session.movesCount = 7;
        var live = new XelboLabel
        {
            text = "{m} {m} {free} [{odd}{level}]",
            masks = [new("m", "CurrentMoves"), new("m", "LifesCount"), new("odd", "NoSuchWord"), new("level", "CurrentLevel")],
            update = true,
        };
        var label = Show(live);
        game.Run(0.25f);
        Assert.Equal("7 7 {free} []", label.Text);

        game.Session.movesCount = 1234;
        game.Run(0.25f);
        Assert.Equal("1234 1234 {free} []", label.Text);

        // With every word in use, one update covers them all; the run beforehand lets first-time
        // allocations happen before the count is taken.
        live.masks.AddRange(XelboLabel.words.Keys.Select(word => new XelboLabel.Mask(word, word)));
        game.Run(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        live.UpdateLabel();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Full lives hide the time, a past moment reads zero, and fractions are dropped. 97620 seconds
    /// are one day, 3 hours and 7 minutes, and from a day up seconds are left out.
    /// </summary>
    [Theory]
    [InlineData(5, 90, "Full")]
    [InlineData(4, -3, "00:00")]
    [InlineData(4, 90.9, "01:30")]
    [InlineData(0, 7500, "02:05:00")]
    [InlineData(0, 97620, "1d:03:07")]
    public void TheLifeTimerTakesTheFormOfItsSpan(int lives, double seconds, string expected)
    {
        using var game = new TestGame();
        (game.Profile["live"], game.Profile.next_life_time) = (lives, Services.Clock.Now.AddSeconds(seconds));

        Assert.Equal(expected, XelboLabel.words["NextLifeTimer"]().ToString());
    }

    [Theory]
    [InlineData("ar", "واحد اثنان\nثلاثة 1250\n\nخمسة")]
    [InlineData("en", "واحد اثنان ثلاثة 1250\r\n\r\nخمسة")]
    public void OnlyARightToLeftLanguageGetsLineBreaksAndItsWordsKeepTheirOrder(string language, string expected)
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Language = CultureInfo.GetCultureInfo(language) };
        using var game = new TestGame(device);
        var label = Show(new ArabicTextLinesWrap());

        // The second round is a label that is given the same text again, as a page that is reopened does.
        for (int round = 0; round < 2; round++)
        {
            // In Arabic the line ends become plain newlines and a break appears where the width
            // runs out; in English the text stays untouched, carriage returns included.
            label.Text = "واحد اثنان ثلاثة 1250\r\n\r\nخمسة";
            game.Step(3);
            Assert.Equal(expected, label.Text);
        }
    }

    static Label Show(Component behaviour) =>
        new Node("Text").Sized(110, 200).With(new Label(new(20, Color.White) { Wraps = true }), behaviour).Spawn().Get<Label>();
}
