using Qest.SpinWheel;

namespace Quillorant.Scene;

static class WheelPrizes
{
    public const int LongestStreak = 5;

    /// <summary>
    /// The daily wheel, clockwise from the top. It is where coins come from: about 20 a day on average, and five times
    /// that on a full streak.
    /// </summary>
    public static IReadOnlyList<(Prize Prize, int Weight)> Daily { get; } =
    [
        (new("coin", 100, Icon("coins-pile")), 1),
        (new("bombs", 1, Icon("bombs")), 2),
        (new("live", 1, Icon("life")), 2),
        (new("coin", 25, Icon("coin")), 5),
        (new("spoon", 1, Icon("spoon")), 2),
        (new("coin", 40, Icon("coin")), 3),
        (new("shaker", 1, Icon("shaker")), 2),
        (new("coin", 20, Icon("coin")), 5),
    ];

    public static SpinWheelManager DailyManager() => new()
    {
        _spinWheelPrizesData = new() { Prizes = [.. Daily.Select(cell => cell.Prize)] },
        _dailyIncrementReward = true,
        _maxRewardMultiplicator = LongestStreak,
    };

    /// <summary>The bonus wheel, clockwise from the top.</summary>
    public static List<SpinWheelReward> Bonus() =>
    [
        new(Icon("coins-pile"), ["coin:50"], 2),
        new(Icon("shaker"), ["shaker:3"], 3),
        new(Icon("life"), ["live:5"], 3),
        new(Icon("gift"), ["rainbow:1", "bombs:2", "hand:1"]),
        new(Icon("spoon"), ["spoon:3"], 3),
        new(Icon("coin"), ["coin:20"], 4),
        new(Icon("magic-finger"), ["finger:1"], 3),
        new(Icon("ladybird"), ["ladybird:3"], 3),
    ];

    static Sprite Icon(string name) => Sprite.Named($"icons/{name}");
}
