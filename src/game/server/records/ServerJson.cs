using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillorant;

/// <summary>Reads and writes the server's records. A null anywhere counts as absent, so its field keeps its default.</summary>
public static partial class ServerJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UniversalTime(), new FiniteNumber() },
        TypeInfoResolver = Records.Default,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize(WithoutNulls(text), InfoOf<T>());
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

    /// <summary>The document with every null member and list entry left out; a null at the top stays.</summary>
    static byte[] WithoutNulls(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        var copy = new ArrayBufferWriter<byte>(text.Length + 1); // It refuses a size of 0, and "" is unreadable like any other.
        using (var writer = new Utf8JsonWriter(copy, new() { Encoder = Options.Encoder, SkipValidation = true }))
        {
            string? name = null;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    name = TextOf(ref reader);
                    continue;
                }
                if (reader.TokenType != JsonTokenType.Null || reader.CurrentDepth == 0)
                {
                    if (name != null)
                        writer.WritePropertyName(name);
                    Copy(ref reader, writer);
                }
                name = null;
            }
        }
        return copy.WrittenSpan.ToArray();
    }

    static void Copy(ref Utf8JsonReader reader, Utf8JsonWriter writer)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: writer.WriteStartObject(); break;
            case JsonTokenType.EndObject: writer.WriteEndObject(); break;
            case JsonTokenType.StartArray: writer.WriteStartArray(); break;
            case JsonTokenType.EndArray: writer.WriteEndArray(); break;
            case JsonTokenType.String: writer.WriteStringValue(TextOf(ref reader)); break;

            // As written, so that a number too large for its field is still refused when the record is read.
            case JsonTokenType.Number: writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true); break;
            case JsonTokenType.True or JsonTokenType.False: writer.WriteBooleanValue(reader.GetBoolean()); break;
            default: writer.WriteNullValue(); break;
        }
    }

    /// <summary>
    /// The text of a string or a name. The reader refuses a lone surrogate such as "\ud800" with an error of another kind,
    /// which the serializer would have turned into this one.
    /// </summary>
    static string TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException mistake)
        {
            throw new JsonException(mistake.Message, mistake);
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
