namespace Quillorant.Platform;

public enum SortingLayer { Background, Map, Default, Foreground, UI }

public readonly record struct Sorting(SortingLayer Layer, int Order = 0)
{
    internal long Rank => ((long)Layer << 16) + Order + 0x8000;
}

/// <summary>One picture or one text, ready for the screen.</summary>
public struct DrawItem
{
    /// <summary>The picture; null for a text.</summary>
    public Sprite? Sprite;

    /// <summary>The part of the picture, as shares of it from its bottom-left corner.</summary>
    public Rect Source;

    /// <summary>Units of the area to one of the drawing, where stretching hides that; otherwise 0.</summary>
    public float ArtScale;

    /// <summary>The text, in reading order. It is wrapped and shrunk as its style allows until it fits the area.</summary>
    public string? Text { readonly get => field ?? Figures?.ToString(); set; }

    /// <summary>The text where it is only a number or a time, which can be drawn without making a string of it.</summary>
    public TextBuffer? Figures;
    public TextStyle? Style;

    /// <summary>Where it goes, before the transform.</summary>
    public Rect Area;

    /// <summary>To screen pixels, counted from the bottom-left corner.</summary>
    public Matrix3x2 Transform;

    /// <summary>The part of the screen that it may touch.</summary>
    public Rect Clip;

    /// <summary>Where within the clip it shows, if only in part.</summary>
    public Masking Mask;

    /// <summary>The picture's tint or the text's fill.</summary>
    public Shade Shade;
    public float Opacity;
    public bool IsAdditive;
}

/// <summary>Everything that one frame shows, back to front. It is reused from frame to frame and allocates nothing.</summary>
public sealed class DrawList
{
    const int IndexBits = 24;

    readonly List<Rect> shape = [];
    DrawItem[] items = new DrawItem[2048];
    long[] order = new long[2048];
    Rect[] shapes = new Rect[256];
    int shapeCount;

    public int Count { get; private set; }
    public Color Background { get; internal set; }

    internal DrawState State;

    public ref DrawItem this[int index] => ref items[order[index] & ((1 << IndexBits) - 1)];

    /// <summary>Adds an item at the current place in the drawing order.</summary>
    public void Add(in DrawItem item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref order, Count * 2);
        }
        items[Count] = item;
        order[Count] = State.Sorting.Rank << IndexBits | (long)Count;
        Count++;
    }

    internal void AddSprite(Sprite sprite, Rect area, Rect source, Color tint, bool additive) =>
        AddSprite(sprite, area, source, State.Transform, tint, additive);

    internal void AddSprite(Sprite sprite, Rect area, Rect source, in Matrix3x2 transform, Color tint, bool additive) =>
        AddIfSeen(
            new() { Sprite = sprite, Source = source, Area = area, Transform = transform, Shade = tint, IsAdditive = additive });

    internal void AddSlice(Sprite sprite, Rect area, Rect source, float artScale, Color tint, bool additive) => AddIfSeen(new()
    {
        Sprite = sprite,
        Source = source,
        ArtScale = artScale,
        Area = area,
        Transform = State.Transform,
        Shade = tint,
        IsAdditive = additive,
    });

    internal void AddText(string? text, TextBuffer? figures, TextStyle style, Rect area, Shade fill) => AddIfSeen(
        new() { Text = text, Figures = figures, Style = style, Area = area, Transform = State.Transform, Shade = fill });

    internal void Clear() => (Count, Background, shapeCount) = (0, Color.Black, 0);

    /// <summary>Keeps a mask's shape as it is now, for all that is drawn under it in this frame.</summary>
    internal Masking Keep(IMask mask, in Matrix3x2 toScreen)
    {
        shape.Clear();
        if (!mask.Shape(shape))
            return default;
        if (shape.Count == 0)
            shape.Add(default);
        if (shapeCount + shape.Count > shapes.Length)
            Array.Resize(ref shapes, Math.Max(shapes.Length * 2, shapeCount + shape.Count));
        shape.CopyTo(shapes, shapeCount);
        shapeCount += shape.Count;

        // The items hold on to the array that they were given, even once a larger one takes its place.
        return new(toScreen, new ReadOnlyMemory<Rect>(shapes, shapeCount - shape.Count, shape.Count));
    }

    internal void Sort() => order.AsSpan(0, Count).Sort();

    void AddIfSeen(DrawItem item)
    {
        if (!item.Area.Transformed(item.Transform).Overlaps(State.Clip))
            return;
        (item.Clip, item.Opacity, item.Mask) = (State.Clip, State.Opacity, State.Mask);
        Add(item);
    }
}

/// <summary>What a node inherits from those above it while the tree is drawn.</summary>
record struct DrawState(Matrix3x2 Transform, float Opacity, Sorting Sorting, Rect Clip, Masking Mask = default);
