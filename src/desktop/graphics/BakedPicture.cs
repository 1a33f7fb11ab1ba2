using System.Buffers.Binary;
using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>
/// A drawing rasterised at build time in tiers, each √2 times coarser than the one before. At any size there is a tier
/// that needs so little shrinking that a plain linear filter keeps it sharp and steady.
/// </summary>
sealed class BakedPicture
{
    public const string Extension = ".tiers";
    public const int TierCount = 10;

    const int LifeSizeTier = 3;
    const int HeaderLength = sizeof(bool) + TierCount * 3 * sizeof(int);

    readonly string path;
    readonly (int Width, int Height, int Start, int Length)[] tiers = new (int, int, int, int)[TierCount];

    public BakedPicture(string path)
    {
        this.path = path;
        // Read in one go: a buffered stream's code allocates once when it is recompiled, which a level can reach.
        Span<byte> header = stackalloc byte[HeaderLength];
        using (var file = File.OpenHandle(path))
        {
            if (RandomAccess.Read(file, header, 0) < HeaderLength)
                throw new EndOfStreamException($"{path} is damaged.");
        }
        IsOpaque = header[0] != 0;
        int start = HeaderLength;
        for (int tier = 0; tier < TierCount; start += tiers[tier++].Length)
        {
            var sizes = header[(sizeof(bool) + tier * 3 * sizeof(int))..];
            tiers[tier] = (Int32At(sizes, 0), Int32At(sizes, 1), start, Int32At(sizes, 2));
        }
    }

    public bool IsOpaque { get; }

    /// <summary>Pixels to one unit of the drawing.</summary>
    public static float ScaleOf(int tier) => MathF.Pow(2, (LifeSizeTier - tier) / 2f);

    /// <summary>The coarsest tier that has, very nearly, the pixels for a scale.</summary>
    public static int TierFor(float scale) => (int)Math.Clamp(LifeSizeTier + 0.2f - 2 * MathF.Log2(scale), 0, TierCount - 1);

    public static byte[] Pack(bool isOpaque, (int Width, int Height, byte[] Image)[] tiers)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(isOpaque);
        foreach (var (width, height, image) in tiers)
            Array.ForEach([width, height, image.Length], writer.Write);
        foreach (var tier in tiers)
            writer.Write(tier.Image);
        return bytes.ToArray();
    }

    public (int Width, int Height) SizeOf(int tier) => (tiers[tier].Width, tiers[tier].Height);

    /// <summary>Reads one tier as premultiplied RGBA. Any thread may call it.</summary>
    public SKBitmap Decode(int tier)
    {
        var (width, height, start, length) = tiers[tier];
        using var file = File.OpenHandle(path);
        using var data = SKData.Create(length);
        RandomAccess.Read(file, data.Span, start);
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (codec == null ? null : SKBitmap.Decode(codec, info)) ?? throw new IOException($"{path} is damaged.");
    }

    static int Int32At(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadInt32LittleEndian(bytes[(index * sizeof(int))..]);
}
