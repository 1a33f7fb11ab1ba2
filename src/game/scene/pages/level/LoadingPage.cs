/*
 * Registers the "Loading" page, a single panel at curtain depth with a full blue fill, the logo, a
 * row of hopping candies and a live status line. The fill is a pointer target, so it takes presses
 * over its whole area.
 */
namespace Quillorant.Scene;

/// <summary>The curtain behind which the map and the board change places.</summary>
static class LoadingPage
{
    const float CandyPitch = 58;

    public static void AddTo(PageBook book)
    {
        var parade = new Node("Candies").At(0, -64).Add([.. Hue.Candies.Select(Hopping)]);
        var curtain = book.Panel("Loading", Motion.Fade, Depth.Curtain,
            Ui.Fill(Color.Hex(0x2F9DF0)).With(new PointerTarget()),
            Ui.Picture("effects/glow", 1000).Faded(0.45f),
            Ui.Sunshine(1500).Faded(0.3f),
            Ui.Picture("widgets/logo", 430, 120).At(0, 50),
            Ui.Sparkles(480, 190).At(0, 50),
            parade,
            Ui.LiveWord("WaitingStatus", Theme.On(Hue.Blue, 28), 380, 44).At(0, -134));
        book.Page(new("Loading", [curtain]));
    }

    /// <summary>
    /// The index comes from Select. Subtracting 2.5 centres a row of six: place 0 stands at -145
    /// and place 5 at 145. The last animation value grows with the place, so neighbours hop out of
    /// step.
    /// </summary>
    static Node Hopping(Hue hue, int place) => Ui.Candy(hue, 54).At((place - 2.5f) * CandyPitch, 0)
        .With(new LinearAnimatior { positionY = new(9, 7, -0.8f * place), rotation = new(7, 7, -0.1f * place) });
}
