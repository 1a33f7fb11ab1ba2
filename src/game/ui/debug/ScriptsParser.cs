using System.Text.RegularExpressions;

namespace Todo;

/// <summary>Finds the line comments of a source file that begin with one of some tags.</summary>
public sealed class ScriptsParser(string filePath, string[] tags)
{
    readonly string _text = File.Exists(filePath) ? File.ReadAllText(filePath) : "";

    /// <returns>Null if there is no such file.</returns>
    public TodoEntry[]? Parse() => File.Exists(filePath) ? [.. tags.SelectMany(EntriesTagged)] : null;

    public int IndexToLine(int index) => 1 + _text.AsSpan(0, index).Count('\n');

    IEnumerable<TodoEntry> EntriesTagged(string tag) =>
        Regex.Matches(_text, $@"(?<=\W|^)//(\s?{Regex.Escape(tag)})(.*)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)
            .Select(match => new TodoEntry(match.Groups[2].Value, "", tag, filePath, IndexToLine(match.Index)));
}

public sealed record TodoEntry(string? Text, string? Note, string? Tag, string? File, int Line)
{
    /// <summary>The file from the data folder's own name on, and the line; a path too short for that is shown whole.</summary>
    public string PathToShow { get; } = $"{Shortened(File ?? "").Replace('\\', '/')}({Line})";

    public override int GetHashCode() =>
        unchecked((((HashOf(Text) * 397 ^ HashOf(Note)) * 397 ^ HashOf(Tag)) * 397 ^ HashOf(File)) * 397 ^ Line);

    static int HashOf(string? text) => text?.GetHashCode() ?? 0;

    static string Shortened(string path)
    {
        int cut = Services.Device.DataPath.Length - "Assets".Length;
        return cut > 0 && cut < path.Length ? path[cut..] : path;
    }
}
