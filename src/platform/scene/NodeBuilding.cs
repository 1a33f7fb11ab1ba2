namespace Quillorant.Platform;

/// <summary>Points of a rectangle, as anchors.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Chainable setters, so that a template or a page reads as one expression.</summary>
public static class NodeBuilding
{
    public static Node At(this Node node, float x, float y) => node.Do(n => n.LocalPosition = new(x, y));

    /// <summary>Places the node's pivot at an offset from a point of its parent's rectangle.</summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y) =>
        node.Do(n => n.AnchorMin = n.AnchorMax = anchor).At(x, y);

    public static Node Sized(this Node node, float width, float height) => node.Do(n => n.SizeDelta = new(width, height));

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>Fills the parent, less a margin all round.</summary>
    public static Node Stretched(this Node node, float margin = 0) => node.Stretched(margin, margin, margin, margin);

    public static Node Stretched(this Node node, float left, float top, float right, float bottom)
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        (node.OffsetMin, node.OffsetMax) = (new(left, bottom), new(-right, -top));
        return node;
    }

    public static Node Scaled(this Node node, float scale) => node.Do(n => n.Scale = new(scale));

    public static Node Turned(this Node node, float degrees) => node.Do(n => n.Rotation = degrees);

    public static Node Faded(this Node node, float opacity) => node.Do(n => n.Opacity = opacity);

    public static Node Sorted(this Node node, SortingLayer layer, int order = 0) => node.Do(n => n.Sorting = new(layer, order));

    public static Node Named(this Node node, string name) => node.Do(n => n.Name = name);

    public static Node Hidden(this Node node) => node.Do(n => n.IsActive = false);

    /// <summary>Hands the node out from the middle of an expression, for a component that refers to it.</summary>
    public static Node As(this Node node, out Node kept) => kept = node;

    /// <summary>Hands one of the node's components out from the middle of an expression.</summary>
    public static Node As<T>(this Node node, out T component) where T : Component
    {
        component = node.Get<T>();
        return node;
    }

    public static Node Do(this Node node, Action<Node> change)
    {
        change(node);
        return node;
    }
}
