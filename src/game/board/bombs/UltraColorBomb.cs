/*
 * Strikes a whole colour in two passes. Sweep first goes over the board, picks cells with
 * IsChosen, plants the partner's kind there if it is a power-up, and draws a bolt to each target;
 * only then does it strike the collected targets in turn. UltraColorMix passes the swapped piece
 * as partner, while Detonate passes the bomb itself, disguised as a plain piece.
 */
namespace Quillorant;

/// <summary>Has no colour of its own, and strikes every piece of the colour that it is swapped with.</summary>
public sealed class UltraColorBomb() : IBomb("CreateColorBomb")
{
    public const string Kind = "UltraColorBomb";

    const string ChargingClip = "Hit";

    public override string GetChipType() => Kind;

    public override bool IsMatchable() => false;

    public override int GetPotencial() => Slot.all.Count / LevelProfile.main.colorCount;

    public override List<Chip> GetDangeredChips(List<Chip> stack) =>
        [.. Slot.all.Values.Select(cell => cell.chip).OfType<Chip>()];

    public void UltraColorMix(Chip partner) => Run(Sweep(partner));

    protected override Action<Chip>? FindMix(string function) => function == nameof(UltraColorMix) ? UltraColorMix : null;

    /// <summary>With no partner, it poses as a plain piece of some colour on the board and takes itself for one.</summary>
    protected override IEnumerator Detonate()
    {
        if (Board.ChipListInField.FindAll(piece => piece.logic is SimpleChip).GetRandom() is not { } model)
            yield break;
        (chip.id, chip.chipType) = (model.id, SimpleChip.Kind);
        // The bomb is now its own partner: the borrowed id selects the colour, and the plain kind
        // keeps Sweep from planting anything.
        yield return Sweep(chip);
    }

    IEnumerator Sweep(Chip partner)
    {
        BeginMix();
        chip.IsAtWork = true;
        PlayOverBolts(ChargingClip);
        AudioAssistant.Shot("ColorBombCrush");
        Board.JellyCrush(Cell.coord);
        TakeJamOfCell();

        List<Chip> targets = [];
        // The filter runs lazily, so each cell is judged when the loop gets to it, after the
        // pauses for earlier targets.
        foreach (var cell in Slot.all.Values.Where(cell => IsChosen(cell.chip, partner)))
        {
            yield return Wait.Seconds(0.02f);
            if (cell.chip != null && partner.chipType is not (SimpleChip.Kind or Kind))
                Plant(cell, partner.chipType);
            // Read again because the piece may have gone during the pause or been replaced by
            // Plant.
            if (cell.chip is not { } piece)
                continue;
            Lightning.CreateLightning(3, Node, piece.Node, BoltColor(piece));
            targets.Add(piece);
        }
        yield return Wait.Seconds(0.1f);

        NewEvent();
        foreach (var piece in targets)
        {
            // Earlier strikes may have destroyed this target or moved it, so its present cell is
            // used.
            if (piece is not { destroying: false, slot: { } cell })
                continue;
            HitLayers(cell.coord, radius: true);
            Strike(piece, chip.jamType);
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(0.1f);

        chip.IsAtWork = false;
        Board.JellyCrush(Cell.coord);
        yield return chip.UntilPlayed(ChargingClip);
        chip.Play(DestroyingClip);
        yield return chip.UntilPlayed(DestroyingClip);
        chip.busy = false;
        chip.ParentRemove();
        Node.Destroy();
    }

    /// <summary>
    /// Another colour bomb as partner selects everything but the two bombs; otherwise the ids must
    /// match.
    /// </summary>
    bool IsChosen(Chip? piece, Chip partner) =>
        piece != null && piece != chip && piece != partner && (partner.chipType == Kind || piece.id == partner.id);
}
