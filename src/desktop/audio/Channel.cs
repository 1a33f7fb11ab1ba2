/*
 * Streams one looping clip through a ring of OpenAL buffers. The game's thread only replaces the
 * wanted playback; Feed, on the sound thread, notices the change, has Begin rebuild the queue, and
 * then refills whatever has been played. The stream, the source and its buffers belong to the
 * sound thread alone.
 */
namespace Quillorant.Desktop;

/// <summary>The game's thread says what it wants to hear; the sound thread makes it so, streaming the loop from disk.</summary>
sealed class Channel(Speakers speakers) : IAudioSource
{
    /// <summary>
    /// Four buffers of 16 KiB hold about 0.37 s of 44,100 Hz stereo, which is how late Feed may
    /// come.
    /// </summary>
    const int BufferCount = 4;

    readonly byte[] scratch = new byte[16 * 1024];
    readonly int[] buffers = new int[BufferCount];
    volatile Playback? wanted;
    Playback? current;
    WavReader? stream;
    int source;

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public string? Clip { get; set => (field, wanted) = (value, null); }
    public bool IsPlaying => wanted != null;

    public void Play() => wanted = Clip == null ? null : new Playback(Clip);

    public void Stop() => wanted = null;

    public void PlayOnce(string clip) => speakers.PlayOnce(clip, this);

    /// <summary>Called on the sound thread.</summary>
    public void Feed(bool isPaused)
    {
        // Reads the field once, so that the game's thread can't change it between the comparison
        // and Begin.
        if (wanted is var next && next != current)
            Begin(next);
        if (stream == null)
            return;
        OpenAl.Sourcef(source, OpenAl.Gain, Volume);
        for (int spent = OpenAl.Get(source, OpenAl.BuffersProcessed); spent > 0; spent--)
        {
            OpenAl.SourceUnqueueBuffers(source, 1, out int buffer);
            Queue(stream, buffer);
        }
        // A source that ran dry has stopped by itself, so this also restarts it.
        if (isPaused)
            OpenAl.SourcePause(source);
        else if (OpenAl.Get(source, OpenAl.State) != OpenAl.Playing)
            OpenAl.SourcePlay(source);
    }

    void Begin(Playback? playback)
    {
        // Made here because OpenAL needs the context that the sound thread sets up.
        if (source == 0)
        {
            OpenAl.GenSources(1, out source);
            OpenAl.Sourcei(source, OpenAl.DirectChannels, 1);
            for (int i = 0; i < BufferCount; i++)
                OpenAl.GenBuffers(1, out buffers[i]);
        }
        // Only a stopped source can drop its whole queue, and a queued buffer can't be refilled.
        OpenAl.SourceStop(source);
        OpenAl.Sourcei(source, OpenAl.Buffer, 0);
        stream?.Dispose();
        (current, stream) = (playback, playback == null ? null : speakers.Open(playback.Clip));
        for (int i = 0; i < BufferCount && stream != null; i++)
            Queue(stream, buffers[i]);
    }

    void Queue(WavReader from, int buffer)
    {
        from.Fill(buffer, scratch);
        OpenAl.SourceQueueBuffers(source, 1, buffer);
    }

    /// <summary>One call of <see cref="Play"/>, so that playing the same clip again starts it afresh.</summary>
    sealed class Playback(string clip)
    {
        public string Clip => clip;
    }
}
