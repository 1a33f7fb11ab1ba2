namespace Quillorant;

/// <summary>A line bomb or a cross bomb: it sends a wave to the board's edge in each of its directions.</summary>
public sealed partial class CrossBomb() : IBomb("CreateCrossBomb")
{
    const string Sound = "CrossBombCrush";
    const int Reach = LevelProfile.maxSize - 1;
    const float GlideSpeed = 10;

    public string type = "CrossBomb";
    public List<Side> sides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    /// <summary>The pieces held still for the wave.</summary>
    readonly List<Chip> frozen = [];

    public override string GetChipType() => type;

    public override int GetPotencial() => LevelProfile.main.width + LevelProfile.main.height - 1;

    public override List<Chip> GetDangeredChips(List<Chip> stack) =>
        chip.slot is not { } cell ? stack : Endanger(stack, Lines(cell.coord, sides).Select(Slot.GetSlot));

    /// <summary>One forced hit on a cell.</summary>
    /// <returns>Whether the coordinate lies within the level's rectangle.</returns>
    public static bool Crush(int2 coord, string jamType)
    {
        if (Blast(coord, jamType) != null)
            PushAround(coord);
        return IsInsideLevel(coord);
    }

    /// <summary>Holds a cell's piece still until the wave comes.</summary>
    /// <returns>Whether the coordinate lies within the level's rectangle.</returns>
    public bool Freez(int2 coord)
    {
        if (Slot.GetSlot(coord) is { block: not Branch, chip: { busy: false, destroyable: true } piece })
        {
            piece.busy = true;
            frozen.Add(piece);
        }
        return IsInsideLevel(coord);
    }

    protected override IEnumerator Detonate()
    {
        var centre = Cell.coord;
        chip.busy = true;
        while (!Node.IsAtOrigin)
        {
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, Vector2.Zero, GlideSpeed * Frame.Delta);
            yield return null;
        }

        RemoveUnusedArms(Node, "Side");
        chip.Play(DestroyingClip);
        AudioAssistant.Shot(Sound);
        chip.ParentRemove();
        HitLayers(centre);
        FreezeLines(centre, sides);
        yield return SendWave(centre, sides, pace: 0.02f);
        yield return Wait.Seconds(0.1f);

        chip.busy = false;
        yield return chip.UntilPlayed(DestroyingClip);
    }

    protected override void OnDestroy() => Thaw();

    void FreezeLines(int2 centre, IReadOnlyList<Side> directions)
    {
        foreach (var coord in Lines(centre, directions))
            Freez(coord);
    }

    IEnumerator SendWave(int2 centre, IReadOnlyList<Side> directions, float pace)
    {
        bool isOnBoard = true;
        for (int distance = 1; isOnBoard; distance++)
        {
            yield return Wait.Seconds(pace);
            isOnBoard = false;
            foreach (var coord in Ring(centre, directions, distance))
                isOnBoard |= Crush(coord, chip.jamType);
        }
        Thaw();
    }

    /// <summary>Lets go of the pieces that have outlived the wave, such as a bomb made in this very event.</summary>
    void Thaw()
    {
        foreach (var piece in frozen.Where(piece => !piece.destroying))
            piece.busy = false;
        frozen.Clear();
    }

    void RemoveUnusedArms(Node? owner, string prefix)
    {
        foreach (var side in Utils.straightSides.Except(sides))
            owner?.FindChild(prefix + side)?.Destroy();
    }

    static IEnumerable<int2> Ring(int2 centre, IReadOnlyList<Side> directions, int distance) =>
        directions.Select(side => centre + Utils.SideOffset(side) * distance);

    /// <summary>Every coordinate in the given directions, the nearest first.</summary>
    static IEnumerable<int2> Lines(int2 centre, IReadOnlyList<Side> directions) =>
        Enumerable.Range(1, Reach).SelectMany(distance => Ring(centre, directions, distance));

    static void PushAround(int2 coord)
    {
        if (Slot.GetSlot(coord) is { } cell)
            AnimationAssistant.main.Explode(cell.Node.Position, 3, 20);
    }
}
