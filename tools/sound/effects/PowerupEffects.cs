/*
 * Builds ten named effects, a creation and a going-off for each of five power-ups. An entry starts
 * from a new Effect and gains its parts along the chain: Layer takes a Tone already shaped by
 * Thump, Whoosh, Crunch or Flutter, while Play takes an instrument function together with written
 * notes. The array is built afresh on each call, and nothing is kept between calls.
 */
using static Quillorant.Sound.Instruments;
using static Quillorant.Sound.Percussion;

namespace Quillorant.Sound;

/// <summary>Power-ups: each is born with a rising figure and goes off in its own way.</summary>
static class PowerupEffects
{
    /// <summary>
    /// The names do not share one word order (CreateBomb, but LadybirdCreate), so none can be
    /// worked out from its partner. A Thump's second argument is its ring, and the tone lasts five
    /// times that: 0.075 gives 0.375 seconds.
    /// </summary>
    public static Effect[] All() =>
    [
        new Effect("CreateBomb", -21.5, 0.6)
            .Play(Boing, "C4")
            .Play(Marimba, "G4 C5 G5", 0.055, 0.8, at: 0.04),
        new Effect("BombCrush", -20, 0.7)
            .Layer(Thump(98, 0.075), 0.8)
            .Layer(Crunch(520, 0.09), 0.8, at: 0.01)
            .Crumble(2000, 8, 0.3, 0.35)
            .Play(Pop, "C5 G5 E5", 0.06, 0.35, at: 0.05),
        new Effect("CreateCrossBomb", -21.5, 0.6)
            .Layer(Whoosh(1200, 3600, 0.18), 0.3)
            .Play(Pizzicato, "D5 A5 D6", 0.05)
            .Play(Chime, "A6", gain: 0.3, at: 0.15),
        new Effect("CrossBombCrush", -21, 0.7)
            .Layer(Thump(147, 0.04), 0.6)
            .Layer(Whoosh(3800, 700, 0.42), 0.8)
            .Play(Pizzicato, "A6 G6 E6 D6 C6 A5 G5", 0.03, 0.5),
        new Effect("CreateColorBomb", -20.5, 1)
            .Play(Chime, "C5 E5 G5 A5 C6 E6 G6", 0.04)
            .Play(Pad, "C5+G5", 0.2, 0.5),
        new Effect("ColorBombCrush", -20, 1.1)
            .Layer(Thump(65.4, 0.11), 0.9)
            .Layer(Whoosh(700, 4200, 0.7), 0.45)
            .Play(Harp, "C4+G4 C5 E5 G5", 0.035, 0.5)
            .Play(Chime, "C7 G6 A6 E6 G6 D6 E6 C6 G5", 0.055, 0.45, at: 0.14),
        new Effect("RainbowHeartCreate", -21, 1)
            .Play(Harp, "A4 C5 E5 A5", 0.05)
            .Play(Flute, "E5 A5:3", 0.08, 0.7, at: 0.08),
        new Effect("RainbowHeartCrush", -20, 1.1)
            .Layer(Thump(110, 0.04), 0.9)
            .Layer(Thump(131, 0.05), 0.9, at: 0.14)
            .Play(Harp, "E5 G5 A5 C6 D6 E6 G6 A6", 0.04, 0.6, at: 0.1)
            .Play(Pad, "A4+C5+E5", 0.3, 0.3, at: 0.1),
        new Effect("LadybirdCreate", -23.5)
            .Layer(Flutter(262, 392, 0.42), 0.6)
            .Play(Pop, "A5 D6", 0.07, 0.8),
        new Effect("LadybirdCrush", -21, 0.5)
            .Layer(Thump(165, 0.035), 0.8)
            .Play(Pop, "D6 D5", 0.04)
            .Crumble(2800, 4, 0.12, 0.3)
            .Play(Chime, "A6", gain: 0.25, at: 0.08),
    ];
}
