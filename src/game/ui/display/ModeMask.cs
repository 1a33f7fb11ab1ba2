namespace Quillorant;

/// <summary>Shows its node only in levels with one of some goals.</summary>
public sealed class ModeMask(params FieldTarget[] visibleMask) : Component
{
    public bool FitsLevel => LevelProfile.main is { } level && visibleMask.Contains(level.target);

    public void SetVisible()
    {
        Node.IsActive = FitsLevel;
        EventsMngr.SendModeMaskProcessingCompleted();
    }

    protected override void OnCreate() => UIAssistant.onShowPage += _ => SetVisible();

    protected override void OnEnable() => SetVisible();
}

/// <summary>Shows its children only in levels with one of some kinds of limit.</summary>
public sealed class LimitationMask(params Limitation[] visibleMask) : Component
{
    protected override void OnEnable() =>
        Node.SetChildrenActive(LevelProfile.main is { } level && visibleMask.Contains(level.limitation));
}

/// <summary>Shows its children only while a condition holds.</summary>
public sealed class ShownWhile(Func<bool> condition) : Component
{
    protected override void OnEnable() => OnLateStep();

    protected override void OnLateStep() => Node.SetChildrenActive(condition());
}
