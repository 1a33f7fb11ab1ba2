/*
 * Builds the "Booster" page, a prompt with one tall and one wide card, both handed to
 * BoosterPrompt along with the HUD's node. TamselStoreAssistant.main must be set before AddTo
 * runs, because Icon reads the tools' names from it.
 */
namespace Quillorant.Scene;

/// <summary>While a tool is out, a card lies over the booster buttons and says what to do.</summary>
static class BoosterPage
{
    static readonly string[] Tools = ["spoon", "finger", "hand"];

    public static void AddTo(PageBook book)
    {
        const float Long = BoosterBar.Length + 12, Short = BoosterBar.Across + 12;
        // The helpers are called once for each card, so the two cards share no nodes.
        var tall = Card(Short, Long, Icon().At(0, 170), Instruction(Short - 24, 230).At(0, -4), Cancel().At(0, -176));
        var wide = Card(Long, Short, Icon().At(-184, 2), Instruction(280, Short - 30).At(4, 3), Cancel().At(188, 4));
        var prompt = new Node("Prompt").With(new BoosterPrompt(book.Hud.Node, tall, wide)).Add(tall, wide);
        book.Page(new("Booster", [book.Hud, book.Panel("Booster", Motion.Fade, Depth.Base + 1, prompt)]));
    }

    static Node Card(float width, float height, params ReadOnlySpan<Node> content) => new Node("Card").Sized(width, height)
        .With(new PointerTarget()).Add(Ui.Plate("widgets/card", width + 8, height + 12).At(0, -4)).Add(content);

    /// <summary>
    /// Sprites and names are both drawn from Tools, so one index picks the same tool in both: index
    /// 1 is "finger". The image starts on the spoon.
    /// </summary>
    static Node Icon() => new Node("Icon").Add(
        Ui.Picture("widgets/booster-ring", 108, 111).At(0, -7),
        Ui.Picture(Goods.IconOf(Tools[0]), 62).Floating().As(out Image icon)).With(new SelectedBoosterIcon(
            icon,
            [.. Tools.Select(id => Sprite.Named(Goods.IconOf(id)))],
            [.. Tools.Select(id => TamselStoreAssistant.main.GetItemByID(id)!.name)]));

    static Node Instruction(float width, float height) =>
        Ui.LiveWord("BoosterSelectedPackDescription", Theme.Body with { Size = 21 }, width, height);

    static Node Cancel() =>
        Ui.Disc("close", Hue.Red, () => UIAssistant.main.ShowPage("Field"), 54).Named("CancelBooster").AnsweringBack();
}
