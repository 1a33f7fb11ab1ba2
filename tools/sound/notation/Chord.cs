namespace Quillorant.Sound;

/// <summary>A chord such as "C", "Am7" or "G/B". Its letters count semitones from C.</summary>
sealed record Chord(int Root, int Bass, int[] Intervals)
{
    const int LowestBass = 40;
    const int LowestVoice = 55;

    public static Chord Parse(string symbol)
    {
        var halves = symbol.Split('/');
        int[] intervals = halves[0][1..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 10],
            "m7" => [0, 3, 7, 10],
            "6" => [0, 4, 7, 9],
            "sus" => [0, 5, 7],
            _ => throw new FormatException($"'{symbol}' is not a chord."),
        };
        return new(Pitch.OfLetter(symbol[0]), Pitch.OfLetter(halves[^1][0]), intervals);
    }

    /// <summary>
    /// The pitch for a pattern's note: "b" is the bass, "f" the fifth in the bass's range, and a digit counts the
    /// chord's notes upwards from G3. That fixed floor keeps the voices close from one chord to the next.
    /// </summary>
    public int PitchOf(string name) => name switch
    {
        "b" => Upwards(LowestBass, [Bass]).First(),
        "f" => Upwards(LowestBass, [Root + 7]).First(),
        [>= '1' and <= '9' and var digit] =>
            Upwards(LowestVoice, [.. Intervals.Select(interval => Root + interval)]).ElementAt(digit - '1'),
        _ => throw new FormatException($"'{name}' is not a note of a chord."),
    };

    static IEnumerable<int> Upwards(int floor, int[] letters) =>
        Enumerable.Range(floor, 48).Where(pitch => letters.Any(letter => (pitch - letter) % 12 == 0));
}
