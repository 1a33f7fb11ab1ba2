namespace Quillorant.Scene;

/// <summary>Bolts of lightning and score bubbles.</summary>
static class FeedbackTemplates
{
    // Lesser scores are bare digits: a balloon on every candy would paper over a big blast.
    const int BalloonScore = 10;

    static readonly TextStyle Digits = Theme.On(Hue.Pink, 30);

    // It holds back at first, so as not to cover the pop of the candy that earned it.
    static readonly AnimationClip Float = new AnimationClip("Float", 0.7f)
        .Scale("Bubble", Curves.Keys((0.24f, 0.4f), (0.4f, 1.15f), (0.52f, 1)))
        .Y("Bubble", Curves.Linear(-0.05f, 0.3f))
        .Opacity("Bubble", Curves.Keys((0.24f, 0), (0.32f, 1), (0.8f, 1), (1, 0)));

    static readonly AnimationClip Strike = new AnimationClip("LightningStrike", 0.12f).Opacity("", Curves.Out(0.4f, 1));
    static readonly AnimationClip FadeOut = new AnimationClip(Lightning.FadeOutClip, 0.15f).Opacity("", Curves.Linear(1, 0));

    public static IEnumerable<Template> All() => [new("Lightning", Bolt), new("ScoreBubble", Bubble)];

    // Bolts cover one another. If their light added up, a boardful of them would be one white blot.
    static Node Bolt()
    {
        // Both pictures are cropped to the rows that show, from a drawing 64 units across the bolt. A combination can
        // lay hundreds of bolts over the board, and their transparent margins cost as much to fill as the rest.
        const float Width = 0.66f / 64;
        Sprite glow = Art.Effect("bolt"), core = Art.Effect("bolt-core");
        return new Node("Lightning").Playing(Strike, FadeOut).With(
            new Line(glow, glow.Size.Y * Width),
            new WhiteCore(core.Size.Y / glow.Size.Y, core),
            new Lightning { sortingLayer = SortingLayer.Foreground, sortingOrder = BoardDepth.Beam });
    }

    static Node Bubble()
    {
        var digits = Ui.Label(Digits, 46, 40).At(0, 5).With(new Gradient { EndColor = Hue.Gold.Base, Offset = -0.35f });
        var bubble = new ScoreBubble(digits.Get<Label>());
        var balloon = new Node("Balloon").With(new ShownWhile(() => bubble.score >= BalloonScore))
            .Add(Ui.Picture("widgets/speech", 66));
        return new Node("ScoreBubble").Sorted(SortingLayer.Foreground, BoardDepth.Score)
            .With(new ClipPlayer(Float), bubble)
            .Add(new Node("Bubble").Add(new Node("Type").Scaled(Art.TypeScale).Turned(7).Add(balloon, digits)));
    }
}
