namespace Quillorant;

/// <summary>Opens and closes the settings menu, and tells the interface when its own node comes or goes.</summary>
public sealed class SetingsMenuAnimator : Component
{
    public void ShowSettings(Node menu) => menu.IsActive = !menu.IsActive;

    protected override void OnEnable() => EventsMngr.SendOnUIChanges();

    protected override void OnDisable() => EventsMngr.SendOnUIChanges();
}

/// <summary>Keeps one node shown exactly while another is.</summary>
public sealed class ButtonDisabler(Node? gameObjectToFollow, Node? gameObjectFollowing) : Component
{
    public void DisableEnableGO()
    {
        if (gameObjectToFollow.IsAlive() && gameObjectFollowing.IsAlive())
            gameObjectFollowing.IsActive = gameObjectToFollow.IsActiveInScene;
    }

    protected override void OnCreate() => EventsMngr.OnUIChanges += DisableEnableGO;

    protected override void OnDestroy() => EventsMngr.OnUIChanges -= DisableEnableGO;
}

/// <summary>Sets the settings' switches to what is stored. One with nothing stored stays as it is.</summary>
public sealed class SettingsButtonSetter(
    Slider? _slidersMusic, Slider? _slidersSound, Slider? _slidersVoice, Slider? _slidersNotification) : Component
{
    protected override void OnEnable()
    {
        if (Services.PlainPrefs.Has(AudioAssistant.MuteKey))
            _slidersMusic?.Value = Services.PlainPrefs.GetInt(AudioAssistant.MuteKey) == 1 ? 0 : 1;
        Show(_slidersSound, Stored.MutedEffects, onWhen: false);
        Show(_slidersVoice, Stored.MutedVoices, onWhen: false);
        Show(_slidersNotification, Stored.RemindersAreOn, onWhen: true);
    }

    static void Show(Slider? slider, StoredFlag stored, bool onWhen)
    {
        if (stored.Exists)
            slider?.Value = stored.Value == onWhen ? 1 : 0;
    }
}

/// <summary>Sets its slider to a stored number whenever it is shown.</summary>
public sealed class SliderValueFromMemory(string key) : Component
{
    protected override void OnEnable() =>
        Node.Get<Slider>().Value = Services.PlainPrefs.GetFloat(key, Services.Prefs.GetFloat(key));
}
