using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>Collects a frame's quads and draws them in as few calls as their textures and clips allow.</summary>
sealed class QuadBatch : IDisposable
{
    const int LongestRun = 4096;

    static readonly int[] Corners = [0, 1, 2, 2, 1, 3];

    readonly GraphicsDevice device;
    readonly SpriteEffect effect;
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly short[] indices = new short[LongestRun * 6];
    readonly List<(State State, int First, int Count)> runs = [];
    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[LongestRun * 4];
    int count;
    int screenWidth, screenHeight;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + Corners[i % 6]);
    }

    public void Begin(int width, int height)
    {
        (count, screenWidth, screenHeight) = (0, width, height);
        runs.Clear();
    }

    /// <summary>The screen's pixels that the quads last gathered cover, clipped, counted once for each quad.</summary>
    /// <returns>So many windows' worth.</returns>
    public double Fill()
    {
        var window = new Rect(Vector2.Zero, new(screenWidth, screenHeight));
        double pixels = 0;
        foreach (var (state, first, quads) in runs)
        {
            // The corners are upside down by now, and so is the clip; the area is the same.
            var clip = new Rect(new(state.Clip.Min.X, screenHeight - state.Clip.Max.Y),
                new(state.Clip.Max.X, screenHeight - state.Clip.Min.Y)).Intersect(window);
            for (int quad = first; quad < first + quads; quad++)
            {
                int corner = quad * 4;
                pixels += Coverage.Area([At(corner), At(corner + 1), At(corner + 3), At(corner + 2)], clip);
            }
        }
        return pixels / ((double)screenWidth * screenHeight);

        Vector2 At(int corner) => new(vertices[corner].Position.X, vertices[corner].Position.Y);
    }

    /// <summary>Adds a quad with an item's transform, clip, opacity and blending.</summary>
    /// <param name="isSolid">Whether it hides all that is behind it, so that blending can be saved.</param>
    public void Add(in DrawItem item, Patch patch, Rect area, Rect source, in Shade shade, bool isSolid = false)
    {
        Xna.Color start = Premultiplied(shade.Start, item), end = Premultiplied(shade.End, item);
        if (!item.Mask.IsWhole)
        {
            AddMasked(item, patch, area, source, new(start, end, shade.IsHorizontal), isSolid);
            return;
        }
        Extend(new(patch.Texture, item.Clip, isSolid));
        for (int corner = 0; corner < 4; corner++)
        {
            bool isRight = corner % 2 == 1, isTop = corner >= 2;
            var point = Vector2.Transform(CornerOf(area, isRight, isTop), item.Transform);
            var texel = patch.Origin + patch.Extent * CornerOf(source, isRight, isTop);
            var colour = (shade.IsHorizontal ? !isRight : isTop) ? start : end;
            vertices[count * 4 + corner] = new(new(point.X, screenHeight - point.Y, 0), colour, new(texel.X, texel.Y));
        }
        count++;
    }

    /// <summary>Adds what shows of a quad in each of its mask's rectangles, as a fan of quads.</summary>
    void AddMasked(in DrawItem item, Patch patch, Rect area, Rect source, Shading shade, bool isSolid)
    {
        Span<Corner> part = stackalloc Corner[Masking.MostCorners];
        for (int rectangle = 0; rectangle < item.Mask.Shown.Length; rectangle++)
        {
            int corners = item.Mask.Cut(rectangle, area, item.Transform, part);
            if (corners < 3)
                continue;
            Extend(new(patch.Texture, item.Clip, isSolid), quads: (corners - 1) / 2);

            // Each quad has the first corner and the next three round the edge; an odd one out repeats the first.
            for (int next = 1; next < corners - 1; next += 2)
            {
                var last = next + 2 < corners ? part[next + 2] : part[0];
                ReadOnlySpan<Corner> quad = [part[0], part[next], last, part[next + 1]];
                for (int corner = 0; corner < 4; corner++)
                    vertices[count * 4 + corner] = Vertex(quad[corner], patch, source, shade);
                count++;
            }
        }
    }

    VertexPositionColorTexture Vertex(Corner corner, Patch patch, Rect source, Shading shade)
    {
        var texel = patch.Origin + patch.Extent * (source.Min + source.Size * corner.Share);
        return new(new(corner.Point.X, screenHeight - corner.Point.Y, 0), shade.At(corner.Share), new(texel.X, texel.Y));
    }

    public void End()
    {
        device.RasterizerState = scissored;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();

        // MonoGame skips a scissor that equals the last one, though on another target it stands for other pixels.
        device.ScissorRectangle = default;
        foreach (var (state, first, quads) in runs)
        {
            int left = Maths.Round(state.Clip.Min.X), right = Maths.Round(state.Clip.Max.X);
            int bottom = Maths.Round(state.Clip.Min.Y), top = Maths.Round(state.Clip.Max.Y);
            device.ScissorRectangle = new(left, screenHeight - top, Math.Max(0, right - left), Math.Max(0, top - bottom));
            device.BlendState = state.IsSolid ? BlendState.Opaque : BlendState.AlphaBlend;
            device.Textures[0] = state.Texture;
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, vertices, first * 4, quads * 4, indices, 0, quads * 2,
                VertexPositionColorTexture.VertexDeclaration);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissored.Dispose();
    }

    static Vector2 CornerOf(Rect rect, bool isRight, bool isTop) =>
        new(isRight ? rect.Max.X : rect.Min.X, isTop ? rect.Max.Y : rect.Min.Y);

    // Premultiplied light with no alpha adds to what is behind it, so glows need no batch of their own.
    static Xna.Color Premultiplied(Color colour, in DrawItem item)
    {
        float alpha = Math.Clamp(colour.A * item.Opacity, 0, 1);
        return new(colour.R * alpha, colour.G * alpha, colour.B * alpha, item.IsAdditive ? 0 : alpha);
    }

    void Extend(State state, int quads = 1)
    {
        while ((count + quads) * 4 > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        for (int i = 0; i < quads; i++)
        {
            if (runs.Count == 0 || runs[^1].State != state || runs[^1].Count == LongestRun)
                runs.Add((state, count + i, 0));
            CollectionsMarshal.AsSpan(runs)[^1].Count++;
        }
    }

    readonly record struct State(Texture2D Texture, Rect Clip, bool IsSolid);

    /// <summary>A quad's colours, ready for the card: the first at the left or top, the other at the opposite side.</summary>
    readonly record struct Shading(Xna.Color Start, Xna.Color End, bool IsHorizontal)
    {
        public Xna.Color At(Vector2 share) =>
            IsHorizontal ? Xna.Color.Lerp(Start, End, share.X) : Xna.Color.Lerp(End, Start, share.Y);
    }
}
