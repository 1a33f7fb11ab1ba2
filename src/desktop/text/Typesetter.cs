namespace Quillorant.Desktop;

/// <summary>A text set in its box. Lengths are in ems of the type as it is finally drawn, from the box's centre.</summary>
/// <param name="Shrink">The share of the style's size at which it fits.</param>
sealed record TextLayout(IReadOnlyList<string> Lines, TextLine[] Placed, float Shrink);

/// <param name="Box">From the baseline to the top of the capitals.</param>
readonly record struct TextLine(List<PlacedGlyph> Glyphs, Rect Box);

/// <summary>Breaks text into lines, shapes them, shrinks them until they fit, and remembers the result.</summary>
public sealed class Typesetter(ContentFolder content) : ITypesetter
{
    const int MostRemembered = 1024;
    const float ShrinkStep = 0.95f;
    const float LeastShrink = 0.1f;

    readonly Lazy<FontStack> fonts = new(() => new(content.FullPath("typeface/typeface.ttf")));
    readonly Dictionary<Request, TextLayout> layouts = [];

    /// <summary>Loads the typeface ahead of its first use. Any thread may call it.</summary>
    public void Prepare() => _ = fonts.Value;

    public IReadOnlyList<string> BreakLines(string text, TextStyle style, Vector2 box) => Set(text, style, box).Lines;

    internal TextLayout Set(string text, TextStyle style, Vector2 box)
    {
        var request = new Request(text, box / style.Size, style.OutlineWidth, style.Align, style.Wraps);
        if (layouts.TryGetValue(request, out var layout))
            return layout;
        if (layouts.Count == MostRemembered)
            layouts.Clear();
        return layouts[request] = Set(request);
    }

    TextLayout Set(Request request)
    {
        bool isRightToLeft = Bidi.HasRightToLeft(request.Text);
        float leading = isRightToLeft ? 1.4f : 1.2f;

        // A box with no width or height sets no limit that way.
        var room =
            new Vector2(request.Box.X > 0 ? request.Box.X : float.MaxValue, request.Box.Y > 0 ? request.Box.Y : float.MaxValue);
        IReadOnlyList<string> lines = request.Text.ReplaceLineEndings("\n").Split('\n');
        if (request.Wraps && request.Box.X > 0)
            lines = Wrap(new(lines, word => fonts.Value.Shape(word, isRightToLeft, [])), room, request, leading);

        var placed = new TextLine[lines.Count];
        float[] widths = new float[lines.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = new([], default);
            widths[i] = fonts.Value.Shape(lines[i], isRightToLeft, placed[i].Glyphs);
        }
        float shrink = MathF.Min(1, MathF.Min(room.X / (widths.Max() + request.Rim), room.Y / HeightOf(lines.Count, leading)));

        float cap = fonts.Value.CapHeight, edge = (request.Box.X / shrink - request.Rim) / 2;
        for (int i = 0; i < placed.Length; i++)
        {
            float left =
                request.Align switch { TextAlign.Left => -edge, TextAlign.Right => edge - widths[i], _ => -widths[i] / 2 };
            float baseline = ((lines.Count - 1) / 2f - i) * leading - cap / 2;
            placed[i] = placed[i] with { Box = new(new(left, baseline), new(left + widths[i], baseline + cap)) };
        }
        return new(lines, placed, shrink);
    }

    static List<string> Wrap(LineBreaker breaker, Vector2 room, Request request, float leading)
    {
        float shrink = 1;
        while (shrink > LeastShrink && !Fits())
            shrink *= ShrinkStep;
        return request.Align == TextAlign.Centre ? breaker.BreakEvenly(Width()) : breaker.Break(Width());

        float Width() => room.X / shrink - request.Rim;
        bool Fits() => breaker.WidestWord <= Width() && HeightOf(breaker.Count(Width()), leading) * shrink <= room.Y;
    }

    static float HeightOf(int lines, float leading) => 1 + (lines - 1) * leading;

    readonly record struct Request(string Text, Vector2 Box, float Rim, TextAlign Align, bool Wraps);
}
