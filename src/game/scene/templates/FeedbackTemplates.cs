namespace Quillorant.Scene;

/// <summary>Bolts of lightning and score bubbles.</summary>
static class FeedbackTemplates
{
    // Type is set in sizes like the interface's and then shrunk to the board.
    const float TypeScale = 0.01f;

    static readonly TextStyle Digits = new(34, Color.White) { Outline = Theme.Shadow, OutlineWidth = 0.2f, Drop = 0.06f };

    static readonly AnimationClip Float = new AnimationClip("Float", 0.7f)
        .Scale("Bubble", Curves.Keys((0.12f, 0), (0.3f, 1.15f), (0.42f, 1)))
        .Y("Bubble", Curves.Linear(-0.05f, 0.3f))
        .Opacity("Bubble", Curves.Keys((0.12f, 0), (0.2f, 1), (0.75f, 1), (1, 0)));

    static readonly AnimationClip Strike = new AnimationClip("LightningStrike", 0.12f).Opacity("", Curves.Out(0.4f, 1));
    static readonly AnimationClip FadeOut = new AnimationClip(Lightning.FadeOutClip, 0.15f).Opacity("", Curves.Linear(1, 0));

    public static IEnumerable<Template> All() => [new("Lightning", Bolt), new("ScoreBubble", Bubble)];

    static Node Bolt() => new Node("Lightning").Playing(Strike, FadeOut).With(
        new Line(Art.Effect("bolt"), 0.5f) { IsAdditive = true },
        new WhiteCore(0.8f),
        new Lightning { sortingLayer = SortingLayer.Foreground, sortingOrder = BoardDepth.Beam });

    static Node Bubble()
    {
        var digits = Ui.Label(Digits, 120, 60).Scaled(TypeScale).With(new Gradient { EndColor = Hue.Gold.Base });
        return new Node("ScoreBubble").Sorted(SortingLayer.Foreground, BoardDepth.Score)
            .With(new ClipPlayer(Float), new ScoreBubble(digits.Get<Label>()))
            .Add(new Node("Bubble").Add(digits));
    }
}
