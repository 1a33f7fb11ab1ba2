namespace Quillorant.Platform;

/// <summary>
/// An object of the scene: a named place in a tree that carries components. A new node is a draft, and nothing on it
/// runs until it is spawned or added to a node that is already in the scene.
/// </summary>
public sealed partial class Node(string name) : IMortal
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isActive = true;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsGone { get; private set; }

    /// <summary>Whether the node is in the scene and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            RefreshActivity();
        }
    }

    internal Stage? Stage { get; private set; }
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>Puts a draft into the scene, as a root. Its components are created and enabled before this returns.</summary>
    public Node Spawn()
    {
        Stage.Current.Load(this);
        return this;
    }

    /// <summary>Attaches components. On a node in the scene they are created and enabled at once.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            component.Node = this;
            components.Add(component);
        }
        if (Stage != null)
            Component.BringToLife(added);
        return this;
    }

    /// <summary>Appends children, keeping their local positions. Drafts enter the scene if this node is in it.</summary>
    public Node Add(params ReadOnlySpan<Node> added)
    {
        foreach (var child in added)
        {
            child.Detach();
            child.Parent = this;
            children.Add(child);
            if (child.Stage != null)
                child.RefreshActivity();
            else
                Stage?.Enter(child);
        }
        return this;
    }

    /// <summary>Moves the node under another parent without moving it in the world.</summary>
    public void Reparent(Node parent)
    {
        var position = Position;
        parent.Add(this);
        Position = position;
    }

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children.Remove(this) == true)
                Parent.children.Insert(value, this);
        }
    }

    public void SetChildrenActive(bool active)
    {
        for (int i = 0; i < children.Count; i++)
            children[i].IsActive = active;
    }

    /// <summary>Removes the node and all under it at the end of the step.</summary>
    public void Destroy()
    {
        if (!IsGone)
            Stage?.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (IsGone)
            return;
        IsActive = false;
        Bury();
        Detach();
    }

    internal void Enter(Stage stage, List<Component> entered)
    {
        Stage = stage;
        IsActiveInScene = isActive && Parent?.IsActiveInScene != false;
        entered.AddRange(components);
        foreach (var child in children)
            child.Enter(stage, entered);
    }

    void Detach()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Stage?.Roots.Remove(this);
        Parent = null;
    }

    void Bury()
    {
        IsGone = true;
        foreach (var component in components.ToArray())
            component.Bury();
        foreach (var child in children.ToArray())
            child.Bury();
    }

    // The whole branch has its new state before any component hears of it.
    void RefreshActivity()
    {
        if (Stage != null && MarkActivity())
            SyncComponents();
    }

    bool MarkActivity()
    {
        bool active = isActive && !IsGone && Parent?.IsActiveInScene != false;
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    void SyncComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Sync();
        for (int i = 0; i < children.Count; i++)
            children[i].SyncComponents();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
