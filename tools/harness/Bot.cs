namespace Quillorant.Harness;

public enum Ending { Won, OutOfLimit, NoReshuffle, Broke }

/// <summary>One play of a level by the bot.</summary>
public sealed record Attempt(int Level, int Seed, Ending Ending)
{
    public int Score { get; init; }
    public int Stars { get; init; }
    public int Moves { get; init; }

    /// <summary>The score when the board first came to rest with the goal met; none if the goal is a score.</summary>
    public int? ScoreAtGoal { get; init; }

    /// <summary>What the game logged or where it hung, if it broke.</summary>
    public string? Error { get; init; }
}

/// <summary>A sensible player who sees what is on the board and no further, and who never uses a booster or a continue.</summary>
public sealed class Bot(TestGame game)
{
    const float SecondsPerTimedMove = 2;

    /// <summary>A level in which no move stands for this many seconds has hung.</summary>
    const float Patience = 180;

    double nextMoveAt;
    int? scoreAtGoal;

    SessionAssistant Session => game.Session;
    bool IsOver => game.Page is "YouWin" or "YouLose";

    /// <summary>Plays one level in a newly installed game.</summary>
    public static Attempt Attempt(int level, int seed, Func<GameSetup, GameSetup>? change = null)
    {
        try
        {
            using var game = new TestGame(seed: seed, change: change);
            game.StartLevel(level);
            var bot = new Bot(game);
            var ending = bot.PlayToTheEnd();
            var played = LevelProfile.main;
            int[] stars = [played.firstStarScore, played.secondStarScore, played.thirdStarScore];
            return new(level, seed, ending)
            {
                Score = game.Score,
                Stars = ending == Ending.Won ? stars.Count(star => game.Score > star) : 0,
                Moves = game.Session.swapEvent,
                ScoreAtGoal = bot.scoreAtGoal,
            };
        }
        catch (Exception failure)
        {
            return new(level, seed, Ending.Broke) { Error = failure.ToString() };
        }
    }

    /// <summary>Plays the level that is on the board until the page of the win or the loss comes.</summary>
    public Ending PlayToTheEnd()
    {
        var (moves, since) = (Session.swapEvent, Frame.RealTime);
        while (!IsOver)
        {
            TakeATurn();
            if (Session.swapEvent != moves)
                (moves, since) = (Session.swapEvent, Frame.RealTime);
            else if (Frame.RealTime - since > Patience)
                throw new TimeoutException($"The level hangs on the page {game.Page}:\n{game.Picture()}");
        }
        return game.Page == "YouWin" ? Ending.Won : Session.outOfLimit ? Ending.OutOfLimit : Ending.NoReshuffle;
    }

    /// <summary>Waits for the board to rest, then makes the best move, or turns down a continue.</summary>
    public void TakeATurn()
    {
        game.RunUntil(() => Frame.RealTime >= nextMoveAt);
        game.RunUntilIdle(Patience);
        if (LevelProfile.main.target != FieldTarget.None && Session.isPlaying && Session.IsGoalMet && GameCamera.main.playing)
            scoreAtGoal ??= game.Score;

        if (game.Page == "NoMoreMoves" && Session.wait)
            game.Click("Continue/GiveUp");
        else if (game.Page == "Field" && Session is { isPlaying: true, reachedTheTarget: false } && MoveJudge.Best() is { } move)
        {
            if (LevelProfile.main.limitation == Limitation.Time)
                nextMoveAt = Frame.RealTime + SecondsPerTimedMove;
            game.Swipe(move);
        }
    }
}
