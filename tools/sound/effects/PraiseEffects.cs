/*
 * Builds five graded effects, from a flute and marimba alone to a flute, harp, bass, pad, chime
 * and whoosh together. From one to the next, the first number after the name rises by a half and
 * the second grows too, from 0.9 to 1.4.
 */
using static Quillorant.Sound.Instruments;
using static Quillorant.Sound.Percussion;

namespace Quillorant.Sound;

/// <summary>A flourish for each step of praise: each climbs higher, lasts longer and brings in more of the band.</summary>
static class PraiseEffects
{
    /// <summary>
    /// The flute's long last note starts on the same step as the last note of the marimba or harp,
    /// so change both lines together. In Praise5 that is step 7, or 0.525 seconds at 0.075 a step,
    /// and the bass reaches C3 then too: 0.375 + 2 * 0.075.
    /// </summary>
    public static Effect[] All() =>
    [
        new Effect("Praise1", -18, 0.9)
            .Play(Flute, "E5 G5:3", 0.09)
            .Play(Marimba, "C5 E5", 0.09, 0.7),
        new Effect("Praise2", -17.5, 1)
            .Play(Flute, "E5 G5 A5:4", 0.085)
            .Play(Marimba, "C5 E5 C5+E5", 0.085, 0.6)
            .Play(Chime, "E6", gain: 0.3, at: 0.3),
        new Effect("Praise3", -17, 1.1)
            .Play(Flute, "E5 G5 A5 C6:5", 0.08)
            .Play(Marimba, "C5 E5 E5 E5+G5", 0.08, 0.6)
            .Play(Pad, "C4+G4", 0.3, 0.3, at: 0.2)
            .Play(Chime, "E6 G6", 0.08, 0.35, at: 0.36),
        new Effect("Praise4", -16.5, 1.2)
            .Play(Flute, "G5 A5 C6 A5 C6 D6:6", 0.075)
            .Play(Harp, "G4 A4 C5 E5 G5 G5+D5", 0.075, 0.7)
            .Play(Pad, "G3+D4+G4", 0.4, 0.3, at: 0.33)
            .Play(Chime, "D6 G6 A6 D7", 0.07, 0.35, at: 0.48),
        new Effect("Praise5", -16, 1.4)
            .Play(Flute, "E5 G5 C6 G5 C6 D6:2 E6:9", 0.075)
            .Play(Harp, "C4 G4 C5 E5 G5 A5 G5 G5+C6", 0.075, 0.7)
            .Play(Bass, "G2:2 C3:8", 0.075, 0.5, at: 0.375)
            .Play(Pad, "E4+G4+C5", 0.6, 0.3, at: 0.48)
            .Play(Chime, "C6 E6 G6 C7 A6 G6 C7 E7", 0.065, 0.35, at: 0.6)
            .Layer(Whoosh(2000, 6000, 0.8), 0.08, at: 0.25),
    ];
}
