using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>A picture on the graphics card.</summary>
/// <param name="Origin">The texture coordinates of its bottom-left corner.</param>
/// <param name="Extent">From there to its top-right corner.</param>
sealed record Patch(Texture2D Texture, Vector2 Origin, Vector2 Extent);

/// <summary>
/// Packs small pictures and letters into shared textures as they are first needed, so that they draw in one batch.
/// </summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    const int Side = 2048;
    const int LargestArea = 200_000;
    const int ShelfStep = 8;

    readonly List<Texture2D> pages = [];
    readonly List<(int Top, int Height, int Used)> shelves = [];
    readonly uint[] framed = new uint[LargestArea + 2 * Side];

    public int PageCount => pages.Count;

    public static bool Takes((int Width, int Height) size) =>
        size.Width * size.Height <= LargestArea && Math.Max(size.Width, size.Height) <= Side / 2;

    public Patch Add(SKBitmap bitmap)
    {
        var place = Reserve(bitmap.Width + 2, bitmap.Height + 2);
        Frame(bitmap);
        pages[^1].SetData(0, place, framed, 0, place.Width * place.Height);
        return new(
            pages[^1], new Vector2(place.X + 1, place.Bottom - 1) / Side, new Vector2(bitmap.Width, -bitmap.Height) / Side);
    }

    /// <summary>Empties it. No patch that it has handed out may be used again.</summary>
    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    /// <summary>Repeats the edge pixels all round, so that tiles meet without a seam and neighbours never bleed in.</summary>
    void Frame(SKBitmap bitmap)
    {
        int width = bitmap.Width, height = bitmap.Height;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < height + 2; y++)
        {
            var row = framed.AsSpan(y * (width + 2), width + 2);
            pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width).CopyTo(row[1..]);
            (row[0], row[^1]) = (row[1], row[^2]);
        }
    }

    Xna.Rectangle Reserve(int width, int height)
    {
        if (pages.Count == 0)
            AddPage();
        foreach (ref var shelf in CollectionsMarshal.AsSpan(shelves))
        {
            if (height > shelf.Height || shelf.Height > height * 1.3f + ShelfStep || shelf.Used + width > Side)
                continue;
            shelf.Used += width;
            return new(shelf.Used - width, shelf.Top, width, height);
        }
        int top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        int rounded = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (top + rounded > Side)
        {
            AddPage();
            top = 0;
        }
        shelves.Add((top, rounded, width));
        return new(0, top, width, height);
    }

    void AddPage()
    {
        pages.Add(new Texture2D(device, Side, Side));
        shelves.Clear();
    }
}
