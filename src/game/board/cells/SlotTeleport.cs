/*
 * Links a cell to a distant target and passes resting pieces on to it. Slot.Initialize calls
 * Initialize once all cells are listed, as the target is looked up by coordinate; OnStep then
 * hands pieces to AnimationAssistant.
 */
namespace Quillorant;

/// <summary>Sends its cell's resting piece to another cell whenever that one is free.</summary>
public sealed class SlotTeleport : Component
{
    public int2 target_postion = int2.Null;

    readonly Pacer pacer = new();

    public Slot slot { get; private set; } = null!;
    public Slot? target { get; private set; }

    public void Initialize()
    {
        if (!IsEnabled)
            return;
        target = Slot.GetSlot(target_postion);
        if (target == null)
            Discard();
        else
            target.teleportTarget = true;
    }

    protected override void OnCreate() => slot = Node.Get<Slot>();

    protected override void OnStep()
    {
        if (target is { chip: null, block: null }
            && slot is { block: null, chip: { busy: false, Node.IsAtOrigin: true } chip }
            && !SlotGravity.IsSuspended
            && pacer.Take())
        {
            (chip.teleportsUsed ??= []).Add(slot);
            // SlotGravity reads the cell just recorded, to stop the piece sliding back towards
            // this teleport.
            AnimationAssistant.main.TeleportChip(chip, target);
        }
    }
}
