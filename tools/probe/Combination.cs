using Tamsel.Utils;

namespace Quillorant.Probe;

/// <summary>Swaps two power-ups in the middle of a 12 x 12 board of jelly. Every run shows the very same frames.</summary>
static class Combination
{
    const int Size = 12, Middle = 5;

    /// <summary>As many as the briefest combination has, well before a hint could start.</summary>
    const int RestingFrames = 120;

    /// <summary>Prints the times and fill of each frame, from the swap until the board is at rest.</summary>
    public static int Run(string first, string second, string? peakShot = null) => Play(first, second, peakShot, game =>
    {
        game.Swipe((Middle, Middle), Side.Right);
        game.RunUntilIdle();
        if (game.Score == 0)
            throw new InvalidOperationException("The combination didn't go off.");
    });

    /// <summary>Prints the same of the board before the swap, where the two only wait.</summary>
    public static int AtRest(string first, string second) => Play(first, second, null, game => game.Step(RestingFrames));

    static int Play(string first, string second, string? peakShot, Action<TestGame> script) => ScriptedLoop.Play((loop, game) =>
    {
        game.StartLevel(1);
        game.RunUntilIdle();
        List<FrameTime> frames = [];
        (loop.TimesBareLoop, loop.PeakShot) = (true, peakShot);
        game.Device.Stepped = () => frames.Add(loop.LastFrame);
        script(game);
        frames.ForEach(frame => Program.Print(frame.Whole, frame.Own, frame.Bare, frame.Fill));
    }, shipped => shipped with { Levels = [Board(first, second), .. shipped.Levels.Skip(1)] });

    static LevelProfile Board(string first, string second)
    {
        var rows = Enumerable.Range(0, Size).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, Size).Select(x =>
            ((x, y) switch { (Middle, Middle) => first, (Middle + 1, Middle) => second, _ => "." }) + "jj")));
        return LevelFile.Parse("combination", $"""
            uid: combination
            goal: jelly
            limit: 30 moves
            stars: 1000000 2000000 3000000
            board:
            {string.Join('\n', rows)}
            """);
    }
}
