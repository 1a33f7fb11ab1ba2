/*
 * Checks what the audio assistant gives the test device to play, by reading the shots in Played
 * and the state of Sources. The game runs on between a request and its check, because fades need
 * time before a volume can be judged. The settings test also restarts the game, to see that what
 * was switched off is remembered.
 */
namespace Quillorant.Tests;

public class SoundTests
{
    [Fact]
    public void ANameSoundsOnceInAWindowAndAnUnknownOneIsSilent()
    {
        using var game = new TestGame();
        // Ten requests at one moment make one shot. After 0.05 seconds the name may sound again,
        // which gives two ChipCrush shots in all.
        for (int i = 0; i < 10; i++)
            AudioAssistant.Shot("ChipCrush");
        AudioAssistant.Shot("Unheard of");
        AudioAssistant.ShotVoice("Praise2");
        game.Run(0.05f);
        AudioAssistant.Shot("ChipCrush");

        Assert.Equal(
            [("effects/ChipCrush", 0.8f), ("voices/Praise2", 0.6f), ("effects/ChipCrush", 0.8f)],
            game.Device.Audio.Played.Select(shot => (shot.Clip.Split('-')[0], shot.Volume)));
    }

    [Fact]
    public void TheMusicEndsUpAsLastAskedHoweverFadesOverlap()
    {
        using var game = new TestGame();
        var music = game.Device.Audio.Sources[0];
        for (int gap = 1; gap < 25; gap++)
        {
            // Four flips are an even number, so the music must end up on again, whichever gap of 1
            // to 24 frames lay between them.
            for (int flip = 0; flip < 4; flip++)
            {
                AudioAssistant.main.MuteButton();
                game.Step(gap);
            }
            game.Run(0.7f);
            Assert.Equal(("music/Map", true, 0.8f * 0.4f), (music.Clip, music.IsPlaying, music.Volume));
        }

        AudioAssistant.main.PlayMusic("Unheard of");
        game.Run(0.4f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void TheSettingsStartOnAndStayOffAfterARestart()
    {
        string[] switches = ["Settings/Music", "Settings/Sounds", "Settings/Voices", "Settings/Notifications"];
        using var game = new TestGame();
        Assert.Equal([1, 1, 1, 1], OpenSettings());
        foreach (string name in switches)
            game.Click(name);
        game.Press(Key.Escape);
        Assert.Equal(("LevelList", null), (game.Page, game.FindControl(switches[0])));

        // Emptied so that the indexes used below refer to the sources of the restarted game.
        game.Device.Audio.Sources.Clear();
        game.Restart();
        Assert.Equal([0, 0, 0, 0], OpenSettings());
        Assert.All(game.Device.Audio.Sources, source => Assert.False(source.IsPlaying));
        Assert.Equal([0, 0], game.Device.Audio.Sources[1..3].Select(source => source.Volume));
        Assert.False(AudioAssistant.main.ComboFeedback!.IsActive);

        game.Click("Settings/Music");
        game.Click("Settings/Sounds");
        game.Run(0.7f);
        Assert.Equal((true, 0.5f), (game.Device.Audio.Sources[0].IsPlaying, game.Device.Audio.Sources[1].Volume));

        IEnumerable<float> OpenSettings()
        {
            game.Click("gear");
            game.Run(0.3f);
            return [.. switches.Select(name => ((Slider)game.FindControl(name)!).Value)];
        }
    }
}
