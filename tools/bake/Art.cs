/*
 * Draws each SVG under the art folder at several scales and packs them into one file at the same
 * relative path in the output folder. BakeAll spreads the files over the cores and goes through
 * the cache, which calls Bake only for a source it has no result for. Bake rasterises the drawing
 * once, gets the other tiers by resizing, and encodes each by its scale and by whether the picture
 * is scenery.
 */
using System.Collections.Concurrent;
using Quillorant.Desktop;
using SkiaSharp;
using Svg.Skia;

namespace Quillorant.Bake;

/// <summary>Turns every SVG into a <see cref="BakedPicture"/>.</summary>
static class Art
{
    /// <summary>
    /// In the drawing's own square units, so 1000 by 500 just reaches it.
    /// </summary>
    const int SceneryArea = 500_000;

    /// <summary>Change this with anything that changes the result, so that the cache is passed over.</summary>
    static ReadOnlySpan<byte> Recipe => "tiers 2"u8;

    public static bool BakeAll(string artFolder, string output)
    {
        bool allBaked = true;
        var slowestFirst = new DirectoryInfo(artFolder).GetFiles("*.svg", SearchOption.AllDirectories)
            .OrderByDescending(file => file.Length);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a thread takes one file at a time, so the largest start first and
        // small ones fill the gaps at the end.
        Parallel.ForEach(Partitioner.Create(slowestFirst, EnumerablePartitionerOptions.NoBuffering), cores, file =>
        {
            try
            {
                byte[] svg = File.ReadAllBytes(file.FullName);
                string name = Path.ChangeExtension(Path.GetRelativePath(artFolder, file.FullName), BakedPicture.Extension);
                Cache.WriteWhole(Path.Combine(output, name), Cache.Get([.. Recipe, .. svg], () => Bake(svg)));
            }
            catch (Exception failure)
            {
                // A bad file doesn't stop the rest. The threads only ever set the flag to false,
                // so their order doesn't matter.
                Console.Error.WriteLine($"{file.FullName}: error: {failure.Message}");
                allBaked = false;
            }
        });
        return allBaked;
    }

    static byte[] Bake(byte[] source)
    {
        using var svg = new SKSvg();
        var drawing = svg.Load(new MemoryStream(source)) ?? throw new InvalidDataException("There is nothing to draw.");
        var size = drawing.CullRect.Size;
        var tiers = new SKBitmap[BakedPicture.TierCount];
        tiers[0] = Rasterise(drawing, InfoOf(size, 0));
        tiers[1] = tiers[0].Resize(InfoOf(size, 1), new SKSamplingOptions(SKCubicResampler.CatmullRom));

        // Halving with a linear filter averages four pixels, which is as good as drawing again and far quicker.
        for (int tier = 2; tier < tiers.Length; tier++)
            tiers[tier] = tiers[tier - 2].Resize(InfoOf(size, tier), new SKSamplingOptions(SKFilterMode.Linear));

        // JPEG holds no alpha, so scenery must be opaque as well as large. Only the last tier is
        // checked, and an alpha of 250 passes.
        bool isScenery = size.Width * size.Height >= SceneryArea && tiers[^1].Pixels.All(pixel => pixel.Alpha >= 250);
        byte[] baked = BakedPicture.Pack(
            isScenery, [.. tiers.Select((bitmap, tier) => (bitmap.Width, bitmap.Height, Encode(bitmap, tier, isScenery)))]);
        Array.ForEach(tiers, bitmap => bitmap.Dispose());
        return baked;
    }

    static SKImageInfo InfoOf(SKSize size, int tier)
    {
        return new(Pixels(size.Width), Pixels(size.Height), SKColorType.Rgba8888, SKAlphaType.Premul);

        // Never below 2: 5 units at a scale of 0.25 give 1.25, which rounds to 1 and is raised to
        // 2.
        int Pixels(float units) => Math.Max(2, (int)MathF.Round(units * BakedPicture.ScaleOf(tier)));
    }

    static SKBitmap Rasterise(SKPicture drawing, SKImageInfo info)
    {
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Taken from the rounded size rather than the tier's scale, so that the drawing spans the
        // whole bitmap.
        canvas.Scale(info.Width / drawing.CullRect.Width, info.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>The finest tiers have pixels to spare. Below them, scenery is JPEG, which is the quickest to read.</summary>
    static byte[] Encode(SKBitmap bitmap, int tier, bool isScenery)
    {
        bool isFine = BakedPicture.ScaleOf(tier) > 1.5f;
        using var pixels = bitmap.PeekPixels();
        using var data = isFine ? pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, isScenery ? 84 : 92))
            : isScenery ? pixels.Encode(new SKJpegEncoderOptions(90, SKJpegEncoderDownsample.Downsample444, default))
            : pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 25));
        return data!.ToArray();
    }
}
