namespace Quillorant;

public sealed partial class Ladybird
{
    /// <summary>The cells that ladybirds are flying to, so that no two choose the same.</summary>
    public static readonly List<Slot> targetStack = [];

    public Slot? target;

    /// <summary>Chooses a cell and reserves it.</summary>
    /// <returns>Null if there is nothing left to strike.</returns>
    public Slot? FindTarget()
    {
        var best = LevelProfile.main.target == FieldTarget.Block ? FreeCells(cell => cell.block is Block) : MostRewardingCells();
        var chosen = best.GetRandom() ?? FreeCells(cell => cell.chip != null && cell != chip.slot).GetRandom();
        if (chosen != null)
            targetStack.Add(chosen);
        return chosen;
    }

    static List<Slot> FreeCells(Func<Slot, bool> suits) => [.. Slot.all.Values.Where(suits).Except(targetStack)];

    List<Slot> MostRewardingCells()
    {
        var best = Board.ChipListInField
            .Where(piece => piece is { busy: false, chipType: not Kind, destroyable: true, destroying: false, slot: { } cell }
                && !targetStack.Contains(cell))
            .GroupBy(piece => piece.GetPotencial(), piece => piece.slot!)
            .MaxBy(cells => cells.Key);
        return [.. best?.Where(cell => chip.jamType == "" || Jam.GetType(cell) != chip.jamType) ?? []];
    }

    // Forgetting the cell matters: by the time this ladybird is gone, another may have reserved it.
    void ReleaseTarget()
    {
        if (target != null)
            targetStack.Remove(target);
        target = null;
    }
}
