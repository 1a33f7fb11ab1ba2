namespace Quillorant;

/// <summary>Sells more moves or seconds, or gives them for a video. Its good's id must hold "move" or "time".</summary>
public sealed class ContinuePurchaser : CoinOffer
{
    public Node? coinIcon { get; init; }
    public Node? videoIcon { get; init; }

    internal static bool IsFree => SessionAssistant.main.continueClicked == -1;

    public override void Purchase()
    {
        if (CPanel.uiAnimation > 0 || !SessionAssistant.main.CanContinue)
            return;
        if (IsFree)
            EventsMngr.SendShowInterstitialVideoAd();
        else if (TamselStoreAssistant.CanAfford(coinsCost))
            TamselStoreAssistant.main.Purchase(coinsCost, goodId, goodCount, "NoMoreMovesPopup");
        else
            return;
        UIAssistant.main.ShowPreviousPage();
    }

    protected override void Redraw()
    {
        base.Redraw();
        coinIcon?.IsActive = !IsFree;
        videoIcon?.IsActive = IsFree;
        if (!IsFree)
            return;
        price?.Text = Services.Localisation.Translate("Continue/Free");
        purchaseButton?.IsInteractable = true;
    }
}

/// <summary>For a button that offers only the video, on a page opened from the continue offer.</summary>
public sealed class FreeContinueInterstitialAds : Component
{
    public void Purchase()
    {
        if (!ContinuePurchaser.IsFree)
            return;
        EventsMngr.SendShowInterstitialVideoAd();
        UIAssistant.main.ShowPreviousPage(2);
    }
}
