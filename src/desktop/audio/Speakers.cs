/*
 * Owns the sound thread, which opens the device and then mixes until it is told to end. Other
 * threads reach it through a queue of requests, a few volatile fields and an event that cuts its
 * waits short. Effects are loaded whole, once each, and share a fixed set of voices, while each
 * Channel streams its own loop when the mixing loop feeds it.
 */
using System.Buffers;
using System.Collections.Concurrent;

namespace Quillorant.Desktop;

/// <summary>Plays sound on a thread of its own, so that neither the device nor the disk ever holds up a frame.</summary>
sealed class Speakers(ContentFolder content, ILog log) : IAudio, IDisposable
{
    const int VoiceCount = 24;

    /// <summary>The effects are mono, and panning them to the middle takes away this much that the stereo music keeps.</summary>
    const float PanningLoss = 1.6f;

    readonly ConcurrentQueue<(string Clip, Channel Channel)> requests = [];
    readonly AutoResetEvent nudge = new(false);
    /// <summary>
    /// From clip to OpenAL buffer, with 0 for a clip that couldn't be loaded, so that it is tried
    /// and logged just once.
    /// </summary>
    readonly Dictionary<string, int> effects = [];
    /// <summary>
    /// Started is the running number of the effect in the voice, or 0 when it is silent.
    /// </summary>
    readonly (int Source, Channel? Channel, long Started)[] voices = new (int, Channel?, long)[VoiceCount];
    volatile Channel[] channels = [];
    volatile bool isOver;
    Thread? thread;
    long played;

    public bool IsPaused { get; set; }

    public IAudioSource CreateSource()
    {
        // A new array replaces the old one, so the sound thread can go through its copy
        // undisturbed.
        channels = [.. channels, new Channel(this)];
        return channels[^1];
    }

    public void Start()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Sound" };
        thread.Start();
    }

    public void PlayOnce(string clip, Channel channel)
    {
        // More requests than voices would only cut each other off, and once the thread is over
        // nothing empties the queue.
        if (isOver || requests.Count >= VoiceCount)
            return;
        requests.Enqueue((clip, channel));
        nudge.Set();
    }

    public WavReader? Open(string clip)
    {
        try
        {
            return new WavReader(content.FullPath($"sound/{clip}.wav"));
        }
        catch (IOException failure)
        {
            log.Write(LogLevel.Error, $"The sound {clip} can't be played: {failure.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        isOver = true;
        nudge.Set();
        // The thread is null if Start was never called. The limit keeps a stuck device from
        // holding up the exit.
        thread?.Join(TimeSpan.FromSeconds(2));
    }

    void Run()
    {
        try
        {
            nint device = AlsaMessages.Open(() => OpenAl.OpenDevice(0), log);
            nint context = device == 0 ? 0 : OpenAl.CreateContext(device, [OpenAl.OutputLimiter, 1, 0]);
            if (context == 0)
            {
                log.Write(LogLevel.Info, "There is no audio device, so the game is silent.");
                return;
            }
            OpenAl.MakeContextCurrent(context);
            Mix(device);
            OpenAl.MakeContextCurrent(0);
            OpenAl.DestroyContext(context);
            OpenAl.CloseDevice(device);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            log.Write(LogLevel.Error, $"The sound has stopped: {failure.Message}");
        }
        finally
        {
            // Also reached when there is no device, so that PlayOnce stops queueing.
            isOver = true;
        }
    }

    void Mix(nint device)
    {
        foreach (ref var voice in voices.AsSpan())
        {
            OpenAl.GenSources(1, out voice.Source);
            // At full volume an effect's gain is 1.6, which the usual limit would cut to 1.
            OpenAl.Sourcef(voice.Source, OpenAl.MaxGain, PanningLoss);
        }
        while (!isOver)
        {
            while (requests.TryDequeue(out var request))
                Sound(request.Clip, request.Channel);
            foreach (var channel in channels)
                channel.Feed(IsPaused);
            foreach (ref var voice in voices.AsSpan())
            {
                // Sets the gain on each pass, so that a change of volume reaches effects already
                // sounding.
                if (voice.Channel != null && OpenAl.Get(voice.Source, OpenAl.State) == OpenAl.Playing)
                    OpenAl.Sourcef(voice.Source, OpenAl.Gain, voice.Channel.Volume * PanningLoss);
                else
                    (voice.Channel, voice.Started) = (null, 0);
            }
            // A pause lets the sounding effects finish before the device rests. Otherwise the loop
            // runs again after 15 ms, or sooner if nudged, well before a channel's buffers run
            // out.
            if (IsPaused && Array.TrueForAll(voices, static voice => voice.Channel == null))
                Rest(device);
            else
                nudge.WaitOne(15);
        }
    }

    /// <summary>Even mixing silence takes a fiftieth of a core.</summary>
    void Rest(nint device)
    {
        OpenAl.PauseDevice(device);
        // Nothing nudges when the pause ends, so it is noticed within 100 ms.
        while (IsPaused && !isOver)
            nudge.WaitOne(100);
        OpenAl.ResumeDevice(device);
    }

    /// <summary>Takes a silent voice, or else the one that has sounded longest.</summary>
    void Sound(string clip, Channel channel)
    {
        if (!effects.TryGetValue(clip, out int buffer))
            effects[clip] = buffer = Load(clip);
        if (buffer == 0)
            return;
        ref var voice = ref voices[0];
        foreach (ref var other in voices.AsSpan())
        {
            // A silent voice has 0 and so beats any sounding one: of 7, 0 and 9 the second is
            // taken, of 7, 8 and 9 the first.
            if (other.Started < voice.Started)
                voice = ref other;
        }
        (voice.Channel, voice.Started) = (channel, ++played);
        // OpenAL refuses a new buffer on a source that is still playing.
        OpenAl.SourceStop(voice.Source);
        OpenAl.Sourcei(voice.Source, OpenAl.Buffer, buffer);
        OpenAl.Sourcef(voice.Source, OpenAl.Gain, channel.Volume * PanningLoss);
        OpenAl.SourcePlay(voice.Source);
    }

    int Load(string clip)
    {
        using var wav = Open(clip);
        if (wav == null)
            return 0;
        using var scratch = MemoryPool<byte>.Shared.Rent(wav.Length);
        OpenAl.GenBuffers(1, out int buffer);
        // The pool may lend more than was asked, say 8,192 bytes for 5,000. Unsliced, Fill would
        // go round and add the clip's beginning after its end.
        wav.Fill(buffer, scratch.Memory.Span[..wav.Length]);
        return buffer;
    }
}
