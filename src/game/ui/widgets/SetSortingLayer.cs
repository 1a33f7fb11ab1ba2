namespace Quillorant;

/// <summary>Gives a text, particles or a trail in the world its place in the drawing order.</summary>
public sealed class SetSortingLayer(SetSortingLayer.RendererType type, SortingLayer sortingLayerName, int sortingOrder)
    : Component
{
    public enum RendererType { Mesh, Particle, Trail }

    protected override void OnStart()
    {
        Drawable? renderer = type switch
        {
            RendererType.Mesh => Node.Find<Label>(),
            RendererType.Particle => Node.Find<Particles>(),
            _ => Node.Find<Trail>(),
        };
        renderer?.Node.Sorting = new(sortingLayerName, sortingOrder);
    }
}
