/*
 * Builds the settings block: four rows, each a slider acting as a switch, whose flips go to the
 * audio or service assistant. SwitchRow hands its slider out, and SettingsButtonSetter receives
 * all four in the order music, sounds, voices, notifications. Both assistants' main must be set
 * before the block is built, since the handlers are bound to them there.
 */
using Qest.Utils.Sprites;

namespace Quillorant.Scene;

static partial class Ui
{
    const float SwitchRowWidth = 300;
    const float SwitchRowHeight = 44;

    /// <summary>The switches for music, sounds, voices and notifications, one under another: 300 by 176.</summary>
    public static Node SettingsSwitches() => new Node("SettingsSwitches").Sized(SwitchRowWidth, 4 * SwitchRowHeight)
        .Add(
            SwitchRow(0, "Settings/Music", "music", Hue.Pink, AudioAssistant.main.MuteButton, out var music),
            SwitchRow(1, "Settings/Sounds", "sound", Hue.Orange, AudioAssistant.main.MuteSFXButton, out var sounds),
            SwitchRow(2, "Settings/Voices", "voice", Hue.Green, AudioAssistant.main.MuteComboButton, out var voices),
            SwitchRow(3, "Settings/Notifications", "bell", Hue.Blue, ServiceAssistant.main.MuteNotification, out var reminders))
        .With(new SettingsButtonSetter(music, sounds, voices, reminders));

    /// <summary>The whole row is the switch, and is named after its term.</summary>
    static Node SwitchRow(int place, string term, string icon, Hue hue, Action<float> flipped, out Slider slider)
    {
        // Onward is 1 or -1, so multiplying each x by it mirrors the row for right-to-left
        // languages: the disc sits at -128 or 128.
        var caption = Theme.Heading with { Align = Onward > 0 ? TextAlign.Left : TextAlign.Right };
        // The half centres the row in its slot: place 0 lies 22 below the top, place 3 lies 154,
        // within 176.
        var row = new Node(term).Sized(SwitchRowWidth, SwitchRowHeight).Down((place + 0.5f) * SwitchRowHeight).Add(
            Picture($"widgets/disc-{hue.Name}", 50, 53).At(-128 * Onward, -3).As(out Image disc),
            Picture($"icons/{icon}", 26).At(-128 * Onward, 0),
            Text(term, caption, 160, 34).At(-20 * Onward, 0),
            Picture("widgets/toggle-track-on", 76, 36).At(110 * Onward, 0).As(out Image track).Add(
                new Node("Rail").Sized(39, 0).Add(Picture("widgets/toggle-knob", 42).At(0, -1).As(out var knob))));

        var looks = new SpriteSwapper(
            (track, track.Sprite!, Sprite.Named("widgets/toggle-track-off")),
            (disc, disc.Sprite!, Sprite.Named("widgets/disc-disabled")));
        // Starts at 1 to match the "on" sprites above, and is set before any handler is attached.
        slider = new Slider { IsSwitch = true, Handle = knob, Value = 1 };
        slider.Changed += looks.SwapSprite;
        // Subscribed ahead of the click sound, so the setting has changed by the time the sound is
        // requested.
        slider.Flipped += flipped;
        slider.Flipped += _ => AudioAssistant.Shot("UIButton");
        return row.With(slider, looks);
    }
}
