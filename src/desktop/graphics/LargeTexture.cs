/*
 * Starts decoding on a pool thread at construction, then copies the bitmap to a texture a slice at
 * a time, one slice for each call of Advance. Patch stays null until the last row is up, and the
 * bitmap is kept until then.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>
/// A picture too large for the atlas. It is decoded on another thread and uploaded over as many frames as it takes.
/// </summary>
sealed class LargeTexture(GraphicsDevice device, BakedPicture picture, int tier) : IDisposable
{
    const int PixelsPerFrame = 1_500_000;

    /// <summary>
    /// Shared by every instance, so two calls of Advance must not overlap on different threads.
    /// </summary>
    static readonly uint[] Strip = new uint[1 << 17];

    readonly Task<SKBitmap> decoding = Task.Run(() => picture.Decode(tier));
    Texture2D? texture;
    int rowsUploaded;

    /// <summary>Null until it is all there.</summary>
    public Patch? Patch { get; private set; }
    public int Pixels { get; } = picture.SizeOf(tier).Width * picture.SizeOf(tier).Height;
    public long LastDrawn { get; set; }
    public bool IsDisposed { get; private set; }

    public void Advance(bool waits)
    {
        if (Patch != null || !(waits || decoding.IsCompleted))
            return;
        var bitmap = decoding.GetAwaiter().GetResult();
        texture ??= new Texture2D(device, bitmap.Width, bitmap.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // At 3000 pixels wide, a call uploads 500 rows in steps of at most 43, the whole rows that
        // Strip holds; with waits it uploads all that are left.
        int until = waits ? bitmap.Height : Math.Min(bitmap.Height, rowsUploaded + PixelsPerFrame / bitmap.Width);
        while (rowsUploaded < until)
        {
            int rows = Math.Min(until - rowsUploaded, Strip.Length / bitmap.Width);
            pixels.Slice(rowsUploaded * bitmap.Width, rows * bitmap.Width).CopyTo(Strip);
            texture.SetData(0, new Xna.Rectangle(0, rowsUploaded, bitmap.Width, rows), Strip, 0, rows * bitmap.Width);
            rowsUploaded += rows;
        }
        if (rowsUploaded < bitmap.Height)
            return;
        Patch = new(texture, new(0, 1), new(1, -1));
        bitmap.Dispose();
    }

    public void Dispose()
    {
        (IsDisposed, Patch) = (true, null);
        texture?.Dispose();
        // Decoding may still be running, so the bitmap is freed when it ends; a failed decoding
        // leaves none to free.
        decoding.ContinueWith(static decoded => decoded.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
