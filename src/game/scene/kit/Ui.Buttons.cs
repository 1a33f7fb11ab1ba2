namespace Quillorant.Scene;

static partial class Ui
{
    /// <summary>Makes anything clickable, with the sound and the squeeze of a button.</summary>
    public static Node Pressable(string name, float width, float height, Action? click, params ReadOnlySpan<Node> look)
    {
        var face = new Node("Face").Stretched().Add(look);
        var button = new Button { Face = face };
        button.Clicked += click;
        return new Node(name).Sized(width, height).With(button, new ButtonSound()).Add(face);
    }

    /// <summary>A capsule with a caption, in green, blue, orange or pink. The node is named after the term.</summary>
    public static Node Button(string term, Hue hue, Action? click, float width = 220, float height = 64) =>
        Button(term, hue, click, width, height, Text(term, Theme.On(hue, height * 0.56f), width - height * 0.6f, height * 0.8f));

    public static Node Button(string name, Hue hue, Action? click, float width, float height, params ReadOnlySpan<Node> content)
    {
        // The art is a face of 260 by 80 in a box of 300 by 124, which leaves room for the shadow.
        float scale = height / 80;
        var plate = Plate($"widgets/button-{hue.Name}", width + 40 * scale, 124 * scale, scale).At(0, -10 * scale);
        return Pressable(name, width, height, click, [plate, .. content]).GreyingOut(plate, "widgets/button-disabled");
    }

    /// <summary>A round button with a glyph from the icons folder, after which the node is named.</summary>
    public static Node Disc(string icon, Hue hue, Action? click, float size = 60)
    {
        float scale = size / 74;
        var plate = Picture($"widgets/disc-{hue.Name}", 104 * scale, 110 * scale).At(0, -7 * scale);
        return Pressable(icon, size, size, click, plate, Picture($"icons/{icon}", 52 * scale))
            .GreyingOut(plate, "widgets/disc-disabled");
    }

    /// <summary>Makes a button the page's answer to Escape.</summary>
    public static Node AnsweringBack(this Node button) => button.With(new AndroidBackButton());

    static Node GreyingOut(this Node button, Node plate, string grey)
    {
        var image = plate.Get<Image>();
        var (usable, unusable) = (image.Sprite, Sprite.Named(grey));
        button.Get<Button>().InteractableChanged += isInteractable => image.Sprite = isInteractable ? usable : unusable;
        return button;
    }
}
