namespace Quillorant;

/// <summary>A level's layout for one play: its own copy of the cells, with the colours of the first pieces decided.</summary>
public sealed class Field
{
    public readonly int width;
    public readonly int height;
    public readonly int colorCount;
    public readonly OrderedDictionary<int2, SlotSettings> slots = [];
    public readonly List<int2> wall_horizontal;
    public readonly List<int2> wall_vertical;

    public Field(LevelProfile profile)
    {
        (width, height, colorCount) = (profile.width, profile.height, profile.colorCount);
        foreach (var settings in profile.slots)
            slots.TryAdd(settings.position, settings.GetClone());
        wall_horizontal = [.. profile.wall_horizontal];
        wall_vertical = [.. profile.wall_vertical];
        FirstChipGeneration();
    }

    public SlotSettings? GetSlot(int2 pos) => slots.GetValueOrDefault(pos);

    public SlotSettings? GetSlot(int x, int y) => GetSlot(new(x, y));

    /// <summary>Fills in the random colours, then turns the level's colour numbers into the colours of this play.</summary>
    public void FirstChipGeneration()
    {
        foreach (var settings in slots.Values.Where(settings => settings.color_id == 0))
            settings.color_id = NewRandomChip(settings.position);

        int[] colorMask = NewColorMask();
        SessionAssistant.main.colorMask = colorMask;
        foreach (var settings in slots.Values)
        {
            if (settings.color_id > 0)
                settings.color_id--;
            if (Chip.IsColor(settings.color_id))
                settings.color_id = colorMask[settings.color_id];
        }
    }

    /// <summary>A colour number, from 1, that no straight neighbour has, if one is left.</summary>
    public int NewRandomChip(int2 coord)
    {
        List<int> candidates = [.. Enumerable.Range(1, colorCount)];
        foreach (var side in Utils.straightSides)
            candidates.Remove(GetSlot(coord + side)?.color_id ?? 0);
        return candidates.Count > 0 ? candidates.GetRandom() : Dice.Play.Range(1, colorCount + 1);
    }

    // Never drawing i itself makes one cycle through all the colours, so none keeps its place.
    static int[] NewColorMask()
    {
        int[] mask = [.. Enumerable.Range(0, Chip.chipTypes.Length)];
        for (int i = mask.Length - 1; i > 0; i--)
        {
            int j = Dice.Play.Range(0, i);
            (mask[i], mask[j]) = (mask[j], mask[i]);
        }
        return mask;
    }
}
