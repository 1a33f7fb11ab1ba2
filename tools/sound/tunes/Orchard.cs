/*
 * Builds a thirty-two-bar dance as a single Score expression, in four sections of eight bars each.
 * The lead passes from lute to flute to marimba and back to flute, while the remaining players
 * accompany. Players are static and shared, so a section that needs another level or position
 * takes a copy through a with expression.
 */
namespace Quillorant.Sound;

/// <summary>The golden orchard: a lilting harvest dance in six-eight, for lute and flute.</summary>
static class Orchard
{
    /// <summary>
    /// Leads at this level only in the first section. Copies at Gain 0.6 answer the flute, and in
    /// the third section a copy at 0.24 moves to Pan -0.45, close to the place of the harp, which
    /// is silent there.
    /// </summary>
    static readonly Player Lute = new(Instruments.Lute, 0.95, Pan: 0.2);
    static readonly Player Flute = new(Instruments.Flute, 0.62, Pan: -0.2);
    /// <summary>
    /// Accompanies from the right in the last section; to lead the third it is copied with Gain 0.9
    /// and Pan 0.1, nearer the centre.
    /// </summary>
    static readonly Player Marimba = new(Instruments.Marimba, 0.3, Pan: 0.5);
    static readonly Player Harp = new(Instruments.Harp, 0.3, Pan: -0.5);
    static readonly Player Pad = new(Instruments.Pad, 0.14);
    static readonly Player Bass = new(Instruments.Bass, 0.42);
    static readonly Player Drum = new(Percussion.Drum, 0.22);
    static readonly Player Brush = new(Percussion.Brush, 0.09, pan: -0.3);
    static readonly Player Shaker = new(Percussion.Shaker, 0.1, pan: 0.45);

    /// <summary>
    /// Each bar must total 6 steps, two beats of 3: "D5:3 -:2 G4" is 3+2+1. Notes joined by plus
    /// signs share one duration, so "-:2 1+2+3 1+2+3:3" is 2+1+3. Melodies spell out all eight
    /// bars, while patterns and beats give one or two that repeat.
    /// </summary>
    public static Score Compose() => new Score(nameof(Orchard), barSteps: 6, beatSteps: 3, stepSeconds: 0.26, roomSeconds: 1.6)
        .Section("F | C/E | Dm | Am | F | C | Dm | G")
        .Melody(Lute, """
            A4:2 C5 F5:2 G5 | E5:2 D5 C5:3 | D5 E5 F5 A5:2 F5 | E5:3 C5:2 B4 |
            A4:2 C5 F5:2 A5 | G5:2 E5 C5:2 E5 | F5 E5 D5 A4:2 C5 | D5:3 -:2 G4
            """)
        .Pattern(Harp, "1:2 2 3:2 2")
        .Pattern(Bass, "b:3 f:2 -")
        .Sustain(Pad with { Gain = 0.1 })
        .Beat(Shaker, "x:2 x x:2 x")

        .Section("F | C/E | Dm | Am | F | G | C | C")
        .Melody(Flute, """
            A4:2 C5 F5:2 G5 | E5:2 D5 C5:3 | D5 E5 F5 A5:2 B5 | C6:3 A5:2 G5 |
            A5:2 G5 F5:2 A5 | G5 F5 E5 D5:2 B4 | C5:6 | -:6
            """)
        .Melody(Lute with { Gain = 0.6 }, "-:6 | -:3 G4 C5 E5 | -:6 | -:3 E5 C5 E5 | -:6 | -:6 | -:3 E4 G4 C5 | E5:2 D5 C5 D5 E5")
        .Pattern(Harp, "1 2 3 4 3 2")
        .Pattern(Bass, "b:3 f:2 -")
        .Beat(Drum, "x:6")
        .Beat(Brush, "-:3 x:3")
        .Beat(Shaker, "x:2 x x:2 x")

        .Section("Am | Em | F | C | Dm | Am | F | G")
        .Melody(Marimba with { Gain = 0.9, Pan = 0.1 }, """
            A5 E5 A5 C6:2 A5 | G5 E5 G5 B5:3 | A5 F5 A5 C6:2 A5 | G5:2 E5 G5:3 |
            F5 D5 F5 A5:2 F5 | E5 C5 E5 A5:2 G5 | F5 G5 A5 C6:2 A5 | B5 A5 G5 D5:2 B4
            """)
        .Pattern(Lute with { Gain = 0.24, Pan = -0.45 }, "-:2 1+2+3 1+2+3:3")
        .Pattern(Bass, "b:5 f")
        .Sustain(Pad)
        .Beat(Brush, "-:3 x:2 x")

        .Section("F | C/E | Dm | Am | F | G | C | C/E")
        .Melody(Flute, """
            A5:2 G5 F5 G5 A5 | G5:2 E5 C5:3 | D5 E5 F5 A5:2 B5 | C6:2 B5 A5:2 G5 |
            A5 C6 A5 F5:2 A5 | G5 F5 E5 D5:2 E5 | C5:6 | -:6
            """)
        .Melody(Lute with { Gain = 0.6 }, """
            A4:2 C5 A4:2 C5 | E5:2 C5 G4:3 | F4 G4 A4 D5:3 | E5:2 D5 C5:3 |
            C5:3 A4:2 C5 | B4:3 G4:3 | E4 G4 C5 E5:2 G5 | E5:2 C5 G4:3
            """)
        .Pattern(Marimba, "1 2 3 1 2 3")
        .Pattern(Bass, "b:3 f:2 -")
        .Sustain(Pad with { Gain = 0.1 })
        .Beat(Drum, "x:5 x | x:6")
        .Beat(Shaker, "x x x x:2 x");
}
