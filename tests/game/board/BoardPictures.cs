namespace Quillorant.Tests;

static class BoardPictures
{
    /// <summary>Plays a board that only its marked generators refill, and that is never reshuffled for want of a move.</summary>
    /// <param name="picture">Rows may be parted by slashes.</param>
    public static TestGame Still(string picture, string goal = "score", string settings = "")
    {
        var level = LevelFile.Parse("picture", $"""
            uid: still
            goal: {goal}
            limit: 30 moves
            stars: 1000000 2000000 3000000
            generators: marked
            {settings}
            board:
            {Rows(picture)}
            """);
        var game = new TestGame(change: shipped => shipped with { Levels = [level] });
        game.RunUntil(() => CPanel.uiAnimation == 0 && game.Profile["live"] > 0);
        LevelProfile.main = level;
        FieldAssistant.main.StartLevel();
        game.RunUntil(() => game.Session.isPlaying);

        // The watch for a board without moves only looks at events above zero.
        game.Session.eventCount = -1_000_000;
        game.RunUntilBoard();
        game.RunUntilIdle();
        return game;
    }

    public static string Rows(string picture) => picture.Replace(" / ", "\n");

    /// <summary>A square of one kind of cell, with others here and there.</summary>
    public static string Square(int side, string cell, params (int x, int y, string Code)[] others) =>
        Draw(side, (x, y) => others.FirstOrDefault(other => (other.x, other.y) == (x, y)).Code ?? cell, " ");

    public static string Draw(int side, Func<int, int, string> cell, string gap = "") => string.Join('\n',
        Enumerable.Range(0, side).Reverse().Select(y => string.Join(gap, Enumerable.Range(0, side).Select(x => cell(x, y)))));

    /// <summary>Destroys a piece as a booster does, and lets the board settle.</summary>
    public static void SetOff(this TestGame game, int x, int y)
    {
        game.Session.EventCounter();
        game.ChipAt((x, y))!.DestroyChip();
        game.RunUntilIdle();
    }

    public static void Play(this TestGame game, (int x, int y) from, Side side)
    {
        game.Swipe(from, side);
        game.RunUntilIdle();
    }

    /// <summary>Every piece of a kind that is on the board at some time while it settles.</summary>
    public static HashSet<Chip> WatchFor(this TestGame game, string kind)
    {
        HashSet<Chip> seen = [];
        for (int quietSteps = 0; quietSteps < Frame.StepsPerSecond; game.Step())
        {
            seen.UnionWith(Stage.FindAll<Chip>().Where(chip => chip.chipType == kind));
            quietSteps = game.Session.CanIWait() ? quietSteps + 1 : 0;
        }
        return seen;
    }
}
