namespace Quillorant.Tests;

/// <summary>A small level for the tests of the flow.</summary>
static class SmallLevel
{
    /// <summary>Swiping the upper red down scores 9. The candies on the right never change and always offer a move.</summary>
    public const string Board = """
        Y R B - G P G
        R O R - P G Y
        """;

    public const string NoRefill = "generators: marked";

    /// <summary>Starts the level with the offer of a video used up, so that continues cost coins.</summary>
    public static TestGame Start(string limit = "30 moves", string stars = "100 200 300")
    {
        var game = TestGame.Playing(Board, "score", limit, stars, NoRefill);
        (game.Session.LevelInterstitialVideoAdConsumed, game.Session.continueClicked) = (true, 0);
        return game;
    }

    public static void MatchTheReds(this TestGame game) => game.Swipe((1, 1), Side.Bottom);

    public static void RunOutOfMoves(this TestGame game)
    {
        game.Session.movesCount = 0;
        game.RunUntilPage("NoMoreMoves");
    }
}
