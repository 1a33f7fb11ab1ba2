namespace Quillorant;

/// <summary>A cage that keeps a piece from falling, and takes one hit in its stead.</summary>
public sealed class Branch : IBlock
{
    SlotGravity? gravity;

    public override bool CanBeCrushedByNearSlot() => false;

    public override bool CanItContainChip() => true;

    public override void Initialize()
    {
        base.Initialize();
        gravity = slot.slotGravity;
        gravity.IsEnabled = false;
    }

    public override void BlockCrush(bool force)
    {
        if (!TakeHit(force))
            return;
        FieldAssistant.ShowEffect("BranchCrush", Node.Position);
        slot.SetScore(1);
        FreeCell();
        Node.Destroy();
    }

    protected override void OnDestroy() => gravity?.IsEnabled = true;
}
