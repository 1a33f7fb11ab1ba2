using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillorant.Playtest;

// The entries of every collection that the statics and the lasting components hold, however deep, by where they are.
sealed partial class Census
{
    const int Deepest = 10;

    static readonly Assembly[] Ours = [typeof(Stage).Assembly, typeof(SessionAssistant).Assembly];

    static readonly Dictionary<Type, FieldInfo[]> FieldsOf = [];
    static readonly Dictionary<Type, bool> HoldsReferences = [];

    /// <summary>One walk of a census: an object reached twice is counted where it was first met.</summary>
    sealed class Hoards
    {
        public const string Entries = "entries of ";

        // The board's cells stay listed until the next level puts its own in their place.
        static readonly string[] Replaced = ["Slot.all"];

        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public Dictionary<string, int> Counts { get; } = [];

        /// <summary>The keys of each store of preferences met, by the kind of its entries.</summary>
        public Dictionary<string, string[]> PreferenceKeys { get; } = [];

        /// <summary>The audio sources met, by where.</summary>
        public Dictionary<IAudioSource, string> Held { get; } = new(ReferenceEqualityComparer.Instance);

        public void Statics()
        {
            // The plan that the board is built from is as large as its level, and the next level brings its own.
            if (FieldAssistant.main?.field is { } plan)
                seen.UnionWith([plan.slots, plan.wall_horizontal, plan.wall_vertical]);
            foreach (var field in Census.Statics)
                Walk(field.GetValue(null), $"{field.DeclaringType!.Name}.{NameOf(field)}", 0);
        }

        public void Visit(Component holder, string path)
        {
            foreach (var field in AllFields(holder.GetType()))
                Walk(field.GetValue(holder), $"{path}.{NameOf(field)}", 0);
        }

        void Walk(object? value, string path, int depth)
        {
            // Nodes and components are counted in the tree. The library's own objects are no concern of the game's,
            // but its collections are; and the fakes at the platform's edge aren't the game.
            var type = value?.GetType();
            if (value is null or string or Delegate or Node or Component || depth > Deepest || !IsWorthAVisit(type!)
                || !seen.Add(value))
            {
                return;
            }
            if (value is IAudioSource source)
            {
                Held[source] = path;
                return;
            }
            if (value is Preferences store)
                PreferenceKeys[$"{Entries}{path}.values"] = [.. Read<OrderedDictionary<string, object>>(store, "values").Keys];
            bool isOurs = Array.IndexOf(Ours, type!.Assembly) >= 0;
            if (value is not IEnumerable items || !IsCollection(type) || !(isOurs || IsLibrary(type)))
            {
                if (isOurs || (type.IsValueType && IsLibrary(type)))
                {
                    foreach (var field in AllFields(type))
                        Walk(field.GetValue(value), $"{path}.{NameOf(field)}", depth + 1);
                }
                return;
            }
            if (Replaced.Contains(path))
                return;
            string entries = Entries + path, gone = $"leftover {entries}";
            Counts[entries] = Counts.GetValueOrDefault(entries);
            foreach (object? item in value is IDictionary map ? map.Values : items)
            {
                Counts[entries]++;
                if (item is IMortal { IsGone: true })
                    Counts[gone] = Counts.GetValueOrDefault(gone) + 1;
                Walk(item, path + "[]", depth + 1);
            }
        }
    }

    static bool IsLibrary(Type type) => type.Assembly.GetName().Name!.StartsWith("System.", StringComparison.Ordinal);

    static bool IsCollection(Type type) => type.IsArray || typeof(ICollection).IsAssignableFrom(type)
        || type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>));

    /// <summary>Numbers, and structures of nothing but numbers, can hold no collection.</summary>
    static bool IsWorthAVisit(Type type)
    {
        if (!type.IsValueType)
            return true;
        if (type.IsPrimitive || type.IsEnum || type.Namespace == typeof(Vector2).Namespace)
            return false;
        if (!HoldsReferences.TryGetValue(type, out bool holds))
            HoldsReferences[type] = holds = AllFields(type).Any(field => IsWorthAVisit(field.FieldType));
        return holds;
    }

    static FieldInfo[] AllFields(Type type)
    {
        if (!FieldsOf.TryGetValue(type, out var fields))
        {
            var own = type.GetFields(Own | BindingFlags.Instance).Where(field => !field.FieldType.IsPointer);
            FieldsOf[type] = fields = [.. own, .. type.BaseType is { } parent ? AllFields(parent) : []];
        }
        return fields;
    }

    static string NameOf(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.Split('<', '>') is [_, var name, ..] ? name : field.Name;
}
