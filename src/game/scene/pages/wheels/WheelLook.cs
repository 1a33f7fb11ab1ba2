namespace Quillorant.Scene;

/// <summary>What the daily wheel and the bonus wheel look like, and how they show a prize.</summary>
static class WheelLook
{
    public const int Cells = 8;
    public const float CardHeight = 246;
    public const float ButtonDepth = 198;

    const float Diameter = 490;

    static readonly AnimationClip Arriving = new AnimationClip("Arrive", 0.35f)
        .Scale("", Curves.Overshoot(0.5f, 1)).Opacity("", Curves.Keys((0, 0), (0.3f, 1)));

    /// <summary>The part that turns, with one child to a cell.</summary>
    public static Node Disc(IEnumerable<Node> cells) => Ui.Picture("wheel/face", Diameter).Named("Disc").Add([.. cells]);

    /// <summary>Puts a node on the middle line of a cell, with its top towards the rim.</summary>
    public static Node InCell(this Node node, int index, float radius)
    {
        float angle = -360f / Cells * index;
        node.LocalPosition = Maths.Direction(90 + angle) * radius;
        return node.Turned(angle);
    }

    public static Node Pointer() => Ui.Picture("wheel/pointer", 88).Sized(88, 147).At(0, Diameter / 2 + 4);

    /// <summary>The wheel in its frame, beside or above the card that works it.</summary>
    public static Node Stand(Node disc, Node pointer, Node card) => new Node("Stand").With(new SideBySide(10)).Add(
        new Node("Wheel").Sized(Diameter + 14, Diameter + 40).Add(new Node("Axle").At(0, -22).Add(
            Ui.Sunshine(920).Faded(0.4f),
            disc,
            Ui.Picture("wheel/frame", Diameter),
            Ui.Picture("wheel/hub", 100),
            pointer)),
        card);

    /// <summary>A dialog that springs up in a shower of confetti around a prize.</summary>
    public static Node WinPanel(Node icon, Node amount, Action collect, params ReadOnlySpan<Node> more) =>
        new Node("WinPanel").Stretched().Add(
            Ui.Sunshine(1100).Faded(0.4f),
            Ui.ConfettiRain(),
            Ui.Dialog(Ui.Title("Wheel/Won"), more.IsEmpty ? 316 : 352, null,
            [
                Ui.Meadow(),
                Ui.Radiance(300).Down(96),
                icon.Sized(140).Down(92).Floating(),
                amount.Down(192),
                .. more,
                Ui.Button("Wheel/Collect", Hue.Green, collect, 210).At(Anchor.Bottom, 0, 48).AnsweringBack(),
            ]).Animated(Arriving),
            Ui.ConfettiBurst());

    /// <summary>A wheel's button on the map, counted from the bottom.</summary>
    public static Node MapButton(string term, int place, Action open, params ReadOnlySpan<Node> more) =>
        Ui.Pressable(term, 120, 150, open,
        [
            Ui.Picture("icons/daily-wheel", 118).At(0, 24),
            Ui.Plate("widgets/pill-pink", 124, 41).At(0, -32),
            Ui.Text(term, Theme.On(Hue.Pink, 18), 102, 26).At(0, -28.5f),
            .. more,
        ]).At(Anchor.BottomLeft, 76, 84 + 140 * place);
}
