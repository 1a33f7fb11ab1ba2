namespace Quillorant.Platform;

/// <summary>A component that shows something, in the world or on a canvas. Switched off, it shows nothing.</summary>
public abstract class Drawable : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what is behind it.</summary>
    public bool IsAdditive { get; init; }

    internal abstract void Draw(DrawList list);

    internal void DrawWithEffects(DrawList list)
    {
        int first = list.Count;
        Draw(list);
        foreach (var component in Node.ComponentList)
        {
            if (component is DrawEffect { IsRunning: true } effect)
                effect.Apply(list, first);
        }
    }
}

/// <summary>Changes or adds to what the drawable on its node has just put on the list.</summary>
public abstract class DrawEffect : Component
{
    /// <param name="first">The drawable's items run from here to the end of the list.</param>
    protected internal abstract void Apply(DrawList list, int first);
}
