/*
 * Shows the score as a number and as stars, both updated from their own steps. ScoreCounter jumps
 * to the session's score when enabled, then follows it at the speed that Roll sets, without the
 * cap at the third star that ScoreBar applies. ScoreStar compares a score with its star's
 * threshold and, once filled, stops checking until it is next enabled.
 */
namespace Quillorant;

/// <summary>Shows the score, rolling up to it.</summary>
public sealed class ScoreCounter : Component
{
    Label label = null!;
    float current;

    protected override void OnCreate() => label = Node.Get<Label>();

    protected override void OnEnable() => Show(SessionAssistant.main.score);

    protected override void OnStep()
    {
        if (LevelProfile.main is { } level)
            Show(level.Roll(current, SessionAssistant.main.score));
    }

    /// <summary>
    /// Only the label is rounded, while current keeps its fraction: with a third star at 100 and 60
    /// steps a second, a step adds 0.5, which rounding could swallow.
    /// </summary>
    void Show(float score) => label.ShowNumber(Maths.Round(current = score));
}

/// <summary>A star that fills once the score, or the level's best score, has reached it.</summary>
public sealed class ScoreStar(StarType starType) : Component
{
    const float SecondsBetweenChecks = 0.5f;

    public Sprite? fullStar;
    public Sprite? emptyStar;
    public bool fromCurrentScore = true;

    Image image = null!;
    ClipPlayer? anim;
    double lastUpdate;

    public bool filled { get; private set; }

    protected override void OnCreate() => (image, anim) = (Node.Get<Image>(), Node.Find<ClipPlayer>());

    /// <summary>
    /// Negative infinity makes the first step check at once instead of half a second later.
    /// </summary>
    protected override void OnEnable()
    {
        (lastUpdate, filled) = (double.NegativeInfinity, false);
        (image.Sprite, image.IsEnabled) = (emptyStar, emptyStar != null);
        anim?.IsEnabled = false;
    }

    protected override void OnStep()
    {
        if (filled || Frame.RealTime - lastUpdate < SecondsBetweenChecks || LevelProfile.main is not { } level)
            return;
        lastUpdate = Frame.RealTime;
        int score = fromCurrentScore ? SessionAssistant.main.score : ProfileAssistant.main.local_profile.GetScore(level.level);
        filled = level.ScoreFor(starType) <= score;
        anim?.IsEnabled = filled;
        if (filled)
            (image.Sprite, image.IsEnabled) = (fullStar, true);
    }
}
