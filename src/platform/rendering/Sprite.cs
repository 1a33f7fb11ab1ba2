using System.Globalization;

namespace Quillorant.Platform;

/// <summary>A picture from the art folder, named by its path there without the extension: "pieces/candy-red".</summary>
public sealed class Sprite
{
    static readonly Dictionary<string, Sprite> known = [];

    (Vector2 Size, Vector4 Slice)? header;

    Sprite(string name, int index) => (Name, Index) = (name, index);

    /// <summary>Every sprite that has been asked for.</summary>
    public static IReadOnlyCollection<Sprite> All => known.Values;

    public string Name { get; }

    /// <summary>A small number of its own, for tables.</summary>
    public int Index { get; }

    public string Path => $"art/{Name}.svg";

    /// <summary>The size of the drawing's view box.</summary>
    public Vector2 Size => (header ??= ReadHeader()).Size;

    /// <summary>The left, top, right and bottom borders that keep their size when the sprite is stretched.</summary>
    public Vector4 Slice => (header ??= ReadHeader()).Slice;

    public static Sprite Named(string name) =>
        known.TryGetValue(name, out var sprite) ? sprite : known[name] = new Sprite(name, known.Count);

    public override string ToString() => Name;

    (Vector2, Vector4) ReadHeader()
    {
        if (!Services.Content.Exists(Path))
        {
            Log.Error($"{Path} is missing.");
            return (Vector2.One, Vector4.Zero);
        }
        string tag = Services.Content.ReadStart(Path, 600);
        var box = Numbers(tag, "viewBox") ?? throw new ContentException(Path, 1, "The svg tag needs a viewBox.");
        return (new(box.Z, box.W), Numbers(tag, "data-slice") ?? Vector4.Zero);
    }

    static Vector4? Numbers(string tag, string attribute)
    {
        if (tag.Split($" {attribute}=\"", 2) is not [_, var rest])
            return null;
        string[] words = rest[..rest.IndexOf('"')].Split(' ');
        return new Vector4(Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture)));
    }
}
