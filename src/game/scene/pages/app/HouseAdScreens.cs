/*
 * Builds the banner and video screens on the canvas, each only when the matching service is the
 * house version; with another service nothing is added for it. The banner is handed to a
 * HouseBannerDisplay and the film to a HouseVideoPlayer, which work the hidden nodes from then on.
 * The film itself is one clip, made by Story, that finds its actors by the names Film gives them.
 */
namespace Quillorant.Scene;

/// <summary>What the game shows in place of an ad network's banner and video.</summary>
static class HouseAdScreens
{
    const float CandyGap = 74;

    public static void AddTo(PageBook book)
    {
        if (Services.Banners is HouseBanners banners)
        {
            book.Canvas.Add(Banner().As(out var banner));
            book.Canvas.With(new HouseBannerDisplay(banners, banner));
        }
        if (Services.Video is HouseVideo video)
        {
            // The order matters: the film holds the countdown, the player needs both, and the
            // Modal and the skip button need the player's Skip.
            var countdown = Ui.Label(Theme.On(Hue.Pink, 30), 44, 44);
            var screen = Film(countdown);
            var player = new HouseVideoPlayer(video, screen, countdown.Get<Label>());
            screen.With(new Modal(player.Skip));
            book.Canvas.Add(screen.Add(Ui.Button("Video/Skip", Hue.Blue, player.Skip, 120, 46).At(Anchor.TopRight, -78, -44)));
            book.Canvas.With(player);
        }
    }

    static Node Banner() => new Node("HouseBanner").Hidden().Sorted(SortingLayer.UI, Depth.Banner).With(new PointerTarget()).Add(
        Ui.Fill(Hue.Pink.Rim),
        Ui.Fill(Color.Hex(0xFFF3DA)).Stretched(2),
        Ui.Picture("widgets/logo", 136, 40).At(-84, 0),
        Ui.Text("Banner/Slogan", Theme.Body with { Size = 15 }, 160, 42).At(70, 0));

    static Node Film(Node countdown) => new Node("Video").Stretched().Hidden().Sorted(SortingLayer.UI, Depth.Overlay)
        .Animated(Story())
        .Add(
            new Node("Sky").Stretched().With(new Image(Sprite.Named("backdrops/meadow"), ImageFit.Cover)),
            new Node("Set").Sized(480, 520).With(new ShrinkToFit()).Add(
                [
                    Ui.Sunburst(620).At(0, 110).Tinted(Color.White),
                    Ui.Picture("widgets/logo", 420, 120).At(0, 130).Named("Logo"),
                    .. Hue.Candies.Select((hue, i) => Ui.Candy(hue, 70).At(CandyX(i), 0).Named(hue.Name)),
                    Ui.Picture("pictures/mascot-happy", 130).Named("Mascot"),
                    Ui.Text("Video/Caption", Theme.On(Hue.Green, 30), 440, 44).At(0, -200),
                ]),
            Ui.Picture("widgets/badge-pink", 62).At(Anchor.TopLeft, 48, -44).Add(countdown));

    /// <summary>
    /// Centres six candies on 0: index 0 is at -2.5 * 74 = -185 and index 5 at 185. Another number
    /// of candies needs another middle than 2.5.
    /// </summary>
    static float CandyX(int index) => (index - 2.5f) * CandyGap;

    // The candies drop in a row, and the ladybird hops along it, squashing each in turn.
    static AnimationClip Story()
    {
        // These times are fractions of the clip, not seconds, so the story stretches with
        // HouseVideoPlayer.Seconds.
        const float Ground = -120, FirstHop = 0.26f, Hop = 0.11f;
        // The mascot moves one candy gap per Hop. It fades in from 0.15, one gap left of the first
        // candy, reaches candy 0 at 0.26 and candy 5 at 0.81, where Math.Min stops it. Its height
        // follows the size of a sine that is zero at each whole hop, so it touches down on each
        // candy at -38 and rises to 18 between them.
        var story = new AnimationClip("Story", HouseVideoPlayer.Seconds)
            .Opacity("", Curves.Keys((0, 0), (0.04f, 1)))
            .Scale("Set/Logo", Curves.Keys((0, 0), (0.08f, 1.15f), (0.13f, 1), (0.86f, 1), (0.92f, 1.12f), (1, 1)))
            .Opacity("Set/Mascot", Curves.Keys((FirstHop - Hop, 0), (FirstHop - Hop / 2, 1)))
            .X("Set/Mascot", t => CandyX(0) + Math.Min((t - FirstHop) / Hop, 5) * CandyGap)
            .Y("Set/Mascot", t => Ground + 82 + 56 * MathF.Abs(float.SinPi((t - FirstHop) / Hop)));
        for (int i = 0; i < Hue.Candies.Count; i++)
        {
            string candy = $"Set/{Hue.Candies[i].Name}";
            // Candy 0 lands at 0.08 and is stamped at 0.26; candy 5 lands at 0.18 and is stamped
            // at 0.81. The fall begins 0.08 before landing, so the first candy starts exactly at
            // 0, and an earlier landing would put a key before the clip begins.
            float lands = 0.08f + 0.02f * i, stamped = FirstHop + Hop * i;
            var drop = Curves.Keys(
                (lands - 0.08f, Ground + 120), (lands, Ground), (lands + 0.02f, Ground + 14), (lands + 0.04f, Ground));
            // The stamp times match the mascot's touchdowns because both are counted from FirstHop
            // in steps of Hop.
            var squash = Curves.Keys(
                (stamped - 0.015f, 1), (stamped + 0.005f, 0.65f), (stamped + 0.035f, 1.12f), (stamped + 0.06f, 1));
            story.Y(candy, drop).ScaleY(candy, squash).Opacity(candy, Curves.Keys((lands - 0.08f, 0), (lands - 0.04f, 1)));
        }
        return story;
    }
}
