namespace Quillorant.Playtest;

/// <summary>States that the game may pass through but must never stay in, watched at every step.</summary>
sealed class Pulse
{
    static readonly (string What, float Seconds, Func<bool> Holds)[] Symptoms =
    [
        ("uiAnimation is below 0", 0, () => CPanel.uiAnimation < 0),
        ("uiAnimation doesn't return to 0", 5, () => CPanel.uiAnimation > 0),
        ("Time is frozen with no popup open", 0, () => Frame.TimeScale != 1 && Page is "Field" or "LevelList" or "Loading" or "Booster"),
        ("Swipes are switched off", 0.1f, () => Page != "Booster" && (!ControlAssistant.main.IsEnabled || ControlAssistant.swap != Swap)),
        ("A tool's page has no tool", 1, () => Page == "Booster" && Stage.FindAll<IBoosterLogic>().Count == 0),
        ("The level's display has no level", 3, () => Page is "Field" or "Booster" or "TargetIsReached" && !GameCamera.main.playing),
        ("A level goes on behind the map", 0, () => Page == "LevelList" && (SessionAssistant.main.isPlaying || GameCamera.main.playing)),
        ("A level goes on behind its result", 0, () => Page is "YouWin" or "YouLose" && SessionAssistant.main.isPlaying),
        ("A level is lost with its goal reached", 0, () => Page == "YouLose" && SessionAssistant.main.reachedTheTarget),
        ("The loading page stays", 20, () => Page == "Loading"),
        ("Fewer than no moves are left", 0, () => SessionAssistant.main is { movesCount: < 0 } && LevelProfile.main.limitation == Limitation.Moves),
    ];

    static readonly Action<Chip, Tamsel.Utils.Side> Swap = Chip.Swap;

    readonly int[] steps = new int[Symptoms.Length];

    static string Page => UIAssistant.main.GetCurrentPage();

    public void Reset() => Array.Clear(steps);

    public void OnStep()
    {
        foreach (var (i, (what, seconds, holds)) in Symptoms.Index())
        {
            steps[i] = holds() ? steps[i] + 1 : 0;
            if (steps[i] > seconds * Frame.StepsPerSecond)
                throw new Fault($"{what}.");
        }
    }
}
