/*
 * Shows a level's colour goals, during play and after a loss. Items, counters and ticks are
 * parallel arrays indexed by colour id, and must be filled before a bar with a mode mask is
 * enabled. The play bar resets its places when it is enabled or the mode masks have been
 * processed, then polls the session in every step; the other bar reads the session once each time
 * it is enabled.
 */
namespace Quillorant;

/// <summary>The six places of a colour goal, by colour id.</summary>
public abstract class ColorTargetItems : Component
{
    protected const int Colours = 6;

    public Node[] items { get; } = new Node[Colours];
    public Label[] counters { get; } = new Label[Colours];
    public Image[] colorCompleted { get; } = new Image[Colours];
    public bool active { get; protected set; } = true;
}

/// <summary>Counts down the candies of each colour that are still to collect.</summary>
public sealed class ColorTargetBar : ColorTargetItems
{
    ModeMask? modeMask;

    public void processComponentsVisibility()
    {
        if (modeMask == null)
            return;
        for (int id = 0; id < Colours; id++)
        {
            colorCompleted[id].IsEnabled = false;
            // This also brings back the counters that OnStep switched off when their colour was
            // done.
            items[id].IsActive = counters[id].IsEnabled = SessionAssistant.main.TargetColors[id];
        }
        active = modeMask.FitsLevel;
        // Called directly so that the numbers don't wait for the next step. It has to follow the
        // line above, since its loop tests active.
        OnStep();
    }

    protected override void OnCreate()
    {
        modeMask = Node.Find<ModeMask>();
        EventsMngr.OnModeMaskProcessingCompleted += processComponentsVisibility;
    }

    protected override void OnEnable() => processComponentsVisibility();

    protected override void OnStep()
    {
        for (int id = 0; active && id < Colours; id++)
        {
            // Without this, a colour that is no goal would get a tick as soon as its count read
            // zero.
            if (!items[id].IsActiveInScene)
                continue;
            int remaining = SessionAssistant.main.countOfEachTargetCount[id];
            if (remaining > 0)
                counters[id].ShowNumber(remaining);
            else
                (counters[id].IsEnabled, colorCompleted[id].IsEnabled) = (false, true);
        }
    }
}

/// <summary>Marks each colour of a lost level as collected or not, the latter with the amount that was asked for.</summary>
public sealed class ColorTargetBarDescriptionLose(Sprite tickValid, Sprite tickCross) : ColorTargetItems
{
    ModeMask? modeMask;

    protected override void OnCreate() => modeMask = Node.FindAbove<ModeMask>();

    protected override void OnEnable()
    {
        if (modeMask == null || LevelProfile.main is not { } level)
            return;
        active = modeMask.FitsLevel;
        var session = SessionAssistant.main;
        for (int id = 0; id < Colours; id++)
        {
            bool isGoal = session.TargetColors[id], isDone = session.countOfEachTargetCount[id] <= 0;
            items[id].IsActive = colorCompleted[id].IsEnabled = isGoal;
            colorCompleted[id].Sprite = isDone ? tickValid : tickCross;
            counters[id].IsEnabled = isGoal && !isDone;
            // Target counts go by a colour's place in colorMask, not by its id: if the mask begins
            // 3, 0, 5, colour 5 asks for target 2.
            if (counters[id].IsEnabled)
                counters[id].ShowNumber(level.GetTargetCount(Array.IndexOf(session.colorMask, id)));
        }
    }
}
