using System.Globalization;

namespace Quillorant.Platform;

/// <summary>Text that is written again and again in the same place, so that a ticking clock makes no garbage.</summary>
public sealed class TextBuffer
{
    const int LongestNumber = 11;

    char[] letters = [];
    int length;

    /// <summary>Good until the next change.</summary>
    public ReadOnlySpan<char> Span => letters.AsSpan(0, length);

    public TextBuffer Clear()
    {
        length = 0;
        return this;
    }

    public TextBuffer Add(ReadOnlySpan<char> text)
    {
        text.CopyTo(Room(text.Length));
        length += text.Length;
        return this;
    }

    /// <summary>In plain digits, whatever the language.</summary>
    public TextBuffer Add(int number, string? format = null)
    {
        number.TryFormat(Room(LongestNumber), out int written, format, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>Two digits each, with colons between: "01:30".</summary>
    public TextBuffer AddClock(params ReadOnlySpan<int> parts)
    {
        for (int i = 0; i < parts.Length; i++)
            Add(i > 0 ? ":" : "").Add(parts[i], "D2");
        return this;
    }

    public override string ToString() => new(Span);

    Span<char> Room(int wanted)
    {
        if (length + wanted > letters.Length)
            Array.Resize(ref letters, 2 * (length + wanted));
        return letters.AsSpan(length);
    }
}
