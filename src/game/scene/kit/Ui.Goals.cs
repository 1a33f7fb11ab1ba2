namespace Quillorant.Scene;

static partial class Ui
{
    public const float GoalSummaryHeight = 156;

    static readonly Vector2 GoalCell = new(66, 68);

    /// <summary>The goals that come on top of the first star's score.</summary>
    public static FieldTarget[] Tasks { get; } = [.. Enum.GetValues<FieldTarget>().Where(target => target != FieldTarget.None)];

    /// <summary>What the current level asks for, in pictures and words. It needs no board.</summary>
    public static Node GoalSummary(float width)
    {
        const float WellHeight = 88;
        var sentence = Theme.Body with { Size = 18 };
        return new Node("GoalSummary").Sized(width, GoalSummaryHeight).Add(
            Well(width, WellHeight).Down(WellHeight / 2)
                .Add(GoalTray([.. Tasks.Select(task => TaskTile(task).OnlyFor(task)), StarTile()])),
            new Node("Sentence").Sized(width, GoalSummaryHeight - WellHeight).At(Anchor.Bottom, 0, 34).Add(
                Description().OnlyFor(FieldTarget.None),
                Description().At(0, 10).OnlyFor(Tasks),
                LiveText("AlsoScore", new(16, Hue.Pink.Deep), width, 22, "FirstStarScore").At(0, -24).OnlyFor(Tasks)));

        Node Description() => Label(sentence, width, 48).With(new TargetDescriptionDisplay(), new ArabicTextLinesWrap());
    }

    /// <summary>The mascot's advice on the current level.</summary>
    public static Node Advice(float width, float height)
    {
        float mascot = height * 0.78f;
        return Plate("widgets/card", width, height).Add(
            Picture("pictures/mascot-happy", mascot).At(Anchor.Left, mascot / 2 + 8, 5),
            Label(Theme.Body with { Size = 17 }, width - mascot - 26, height - 22).At(mascot / 2 - 3, 5)
                .With(new LevelAdvice(AdviceTable.Topics), new ArabicTextLinesWrap()));
    }

    public static Node OnlyFor(this Node node, params FieldTarget[] goals) => node.With(new ModeMask(goals));

    public static Node OnlyFor(Limitation limit, params ReadOnlySpan<Node> content) =>
        new Node(limit.ToString()).With(new LimitationMask(limit)).Add(content);

    /// <summary>Goal tiles, each as large as their number allows.</summary>
    public static Node GoalTray(params ReadOnlySpan<Node> tiles) =>
        new Node("Tiles").Stretched(10, 7, 10, 8).With(new Tiling(GoalCell, 1.6f)).Add(tiles);

    /// <summary>A blank amount for a goal tile.</summary>
    public static Node GoalAmount() => Label(new(20, Theme.Cream), 52, 24);

    /// <summary>An icon over an amount, whose pill goes when the amount is switched off.</summary>
    public static Node GoalTile(Node icon, Node amount)
    {
        var label = amount.Get<Label>();
        var pill = new Node("Pill").With(new ShownWhile(() => label.IsEnabled)).Add(Plate("widgets/pill-brown", 62, 26));
        return new Node("GoalTile").Add(icon.At(0, 9), pill.At(0, -21), amount.At(0, -21));
    }

    /// <summary>A goal with the whole amount that the level asks for.</summary>
    public static Node TaskTile(FieldTarget goal) => GoalTile(GoalIcon(goal), GoalAmount().With(new TargetDescriptionValues()));

    /// <summary>The score that every level needs.</summary>
    public static Node StarTile() => GoalTile(GoalIcon(FieldTarget.None), GoalAmount().Showing("FirstStarScore"));

    /// <summary>A tick or cross on a tile's corner.</summary>
    public static Node GoalMark() => Picture("icons/tick", 28).At(20, 20);

    /// <summary>One tile for each colour, handed to the component that fills them in.</summary>
    public static IEnumerable<Node> ColourTiles(ColorTargetItems bar, Func<Node> mark) => Hue.Candies.Select((hue, id) =>
        bar.items[id] = GoalTile(Candy(hue, 50), GoalAmount().As(out bar.counters[id]))
            .Add(mark().As(out bar.colorCompleted[id])));

    public static Node GoalIcon(FieldTarget goal) => goal switch
    {
        FieldTarget.Jelly => Picture("pieces/jelly-2", 46),
        FieldTarget.Block => Picture("pieces/block-2", 46),
        FieldTarget.SugarDrop => Picture("pieces/sugar-drop", 52),
        FieldTarget.Jam => Picture("pieces/jam", 46),

        // Which colours count is only drawn when the board is built.
        FieldTarget.Color => new Node("Candies").Add(
            Candy(Hue.Blue, 34).At(-13, 8),
            Candy(Hue.Yellow, 34).At(13, 8),
            Candy(Hue.Red, 36).At(0, -5)),
        _ => Picture("icons/star-full", 52),
    };
}
