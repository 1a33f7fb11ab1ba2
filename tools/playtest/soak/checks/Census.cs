using System.Collections;
using System.Reflection;

namespace Quillorant.Playtest;

/// <summary>
/// Counts nodes, routines, subscriptions and the entries of every collection that lasts, with the player back on the map.
/// Much is made on first use, so a kind may appear late; but there must never be more nodes, routines or subscriptions of
/// it than when it was first seen. Collections may fill as the game goes on, but not from level to level without end.
/// The same goes for what the device holds for the game, and none of that may be left over once the game is at rest.
/// </summary>
sealed partial class Census
{
    const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// In seconds since the last request was sent. A request can be under way for minutes, with its retries, and an upload
    /// that finds another result to send when it is answered sends one more, which may be as slow.
    /// </summary>
    const int LongestErrand = 900;

    /// <summary>In errands: requests that keep coming for longer than this are a chain without end.</summary>
    const int LongestWait = 3;

    static readonly FieldInfo[] Statics = [.. new[] { typeof(Stage), typeof(SessionAssistant) }
        .SelectMany(type => type.Assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
        .SelectMany(type => type.GetFields(Own | BindingFlags.Static))];

    /// <summary>The caches and the log take a third more than at the first census, by the end of a long run.</summary>
    const int MostHeapGrowth = 2;

    static readonly Dictionary<Type, FieldInfo[]> Events = [];

    readonly Dictionary<string, int> usual = [];
    long firstHeap;

    public void Reset()
    {
        usual.Clear();
        firstHeap = 0;
        ForgetLevelStarts();
    }

    public void Take(TestGame game, Journal journal)
    {
        journal.Count("censuses");
        game.Run(0.5f);
        var counts = Count(game.Stage, game.Device);
        for (double start = Frame.RealTime; Surplus(counts) is { } surplus;)
        {
            double since = Math.Max(start, game.Device.Requests.LastSent ?? start);
            if (Frame.RealTime - since >= LongestErrand || Frame.RealTime - start >= LongestWait * LongestErrand)
                throw new Fault(surplus);
            game.Run(5);
            counts = Count(game.Stage, game.Device);
        }
        foreach (var (kind, count) in counts)
            usual.TryAdd(kind, count);
        // A worker plays one seed at a time, so after a full collection the heap holds this seed's game and little else.
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        firstHeap = firstHeap == 0 ? heap : firstHeap;
        if (heap > firstHeap * MostHeapGrowth)
            throw new Fault($"The heap grew from {firstHeap} bytes at the first census to {heap}.");
    }

    string? Surplus(Dictionary<string, int> counts) => counts
        .Where(entry => !entry.Key.StartsWith(Hoards.Entries))
        .Where(entry => entry.Value > (entry.Key.StartsWith("leftover") ? 0 : usual.GetValueOrDefault(entry.Key, int.MaxValue)))
        .Select(entry => $"There are {entry.Value} of {entry.Key}, and there were {usual.GetValueOrDefault(entry.Key)}.")
        .FirstOrDefault();

    static Dictionary<string, int> Count(Stage stage, TestDevice? device = null, Hoards? hoards = null)
    {
        hoards ??= new Hoards();
        hoards.Statics();
        var counts = new Dictionary<string, int>(Read<List<Node>>(stage, "<Roots>k__BackingField")
            .SelectMany(root => Branch(root, root.Name, hoards))
            .Concat(Read<List<Routine>>(stage, "routines").Where(routine => !routine.IsOver).Select(Describe))
            .Concat(Statics.SelectMany(field => Entries($"{field.DeclaringType!.Name}.{field.Name}", field.GetValue(null))))
            .CountBy(kind => kind));
        foreach (var (kind, count) in hoards.Counts)
            counts[kind] = count;
        foreach (string kind in device == null ? [] : HeldByTheDevice(stage, device, hoards))
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        return counts;
    }

    static IEnumerable<string> Branch(Node node, string path, Hoards hoards)
    {
        // The map's locations come and go with the view, and the log viewer's lines with the log.
        if (node.Find<MapLocation>() is { } location)
            return [LevelMap.main.locationsList.ContainsValue(location) ? $"location {location.number}" : "leftover location"];
        if (node.Find<LogViewer>() != null)
            return [];
        var components = Read<List<Component>>(node, "components");
        bool isOfALevel = components.Exists(component => component is Chip or Slot or Lightning or ScoreBubble or IBoosterLogic);
        components.ForEach(component => hoards.Visit(component, $"{component.GetType().Name} on {path}"));
        return components
            .SelectMany(component => EventsOf(component.GetType())
                .SelectMany(field => Entries($"{path}.{field.Name}", field.GetValue(component)))
                .Append($"{component.GetType().Name} on {path}"))
            .Append($"{(isOfALevel ? "leftover " : "")}node {path}")
            .Concat(node.Children.SelectMany(child => Branch(child, $"{path}/{child.Name}", hoards)));
    }

    static IEnumerable<string> Entries(string holder, object? value) => value switch
    {
        Delegate handlers => handlers.GetInvocationList().Select(handler =>
            $"{(handler.Target is IMortal { IsGone: true } ? "leftover " : "")}subscription of "
            + $"{handler.Method.DeclaringType!.Name}.{handler.Method.Name} "
            + $"{PlaceOf((handler.Target as Component)?.Node)} to {holder}"),
        _ => [],
    };

    static string Describe(Routine routine)
    {
        var outermost = Read<Stack<IEnumerator>?>(routine, "callers")?.LastOrDefault() ?? Read<IEnumerator>(routine, "current");
        return $"routine {outermost.GetType().Name} of {PlaceOf(Read<Component>(routine, "owner").Node)}";
    }

    /// <summary>Tells apart siblings of one name, which may each be shown for the first time in a different level.</summary>
    static string PlaceOf(Node? node) => node == null ? "" : $"{PlaceOf(node.Parent)}/{node.Name}[{node.SiblingIndex}]";

    static FieldInfo[] EventsOf(Type type)
    {
        if (!Events.TryGetValue(type, out var fields))
        {
            var own = type.GetFields(Own | BindingFlags.Instance).Where(field => field.FieldType.IsSubclassOf(typeof(Delegate)));
            Events[type] = fields = [.. own, .. type.BaseType is { } parent ? EventsOf(parent) : []];
        }
        return fields;
    }

    static T Read<T>(object holder, string field) =>
        (T)holder.GetType().GetField(field, Own | BindingFlags.Instance)!.GetValue(holder)!;
}
