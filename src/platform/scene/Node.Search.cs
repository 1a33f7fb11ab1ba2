namespace Quillorant.Platform;

public sealed partial class Node
{
    /// <summary>The first component of a kind on this node, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The component of a kind that this node is known to carry.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every component of a kind on this node and under it, in tree order, inactive nodes included.</summary>
    public List<T> FindAllBelow<T>() where T : class
    {
        List<T> found = [];
        Collect(found, activeOnly: false);
        return found;
    }

    /// <summary>The descendant at a path of names such as "Frame/Title", or null.</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        }
        return null;
    }

    public Node Child(string path) => FindChild(path) ?? throw new InvalidOperationException($"{this} has no child {path}.");

    /// <summary>Offers a message to the node's components, and tells whether one of them knew it.</summary>
    public bool Send(string message, object? argument = null)
    {
        bool known = false;
        for (int i = 0; i < components.Count; i++)
            known |= components[i] is IReceiver receiver && receiver.Receive(message, argument);
        return known;
    }

    internal void Collect<T>(List<T> found, bool activeOnly) where T : class
    {
        if (activeOnly && !IsActiveInScene)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found, activeOnly);
    }

    internal Node? FindActive(string wanted)
    {
        if (!IsActiveInScene)
            return null;
        if (Name == wanted)
            return this;
        foreach (var child in children)
        {
            if (child.FindActive(wanted) is { } found)
                return found;
        }
        return null;
    }
}
