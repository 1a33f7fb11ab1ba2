namespace Quillorant.Scene;

static class CellTemplates
{
    static readonly AnimationClip[] Clips = [new("BlockDestroy", 0.25f), new("JellyDestroy", 0.25f)];

    public static IEnumerable<Template> All() =>
    [
        new("SlotEmpty", () => new Node("").With(new Slot(), new SlotGravity(), new SlotTeleport())),
        new("Wall", () => new Node("")),
        new("SugarDrop", () => new Node("")),
        Layer("Block", "block-1", 0, look => new Block(look, Levels("block"), "")),
        Layer("Branch", "branch-cage", BoardDepth.Cage, _ => new Branch()),
        Layer("Weed", "weed", 0, _ => new Weed("")),
        Layer("Jam", "jam", BoardDepth.Jam, look => new Jam(look, Art.Piece("jam"), Art.Piece("jam-b"))),
        .. new[] { "SingleLayerJelly", "TwoLayersJelly", "Jelly" }
            .Select(name => Layer(name, "jelly-1", BoardDepth.Jelly, look => new Jelly(look, Levels("jelly"), ""))),
    ];

    static Sprite[] Levels(string art) => [Art.Piece($"{art}-1"), Art.Piece($"{art}-2"), Art.Piece($"{art}-3")];

    static Template Layer(string name, string art, int depth, Func<Image, Component> logic) => new(name, () => new Node(name)
        .Sorted(SortingLayer.Default, depth)
        .Add(Art.Picture("Body", Art.Piece(art), Art.Cell).As(out Image look))
        .With(new ClipPlayer(Clips), logic(look)));
}
