using System.Globalization;
using System.Text.Json;

namespace Quillorant.Platform;

/// <summary>The game's texts by term. A language is a folder of JSON tables under "text", named by its two-letter code.</summary>
public sealed class Localisation
{
    const string Fallback = "en";

    readonly Dictionary<string, string> texts;

    public Localisation(ContentFolder content, CultureInfo wanted)
    {
        texts = ReadTable(content, Fallback);
        string code = wanted.TwoLetterISOLanguageName;
        var own = code == Fallback ? [] : ReadTable(content, code);
        foreach (var (term, text) in own)
            texts[term] = text;
        Language = own.Count > 0 ? code : Fallback;
        IsRightToLeft = own.Count > 0 && wanted.TextInfo.IsRightToLeft;
    }

    public string Language { get; }
    public bool IsRightToLeft { get; }

    public static Dictionary<string, string> ReadTable(ContentFolder content, string language)
    {
        Dictionary<string, string> table = [];
        foreach (string path in content.List($"text/{language}"))
        {
            using var document = content.ReadJson(path);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || !table.TryAdd(entry.Name, entry.Value.GetString()!))
                {
                    string problem = $"\"{entry.Name}\" must be a text, given once.";
                    throw new ContentException(path, LineOf(content, path, entry.Name), problem);
                }
            }
        }
        return table;
    }

    /// <summary>The text of a term. A term that no table holds is an error, and reads as empty.</summary>
    public string Translate(string term)
    {
        if (texts.TryGetValue(term, out string? text))
            return text;
        Log.Error($"There is no text for the term \"{term}\".");
        return "";
    }

    /// <summary>The text of a term with {0}, {1} and so on filled in. Numbers keep plain digits in every language.</summary>
    public string Translate(string term, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(term), values);

    static int LineOf(ContentFolder content, string path, string term) =>
        Array.FindLastIndex(content.ReadText(path).Split('\n'), line => line.Contains($"\"{term}\"")) + 1;
}
