namespace Quillorant;

public static class UniqueIdRegistry
{
    public static Dictionary<string, int> Mapping { get; } = [];

    /// <summary>The first value given for an id stays.</summary>
    public static void Register(string id, int value) => Mapping.TryAdd(id, value);

    public static void Deregister(string id) => Mapping.Remove(id);

    /// <summary>Whether the id is taken by some other value.</summary>
    public static bool AlreadyExist(string id, int val) => Mapping.TryGetValue(id, out int held) && held != val;

    public static int GetInstanceId(string id) => Mapping.GetValueOrDefault(id, -1);
}
