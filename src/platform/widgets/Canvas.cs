namespace Quillorant.Platform;

/// <summary>Makes its root node an interface that covers the screen, with the origin in the middle.</summary>
/// <param name="reference">The size, in its own units, that the canvas is designed for.</param>
public sealed class Canvas(Vector2 reference) : View
{
    Vector2 fitted;

    /// <summary>Raised when the canvas has taken a new size.</summary>
    public event Action? Resized;

    /// <summary>0 keeps the reference width, 1 the reference height, and 0.5 the reference area.</summary>
    public float Match
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, fitted) = (value, Vector2.Zero);
            if (Node != null)
                Fit();
        }
    } = 1;

    public float PixelsPerUnit { get; private set; } = 1;

    public override Matrix3x2 ToScreen => new(PixelsPerUnit, 0, 0, PixelsPerUnit, fitted.X / 2, fitted.Y / 2);

    protected override void OnCreate() => Fit();

    internal void Fit()
    {
        if (fitted == Screen.Size)
            return;
        fitted = Screen.Size;
        var ratio = fitted / reference;
        PixelsPerUnit = MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        Node.SizeDelta = fitted / PixelsPerUnit;
        Resized?.Invoke();
    }
}
