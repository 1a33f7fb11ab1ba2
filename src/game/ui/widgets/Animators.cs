namespace Quillorant;

/// <summary>Sets the pace of its node's default clip, and the share of it that is skipped at first.</summary>
public sealed class AnimationSpeed(float speed = 1, float offset = 0, bool realTimeScale = false) : Component
{
    protected override void OnStart()
    {
        var player = Node.Get<ClipPlayer>();
        (player.Speed, player.Time, player.UsesRealTime) = (speed, offset * player.DefaultClip.Length, realTimeScale);
    }
}

/// <summary>Keeps its node swinging, pulsing or drifting, on real time. A part that isn't given is left alone.</summary>
public sealed class LinearAnimatior : Component
{
    /// <param name="freq">Radians a second.</param>
    /// <param name="velocity">A steady change each second; a scale has none.</param>
    public sealed record Swing(float amplitude = 0, float freq = 1, float phase = 0, float velocity = 0);

    Vector2 restPosition;
    Vector2 restScale;

    public Swing? rotation { get; init; }
    public float rotationOffset { get; init; }
    public Swing? scaleX { get; init; }
    public Swing? scaleY { get; init; }
    public Swing? positionX { get; init; }
    public Swing? positionY { get; init; }

    protected override void OnCreate() => (restPosition, restScale) = (Node.LocalPosition, Node.Scale);

    protected override void OnStep()
    {
        double t = Frame.RealTime;
        if (rotation is var (amplitude, freq, phase, velocity))
            Node.Rotation = (float)((rotationOffset + Math.Sin(freq * (phase + t)) * amplitude + velocity * t) % 360);
        Node.Scale = new(restScale.X + Wave(scaleX) ?? Node.Scale.X, restScale.Y + Wave(scaleY) ?? Node.Scale.Y);
        Node.LocalPosition = new(
            restPosition.X + Drift(positionX) ?? Node.LocalPosition.X, restPosition.Y + Drift(positionY) ?? Node.LocalPosition.Y);

        // Not ==, which for a record calls its Equals every frame.
        float? Wave(Swing? swing) => swing is null ? null : (float)Math.Sin(swing.phase + swing.freq * t) * swing.amplitude;

        float? Drift(Swing? swing) => Wave(swing) + (float?)(swing?.velocity * t);
    }
}
