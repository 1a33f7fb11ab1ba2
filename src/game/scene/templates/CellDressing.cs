namespace Quillorant.Scene;

/// <summary>Gives a new cell what its place in the layout calls for: its tile, its share of the rim and its marks.</summary>
sealed class CellDressing : Component
{
    // Clockwise, as are the rim's turns.
    static readonly int2[] AroundCorner = [new(-1, 0), new(0, 0), new(0, -1), new(-1, -1)];
    static readonly int2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>The rim's tiles, each with the cells that it has round it unturned, one bit each from the top left.</summary>
    static readonly (string Tile, int Cells)[] RimTiles =
        [("rim-outer", 0b0100), ("rim-edge", 0b1100), ("rim-inner", 0b1110), ("rim-diagonal", 0b0101)];

    static readonly Color[] PairTints =
    [
        Color.Hex(0x3DF5E0), Color.Hex(0xFF6AD5), Color.Hex(0xFFE13D), Color.Hex(0x8CFF4A), Color.Hex(0xFF8A2B),
        Color.Hex(0xB583FF), Color.White, Color.Hex(0xFF4F4F), Color.Hex(0x58AEFF),
    ];

    static Field Layout => FieldAssistant.main.field;

    protected override void OnStart()
    {
        var coord = Node.Get<Slot>().coord;
        if (Layout.GetSlot(coord) is not { } cell)
            return;
        string tile = (coord.x + coord.y) % 2 == 0 ? "board/cell-dark" : "board/cell-light";
        Node.Add(Part("Tile", tile, BoardDepth.Cell));
        foreach (var corner in Corners)
            AddRim(coord, corner);
        if (cell.gravity != Side.Bottom)
            Node.Add(Along(cell.gravity, Part("Gravity", "pieces/gravity-arrow", BoardDepth.Mark).Scaled(0.55f).At(0, -0.33f)));
        if (cell.generator)
            Node.Add(Along(cell.gravity, Part("Spout", "pieces/generator", BoardDepth.OnRim).Scaled(0.62f).At(0, 0.27f)));
        AddPortals(cell);
    }

    // Up to four cells share a corner. The first of them draws its rim.
    void AddRim(int2 coord, int2 corner)
    {
        int cells = 0;
        for (int i = 0; i < AroundCorner.Length; i++)
            cells |= Layout.GetSlot(coord + corner + AroundCorner[i]) == null ? 0 : 1 << i;
        if (corner + AroundCorner[BitOperations.TrailingZeroCount(cells)] != default)
            return;
        for (int turns = 0; turns < 4; turns++)
        {
            foreach (var (tile, unturned) in RimTiles)
            {
                if (((unturned << turns | unturned >> (4 - turns)) & 0b1111) != cells)
                    continue;
                var place = (corner.ToVector() - Anchor.Centre) * Art.Cell;
                Node.Add(Part("Rim", $"board/{tile}", BoardDepth.Rim).At(place.X, place.Y).Turned(-90 * turns));
                return;
            }
        }
    }

    // Teleports take their colour and number from the cell that they lead to, so a way in always matches its way out.
    void AddPortals(SlotSettings cell)
    {
        var exits = Layout.slots.Values.Select(other => other.teleport).Where(Layout.slots.ContainsKey).Distinct().ToList();
        AddPortal("teleport-in", exits.IndexOf(cell.teleport), -0.035f);
        AddPortal("teleport-out", exits.IndexOf(cell.position), 0.045f);

        void AddPortal(string sprite, int pair, float lift)
        {
            if (pair < 0)
                return;
            var tint = PairTints[pair % PairTints.Length];
            var portal = Part("Portal", $"pieces/{sprite}", BoardDepth.OnRim).Sized(Art.Cell, Art.Cell * 1.25f).Tinted(tint);
            var tag = PairTag(pair + 1, tint).At(0, MathF.CopySign(Art.Cell * 0.54f, lift));
            var mark = Along(cell.gravity, portal.At(0, lift)).Add(tag);
            tag.Turned(-mark.Rotation);
            Node.Add(mark);
        }
    }

    static Node PairTag(int number, Color tint) =>
        Ui.Picture("pieces/teleport-tag", 27).Tinted(tint).Scaled(Art.TypeScale).Sorted(SortingLayer.Default, BoardDepth.Wall)
            .Add(Ui.Label(new(20, Theme.Shadow), 20, 24, $"{number}"));

    static Node Part(string name, string sprite, int depth) =>
        Art.Picture(name, sprite, Art.Cell).Sorted(SortingLayer.Default, depth);

    /// <summary>Turns a mark that is drawn for downward gravity.</summary>
    static Node Along(Side gravity, Node mark) => new Node(mark.Name).Turned(Utils.SideToAngle(gravity) + 90).Add(mark);
}

/// <summary>Every open edge gets a wall, but the rim already marks those with no cell beyond them.</summary>
sealed class WallDressing : Component
{
    protected override void OnStart()
    {
        var side = new int2(MathF.Sign(Node.LocalPosition.X), MathF.Sign(Node.LocalPosition.Y));
        if (Slot.all.ContainsKey(Node.FindAbove<Slot>()!.coord + side))
        {
            Node.Add(Art.Picture("Bricks", "pieces/wall", 0.76f).Do(n => n.Scale = new(1, 0.75f)).Turned(-90)
                .Sorted(SortingLayer.Default, BoardDepth.Wall));
        }
    }
}
