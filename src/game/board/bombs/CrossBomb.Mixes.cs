/*
 * Holds the cross bomb's three combinations, which FindMix picks by name. LineMix only widens the
 * directions and leaves the rest to the ordinary detonation, while the other two run their own
 * coroutines. Those fix the centre, freeze the pieces in the wave's path, crush outwards from
 * there, and end by releasing the survivors and hiding the bomb.
 */
namespace Quillorant;

public sealed partial class CrossBomb
{
    public void LineMix(Chip partner)
    {
        // Must come before the destruction, because Detonate reads the sides to aim its wave.
        sides = [.. Utils.straightSides];
        chip.DestroyChip();
    }

    public void CrossMix(Chip partner) => Run(FireEightWays());

    public void CrossSimpleMix(Chip partner) => Run(FireBands());

    protected override Action<Chip>? FindMix(string function) => function switch
    {
        nameof(LineMix) => LineMix,
        nameof(CrossMix) => CrossMix,
        nameof(CrossSimpleMix) => CrossSimpleMix,
        _ => null,
    };

    IEnumerator FireEightWays()
    {
        var centre = Cell.coord;
        BeginMixAs("CrossMixEffect", Sound);
        HitLayers(centre);
        FreezeLines(centre, Utils.allSides);
        TakeJamOfCell();
        // SendWave stops after the first ring that lies wholly outside the level, and thaws the
        // survivors itself.
        yield return SendWave(centre, Utils.allSides, pace: 0.05f);

        chip.ParentRemove();
        yield return Wait.Seconds(0.1f);
        EndMix();
    }

    IEnumerator FireBands()
    {
        var centre = Cell.coord;
        RemoveUnusedArms(BeginMixAs("SimpleCrossMixEffect", Sound), "Wave");
        // Unlike TakeJamOfCell, this clears the bomb's own jam when the cell has none.
        chip.jamType = Jam.GetType(Cell);
        yield return Wait.Seconds(0.1f);

        HitLayers(centre);
        // The whole path is frozen before anything is crushed. The bomb itself, met at distance 0,
        // is skipped because it is already busy.
        for (int distance = 0; distance <= Reach; distance++)
        {
            foreach (var coord in sides.SelectMany(side => Front(centre, side, distance)))
                Freez(coord);
        }
        // The eight neighbours include each band's front at distance 1, which is why the loop
        // below starts at 2.
        foreach (var side in Utils.allSides)
            Crush(centre + side, chip.jamType);
        PushAround(centre);
        yield return Wait.Seconds(0.05f);

        for (int distance = 2; distance <= Reach; distance++)
        {
            foreach (var front in sides.Select(side => Front(centre, side, distance)))
            {
                foreach (var coord in front)
                    Crush(coord, chip.jamType);
                // Pushes once more from the middle of the front, even where that cell held no
                // piece to strike.
                PushAround(front[0]);
            }
            yield return Wait.Seconds(0.05f);
        }
        // This path doesn't use SendWave, so it has to release the surviving pieces itself.
        Thaw();
        EndMix();
    }

    /// <summary>The three cells across a band, the middle one first.</summary>
    static int2[] Front(int2 centre, Side side, int distance)
    {
        // From (4, 4) to the right at distance 3, this gives (7, 4), then the cells on either side
        // of it in the same column.
        var middle = centre + Utils.SideOffset(side) * distance;
        return [middle, middle + Utils.RotateSide(side, 2), middle + Utils.RotateSide(side, -2)];
    }
}
