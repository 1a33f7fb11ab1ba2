namespace Quillorant;

/// <summary>A booster's button beside the board. It takes nothing itself: each booster is paid for when it acts.</summary>
public sealed class BoosterButton : BoosterControl
{
    public enum BoosterButtonType { Page, Message }

    public static string boosterSelectedId = "";

    Routine? delayedUse;

    public BoosterButtonType type { get; init; }

    /// <summary>The template of a <see cref="BoosterButtonType.Page"/> button's tool.</summary>
    public string logic_content { get; init; } = "";

    /// <summary>What a <see cref="BoosterButtonType.Message"/> button sends to its own node.</summary>
    public string value { get; init; } = "";

    protected override string _sourceOfClick => "InGame";

    /// <summary>
    /// No page is in the way, no other booster is about to act, and the level isn't decided yet: a level given up is lost,
    /// whatever a booster would do to it in the second its last pieces take to settle.
    /// </summary>
    static bool IsFieldOpen =>
        UIAssistant.main.IsRestingOn("Field") && !BoosterShake.busy
        && SessionAssistant.main is
        { isPlaying: true, reachedTheTarget: false, CanContinue: true, wait: false, HasGivenUp: false };

    public override void OnClick()
    {
        if (!IsFieldOpen || delayedUse is { IsOver: false } || ExplainOnce())
            return;
        if (SessionAssistant.main.CanIWait())
            UseOrOffer();
    }

    protected override void Confirm()
    {
        if (SessionAssistant.main.CanIWait())
            delayedUse = Run(UseAfterExplanation());
    }

    IEnumerator UseAfterExplanation()
    {
        yield return Wait.Seconds(AfterExplanation);
        if (IsFieldOpen)
            UseOrOffer();
    }

    void UseOrOffer()
    {
        bool isLadybird = boosterItemId.Contains("ladybird");
        if (isLadybird && SUBoosterLadybird.IsAboutToLaunch)
            return;
        if (!IsHeld)
        {
            OpenMarket();
            return;
        }

        if (isLadybird)
            Slot.folder!.Add(ContentAssistant.main.GetItem("SUBoosterLadybird", Vector2.Zero));
        else if (type == BoosterButtonType.Message)
            Node.Send(value);
        else
            HandOutTool();
        SessionAssistant.main.AddLevelUsedBooster(boosterItemId, 1);
    }

    void HandOutTool()
    {
        boosterSelectedId = boosterItemId;

        // Any page change puts the tool away, so Back must never lead to its page.
        UIAssistant.main.ShowWithoutAddToStack("Booster");
        ContentAssistant.main.GetItem(logic_content, Vector2.Zero);
    }
}

/// <summary>Shows those of its child buttons that suit the level's kind of limit.</summary>
public sealed class BoosterList : Component
{
    readonly List<(Limitation Limitation, Node Button)> limitationPairs = [];

    public void Initialize()
    {
        limitationPairs.Clear();
        foreach (var child in Node.Children)
            child.Find<BoosterButton>()?.limitationMask.ForEach(limitation => limitationPairs.Add((limitation, child)));
    }

    public void Refresh()
    {
        if (LevelProfile.main is not { } level)
            return;
        foreach (var child in Node.Children)
            child.IsActive = limitationPairs.Contains((level.limitation, child));
    }

    protected override void OnCreate() => Initialize();

    protected override void OnEnable() => Refresh();
}
