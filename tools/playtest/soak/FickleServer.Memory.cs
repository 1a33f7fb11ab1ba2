namespace Quillorant.Playtest;

// What the server has been told and has confirmed.
sealed partial class FickleServer
{
    const int LongAgo = 60;

    /// <summary>The progress of a player who has played on another device: a level, some coins, a score.</summary>
    readonly RootPlayerProgression held = new()
    {
        gameLevel = dice.Range(1, levels.Count + 1),
        remainingCoins = dice.Range(0, 400),
        moneySpent = dice.Pick(0, 5),
        gameDateTime = clock.UtcNow.AddDays(-dice.Pick(1, 19, 21, LongAgo)),
        PlayerProgression = [new() { levelUID = levels[0].levelUID, level = 1, score = 5000 }],
    };

    /// <summary>For each level, the results that the server has confirmed.</summary>
    public Dictionary<int, int> Confirmed { get; } = [];

    /// <summary>The copies of progress that have reached the game in this run, each with a word that a restore may follow.</summary>
    public List<RootPlayerProgression> Delivered { get; } = [];

    /// <summary>An upload that the server answers with its word of success is taken whole.</summary>
    void Keep(HttpCall call)
    {
        string text = call.Fields!.FirstOrDefault(field => field.Name == "Progression").Value ?? "";
        if (!ServerJson.TryRead(text, out RootPlayerProgression? sent, out _))
            return;
        (held.gameLevel, held.remainingCoins, held.gameScore) = (sent.gameLevel, sent.remainingCoins, sent.gameScore);
        (held.gameDateTime, held.moneySpent, held.rated) = (sent.gameDateTime, sent.moneySpent, sent.rated);
        foreach (var entry in sent.PlayerProgression)
        {
            Confirmed[entry.level] = Confirmed.GetValueOrDefault(entry.level) + entry.played;
            if (held.PlayerProgression.Find(kept => kept.level == entry.level && kept.levelUID == entry.levelUID) is { } kept)
                kept.score = Math.Max(kept.score, entry.score);
            else
                held.PlayerProgression.Add(new() { levelUID = entry.levelUID, level = entry.level, score = entry.score });
        }
        journal.Count("uploads kept", $"{sent.PlayerProgression.Sum(entry => entry.played)} results");
    }

    /// <summary>What the server holds, as it would send it: apart from what it goes on to learn.</summary>
    RootPlayerProgression Held()
    {
        ServerJson.TryRead(ServerJson.Write(held), out RootPlayerProgression? copy, out _);
        return copy!;
    }
}
