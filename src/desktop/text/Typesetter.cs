namespace Quillorant.Desktop;

/// <summary>A text set in its box. Lengths are in ems of the type as it is finally drawn, from the box's centre.</summary>
sealed record TextLayout(IReadOnlyList<string> Lines, TextLine[] Placed)
{
    /// <summary>The share of the style's size at which it fits.</summary>
    public float Shrink { get; set; }
}

/// <param name="Box">From the baseline to the top of the capitals.</param>
record struct TextLine(List<PlacedGlyph> Glyphs, float Width, Rect Box = default);

/// <summary>Breaks text into lines, shapes them, shrinks them until they fit, and remembers the result.</summary>
public sealed class Typesetter(ContentFolder content) : ITypesetter
{
    const int MostRemembered = 1024;
    const int MostFigures = 64;
    const float ShrinkStep = 0.95f;
    const float LeastShrink = 0.1f;

    readonly Lazy<FontStack> fonts = new(() => new(content.FullPath("typeface/typeface.ttf")));
    readonly Dictionary<Request, TextLayout> layouts = [];
    readonly TextLayout figures = new([], [new([], 0)]);

    /// <summary>Loads the typeface ahead of its first use. Any thread may call it.</summary>
    public void Prepare() => _ = fonts.Value;

    public IReadOnlyList<string> BreakLines(string text, TextStyle style, Vector2 box) => Set(text, style, box).Lines;

    internal TextLayout Set(string text, TextStyle style, Vector2 box)
    {
        var request = Request.For(text, style, box);
        if (layouts.TryGetValue(request, out var layout))
            return layout;
        if (layouts.Count == MostRemembered)
            layouts.Clear();
        return layouts[request] = Set(request);
    }

    /// <summary>Figures change too often to be worth remembering. The layout is good until the next call.</summary>
    internal TextLayout SetFigures(ReadOnlySpan<char> text, TextStyle style, Vector2 box)
    {
        // They are fitted as if all were noughts, or a clock would swell whenever it showed a narrow 1.
        Span<char> noughts = stackalloc char[Math.Min(text.Length, MostFigures)];
        for (int i = 0; i < noughts.Length; i++)
            noughts[i] = char.IsAsciiDigit(text[i]) ? '0' : text[i];
        float widest = Shape(noughts);
        figures.Placed[0].Width = Shape(text);
        return Arrange(figures, Request.For("", style, box), widest, leading: 0);

        float Shape(ReadOnlySpan<char> letters)
        {
            figures.Placed[0].Glyphs.Clear();
            return fonts.Value.Own.Shape(letters, isRightToLeft: false, pen: 0, figures.Placed[0].Glyphs);
        }
    }

    TextLayout Set(Request request)
    {
        bool isRightToLeft = Bidi.HasRightToLeft(request.Text);
        float leading = isRightToLeft ? 1.4f : 1.2f;
        IReadOnlyList<string> lines = request.Text.ReplaceLineEndings("\n").Split('\n');
        if (request.Wraps && request.Box.X > 0)
            lines = Wrap(new(lines, word => fonts.Value.Shape(word, isRightToLeft, [])), request, leading);

        var placed = new TextLine[lines.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            List<PlacedGlyph> glyphs = [];
            placed[i] = new(glyphs, fonts.Value.Shape(lines[i], isRightToLeft, glyphs));
        }
        return Arrange(new(lines, placed), request, placed.Max(line => line.Width), leading);
    }

    /// <summary>Shrinks shaped lines until they fit, and gives each its place.</summary>
    TextLayout Arrange(TextLayout layout, Request request, float widest, float leading)
    {
        var lines = layout.Placed;
        var share = request.Room / new Vector2(widest + request.Rim, HeightOf(lines.Length, leading));
        layout.Shrink = MathF.Min(1, MathF.Min(share.X, share.Y));

        float cap = fonts.Value.Own.CapHeight, edge = (request.Box.X / layout.Shrink - request.Rim) / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = lines[i].Width;
            float left = request.Align switch { TextAlign.Left => -edge, TextAlign.Right => edge - width, _ => -width / 2 };
            float baseline = ((lines.Length - 1) / 2f - i) * leading - cap / 2;
            lines[i].Box = new(new(left, baseline), new(left + width, baseline + cap));
        }
        return layout;
    }

    static List<string> Wrap(LineBreaker breaker, Request request, float leading)
    {
        float shrink = 1;
        while (shrink > LeastShrink && !Fits())
            shrink *= ShrinkStep;
        return request.Align == TextAlign.Centre ? breaker.BreakEvenly(Width()) : breaker.Break(Width());

        float Width() => request.Room.X / shrink - request.Rim;
        bool Fits() => breaker.WidestWord <= Width() && HeightOf(breaker.Count(Width()), leading) * shrink <= request.Room.Y;
    }

    static float HeightOf(int lines, float leading) => 1 + (lines - 1) * leading;

    readonly record struct Request(string Text, Vector2 Box, float Rim, TextAlign Align, bool Wraps)
    {
        /// <summary>A box with no width or height sets no limit that way.</summary>
        public Vector2 Room => new(Box.X > 0 ? Box.X : float.MaxValue, Box.Y > 0 ? Box.Y : float.MaxValue);

        public static Request For(string text, TextStyle style, Vector2 box) =>
            new(text, box / style.Size, style.OutlineWidth, style.Align, style.Wraps);

        // The generated equality compares the alignment through a comparer that boxes it until the method is
        // compiled again, which may be never, and the map looks up its labels every frame.
        public bool Equals(Request other) => Text == other.Text && Box.Equals(other.Box) && Rim.Equals(other.Rim)
            && Align == other.Align && Wraps == other.Wraps;

        public override int GetHashCode() => HashCode.Combine(Text, Box, Rim, (int)Align, Wraps);
    }
}
