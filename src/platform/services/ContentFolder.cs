using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillorant.Platform;

/// <summary>A mistake in a content file. The message names the file and the line.</summary>
public sealed class ContentException(string path, long line, string problem) : Exception($"content/{path}({line}): {problem}");

/// <summary>The files that ship with the game. Paths are relative to the folder and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    public string FullPath(string path) => Path.Combine(root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The paths of the files in a folder, sorted by name; none if there is no such folder.</summary>
    public string[] List(string folder)
    {
        if (!Directory.Exists(FullPath(folder)))
            return [];
        string[] paths = Array.ConvertAll(Directory.GetFiles(FullPath(folder)), file => $"{folder}/{Path.GetFileName(file)}");
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }

    public T ReadJson<T>(string path, JsonTypeInfo<T> type) =>
        ParseJson(path, text => JsonSerializer.Deserialize(text, type) ?? throw new JsonException("The file holds nothing."));

    public JsonDocument ReadJson(string path) => ParseJson(path, text => JsonDocument.Parse(text));

    internal string ReadStart(string path, int length)
    {
        using var reader = new StreamReader(FullPath(path));
        char[] start = new char[length];
        return new string(start, 0, reader.ReadBlock(start));
    }

    T ParseJson<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(ReadText(path));
        }
        catch (JsonException mistake)
        {
            throw new ContentException(path, (mistake.LineNumber ?? 0) + 1, mistake.Message.Split(" LineNumber:")[0]);
        }
    }
}
