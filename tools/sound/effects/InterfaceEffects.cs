/*
 * Describes each sound as a chain of layers on an Effect, which are only mixed when Master is
 * called. Gains weigh the layers of one sound against each other, while the decibels given to the
 * constructor set the level of the finished mix. Each name also becomes the name of the WAV file,
 * so a change here has to be matched wherever the sound is played.
 */
using static Quillorant.Sound.Instruments;
using static Quillorant.Sound.Percussion;

namespace Quillorant.Sound;

/// <summary>Buttons, prizes, and the jingles that end a level.</summary>
static class InterfaceEffects
{
    /// <summary>
    /// A late layer's start is often worked out from the notes before it, so changing a step means
    /// changing that too. In WheelWin eight notes of 0.07 s take 0.56 s, which is when the music
    /// box and bass join the last chord. In NoMoreMoves the bass enters with the fourth note, at 3
    /// x 0.15 = 0.45 s.
    /// </summary>
    public static Effect[] All() =>
    [
        new Effect("UIButton", -22, 0.15)
            .Play(Pop, "D5")
            .Play(Wood, "D6", gain: 0.3),
        new Effect("Buy", -17, 0.8)
            .Play(Wood, "A6 E6 G6", 0.035, 0.5)
            .Play(Chime, "G5+D6 C6+G6", 0.11, at: 0.09),
        new Effect("StarGet", -16.5, 1.1)
            .Layer(Thump(131, 0.04), 0.7)
            .Play(Chime, "G5 C6 E6", 0.035, 0.7)
            .Play(MusicBox, "G6", at: 0.105)
            .Layer(Whoosh(3000, 6000, 0.35), 0.1),
        new Effect("WheelTick", -27, 0.1)
            .Play(Wood, "C6"),
        new Effect("WheelWin", -15.5, 1.1)
            .Play(Marimba, "C5 E5 G5 E5 G5 C6 G5 C6 C5+E6", 0.07)
            .Play(MusicBox, "G5+C6 E6 G6 C7", 0.06, 0.55, at: 0.56)
            .Play(Bass, "C3", 0.6, 0.6, at: 0.56),
        new Effect("TimeWarrning", -19, 0.3)
            .Play(Wood, "A5 E5", 0.16)
            .Play(Chime, "A5 E5", 0.16, 0.5),
        new Effect("NoMoreMoves", -17, 0.9)
            .Play(Marimba, "A5 E5 F5 G4+D5", 0.15)
            .Play(Flute, "A4 E4 F4 D4:3", 0.15, 0.6)
            .Play(Bass, "G2", 0.5, 0.5, at: 0.45),
        new Effect("TargetIsReached", -15.5, 1.1)
            .Play(Marimba, "G4+E5 G4+E5 A4+F5 C5+G5:2 E5+C6", 0.1)
            .Play(Flute, "G5:2 C6:5", 0.1, 0.8, at: 0.3)
            .Play(Bass, "G2:2 C3:5", 0.1, 0.6, at: 0.3)
            .Play(Chime, "E6 G6 C7", 0.07, 0.4, at: 0.62),
        new Effect("YouWin", -14, 1.4)
            .Play(Flute, "E5 G5 C6:2 A5 C6 D6:2 B5 D6 C6:8", 0.125)
            .Play(Marimba, "C5 E5 E5+G5:2 F5 A5 F5+A5:2 G5 B5 G5+E6", 0.125, 0.6)
            .Play(Pad, "G4+C5:4 A4+C5:4 G4+B4:2 E4+G4+C5:8", 0.125, 0.25)
            .Play(Bass, "C3:4 F2:4 G2:2 C3:8", 0.125, 0.65)
            .Play(MusicBox, "C5 E5 G5 C6 E6 G6 C7", 0.06, 0.35, at: 1.3)
            .Layer(Whoosh(3000, 6000, 0.9), 0.08, at: 1.05),
        new Effect("YouLose", -17, 1.4)
            .Play(Flute, "E5:2 D5 C5:2 B4 A4:6", 0.16)
            .Play(Harp, "A3 E4 A4 E3 B3 G4 A3 C4 E4", 0.16, 0.5)
            .Play(Bass, "A2:3 E2:3 A2:6", 0.16, 0.45),
    ];
}
