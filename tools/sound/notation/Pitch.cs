namespace Quillorant.Sound;

/// <summary>Pitches as semitone numbers, 60 being middle C. There are no sharps or flats: all is in one key.</summary>
static class Pitch
{
    /// <summary>The semitones from C up to a letter.</summary>
    public static int OfLetter(char letter) => "C.D.EF.G.A.B".IndexOf(letter, StringComparison.Ordinal) is >= 0 and var semitones
        ? semitones
        : throw new FormatException($"'{letter}' is not a note.");

    /// <summary>Reads a letter and an octave, such as "C4".</summary>
    public static int Parse(string name) => name is [var letter, >= '0' and <= '9' and var octave]
        ? OfLetter(letter) + (12 * (octave - '0' + 1))
        : throw new FormatException($"'{name}' is not a note.");

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    public static double Hertz(string name) => Hertz(Parse(name));
}
