/*
 * Sets the heart off as branches of lightning that hop between neighbouring cells. Detonate starts
 * DestroyChipFunction with no kind, while RainbowMix, which FindMix hands out by name, passes the
 * partner's chipType so that branches can end in power-ups. DestroyChipFunction runs the
 * LightningBranch coroutines side by side and waits for them before the heart leaves its cell.
 * They share chips, so that no two take the same piece, and branchCount, their countdown.
 */
namespace Quillorant;

/// <summary>Matches any colour, and sends out branches of lightning that wander from piece to piece.</summary>
public sealed class RainbowHeart() : IBomb("RainbowHeartCreate")
{
    const string Kind = "RainbowHeart";
    const string BranchingClip = "Match";
    const int Hops = 10;
    const int Tries = 10;

    /// <summary>The pieces that some branch has reached.</summary>
    readonly HashSet<Chip> chips = [];
    int branchCount;

    public override string[] GetClipNames() => [DestroyingClip, BranchingClip];

    public override string GetChipType() => Kind;

    public override int GetPotencial() => Slot.all.Count / 2 + 1;

    public int GetBranchCount() => 6;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (stack.Contains(chip))
            return stack;
        var inPlay = Board.ChipListInField.Where(piece => piece is { destroying: false, slot: not null });
        stack.AddRange([.. inPlay.Except(stack)]);
        return stack;
    }

    public void RainbowMix(Chip partner)
    {
        chip.destroying = true;
        Run(DestroyChipFunction(partner.chipType));
    }

    protected override Action<Chip>? FindMix(string function) => function == nameof(RainbowMix) ? RainbowMix : null;

    protected override IEnumerator Detonate() => DestroyChipFunction("");

    /// <param name="kind">The power-up that each branch ends in; empty for none.</param>
    IEnumerator DestroyChipFunction(string kind)
    {
        (chip.busy, chip.gravity) = (true, false);
        PlayOverBolts(BranchingClip);
        AudioAssistant.Shot("RainbowHeartCrush");
        NewEvent();
        Board.JellyCrush(Cell.coord);
        chips.Add(chip);
        TakeJamOfCell();

        // Set before the branches start, because each takes one off at its end and the wait below
        // lasts until none is left. A way out of LightningBranch that skipped the decrement would
        // keep the heart waiting for ever.
        branchCount = GetBranchCount();
        for (int i = 0; i < GetBranchCount(); i++)
            Run(LightningBranch(kind));
        yield return Wait.Until(() => branchCount == 0);

        chip.ParentRemove();
        (chip.busy, chip.gravity) = (false, true);
        chip.Play(DestroyingClip);
        yield return chip.UntilPlayed(DestroyingClip);
        Node.Destroy();
    }

    IEnumerator LightningBranch(string kind)
    {
        yield return Wait.Seconds(0.1f);
        var current = Cell;
        Lightning? bolt = null;
        var (tries, hops) = (Tries, Hops);
        while (tries > 0 && hops > 0)
        {
            var next = RandomNeighbour(current);
            // chips.Add comes last, so a piece is marked only when the hop will really happen.
            // Misses add up over the whole branch, so ten in all end it.
            if (next?.chip is not { destroying: false } reached || current.chip is not { } left || !chips.Add(reached))
            {
                tries--;
                continue;
            }
            bolt.IfAlive()?.Remove();
            bolt = Lightning.CreateLightning(0, left.Node, reached.Node, BoltColor(reached));
            hops--;
            // The strike falls on the piece being left, which keeps the newly reached one for the
            // next hop or for the code after the loop.
            Strike(left, chip.jamType);
            current = next;
            yield return Wait.Seconds(0.02f);
        }

        if (kind != "" && current.chip?.IsMatcheble() == true && Plant(current, kind) is { } powerup)
            yield return Launch(powerup, kind);
        // Without a bolt there was no hop, and current is still the heart's own cell.
        if (bolt != null)
        {
            bolt.IfAlive()?.Remove();
            SetOff(current.chip, chip.jamType);
        }
        branchCount--;
    }

    IEnumerator Launch(Chip powerup, string kind)
    {
        powerup.Node.LocalPosition = Vector2.Zero;
        yield return null;
        if (kind is Kind or UltraColorBomb.Kind)
            yield break;
        yield return Wait.Until(() => !powerup.IsPlaying() || powerup.destroying);
        NewEvent();
        SetOff(powerup.IfAlive(), chip.jamType);
    }

    static Slot? RandomNeighbour(Slot cell) => Utils.allSides.Select(side => cell[side]).OfType<Slot>().ToList().GetRandom();
}
