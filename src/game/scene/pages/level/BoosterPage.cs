/*
 * Registers the "Booster" page, which keeps the level display and fades a prompt in over it. The
 * same card is built twice, upright and lying down, and BoosterPrompt receives both along with the
 * display's node. Icon, Instruction and Cancel run once for each card, so the two share no nodes.
 */
namespace Quillorant.Scene;

/// <summary>While a tool is out, a card lies over the booster buttons and says what to do.</summary>
static class BoosterPage
{
    /// <summary>
    /// The order matters: the sprite and name lists in Icon are both made from it and must stay in
    /// step. Each id must exist in the store, or reading its name throws.
    /// </summary>
    static readonly string[] Tools = ["spoon", "finger", "hand"];

    public static void AddTo(PageBook book)
    {
        // 472 by 104, which is the booster bar with 6 to spare on each side.
        const float Long = BoosterBar.Length + 12, Short = BoosterBar.Across + 12;
        var tall = Card(Short, Long, Icon().At(0, 184), Instruction(Short - 24, 230).At(0, -4), Cancel().At(0, -184));
        var wide = Card(Long, Short, Icon().At(-184, 3), Instruction(280, Short - 30).At(4, 3), Cancel().At(188, 4));
        var prompt = new Node("Prompt").With(new BoosterPrompt(book.Hud.Node, tall, wide)).Add(tall, wide);
        book.Page(new("Booster", [book.Hud, book.Panel("Booster", Motion.Fade, Depth.Base + 1, prompt)]));
    }

    /// <summary>
    /// The plate is drawn larger than the card, about 23 wider and 24 taller, and 6.5 lower. The
    /// card's own size stays as given.
    /// </summary>
    static Node Card(float width, float height, params ReadOnlySpan<Node> content)
    {
        const float Thin = 0.42f;
        var wafer = Ui.Plate("widgets/panel", width + 54 * Thin, height + 57 * Thin, Thin).At(0, -15.5f * Thin);
        return new Node("Card").Sized(width, height).With(new PointerTarget()).Add(wafer).Add(content);
    }

    /// <summary>
    /// Names are looked up while the page is built, so the store assistant must already exist. The
    /// first tool's picture is only the starting one.
    /// </summary>
    static Node Icon() => new Node("Icon").Add(
        Ui.Picture("widgets/booster-ring", 100, 103).At(0, -6),
        Ui.Picture(Goods.IconOf(Tools[0]), 56).Floating().As(out Image icon)).With(new SelectedBoosterIcon(
            icon,
            [.. Tools.Select(id => Sprite.Named(Goods.IconOf(id)))],
            [.. Tools.Select(id => TamselStoreAssistant.main.GetItemByID(id)!.name)]));

    static Node Instruction(float width, float height) =>
        Ui.LiveWord("BoosterSelectedPackDescription", Theme.Body with { Size = 23 }, width, height);

    static Node Cancel() =>
        Ui.Disc("close", Hue.Red, () => UIAssistant.main.ShowPage("Field"), 54).Named("CancelBooster").AnsweringBack();
}
