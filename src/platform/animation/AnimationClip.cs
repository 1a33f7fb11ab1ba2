namespace Quillorant.Platform;

/// <summary>
/// Named motion for a node and its descendants, found by path ("" is the node itself; a missing one is skipped).
/// A clip holds no state, so one instance serves every copy of a template.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    enum Channel { X, Y, Scale, ScaleX, ScaleY, Rotation, Opacity }

    readonly List<(string Path, Channel Channel, Curve Curve)> tracks = [];
    readonly List<(float Time, string Message, object? Argument)> events = [];

    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }

    public AnimationClip X(string path, Curve curve) => Track(path, Channel.X, curve);
    public AnimationClip Y(string path, Curve curve) => Track(path, Channel.Y, curve);
    public AnimationClip Scale(string path, Curve curve) => Track(path, Channel.Scale, curve);
    public AnimationClip ScaleX(string path, Curve curve) => Track(path, Channel.ScaleX, curve);
    public AnimationClip ScaleY(string path, Curve curve) => Track(path, Channel.ScaleY, curve);
    public AnimationClip Rotation(string path, Curve curve) => Track(path, Channel.Rotation, curve);
    public AnimationClip Opacity(string path, Curve curve) => Track(path, Channel.Opacity, curve);

    /// <summary>Sends a message to the animated node when playback passes a time, in seconds.</summary>
    public AnimationClip Event(float time, string message, object? argument = null)
    {
        events.Add((time, message, argument));
        return this;
    }

    /// <param name="weight">Below 1, the pose is blended with the one that the nodes have now.</param>
    public void Sample(Node root, float time, float weight = 1)
    {
        float share = Loops ? time / length - MathF.Floor(time / length) : Math.Clamp(time / length, 0, 1);
        foreach (var (path, channel, curve) in tracks)
        {
            if ((path.Length == 0 ? root : root.FindChild(path)) is { } node)
                Set(node, channel, curve(share), weight);
        }
    }

    internal void SendEvents(Node root, float from, float to)
    {
        foreach (var (time, message, argument) in events)
        {
            float due = Loops ? time + MathF.Ceiling((from - time) / length) * length : time;
            if (from <= due && (due < to || (!Loops && to >= length)))
                root.Send(message, argument);
        }
    }

    AnimationClip Track(string path, Channel channel, Curve curve)
    {
        tracks.Add((path, channel, curve));
        return this;
    }

    static void Set(Node node, Channel channel, float value, float weight)
    {
        switch (channel)
        {
            case Channel.X: node.LocalPosition = new(Blend(node.LocalPosition.X), node.LocalPosition.Y); break;
            case Channel.Y: node.LocalPosition = new(node.LocalPosition.X, Blend(node.LocalPosition.Y)); break;
            case Channel.Scale: node.Scale = new(Blend(node.Scale.X), Blend(node.Scale.Y)); break;
            case Channel.ScaleX: node.Scale = new(Blend(node.Scale.X), node.Scale.Y); break;
            case Channel.ScaleY: node.Scale = new(node.Scale.X, Blend(node.Scale.Y)); break;
            case Channel.Rotation: node.Rotation = Blend(node.Rotation); break;
            default: node.Opacity = Blend(node.Opacity); break;
        }

        float Blend(float now) => float.Lerp(now, value, weight);
    }
}
