namespace Quillorant.Scene;

/// <summary>The map, under a bar with the player's lives, coins and settings.</summary>
static class MapPage
{
    const float PurseWidth = 196;

    public static void AddTo(PageBook book, MapPlan map)
    {
        book.Map.Node.With(new LevelMap(MapTemplates.Locations(map))).Add(TopBar(), CornerRoom());
        book.Page(new("LevelList", [book.Map]) { default_page = true, soundtrack = "Map" });
    }

    /// <summary>Holds the buttons at the bottom left. It shrinks rather than cover the first level.</summary>
    public static Node Corner(PageBook book) => book.Map.Node.Child("CornerRoom/Corner");

    public static Node Bar(PageBook book) => book.Map.Node.Child("TopBar");

    static Node CornerRoom() => new Node("CornerRoom") { AnchorMin = Anchor.BottomLeft, AnchorMax = new(0.26f, 1) }.Add(
        new Node("Corner") { Pivot = Anchor.BottomLeft }.Sized(150).At(Anchor.BottomLeft, 0, 0).With(new ShrinkToFit()));

    static Node TopBar()
    {
        // The purses shrink towards the left corner where the window is too narrow for them and the gear.
        var purses = new Node("Purses") { Pivot = Anchor.Left }.Sized(2 * PurseWidth + 14, 60).At(Anchor.Left, 0, -4)
            .With(new ShrinkToFit())
            .Add(Lives().At(Anchor.Left, PurseWidth / 2, 0), Coins().At(Anchor.Right, -PurseWidth / 2, 0));
        return Ui.Tiled("widgets/top-bar", 0, 62).Named("TopBar").Across(Anchor.Top.Y).At(0, -31).With(new PointerTarget())
            .Add(new Node("Room").Stretched(14, 0, 82, 0).Add(purses));
    }

    static Node Lives() => Purse(
        Ui.Lives(68),
        Ui.LiveWord("NextLifeTimer", Theme.OnCream(23), 86, 32),
        Plus("BuyLives", null).With(new OnClickTwoParameters(ItemId.Life, "LevelList")));

    static Node Coins() => Purse(
        Ui.Picture("icons/coin", 62),
        Ui.Count(ItemId.Coin, Theme.OnCream(23), 86, 32),
        Plus("BuyCoins", () => UIAssistant.main.ShowPage("Store")));

    static Node Plus(string name, Action? click) => Ui.Disc("plus", Hue.Green, click, 37).Named(name);

    static Node Purse(Node icon, Node amount, Node plus) => new Node("Purse").Sized(PurseWidth, 56).Add(
        Ui.Plate("widgets/pill-cream", PurseWidth - 12, 68 * Theme.ArtScale).At(12, -4),
        amount.At(10, 0),
        icon.At(Anchor.Left, 30, -1),
        plus.At(Anchor.Right, -23, 0));
}
