/*
 * Turns dates and tables of counts into text that doesn't depend on the device's culture, and
 * back. Reading doesn't fail on damaged text: a bad date becomes the caller's default and a bad
 * table entry is left out.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>The text forms of a profile's dates and tables. A damaged piece is skipped and logged.</summary>
static class ProfileText
{
    const long UtcBit = 1L << 62;
    /// <summary>
    /// The sign bit, so local dates are written as negative numbers.
    /// </summary>
    const long LocalBit = long.MinValue;
    /// <summary>
    /// The low 62 bits, which have room for DateTime.MaxValue.
    /// </summary>
    const long TickBits = UtcBit - 1;

    /// <summary>The ticks with the kind in the top two bits. A local time is kept as its instant, as zones change.</summary>
    public static string Write(DateTime date) => (date.Kind switch
    {
        DateTimeKind.Utc => date.Ticks | UtcBit,
        DateTimeKind.Local => Services.Clock.ToUniversal(date).Ticks | LocalBit,
        _ => date.Ticks,
    }).ToString(CultureInfo.InvariantCulture);

    public static DateTime ReadDate(string text, DateTime absent = default)
    {
        if (text == "")
            return absent;
        // The range check keeps the DateTime constructor from throwing.
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out long number) || (number & TickBits) > DateTime.MaxValue.Ticks)
        {
            Skip(text);
            return absent;
        }
        // For a local date this holds universal ticks until ToLocal converts them.
        var date = new DateTime(number & TickBits, (number & UtcBit) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
        return (number & LocalBit) != 0 ? Services.Clock.ToLocal(date) : date;
    }

    /// <summary>"coin:120;live:5"</summary>
    public static string Write<TKey>(OrderedDictionary<TKey, int> table) where TKey : notnull =>
        string.Join(';', table.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}:{entry.Value}")));

    public static OrderedDictionary<TKey, int> ReadTable<TKey>(string text) where TKey : IParsable<TKey>
    {
        OrderedDictionary<TKey, int> table = [];
        foreach (string piece in text == "" ? [] : text.Split(';'))
        {
            // The first of two equal keys wins: "coin:5;coin:9" keeps 5 and logs the other. Parts
            // after a second colon are ignored.
            bool isKept = piece.Split(':') is [var keyText, var valueText, ..]
                && TKey.TryParse(keyText, CultureInfo.InvariantCulture, out var key)
                && int.TryParse(valueText, CultureInfo.InvariantCulture, out int value)
                && table.TryAdd(key, value);
            if (!isKept)
                Skip(piece);
        }
        return table;
    }

    static void Skip(string piece) => Log.Warning($"Skipped a damaged piece of the stored profile: \"{piece}\".");
}
