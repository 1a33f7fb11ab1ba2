using System.Reflection;
using Tamsel.Utils;

namespace Quillorant.Playtest;

// A tool is paid for in the step in which it acts: the cell was struck, the power-up made, the swap begun, the board shuffled.
sealed partial class Ledger
{
    const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    static readonly PropertyInfo TargetOfTool = typeof(IBoosterLogic).GetProperty("Target", Hidden)!;
    static readonly FieldInfo SwipeOfHand = typeof(BoosterSwitch).GetField("swipe", Hidden)!;
    static readonly FieldInfo Shuffling = typeof(SessionAssistant).GetField("isShuffling", Hidden)!;

    /// <summary>The cell that a tool points at, as the step before left it.</summary>
    (Slot Cell, Chip? Chip, IBlock? Block, (int, bool) BlockState, Jelly? Jelly, int JellyLevel)? aimedAt;

    /// <summary>Where the pieces stood when the shake began to move the board, while it lasts.</summary>
    int? arrangementBefore;

    static bool IsShuffling => (bool)Shuffling.GetValue(Session)!;

    /// <summary>Whether the tool has had its effect in this step. The boosters that aren't tools act where they are made.</summary>
    bool HasActed(string id) => id switch
    {
        "spoon" => aimedAt is var (cell, chip, block, blockState, jelly, jellyLevel)
            && (chip is { } struck && (struck.destroying || !struck.IsAlive() || cell.chip != struck)
                || block is { } hit && (cell.block != hit || StateOf(hit) != blockState)
                || jelly is { } crushed && (cell.jelly != crushed || crushed.level < jellyLevel)),
        "finger" => aimedAt is { Chip.logic: SimpleChip } aimed && aimed.Cell.chip is { logic: IBomb } made && made != aimed.Chip,
        "hand" => Stage.Find<BoosterSwitch>() is { } hand && SwipeOfHand.GetValue(hand) is ValueTuple<Slot, Chip, Chip, Side> swipe
            && Session.swaping && swipe.Item2.busy && swipe.Item3.busy,
        "shaker" => arrangementBefore is { } before && before != Arrangement() && !IsShuffling,
        _ => true,
    };

    /// <summary>A block's strength, and whether it has begun to break: a weed loses no strength, it only goes.</summary>
    static (int, bool) StateOf(IBlock? block) =>
        block == null ? default : (block.level, block.GetType().GetField("destroying", Hidden)?.GetValue(block) is true);

    static int Arrangement()
    {
        var hash = new HashCode();
        foreach (var cell in Slot.all.Values)
            hash.Add(cell.chip);
        return hash.ToHashCode();
    }

    string AimedAt() => aimedAt is var (cell, chip, block, blockState, jelly, _)
        ? $", at the cell {cell.coord} that held {chip?.chipType ?? "no piece"}"
            + (block != null ? $", a {block.GetType().Name} of {blockState}" : "") + (jelly != null ? ", jelly" : "")
        : "";

    /// <summary>After the books are done with this step, so that the next step's effect is seen against this one.</summary>
    void WatchTools()
    {
        aimedAt = UIAssistant.main.GetCurrentPage() == "Booster" && Stage.Find<IBoosterLogic>() is { } tool
            && TargetOfTool.GetValue(tool) is Slot { IsGone: false } cell
            ? (cell, cell.chip is { destroying: false } chip ? chip : null, cell.block, StateOf(cell.block), cell.jelly,
                cell.jelly?.level ?? 0)
            : null;
        arrangementBefore = !BoosterShake.busy ? null : arrangementBefore ?? (IsShuffling ? Arrangement() : null);
    }
}
