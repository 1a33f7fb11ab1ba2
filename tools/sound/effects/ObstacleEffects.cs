/*
 * Builds its sounds from pitched notes, noise and crumbs, with two helpers for those that come in
 * numbered variants. Where no room is given, as in BlockCrush, the reverb lasts Effect's default
 * of 0.4 s.
 */
using static Quillorant.Sound.Instruments;
using static Quillorant.Sound.Percussion;

namespace Quillorant.Sound;

/// <summary>What stands in the player's way, each in its own material: wood, stone, jelly and leaves.</summary>
static class ObstacleEffects
{
    public static Effect[] All() =>
    [
        BlockHit(1, "G4"),
        BlockHit(2, "A4"),
        new Effect("BlockCrush", -22)
            .Layer(Thump(131, 0.035), 0.6)
            .Play(Wood, "E5 A4 D5 G4:1.5 C4", 0.035)
            .Crumble(1900, 7, 0.22, 0.5),
        new Effect("StoneCrush", -21.5, 0.5)
            .Layer(Thump(82.4, 0.055), 0.7)
            .Layer(Crunch(420, 0.06), 0.6, at: 0.01)
            .Crumble(1100, 11, 0.34, 0.7)
            .Play(Wood, "D6:2 A5:3 C6", 0.04, 0.25, at: 0.06),
        new Effect("JellyrHit", -24, 0.25)
            .Play(Boing, "G4")
            .Layer(Whoosh(1500, 600, 0.08), 0.3),
        JellyCrush(1, "C5", "G5 C6"),
        JellyCrush(2, "D5", "A5 D6"),
        new Effect("WeedCreate", -24)
            .Layer(Whoosh(400, 1300, 0.3), 0.4)
            .Play(Pizzicato, "A3 C4 D4 E4", 0.065),
        new Effect("WeedCrush", -23)
            .Crumble(3600, 8, 0.18, 0.55)
            .Play(Pizzicato, "E4 A5", 0.04)
            .Layer(Whoosh(3000, 1400, 0.2), 0.25),
    ];

    /// <summary>
    /// The variant only numbers the name; the note makes the difference. The three crumbs start no
    /// sooner than 0, 0.027 and 0.053 s, each fainter than the last.
    /// </summary>
    static Effect BlockHit(int variant, string note) => new Effect($"BlockHit-{variant}", -24, 0.25)
        .Play(Wood, note)
        .Play(Pizzicato, note, gain: 0.25)
        .Crumble(1600, 3, 0.08, 0.3);

    /// <summary>
    /// The droplets follow the main note: two of them start at 0.07 and 0.12 s.
    /// </summary>
    static Effect JellyCrush(int variant, string note, string droplets) => new Effect($"JellyCrush-{variant}", -22.5, 0.3)
        .Play(Boing, note)
        .Layer(Whoosh(2400, 800, 0.12), 0.4)
        .Play(Pop, droplets, 0.05, 0.45, at: 0.07);
}
