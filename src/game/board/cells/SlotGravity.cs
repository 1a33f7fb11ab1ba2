namespace Quillorant;

/// <summary>Hands a cell's resting piece on: along gravity, or diagonally into a cell that nothing else will fill.</summary>
public sealed class SlotGravity : Component
{
    const int Left = 1;
    const int Right = -1;

    /// <summary>The side on which this cell's feeder lies.</summary>
    public Side fallingDirection = Side.Null;

    /// <summary>Whether no generator can feed this cell.</summary>
    public bool shadow;

    Side leftDiagonal = Side.BottomLeft;
    Side rightDiagonal = Side.BottomRight;

    public Slot slot { get; private set; } = null!;

    public Side gravityDirection
    {
        get;
        set => (field, leftDiagonal, rightDiagonal) = (value, Utils.RotateSide(value, Left), Utils.RotateSide(value, Right));
    } = Side.Bottom;

    /// <summary>While this holds, nothing falls, slides, is generated or goes through a teleport.</summary>
    internal static bool IsSuspended => !SessionAssistant.main.isPlaying || Chip.gravityBlockers.Count > 0;

    /// <summary>Works out anew which cells the generators can reach.</summary>
    public static void Reshading()
    {
        foreach (var slot in Slot.all.Values)
            slot.slotGravity.shadow = true;
        foreach (var source in Slot.all.Values.Where(slot => slot.generator))
        {
            Light(source, slot => slot.Below);
            Light(source, slot => slot.slotTeleport?.target ?? slot.Below);
            source.slotGravity.shadow = false;
        }
    }

    public void GravityReaction()
    {
        if (!IsEnabled || IsSuspended || slot is not { Below: { block: null } below, chip: { Node.IsAtOrigin: true } chip })
            return;
        if (below.chip == null)
            chip.FallInto(below);
        else if (!below.chip.busy)
            Slide();
    }

    public void SlideLeft() => SlideInto(leftDiagonal, Left);

    public void SlideRight() => SlideInto(rightDiagonal, Right);

    protected override void OnCreate() => slot = Node.Get<Slot>();

    protected override void OnStep()
    {
        if (slot.chip is { busy: false })
            GravityReaction();
    }

    static void Light(Slot source, Func<Slot, Slot?> next)
    {
        foreach (var slot in source.Walk(next).TakeWhile(slot => slot.block == null))
            slot.slotGravity.shadow = false;
    }

    void Slide()
    {
        // The coin is tossed only when there is a choice, so time spent thinking never changes what the dice give next.
        if (CanSlide(rightDiagonal, Right) && (!CanSlide(leftDiagonal, Left) || Dice.Play.Value() <= 0.5f))
            SlideRight();
        else
            SlideLeft();
    }

    void SlideInto(Side diagonal, int turn)
    {
        if (slot.chip is { } chip && CanSlide(diagonal, turn))
            chip.FallInto(slot[diagonal]!);
    }

    bool CanSlide(Side diagonal, int turn)
    {
        if (slot[diagonal] is not { chip: null, block: null } target || !target.GetShadow())
            return false;
        var sideways = Utils.RotateSide(gravityDirection, 2 * turn);
        return (slot.Below?[sideways] != null || slot[sideways]?[gravityDirection] != null)
            && !target.GetChipShadow()
            && !LeadsToAnyOf(slot.chip?.teleportsUsed, target);
    }

    // Pieces that slid back to a teleport that they came through would go round and round, and the board would never rest.
    static bool LeadsToAnyOf(List<Slot>? teleports, Slot? cell)
    {
        for (int i = 0; teleports != null && cell is { block: null } && i < Slot.all.Count; i++, cell = cell.Below)
        {
            if (teleports.Contains(cell))
                return true;
        }
        return false;
    }
}
