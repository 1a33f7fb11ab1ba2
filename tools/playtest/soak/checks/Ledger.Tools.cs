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

    /// <summary>
    /// The cell that a tool points at, as the step before left it: the piece standing there, or else the one going from it,
    /// and the block and jelly with their strength and whether they have begun to break.
    /// </summary>
    (Slot Cell, Chip? Chip, Chip? Going, IBlock? Block, (int, bool) BlockState, Jelly? Jelly, (int, bool) JellyState)? aimedAt;

    /// <summary>Where the pieces stood when the shake began to move the board, while it lasts.</summary>
    int? arrangementBefore;

    static bool IsShuffling => (bool)Shuffling.GetValue(Session)!;

    /// <summary>Whether the tool has had its effect in this step. The boosters that aren't tools act where they are made.</summary>
    bool HasActed(string id) => id switch
    {
        // A cell left empty by a cascade during the swing may be filled again in the step of the hit, and the spoon strikes
        // what fell in.
        "spoon" => aimedAt is var (cell, chip, going, block, blockState, jelly, jellyState)
            && (chip is { } struck && (struck.destroying || !struck.IsAlive() || cell.chip != struck)
                || chip == null && cell.chip is { destroying: true } fallenIn && fallenIn != going
                || block is { } hit && (cell.block != hit || StateOf(hit) != blockState)
                || jelly is { } crushed && (cell.jelly != crushed || StateOf(crushed) != jellyState)),
        "finger" => aimedAt is { Chip.logic: SimpleChip } aimed && aimed.Cell.chip is { logic: IBomb } made && made != aimed.Chip,
        "hand" => Stage.Find<BoosterSwitch>() is { } hand && SwipeOfHand.GetValue(hand) is ValueTuple<Slot, Chip, Chip, Side> swipe
            && Session.swaping && swipe.Item2.busy && swipe.Item3.busy,
        "shaker" => arrangementBefore is { } before && before != Arrangement() && !IsShuffling,
        _ => true,
    };

    /// <summary>A block's strength, and whether it has begun to break: a weed loses no strength, it only goes.</summary>
    static (int, bool) StateOf(IBlock? block) => block == null ? default : (block.level, IsBreaking(block));

    /// <summary>A jelly's layers, and whether it has begun to break: its last layer goes without being taken off first.</summary>
    static (int, bool) StateOf(Jelly? jelly) => jelly == null ? default : (jelly.level, IsBreaking(jelly));

    static bool IsBreaking(object part) => part.GetType().GetField("destroying", Hidden)?.GetValue(part) is true;

    static int Arrangement()
    {
        var hash = new HashCode();
        foreach (var cell in Slot.all.Values)
            hash.Add(cell.chip);
        return hash.ToHashCode();
    }

    string AimedAt() => aimedAt is var (cell, chip, _, block, blockState, jelly, _)
        ? $", at the cell {cell.coord} that held {chip?.chipType ?? "no piece"}"
            + (block != null ? $", a {block.GetType().Name} of {blockState}" : "") + (jelly != null ? ", jelly" : "")
        : "";

    /// <summary>After the books are done with this step, so that the next step's effect is seen against this one.</summary>
    void WatchTools()
    {
        aimedAt = UIAssistant.main.GetCurrentPage() == "Booster" && Stage.Find<IBoosterLogic>() is { } tool
            && TargetOfTool.GetValue(tool) is Slot { IsGone: false } cell
            ? (cell, cell.chip is { destroying: false } chip ? chip : null, cell.chip is { destroying: true } going ? going : null,
                cell.block, StateOf(cell.block), cell.jelly, StateOf(cell.jelly))
            : null;
        arrangementBefore = !BoosterShake.busy ? null : arrangementBefore ?? (IsShuffling ? Arrangement() : null);
    }
}
