namespace Quillorant;

/// <summary>A cell of the board: its neighbours, its layers and the piece that belongs to it.</summary>
public sealed class Slot : Component
{
    const int LongestFeedingChain = 40;
    static readonly int SideCount = Enum.GetValues<Side>().Length;

    /// <summary>The cells in the order they were built. They stay listed, empty, after the board has been removed.</summary>
    public static readonly OrderedDictionary<int2, Slot> all = new(new CoordComparer());

    /// <summary>The root of the board.</summary>
    public static Node? folder;

    public int2 coord;
    public bool generator;
    public bool teleportTarget;

    /// <summary>Whether sugar drops leave the board here.</summary>
    public bool sugarDropSlot;

    readonly Slot?[] nearSlot = new Slot?[SideCount];
    readonly bool[] wallMask = new bool[SideCount];
    Chip? held;

    public int x => coord.x;
    public int y => coord.y;
    public SlotGravity slotGravity { get; private set; } = null!;
    public SlotTeleport? slotTeleport { get => field.IfAlive(); private set; }
    public Jelly? jelly { get => field.IfAlive(); set; }
    public Jam? jam { get => field.IfAlive(); set; }
    public IBlock? block { get => field.IfAlive(); set; }

    /// <summary>A piece put here leaves its old cell but stays where it is in the world, to travel by its own physics.</summary>
    public Chip? chip
    {
        get => held;
        set
        {
            if (value == held)
                return;
            held?.slot = null;
            held = value;
            if (value == null)
                return;
            value.Node.Reparent(Node);
            value.slot?.held = null;
            value.slot = this;
        }
    }

    /// <summary>The neighbour that this cell's pieces fall into.</summary>
    public Slot? Below => this[slotGravity.gravityDirection];

    /// <summary>The neighbour whose pieces fall into this cell.</summary>
    public Slot? Feeder => this[slotGravity.fallingDirection];

    /// <summary>The neighbour on a side; null at an edge, at a hole and behind a wall.</summary>
    public Slot? this[Side side] => nearSlot[(int)side];

    public static Slot? GetSlot(int2 position) => all.TryGetValue(position, out var slot) ? slot : null;

    public static Slot? GetSlot(int x, int y, int z = 0) => GetSlot(new(x, y));

    /// <summary>Links every cell to its neighbours, its feeder and its teleport's target.</summary>
    public static void Initialize()
    {
        foreach (var slot in Stage.FindAll<Slot>())
            all.TryAdd(slot.coord, slot);
        foreach (var slot in all.Values)
        {
            foreach (var side in Utils.allSides)
                slot.nearSlot[(int)side] = GetSlot(slot.coord + side);
            Array.Clear(slot.wallMask);
        }
        foreach (var slot in all.Values)
        {
            slot.Below?.slotGravity.fallingDirection = Utils.MirrorSide(slot.slotGravity.gravityDirection);
            slot.slotTeleport?.Initialize();
        }
    }

    /// <summary>Exchanges two cells' pieces without touching the scene, to try a move out. The same call undoes it.</summary>
    internal void TradeChips(Slot other)
    {
        (held, other.held) = (other.held, held);
        held?.slot = this;
        other.held?.slot = other;
    }

    public bool HasWall(Side side) => wallMask[(int)side];

    /// <summary>Cuts the link across a straight side, and the diagonal link through a corner of two walls.</summary>
    public void SetWall(Side side)
    {
        wallMask[(int)side] = true;
        Unlink(side);
        foreach (var corner in Utils.slantedSides)
        {
            if (HasWall(Utils.SideHorizontal(corner)) && HasWall(Utils.SideVertical(corner)))
                Unlink(corner);
        }
    }

    public void SetScore(float s) => ScoreBubble.Bubbling(SessionAssistant.main.AddScore(s), Node);

    /// <summary>Whether no generator can feed this cell.</summary>
    public bool GetShadow() => slotGravity.shadow;

    /// <summary>Whether a piece further up the feeding chain is going to fall into this cell.</summary>
    public bool GetChipShadow()
    {
        var fed = this;
        for (int i = 0; i < LongestFeedingChain && fed.Feeder is { block: null } feeder; i++)
        {
            if (feeder.chip != null && feeder.slotGravity.gravityDirection == Utils.MirrorSide(fed.slotGravity.fallingDirection))
                return true;
            fed = feeder;
        }
        return false;
    }

    /// <summary>This cell and those that follow from it, each once, since gravity may lead in a circle.</summary>
    internal List<Slot> Walk(Func<Slot, Slot?> next)
    {
        List<Slot> path = [];
        for (var slot = this; slot != null && !path.Contains(slot); slot = next(slot))
            path.Add(slot);
        return path;
    }

    /// <summary>Makes a template in the middle of this cell.</summary>
    internal Node Attach(string template)
    {
        var copy = ContentAssistant.main.GetItem(template, Vector2.Zero);
        Node.Add(copy);
        return copy;
    }

    internal string NameFor(string thing) => FormattableString.Invariant($"{thing}_{x}x{y}");

    protected override void OnCreate() => (slotGravity, slotTeleport) = (Node.Get<SlotGravity>(), Node.Find<SlotTeleport>());

    void Unlink(Side side)
    {
        this[side]?.nearSlot[(int)Utils.MirrorSide(side)] = null;
        nearSlot[(int)side] = null;
    }

    // A coordinate's own hash is the same all along a diagonal, and the match search looks up thousands of them.
    sealed class CoordComparer : IEqualityComparer<int2>
    {
        public bool Equals(int2 a, int2 b) => a == b;

        public int GetHashCode(int2 coord) => unchecked(coord.x * LevelProfile.maxSize + coord.y);
    }
}
