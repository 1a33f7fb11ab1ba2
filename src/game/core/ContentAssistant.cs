namespace Quillorant;

/// <summary>A recipe for a kind of object. Each call of <paramref name="Build"/> makes a new draft.</summary>
public sealed record Template(string Name, Func<Node> Build);

public sealed record ContentAssistantItem(Template item, string category);

/// <summary>Makes pieces, effects, tools and map buttons from templates, by name.</summary>
public sealed class ContentAssistant(List<ContentAssistantItem> items) : Component
{
    readonly Dictionary<string, Template> content = [];

    public static ContentAssistant main { get; private set; } = null!;

    public List<ContentAssistantItem> cItems { get; } = items;
    public Node? zObj { get; private set; }
    public Node stack { get; } = new("Stack");

    public void Initialize()
    {
        main = this;
        content.Clear();
        foreach (var (item, _) in cItems)
        {
            if (!content.TryAdd(item.Name, item))
                Log.Error($"Two templates are named \"{item.Name}\".");
        }
    }

    /// <summary>A new copy of the template, already in the scene; null if there is no such template.</summary>
    public Node? GetItem(string name) => content.GetValueOrDefault(name)?.Build().Named(name).Spawn();

    public T? GetItem<T>(string name) where T : class => GetItem(name)?.Find<T>();

    public Node GetItem(string name, Vector2 position)
    {
        var copy = GetItem(name) ?? throw new KeyNotFoundException($"There is no template named \"{name}\".");
        copy.Position = position;
        return zObj = copy;
    }

    public T GetItem<T>(string name, Vector2 position) where T : class => GetItem(name, position).Get<T>();

    protected override void OnCreate()
    {
        if (!main.IsAlive())
            Initialize();
        Node.Add(stack);
    }
}
