/*
 * Sets out the players and the written parts of a looping tune in four sections. Compose returns a
 * new Score, whose Master renders it. The order of the chain matters: Section fixes the chords and
 * the starting point for the parts called after it, until the next Section. The 28 bars of 8 steps
 * at 0.26 seconds make a loop of 58.24 seconds.
 */
namespace Quillorant.Sound;

/// <summary>The spring meadow: a marimba skips along, a flute answers, and both stop for breath.</summary>
static class Field
{
    /// <summary>
    /// Players are immutable records, so a section that wants another gain or pan takes a copy
    /// through "with" and leaves the shared one as it was.
    /// </summary>
    static readonly Player Marimba = new(Instruments.Marimba, 0.95, Pan: 0.1);
    static readonly Player Flute = new(Instruments.Flute, 0.62, Pan: -0.2);
    static readonly Player MusicBox = new(Instruments.MusicBox, 0.28, Pan: 0.5);
    static readonly Player Strings = new(Instruments.Pizzicato, 0.3, Pan: -0.5);
    static readonly Player Pad = new(Instruments.Pad, 0.14);
    static readonly Player Bass = new(Instruments.Bass, 0.44);
    /// <summary>
    /// A drum is a finished Tone, so this picks Player's second constructor, with its small "pan";
    /// the pitch that Beat passes has no effect on it.
    /// </summary>
    static readonly Player Drum = new(Percussion.Drum, 0.22);
    static readonly Player Shaker = new(Percussion.Shaker, 0.11, pan: 0.45);
    static readonly Player Woodblock = new(Percussion.Woodblock, 0.13, pan: -0.35);

    /// <summary>
    /// A figure repeats until its section is full, and Score throws if it does not fit a whole
    /// number of times: the two-bar bass figure is 16 steps and goes four times into 64. The swing
    /// puts odd steps 0.18 of a step late, about 0.047 seconds. Adding or moving a part also
    /// changes the slight unevenness of the notes after it, which depends on how many were played
    /// before.
    /// </summary>
    public static Score Compose() => new Score(
            nameof(Field), barSteps: 8, beatSteps: 2, stepSeconds: 0.26, roomSeconds: 1.4, swing: 0.18)
        .Section("C | Am | F | G | C | Am | Dm,G | C")
        .Melody(Marimba, """
            G4 C5 E5 G5:2 E5 D5 E5 | C5:2 A4 C5:3 -:2 | A4 C5 F5 A5:2 G5 F5 E5 | D5:2 G5 D5:3 -:2 |
            G4 C5 E5 G5:2 E5 G5 A5 | C6:2 A5 E5:3 D5 E5 | F5 A5 F5 D5 G5:2 D5 E5 | C5:4 -:4
            """)
        .Melody(MusicBox, "-:8 | -:5 E6 C6 A5 | -:8 | -:5 D6 B5 G5 | -:8 | -:8 | -:8 | -:4 E5 G5 C6:2")
        .Pattern(Strings, "-:2 1+2+3:2 -:2 1+2+3:2")
        .Pattern(Bass, "b:3 - f:2 -:2 | b:3 - b:2 - f")
        .Sustain(Pad with { Gain = 0.09 })
        .Beat(Shaker, "x:2 x x x:2 x x")

        .Section("F | G | Em | Am | Dm7 | Em | F | G")
        .Melody(Flute, """
            A5:3 G5 F5:2 C5:2 | D5:3 E5 D5:2 B4 D5 | G5:3 F5 E5:2 B4:2 | C5:3 D5 E5:3 - |
            F5:2 E5 F5 A5:3 F5 | G5:2 E5 G5 B5:3 G5 | C6:3 A5 F5 G5 A5:2 | G5:6 -:2
            """)
        .Pattern(Marimba with { Gain = 0.36, Pan = 0.45 }, "1 3 2 4 - 3 2 3")
        .Pattern(Bass, "b:3 b f:3 -")
        .Sustain(Pad)
        .Beat(Drum, "x:4 x:4")
        .Beat(Shaker, "x x x x x x x x")

        .Section("C | Am | F | G | C/E | F | Dm,G | C")
        .Melody(Marimba, """
            G4 C5 E5 E5+G5:2 E5 D5 E5 | C5 E5 A4 C5:2 E5 D5 C5 | A4 C5 F5 F5+A5:2 G5 F5 E5 | D5 B4 G5 D5:2 G5 A5 B5 |
            E5+C6:2 G5 E5:2 G5 C6 D6 | F5+C6:2 A5 F5:2 A5 G5 E5 | F5 A5 F5 D5 G5 B5 D6 B5 | E5+C6:4 -:4
            """)
        .Melody(Flute with { Gain = 0.26 }, "G4:8 | A4:6 G4:2 | A4:8 | B4:6 -:2 | C5:8 | C5:4 A4:4 | A4:4 B4:4 | C5:6 -:2")
        .Pattern(Strings, "-:2 1+2+3 1+2+3 -:2 1+2+3:2")
        .Pattern(Bass, "b:3 - f:2 -:2 | b:3 - b:2 - f")
        .Beat(Drum, "x:4 x:4")
        .Beat(Shaker, "x:2 x x x:2 x x")
        .Beat(Woodblock, "-:2 x:4 x:2 | -:2 x:3 x:2 x")

        .Section("Am | F | Dm7 | Gsus,G")
        .Melody(MusicBox with { Gain = 0.55, Pan = 0.2 },
            "E5 A5 C6 E6:3 C6:2 | F5 A5 C6 D6:2 C6 A5:2 | F5 A5 C6 A5:3 F5:2 | G5:4 D5:2 B4:2")
        .Pattern(Strings, "1:2 3:2 2:2 3:2")
        .Pattern(Bass, "b:7 -")
        .Sustain(Pad)
        .Beat(Shaker, "-:2 x:4 x:2");
}
