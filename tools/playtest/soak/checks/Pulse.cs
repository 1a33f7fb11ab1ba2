/*
 * Counts for how many steps in a row each symptom in a table has held, and throws a Fault once one
 * outlasts its limit. OnStep must be called once per game step, because the counts stand for time,
 * and Reset starts them all afresh. The conditions read the game's present state through the small
 * properties, so only the counts are remembered between steps.
 */
namespace Quillorant.Playtest;

/// <summary>States that the game may pass through but must never stay in, watched at every step.</summary>
sealed class Pulse
{
    static readonly Action<Chip, Tamsel.Utils.Side> Swap = Chip.Swap;

    /// <summary>
    /// Seconds is how long a symptom may hold without a break; 0 forbids it for even one step. At
    /// 60 steps a second, a limit of 5 would let 300 steps pass and throw on the 301st.
    /// </summary>
    static readonly (string What, float Seconds, Func<bool> Holds)[] Symptoms =
    [
        ("uiAnimation is below 0", 0, () => CPanel.uiAnimation < 0),
        ("uiAnimation doesn't return to 0", 5, () => CPanel.uiAnimation > 0),
        ("The loading page stays", 20, () => Page == "Loading"),
        ("Time is frozen with no popup open", 0, () => Frame.TimeScale != 1 && Page is "Field" or "LevelList" or "Booster"),
        ("Swipes are switched off", 0.1f, () => Page != "Booster" && !AreSwipesHeard),
        ("A tool's page has no tool", 1, () => Page == "Booster" && Stage.FindAll<IBoosterLogic>().Count == 0),
        ("The level's display has no level", 3, () => Page is "Field" or "Booster" && !GameCamera.main.playing),
        ("A level goes on behind the map or its result", 0, () =>
            Page is "LevelList" or "YouWin" or "YouLose" && (Session.isPlaying || GameCamera.main.playing)),
        ("A level is lost with its goal reached", 0, () => Page == "YouLose" && Session.reachedTheTarget),
        ("A continue is offered that isn't needed", 1, () => Page == "NoMoreMoves" && Session.GetResource() > 0),
        ("More moves were made than were left", 0, () =>
            Session is { isPlaying: true, movesCount: < 0 } && LevelProfile.main.limitation == Limitation.Moves),
        ("A piece rests off its cell", 2, () => IsBoardIdle && Cells.Any(slot => slot.chip is { Node.IsAtOrigin: false })),
        ("The goal's counters disagree with the board", 3, () => IsBoardIdle && !AreCountersTrue()),
    ];

    readonly int[] steps = new int[Symptoms.Length];

    static string Page => UIAssistant.main.GetCurrentPage();
    static SessionAssistant Session => SessionAssistant.main;
    static IEnumerable<Slot> Cells => Slot.all.Values;
    /// <summary>
    /// Delegates are equal when they call the same method on the same target, so another handler,
    /// or none, counts as switched off.
    /// </summary>
    static bool AreSwipesHeard => ControlAssistant.main.IsEnabled && ControlAssistant.swap == Swap;
    static bool IsBoardIdle => Frame.TimeScale > 0 && GameCamera.main.playing && Session.CanIWait();

    public void Reset() => Array.Clear(steps);

    public void OnStep()
    {
        for (int i = 0; i < Symptoms.Length; i++)
        {
            var (what, seconds, holds) = Symptoms[i];
            // A single step without the symptom wipes its count, so short spells never add up.
            steps[i] = holds() ? steps[i] + 1 : 0;
            if (steps[i] > seconds * Frame.StepsPerSecond)
                throw new Fault($"{what}.");
        }
    }

    /// <summary>
    /// Sugar has a second condition: with a target of 3, counts of 1, 1 and 1 pass, but 1, 1 and 0
    /// fail.
    /// </summary>
    static bool AreCountersTrue() => LevelProfile.main.target switch
    {
        FieldTarget.Jelly => Session.JellyChipsInField == Cells.Count(slot => slot.jelly != null),
        FieldTarget.Block => Session.BlockChipsInField == Cells.Count(slot => slot.block is Block),
        FieldTarget.SugarDrop => Session.SugarChipsInField == Cells.Count(slot => slot.chip?.chipType == "Sugar")
            && Session.targetSugarDropsCount + Session.SugarChipsInField + Session.creatingSugarDropsCount
                >= LevelProfile.main.targetSugarDropsCount,
        _ => true,
    };
}
