namespace Quillorant.Scene;

/// <summary>What the pages that sell things have in common.</summary>
static class ShopWidgets
{
    static readonly AnimationClip Bobbing = new AnimationClip("Bob", 2.4f) { Loops = true }
        .Scale("", Curves.Wave(1, 0.035f, 2)).Rotation("", Curves.Wave(0, 3));

    static readonly ParticleStyle Twinkles = new(9, Sprite.Named("effects/sparkle"))
    {
        Loops = true,
        Life = (0.8f, 1.4f),
        Speed = (2, 8),
        Size = (12, 24),
        Area = new(250, 110),
        Tints = [Hue.Gold.Base, Hue.Gold.Deep, Hue.Pink.Light],
        SizeOverLife = Curves.Keys((0, 0), (0.5f, 1), (1, 0)),
    };

    /// <summary>The player's coins.</summary>
    public static Node Wallet() => new Node("Wallet").Add(
        Ui.Plate("widgets/pill-brown", 112, 32).At(6, 0),
        Ui.Picture("icons/coin", 44).At(-46, 0),
        Ui.Count("coin", new TextStyle(22, Theme.Cream), 74, 28).At(16, 0));

    /// <summary>Slowly turning rays and twinkles, to set a good off.</summary>
    public static Node Radiance(float size) => new Node("Radiance").Add(
        Ui.Sunburst(size),
        new Node("Twinkles").Scaled(size / 280).With(new Particles(Twinkles) { UsesRealTime = true }));

    public static Node Floating(this Node node) =>
        node.With(new ClipPlayer(Bobbing) { PlaysOnEnable = true, UsesRealTime = true });

    /// <summary>A green button that shows a coin and a price, and greys out when the coins are short.</summary>
    public static Node PriceButton(string name, float width, float height, out Label price, out Node coin) => Ui.Button(
        name, Hue.Green, null, width, height,
        Ui.Picture("icons/coin", height * 0.72f).At(-width * 0.21f, 1).As(out coin),
        Ui.Label(Theme.On(Hue.Green, height * 0.54f), width * 0.42f, height * 0.8f).At(width * 0.14f, 0).As(out price));
}
