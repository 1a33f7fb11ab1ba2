namespace Quillorant;

/// <summary>Explains what the current level is the first to have, or else how its goal is met.</summary>
public sealed class LevelAdvice(IReadOnlyList<(string Term, Func<LevelProfile, bool> IsIn)> topics) : Component
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is not { } current)
            return;
        var earlier = Level.all.Values.Where(level => level.level < current.level);
        string? news = topics.FirstOrDefault(topic => topic.IsIn(current) && !earlier.Any(topic.IsIn)).Term;
        Node.Get<Label>().Text = Services.Localisation.Translate(news ?? $"GoalHint/{current.target}");
    }
}
