using System.Globalization;

namespace Quillorant.Sound;

/// <summary>A written note; its start and length count steps.</summary>
readonly record struct Note(string Name, double Start, double Length);

/// <summary>
/// A line such as <c>E5:2 G5 - C5+E5:4 | D5:8</c>. A note lasts one step unless a colon gives its length,
/// a dash rests, a plus joins notes that sound together and a stroke ends a bar.
/// </summary>
sealed record Phrase(IReadOnlyList<Note> Notes, double Length)
{
    /// <summary>Reads a line. Given the steps in a bar, it refuses any bar that does not add up.</summary>
    public static Phrase Parse(string text, int? barSteps = null)
    {
        List<Note> notes = [];
        var step = 0.0;
        foreach (var bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var barStart = step;
            foreach (var fields in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
            {
                var length = fields is [_, var written] ? double.Parse(written, CultureInfo.InvariantCulture) : 1;
                notes.AddRange(fields[0].Split('+').Where(name => name != "-").Select(name => new Note(name, step, length)));
                step += length;
            }

            if (barSteps is not null && step - barStart != barSteps)
            {
                throw new FormatException($"The bar '{bar}' does not last {barSteps} steps.");
            }
        }

        return new(notes, step);
    }
}
