/*
 * Builds the ladybird piece of one colour. Its root holds the trail and a heading node, which is
 * handed to the Ladybird component, while the clips move the Body inside that heading. Turning the
 * heading and animating the body therefore don't overwrite each other.
 */
using static Quillorant.Platform.Curves;

namespace Quillorant.Scene;

static class LadybirdTemplate
{
    const float Size = 0.72f;
    const float FoldedWing = 24;
    const string Body = "LadybirdBody/Body";

    static readonly PieceClips Clips = new(Body);

    // Once off the ground it never lands again, so nothing has to fold the wings or put the trail out.
    static readonly AnimationClip Flying = new AnimationClip("Flying", 0.4f) { Loops = true }
        .Scale(Body, Wave(1.22f, 0.03f))
        .Rotation($"{Body}/Left/Wing", Wave(-5, 32, 4)).Scale($"{Body}/Left/Wing", _ => 1.35f)
        .Rotation($"{Body}/Right/Wing", Wave(-5, 32, 4)).Scale($"{Body}/Right/Wing", _ => 1.35f)
        .Opacity("Trail", _ => 1);

    /// <summary>
    /// The sine passes zero at shares 1/12, 1/6 and 1/4, which gives three beats in the first 0.55
    /// seconds and then rest. It turns the membrane inside the wing, so it adds to the wing's own
    /// angle: 24 folded less 22 leaves 2 at the peak.
    /// </summary>
    static readonly AnimationClip Flutter = new AnimationClip("Idle", 2.2f) { Loops = true }
        .Rotation("", share => share < 0.25f ? -22 * MathF.Abs(float.SinPi(share * 12)) : 0);

    public static Template Of(Hue hue, int id, string colour)
    {
        var strike = Clips.Pop($"Flare{colour}", 1.45f, 0.18f).Opacity("Trail", Linear(1, 0));
        AnimationClip[] clips = [Clips.Birth, Clips.Squash, Clips.Hint, Flying, strike];
        return new($"Ladybird{colour}", () =>
        {
            var heading = new Node("LadybirdBody").Add(new Node("Body").Add(
                Art.Picture("Halo", "effects/glow", 1.05f).Tinted(hue.Light),
                Wing("Left", 1), Wing("Right", -1), PieceTemplates.Look("Shell", Art.Piece($"ladybird-body-{hue.Name}"), Size)));
            return PieceTemplates.Piece(id, new Ladybird { directionSprite = heading }, clips, Trail(hue)).Add(heading);
        });
    }

    /// <summary>
    /// A mirror of -1 flips the outer node, so the same rotation opens both wings symmetrically.
    /// </summary>
    static Node Wing(string name, float mirror) => new Node(name) { Scale = new(mirror, 1) }.At(-0.075f * mirror, 0).Add(
        new Node("Wing").Turned(FoldedWing).Add(Art.Picture("Membrane", "pieces/ladybird-wing", Size).Playing(Flutter)));

    /// <summary>
    /// Hidden until the Flying clip sets its opacity to 1.
    /// </summary>
    static Node Trail(Hue hue) => new Node("Trail").Faded(0)
        .With(new Trail(Art.Effect("beam"), 0.85f, 40) { Color = hue.Base }, new WhiteCore(0.4f));
}
