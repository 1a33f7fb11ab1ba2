/*
 * Links nodes to AudioAssistant: a SoundShot message becomes a sound effect, and an icon follows
 * the mute switch each time it is enabled or UpdateIcon is called.
 */
namespace Quillorant;

/// <summary>Lets the clips of its node play sounds.</summary>
public sealed class AudioEvent : Component, IReceiver
{
    public void SoundShot(string name) => AudioAssistant.Shot(name);

    public bool Receive(string message, object? argument)
    {
        if (message != nameof(SoundShot) || argument is not string name)
            return false;
        SoundShot(name);
        return true;
    }
}

/// <summary>Shows whether the music is on.</summary>
public sealed class MuteIcon(Sprite on, Sprite off) : Component
{
    public Image? image;

    public void UpdateIcon() => image?.Sprite = AudioAssistant.main.mute ? off : on;

    /// <summary>
    /// An image assigned beforehand is kept; otherwise the node is searched.
    /// </summary>
    protected override void OnCreate() => image ??= Node.Find<Image>();

    protected override void OnEnable() => UpdateIcon();
}
