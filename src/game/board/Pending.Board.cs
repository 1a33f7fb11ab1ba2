/*
 * Declares the board's types with methods that do nothing or give back a fixed value such as null,
 * false or 1, so calling them changes nothing on the board. FieldAssistant and ControlAssistant
 * each store themselves in a static main when created, and other code reaches the board and the
 * input through those. Chip.slot and Slot.chip point at each other, but nothing here keeps the two
 * in step.
 */
namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class Field { public int width, height, colorCount; }
public sealed class FieldAssistant : Component
{
    public static FieldAssistant main = null!;
    public Field field = null!;
    public List<Chip> ChipListInField { get; set; } = [];
    /// <summary>
    /// Until this has run, main is null in spite of its non-null type. A second instance would take
    /// the place of the first.
    /// </summary>
    protected override void OnCreate() => main = this;
    public void StartLevel() { }
    public void RemoveField() { }
    public Chip? GetNewBomb(int2 coord, string powerup, Vector2 position, int id) => null;
    public void AddPowerup(string powerup) { }
    public Chip? AddPowerup(int2 coord, string powerup) => null;
    public void BlockCrush(int2 coord, bool radius, bool force = false) { }
    public void JellyCrush(int2 coord) { }
}
public sealed class Slot : Component
{
    public static readonly OrderedDictionary<int2, Slot> all = [];
    public static Node? folder;
    public int2 coord;
    public Jelly? jelly;
    public Jam? jam;
    public IBlock? block;
    public Chip? chip { get; set; }
    public Slot? this[Side side] => null;
    public static Slot? GetSlot(int2 position) => null;
}
public sealed class Chip : Component
{
    /// <summary>
    /// Lies outside the indexes of chipTypes, 0 to 5, so an id has to be checked before it picks a
    /// name there.
    /// </summary>
    public const int universalColorId = 10;
    public static readonly List<Chip> busyList = [];
    public static readonly List<Chip> gravityBlockers = [];
    /// <summary>
    /// The order matters, because a piece's id is an index into it: Ladybird.Hatch turns id 2 into
    /// the item name "LadybirdBlue".
    /// </summary>
    public static readonly string[] chipTypes = ["Red", "Green", "Blue", "Yellow", "Purple", "Orange"];
    public Slot? slot;
    public string chipType = "None", jamType = "";
    public int id, movementID;
    public bool destroying, destroyable = true;
    public Vector2 impulse;
    public bool busy { get; set; }
    public static void Swap(Chip chip, Side side) { }
    public bool IsMatcheble() => false;
    public bool IsUniversalColor() => false;
    public int GetPotencial() => 1;
    public void SetScore(float s) { }
    public void DestroyChip() { }
    public void HideChip(bool collection) { }
    public void ParentRemove() { }
    public void Flashing(int eventCount) { }
}
public abstract class IBomb : Component { public Chip chip => Node.Get<Chip>(); }
public abstract class IBlock : Component;
public sealed class Block : IBlock;
public sealed class Weed : IBlock
{
    public static readonly List<Weed> all = [];
    public static int seed, lastWeedCrush;
    public static void Grow() { }
}
public sealed class Jelly : Component { public void JellyCrush() { } }
public sealed class Jam : Component { public static string GetType(Slot? slot) => ""; }
public sealed class ControlAssistant : Component
{
    public static ControlAssistant main = null!;
    /// <summary>
    /// Held as a delegate, so that what a swap does can be replaced while the game runs.
    /// </summary>
    public static Action<Chip, Side> swap = Chip.Swap;
    public Camera controlCamera = null!;
    protected override void OnCreate() => main = this;
    public Slot? GetSlotFromTouch() => null;
}
