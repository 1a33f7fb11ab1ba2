/*
 * Adds a hidden-until-played word of praise to the level display, with two halos and a burst of
 * confetti on the same node. Burst animates the word, ComboFeedback sits beside the clip player,
 * and the finished node is handed to the audio assistant, which must exist before AddTo runs.
 */
namespace Quillorant.Scene;

/// <summary>The word of praise that bursts over the board after a good move.</summary>
static class PraiseDisplay
{
    static readonly TextStyle Letters =
        new(78, new Shade(Color.White, Hue.Gold.Base)) { Outline = Hue.Pink.Rim, OutlineWidth = 0.2f, Drop = 0.08f };

    static readonly ParticleStyle Confetti = new(36, Art.Effect("star"), Art.Effect("sparkle"), Art.Effect("confetti"))
    {
        Life = (0.6f, 1),
        Speed = (250, 620),
        Size = (14, 30),
        Spin = (-300, 300),
        Area = new(200, 20),
        Drag = 4,
        Gravity = 160,
        Tints = [Color.White, Hue.Gold.Base, Hue.Gold.Light, Hue.Pink.Light, Hue.Green.Light],
    };

    /// <summary>
    /// Targets the child named "Word", so that name must stay in step with AddTo. The word swells
    /// to 1.18 at about 0.15 seconds, holds near full size, then grows and fades from 0.88 to the
    /// end.
    /// </summary>
    static readonly AnimationClip Burst = new AnimationClip("Praise", 1.1f)
        .Scale("Word", Curves.Keys((0, 0.2f), (0.14f, 1.18f), (0.24f, 0.96f), (0.32f, 1), (0.8f, 1.04f), (1, 1.3f)))
        .Rotation("Word", Curves.Keys((0, -14), (0.16f, 7), (0.3f, 4)))
        .Opacity("Word", Curves.Keys((0, 0), (0.06f, 1), (0.8f, 1), (1, 0)));

    public static void AddTo(PageBook book)
    {
        // The glow and the confetti are drawn before the letters, and come and go with them.
        var word = new Node("Word").Sized(400, 130).With(
            new Particles(Halo("effects/glow", Hue.Pink.Deep, 380)), new Particles(Halo("widgets/sunburst", Hue.Gold.Light, 290)),
            new Particles(Confetti), new Label(Letters));
        var praise = new Node("Praise").Sorted(SortingLayer.UI, Depth.Base + 5).Add(word)
            .With(new ClipPlayer(Burst), new ComboFeedback());
        book.Hud.Node.Add(praise);
        // This is the only reference handed out; without it the audio assistant would have no node
        // to work with.
        AudioAssistant.main.ComboFeedback = praise;
    }

    /// <summary>
    /// A single particle that stays put and turns slowly. Its life of 1.1 seconds equals the length
    /// of Burst, so a change to one needs the other.
    /// </summary>
    static ParticleStyle Halo(string sprite, Color tint, float size) => new(1, Sprite.Named(sprite))
    {
        Life = (1.1f, 1.1f),
        Speed = (0, 0),
        Size = (size, size),
        Spin = (25, 25),
        Tints = [tint],
        SizeOverLife = Curves.Out(0.7f, 1),
    };
}
