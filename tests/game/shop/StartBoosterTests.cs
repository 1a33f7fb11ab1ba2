/*
 * Checks when boosters chosen on a level's card are spent, and where the explanation of a booster
 * leads. Tests start from OnLateCard, which puts the player at the last of twenty identical
 * levels, gives two of each booster and leaves the card open. They then click boosters by id,
 * reopen the card through OpenCard or start the level through Play, and read the stock back from
 * the save.
 */
namespace Quillorant.Tests;

public class StartBoosterTests
{
    const int LateLevel = 20;
    static readonly string[] All = ["bombs", "ladybird", "rainbow", "squareMatch"];

    static TestGame OnLateCard()
    {
        string text = $"uid: card\ngoal: score\nlimit: 30 moves\nstars: 10000 20000 30000\nboard:\n{Shopper.Board}";
        var game = new TestGame(change: setup =>
            setup with { Levels = [.. Enumerable.Range(0, LateLevel).Select(_ => LevelFile.Parse("card", text))] });
        game.Run(1);
        game.Profile.current_level = LateLevel;
        Array.ForEach(All, id => game.Give(id, 2));
        OpenCard(game, LateLevel);
        return game;
    }

    static void OpenCard(TestGame game, int level)
    {
        game.RunUntilPage("LevelList");
        Level.LoadLevel(level, false);
        game.RunUntilPage("LevelSelectedPopup");
    }

    static void Play(TestGame game)
    {
        game.Click("Play");
        game.RunUntilBoard();
        game.Run(2);
    }

    /// <summary>
    /// With two in stock, three plays leave 1, 0 and 0, and the third has no effect. The choice is
    /// made once, before the loop, so it must outlive both a closed card and a level that was quit.
    /// </summary>
    [Theory]
    [InlineData("bombs", "CrossBomb SimpleBomb")]
    [InlineData("rainbow", "RainbowHeart")]
    [InlineData("squareMatch", "")]
    public void AChosenBoosterIsSpentOnceALevelForAsLongAsItLasts(string id, string powerups)
    {
        using var game = OnLateCard();
        game.Click(id);
        foreach (var (left, acts) in new[] { (1, true), (0, true), (0, false) })
        {
            game.Press(Key.Escape);
            OpenCard(game, LateLevel);
            Play(game);
            Assert.Equal((left, acts ? powerups : ""), (game.Saved(id), string.Join(' ', game.Powerups())));
            Assert.Equal(acts && id == "squareMatch", LevelProfile.main.allowSquareMatchBoosterActivated);
            game.Session.Quit();
            OpenCard(game, LateLevel);
        }
    }

    /// <summary>
    /// At level 20 the second round of clicks undoes the first. At level 1 the choice made on the
    /// late card must not count. Either way the stock stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(LateLevel)]
    public void BoostersThatAreLockedOrSwitchedOffAreNotSpent(int level)
    {
        using var game = OnLateCard();
        Array.ForEach(All, game.Click);
        game.Press(Key.Escape);
        OpenCard(game, level);
        Array.ForEach(All, game.Click);
        Play(game);
        Assert.All(All, id => Assert.Equal(2, game.Saved(id)));
    }

    [Theory]
    [InlineData(1, "LevelSelectedPopup")]
    [InlineData(0, "ItemMarket")]
    public void AcceptingTheExplanationEquipsTheBoosterOrOffersIt(int held, string page)
    {
        using var game = OnLateCard();
        Services.Prefs.Delete(PrefsMngr.Pref("ladybirdInfo"));
        game.Profile["ladybird"] = held;
        game.Click("ladybird");
        game.Click("OK");
        game.Run(1.5f);
        Assert.Equal((page, held), (game.Page, SUBoosterButton.bag.Count));
    }
}
