/*
 * Checks the way from choosing a level to its card: which advice the cards give, how values from
 * the server change a level as it's loaded, and when loading is refused. Each test starts a
 * TestGame, calls Level.LoadLevel and then reads the texts, the page or LevelProfile.main.
 */
namespace Quillorant.Tests;

public class OpeningTests
{
    [Fact]
    public void TheCardsExplainEachNewThingOnce()
    {
        using var game = new TestGame();
        List<string> shown = [];
        foreach (int number in Level.all.Keys)
        {
            Level.LoadLevel(number, false);
            game.RunUntilPage("LevelSelectedPopup");
            shown.AddRange(game.Texts());
            game.Press(Key.Escape);
            game.RunUntilPage("LevelList");
        }

        // Single fails on none as well as on two, so an advice text that no card shows is a
        // failure too.
        var advice = Localisation.ReadTable(TestDevice.Content, "en").Where(entry => entry.Key.StartsWith("Advice/"));
        Assert.All(advice, entry => Assert.Single(shown, entry.Value));
    }

    /// <summary>
    /// A zero keeps the level's own score, and steps without a number keep its limit of 30. A
    /// second star of 100 isn't above the first, also 100, and becomes 101. In the last case
    /// changes begin at level 2, so level 1 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("m25", 0, 0, 0, 1, "25: 100 200 300")]
    [InlineData("t25", 250, 0, 0, 1, "25: 250 200 300")]
    [InlineData("many", 0, 100, 0, 1, "30: 100 101 300")]
    [InlineData("m", 0, 0, 150, 1, "30: 100 200 201")]
    [InlineData("m25", 1, 2, 3, 2, "30: 100 200 300")]
    public void TheFirstOverrideForALevelChangesIt(string steps, int first, int second, int third, int from, string expected)
    {
        using var game = new TestGame(change: setup => setup with { Levels = [new() { levelUID = "pond" }] });
        var remote = RemoteLevelsData.main.levelsDataFromServer;
        remote.LevelFromWhereCanRemotlyChangeData = from;
        // Upper and lower case differ, so "Pond" is passed over, and "m2" comes after the entry
        // that counts.
        remote.LevelsData =
        [
            new() { levelUID = "Pond", steps = "m1" },
            new() { levelUID = "pond", steps = steps, FirstStar = first, SecondStar = second, ThirdStar = third },
            new() { levelUID = "pond", steps = "m2" },
        ];
        Level.LoadLevel(1, false);

        var level = LevelProfile.main;
        Assert.Equal(expected, $"{level.limit}: {level.firstStarScore} {level.secondStarScore} {level.thirdStarScore}");
        Assert.Equal((Limitation.Moves, "LevelSelectedPopup"), (level.limitation, game.Page));
    }

    [Fact]
    public void ALevelOpensOnlyIfItExistsThePanelsRestAndALifeIsLeft()
    {
        using var game = new TestGame();
        Level.LoadLevel(Level.all.Count + 1, false);
        Assert.Equal("LevelList", game.Page);

        game.Profile["live"] = 0;
        Level.LoadLevel(1, false);
        // No step lies between the two calls, so the panels are still moving and level 2 doesn't
        // replace level 1.
        Level.LoadLevel(2, false);
        Assert.Equal(("NotEnoughLifes", 1), (game.Page, LevelProfile.main.level));
    }
}
