using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>Puts a stage on the screen. A frame that shows nothing new allocates nothing.</summary>
public sealed class Renderer : IDisposable
{
    const long LeastSceneryBudget = 7_000_000;
    const int PixelsPerAtlasPage = 1_000_000;

    readonly GraphicsDevice device;
    readonly DrawList list = new();
    readonly Atlas atlas;
    readonly ArtLibrary art;
    readonly QuadBatch batch;
    readonly TextPainter text;

    public Renderer(GraphicsDevice device, ContentFolder content, Typesetter typesetter)
    {
        this.device = device;
        atlas = new(device);
        art = new(device, atlas, content);
        batch = new(device);
        text = new(typesetter, atlas, batch);
    }

    /// <param name="waits">Whether every picture must be at its sharpest, even if that holds the frame up.</param>
    public void Draw(Stage stage, bool waits = false)
    {
        int width = Screen.Width, height = Screen.Height;
        stage.Draw(list);
        if (atlas.PageCount > 2 + width * height / PixelsPerAtlasPage)
            EmptyAtlas();
        art.Waits = waits;
        batch.Begin(width, height);
        for (int i = FirstUncovered(); i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Sprite != null)
                AddSprite(item, item.Sprite);
            else
                text.Add(item);
        }
        Submit();
        art.EndFrame(Math.Max(LeastSceneryBudget, 7L * width * height));
    }

    /// <summary>Hands the quads that were last gathered to the graphics card.</summary>
    public void Submit()
    {
        device.Viewport = new(0, 0, Screen.Width, Screen.Height);
        device.Clear(ClearOptions.Target, new Xna.Color(list.Background.R, list.Background.G, list.Background.B), 0, 0);
        batch.End();
    }

    /// <summary>The pixels that the last frame's quads cover, in windows: what drawing it asks of the graphics card.</summary>
    public double Fill() => batch.Fill();

    public Screenshot Capture(Stage stage)
    {
        using var target = new RenderTarget2D(device, Screen.Width, Screen.Height);
        device.SetRenderTarget(target);
        Draw(stage, waits: true);
        device.SetRenderTarget(null);
        byte[] pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        using var image =
            SKImage.FromPixelCopy(new(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var png = image.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return new(target.Width, target.Height, png!.ToArray());
    }

    public void Dispose()
    {
        batch.Dispose();
        art.Dispose();
        atlas.Dispose();
    }

    /// <summary>Screen pixels to one unit along each of an item's own axes.</summary>
    internal static Vector2 ScaleOf(in Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    /// <summary>What is still in use comes back by itself; this is how the rest is got rid of.</summary>
    void EmptyAtlas()
    {
        atlas.Dispose();
        art.ForgetAtlas();
        text.ForgetAtlas();
    }

    /// <summary>Nothing behind a backdrop that fills the screen needs drawing.</summary>
    int FirstUncovered()
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            ref var item = ref list[i];
            if (!IsSolid(item) || item.Transform.M12 != 0 || !item.Mask.IsWhole)
                continue;
            var covered = item.Area.Transformed(item.Transform).Intersect(item.Clip);
            if (covered.Contains(new(0.4f)) && covered.Contains(Screen.Size - new Vector2(0.4f)))
                return i;
        }
        return 0;
    }

    bool IsSolid(in DrawItem item) =>
        item is { Sprite: not null, IsAdditive: false, Opacity: >= 1, Shade: { Start.A: >= 1, End.A: >= 1 } }
        && art.IsOpaque(item.Sprite);

    void AddSprite(in DrawItem item, Sprite sprite)
    {
        var artScale = item.ArtScale > 0 ? new(item.ArtScale) : Vector2.Abs(item.Area.Size / (item.Source.Size * sprite.Size));
        var pixels = ScaleOf(item.Transform) * artScale;
        float scale = MathF.Min(pixels.X, pixels.Y);
        if (scale > 0 && item.Shade.Start.A + item.Shade.End.A > 0 && art.Find(sprite, scale) is { } patch)
            batch.Add(item, patch, item.Area, item.Source, item.Shade, IsSolid(item));
    }
}
