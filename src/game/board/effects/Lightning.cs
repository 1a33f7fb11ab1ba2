namespace Quillorant;

/// <summary>A flickering bolt between two objects. It fades when either of them goes.</summary>
public sealed class Lightning : Component
{
    public const string FadeOutClip = "LightningFadeOut";
    const float Jitter = 0.1f;

    // Colour bombs that go off together bolt one another, so most pairs of them are joined both ways. The bolts cover
    // each other, and drawing both doubles the pixels for a glow that the eye can't tell from one.
    static readonly Dictionary<(Node, Node), Lightning> shown = new(new EitherWay());

    public Node start = null!, end = null!;
    public int bend = 2;
    public Color color = Color.White;
    public SortingLayer sortingLayer;
    public int sortingOrder;

    /// <summary>How many times a second the bolt takes a new shape.</summary>
    public float frequency = 20;

    Vector2[] bendPoint = [];
    Line line = null!;
    double lastTime = -100;
    bool destroing;
    Vector2 a, b;

    /// <summary>The next bolt between the same two objects, which waits to be drawn until this one goes.</summary>
    Lightning? twin;
    bool isListed;

    public static Lightning CreateLightning(int bend, Node start, Node end, Color color)
    {
        var bolt = ContentAssistant.main.GetItem<Lightning>("Lightning", Vector2.Zero);
        (bolt.start, bolt.end, bolt.bend, bolt.color) = (start, end, bend, color);
        (bolt.a, bolt.b) = (start.Position, end.Position);
        return bolt;
    }

    public void Remove()
    {
        if (destroing)
            return;
        destroing = true;
        Run(FadeOut());
    }

    protected override void OnStart()
    {
        line = Node.Get<Line>();
        line.Color = color;
        bendPoint = new Vector2[bend];
        Node.Sorting = new(sortingLayer, sortingOrder);
        BoardEffect.JoinBoard(Node);
        isListed = true;
        if (shown.TryGetValue((start, end), out var first))
        {
            line.IsEnabled = false;
            (twin, first.twin) = (first.twin, this);
        }
        else
            shown[(start, end)] = this;
    }

    protected override void OnDestroy()
    {
        if (!isListed || !shown.TryGetValue((start, end), out var first))
            return;
        if (first != this)
        {
            while (first.twin != this)
                first = first.twin!;
            first.twin = twin;
        }
        else if (twin == null)
            shown.Remove((start, end));
        else
        {
            shown[(start, end)] = twin;
            twin.line.IsEnabled = true;
        }
    }

    internal static void ResetStatics() => shown.Clear();

    protected override void OnStep()
    {
        if (!start.IsActiveInScene || !end.IsActiveInScene)
        {
            Remove();
            return;
        }
        if (!destroing)
            (a, b) = (start.Position, end.Position);
        if (lastTime + 1 / frequency < Frame.Time)
            Reshape();

        line.Points.Clear();
        line.Points.Add(a);
        for (int i = 1; i <= bend; i++)
            line.Points.Add(Vector2.Lerp(a, b, i / (bend + 1f)) + bendPoint[i - 1]);
        line.Points.Add(b);
    }

    void Reshape()
    {
        lastTime = Frame.Time;
        float reach = Vector2.Distance(a, b) * Jitter;
        for (int i = 0; i < bend; i++)
            bendPoint[i] = new(Dice.Decoration.Range(-reach, reach), Dice.Decoration.Range(-reach, reach));
    }

    IEnumerator FadeOut()
    {
        var anim = Node.Get<ClipPlayer>();
        yield return anim.UntilStopped();
        anim.Play(FadeOutClip);
        yield return anim.UntilStopped();
        Node.Destroy();
    }

    sealed class EitherWay : IEqualityComparer<(Node, Node)>
    {
        public bool Equals((Node, Node) x, (Node, Node) y) => x == y || x == (y.Item2, y.Item1);

        public int GetHashCode((Node, Node) ends) => ends.Item1.GetHashCode() ^ ends.Item2.GetHashCode();
    }
}
