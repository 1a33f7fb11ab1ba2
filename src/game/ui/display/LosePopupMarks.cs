namespace Quillorant;

/// <summary>Marks whether a lost level had the first star's score.</summary>
public sealed class LosePopupScoreState(Sprite valid, Sprite noValid) : Component
{
    Image scoreState => Node.Get<Image>();

    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level)
            scoreState.Sprite = SessionAssistant.main.score < level.firstStarScore ? noValid : valid;
    }
}

/// <summary>Marks whether a lost level's goal was met. A level that only asks for a score has no such mark.</summary>
public sealed class LosePopupTargetPanel(Node targetPanel, Image targetState, Sprite valid, Sprite noValid) : Component
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is not { } level)
            return;
        var session = SessionAssistant.main;
        bool wasMet = level.target switch
        {
            FieldTarget.Color => session.countOfEachTargetCount.All(remaining => remaining <= 0),
            FieldTarget.SugarDrop => session.targetSugarDropsCount >= level.targetSugarDropsCount,

            // The board is gone by now, and with it all jelly, blocks and jam.
            _ => session.GoalWasMet,
        };
        targetPanel.IsActive = level.target != FieldTarget.None;
        targetState.Sprite = wasMet ? valid : noValid;
    }
}
