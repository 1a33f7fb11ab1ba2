/*
 * Turns the current level's profile into a board of nodes: cells first, then walls, then the
 * border. CreateField runs as a coroutine and waits a step between pieces, so other code can run
 * while the board is half built; StartLevelRoutine keeps the session disabled meanwhile. Each cell
 * is registered in Slot.all, then gets its layers and last its piece. The later passes look cells
 * up there, so the order of the stages matters.
 */
namespace Quillorant;

public sealed partial class FieldAssistant
{
    const float WallOffset = 0.353f;

    /// <summary>Builds the current level's board, one thing a step, behind the loading page.</summary>
    public IEnumerator CreateField()
    {
        Utils.waitingStatus = "Level loading...";
        RemoveField();
        // Building the Field also draws the play's colour mask and converts the cells' colour
        // numbers, so it must come before any piece is made.
        field = new Field(LevelProfile.main.GetClone());
        var root = Slot.folder = new Node("Slots").Spawn();
        Slot.all.Clear();

        foreach (var settings in field.slots.Values)
        {
            yield return null;
            var slot = AddSlot(root, settings);
            AddLayers(slot, settings);
            AddFirstChip(slot, settings);
        }
        // Waits until every cell is in Slot.all, since the wall and border passes below ask cells
        // for their neighbours.
        Slot.Initialize();

        yield return SetWalls(field.wall_vertical, Side.Left);
        yield return SetWalls(field.wall_horizontal, Side.Bottom);
        yield return DrawBorders();
        SlotGravity.Reshading();

        yield return null;
        SUBoosterButton.Generate(root);
    }

    Slot AddSlot(Node root, SlotSettings settings)
    {
        var coord = settings.position;
        // Centres the board on its root: with a width of 9 the middle is 4, so columns 0 to 8 lie
        // from -4 to 4 cell widths. A width of 8 gives 3.5, as the division is done in floats.
        var middle = new Vector2(field.width - 1, field.height - 1) / 2;
        var position = (coord.ToVector() - middle) * ProjectParameters.main.slot_offset;
        var slot = ContentAssistant.main.GetItem<Slot>("SlotEmpty", position);
        slot.coord = coord;
        slot.Node.Named(slot.NameFor("Slot")).Reparent(root);
        Slot.all.Add(coord, slot);

        if (settings.generator)
            slot.Node.With(new SlotGenerator());
        // int2.Null marks a cell without a teleport, whose teleport component is then removed.
        if (settings.teleport != int2.Null)
            slot.slotTeleport!.target_postion = settings.teleport;
        else
            slot.slotTeleport?.Discard();
        slot.slotGravity.gravityDirection = settings.gravity;
        return slot;
    }

    static void AddLayers(Slot slot, SlotSettings settings)
    {
        var goal = LevelProfile.main.target;
        if (goal == FieldTarget.SugarDrop && settings.tags.Contains(SlotSettings.ExitTag))
        {
            slot.sugarDropSlot = true;
            slot.Attach("SugarDrop").Turned(Utils.SideToAngle(settings.gravity) + 90);
        }
        if (settings.block_type != "")
        {
            var block = slot.Attach(settings.block_type).Named(slot.NameFor(settings.block_type)).Get<IBlock>();
            block.level = settings.block_level;
            block.PlaceOn(slot);
        }
        // Jelly, like jam and the sugar exit, is built only if the level's goal asks for it;
        // otherwise the cell's setting is ignored.
        if (goal == FieldTarget.Jelly && settings.jelly_level > 0)
        {
            string template = settings.jelly_level switch { 1 => "SingleLayerJelly", 2 => "TwoLayersJelly", _ => "Jelly" };
            var jelly = slot.Attach(template).Named(slot.NameFor("Jelly")).Get<Jelly>();
            jelly.level = settings.jelly_level;
            slot.jelly = jelly;
        }
        if (goal == FieldTarget.Jam)
            Jam.JamIt(slot, settings.jam);
    }

    static void AddFirstChip(Slot slot, SlotSettings settings)
    {
        // A cell without a block gives null here, which is not false, so it may hold a piece. An
        // unknown kind leaves the cell empty. The piece is not added to ChipListInField, which
        // StartLevelRoutine fills once the board is done.
        if (slot.block?.CanItContainChip() != false && TemplateOf(settings.chip, settings.color_id) is { } template)
            slot.chip = slot.Attach(template).Get<Chip>();
    }

    static IEnumerator SetWalls(List<int2> coords, Side side)
    {
        foreach (var coord in coords)
        {
            yield return null;
            var slot = Slot.GetSlot(coord);
            // Read before either wall is set, so the second call does not depend on what the first
            // does to the link.
            var neighbour = slot?[side];
            slot?.SetWall(side);
            neighbour?.SetWall(Utils.MirrorSide(side));
        }
    }

    /// <summary>Draws one piece of wall on every edge that has no neighbour behind it.</summary>
    static IEnumerator DrawBorders()
    {
        HashSet<Pair<int2>> drawn = [];
        foreach (var slot in Slot.all.Values)
        {
            foreach (var side in Utils.straightSides)
            {
                // An edge between two cells can come up from both sides. Drawing it once relies on
                // Pair being equal whichever cell comes first.
                if (slot[side] != null || !drawn.Add(new(slot.coord, slot.coord + side)))
                    continue;
                yield return null;
                var wall = slot.Attach("Wall").Named($"Wall_{side}").Turned(side is Side.Top or Side.Bottom ? 90 : 0);
                wall.LocalPosition = Utils.SideOffset(side).ToVector() * WallOffset;
            }
        }
    }
}
