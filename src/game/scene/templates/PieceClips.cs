using static Quillorant.Platform.Curves;

namespace Quillorant.Scene;

/// <summary>
/// How pieces move on the spot. The rules wait for most of these, so they are short. They leave the piece's own node
/// alone, since the rules move and scale that.
/// </summary>
/// <param name="body">The path of the part that they move.</param>
sealed class PieceClips(string body)
{
    public static PieceClips Plain { get; } = new("Body");

    public AnimationClip Appear { get; } = new AnimationClip("Awake", 0.22f).Scale(body, Overshoot(0.2f, 1));

    public AnimationClip Birth { get; } = new AnimationClip("Awake", 0.32f)
        .Scale(body, Keys((0, 0.3f), (0.4f, 1.4f), (0.75f, 0.92f), (1, 1))).Makes("PowerupBirth");

    public AnimationClip Squash { get; } = new AnimationClip("Hit", 0.26f)
        .ScaleX(body, Keys((0, 1), (0.22f, 1.16f), (0.58f, 0.95f), (1, 1)))
        .ScaleY(body, Keys((0, 1), (0.22f, 0.8f), (0.58f, 1.07f), (1, 1)))
        .Y(body, Keys((0, 0), (0.22f, -0.07f), (0.58f, 0.035f), (1, 0)));

    public AnimationClip Hint { get; } = new AnimationClip("Flashing", 0.8f) { Loops = true }
        .Scale(body, Keys((0, 1), (0.35f, 1.18f), (0.8f, 1)))
        .Rotation(body, Keys((0.1f, 0), (0.25f, 7), (0.45f, -7), (0.65f, 0)));

    /// <summary>The ultra colour bomb's answer both to a landing and to being set off.</summary>
    public AnimationClip Twirl => new AnimationClip("Hit", 0.45f)
        .Scale(body, Keys((0, 1), (0.3f, 1.22f), (1, 1))).Rotation(body, Out(360, 0));

    public AnimationClip Throb => new AnimationClip("Match", 0.3f) { Loops = true }
        .Scale(body, Keys((0, 1.15f), (0.3f, 1.5f), (1, 1.15f))).Makes("RainbowCharge");

    public AnimationClip Crumble => new AnimationClip("Destroying", 0.2f)
        .Rotation(body, Wave(0, 9, 3)).Scale(body, Keys((0, 1), (0.5f, 1.12f), (0.8f, 0)));

    /// <summary>Swells and vanishes into an effect.</summary>
    public AnimationClip Pop(string effect, float swell = 1.22f, float seconds = 0.15f) =>
        new AnimationClip("Destroying", seconds).Scale(body, Keys((0, 1), (0.3f, swell), (1, 0))).Makes(effect, 0.03f);

    public AnimationClip Fire(string colour) =>
        Pop($"Flare{colour}", 1.6f, 0.28f).Event(0.02f, nameof(ChipAnimationEvent.Fire), $"Beam{colour}");

    /// <summary>Shakes with power for as long as its bolts fly, then bursts.</summary>
    public AnimationClip Discharge(string colour) => new AnimationClip("Destroying", 0.9f)
        .Scale(body, Keys((0, 1), (0.15f, 1.35f), (0.85f, 1.55f), (1, 0))).Rotation(body, Wave(0, 9, 9))
        .Makes($"Charge{colour}").Makes($"Charge{colour}", 0.35f).Makes($"Nova{colour}", 0.8f);
}

/// <summary>What power-ups do while they wait. These never end, so they play on a child with a player of its own.</summary>
static class IdleClips
{
    public static AnimationClip Breathe { get; } = Loop(1.4f).Scale("", Wave(1.02f, 0.035f));
    public static AnimationClip StrainAcross { get; } = Loop(0.9f).ScaleX("", Wave(1.03f, 0.05f)).ScaleY("", Wave(1, -0.025f));
    public static AnimationClip StrainUpright { get; } = Loop(0.9f).ScaleY("", Wave(1.03f, 0.05f)).ScaleX("", Wave(1, -0.025f));
    public static AnimationClip Rock { get; } = Loop(1.8f).Rotation("", Wave(0, 6)).Scale("", Wave(1.02f, 0.03f, 2));
    public static AnimationClip Spin { get; } = Loop(9).Rotation("", Linear(360, 0)).Scale("", Wave(1.03f, 0.03f, 6));
    public static AnimationClip Sway { get; } = Loop(2.6f).Rotation("", Wave(0, 4));

    public static AnimationClip Heartbeat { get; } =
        Loop(1.3f).Scale("", Keys((0, 1), (0.1f, 1.12f), (0.22f, 1), (0.32f, 1.08f), (0.5f, 1)));

    static AnimationClip Loop(float seconds) => new("Idle", seconds) { Loops = true };
}
