/*
 * Builds the board's cells and the things fixed to them, such as walls, blocks, cages, weeds, jam
 * and jelly. All pairs each name with a function that makes a fresh node tree, while the clips and
 * sprite arrays are static and shared between the trees. Clips find what they move by child name,
 * so a node that plays them must keep its child called Body, or Marker for the exit.
 */
using static Quillorant.Platform.Curves;

namespace Quillorant.Scene;

static class CellTemplates
{
    static readonly AnimationClip Grow =
        new AnimationClip("Grow", 0.35f).Scale("Body", Overshoot(0, 1)).Rotation("Body", Out(-70, 0));

    static readonly AnimationClip Splat = new AnimationClip("Splat", 0.25f).Scale("Body", Overshoot(0.3f, 1));
    static readonly AnimationClip Beckon = new AnimationClip("Beckon", 1.2f) { Loops = true }.Y("Marker", Wave(-0.4f, 0.02f));

    /// <summary>
    /// Makes adds a clip event for ChipAnimationEvent, so a node with such a clip needs that
    /// component too. The weed's clips make no effect, and its node goes without.
    /// </summary>
    static readonly AnimationClip[] BlockClips = [Wobble("BlockCrush").Makes("BlockChip"), Vanish("BlockDestroy", 0.14f)];
    static readonly AnimationClip[] JellyClips = [Wobble("JellyCrush").Makes("JellyChip"), Vanish("BlockDestroy", 0.2f)];
    static readonly AnimationClip[] WeedClips = [Grow, Vanish("JellyDestroy", 0.16f)];

    static readonly Sprite[] Blocks = Strengths("block");
    static readonly Sprite[] Jellies = Strengths("jelly");

    /// <summary>
    /// A block is layered at 0, the gap that BoardDepth leaves for pieces between OnRim at -1 and
    /// Cage at 1.
    /// </summary>
    public static IEnumerable<Template> All() =>
    [
        new("SlotEmpty", () => new Node("Cell").With(new Slot(), new SlotGravity(), new SlotTeleport(), new CellDressing())),
        new("Wall", () => new Node("Wall").With(new WallDressing())),
        new("SugarDrop", () => new Node("Exit").Sorted(SortingLayer.Default, BoardDepth.Wall)
            .Add(Art.Picture("Marker", "pieces/exit-marker", 0.42f)).Playing(Beckon)),
        new("Block", () => Layer(Blocks[0], 0, out var look)
            .With(new ClipPlayer(BlockClips), new ChipAnimationEvent(), new Block(look, Blocks, "BlockCrush"))),
        new("Branch", () => Layer(Art.Piece("branch-cage"), BoardDepth.Cage, out _).With(new Branch())),
        new("Weed", () => new Node("Weed").Sorted(SortingLayer.Default, BoardDepth.Cage)
            .Add(new Node("Body").Add(Art.Picture("Life", "pieces/weed", 0.74f).Playing(IdleClips.Sway)))
            .Playing(WeedClips).With(new Weed("WeedCrush"))),
        new("Jam", () => Layer(Art.Piece("jam"), BoardDepth.Jam, out var look)
            .Playing(Splat).With(new Jam(look, Art.Piece("jam"), Art.Piece("jam-b")))),
        new("SingleLayerJelly", Jelly),
        new("TwoLayersJelly", Jelly),
        new("Jelly", Jelly),
    ];

    static Node Jelly() => Layer(Jellies[0], BoardDepth.Jelly, out var look)
        .With(new ClipPlayer(JellyClips), new ChipAnimationEvent(), new Jelly(look, Jellies, "JellyCrush"));

    /// <summary>
    /// The picture is a child, so clips can scale and fade it without touching the layer's own
    /// node.
    /// </summary>
    static Node Layer(Sprite sprite, int depth, out Image look) =>
        new Node("Layer").Sorted(SortingLayer.Default, depth).Add(Art.Picture("Body", sprite, Art.Cell).As(out look));

    static Sprite[] Strengths(string art) => [Art.Piece($"{art}-1"), Art.Piece($"{art}-2"), Art.Piece($"{art}-3")];

    /// <summary>
    /// The squash roughly keeps the area: 1.16 times 0.85 is about 0.99 at the second key, and 0.94
    /// times 1.08 about 1.02 at the third.
    /// </summary>
    static AnimationClip Wobble(string name) => new AnimationClip(name, 0.3f)
        .ScaleX("Body", Keys((0, 1), (0.2f, 1.16f), (0.55f, 0.94f), (1, 1)))
        .ScaleY("Body", Keys((0, 1), (0.2f, 0.85f), (0.55f, 1.08f), (1, 1)));

    static AnimationClip Vanish(string name, float seconds) =>
        new AnimationClip(name, seconds).Scale("Body", Out(1, 1.3f)).Opacity("Body", Linear(1, 0));
}
