/*
 * Walks the node tree from each active root that has a view, handing transform, opacity, sorting,
 * clip and mask down to the children, then sorts the collected items once.
 */
namespace Quillorant.Platform;

public sealed partial class Stage
{
    internal List<View> Views { get; } = [];

    /// <summary>Fills the list with the scene as it stands. Drawing changes nothing in the game.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        foreach (var view in Views)
        {
            // The last camera with a colour wins; without one, the black set by Clear stays.
            if (view is Camera { Background: { } colour })
                list.Background = colour;
        }
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var root in Roots)
        {
            if (root.IsActiveInScene && root.View is { } view)
                Draw(root, new DrawState(view.ToScreen, 1, view.Sorting, screen), list);
        }
        // Each key holds the rank above the item's index, so items of equal rank keep tree order,
        // parents below children.
        list.Sort();
    }

    internal Camera? CameraFor(string? layer)
    {
        foreach (var view in Views)
        {
            if (view is Camera camera && camera.Layer == layer)
                return camera;
        }
        return null;
    }

    void FitCanvases()
    {
        for (int i = 0; i < Views.Count; i++)
            (Views[i] as Canvas)?.Fit();
    }

    static void Draw(Node node, in DrawState above, DrawList list)
    {
        if (!node.IsActive || node.Opacity <= 0)
            return;
        // A mask's rectangles are in the parent's coordinates, hence the transform from above. A
        // node's own mask replaces the inherited one.
        var state = new DrawState(
            node.LocalMatrix * above.Transform, above.Opacity * node.Opacity, node.Sorting ?? above.Sorting, above.Clip,
            node.Mask is { } mask ? list.Keep(mask, above.Transform) : above.Mask);
        foreach (var component in node.ComponentList)
        {
            if (component is Drawable { IsRunning: true } drawable)
            {
                list.State = state;
                drawable.DrawWithEffects(list);
            }
        }
        // Narrowed after the node's own drawables have run, so only its children are cut.
        if (node.ClipsChildren)
            state.Clip = state.Clip.Intersect(node.Rect.Transformed(state.Transform));
        foreach (var child in node.ChildList)
            Draw(child, state, list);
    }
}
