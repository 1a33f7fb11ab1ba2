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

    internal static string MutedSfxKey => PrefsMngr.Pref("MutedSFX");
    internal static string MutedComboKey => PrefsMngr.Pref("MutedCombo");

    float FullMusicVolume => musicVolume * ProjectParameters.main.music_volume_max;

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        music.Volume = FullMusicVolume;
    }

    public void ChangeSFXVolume(float v) => sfx.Volume = sfxVolume = v;

    public void MuteButton() => MuteButton(!mute);

    public void MuteButton(float slider) => MuteButton(IsOff(slider));

    public void MuteButton(bool muted)
    {
        mute = muted;
        Services.PlainPrefs.SetInt(MuteKey, mute ? 1 : 0);
        Services.PlainPrefs.Save();
        PlayMusic(mute ? "" : currentTrack);
    }

    public void MuteSFXButton(float slider) => MuteSFXButton(IsOff(slider));

    public void MuteSFXButton(bool muted)
    {
        Services.Prefs.SetBool(MutedSfxKey, mutedSFX = muted);
        sfx.Volume = muted ? 0 : EffectsVolumeSwitchedOn;
    }

    public void MuteComboButton(float slider) => MuteComboButton(IsOff(slider));

    public void MuteComboButton(bool muted)
    {
        Services.Prefs.SetBool(MutedComboKey, mutedCombo = muted);
        combo.Volume = muted ? 0 : VoicesVolume;
        ComboFeedback?.IsActive = !muted;
    }

    protected override void OnStart()
    {
        mutedSFX = Services.Prefs.GetBool(MutedSfxKey);
        sfx.Volume = mutedSFX ? 0 : EffectsVolumeAtStart;
        MuteComboButton(Services.Prefs.GetBool(MutedComboKey));
    }

    protected override void OnQuit() => Services.PlainPrefs.Save();

    static bool IsOff(float slider) => Maths.Round(slider) != 1;

    // Writing each switch back stores its default on a first run.
    void ReadSwitches()
    {
        Services.PlainPrefs.SetInt(MuteKey, Services.PlainPrefs.GetInt(MuteKey));
        Services.Prefs.SetBool(MutedSfxKey, Services.Prefs.GetBool(MutedSfxKey));
        Services.Prefs.SetBool(MutedComboKey, Services.Prefs.GetBool(MutedComboKey));
        mute = Services.PlainPrefs.GetInt(MuteKey) == 1;
    }
}
