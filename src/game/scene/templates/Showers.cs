/*
 * Describes particle effects as data: a Shower pairs a style with an additive flag, and Build
 * turns it into Particles for a node. Glow, Flash, Ring and Implosion start from Lone and reshape
 * the size and opacity of its single sprite over time. Debris, Sparkles and Dust scatter several
 * particles, with ranges derived from the size or speed given.
 */
namespace Quillorant.Scene;

/// <summary>One layer of an effect: a style of particles, and whether they add their light to what is behind.</summary>
sealed record Shower(ParticleStyle Style, bool Shines = false)
{
    /// <summary>
    /// Returns new Particles on each call, so a shower held in a static field can be built for many
    /// pieces.
    /// </summary>
    public Particles Build() => new(Style) { IsAdditive = Shines };
}

/// <summary>The layers that the board's effects are mixed from.</summary>
static class Showers
{
    /// <summary>
    /// Filled once and handed out as the same array, so a change to an element would show in later
    /// effects too.
    /// </summary>
    public static Sprite[] Shards { get; } = [Art.Effect("shard-1"), Art.Effect("shard-2"), Art.Effect("shard-3")];

    public static Color[] Rainbow { get; } = [.. Hue.Candies.Select(hue => hue.Base)];

    /// <summary>
    /// Opacity is 0.7 at 15% of the life and nothing at its end; with seconds at 0.4 that is after
    /// 0.06 s and 0.4 s.
    /// </summary>
    public static Shower Glow(Color tint, float size, float seconds) => new(Lone("glow", tint, size, seconds) with
    {
        SizeOverLife = Curves.Out(0.6f, 1),
        OpacityOverLife = Curves.Keys((0.15f, 0.7f), (1, 0)),
    }, Shines: true);

    /// <summary>
    /// Not additive, unlike the other layers made from Lone.
    /// </summary>
    public static Shower Flash(Color tint, float size, float seconds) => new(Lone("flash", tint, size, seconds) with
    {
        Spin = (40, 90),
        SizeOverLife = Curves.Out(0.4f, 1),
        OpacityOverLife = Curves.Keys((0.35f, 1), (1, 0)),
    });

    /// <summary>A shock wave.</summary>
    public static Shower Ring(Color tint, float size, float seconds) => new(Lone("ring", tint, size, seconds) with
    {
        SizeOverLife = Curves.Out(0.2f, 1),
        OpacityOverLife = Curves.Keys((0.15f, 0.7f), (1, 0)),
    }, Shines: true);

    /// <summary>A ring that closes in, as power gathers.</summary>
    public static Shower Implosion(Color tint, float size, float seconds) => new(Lone("ring", tint, size, seconds) with
    {
        SizeOverLife = Curves.In(1, 0.25f),
        OpacityOverLife = Curves.Keys((0, 0), (0.4f, 1), (0.8f, 1), (1, 0)),
    }, Shines: true);

    /// <summary>Solid bits that are thrown out and fall.</summary>
    public static Shower Debris(int count, Sprite[] art, float size, float speed, params Color[] tints) => new(new(count, art)
    {
        Life = (0.45f, 0.75f),
        Speed = (speed * 0.6f, speed * 1.25f),
        Angle = (-35, 215),
        Size = (size * 0.65f, size),
        Spin = (-480, 480),
        Area = new(0.35f),
        Gravity = 6.5f,
        Drag = 3.5f,
        Tints = tints.Length > 0 ? tints : [Color.White],
        SizeOverLife = Curves.Keys((0, 0.3f), (0.12f, 1), (0.6f, 1), (1, 0.3f)),
        OpacityOverLife = Curves.Keys((0.8f, 1), (1, 0)),
    });

    /// <summary>
    /// White joins the tints given, so a call without tints still has a colour.
    /// </summary>
    public static Shower Sparkles(int count, float speed, params Color[] tints) => new(new(count, Art.Effect("sparkle"))
    {
        Life = (0.35f, 0.7f),
        Speed = (speed * 0.4f, speed),
        Size = (0.16f, 0.36f),
        Drag = 5,
        Tints = [Color.White, .. tints],
        SizeOverLife = Curves.Keys((0, 0.3f), (0.3f, 1), (1, 0)),
    });

    /// <summary>
    /// Speed follows size, so a larger puff spreads in proportion: size 0.5 gives speeds of 1 to 2.
    /// Gravity is negative, the reverse of Debris, so smoke drifts up.
    /// </summary>
    public static Shower Dust(int count, Color tint, float size) => new(new(count, Art.Effect("smoke"))
    {
        Life = (0.35f, 0.55f),
        Speed = (size * 2, size * 4),
        Size = (size * 0.7f, size),
        Spin = (-60, 60),
        Drag = 6,
        Gravity = -0.6f,
        Tints = [tint],
        SizeOverLife = Curves.Out(0.5f, 1.1f),
        OpacityOverLife = Curves.Keys((0.1f, 0.6f), (1, 0)),
    });

    /// <summary>
    /// Both ends of each range are equal, so life and size are exact and the particle stays put.
    /// </summary>
    static ParticleStyle Lone(string sprite, Color tint, float size, float seconds) =>
        new(1, Art.Effect(sprite)) { Life = (seconds, seconds), Speed = (0, 0), Size = (size, size), Tints = [tint] };
}
