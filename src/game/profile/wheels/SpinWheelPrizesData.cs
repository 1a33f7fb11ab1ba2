namespace Qest.SpinWheel;

/// <param name="id">The good that is granted.</param>
/// <param name="count">How many of it on the first day of a streak.</param>
public sealed record Prize(string id, int count, Sprite icon)
{
    public float probability { get; init; } = 1;
    public Color color { get; init; }
}

public sealed class SpinWheelPrizesData
{
    /// <summary>In the order of the wheel's cells.</summary>
    public List<Prize> Prizes { get; init; } = [];
}

public sealed class SpinWheelPrizesList : Component
{
    public sealed record Prize(string id, string text, string count, Sprite? icon);
}
