namespace Quillorant;

public sealed partial class FieldAssistant
{
    /// <summary>A plain piece in one of the level's colours.</summary>
    public Chip GetNewSimpleChip(int2 coord, Vector2 position) =>
        GetNewSimpleChip(coord, position, SessionAssistant.main.colorMask[Dice.Play.Range(0, field.colorCount)]);

    public Chip GetNewSimpleChip(int2 coord, Vector2 position, int id) =>
        NewChip(coord, position, "SimpleChip" + Chip.chipTypes[id], "Chip_" + Chip.chipTypes[id]);

    public Chip GetSugarChip(int2 coord, Vector2 position) => NewChip(coord, position, "Sugar");

    public Chip GetNewStone(int2 coord, Vector2 position) => NewChip(coord, position, "Stone");

    public Chip GetNewCrossBomb(int2 coord, Vector2 position, int id) =>
        NewChip(coord, position, "CrossBomb" + Chip.chipTypes[id], "CrossBomb_" + Chip.chipTypes[id]);

    /// <returns>Null if there is no such kind.</returns>
    public Chip? GetNewBomb(int2 coord, string powerup, Vector2 position, int id) =>
        TemplateOf(powerup, id) is { } template ? NewChip(coord, position, template) : null;

    /// <summary>Turns a random idle plain piece into a power-up.</summary>
    public void AddPowerup(string powerup)
    {
        if (ChipListInField.FindAll(chip => chip is { logic: SimpleChip, busy: false }).GetRandom()?.slot is { } slot)
            AddPowerup(slot.coord, powerup);
    }

    /// <summary>Replaces a cell's piece by a power-up of the same colour.</summary>
    public Chip? AddPowerup(int2 coord, string powerup)
    {
        var slot = Slot.all[coord];
        var old = slot.chip;
        var made = GetNewBomb(coord, powerup, slot.Node.Position, old?.id ?? Dice.Play.Range(0, Chip.chipTypes.Length));

        // A piece that is already going only gives up its cell: its blast and its count for the goal are still owed.
        if (old is { destroying: false })
            old.Node.DestroyNow();
        return made;
    }

    static string? TemplateOf(string kind, int id) => SessionAssistant.main.chipInfos.Find(info => info.name == kind) switch
    {
        null => null,
        { color: true } info => info.contentName + Chip.chipTypes[Math.Clamp(id, 0, Chip.chipTypes.Length - 1)],
        var info => info.contentName,
    };

    Chip NewChip(int2 coord, Vector2 position, string template, string? name = null)
    {
        // In place of a falling piece, the new one starts where the old one has got to.
        var slot = Slot.all[coord];
        var chip = ContentAssistant.main.GetItem<Chip>(template, slot.chip?.Node.Position ?? position);
        chip.Node.Name = name ?? template;
        slot.chip = chip;
        ChipListInField.Add(chip);
        return chip;
    }
}
