/*
 * Joins the template tables into one list of items, each tagged with its category; piece effects
 * and feedback share "Effects".
 */
namespace Quillorant.Scene;

static class Templates
{
    public static List<ContentAssistantItem> All() =>
    [
        .. In("Pieces", PieceTemplates.All()),
        .. In("Cells", CellTemplates.All()),
        .. In("Effects", [.. EffectTemplates.All(), .. FeedbackTemplates.All()]),
        .. In("Boosters", BoosterTemplates.All()),
        .. In("Map", MapTemplates.All()),
    ];

    /// <summary>
    /// Lazy: the items are made when All spreads them.
    /// </summary>
    static IEnumerable<ContentAssistantItem> In(string category, IEnumerable<Template> templates) =>
        templates.Select(template => new ContentAssistantItem(template, category));
}
