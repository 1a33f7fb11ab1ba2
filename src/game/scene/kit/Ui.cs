namespace Quillorant.Scene;

/// <summary>The widgets that every page is made of. Sizes are in canvas units.</summary>
static partial class Ui
{
    /// <summary>The sign of x in the direction of reading.</summary>
    public static float Onward => Services.Localisation.IsRightToLeft ? -1 : 1;

    /// <summary>Puts a node's centre this far below the top of its parent.</summary>
    public static Node Down(this Node node, float y, float x = 0) => node.At(Anchor.Top, x, -y);

    /// <summary>Stretches a node from side to side of its parent, at a share of its height.</summary>
    public static Node Across(this Node node, float y) => node.Do(n => (n.AnchorMin, n.AnchorMax) = (new(0, y), new(1, y)));

    /// <summary>A sprite in its own proportions, as large as fits.</summary>
    public static Node Picture(string sprite, float width, float height) =>
        new Node("Picture").Sized(width, height).With(new Image(Sprite.Named(sprite)));

    public static Node Picture(string sprite, float side) => Picture(sprite, side, side);

    /// <summary>A sprite stretched to a size, keeping its borders.</summary>
    public static Node Plate(string sprite, float width, float height, float borderScale = Theme.ArtScale) =>
        new Node("Plate").Sized(width, height)
            .With(new Image(Sprite.Named(sprite), ImageFit.Stretch) { BorderScale = borderScale });

    /// <summary>A sprite repeated along a width.</summary>
    public static Node Tiled(string sprite, float width, float height) =>
        new Node("Tiled").Sized(width, height).With(new Image(Sprite.Named(sprite), ImageFit.Tile));

    /// <summary>A sprite stretched over the whole parent.</summary>
    public static Node Fill(string sprite) => Plate(sprite, 0, 0).Stretched();

    /// <summary>One colour over the whole parent.</summary>
    public static Node Fill(Color colour) => Fill("widgets/white").Tinted(colour);

    /// <summary>Darkens the whole parent, most of all at its edges.</summary>
    public static Node Vignette() => Fill("widgets/vignette");

    public static Node Candy(Hue hue, float side) => Picture($"pieces/candy-{hue.Name}", side);

    /// <summary>A label whose text a component writes.</summary>
    public static Node Label(TextStyle style, float width, float height, string text = "") =>
        new Node("Label").Sized(width, height).With(new Label(style, text));

    public static Node Text(string term, TextStyle style, float width, float height)
    {
        var label = Label(style, width, height, Services.Localisation.Translate(term));
        return style.Wraps ? label.With(new ArabicTextLinesWrap()) : label;
    }

    /// <summary>A term whose placeholders are live words, each under its own name: "Level {CurrentLevel}".</summary>
    public static Node LiveText(string term, TextStyle style, float width, float height, params string[] words) =>
        Label(style, width, height).With(new XelboLabel { localized = true, localizationKey = term, masks = Masks(words) });

    public static Node LiveWord(string word, TextStyle style, float width, float height) =>
        Label(style, width, height).Showing(word);

    /// <summary>Keeps a label up to date with a live word, or with two as "done/needed".</summary>
    public static Node Showing(this Node label, params string[] words) => label.With(
        new XelboLabel { text = string.Join('/', words.Select(word => $"{{{word}}}")), masks = Masks(words), update = true });

    /// <summary>A heading between two dotted rules.</summary>
    public static Node Heading(string term, float width, float textWidth)
    {
        float rule = (width - textWidth) / 2 - 6;
        return new Node("Heading").Sized(width, 28).Add(
            Dots().At(Anchor.Left, rule / 2, 0),
            Text(term, Theme.Heading, textWidth, 28),
            Dots().At(Anchor.Right, -rule / 2, 0));

        Node Dots() => Tiled("widgets/dots", rule, 7);
    }

    public static Node Well(float width, float height) => Plate("widgets/well", width, height);

    /// <summary>Its active children side by side, shrunk if they need more than the width.</summary>
    public static Node Row(float width, float spacing, params ReadOnlySpan<Node> items) =>
        new Node("Row").Sized(width, 0).With(new Row(spacing)).Add(items);

    static List<XelboLabel.Mask> Masks(string[] words) => [.. words.Select(word => new XelboLabel.Mask(word, word))];
}
