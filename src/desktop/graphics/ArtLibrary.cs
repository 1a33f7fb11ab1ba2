namespace Quillorant.Desktop;

/// <summary>Keeps on the graphics card just those tiers of the art that are being drawn.</summary>
sealed class ArtLibrary(GraphicsDevice device, Atlas atlas, ContentFolder content) : IDisposable
{
    readonly Dictionary<Sprite, Entry?> entries = [];
    readonly List<LargeTexture> large = [];
    long frame;

    /// <summary>
    /// Whether to wait for a large picture. Otherwise a coarser tier stands in for the few frames that it takes.
    /// </summary>
    public bool Waits { get; set; }

    public static BakedPicture Open(ContentFolder content, string name) =>
        new(content.FullPath($"baked/{name}{BakedPicture.Extension}"));

    public bool IsOpaque(Sprite sprite) => EntryOf(sprite) is { Picture.IsOpaque: true };

    /// <param name="scale">Screen pixels to one unit of the drawing.</param>
    /// <returns>Null for a picture that can't be read, which is logged once.</returns>
    public Patch? Find(Sprite sprite, float scale)
    {
        try
        {
            return EntryOf(sprite) is { } entry ? Find(entry, BakedPicture.TierFor(scale)) : null;
        }
        catch (IOException failure)
        {
            GiveUp(sprite, failure);
            return null;
        }
    }

    /// <summary>Lets go of the large pictures that were drawn longest ago, until the rest fit in so many pixels.</summary>
    public void EndFrame(long budget)
    {
        while (true)
        {
            long held = 0;
            LargeTexture? oldest = null;
            foreach (var texture in large)
            {
                held += texture.Pixels;
                if (texture.LastDrawn < (oldest?.LastDrawn ?? frame))
                    oldest = texture;
            }
            if (held <= budget || oldest == null)
                break;
            oldest.Dispose();
            large.Remove(oldest);
        }
        frame++;
    }

    public void ForgetAtlas()
    {
        foreach (var entry in entries.Values)
            entry?.Small.AsSpan().Clear();
    }

    public void Dispose() => large.ForEach(texture => texture.Dispose());

    Entry? EntryOf(Sprite sprite)
    {
        if (entries.TryGetValue(sprite, out var entry))
            return entry;
        try
        {
            return entries[sprite] = new Entry(Open(content, sprite.Name));
        }
        catch (IOException failure)
        {
            GiveUp(sprite, failure);
            return null;
        }
    }

    void GiveUp(Sprite sprite, IOException failure)
    {
        entries[sprite] = null;
        Log.Error($"{sprite} can't be drawn: {failure.Message}");
    }

    Patch Find(Entry entry, int tier)
    {
        if (Atlas.Takes(entry.Picture.SizeOf(tier)))
            return entry.Small[tier] ??= Pack(entry.Picture, tier);

        if (entry.Large[tier] is not { IsDisposed: false } wanted)
            large.Add(wanted = entry.Large[tier] = new LargeTexture(device, entry.Picture, tier) { LastDrawn = -1 });
        if (wanted.LastDrawn != frame)
            wanted.Advance(Waits);
        wanted.LastDrawn = frame;
        return wanted.Patch ?? StandIn(entry);
    }

    Patch StandIn(Entry entry)
    {
        int tier = 0;
        for (; !Atlas.Takes(entry.Picture.SizeOf(tier)); tier++)
        {
            if (entry.Large[tier] is { Patch: { } patch } loaded)
            {
                loaded.LastDrawn = frame;
                return patch;
            }
        }
        return Find(entry, tier);
    }

    Patch Pack(BakedPicture picture, int tier)
    {
        using var bitmap = picture.Decode(tier);
        return atlas.Add(bitmap);
    }

    sealed record Entry(BakedPicture Picture)
    {
        public Patch?[] Small { get; } = new Patch?[BakedPicture.TierCount];
        public LargeTexture?[] Large { get; } = new LargeTexture?[BakedPicture.TierCount];
    }
}
