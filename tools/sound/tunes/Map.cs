/*
 * Sets out a looping tune in four sections of eight bars, with 6 steps to a bar and 2 to a beat,
 * hence three beats. Compose chains the parts on to a new Score, where a part belongs to the
 * latest Section before it. With no swing given, the steps are even, and 192 of them at 0.27
 * seconds make a loop of 51.84 seconds.
 */
namespace Quillorant.Sound;

/// <summary>A music-box waltz for strolling along the garden path.</summary>
static class Map
{
    /// <summary>
    /// The fields share their names with the instruments, which is why those are written out in
    /// full as Instruments.MusicBox and the like.
    /// </summary>
    static readonly Player MusicBox = new(Instruments.MusicBox, 0.75, Pan: 0.15);
    static readonly Player Flute = new(Instruments.Flute, 0.72, Pan: -0.2);
    static readonly Player Harp = new(Instruments.Harp, 0.34, Pan: -0.45);
    static readonly Player Strings = new(Instruments.Pizzicato, 0.28, Pan: 0.45);
    static readonly Player Pad = new(Instruments.Pad, 0.16);
    static readonly Player Bass = new(Instruments.Bass, 0.45);
    static readonly Player Brush = new(Percussion.Brush, 0.07, pan: -0.3);
    static readonly Player Shaker = new(Percussion.Shaker, 0.1, pan: 0.5);

    /// <summary>
    /// A slash changes only the bass: over "C/E" the figure "b:4 f:2" plays E2 and then G2, the
    /// fifth of C. The three chords of "Gsus,G,G7" get 2 steps each, and a pattern looks up its
    /// chord note by note, so the harp follows them within the bar. Octave = 1 lifts a pattern
    /// after its chord note is found: "4" over G is G4 and sounds as G5.
    /// </summary>
    public static Score Compose() => new Score(nameof(Map), barSteps: 6, beatSteps: 2, stepSeconds: 0.27, roomSeconds: 1.9)
        .Section("C | Em | F | C | Dm | Am | F | G")
        .Melody(MusicBox, """
            E5:2 G5:2 C6:2 | B5:3 A5 G5:2 | A5:2 C6:2 A5 F5 | G5:4 E5:2 |
            F5:2 A5:2 D6:2 | C6:3 B5 A5:2 | A5 G5 F5:2 E5:2 | D5:4 -:2
            """)
        .Pattern(Harp, "-:2 1+2+3:2 2+3:2")
        .Pattern(Bass, "b:5 -")
        .Sustain(Pad with { Gain = 0.11 })

        .Section("C | Em | F | Am | Dm | G7 | C | C/E")
        .Melody(MusicBox, """
            E5:2 G5:2 C6:2 | B5:3 C6 D6 B5 | A5:2 C6:2 F6:2 | E6:4 C6:2 |
            D6:3 C6 A5 F5 | G5:2 B5:2 D6:2 | C6:6 | -:2 G5 E5 D5 C5
            """)
        .Melody(Flute with { Gain = 0.32 }, "G4:6 | G4:4 B4:2 | C5:6 | C5:4 E5:2 | F5:4 D5:2 | B4:4 F5:2 | E5:6 | -:6")
        .Pattern(Harp, "- 1 2 3 4 3")
        .Pattern(Bass, "b:5 - | b:4 f:2")
        .Beat(Brush, "-:2 x:2 x:2")

        .Section("F | G | Em | Am | Dm7 | C/E | F | Gsus,G,G7")
        .Melody(Flute, """
            A5:4 G5 F5 | G5:3 D5 G5:2 | G5:4 F5 E5 | E5:3 C5 E5:2 |
            F5:3 E5 D5 F5 | G5:3 E5 C5 E5 | A5:2 G5:2 A5:2 | C6:2 B5:3 -
            """)
        .Pattern(MusicBox with { Gain = 0.26, Octave = 1 }, "-:6 | -:3 4 5 6")
        .Pattern(Harp, "1 2 3 4 3 2")
        .Pattern(Bass, "b:4 f:2")
        .Sustain(Pad)
        .Beat(Shaker, "x:2 x x x:2")

        .Section("C | Em | F | Am | Dm | G7 | C | G")
        .Melody(MusicBox, """
            E5 F5 G5 E5 C6:2 | B5 C6 B5 A5 G5:2 | A5 B5 C6 A5 F6:2 | E6:3 D6 C6:2 |
            D6 E6 F6 D6 A5:2 | G5 A5 B5 G5 D6:2 | C6:4 G5:2 | D5:2 B4:2 D5:2
            """)
        .Melody(Flute with { Gain = 0.36 }, "C5:4 E5:2 | E5:4 B4:2 | C5:4 A4:2 | A4:2 C5:2 E5:2 | F5:6 | D5:4 F5:2 | E5:6 | -:6")
        .Pattern(Strings, "-:2 1+2+3:2 1+2+3:2")
        .Pattern(Bass, "b:5 -")
        .Sustain(Pad)
        .Beat(Brush, "-:2 x:2 x:2");
}
