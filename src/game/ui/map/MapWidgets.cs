namespace Quillorant;

/// <summary>Writes its label once the player has reached the last level.</summary>
public sealed class MoreLevelsComing : Component
{
    Label moreLevelsComingText = null!;
    int levelsCount;

    protected override void OnStart() => (moreLevelsComingText, levelsCount) = (Node.Get<Label>(), Level.all.Count);

    protected override void OnStep()
    {
        if (ProfileAssistant.main.local_profile.current_level >= levelsCount && moreLevelsComingText.Text == "")
            moreLevelsComingText.Text = Services.Localisation.Translate("Map/MoreLevels");
    }
}

/// <summary>Lifts the level popup clear of the banner on a small screen held sideways.</summary>
public sealed class LevelSelectorPosition : Component
{
    const float Lift = 18;

    protected override void OnEnable() =>
        Node.OffsetMin = Node.OffsetMax = new(0, UIAssistant.IsSmallLandscape && UIAssistant.main.isBannerAdVisible ? Lift : 0);
}

/// <summary>Makes the button on its node start the level that has been opened.</summary>
public sealed class StarLevelButton : Component
{
    public void OnClick()
    {
        if (CPanel.uiAnimation <= 0)
            FieldAssistant.main.StartLevel();
    }

    protected override void OnCreate() => Node.Get<Button>().Clicked += OnClick;
}

/// <summary>Shows one of its stars for each that the opened level's best score has earned.</summary>
public sealed class BestStars(params Node[] stars) : Component
{
    protected override void OnEnable()
    {
        int earned = LevelProfile.main is { } opened ? ScoreStarFromMemory.HowManyStars(opened.level) : 0;
        for (int i = 0; i < stars.Length; i++)
            stars[i].IsActive = i < earned;
    }
}
