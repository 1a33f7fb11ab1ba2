/*
 * Holds a good's id, count and coin price, and redraws its label and button when enabled and at
 * each ItemCounter.refresh, so that the button follows the coin balance. Subclasses supply
 * Purchase, which OnStart ties to the button, and may extend Redraw.
 */
namespace Quillorant;

/// <summary>Some of a good for a price in coins, with the button that buys it.</summary>
public abstract class CoinOffer : Component
{
    public string title = "";
    public string goodId = "";

    public Label? price { get; init; }
    public Button? purchaseButton { get; init; }
    public int coinsCost { get; private set; } = 88;
    public int goodCount { get; private set; }

    public int GetCoinsCost() => coinsCost;

    public int GetGoodCount() => goodCount;

    /// <summary>
    /// A negative cost leaves the old one standing, while 0 is accepted. The label keeps its number
    /// until the next Redraw.
    /// </summary>
    public void SetCoinsCost(int p_coinsCost) => coinsCost = p_coinsCost < 0 ? coinsCost : p_coinsCost;

    public void SetGoodCount(int p_goodCount) => goodCount = p_goodCount < 0 ? goodCount : p_goodCount;

    public abstract void Purchase();

    protected virtual void Redraw()
    {
        price?.ShowNumber(coinsCost);
        purchaseButton?.Node.IsActive = true;
        purchaseButton?.IsInteractable = TamselStoreAssistant.CanAfford(coinsCost);
    }

    protected override void OnEnable() => Redraw();

    protected override void OnStart()
    {
        purchaseButton?.Clicked += Purchase;
        ItemCounter.refresh += Redraw;
    }
}
