namespace Quillorant;

/// <summary>A growth that fills its cell, and spreads over the pieces beside it unless it is cut back.</summary>
public sealed class Weed(string crush_effect) : IBlock
{
    public static readonly List<Weed> all = [];

    /// <summary>How many weeds the next growth plants.</summary>
    public static int seed;

    /// <summary>The count of swaps when a weed was last cut.</summary>
    public static int lastWeedCrush;

    bool destroying;

    public static void Grow()
    {
        // A cell beside several weeds is listed once for each, and so is the likelier to be taken.
        var candidates = all
            .SelectMany(weed => Utils.straightSides.Select(side => weed.slot[side]))
            .OfType<Slot>()
            .Where(cell => cell is { block: null, chip.logic: not SugarChip })
            .ToList();
        while (seed >= 1 && candidates.GetRandom() is { } cell)
        {
            candidates.RemoveAll(candidate => candidate == cell);
            cell.chip!.HideChip(false);
            cell.Attach("Weed").Named("New_Weed").Get<Weed>().PlaceOn(cell);
            AudioAssistant.Shot("WeedCreate");
            seed--;

            // A gap below the new weed would otherwise count as about to be filled for ever, and spoil every swap beside it.
            SlotGravity.Reshading();
        }
    }

    public override bool CanBeCrushedByNearSlot() => true;

    public override bool CanItContainChip() => false;

    public override void Initialize()
    {
        base.Initialize();
        all.Add(this);
    }

    public override void BlockCrush(bool force)
    {
        if (destroying || !TakeHit(force))
            return;
        lastWeedCrush = SessionAssistant.main.swapEvent;
        slot.SetScore(1);
        Run(Break());
    }

    protected override void OnDestroy() => all.Remove(this);

    IEnumerator Break()
    {
        destroying = true;
        yield return Breaking.Play(Node, crush_effect, clip: "JellyDestroy", sound: "WeedCrush");
        FreeCell();
        Node.Destroy();
    }
}
