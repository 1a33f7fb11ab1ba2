namespace Quillorant;

/// <summary>A flickering bolt between two objects. It fades when either of them goes.</summary>
public sealed class Lightning : Component
{
    public const string FadeOutClip = "LightningFadeOut";
    const float Jitter = 0.1f;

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
    }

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
}
