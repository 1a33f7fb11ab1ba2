namespace Quillorant;

/// <summary>A power-up. It goes off when its piece is destroyed, unless that is in the event that made it.</summary>
public abstract class IBomb(string creationSound) : ChipKind, IReceiver
{
    /// <summary>The share of the score unit that a piece caught in a blast gives.</summary>
    protected const float BlastScore = 0.3f;

    /// <summary>The event in which it was made.</summary>
    public int birth { get; private set; }

    protected static FieldAssistant Board => FieldAssistant.main;

    /// <summary>The cell that it stands on, or stood on last.</summary>
    protected Slot Cell => chip.slot ?? Node.Parent!.Get<Slot>();

    public sealed override IEnumerator Destroying()
    {
        if (birth == SessionAssistant.main.eventCount)
            chip.destroying = false;
        else
            yield return Detonate();
    }

    /// <summary>Answers the mix table's call for one of its combinations.</summary>
    public bool Receive(string message, object? argument)
    {
        if (argument is not Chip partner || FindMix(message) is not { } mix)
            return false;
        mix(partner);
        return true;
    }

    protected abstract IEnumerator Detonate();

    protected abstract Action<Chip>? FindMix(string function);

    protected override void OnCreate()
    {
        birth = SessionAssistant.main.eventCount;
        AudioAssistant.Shot(creationSound);
    }

    protected static void NewEvent() => SessionAssistant.main.EventCounter();

    protected static bool IsInsideLevel(int2 coord) =>
        coord.IsItHit(0, 0, LevelProfile.main.width - 1, LevelProfile.main.height - 1);

    /// <summary>The cells column by column, each from the bottom up.</summary>
    protected static IEnumerable<Slot> CellsByColumn() => Slot.all.Values.OrderBy(cell => cell.x).ThenBy(cell => cell.y);

    protected static Color BoltColor(Chip piece) => piece.IsColored() ? Chip.colors[piece.id] : Color.White;

    /// <summary>Destroys a piece, which leaves the given jam behind.</summary>
    protected static void SetOff(Chip? piece, string jamType)
    {
        piece?.jamType = jamType;
        piece?.DestroyChip();
    }

    protected static void Strike(Chip? piece, string jamType, float score = BlastScore)
    {
        piece?.SetScore(score);
        SetOff(piece, jamType);
    }

    /// <summary>An ordinary hit on a cell's blocker, and one on its jelly.</summary>
    protected static void HitLayers(int2 coord, bool radius = false)
    {
        Board.BlockCrush(coord, radius);
        Board.JellyCrush(coord);
    }

    /// <summary>A forced hit on everything that a cell holds.</summary>
    /// <returns>The piece that stood there.</returns>
    protected static Chip? Blast(int2 coord, string jamType)
    {
        Board.BlockCrush(coord, radius: false, force: true);
        Board.JellyCrush(coord);
        var cell = Slot.GetSlot(coord);
        Jam.JamIt(cell, jamType);
        var piece = cell?.chip;
        Strike(piece, jamType);
        return piece;
    }

    /// <summary>Makes a power-up on a cell, but never in place of a sugar drop or of a bomb that is busy combining.</summary>
    protected static Chip? Plant(Slot cell, string kind) =>
        cell.chip is { destroyable: false } ? null : Board.AddPowerup(cell.coord, kind);

    /// <summary>Adds to the stack whatever the pieces on some cells would take along.</summary>
    protected List<Chip> Endanger(List<Chip> stack, IEnumerable<Slot?> cells)
    {
        if (stack.Contains(chip))
            return stack;
        stack.Add(chip);
        foreach (var cell in cells)
            stack = cell?.chip?.GetDangeredChips(stack) ?? stack;
        return stack;
    }

    /// <summary>Keeps the board waiting, and the bomb out of harm's way, for the length of a combination.</summary>
    protected void BeginMix() => (chip.busy, chip.destroyable) = (true, false);

    /// <summary>Begins a combination in which the bomb shrinks away and an effect takes its place.</summary>
    protected Node? BeginMixAs(string effect, string sound)
    {
        BeginMix();
        NewEvent();
        AudioAssistant.Shot(sound);
        chip.Minimize();
        return FieldAssistant.ShowEffect(effect, Node.Position);
    }

    protected void EndMix()
    {
        chip.busy = false;
        chip.HideChip(false);
    }

    protected void TakeJamOfCell()
    {
        if (Cell.jam is { } jam)
            chip.jamType = jam.type;
    }

    /// <summary>Plays a clip in the foreground, where the bomb's own lightning doesn't hide it.</summary>
    protected void PlayOverBolts(string clip)
    {
        Node.Sorted(SortingLayer.Foreground);
        chip.Play(clip);
    }
}
