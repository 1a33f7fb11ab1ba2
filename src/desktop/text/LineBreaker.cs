namespace Quillorant.Desktop;

/// <summary>Breaks paragraphs between words. Each word is measured once, however many widths are tried.</summary>
sealed class LineBreaker
{
    readonly (string Text, float Width)[][] paragraphs;
    readonly float space;

    public LineBreaker(IEnumerable<string> paragraphs, Func<string, float> measure)
    {
        this.paragraphs = [.. paragraphs.Select(text => text.Split(' ').Select(word => (word, measure(word))).ToArray())];
        space = measure(" ");
        WidestWord = this.paragraphs.Max(words => words.Max(word => word.Width));
    }

    public float WidestWord { get; }

    public int Count(float width) => Break(width).Count;

    public List<string> Break(float width) => [.. paragraphs.SelectMany(words => Break(words, width))];

    /// <summary>
    /// As many lines as <see cref="Break(float)"/> makes, but of like lengths, with no lone word left at the end.
    /// </summary>
    public List<string> BreakEvenly(float width) => [.. paragraphs.SelectMany(words =>
    {
        var best = Break(words, width);
        for (float narrower = width * 0.95f; best.Count > 1 && narrower > WidestWord; narrower *= 0.95f)
        {
            var tried = Break(words, narrower);
            if (tried.Count > best.Count)
                break;
            best = tried;
        }
        return best;
    })];

    List<string> Break((string Text, float Width)[] words, float width)
    {
        List<string> lines = [];
        float used = 0;
        foreach (var word in words)
        {
            used += space + word.Width;
            if (lines.Count > 0 && used <= width)
            {
                lines[^1] += " " + word.Text;
                continue;
            }
            lines.Add(word.Text);
            used = word.Width;
        }
        return lines;
    }
}
