namespace Quillorant.Scene;

static class PraiseTable
{
    /// <summary>Each step with the matches in a chain and the points that it takes.</summary>
    public static List<ComboFeedback.Feedback> Steps() =>
    [
        new("Praise/Lovely", "Praise1", 3, 36),
        new("Praise/Fruity", "Praise2", 4, 60),
        new("Praise/Blooming", "Praise3", 5, 110),
        new("Praise/Splendid", "Praise4", 6, 170),
        new("Praise/Magnificent", "Praise5", 8, 240),
    ];
}
