/*
 * Fills in the daily wheel's cells each time the component is enabled, so they show the streak's
 * multiplier as it stands then: at 3, a cell with a count of 50 reads "3x" and 150.
 */
using Quillorant;

namespace Qest.SpinWheel;

/// <summary>Writes today's multiplier, and what it makes of each prize, on the wheel's cells.</summary>
public sealed class SpinWheelElementsCreator : Component
{
    public Node? Elements, Separators, Knots, SpinElement, SpinSeparator, SpinKnot;
    public Color colorEven = new(1, 0.898f, 0.698f);
    public Color colorOdd;
    public List<Node> prizeWheel_RewardMines = [];

    /// <summary>
    /// Lists the parent itself first, then each child followed by its own descendants.
    /// </summary>
    public static List<Node> GetComponentsInChildern(Node parent) =>
        [parent, .. parent.Children.SelectMany(GetComponentsInChildern)];

    protected override void OnEnable()
    {
        int multiplier = SpinWheelManager.RewardMultiplicator;
        foreach (var node in prizeWheel_RewardMines)
        {
            var cell = node.Get<PrizeWheel_RewardMine>();
            cell.text?.Text = $"{multiplier}x";
            cell.amount?.ShowNumber(multiplier * cell.count);
        }
    }
}
