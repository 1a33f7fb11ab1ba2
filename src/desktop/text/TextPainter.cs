using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>
/// Draws text as tinted quads of white glyphs. Like the art, glyphs are kept at sizes √2 apart, so a text that grows
/// or moves is not rasterised again.
/// </summary>
sealed class TextPainter(Typesetter typesetter, Atlas atlas, QuadBatch batch)
{
    // A little more detail than the screen has keeps small type crisp wherever it falls between pixels.
    const float Oversampling = 1.2f;
    const int SmallestTier = 7;
    const int LargestTier = 17;

    readonly Dictionary<Cut, (Patch? Patch, Rect Bounds)> glyphs = [];

    public void ForgetAtlas() => glyphs.Clear();

    public void Add(in DrawItem item)
    {
        if (item is not { Style: { Size: > 0 } style })
            return;
        var layout = item.Figures is { } figures
            ? typesetter.SetFigures(figures.Span, style, item.Area.Size)
            : typesetter.Set(item.Text!, style, item.Area.Size);
        float size = style.Size * layout.Shrink;
        bool hasRim = style.Outline.A > 0 && style.OutlineWidth + style.Drop > 0;
        var centre = item.Area.Centre + new Vector2(0, hasRim ? style.Drop * size / 2 : 0);
        var inEms = item with { Transform = new Matrix3x2(size, 0, 0, size, centre.X, centre.Y) * item.Transform };

        var scale = Renderer.ScaleOf(inEms.Transform);
        float pixels = MathF.Max(scale.X, scale.Y);
        if (!(pixels >= 1))
            return;
        int tier = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(pixels * Oversampling)), SmallestTier, LargestTier);
        if (hasRim)
        {
            // The rim lies under the letters too, so it fades sooner, or fading text would turn its colour.
            float alpha = MathF.Max(item.Shade.Start.A, item.Shade.End.A);
            var rim = style.Outline with { A = style.Outline.A * alpha * alpha * item.Opacity };
            AddGlyphs(inEms, layout, new(null!, 0, tier, style.OutlineWidth, style.Drop), rim);
        }
        AddGlyphs(inEms, layout, new(null!, 0, tier, 0, 0), item.Shade);
    }

    void AddGlyphs(in DrawItem item, TextLayout layout, Cut manner, Shade shade)
    {
        foreach (var line in layout.Placed)
        {
            foreach (var glyph in line.Glyphs)
            {
                var cut = manner with { Face = glyph.Face, Glyph = glyph.Id };
                if (!glyphs.TryGetValue(cut, out var image))
                    glyphs[cut] = image = Rasterise(cut);
                if (image.Patch == null)
                    continue;
                var origin = line.Box.Min + glyph.Position;
                var area = new Rect(origin + image.Bounds.Min, origin + image.Bounds.Max);
                batch.Add(item, image.Patch, area, Rect.Unit, PartOf(shade, line.Box, area));
            }
        }
    }

    /// <summary>The part of a line's shade that falls on one of its glyphs.</summary>
    static Shade PartOf(Shade shade, Rect line, Rect glyph)
    {
        if (shade.Start == shade.End)
            return shade;
        Vector2 low = (glyph.Min - line.Min) / line.Size, high = (glyph.Max - line.Min) / line.Size;
        var (from, to) = shade.IsHorizontal ? (low.X, high.X) : (1 - high.Y, 1 - low.Y);
        return shade with { Start = Color.Lerp(shade.Start, shade.End, from), End = Color.Lerp(shade.Start, shade.End, to) };
    }

    (Patch?, Rect) Rasterise(Cut cut)
    {
        using var outline = cut.Face.OutlineOf(cut.Glyph);
        if (outline is not { IsEmpty: false })
            return default;
        float size = MathF.Pow(2, cut.Tier / 2f), margin = cut.Rim * size / 2 + 1;
        outline.Transform(SKMatrix.CreateScale(size / Typeface.Em, size / Typeface.Em));
        var ink = SKRect.Inflate(outline.Bounds, margin, margin);
        var box = SKRectI.Ceiling(ink with { Bottom = ink.Bottom + cut.Drop * size }, outwards: true);
        if (!Atlas.Takes((box.Width, box.Height)))
            return cut.Tier > SmallestTier ? Rasterise(cut with { Tier = cut.Tier - 1 }) : default;

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        Stamp();
        if (cut.Drop > 0)
        {
            canvas.Translate(0, cut.Drop * size);
            Stamp();
        }
        return (atlas.Add(bitmap), new(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Right, -box.Top) / size));

        void Stamp()
        {
            paint.IsStroke = false;
            canvas.DrawPath(outline, paint);
            (paint.IsStroke, paint.StrokeWidth) = (true, cut.Rim * size);
            if (cut.Rim > 0)
                canvas.DrawPath(outline, paint);
        }
    }

    /// <summary>One glyph at one size, either bare or as the rim and drop that lie beneath it.</summary>
    readonly record struct Cut(Typeface Face, ushort Glyph, int Tier, float Rim, float Drop);
}
