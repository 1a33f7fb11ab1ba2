/*
 * Refills an empty, unblocked cell with a sugar drop, a stone or a simple piece. OnStep checks the
 * cell and the state of play, Pacer spaces the pieces out, and Generate makes the choice, with a
 * due sugar drop going first. SlotTeleport uses the same Pacer class with its own instance.
 */
namespace Quillorant;

/// <summary>Makes a new piece whenever its cell is empty.</summary>
public sealed class SlotGenerator : Component
{
    const float EntryHeight = 0.4f;

    /// <summary>Sugar drops are spread over this share of the limit, from the start.</summary>
    const float SugarSpan = 0.6f;

    readonly Pacer pacer = new();

    public Slot slot { get; private set; } = null!;

    protected override void OnCreate()
    {
        slot = Node.Get<Slot>();
        slot.generator = true;
    }

    protected override void OnStep()
    {
        // Take must be asked last, since a successful call starts a new pause even if no piece
        // follows.
        if (slot is { chip: null, block: null } && SessionAssistant.main.IsEnabled && !SlotGravity.IsSuspended && pacer.Take())
            Generate();
    }

    void Generate()
    {
        var position = Node.Position - Utils.SideOffset(slot.slotGravity.gravityDirection).ToVector() * EntryHeight;
        if (IsSugarDue())
        {
            SessionAssistant.main.creatingSugarDropsCount--;
            FieldAssistant.main.GetSugarChip(slot.coord, position);
        }
        else if (LevelProfile.main.stonePortion <= 0 || Dice.Play.Value() > LevelProfile.main.stonePortion)
        {
            FieldAssistant.main.GetNewSimpleChip(slot.coord, position);
        }
        else
        {
            FieldAssistant.main.GetNewStone(slot.coord, position);
        }
    }

    static bool IsSugarDue()
    {
        const float Rounding = 1e-5f;
        var session = SessionAssistant.main;
        int wanted = LevelProfile.main.targetSugarDropsCount;
        int toMake = session.creatingSugarDropsCount;
        // The threshold sinks as drops are made. With 5 wanted, the first is due at a resource of
        // 5 * 0.6 / 5 + 0.4 = 1, and the last, with 1 to make, at 0.52.
        return LevelProfile.main.target == FieldTarget.SugarDrop
            && SugarChip.live_count <= 1
            && toMake >= 1
            && session.targetSugarDropsCount < wanted
            && session.GetResource() <= toMake * SugarSpan / wanted + (1 - SugarSpan) + Rounding;
    }
}

/// <summary>Lets one piece through a generator or a teleport at a time, with a pause between two.</summary>
sealed class Pacer
{
    const double delay = 0.15;
    const double Rounding = 1e-5;

    /// <summary>
    /// Far enough back for a first call at time zero to succeed.
    /// </summary>
    double lastTime = -10;

    public bool Take()
    {
        if (Frame.Time - lastTime + Rounding < delay)
            return false;
        lastTime = Frame.Time;
        return true;
    }
}
