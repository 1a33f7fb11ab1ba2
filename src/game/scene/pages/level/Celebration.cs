namespace Quillorant.Scene;

/// <summary>Sparkles and confetti for the happy pages. All of it runs on real time.</summary>
static class Celebration
{
    static readonly ParticleStyle Paper = new(70, Art.Effect("confetti"), Art.Effect("confetti"), Art.Effect("star"))
    {
        Size = (14, 26),
        Spin = (-320, 320),
        Tints = [.. Hue.Candies.Select(hue => hue.Base), Hue.Pink.Base, Color.White],
        SizeOverLife = Curves.Linear(1, 1),
        OpacityOverLife = Curves.Keys((0, 0), (0.05f, 1), (0.85f, 1), (1, 0)),
    };

    /// <summary>Turning rays that add their light to what is behind them.</summary>
    public static Node Sunshine(float size) => new Node("Sunshine").Sized(size).With(
        new Image(Sprite.Named("widgets/sunburst")) { IsAdditive = true }, new LinearAnimatior { rotation = new(velocity: -8) });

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
    public static Node ConfettiBurst() => Shower(
        Paper with { Life = (1.5f, 2.2f), Speed = (400, 1300), Angle = (10, 170), Drag = 2.6f, Gravity = 330, Spread = 0.2f });

    /// <summary>A steady fall from the top of the window.</summary>
    public static Node ConfettiRain() => Shower(Paper with
    {
        Loops = true,
        Life = (4.5f, 5.5f),
        Speed = (90, 180),
        Angle = (-110, -70),
        Gravity = 14,
        Area = new(1400, 30),
    }).Down(-20);

    static Node Shower(ParticleStyle style) => new Node("Shower").With(new Particles(style) { UsesRealTime = true });
}
