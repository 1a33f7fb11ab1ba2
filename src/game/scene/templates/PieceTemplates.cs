namespace Quillorant.Scene;

static class PieceTemplates
{
    static readonly AnimationClip[] Clips = [new("Awake", 0.25f), new("Hit", 0.2f), new("Destroying", 0.3f)];

    public static IEnumerable<Template> All() =>
    [
        .. Coloured("SimpleChip", "candy", _ => new SimpleChip()),
        .. Coloured("HLineBomb", "line-horizontal", _ => new CrossBomb { type = "HLineBomb", sides = [Side.Left, Side.Right] }),
        .. Coloured("VLineBomb", "line-vertical", _ => new CrossBomb { type = "VLineBomb", sides = [Side.Top, Side.Bottom] }),
        .. Coloured("CrossBomb", "cross", _ => new CrossBomb()),
        .. Coloured("SimpleBomb", "small-bomb", _ => new SimpleBomb()),
        .. Coloured("ColorBomb", "colour-bomb", _ => new ColorBomb()),
        .. Coloured("Ladybird", "ladybird", body => new Ladybird { directionSprite = body }),
        Piece("UltraColorBomb", "ultra-colour-bomb", Chip.uncoloredId, _ => new UltraColorBomb()),
        Piece("RainbowHeart", "rainbow-heart", Chip.universalColorId, _ => new RainbowHeart()),
        Piece("Stone", "stone", Chip.uncoloredId, _ => new StoneChip()),
        Piece("Sugar", "sugar-drop", Chip.uncoloredId, _ => new SugarChip()),
    ];

    static IEnumerable<Template> Coloured(string name, string art, Func<Node, ChipKind> kind) =>
        Chip.chipTypes.Select((colour, id) => Piece(name + colour, $"{art}-{colour.ToLowerInvariant()}", id, kind));

    static Template Piece(string name, string art, int id, Func<Node, ChipKind> kind) => new(name, () => new Node(name)
        .Add(Art.Picture("Body", Art.Piece(art), Art.Cell).As(out var body))
        .With(new ClipPlayer(Clips), new Chip { id = id }, kind(body)));
}
