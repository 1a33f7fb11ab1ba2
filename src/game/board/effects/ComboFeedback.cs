/*
 * Waits for a swap, measures the matches and score that follow, and shows a praise text if they
 * earn one. OnCreate ranks the shared list of steps, and EarnedStep relies on that order. OnEnable
 * starts the Watch loop, which tallies against a baseline until the session is idle, then plays at
 * most one praise before it looks for the next swap.
 */
namespace Quillorant;

/// <summary>Praises a move that set off a chain of matches, once the board has come to rest.</summary>
public sealed class ComboFeedback : Component
{
    const int ShortestCombo = 3;
    const float RestTime = 0.5f;

    public int combo = 1;

    int minValue, lastSwap, lastMatches, lastScore, comboScore;
    Label text = null!;
    ClipPlayer anim = null!;

    public static ComboFeedback main { get; private set; } = null!;

    static SessionAssistant Session => SessionAssistant.main;
    static List<Feedback> Steps => ProjectParameters.main.feedbacks;

    protected override void OnCreate()
    {
        main = this;
        anim = Node.Get<ClipPlayer>();
        text = Node.FindAllBelow<Label>()[0];
        // Sorts the shared list in place, highest score first, so that Find in EarnedStep meets
        // the most demanding score first and the last entry holds the lowest. An empty list would
        // make the next line throw.
        Steps.Sort((a, b) => b.minimumComboScore.CompareTo(a.minimumComboScore));
        minValue = Steps[^1].minimumComboScore;
        text.Node.IsActive = false;
    }

    protected override void OnEnable() => RunWhileShown(Watch());

    IEnumerator Watch()
    {
        TakeBaseline();
        while (true)
        {
            text.Node.IsActive = false;
            while (Session.swapEvent <= lastSwap)
                yield return null;
            TakeBaseline();
            yield return null;
            combo = 1;
            yield return Utils.WaitFor(TallyUntilIdle, RestTime);
            if (EarnedStep() is { } step)
                yield return Praise(step);
        }
    }

    void TakeBaseline() => (lastSwap, lastMatches, lastScore) = (Session.swapEvent, Session.matchCount, Session.score);

    bool TallyUntilIdle()
    {
        comboScore = Session.score - lastScore;
        // Two matches since the baseline give 2 + 1 = 3, just enough for ShortestCombo.
        combo = Session.matchCount - lastMatches + 1;
        return Session.CanIWait();
    }

    /// <summary>
    /// With steps at 60 and 27 points, a score of 50 earns the second, provided that the combo also
    /// reaches its minimum count.
    /// </summary>
    Feedback? EarnedStep() =>
        combo < ShortestCombo || Session.reachedTheTarget || Session.movesCount <= 0 || comboScore < minValue
            ? null
            : Steps.Find(step => combo >= step.minimumComboCount && comboScore >= step.minimumComboScore);

    IEnumerator Praise(Feedback step)
    {
        text.Text = Services.Localisation.Translate(step.text);
        text.Node.IsActive = true;
        CentreOnBoard();
        anim.Play();
        AudioAssistant.ShotVoice(step.audioClipName);
        yield return anim.UntilStopped();
    }

    void CentreOnBoard() => Node.Position = Node.View!.ScreenToWorld(GameCamera.cam.WorldToScreen(Vector2.Zero));

    /// <param name="text">The term of the praise.</param>
    public sealed record Feedback(
        string text = "", string audioClipName = "", int minimumComboCount = 3, int minimumComboScore = 27);
}
