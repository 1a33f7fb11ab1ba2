/*
 * Holds the controls of two shop pages. The store writes to those of ItemMarketScript directly,
 * while PurchaseSucceedScript sets its own through Fill.
 */
namespace Quillorant;

/// <summary>The head of the item market, which the shop fills in.</summary>
public sealed class ItemMarketScript : Component
{
    public required Label title { get; init; }
    public required Image icon { get; init; }
    public required Label description { get; init; }
}

/// <summary>The page that tells how a purchase went.</summary>
public sealed class PurchaseSucceedScript : Component
{
    const float FailureGrey = 0.82f;

    public required Label title { get; init; }
    public required Label value { get; init; }
    public required Image icon { get; init; }
    public required Image BG { get; init; }
    public required Label description { get; init; }
    public required Node PurchaseSucceed { get; init; }
    public required Node PurchaseUnsucceed { get; init; }
    public Button? OKButton { get; init; }

    public static void BackToPerviousesPage() => UIAssistant.main.ShowPreviousPage();

    /// <summary>
    /// An empty amount or note hides its label's node, and a later call with text brings it back.
    /// Everything on the page is set at each call, so nothing lingers from the last purchase.
    /// </summary>
    public void Fill(string name, string amount, Sprite? picture, string note, bool succeeded)
    {
        (title.Text, value.Text, icon.Sprite, description.Text) = (name, amount, picture, note);
        (value.Node.IsActive, description.Node.IsActive) = (amount != "", note != "");
        // White has to be set again on success, since the background may still be grey from an
        // earlier failure.
        BG.Color = succeeded ? Color.White : new(FailureGrey, FailureGrey, FailureGrey);
        (PurchaseSucceed.IsActive, PurchaseUnsucceed.IsActive) = (succeeded, !succeeded);
    }

    protected override void OnStart() => OKButton?.Clicked += BackToPerviousesPage;
}
