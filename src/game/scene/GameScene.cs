namespace Quillorant.Scene;

/// <summary>What one run of the game is made from.</summary>
public sealed record GameSetup(ReleaseSettings Release, IReadOnlyList<LevelProfile> Levels, MapPlan Map)
{
    /// <summary>Whether the map also has the bonus wheel, which is spun for coins.</summary>
    public bool CarriesBonusWheel { get; init; }

    public static GameSetup Read(ContentFolder content) =>
        new(ReleaseSettings.Read(content), LevelFile.ReadAll(content), MapPlan.Read(content));
}

/// <summary>Puts the whole game together: the same for the window, the tests and the bot.</summary>
public static class GameScene
{
    public static Stage Start(Host host, GameSetup setup, int seed)
    {
        Statics.Reset();
        var stage = new Stage(host, seed);

        // The managers come first so that the pages can be wired to them. Nothing starts before the first step.
        stage.Load(Managers.Build(setup));
        stage.Load(Pages.Build(setup));
        return stage;
    }

    /// <summary>A scene of one dialog, which reads and saves nothing, for a copy that may not play.</summary>
    public static Stage TellRunningElsewhere(Host host)
    {
        Statics.Reset();
        var stage = new Stage(host, seed: 0);
        stage.Load(RunningElsewherePage.Build());
        return stage;
    }
}
