/*
 * Supplies the shared parts of the two wheels. A caller places each prize with InCell, passes them
 * to Disc, and gives the disc, a Pointer and its card to Stand, which layers them with the rays
 * and frame. Celebration then shows what was won. Movement comes from static clips that Playing
 * attaches to a node, so one clip serves many nodes.
 */
namespace Quillorant.Scene;

/// <summary>What the daily wheel and the bonus wheel look like, and how they show a prize.</summary>
static class WheelLook
{
    /// <summary>
    /// InCell divides the full turn by this number, so 8 cells are 45 degrees apart; the wheel's
    /// art has to agree with it.
    /// </summary>
    public const int Cells = 8;
    public const float CardHeight = 236;
    public const float ButtonDepth = 198;

    /// <summary>
    /// The disc, frame, pointer and stand are all measured from this. At 490 the wheel's box is 504
    /// by 534, and the pointer sits 239 above the axle.
    /// </summary>
    const float Diameter = 490;

    /// <summary>
    /// One turn takes 24 seconds, or 15 degrees a second. It ends at -360, which looks the same as
    /// 0, so the loop has no visible jump.
    /// </summary>
    static readonly AnimationClip Circling = new AnimationClip("Turn", 24) { Loops = true }.Rotation("", Curves.Linear(0, -360));

    /// <summary>
    /// Curve keys are fractions of the clip, so the fade is done at 0.3 of 0.35 seconds, about a
    /// tenth of a second, while the growth runs on to the end.
    /// </summary>
    static readonly AnimationClip Arriving = new AnimationClip("Arrive", 0.35f)
        .Scale("", Curves.Overshoot(0.5f, 1)).Opacity("", Curves.Keys((0, 0), (0.3f, 1)));

    static readonly AnimationClip Bobbing = new AnimationClip("Bob", 1.6f) { Loops = true }
        .Scale("", Curves.Wave(1, 0.05f, 2)).Rotation("", Curves.Wave(0, 4));

    static readonly ParticleStyle Confetti = new(110, Sprite.Named("effects/confetti"), Sprite.Named("effects/star"))
    {
        Life = (1.8f, 2.8f),
        Speed = (450, 1400),
        Angle = (15, 165),
        Size = (16, 28),
        Spin = (-420, 420),
        Gravity = 260,
        Drag = 2.4f,
        Spread = 0.45f,
        Tints = [.. Hue.Candies.Select(hue => hue.Base), Hue.Pink.Base],
    };

    /// <summary>
    /// Each sparkle grows from nothing to full size at 0.4 of its life and shrinks back to nothing,
    /// so none pops in or out.
    /// </summary>
    static readonly ParticleStyle Twinkles = new(9, Sprite.Named("effects/sparkle"))
    {
        Life = (1.1f, 1.6f),
        Speed = (0, 14),
        Size = (16, 32),
        Area = new(260, 150),
        Loops = true,
        Tints = [Hue.Gold.Base, Color.White],
        SizeOverLife = Curves.Keys((0, 0), (0.4f, 1), (1, 0)),
    };

    /// <summary>The part that turns, with one child to a cell.</summary>
    public static Node Disc(IEnumerable<Node> cells) => Ui.Picture("wheel/face", Diameter).Named("Disc").Add([.. cells]);

    /// <summary>Puts a node on the middle line of a cell, with its top towards the rim.</summary>
    public static Node InCell(this Node node, int index, float radius)
    {
        // Cell 0 is at the top and the index runs clockwise. Index 2 gives -90, so the node lies
        // in direction 0, to the right, and is turned by the same -90 to keep its top outward.
        float angle = -360f / Cells * index;
        node.LocalPosition = Maths.Direction(90 + angle) * radius;
        return node.Turned(angle);
    }

    public static Node Pointer() => Ui.Picture("wheel/pointer", 88).Sized(88, 147).At(0, Diameter / 2 - 6);

    /// <summary>The wheel in its frame, beside or above the card that works it.</summary>
    public static Node Stand(Node disc, Node pointer, Node card) => new Node("Stand").With(new SideBySide(10)).Add(
        new Node("Wheel").Sized(Diameter + 14, Diameter + 44).Add(new Node("Axle").At(0, -14).Add(
            Rays(980, Hue.Gold.Light with { A = 0.55f }),
            disc,
            Ui.Picture("wheel/frame", Diameter),
            Ui.Picture("wheel/hub", 100),
            pointer)),
        card);

    /// <summary>A dialog that springs up in a shower of confetti around a prize.</summary>
    public static Node Celebration(Node icon, Node amount, Action collect, params ReadOnlySpan<Node> more) =>
        new Node("Celebration").Stretched().Add(
            Rays(1100, Hue.Gold.Light with { A = 0.7f }),
            Ui.Dialog(Ui.Title("Wheel/Won"), more.IsEmpty ? 300 : 340, null,
            [
                Rays(300, Hue.Gold.Base).Down(96),
                icon.Sized(140).Down(92).Playing(Bobbing),
                new Node("Twinkles").Down(92).With(new Particles(Twinkles) { UsesRealTime = true }),
                amount.Down(192),
                .. more,
                Ui.Button("Wheel/Collect", Hue.Green, collect).At(Anchor.Bottom, 0, 38).AnsweringBack(),
            ]).Playing(Arriving),
            new Node("Confetti").With(new Particles(Confetti) { UsesRealTime = true }));

    /// <summary>A wheel's button on the map, counted from the left.</summary>
    public static Node MapButton(string term, int place, Action open, params ReadOnlySpan<Node> more) =>
        Ui.Pressable(term, 120, 150, open,
        [
            Ui.Picture("icons/daily-wheel", 118).At(0, 24),
            Ui.Plate("widgets/pill-pink", 124, 41).At(0, -32),
            Ui.Text(term, Theme.On(Hue.Pink, 18), 102, 26).At(0, -28.5f),
            .. more,
        ]).At(Anchor.BottomLeft, 76 + 128 * place, 84);

    /// <summary>
    /// The clip starts whenever the node is enabled and runs on real time, so it does not depend on
    /// the pace of game time.
    /// </summary>
    public static Node Playing(this Node node, AnimationClip clip) =>
        node.With(new ClipPlayer(clip) { PlaysOnEnable = true, UsesRealTime = true });

    static Node Rays(float size, Color tint) =>
        new Node("Rays").Sized(size).With(new Image(Sprite.Named("map/rays")) { Color = tint }).Playing(Circling);
}
