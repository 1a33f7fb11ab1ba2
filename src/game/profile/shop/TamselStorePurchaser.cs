namespace Quillorant;

/// <summary>One row of the item market.</summary>
public sealed class TamselStorePurchaser(Label itemName, Image icon, Image DiscountIcon, Label DiscountValue) : CoinOffer
{
    bool showPurchaseSucceedScreen;
    string _sourceOfClick = "";

    /// <summary>A negative price or count keeps the one before.</summary>
    public void SetDetails(
        string p_title, string p_itemName, Sprite? p_icon, string p_goodId, int p_coinsCost, int p_goodCount,
        bool p_showPurchaseSucceedScreen, string p_discount, string p_sourceOfClick)
    {
        (title, itemName.Text, icon.Sprite, goodId) = (p_title, p_itemName, p_icon, p_goodId);
        (showPurchaseSucceedScreen, _sourceOfClick) = (p_showPurchaseSucceedScreen, p_sourceOfClick);
        SetCoinsCost(p_coinsCost);
        SetGoodCount(p_goodCount);
        DiscountIcon.IsEnabled = DiscountValue.IsEnabled = p_discount != "";
        DiscountValue.Text = p_discount;
        Redraw();
    }

    public void UpdateCoinsCost(int p_coinsCost) => SetCoinsCost(p_coinsCost);

    public override void Purchase()
    {
        // While a panel moves the page can't change, and the row would stay there to be bought again.
        if (CPanel.uiAnimation > 0 || !TamselStoreAssistant.CanAfford(coinsCost))
            return;
        TamselStoreAssistant.main.Purchase(coinsCost, goodId, goodCount, _sourceOfClick);
        if (showPurchaseSucceedScreen)
            EventsMngr.SendShowPurchaseSucceedScreen(title, itemName.Text, icon.Sprite, "", true);
        else
            UIAssistant.main.ShowPreviousPage();
    }
}
