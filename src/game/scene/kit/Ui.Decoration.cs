namespace Quillorant.Scene;

/// <summary>Light, glitter and movement. All of it runs on real time, since most popups stop the game's.</summary>
static partial class Ui
{
    static readonly AnimationClip Bobbing = new AnimationClip("Bob", 2.4f) { Loops = true }
        .Scale("", Curves.Wave(1, 0.035f, 2)).Rotation("", Curves.Wave(0, 3));

    /// <summary>Plays clips, the first of them whenever the node is shown.</summary>
    public static Node Animated(this Node node, params AnimationClip[] clips) =>
        node.With(new ClipPlayer(clips) { PlaysOnEnable = true, UsesRealTime = true });

    public static Node Floating(this Node node) => node.Animated(Bobbing);

    public static Node Rocking(this Node node, float degrees, float pace) =>
        node.With(new LinearAnimatior { rotation = new(degrees, pace) });

    /// <summary>Golden rays, to go behind a prize.</summary>
    public static Node Sunburst(float size) => Rays(size, new(Sprite.Named("widgets/sunburst")) { Color = Theme.Sunlight });

    /// <summary>Rays that add their light to what is behind them.</summary>
    public static Node Sunshine(float size) => Rays(size, new(Sprite.Named("widgets/sunburst")) { IsAdditive = true });

    /// <summary>A sunburst with sparkles in it.</summary>
    public static Node Radiance(float size) => new Node("Radiance").Add(Sunburst(size), Sparkles(size * 0.9f, size * 0.4f));

    public static Node Sparkles(float width, float height) => Shower(new(12, Art.Effect("sparkle"))
    {
        Loops = true,
        Life = (0.7f, 1.3f),
        Speed = (0, 12),
        Size = (16, 34),
        Area = new(width, height),
        Tints = [Color.White, Hue.Gold.Base, Hue.Gold.Light],
        SizeOverLife = Curves.Keys((0, 0), (0.4f, 1), (1, 0)),
    });

    /// <summary>One burst, thrown up from the node.</summary>
    /// <param name="force">1 fills the window.</param>
    public static Node ConfettiBurst(float force = 1) => Shower(Confetti with
    {
        Life = (1.5f, 2.2f),
        Speed = (400 * force, 1300 * force),
        Angle = (10, 170),
        Drag = 2.6f,
        Gravity = 330,
        Spread = 0.2f,
    });

    /// <summary>A steady fall from the top of the window.</summary>
    public static Node ConfettiRain() => Shower(Confetti with
    {
        Loops = true,
        Life = (4.5f, 5.5f),
        Speed = (90, 180),
        Angle = (-110, -70),
        Gravity = 14,
        Area = new(1400, 30),
    }).Down(-20);

    public static Node Shower(ParticleStyle style) => new Node("Shower").With(new Particles(style) { UsesRealTime = true });

    static ParticleStyle Confetti => new(70, Art.Effect("confetti"), Art.Effect("confetti"), Art.Effect("star"))
    {
        Size = (14, 26),
        Spin = (-320, 320),
        Tints = [.. Showers.Rainbow, Hue.Pink.Base, Color.White],
        SizeOverLife = Curves.Linear(1, 1),
        OpacityOverLife = Curves.Keys((0, 0), (0.05f, 1), (0.85f, 1), (1, 0)),
    };

    static Node Rays(float size, Image rays) =>
        new Node("Rays").Sized(size).With(rays, new LinearAnimatior { rotation = new(velocity: -6) });
}
