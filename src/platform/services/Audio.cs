namespace Quillorant.Platform;

public interface IAudio
{
    IAudioSource CreateSource();
}

/// <summary>A channel with its own volume. Clips are named by their path in the sound folder: "effects/Buy".</summary>
public interface IAudioSource
{
    float Volume { get; set; }

    /// <summary>The clip that <see cref="Play"/> loops. Setting it stops the one before.</summary>
    string? Clip { get; set; }
    bool IsPlaying { get; }

    void Play();
    void Stop();

    /// <summary>Plays a clip once, over whatever else is sounding.</summary>
    void PlayOnce(string clip);
}
