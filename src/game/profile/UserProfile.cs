namespace Quillorant;

/// <summary>The goods that the rules speak of. The boosters' ids are in the tables that describe them.</summary>
public static class ItemId
{
    public const string Coin = "coin";
    public const string Life = "live";
    public const string Spin = "spin";
}

/// <summary>All that the player has earned: levels, best scores and goods.</summary>
public sealed class UserProfile
{
    public DateTime lastSave;
    public string name = "";

    /// <summary>The highest level that the player may open.</summary>
    public int current_level = 1;
    public DateTime next_life_time;
    public DateTime daily_raward;

    /// <summary>What the best scores have gained in this run. It isn't stored.</summary>
    public int gameScore;
    public OrderedDictionary<string, int> inventory = [];
    public OrderedDictionary<int, int> score = [];

    /// <summary>Finished attempts at each level in this run. They aren't stored.</summary>
    public Dictionary<int, int> repeatedNTimes = [];
    public string facebookID = "";

    /// <summary>The count of a good.</summary>
    public int this[string id]
    {
        get => inventory.GetValueOrDefault(id);
        set => inventory[id] = value;
    }

    /// <summary>Takes one of a good; a count never goes below 0.</summary>
    public void TakeOne(string id) => this[id] = Math.Max(1, this[id]) - 1;

    public int GetScore(int level_number) => score.GetValueOrDefault(level_number);

    /// <summary>Keeps the better of this score and the level's best.</summary>
    public void SetScore(int level_number, int value)
    {
        int best = GetScore(level_number);
        score[level_number] = Math.Max(best, value);
        gameScore += score[level_number] - best;
    }

    public int GetRepeatedNTimes(int level_number) => repeatedNTimes.GetValueOrDefault(level_number);

    public void IncreaseRepeatedNTimes(int level_number) => repeatedNTimes[level_number] = GetRepeatedNTimes(level_number) + 1;

    public bool IsEmpty() => current_level <= 1 && inventory.Values.All(count => count < 1);

    public override string ToString() => FormattableString.Invariant(
        $"Name: {name}, Facebook ID: {facebookID}, Current level: {current_level}, Score count: {score.Count}, ")
        + $"Last save: {DateText.Write(lastSave)}, ";
}
