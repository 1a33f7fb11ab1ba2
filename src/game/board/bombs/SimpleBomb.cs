/*
 * Runs the small bomb's two blasts. Detonate strikes the neighbouring cells one by one through
 * NeighborMustDie, while SimpleMix, found by name through FindMix, starts BlastDiamond, which
 * sends a wider set of cells through Crush. The mix takes no account of what its partner is.
 */
namespace Quillorant;

/// <summary>The small bomb, which takes the eight cells around it.</summary>
public sealed class SimpleBomb() : IBomb("CreateBomb")
{
    const string Sound = "BombCrush";
    const int DiamondReach = 3;

    public override string GetChipType() => "SimpleBomb";

    public override int GetPotencial() => 7;

    public override List<Chip> GetDangeredChips(List<Chip> stack) =>
        Endanger(stack, Utils.allSides.Select(side => chip.slot?[side]));

    public void SimpleMix(Chip partner) => Run(BlastDiamond());

    public void NeighborMustDie(int2 coord)
    {
        // Where there is no cell, GetSlot gives null and Strike is handed no piece; the layers are
        // hit by coordinate either way.
        Strike(Slot.GetSlot(coord)?.chip, chip.jamType);
        HitLayers(coord);
    }

    public void Crush(int2 coord) => Blast(coord, chip.jamType);

    protected override Action<Chip>? FindMix(string function) => function == nameof(SimpleMix) ? SimpleMix : null;

    protected override IEnumerator Detonate()
    {
        chip.busy = true;
        yield return Wait.Seconds(0.1f);

        chip.Play(DestroyingClip);
        AudioAssistant.Shot(Sound);
        yield return Wait.Seconds(0.05f);

        Board.JellyCrush(Cell.coord);
        AnimationAssistant.main.Explode(Node.Position, 5, 10);
        yield return null;

        foreach (var side in Utils.allSides)
            NeighborMustDie(Cell.coord + side);
        yield return Wait.Seconds(0.1f);

        chip.ParentRemove();
        chip.busy = false;
        yield return chip.UntilPlayed(DestroyingClip);
    }

    IEnumerator BlastDiamond()
    {
        var centre = Cell.coord;
        BeginMixAs("SimpleMixEffect", Sound);
        TakeJamOfCell();

        foreach (var cell in CellsByColumn())
        {
            // Distance is counted in straight steps: an offset of (2, 1) makes 3 and is crushed,
            // (2, 2) makes 4 and is not. A full diamond holds 25 cells.
            if (Math.Abs(cell.x - centre.x) + Math.Abs(cell.y - centre.y) <= DiamondReach)
                Crush(cell.coord);
        }
        AnimationAssistant.main.Explode(Node.Position, 5, 30);
        yield return Wait.Seconds(0.6f);

        yield return chip.UntilStill();
        Board.BlockCrush(centre, radius: false);
        EndMix();
    }
}
