namespace Quillorant;

/// <summary>Keeps a start booster out of the first levels. It goes after the <see cref="SUBoosterButton"/> on its node.</summary>
public sealed class SUBoosterLocker(Image icon, Node selected, Node unselected) : Component
{
    readonly Sprite? unlockedIcon = icon.Sprite;

    public int unlockFrom { get; init; } = 5;
    public Sprite? lockedIcon { get; init; }

    protected override void OnEnable()
    {
        var sub = Node.Get<SUBoosterButton>();
        bool isLocked = LevelProfile.main?.level < unlockFrom;
        icon.Sprite = isLocked ? lockedIcon : unlockedIcon;
        if (isLocked && sub.equiped)
            sub.Choose(false);
        sub.button.IsInteractable = !isLocked;
        selected.IsActive = !isLocked && sub.equiped;
        unselected.IsActive = !isLocked && !sub.equiped;
    }
}
