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
    /// <summary>Null while the label shows figures.</summary>
    string? text = text;
    TextBuffer? figures;

    public TextStyle Style { get; set; } = style;

    public string Text { get => text ?? figures!.ToString(); set => text = value; }

    /// <summary>Cheap enough for every step: numbers and times make no string, and words only when they change.</summary>
    public void Show(ReadOnlySpan<char> letters)
    {
        if (!letters.IsEmpty && letters.TrimStart("0123456789:").IsEmpty)
            StartFigures().Add(letters);
        else if (text == null || !letters.SequenceEqual(text))
            text = new(letters);
    }

    public void ShowNumber(int value) => StartFigures().Add(value);

    /// <summary>The lines into which a text would be broken here, in reading order.</summary>
    public IReadOnlyList<string> LinesOf(string paragraph) => Services.Typesetter.BreakLines(paragraph, Style, Node.Size);

    internal override void Draw(DrawList list)
    {
        if (text != "")
            list.AddText(text, text == null ? figures : null, Style, Node.Rect, Style.Fill * Color);
    }

    TextBuffer StartFigures()
    {
        text = null;
        return (figures ??= new()).Clear();
    }
}
