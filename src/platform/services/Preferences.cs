using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillorant.Platform;

/// <summary>Values by key, kept in memory and written to a readable JSON file by <see cref="Save"/>.</summary>
public sealed class Preferences
{
    static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly SafeFile file;
    OrderedDictionary<string, object> values = [];
    bool hasChanged;

    public Preferences(IDisk disk, string fileName, ILog log)
    {
        file = new SafeFile(disk, fileName, log);
        file.Load(TryRead);

        // One more damage would lose what the spare alone holds, however long the run goes without a change.
        hasChanged = file.IsFromSpare;
        Save();
    }

    /// <summary>Why the last save failed, or None if it went through. Until one does, the changes are kept here.</summary>
    public SaveTrouble Trouble => file.Trouble;

    /// <summary>Whether every copy of the file was damaged, so that the game began without what they held.</summary>
    public bool StartedAfresh => file.StartedAfresh;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int absent = 0) => values.GetValueOrDefault(key) is double number ? (int)number : absent;

    public float GetFloat(string key, float absent = 0) => (float)GetDouble(key, absent);

    public double GetDouble(string key, double absent = 0) => values.GetValueOrDefault(key) is double number ? number : absent;

    public bool GetBool(string key, bool absent = false) => values.GetValueOrDefault(key) is bool flag ? flag : absent;

    public string GetString(string key, string absent = "") => values.GetValueOrDefault(key) as string ?? absent;

    public void SetInt(string key, int value) => SetDouble(key, value);

    public void SetFloat(string key, float value) => SetDouble(key, Math.Round(value, 7));

    // JSON has no way to write the others.
    public void SetDouble(string key, double value) => Set(key, double.IsFinite(value) ? value : 0.0);

    public void SetBool(string key, bool value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => hasChanged |= values.Remove(key);

    public void DeleteAll() => (values, hasChanged) = ([], true);

    /// <summary>If the disk refuses, that is logged, the last save stays, and the next call tries again.</summary>
    public void Save()
    {
        if (hasChanged)
            hasChanged = !file.Save(ToJson());
    }

    void Set(string key, object value)
    {
        hasChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    byte[] ToJson()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, Readable))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case double number: json.WriteNumber(key, number); break;
                    case bool flag: json.WriteBoolean(key, flag); break;
                    default: json.WriteString(key, (string)value); break;
                }
            }
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    int? TryRead(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            OrderedDictionary<string, object> read = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ValueOf(entry.Value) is { } value)
                    read[entry.Name] = value;
            }
            values = read;
            return read.Count;
        }
        catch (Exception mistake) when (mistake is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when double.IsFinite(element.GetDouble()) => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.String => element.GetString(),
        _ => null,
    };
}
