/*
 * Builds the passing effects that are shown over the board. Burst names a list of showers, Layered
 * puts them on one node, and BoardEffect is given the longest shower's duration. Beams and the two
 * cross mixes are made with Ray, whose Beam component gets a speed and a delay. Clips ask for
 * effects by name, as PieceClips does with Flare, Beam, Charge and Nova plus a colour, so a name
 * changed here must change there too.
 */
using static Quillorant.Scene.Showers;

namespace Quillorant.Scene;

/// <summary>Pops, blasts, beams and breakages. Those of a candy's colour have its name at the end of theirs.</summary>
static class EffectTemplates
{
    // The waves of destruction take two steps to cross a cell for one bomb, and three for a combination.
    const float BombWaveSpeed = Art.Cell * Frame.StepsPerSecond / 2;
    /// <summary>
    /// Two thirds of the bomb's speed: 0.7 / 3 is about 0.23 units a step, against 0.35.
    /// </summary>
    const float MixWaveSpeed = Art.Cell * Frame.StepsPerSecond / 3;
    /// <summary>
    /// Seconds given to BoardEffect for a single beam; Mix adds 0.2 to them, which makes 1.3.
    /// </summary>
    const float BeamLife = 1.1f;

    static readonly Color Biscuit = Color.Hex(0xFFE2A8);

    static readonly Shower[] MixBurst =
    [
        Glow(Hue.Orange.Base, 3, 0.4f), Ring(Hue.Gold.Light, 3.6f, 0.5f), Flash(Color.White, 2.6f, 0.35f),
        Sparkles(18, 10, Hue.Gold.Light),
    ];

    /// <summary>
    /// A hue's position in Hue.Candies is the index into Chip.chipTypes, so the two must list the
    /// colours in the same order, and chipTypes must not be the shorter.
    /// </summary>
    public static IEnumerable<Template> All() =>
    [
        .. Hue.Candies.SelectMany((hue, id) => Coloured(hue, Chip.chipTypes[id])),
        Burst("PowerupBirth", Implosion(Hue.Gold.Base, 1.9f, 0.2f), Sparkles(8, 4.5f, Hue.Gold.Light)),
        Burst("RainbowCharge", Implosion(Hue.Pink.Base, 3, 0.3f), Sparkles(14, 6, Rainbow)),
        Burst("PetalBurst", [.. Finale(Hue.Gold), Debris(22, [Art.Effect("confetti"), Art.Effect("star")], 0.26f, 6, Rainbow)]),
        Burst("HeartBurst", [.. Finale(Hue.Pink), Debris(18, [Art.Effect("heart")], 0.34f, 5.5f, Rainbow)]),
        Burst("SugarSparkle", Glow(Hue.Pink.Light, 1.6f, 0.5f), Ring(Color.White, 1.6f, 0.4f), Sparkles(12, 5, Hue.Pink.Light)),
        .. Breakages(),
        Burst("SimpleMixEffect",
        [
            Dust(10, Hue.Orange.Base, 1.9f), Glow(Hue.Orange.Deep, 6, 0.5f), Ring(Hue.Orange.Base, 7.5f, 0.75f),
            Ring(Hue.Pink.Base, 5.6f, 0.45f), Flash(Hue.Gold.Base, 6, 0.45f), Flash(Color.White, 3.6f, 0.35f),
            Debris(30, Shards, 0.26f, 9, Rainbow), Sparkles(26, 15, Hue.Gold.Light),
        ]),
        new("CrossMixEffect", () => Mix(Utils.allSides.Select(StarRay))),
        new("SimpleCrossMixEffect", () => Mix(Utils.straightSides.Select(Wave))),
    ];

    static IEnumerable<Template> Coloured(Hue hue, string colour) =>
    [
        Burst($"Pop{colour}", Glow(hue.Base, 1.3f, 0.3f), Ring(hue.Base, 1.05f, 0.24f), Flash(Color.White, 1.05f, 0.2f),
            Debris(7, Shards, 0.23f, 3.2f, hue.Base, hue.Base, hue.Light), Sparkles(2, 2.6f)),
        Burst($"Flare{colour}", Glow(hue.Base, 2.2f, 0.45f), Ring(Color.White, 1.7f, 0.35f), Flash(Color.White, 1.7f, 0.35f),
            Debris(8, Shards, 0.22f, 4, hue.Base, hue.Light), Sparkles(6, 5, hue.Light)),
        Burst($"Blast{colour}", Dust(8, hue.Base, 1.05f), Glow(hue.Base, 3.6f, 0.4f), Ring(hue.Light, 3.7f, 0.5f),
            Flash(Color.White, 3.2f, 0.34f), Debris(14, Shards, 0.24f, 6, hue.Base, hue.Light),
            Sparkles(12, 8, Hue.Gold.Light)),
        Burst($"Charge{colour}", Implosion(hue.Base, 3, 0.3f), Sparkles(10, 5, hue.Light)),
        Burst($"Nova{colour}", [.. Finale(hue), Debris(14, [Art.Effect("star")], 0.3f, 5.5f, hue.Light, Hue.Gold.Base)]),
        new($"Beam{colour}", () => Ray(hue, BombWaveSpeed, 0).With(new BoardEffect(BeamLife))),
    ];

    /// <summary>
    /// CellTemplates refers to names from this list, such as BlockChip in a clip and BlockCrush in
    /// the constructor of Block.
    /// </summary>
    static IEnumerable<Template> Breakages() =>
    [
        Burst("BlockChip", Dust(3, Biscuit, 0.4f), Debris(6, [Art.Effect("crumb")], 0.2f, 3)),
        Burst("BlockCrush", Dust(6, Biscuit, 0.55f), Debris(12, [Art.Effect("crumb")], 0.28f, 3.8f)),
        Burst("BranchCrush", Debris(8, [Art.Effect("twig")], 0.4f, 3.4f), Debris(4, [Art.Effect("leaf")], 0.26f, 2.8f)),
        Burst("WeedCrush", Dust(5, Hue.Green.Light, 0.5f), Debris(12, [Art.Effect("leaf")], 0.3f, 3.6f)),
        Burst("StoneCrush", Dust(6, Color.Hex(0xD5D9EA), 0.55f), Debris(9, [Art.Effect("rock")], 0.28f, 3.2f)),
        Burst("JellyCrush", Ring(Hue.Pink.Light, 1.2f, 0.3f), Droplets(10, Hue.Pink)),
        Burst("JellyChip", Droplets(5, Hue.Pink)),
        Burst("JamSplatA", Droplets(7, Hue.Red)),
        Burst("JamSplatB", Droplets(7, Hue.Purple)),
    ];

    static Shower Droplets(int count, Hue hue) => Debris(count, [Art.Effect("droplet")], 0.22f, 3.2f, hue.Base, hue.Light);

    /// <summary>
    /// Callers spread this array and append debris of their own, which counts towards the effect's
    /// duration like the rest.
    /// </summary>
    static Shower[] Finale(Hue hue) =>
        [Glow(hue.Base, 3, 0.5f), Ring(hue.Light, 4.2f, 0.55f), Flash(Color.White, 2.3f, 0.35f), Sparkles(12, 8, hue.Light)];

    static Template Burst(string name, params Shower[] layers)
    {
        // Worked out once, when the template is listed, and captured by the builder. Max throws on
        // an empty array, so a burst needs at least one layer.
        float seconds = layers.Max(layer => layer.Style.Duration);
        return new(name, () => Layered(layers).With(new BoardEffect(seconds)));
    }

    static Node Layered(Shower[] layers)
    {
        // Burst is 1 and Beam is -1, so in a mix the burst lies over its rays, yet under the
        // scores at 2.
        var effect = new Node("Burst").Sorted(SortingLayer.Foreground, BoardDepth.Burst);
        foreach (var layer in layers)
            effect.With(layer.Build());
        return effect;
    }

    /// <summary>
    /// The rays arrive as a lazy query that is run here, inside the template's builder, so each mix
    /// gets new nodes.
    /// </summary>
    static Node Mix(IEnumerable<Node> rays) => Layered(MixBurst).With(new BoardEffect(BeamLife + 0.2f)).Add([.. rays]);

    /// <summary>
    /// A diagonal step is longer than a straight one. For an offset of (1, 1) the length is about
    /// 1.41, so the speed rises by as much and the ray reaches its nth cell together with the
    /// straight ones.
    /// </summary>
    static Node StarRay(Side side, int index) =>
        Ray(index % 2 == 0 ? Hue.Blue : Hue.Pink, MixWaveSpeed * Utils.SideOffset(side).ToVector().Length(), 0)
            .Turned(Utils.SideToAngle(side));

    /// <summary>
    /// Three parallel rays, one cell apart. The lanes are set out along Y before the parent turns
    /// them, so they stay side by side whichever way the wave runs. The middle ray has the shorter
    /// delay, 0.04 against 0.07, and so leads.
    /// </summary>
    static Node Wave(Side side) => new Node($"Wave{side}").Turned(Utils.SideToAngle(side)).Add(
        Ray(Hue.Pink, MixWaveSpeed, 0.07f).At(0, Art.Cell),
        Ray(Hue.Pink, MixWaveSpeed, 0.07f).At(0, -Art.Cell),
        Ray(Hue.Orange, MixWaveSpeed, 0.04f));

    static Node Ray(Hue hue, float speed, float delay)
    {
        const float Width = 1.1f;
        var sprite = Art.Effect("ray");
        // The streak starts with no length, held by its left edge half a width behind the origin.
        // BorderScale is the streak's width over the sprite's height, so the borders shrink in the
        // same proportion as the art.
        var streak = new Node("Streak") { Pivot = Anchor.Left }.At(-Width / 2, 0).Sized(0, Width).With(
            new Image(sprite, ImageFit.Stretch) { Color = hue.Base, BorderScale = Width / sprite.Size.Y }, new WhiteCore(0.42f));
        var head = Art.Picture("Head", "effects/beam-head", 0.7f);
        return new Node("Ray").Sorted(SortingLayer.Foreground, BoardDepth.Beam).Add(streak, head)
            .With(new Beam(streak, head, speed, delay));
    }
}
