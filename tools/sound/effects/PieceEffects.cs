/*
 * Lists the sounds of the pieces, with helpers for the numbered landings and crushes so that their
 * variants differ in pitch alone. Each call of All builds new effects, and nothing is rendered
 * until Master.
 */
using static Quillorant.Sound.Instruments;
using static Quillorant.Sound.Percussion;

namespace Quillorant.Sound;

/// <summary>Sweets being swapped, matched and dropped: the sounds heard most, so the shortest and softest.</summary>
static class PieceEffects
{
    /// <summary>
    /// The crushes rise in pitch with their number, and each sparkle is its note an octave higher.
    /// In SugarCreate the chime waits for two pops of 0.09 s, hence 0.18.
    /// </summary>
    public static Effect[] All() =>
    [
        Landing(1, "G4"),
        Landing(2, "A4"),
        Landing(3, "C5"),
        Crush(1, "E5", "E6"),
        Crush(2, "G5", "G6"),
        Crush(3, "A5", "A6"),
        Crush(4, "C6", "C7"),
        new Effect("SwapSuccess", -24)
            .Layer(Whoosh(700, 2000, 0.14), 0.45)
            .Play(Pop, "G4 C5", 0.05),
        new Effect("SwapFailed", -22)
            .Play(Boing, "E4 C4", 0.12)
            .Layer(Whoosh(1200, 500, 0.2), 0.15),
        new Effect("Shuffle", -21, 0.7)
            .Layer(Whoosh(600, 2600, 0.45), 0.6)
            .Play(Marimba, "C5 G4 E5 A4 G5 D5 A5 E5 C6", 0.045)
            .Crumble(2400, 10, 0.4, 0.4),
        new Effect("MagicFinger", -21, 0.9)
            .Play(Pop, "C5")
            .Play(Chime, "A6 E6 G6 D7", 0.045, 0.6, at: 0.03)
            .Layer(Whoosh(2500, 5000, 0.3), 0.12),
        new Effect("SugarCreate", -23, 0.6)
            .Play(Pop, "D6 A5", 0.09)
            .Play(Chime, "D6", gain: 0.5, at: 0.18),
        new Effect("SugarCrush", -19, 0.9)
            .Play(Pop, "G5 E5 C5", 0.05)
            .Play(Chime, "G5 C6+E6 G6", 0.08, 0.6, at: 0.16),
    ];

    /// <summary>
    /// One struck tone with the lowest level and shortest room in this list, as many pieces can
    /// land together.
    /// </summary>
    static Effect Landing(int variant, string note) => new Effect($"ChipHit-{variant}", -32, 0.1)
        .Layer(Waves.Struck(Pitch.Hertz(note), 0.014, new(1, 1), new(2, 0.25, 0.6), new(4, 0.08, 0.4)));

    /// <summary>
    /// The crumbs fade from at most 0.16 to below 0.08, so they stay under the pop.
    /// </summary>
    static Effect Crush(int variant, string note, string sparkle) => new Effect($"ChipCrush-{variant}", -21, 0.35)
        .Play(Pop, note)
        .Layer(Thump(196, 0.014), 0.3)
        .Crumble(3400, 3, 0.06, 0.16)
        .Play(Chime, sparkle, gain: 0.12, at: 0.025);
}
