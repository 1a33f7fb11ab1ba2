namespace Quillorant;

/// <summary>The number that floats up from whatever has just scored.</summary>
public sealed class ScoreBubble(Label text) : Component
{
    static readonly Color[] colors =
        [new(1, 0.3f, 0.3f), new(0.3f, 1, 0.3f), new(0.3f, 0.8f, 1), new(1, 1, 0.3f), new(1, 0.3f, 1), new(1, 0.6f, 0.3f)];

    // A cage and its candy can score together, and one bubble would hide the other.
    static readonly Vector2 BlockerLift = new(0, 0.3f);

    public int colorID = Chip.uncoloredId;
    public int score;

    ClipPlayer animationc = null!;

    public static void Bubbling(int score, Node at, int colorID = Chip.uncoloredId)
    {
        var bubble = ContentAssistant.main.GetItem<ScoreBubble>("ScoreBubble", at.Position);
        (bubble.score, bubble.colorID) = (score, colorID);
    }

    protected override void OnStart()
    {
        text.ShowNumber(score);
        if (Chip.IsColor(colorID))
            text.Node.Get<Gradient>().EndColor = colors[colorID];
        else
            Node.LocalPosition += BlockerLift;
        BoardEffect.JoinBoard(Node);
        animationc = Node.Get<ClipPlayer>();
        animationc.Play();
    }

    protected override void OnStep()
    {
        if (!animationc.IsPlaying)
            Node.Destroy();
    }
}
