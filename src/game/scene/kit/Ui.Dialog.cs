namespace Quillorant.Scene;

static partial class Ui
{
    /// <summary>The width that a dialog has for its content.</summary>
    public const float DialogWidth = 330;

    /// <summary>From the bottom of a dialog's frame to its content.</summary>
    public const float DialogFoot = 30;

    const float TitleWidth = 270;
    const float TitleHeight = 54;

    static TextStyle TitleStyle => Theme.On(Hue.Pink, 45);

    public static void GoBack() => UIAssistant.main.ShowPreviousPage();

    public static Node Title(string term) => Text(term, TitleStyle, TitleWidth, TitleHeight);

    public static Node LevelTitle() => LiveText("LevelTitle", TitleStyle, TitleWidth, TitleHeight, "CurrentLevel");

    /// <summary>A title that a component writes.</summary>
    public static Node BlankTitle() => Label(TitleStyle, TitleWidth, TitleHeight);

    /// <summary>The wafer frame with its cream face, as large as it looks; its shadow lies outside the node.</summary>
    public static Node Wafer(float width, float height)
    {
        const float Unit = Theme.ArtScale;
        return new Node("Wafer").Sized(width, height).Add(
            Fill("widgets/panel").Stretched(-27 * Unit, -13 * Unit, -27 * Unit, -44 * Unit),
            Lattice(width).At(Anchor.Top, 0, -11 * Unit),
            Lattice(width).At(Anchor.Bottom, 0, 18 * Unit),
            Lattice(height - 7 * Unit).At(Anchor.Left, 11 * Unit, 3.5f * Unit).Turned(90),
            Lattice(height - 7 * Unit).At(Anchor.Right, -11 * Unit, 3.5f * Unit).Turned(90));

        // The panel's art has the pattern only in its corners, as its sides are stretched.
        static Node Lattice(float side) => Tiled("widgets/lattice", side - 126 * Unit, 12 * Unit);
    }

    /// <summary>The pink ribbon, with the title at the node's centre.</summary>
    public static Node Ribbon(Node title, float width) =>
        new Node("Ribbon").Add(Picture("widgets/ribbon", width).At(0, -width * 20 / 520), title);

    /// <summary>
    /// A wafer panel under a ribbon, shrunk as a whole where the window is too small for it.
    /// The content goes into "Card/BG", which is <see cref="DialogWidth"/> wide and as tall as asked.
    /// </summary>
    /// <param name="close">What the red cross and Escape do; null for no cross.</param>
    public static Node Dialog(Node title, float height, Action? close, params ReadOnlySpan<Node> content)
    {
        var card = Card(title, height, close, content);
        return new Node("Dialog").Add(card)
            .With(new PopupResizer { maxWidth = card.SizeDelta.X, maxHeight = card.SizeDelta.Y, LandscapeHightPercentage = 95 });
    }

    /// <summary>A dialog's panel, shrunk to fit its parent, for a window that has nothing else to show.</summary>
    public static Node Card(Node title, float height, Action? close, params ReadOnlySpan<Node> content)
    {
        const float Side = 22, UnderRibbon = 50, AboveFrame = 38, RibbonWidth = DialogWidth + 112;
        var frame = new Vector2(DialogWidth + 2 * Side, UnderRibbon + height + DialogFoot);
        var whole = new Vector2(RibbonWidth - 30, frame.Y + AboveFrame);

        var card = new Node("Card").Sized(whole.X, whole.Y).With(new ShrinkToFit()).Add(
            Wafer(frame.X, frame.Y).At(Anchor.Bottom, 0, frame.Y / 2),
            new Node("BG").Sized(DialogWidth, height).At(Anchor.Bottom, 0, DialogFoot + height / 2).Add(content),
            Ribbon(title, RibbonWidth).At(Anchor.Top, 0, -AboveFrame),
            Picture("widgets/sprig", 84).At(Anchor.Top, -frame.X / 2 + 16, -AboveFrame + 18));
        if (close != null)
            card.Add(Disc("close", Hue.Red, close, 48).At(Anchor.Top, frame.X / 2 - 10, -AboveFrame + 16).AnsweringBack());
        return card;
    }

    /// <summary>The red cross of a dialog.</summary>
    public static Node Cross(this Node dialog) => dialog.Child("Card/close");

    /// <summary>Grass along the foot of a dialog. It goes first, so that a button can stand on it.</summary>
    public static Node Meadow(bool tulips = true)
    {
        const float Height = 72 * Theme.ArtScale;
        var grass = Plate("widgets/meadow", DialogWidth + 12, Height).At(Anchor.Bottom, 0, Height / 2 + 22 - DialogFoot);
        return !tulips ? grass : grass.Add(
            Picture("widgets/tulips", 58, 51).At(Anchor.BottomLeft, 31, 28),
            Picture("widgets/tulips", 58, 51).At(Anchor.BottomRight, -31, 28).Do(mirrored => mirrored.Scale = new(-1, 1)));
    }
}
