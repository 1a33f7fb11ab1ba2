namespace Quillorant.Platform;

/// <summary>Plays its node's clips, one at a time. A clip that is stopped or replaced jumps to its final pose.</summary>
public sealed class ClipPlayer(params AnimationClip[] clips) : Component
{
    AnimationClip[] clips = clips;
    AnimationClip? playing;
    float fadeLeft;

    /// <summary>Plays the first clip whenever the component is enabled.</summary>
    public bool PlaysOnEnable { get; init; }

    /// <summary>Keeps moving while game time is frozen.</summary>
    public bool UsesRealTime { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds since the playing clip began. It keeps growing through a loop.</summary>
    public float Time { get; set; }

    public bool IsPlaying => playing != null;
    public AnimationClip DefaultClip => clips[0];

    public void Add(AnimationClip clip) => clips = [.. clips, clip];

    public AnimationClip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    public bool IsPlayingClip(string name) => playing?.Name == name;

    public void Play() => Play(DefaultClip.Name);

    /// <summary>Plays a clip from its start. An unknown name is ignored.</summary>
    public void Play(string name)
    {
        if (Find(name) is not { } clip)
            return;
        Stop();
        (playing, Time, fadeLeft) = (clip, 0, 0);
        clip.Sample(Node, 0);
    }

    /// <summary>Plays a clip, easing into it from the present pose.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (Find(name) is { } clip)
            (playing, Time, fadeLeft) = (clip, 0, seconds);
    }

    public void Stop()
    {
        playing?.Sample(Node, playing.Length);
        playing = null;
    }

    public Wait UntilStopped() => Wait.Until(() => !IsPlaying);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    // Otherwise a routine that waits for the clip of a hidden node would wait for ever.
    protected override void OnDisable() => Stop();

    protected internal override void OnStep()
    {
        if (playing is not { } clip)
            return;
        float delta = (UsesRealTime ? Frame.RealDelta : Frame.Delta) * Speed;
        float from = Time;
        Time += delta;
        clip.Sample(Node, Time, fadeLeft > delta ? delta / fadeLeft : 1);
        fadeLeft -= delta;
        if (!clip.Loops && Time >= clip.Length)
            playing = null;
        clip.SendEvents(Node, from, Time);
    }
}
