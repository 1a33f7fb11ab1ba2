namespace Quillorant;

/// <summary>Plays the music, the sound effects and the voices, and keeps the player's switches for them.</summary>
public sealed partial class AudioAssistant : Component
{
    public sealed record MusicTrack(string name, string track);

    /// <param name="clips">One is picked at random each time.</param>
    public record Sound(string name, List<string> clips);

    public sealed record Voice(string name, List<string> clips) : Sound(name, clips);

    /// <summary>A name sounds once in this many seconds, so that ten candies crushed together aren't ten times as loud.</summary>
    public const float mixBufferClearDelay = 0.05f;
    const float FadeSeconds = 0.3f;

    public static readonly List<string> mixBuffer = [];

    /// <summary>The praise for combos, which is shown only while the voices are on.</summary>
    public Node? ComboFeedback;

    IAudioSource music = null!;
    IAudioSource sfx = null!;
    IAudioSource combo = null!;
    string? wantedClip;

    public static AudioAssistant main { get; private set; } = null!;

    public List<MusicTrack> tracks { get; init; } = [];
    public List<Sound> sounds { get; init; } = [];
    public List<Voice> voices { get; init; } = [];

    /// <summary>The track last asked for, even while the music is muted.</summary>
    public string currentTrack { get; private set; } = "";

    public static void Shot(string name) => PlayOnce(main.GetSoundByName(name), main.sfx);

    public static void ShotVoice(string name) => PlayOnce(main.GetVoiceByName(name), main.combo);

    public Sound? GetSoundByName(string name) => FirstNamed(sounds, name);

    public Voice? GetVoiceByName(string name) => FirstNamed(voices, name);

    /// <summary>Fades over to a track. An empty or unknown name fades to silence.</summary>
    public void PlayMusic(string name)
    {
        if (name != "")
            currentTrack = name;
        wantedClip = tracks.FindLast(track => track.name == name)?.track;
        Run(CrossFade());
    }

    protected override void OnCreate()
    {
        main = this;
        (music, sfx, combo) = (Services.Audio.CreateSource(), Services.Audio.CreateSource(), Services.Audio.CreateSource());
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        Run(MixBufferRoutine());
        ReadSwitches();
    }

    static T? FirstNamed<T>(List<T> table, string name) where T : Sound
    {
        foreach (var sound in table)
        {
            if (sound.name == name)
                return sound;
        }
        return null;
    }

    static void PlayOnce(Sound? sound, IAudioSource source)
    {
        if (sound is not { clips.Count: > 0 } || mixBuffer.Contains(sound.name))
            return;
        mixBuffer.Add(sound.name);
        source.PlayOnce(sound.clips[Dice.Decoration.Range(0, sound.clips.Count)]);
    }

    static IEnumerator MixBufferRoutine()
    {
        while (true)
        {
            yield return Wait.RealSeconds(mixBufferClearDelay);
            mixBuffer.Clear();
        }
    }

    // Fades can overlap and end in any order, so each one goes to the clip that is wanted by then.
    IEnumerator CrossFade()
    {
        if (music.Clip != null)
            yield return Fade(music.Volume, 0);
        if (music.Clip != wantedClip)
            music.Clip = wantedClip;
        if (wantedClip == null || mute)
        {
            music.Stop();
            yield break;
        }
        music.Volume = 0;
        if (!music.IsPlaying)
            music.Play();
        yield return Fade(0, FullMusicVolume);
        music.Volume = FullMusicVolume;
    }

    IEnumerator Fade(float from, float to)
    {
        for (float time = 0; time < FadeSeconds; time += Frame.RealDelta)
        {
            music.Volume = Maths.Lerp(from, to, time / FadeSeconds);
            yield return null;
        }
    }
}
