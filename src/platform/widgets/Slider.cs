namespace Quillorant.Platform;

/// <summary>
/// A value from 0 to 1, shown by how far its fill reaches and where its handle stands, each within its own parent.
/// </summary>
public sealed class Slider : PointerTarget
{
    float shown;

    /// <summary>Raised on every change, whether the player or the game made it.</summary>
    public event Action<float>? Changed;

    /// <summary>Raised when the player has flipped a switch.</summary>
    public event Action<float>? Flipped;

    public Node? Fill { get; init; }
    public Node? Handle { get; init; }

    /// <summary>A switch is either 0 or 1, and a click flips it. Any other slider only shows its value.</summary>
    public bool IsSwitch { get; init; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(IsSwitch ? MathF.Round(value) : value, 0, 1);
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    protected internal override void OnClick()
    {
        if (!IsSwitch)
            return;
        Value = 1 - Value;
        Flipped?.Invoke(Value);
    }

    protected override void OnEnable() => shown = float.NaN;

    protected internal override void OnLateStep()
    {
        if (shown == Value)
            return;
        shown = IsSwitch && !float.IsNaN(shown) ? Maths.MoveTowards(shown, Value, 9 * Frame.RealDelta) : Value;
        Fill?.AnchorMax = new(shown, 1);
        Handle?.AnchorMin = Handle.AnchorMax = new(shown, 0.5f);
    }
}
