namespace Quillorant.Scene;

/// <summary>What the player holds. An empty id stands for the good of the booster button that the widget is on.</summary>
static partial class Ui
{
    public static Node Count(string id, TextStyle style, float width, float height) =>
        Label(style, width, height).With(new ItemCounter { itemID = id });

    public static Node WhileHeld(string id, params ReadOnlySpan<Node> content) =>
        new Node("Held").Stretched().With(new ItemMask(ItemMask.ComparisonOperator.Greater, 0) { itemID = id }).Add(content);

    public static Node WhileOutOf(string id, params ReadOnlySpan<Node> content) =>
        new Node("None").Stretched().With(new ItemMask(ItemMask.ComparisonOperator.EqualLess, 0) { itemID = id }).Add(content);

    /// <summary>The count, or a plus that invites buying some.</summary>
    public static Node Badge(string id = "", float size = 36) => new Node("Badge").Add(
        WhileHeld(id,
            Picture("widgets/badge-pink", size),
            Count(id, Theme.On(Hue.Pink, size * 0.52f), size * 0.68f, size * 0.7f)),
        WhileOutOf(id,
            Picture("widgets/disc-green", size * 1.2f).At(0, -size * 0.08f),
            Picture("icons/plus", size * 0.55f)));

    /// <summary>A heart with the number of lives on it.</summary>
    public static Node Lives(float size) => Picture("icons/life", size)
        .Add(Count(ItemId.Life, Theme.On(Hue.Pink, size * 0.41f), size * 0.55f, size * 0.5f).At(0, size * 0.044f));

    public static Node Wallet() => new Node("Wallet").Add(
        Plate("widgets/pill-brown", 112, 32).At(6, 0),
        Picture("icons/coin", 44).At(-46, 0),
        Count(ItemId.Coin, new(22, Theme.Cream), 74, 28).At(16, 0));
}
