/*
 * Builds two win pages from one layout, "YouWin" and "YouWinBestScore", which differ in the cheer
 * and in what stands under the score. Star makes the three places for stars, each with a clip that
 * drops the earned star in and a delay that grows with its StarType.
 */
namespace Quillorant.Scene;

static class WinPage
{
    public static void AddTo(PageBook book)
    {
        Add(book, "YouWin", "Win/Cheer", Ui.LiveText("Win/Best", Theme.OnCream(20), 150, 28, "BestScore"));
        Add(book, "YouWinBestScore", "Win/NewBest", Ui.Picture("icons/trophy", 34));
    }

    /// <summary>
    /// Everything here is built once per page, including the share button with its logo on the
    /// canvas. SessionAssistant.main must be set by then, as the buttons bind to it.
    /// </summary>
    static void Add(PageBook book, string name, string cheer, Node record) => ResultPages.Add(book, name,
        Ui.Vignette().Faded(0.12f),
        Ui.Sunshine(1300).Faded(0.24f),
        Ui.ConfettiRain(),
        ResultPages.Dialog(376,
            Ui.Sunburst(320).Down(86),
            Star(StarType.First, 100).Down(88, -102).Turned(14),
            Star(StarType.Second, 124).Down(68),
            Star(StarType.Third, 100).Down(88, 102).Turned(-14),
            Ui.Sparkles(300, 110).Down(76),
            ResultPages.Cheer(cheer).Down(162),
            Ui.Well(Ui.DialogWidth, 104).Down(238).Add(
                Hud.Score(50, 150).At(0, 15),
                record.At(0, -27),
                SharePopup.ShareButton(book).At(128, 0),
                Ui.Picture("pictures/mascot-happy", 84).At(-118, 3).Rocking(5, 4)),
            ResultPages.MapButton().Down(330, -133),
            Ui.Button("Win/Next", Hue.Green, SessionAssistant.main.PlayNextLevel, 190).Down(330),
            Ui.Disc("replay", Hue.Orange, SessionAssistant.main.RestartLevel, 54).Down(330, 133)),
        Ui.ConfettiBurst());

    /// <summary>An empty place into which the star, if it was earned, drops after those before it.</summary>
    static Node Star(StarType star, float size)
    {
        const float Length = 2, Fall = 0.12f;
        // Times are fractions of the 2-second clip. A StarType value of 1 starts at 0.4 and lands
        // at 0.52, which is 0.8 and 1.04 seconds in. Stars start 0.2 apart and fall for 0.12, so
        // each has landed before the next sets off.
        float start = 0.2f + 0.2f * (int)star, landing = start + Fall;
        // The star shrinks from 2.6 to 0.88 on landing, then bounces to 1.1 and settles at 1 while
        // the flash spreads and fades. The sound event is timed in seconds, unlike the curve keys,
        // hence the multiplication by Length.
        var drop = new AnimationClip("Drop", Length)
            .Opacity("", Curves.Keys((start, 0), (start + Fall / 2, 1)))
            .Scale("", Curves.Keys((start, 2.6f), (landing, 0.88f), (landing + 0.05f, 1.1f), (landing + 0.11f, 1)))
            .Rotation("", Curves.Keys((start, 70), (landing, 0)))
            .Scale("Flash", Curves.Keys((landing - 0.01f, 0), (landing + 0.14f, 1)))
            .Opacity("Flash", Curves.Keys((landing + 0.03f, 1), (landing + 0.15f, 0)))
            .Event(landing * Length, nameof(AudioEvent.SoundShot), "StarGet");
        var flash = Ui.Picture("effects/flash", size * 2.2f).Named("Flash");
        // The star starts fully faded and its ClipPlayer disabled, so nothing shows or drops until
        // the player is enabled. AudioEvent is on the same node because the clip calls its
        // SoundShot by name.
        var full = new Node("Star").Sized(size * 1.06f).Faded(0).Add(flash).With(
            new Image(),
            new ScoreStar(star) { fullStar = Sprite.Named("icons/star-full") },
            new ClipPlayer(drop) { PlaysOnEnable = true, UsesRealTime = true, IsEnabled = false },
            new AudioEvent());
        // The full star is a child of the empty one, so the place and tilt the caller sets apply
        // to both.
        return Ui.Picture("icons/star-empty", size).Add(full);
    }
}
