using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillorant;

/// <summary>Reads and writes the server's records. A null where a text, a list or a record belongs counts as absent.</summary>
public static partial class ServerJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UniversalTime(), new FiniteNumber() },
        TypeInfoResolver = Records.Default.WithAddedModifier(IgnoreNulls),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize(text, InfoOf<T>());
            problem = record == null ? "The document is null." : "";
        }
        catch (JsonException mistake)
        {
            (record, problem) = (null, mistake.Message);
        }
        return record != null;
    }

    /// <summary>The record in a stored text; null if there is none, or if it can't be read.</summary>
    internal static T? ReadStored<T>(StoredText stored) where T : class
    {
        if (stored.Value == "")
            return null;
        if (!TryRead(stored.Value, out T? record, out string problem))
            Log.Warning($"The stored {stored.Key} is unreadable and counts as absent: {problem}");
        return record;
    }

    static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            var set = property.Set!;
            property.Set = (record, value) =>
            {
                while (value is IList list && list.Contains(null))
                    list.Remove(null);
                if (value != null)
                    set(record, value);
            };
        }
    }

    sealed class UniversalTime : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDateTime() is { Kind: DateTimeKind.Unspecified } plain
                ? DateTime.SpecifyKind(plain, DateTimeKind.Utc)
                : reader.GetDateTimeOffset().UtcDateTime;

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(DateTime.SpecifyKind(value, DateTimeKind.Utc));
    }

    // 1e999 reads as infinity, and a record that holds it could never be written again.
    sealed class FiniteNumber : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            double.IsFinite(reader.GetDouble()) ? reader.GetDouble() : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(RootJsonResponse))]
    [JsonSerializable(typeof(JsonAppInfoServer))]
    [JsonSerializable(typeof(LevelsDataFromServer))]
    [JsonSerializable(typeof(PurchasedBoostersList))]
    partial class Records : JsonSerializerContext;
}
