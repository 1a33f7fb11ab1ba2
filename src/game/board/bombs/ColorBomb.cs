/*
 * Destroys the pieces that share the bomb's colour id, or, in a combination, turns one piece of
 * each colour into the partner's kind of power-up and sets those off. IBomb starts Detonate when
 * the piece is destroyed outside the event that made it, and reaches ColorMix by name through
 * FindMix. Both paths hold the piece busy and without gravity while they work, and pass the bomb's
 * jam on to what they strike.
 */
namespace Quillorant;

/// <summary>Strikes every piece of its own colour.</summary>
public sealed class ColorBomb() : IBomb("CreateColorBomb")
{
    const string Sound = "ColorBombCrush";

    /// <summary>The colour of its bolts.</summary>
    public Color color = Color.White;

    public override string GetChipType() => "ColorBomb";

    /// <summary>
    /// The average number of cells for each colour: 72 cells and 6 colours give 12. The cast keeps
    /// the fraction for Round to settle.
    /// </summary>
    public override int GetPotencial() => Maths.Round((double)Slot.all.Count / LevelProfile.main.colorCount);

    public override List<Chip> GetDangeredChips(List<Chip> stack) => Endanger(stack, CellsOfItsColor());

    public void ColorMix(Chip partner) => Run(PlantOneOfEachColor(partner));

    protected override Action<Chip>? FindMix(string function) => function == nameof(ColorMix) ? ColorMix : null;

    protected override IEnumerator Detonate()
    {
        (chip.busy, chip.gravity, chip.IsAtWork) = (true, false, true);
        PlayOverBolts(DestroyingClip);
        AudioAssistant.Shot(Sound);
        chip.slot?.jelly?.JellyCrush();

        foreach (var cell in CellsOfItsColor())
        {
            // This pass only draws. The filter has just matched the chip's id, so the cell does
            // hold a piece.
            Lightning.CreateLightning(3, Node, cell.chip!.Node, color);
            yield return Wait.Seconds(0.03f);
        }
        yield return Wait.Seconds(0.1f);

        // The query runs afresh, so a piece that has left since its bolt was drawn is spared, and
        // one that has arrived is struck.
        foreach (var cell in CellsOfItsColor())
        {
            // Taken before the layers are hit, so that the strike goes to the piece that matched,
            // whatever the hit does to the cell.
            var piece = cell.chip;
            HitLayers(cell.coord, radius: true);
            Strike(piece, chip.jamType);
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(0.1f);

        (chip.busy, chip.gravity, chip.IsAtWork) = (false, true, false);
        yield return chip.UntilPlayed(DestroyingClip);
        chip.ParentRemove();
    }

    // Lazy, so that each cell is judged by what it holds when its turn comes.
    IEnumerable<Slot> CellsOfItsColor() => CellsByColumn().Where(cell => cell != chip.slot && cell.chip?.id == chip.id);

    IEnumerator PlantOneOfEachColor(Chip partner)
    {
        BeginMix();
        chip.gravity = false;
        // Cells are kept rather than pieces, because planting replaces the piece. Each colour
        // gives one random cell, in order of id.
        var targets = Board.ChipListInField
            .Where(piece => piece is { logic: SimpleChip, destroying: false, slot: not null } && piece != partner)
            .GroupBy(piece => piece.id)
            .OrderBy(pieces => pieces.Key)
            .Select(pieces => pieces.ToList().GetRandom()!.slot!)
            .ToList();
        yield return Wait.Seconds(0.1f);

        AudioAssistant.Shot(Sound);
        PlayOverBolts(DestroyingClip);
        foreach (var cell in targets)
        {
            // Plant gives null where the piece can't be destroyed; that cell gets no bolt.
            if (Plant(cell, partner.chipType) is { } powerup)
                Lightning.CreateLightning(3, Node, powerup.Node, BoltColor(chip));
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.2f);

        TakeJamOfCell();
        // A bomb ignores destruction in the event of its birth, so without a new event the planted
        // ones would not go off.
        NewEvent();
        // Planted ultra colour bombs are not set off here. The null check runs at each cell's
        // turn, since an earlier blast may have emptied it.
        foreach (var cell in targets.Where(cell => partner.chipType != UltraColorBomb.Kind && cell.chip != null))
        {
            SetOff(cell.chip, chip.jamType);
            yield return Wait.Seconds(0.05f);
        }

        // It stays busy to the last, or the player could swap the spent bomb into a second combination.
        chip.gravity = true;
        Board.JellyCrush(Cell.coord);
        yield return chip.UntilPlayed(DestroyingClip);
        EndMix();
    }
}
