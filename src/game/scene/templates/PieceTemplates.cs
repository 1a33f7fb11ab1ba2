/*
 * Builds the catalogue of templates for the board's pieces: a set for each candy hue, then the
 * pieces that belong to no single hue. All gathers them; Plain and Powerup pair a name with a
 * Build function, and Piece assembles the node tree which that function returns. Plain and Powerup
 * look up clips and sprite once, outside the function, while nodes, chips and kinds are made anew
 * on each Build. Fitted wraps a template's Build to add parts to the finished tree.
 */
namespace Quillorant.Scene;

static class PieceTemplates
{
    const float Size = 0.67f;
    const float PowerupSize = 0.72f;

    static readonly PieceClips Clips = PieceClips.Plain;

    static readonly Shower FuseSparks = new(new(5, Art.Effect("sparkle"))
    {
        Loops = true,
        Life = (0.3f, 0.45f),
        Speed = (0.2f, 0.5f),
        Size = (0.08f, 0.18f),
        Tints = [Color.White, Hue.Gold.Base],
    });

    /// <summary>
    /// Speed is zero, so a sparkle stays where it appears within Area. Its size starts and ends at
    /// 0 and is full at 0.4 of its life, so it doesn't pop in or out.
    /// </summary>
    static readonly Shower Twinkles = new(new(2, Art.Effect("sparkle"))
    {
        Loops = true,
        Life = (0.6f, 1.5f),
        Speed = (0, 0),
        Size = (0.16f, 0.26f),
        Area = new(0.5f),
        SizeOverLife = Curves.Keys((0, 0), (0.4f, 1), (1, 0)),
    });

    /// <summary>
    /// A hue's position in Hue.Candies is both the chip id and the index into Chip.chipTypes, so
    /// the two lists must keep the same order.
    /// </summary>
    public static IEnumerable<Template> All() =>
    [
        .. Hue.Candies.SelectMany((hue, id) => Coloured(hue, id, Chip.chipTypes[id])),
        Powerup("UltraColorBomb", "ultra-colour-bomb", Chip.uncoloredId, () => new UltraColorBomb(), IdleClips.Spin,
            Clips.Twirl, Clips.Pop("PetalBurst", 1.7f, 0.22f)),
        Powerup("RainbowHeart", "rainbow-heart", Chip.universalColorId, () => new RainbowHeart(), IdleClips.Heartbeat,
            Clips.Squash, Clips.Throb, Clips.Pop("HeartBurst", 1.7f, 0.22f)),
        Plain("Stone", "stone", Chip.uncoloredId, () => new StoneChip(), Clips.Crumble),
        new("Sugar", () => Piece(Chip.uncoloredId, new SugarChip(), [Clips.Appear, Clips.Squash, Clips.Hint],
            Lively(Art.Piece("sugar-drop"), IdleClips.Sway))),
    ];

    /// <summary>
    /// The kind is attached to this one node, so each call needs a new one; that is why Plain and
    /// Powerup take a Func&lt;ChipKind&gt; and not an instance.
    /// </summary>
    public static Node Piece(int id, ChipKind kind, AnimationClip[] clips, Node body) =>
        new Node("Piece").With(new ClipPlayer(clips), new Chip { id = id }, kind, new ChipAnimationEvent(), new PieceMask())
            .Add(body);

    public static Node Look(string name, Sprite sprite, float size) => Art.Picture(name, sprite, size).With(new PieceLook());

    static IEnumerable<Template> Coloured(Hue hue, int id, string colour)
    {
        var fire = Clips.Fire(colour);
        return
        [
            Plain($"SimpleChip{colour}", $"candy-{hue.Name}", id, () => new SimpleChip(), Clips.Pop($"Pop{colour}")),
            LineBomb("HLineBomb", "line-horizontal", IdleClips.StrainAcross, Side.Left, Side.Right),
            LineBomb("VLineBomb", "line-vertical", IdleClips.StrainUpright, Side.Top, Side.Bottom),
            LineBomb("CrossBomb", "cross", IdleClips.Breathe, Side.Left, Side.Right, Side.Top, Side.Bottom),
            Powerup($"SimpleBomb{colour}", $"small-bomb-{hue.Name}", id, () => new SimpleBomb(), IdleClips.Rock,
                Clips.Squash, Clips.Pop($"Blast{colour}", 1.7f, 0.2f)).Fitted(LightFuse),
            Powerup($"ColorBomb{colour}", $"colour-bomb-{hue.Name}", id, () => new ColorBomb { color = hue.Base }, IdleClips.Rock,
                Clips.Squash, Clips.Discharge(colour)),
            LadybirdTemplate.Of(hue, id, colour),
        ];

        // The bomb keeps its type without the colour. Spreading sides makes a new collection for
        // each bomb, so bombs from one template don't share it.
        Template LineBomb(string type, string art, AnimationClip idle, params Side[] sides) =>
            Powerup(type + colour, $"{art}-{hue.Name}", id, () => new CrossBomb { type = type, sides = [.. sides] }, idle,
                Clips.Squash, fire).Fitted(AddMuzzles);
    }

    static Template Plain(string name, string art, int id, Func<ChipKind> kind, AnimationClip end)
    {
        AnimationClip[] clips = [Clips.Appear, Clips.Squash, Clips.Hint, end];
        var sprite = Art.Piece(art);
        return new(name, () => Piece(id, kind(), clips, Look("Body", sprite, Size)));
    }

    /// <summary>
    /// Starts from Birth where Plain has Appear, and includes no Squash, so a caller that wants one
    /// passes it in own.
    /// </summary>
    static Template Powerup(string name, string art, int id, Func<ChipKind> kind, AnimationClip idle, params AnimationClip[] own)
    {
        AnimationClip[] clips = [Clips.Birth, Clips.Hint, .. own];
        var sprite = Art.Piece(art);
        return new(name, () => Piece(id, kind(), clips, Lively(sprite, idle)));
    }

    /// <summary>
    /// The idle clip plays on Life, one level below Body, so that Twinkles, its sibling, is left
    /// out of the motion.
    /// </summary>
    static Node Lively(Sprite sprite, AnimationClip idle) =>
        new Node("Body").Add(Look("Life", sprite, PowerupSize).Playing(idle), new Node("Twinkles").With(Twinkles.Build()));

    /// <summary>
    /// The lambda calls the Build of the template passed in, not of the copy, so the wrapper
    /// doesn't call itself.
    /// </summary>
    static Template Fitted(this Template template, Action<Node> fit) => template with { Build = () => template.Build().Do(fit) };

    /// <summary>
    /// Needs a bomb made by Powerup, since a Plain piece has a Body but no Life under it.
    /// </summary>
    static void LightFuse(Node bomb) => bomb.Child("Body/Life").Add(new Node("Fuse").At(0.25f, 0.26f).With(FuseSparks.Build()));

    // All four, since a combination can turn any line bomb into a cross. The bomb drops those that it doesn't use.
    static void AddMuzzles(Node bomb)
    {
        foreach (var side in Utils.straightSides)
            bomb.Add(new Node($"Side{side}").Turned(Utils.SideToAngle(side)).With(new Muzzle()));
    }
}
