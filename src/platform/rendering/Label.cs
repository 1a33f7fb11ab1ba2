using System.Globalization;

namespace Quillorant.Platform;

public enum TextAlign { Left, Centre, Right }

/// <param name="Size">The size of the type in the node's units. Text that doesn't fit its rectangle is made smaller.</param>
public sealed record TextStyle(float Size, Shade Fill)
{
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>The width of the outline's stroke, as a share of the size. Half of it shows.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far a second copy of the outline is dropped, as a share of the size.</summary>
    public float Drop { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Centre;
    public bool Wraps { get; init; }
}

/// <summary>Shows text in its node's rectangle, centred vertically.</summary>
public sealed class Label(TextStyle style, string text = "") : Drawable
{
    string text = text;
    int? number;

    public TextStyle Style { get; set; } = style;

    public string Text
    {
        get => text;
        set => (text, number) = (value, null);
    }

    /// <summary>Shows a number in plain digits. Cheap enough for every step: only a new number makes a new string.</summary>
    public void ShowNumber(int value)
    {
        if (number != value)
            (text, number) = (value.ToString(CultureInfo.InvariantCulture), value);
    }

    /// <summary>The lines into which a text would be broken here, in reading order.</summary>
    public IReadOnlyList<string> LinesOf(string paragraph) => Services.Typesetter.BreakLines(paragraph, Style, Node.Size);

    internal override void Draw(DrawList list)
    {
        if (text.Length > 0)
            list.AddText(text, Style, Node.Rect, Style.Fill * Color);
    }
}
