/*
 * Builds a twenty-bar lullaby as one fluent chain that yields a Score. The static players are
 * shared by three sections of eight, eight and four bars. Each Section call sets the chord row,
 * and the voice calls after it belong to that section until the next one opens.
 */
namespace Quillorant.Sound;

/// <summary>The twilight garden: a slow lullaby in the relative minor, with fireflies in the music box.</summary>
static class Moonlit
{
    static readonly Player MusicBox = new(Instruments.MusicBox, 0.7, Pan: 0.15);
    /// <summary>
    /// Rests for three bars of four in the opening, then for one bar of two, and is absent from the
    /// last section.
    /// </summary>
    static readonly Player Fireflies = new(Instruments.Chime, 0.16, Pan: 0.7, Octave: 2);
    /// <summary>
    /// Leads the middle section; the closing one uses a copy with Gain 0.3 beneath the music box,
    /// leaving this field unchanged.
    /// </summary>
    static readonly Player Flute = new(Instruments.Flute, 0.58, Pan: -0.2);
    static readonly Player Harp = new(Instruments.Harp, 0.34, Pan: -0.45);
    static readonly Player Pad = new(Instruments.Pad, 0.18);
    static readonly Player Bass = new(Instruments.Bass, 0.42);
    static readonly Player Drum = new(Percussion.Drum, 0.16);
    static readonly Player Crickets = new(Percussion.Shaker, 0.07, pan: 0.55);

    /// <summary>
    /// Durations count steps, and a bare note lasts one, so each bar must total 8: "E5:2 A5 B5 C6:3
    /// B5" is 2+1+1+3+1. Fractions count too: "-:6 x:0.5 x:1.5".
    /// </summary>
    public static Score Compose() => new Score(nameof(Moonlit), barSteps: 8, beatSteps: 2, stepSeconds: 0.35, roomSeconds: 2.8)
        .Section("Am | F | C | G | Am | F | Dm7,Em | Am")
        .Melody(MusicBox, """
            E5:2 A5 B5 C6:3 B5 | A5:3 G5 A5:2 C5:2 | E5:2 G5 A5 G5:3 E5 | D5:6 -:2 |
            E5:2 A5 B5 C6:2 E6:2 | D6:3 C6 A5:2 G5 A5 | F5:2 A5:2 G5:2 B5:2 | A5:6 -:2
            """)
        .Pattern(Harp, "1 2 3 4:2 3 2:2")
        .Pattern(Fireflies, "-:8 | -:8 | -:8 | -:4 4 3 2:2")
        .Pattern(Bass, "b:4 b:4")
        .Sustain(Pad)
        .Beat(Crickets, "-:6 x:0.5 x:1.5")

        .Section("F | G | Em | Am | Dm7 | G | C,F | Esus,Em")
        .Melody(Flute, """
            C5:2 F5:2 A5:3 G5 | G5:3 D5 B4:2 D5:2 | B4:2 E5:2 G5:3 F5 | E5:6 - E5 |
            F5:2 A5:2 C6:3 A5 | B5:3 A5 G5:2 F5:2 | E5:2 G5:2 A5:2 F5:2 | E5:7 -
            """)
        .Pattern(Harp, "1 3 2 4 3 5 4 2")
        .Pattern(Fireflies, "-:8 | -:5 2 3 4")
        .Pattern(Bass, "b:3 f b:4")
        .Sustain(Pad)
        .Beat(Drum, "x:3 x:5")
        .Beat(Crickets, "-:2 x:0.5 x:3.5 x:0.5 x:1.5")

        .Section("Am | F | Dm7,Em | Am")
        .Melody(MusicBox, "E5 A5 B5 C6 E6:2 C6 B5 | A5 C6 D6 C6 A5:2 G5 A5 | F5 A5 D6 A5 G5 E5 B5:2 | A5:6 -:2")
        .Melody(Flute with { Gain = 0.3 }, "C5:6 E5:2 | F5:4 C5:4 | D5:4 B4:4 | C5:6 -:2")
        .Pattern(Harp, "1 2 3 4:2 3 2:2")
        .Pattern(Bass, "b:4 b:4")
        .Sustain(Pad)
        .Beat(Crickets, "-:6 x:0.5 x:1.5");
}
