/*
 * Holds the switches and volumes for music, effects and voices, and stores them. Sliders and
 * buttons end in the overload that takes a bool, which sets the flag, stores it and applies it to
 * the sound. ReadSwitches loads the music switch and gives the other two their defaults; OnStart
 * applies those two.
 */
namespace Quillorant;

public sealed partial class AudioAssistant
{
    internal const string MuteKey = "Mute";

    const float EffectsVolumeAtStart = 0.8f;
    const float EffectsVolumeSwitchedOn = 0.5f;
    const float VoicesVolume = 0.6f;

    public bool quiet_mode;

    /// <summary>Whether the music is off.</summary>
    public bool mute { get; private set; }
    public bool mutedSFX { get; private set; }
    public bool mutedCombo { get; private set; }

    public float musicVolume
    {
        get => Services.PlainPrefs.GetFloat("Music Volume", 0.8f);
        set => Services.PlainPrefs.SetFloat("Music Volume", value);
    }

    public float sfxVolume
    {
        get => Services.PlainPrefs.GetFloat("SFX Volume", 0.5f);
        set => Services.PlainPrefs.SetFloat("SFX Volume", value);
    }

    /// <summary>
    /// The player's setting is a share of the project's maximum: a setting of 0.5 under a maximum
    /// of 0.6 plays at 0.3.
    /// </summary>
    float FullMusicVolume => musicVolume * ProjectParameters.main.music_volume_max;

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        // FullMusicVolume reads the stored setting, so the new value has to be stored first.
        music.Volume = FullMusicVolume;
    }

    /// <summary>
    /// Unlike music, effects have no project maximum: the same value is stored and played.
    /// </summary>
    public void ChangeSFXVolume(float v) => sfx.Volume = sfxVolume = v;

    public void MuteButton() => MuteButton(!mute);

    public void MuteButton(float slider) => MuteButton(IsOff(slider));

    public void MuteButton(bool muted)
    {
        mute = muted;
        Services.PlainPrefs.SetInt(MuteKey, mute ? 1 : 0);
        Services.PlainPrefs.Save();
        // Switching the music back on asks for whichever track currentTrack still names.
        PlayMusic(mute ? "" : currentTrack);
    }

    public void MuteSFXButton(float slider) => MuteSFXButton(IsOff(slider));

    public void MuteSFXButton(bool muted)
    {
        Stored.MutedEffects.Set(mutedSFX = muted);
        sfx.Volume = muted ? 0 : EffectsVolumeSwitchedOn;
    }

    public void MuteComboButton(float slider) => MuteComboButton(IsOff(slider));

    public void MuteComboButton(bool muted)
    {
        Stored.MutedVoices.Set(mutedCombo = muted);
        combo.Volume = muted ? 0 : VoicesVolume;
        ComboFeedback?.IsActive = !muted;
    }

    protected override void OnStart()
    {
        mutedSFX = Stored.MutedEffects.Value;
        sfx.Volume = mutedSFX ? 0 : EffectsVolumeAtStart;
        // Going through the switch sets the volume and the ComboFeedback node along with the flag;
        // the stored value is written back unchanged.
        MuteComboButton(Stored.MutedVoices.Value);
    }

    /// <summary>
    /// Changing a volume doesn't save by itself, so the last changes are saved here.
    /// </summary>
    protected override void OnQuit() => Services.PlainPrefs.Save();

    /// <summary>
    /// The sliders stand for "on", the flags for "muted", so the sense is turned round here: 0.7
    /// rounds to 1 and is on, 0.2 rounds to 0 and is off.
    /// </summary>
    static bool IsOff(float slider) => Maths.Round(slider) != 1;

    void ReadSwitches()
    {
        // Writing it back stores its default on a first run.
        Services.PlainPrefs.SetInt(MuteKey, Services.PlainPrefs.GetInt(MuteKey));
        Stored.MutedEffects.Default(false);
        Stored.MutedVoices.Default(false);
        mute = Services.PlainPrefs.GetInt(MuteKey) == 1;
    }
}
