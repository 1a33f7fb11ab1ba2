namespace Quillorant.Scene;

/// <summary>The tools and the start boosters. A tool's figure stands on the chosen cell; lengths are board units.</summary>
static class BoosterTemplates
{
    const float SpoonSeconds = 1.35f, Hit = BoosterCut.SecondsToHit / SpoonSeconds;
    const float FingerSeconds = 2.5f, Cast = BoosterFinger.SecondsToCast / FingerSeconds;
    const float HandSeconds = 1.1f, Grab = BoosterSwitch.SecondsToGrab / HandSeconds;

    // Two light taps to take aim, a long wind-up, and the blow.
    static readonly AnimationClip Swing = Bursting("Swing", SpoonSeconds, Hit)
        .Opacity("Arm", Curves.Keys((0, 0), (0.08f, 1), (0.86f, 1), (1, 0)))
        .Scale("Arm", Curves.Keys((0, 0.5f), (0.12f, 1), (0.36f, 1), (0.58f, 1.25f), (Hit, 0.95f), (0.8f, 1.05f)))
        .Rotation("Arm", Curves.Keys(
            (0, -40), (0.13f, -4), (0.21f, -18), (0.29f, -4), (0.54f, -68), (0.61f, -72), (Hit, 5), (0.78f, -20), (1, -10)));

    // The finger stirs the magic up in circles, draws back and taps.
    static readonly AnimationClip Spell = Bursting("Spell", FingerSeconds, Cast)
        .Opacity("Arm", Curves.Keys((0, 0), (0.06f, 1), (0.9f, 1), (1, 0)))
        .X("Arm", Circling(phase: 0.5f)).Y("Arm", Circling(phase: 0))
        .Scale("Arm", Curves.Keys((0, 0.5f), (0.08f, 1), (0.62f, 1), (0.74f, 1.4f), (Cast, 0.85f), (0.9f, 1.1f)))
        .Opacity("Aura", Curves.Keys((0, 0), (Cast, 1), (0.9f, 0)))
        .Scale("Aura", Curves.Keys((0, 0.5f), (0.7f, 1.2f), (Cast, 0.7f), (0.9f, 1.8f)));

    // The figure is turned so that the swap always runs down its own axis.
    static readonly AnimationClip Pull = Bursting("Pull", HandSeconds, Grab)
        .Opacity("Arm", Curves.Keys((0, 0), (0.12f, 1), (0.8f, 1), (1, 0)))
        .Scale("Arm", Curves.Keys((0, 1.7f), (0.26f, 1.2f), (Grab, 0.85f), (0.68f, 0.85f), (1, 1.4f)))
        .Y("Arm", Curves.Keys((0, 0), (0.3f, 0.1f), (Grab, 0), (Grab + 0.2f, -0.7f)));

    static readonly ParticleStyle Stardust = new(22, Art.Effect("sparkle"), Art.Effect("star"))
    {
        Loops = true,
        Speed = (1.1f, 2.2f),
        Size = (0.12f, 0.28f),
        Spin = (-200, 200),
        Tints = [Color.White, Hue.Gold.Light, Hue.Gold.Base, Hue.Pink.Light],
    };

    public static IEnumerable<Template> All() =>
    [
        new("BoosterCut", () => Tool(Swing, figure => new BoosterCut(figure),
            new Node("Arm").At(1.05f, -0.3f).Add(Ui.Picture("icons/spoon", 1.45f).At(-0.55f, 0.2f).Turned(112)))),
        new("BoosterFinger", () => Tool(Spell, figure => new BoosterFinger(figure),
            new Node("Aura").Add(
                Light("glow", 1.7f, Hue.Pink.Deep with { A = 0.6f }),
                new Node("Dust").With(new Particles(Stardust))),
            new Node("Arm").Add(Ui.Picture("icons/magic-finger", 1.25f).At(0.33f, -0.33f)))),
        new("BoosterSwitch", () => Tool(Pull, figure => new BoosterSwitch(figure) { turnOffController = false },
            new Node("Arm").Add(Ui.Picture("icons/free-swap-hand", 1.1f).With(new Upright())))),
        new("SUBoosterBombs", () => new Node("").With(new SUBoosterBombs())),
        new("SUBoosterRainbow", () => new Node("").With(new SUBoosterRainbow())),
        new("SUBoosterLadybird", () => new Node("").With(new SUBoosterLadybird())),
    ];

    static Node Tool(AnimationClip clip, Func<ClipPlayer, IBoosterLogic> logic, params ReadOnlySpan<Node> parts)
    {
        var figure = new ClipPlayer(clip);
        return new Node("").Sorted(SortingLayer.Foreground, 100).With(logic(figure)).Add(new Node("Figure").With(figure)
            .Add(Light("ring", 1, Hue.Gold.Light).Named("Ring"), Light("flash", 2, Hue.Gold.Light).Named("Flash")).Add(parts));
    }

    static Node Light(string effect, float size, Color tint) =>
        new Node("Light").Sized(size).With(new Image(Art.Effect(effect)) { Color = tint, IsAdditive = true });

    /// <summary>A ring closes in on the cell, and bursts with a flash at the given share of the clip.</summary>
    static AnimationClip Bursting(string name, float seconds, float at) => new AnimationClip(name, seconds)
        .Scale("Ring", Curves.Keys((0, 1.5f), (0.15f, 1), (at, 0.8f), (at + 0.2f, 2.4f)))
        .Opacity("Ring", Curves.Keys((0, 0), (0.1f, 1), (at + 0.05f, 1), (at + 0.2f, 0)))
        .Scale("Flash", Curves.Keys((at - 0.02f, 0.2f), (at + 0.08f, 1.1f)))
        .Opacity("Flash", Curves.Keys((at - 0.02f, 0), (at, 1), (at + 0.16f, 0)));

    static Curve Circling(float phase)
    {
        var radius = Curves.Keys((0, 0.5f), (0.15f, 0.36f), (0.55f, 0.28f), (0.72f, 0));
        return t => radius(t) * float.SinPi(9 * t + phase);
    }

    /// <summary>Undoes the turn of the figure, so that a glove never stands on its head.</summary>
    sealed class Upright : Component
    {
        protected override void OnEnable() => Node.Rotation = -Node.Parent!.Parent!.Rotation;
    }
}
