namespace Quillorant.Scene;

static class Templates
{
    public static List<ContentAssistantItem> All() =>
    [
        .. In("Pieces", []),

        .. In("Effects", [.. EffectTemplates.All(), .. FeedbackTemplates.All()]),

        .. In("Boosters", []),

        .. In("Map", MapTemplates.All),
    ];

    static IEnumerable<ContentAssistantItem> In(string category, IEnumerable<Template> templates) =>
        templates.Select(template => new ContentAssistantItem(template, category));
}
