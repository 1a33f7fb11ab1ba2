using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillorant.Desktop;

/// <param name="Position">Of its origin on the baseline, in ems; y is up.</param>
readonly record struct PlacedGlyph(Typeface Face, ushort Id, Vector2 Position);

/// <summary>One font, which shapes text into glyphs and knows their outlines.</summary>
sealed class Typeface
{
    /// <summary>The size at which outlines are given.</summary>
    public const int Em = 1024;

    readonly SKFont outlines;
    readonly Font shaper;
    readonly HarfBuzzSharp.Buffer buffer = new();

    public Typeface(SKTypeface typeface)
    {
        outlines = new SKFont(typeface, Em) { Hinting = SKFontHinting.None };
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        shaper = new Font(face);
        shaper.SetScale(Em, Em);
        shaper.SetFunctionsOpenType();
        CapHeight = shaper.TryGetGlyph('H', out uint capital) && shaper.TryGetGlyphExtents(capital, out var extents)
            ? (float)extents.YBearing / Em
            : 0.7f;
    }

    public float CapHeight { get; }

    public bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);

    /// <summary>The glyph's shape with y down, or null if it has none.</summary>
    public SKPath? OutlineOf(ushort glyph) => outlines.GetGlyphPath(glyph);

    /// <summary>Sets a run from left to right, starting at the pen.</summary>
    /// <returns>Where the pen ends up.</returns>
    public float Shape(ReadOnlySpan<char> text, bool isRightToLeft, float pen, List<PlacedGlyph> glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var shaped = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < shaped.Length; i++)
        {
            var origin = new Vector2(pen, 0) + new Vector2(places[i].XOffset, places[i].YOffset) / Em;
            glyphs.Add(new(this, (ushort)shaped[i].Codepoint, origin));
            pen += (float)places[i].XAdvance / Em;
        }
        return pen;
    }
}
