namespace Quillorant.Platform;

/// <summary>A control that is clicked. Its face swells under the pointer and squeezes when pressed.</summary>
public class Button : PointerTarget
{
    float swell;
    float swellSpeed;

    public event Action? Clicked;

    /// <summary>Raised when <see cref="IsInteractable"/> changes, so that the button can look the part.</summary>
    public event Action<bool>? InteractableChanged;

    /// <summary>
    /// The part that moves. The button's own rectangle stays still, so its edge never slips from under the pointer.
    /// </summary>
    public Node? Face { get; init; }

    public bool IsInteractable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    public override bool IsUsable => IsInteractable && base.IsUsable;

    /// <summary>Does what a click does, whether or not the player could click it now.</summary>
    public void Click() => Clicked?.Invoke();

    protected internal override void OnClick() => Click();

    protected override void OnDisable()
    {
        swell = swellSpeed = 0;
        Face?.Scale = Vector2.One;
    }

    protected internal override void OnStep()
    {
        float goal = !IsHovered ? 0 : IsPressed ? -0.08f : 0.05f;
        if (MathF.Abs(goal - swell) + MathF.Abs(swellSpeed) < 1e-4f)
            return;
        swellSpeed = (swellSpeed + (goal - swell) * 0.3f) * 0.62f;
        swell += swellSpeed;
        Face?.Scale = new(1 + swell);
    }
}
