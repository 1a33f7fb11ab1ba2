namespace Quillorant;

public enum StarType { First, Second, Third }

static class Scoring
{
    /// <summary>The share of the third star's score by which a shown score rises in a second.</summary>
    const float RollingSpeed = 0.3f;

    public static int ScoreFor(this LevelProfile level, StarType star) => star switch
    {
        StarType.First => level.firstStarScore,
        StarType.Second => level.secondStarScore,
        _ => level.thirdStarScore,
    };

    /// <summary>One step of a shown score towards the real one.</summary>
    public static float Roll(this LevelProfile level, float current, float target) =>
        Maths.MoveTowards(current, target, Frame.RealDelta * level.thirdStarScore * RollingSpeed);

    public static float ShareOfBar(this LevelProfile level, float score) => score / Math.Max(1, level.thirdStarScore);
}

/// <summary>Rolls up to the score, and awards each star as it passes it.</summary>
public sealed class ScoreBar : Component
{
    public static Action<StarType> onStarGet = _ => { };

    Slider slider = null!;
    float current;

    internal static void ResetStatics() => onStarGet = _ => { };

    protected override void OnCreate() => slider = Node.Get<Slider>();

    protected override void OnEnable()
    {
        if (LevelProfile.main is not { } level)
            return;
        current = SessionAssistant.main.score;
        slider.Value = level.ShareOfBar(current);
    }

    protected override void OnStep()
    {
        if (LevelProfile.main is not { } level)
            return;
        var session = SessionAssistant.main;
        current = level.Roll(current, Math.Min(session.score, level.thirdStarScore));
        slider.Value = level.ShareOfBar(current);
        for (var star = StarType.First; star <= StarType.Third; star++)
        {
            if (session.stars > (int)star || current < level.ScoreFor(star))
                continue;
            session.stars = (int)star + 1;
            onStarGet(star);
        }
    }
}

/// <summary>Stands on the bar where its star is earned. It is anchored to the bar's left end.</summary>
public sealed class ScoreBarNotch(StarType star) : Component
{
    protected override void OnCreate() => UIAssistant.onScreenResize += Place;

    protected override void OnEnable() => Place();

    void Place()
    {
        if (!IsRunning || star == StarType.Third || LevelProfile.main is not { } level)
            return;
        float offset = Node.Size.X * (star == StarType.First ? 1f / 3 : 0.25f);
        float along = level.ShareOfBar(level.ScoreFor(star)) * Node.Parent!.Size.X;
        Node.LocalPosition = Node.LocalPosition with { X = along + offset };
    }
}

/// <summary>The star over a notch, which lights up when the bar awards it.</summary>
public sealed class ScoreBarStar(StarType starType) : Component
{
    Image image = null!;
    ClipPlayer anim = null!;

    public bool filled => image.IsEnabled;

    protected override void OnCreate()
    {
        (image, anim) = (Node.Get<Image>(), Node.Get<ClipPlayer>());
        ScoreBar.onStarGet += Light;
    }

    protected override void OnEnable()
    {
        image.IsEnabled = SessionAssistant.main.stars > (int)starType;
        (Node.LocalPosition, Node.Rotation, Node.Scale) = (Vector2.Zero, 0, Vector2.One);
    }

    void Light(StarType star)
    {
        if (star != starType || !Node.IsActiveInScene)
            return;
        image.IsEnabled = anim.IsEnabled = true;
        anim.Play();
    }
}
