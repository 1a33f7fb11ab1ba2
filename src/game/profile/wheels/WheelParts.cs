using Qest.SpinWheel;

namespace Quillorant;

/// <summary>A cell of the daily wheel.</summary>
public sealed class PrizeWheel_RewardMine : PrizeWheelCell
{
    public Image? image, background;

    /// <summary>Today's multiplier.</summary>
    public Label? text;

    /// <summary>What the cell pays today.</summary>
    public Label? amount;
    public string id = "";
    public int count;
}

public sealed class WinWheelPrizePanel(Label text, Image image) : Component
{
    public void SetImage(Sprite sprite) => image.Sprite = sprite;

    public void SetText(string value) => text.Text = value;
}

/// <summary>One day of the streak, which shows one of three looks.</summary>
public sealed class StreakDay(int day, Node past, Node today, Node toCome) : Component
{
    protected override void OnEnable()
    {
        int reached = SpinWheelManager.RewardMultiplicator;
        (past.IsActive, today.IsActive, toCome.IsActive) = (day < reached, day == reached, day > reached);
    }
}
