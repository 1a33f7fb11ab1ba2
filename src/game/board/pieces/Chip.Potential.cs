namespace Quillorant;

public sealed partial class Chip
{
    /// <summary>Adds the pieces that this one's destruction takes along, itself included.</summary>
    public List<Chip> GetDangeredChips(List<Chip> stack) => stack.Contains(this) ? stack : logic.GetDangeredChips(stack);

    /// <summary>What the kind is worth in itself.</summary>
    public int GetPotencial(int i) => logic.GetPotencial();

    /// <summary>What destroying this piece is worth to the level's goal.</summary>
    public int GetPotencial()
    {
        int potential = 1;
        foreach (var victim in GetDangeredChips([]))
            potential += WorthOf(victim);
        return potential;
    }

    int WorthOf(Chip victim) => LevelProfile.main.target switch
    {
        FieldTarget.None => GetPotencial(0) + 10 * BlocksBeside(victim.slot),
        FieldTarget.Jelly => (victim.slot?.jelly != null ? 100 : 0) + 5 * BlocksBeside(victim.slot),
        FieldTarget.Block => 10 * BlocksBeside(victim.slot),
        FieldTarget.Color when victim.IsWanted => 10,
        FieldTarget.SugarDrop when victim is { logic: not SugarChip, slot: { } cell } => WorthToSugarAbove(cell),
        _ => 0,
    };

    /// <summary>Whether the level's goal still asks for this colour.</summary>
    internal bool IsWanted => IsColored() && SessionAssistant.main.countOfEachTargetCount[id] > 0;

    static int BlocksBeside(Slot? cell)
    {
        int count = 0;
        foreach (var side in Utils.straightSides)
        {
            if (cell != null && Slot.GetSlot(cell.coord + side)?.block != null)
                count++;
        }
        return count;
    }

    static int WorthToSugarAbove(Slot cell)
    {
        int drops = cell.Walk(slot => slot.Feeder is { chip: not null } above ? above : null)
            .Count(slot => slot.chip?.logic is SugarChip);
        return drops == 0 ? 0 : 10 * drops + (cell.Walk(slot => slot.Below).Exists(slot => slot.sugarDropSlot) ? 100 : 0);
    }
}
