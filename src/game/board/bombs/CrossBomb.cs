namespace Quillorant;

/// <summary>A line bomb or a cross bomb: it sends a wave to the board's edge in each of its directions.</summary>
public sealed class CrossBomb() : IBomb("CreateCrossBomb")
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

    public void LineMix(Chip partner)
    {
        sides = [.. Utils.straightSides];
        chip.DestroyChip();
    }

    public void CrossMix(Chip partner) => Run(FireEightWays());

    public void CrossSimpleMix(Chip partner) => Run(FireBands());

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

    protected override Action<Chip>? FindMix(string function) => function switch
    {
        nameof(LineMix) => LineMix,
        nameof(CrossMix) => CrossMix,
        nameof(CrossSimpleMix) => CrossSimpleMix,
        _ => null,
    };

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

    IEnumerator FireEightWays()
    {
        var centre = Cell.coord;
        BeginMixAs("CrossMixEffect", Sound);
        HitLayers(centre);
        FreezeLines(centre, Utils.allSides);
        TakeJamOfCell();
        yield return SendWave(centre, Utils.allSides, pace: 0.05f);

        chip.ParentRemove();
        yield return Wait.Seconds(0.1f);
        EndMix();
    }

    IEnumerator FireBands()
    {
        var centre = Cell.coord;
        RemoveUnusedArms(BeginMixAs("SimpleCrossMixEffect", Sound), "Wave");
        chip.jamType = Jam.GetType(Cell);
        yield return Wait.Seconds(0.1f);

        HitLayers(centre);
        for (int distance = 0; distance <= Reach; distance++)
        {
            foreach (var coord in sides.SelectMany(side => Front(centre, side, distance)))
                Freez(coord);
        }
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
                PushAround(front[0]);
            }
            yield return Wait.Seconds(0.05f);
        }
        Thaw();
        EndMix();
    }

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

    /// <summary>The three cells across a band, the middle one first.</summary>
    static int2[] Front(int2 centre, Side side, int distance)
    {
        var middle = centre + Utils.SideOffset(side) * distance;
        return [middle, middle + Utils.RotateSide(side, 2), middle + Utils.RotateSide(side, -2)];
    }

    static void PushAround(int2 coord)
    {
        if (Slot.GetSlot(coord) is { } cell)
            AnimationAssistant.main.Explode(cell.Node.Position, 3, 20);
    }
}
