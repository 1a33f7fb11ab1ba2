/*
 * Sells goods for the player's coins and pays out the wheel's prizes by the same route, at a cost
 * of 0. OpenItemMarket fills the rows of the market page and then shows it. Purchase checks the
 * balance, announces the good, changes the profile, saves it and refreshes the counters. OnCreate
 * publishes the instance and subscribes to the events for the wheel and the result page, so
 * neither reaches the store before that.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>Sells goods for coins, and hands out prizes as purchases that cost nothing.</summary>
public sealed partial class TamselStoreAssistant : Component
{
    /// <summary>The page that a purchase is recorded as coming from.</summary>
    public static string BStoreCalledFrom = "";

    public Node ItemMarketWindow = null!;
    public Node PurchaseSucceed = null!;

    public static TamselStoreAssistant main { get; private set; } = null!;

    public List<ItemIcon> ItemsIcons { get; init; } = [];
    public List<ItemInfo> itemsList { get; init; } = [];

    /// <summary>
    /// A balance equal to the cost is enough: 15 coins buy a pack at 15.
    /// </summary>
    public static bool CanAfford(int coinsCost) => ProfileAssistant.CountOf(ItemId.Coin) >= coinsCost;

    public ItemInfo? GetItemByID(string id)
    {
        foreach (var item in itemsList)
        {
            if (item.id == id)
                return item;
        }
        return null;
    }

    /// <summary>
    /// Two keys for each item, the description first: "spoon" gives item_spoon_description and
    /// item_spoon_name.
    /// </summary>
    public List<string> RequriedLocalizationKeys() =>
        [.. itemsList.SelectMany(item => new[] { $"item_{item.id}_description", $"item_{item.id}_name" })];

    public void OpenItemMarket(string p_goodID, string p_sourceOfClick)
    {
        // An id that has no market leaves the current page as it is.
        if (itemsMarket.FirstOrDefault(market => market.goodId == p_goodID) is not { } market)
            return;
        // The first entry whose id contains the wanted one wins, so the order of ItemsIcons
        // matters if ids overlap. With no match the icon is null.
        var icon = ItemsIcons.Find(entry => entry.goodId.Contains(p_goodID))?.goodIdIcon;
        var view = ItemMarketWindow.Get<ItemMarketScript>();
        (view.title.Text, view.icon.Sprite, view.description.Text) = (market.titleLocalized, icon, market.descriptionLocalized);
        foreach (var (row, pack) in market.boosterItemPacksList.Index())
        {
            // Rows count from 0, so three packs need StoreItem0 to StoreItem2 in the scene. A
            // longer pack list needs more rows there.
            ItemMarketWindow.Child($"BG/ScrollRect/Grid/StoreItem{row}").Get<TamselStorePurchaser>().SetDetails(
                market.titleLocalized, pack.packageName, icon, market.goodId, pack.goodCost, pack.goodCount,
                p_showPurchaseSucceedScreen: true, pack.discount, p_sourceOfClick);
        }
        UIAssistant.main.ShowPage("ItemMarket");
    }

    /// <summary>Takes the coins and grants the goods. With too few coins nothing happens at all.</summary>
    public void Purchase(int coinsCost, string goodId, int goodCount, string purchasedFrom)
    {
        if (!CanAfford(coinsCost))
            return;
        // An empty source keeps the one from before, and "FieldPage" would be recorded as
        // "InGamePage".
        BStoreCalledFrom = (purchasedFrom != "" ? purchasedFrom : BStoreCalledFrom).Replace("Field", "InGame");
        // Matches by prefix and in any case, so that "Coins" too is credited to the "coin" entry
        // below.
        bool isCoins = goodId.StartsWith(ItemId.Coin, StringComparison.OrdinalIgnoreCase);
        // Comes before the profile changes, since Announce adds goodCount to the present count.
        // With 2 owned and 3 bought it reports 5; afterwards it would report 8.
        if (!isCoins)
            Announce(coinsCost, goodId, goodCount);

        var profile = ProfileAssistant.main.local_profile;
        profile[ItemId.Coin] -= coinsCost;
        profile[isCoins ? ItemId.Coin : goodId] += goodCount;
        ProfileAssistant.main.SaveUserInventory();
        // Follows the change, because the coin offers redraw on this refresh and check the new
        // balance.
        ItemCounter.RefreshAll();
        AudioAssistant.Shot("Buy");
    }

    public void ShowPurchaseSucceed(string p_title, string p_value, Sprite? p_icon, string p_description, bool purchaseSucceed)
    {
        Log.Info("ShowPurchaseSucceed");
        PurchaseSucceed.Get<PurchaseSucceedScript>().Fill(p_title, p_value, p_icon, p_description, purchaseSucceed);
        UIAssistant.main.ShowWithoutAddToStack("PurchaseSucceed");
    }

    protected override void OnCreate()
    {
        main = this;
        EventsMngr.OnShowPurchaseSucceedScreen += ShowPurchaseSucceed;
        EventsMngr.OnWinSpinWheel += EventsMngr_OnWinSpinWheelWon;
    }

    /// <summary>
    /// A cost of 0 passes the check in Purchase even when the player has no coins.
    /// </summary>
    void EventsMngr_OnWinSpinWheelWon(string itemId, int itemCount, string sourceName) =>
        Purchase(0, itemId, itemCount, sourceName);

    static void Announce(int coinsCost, string goodId, int goodCount)
    {
        var digits = CultureInfo.InvariantCulture;
        EventsMngr.SendOnIAPPurchased(
            goodId, coinsCost.ToString(digits), "x" + goodCount.ToString(digits), BStoreCalledFrom, goodCount, 0, "", "");
        if (AnalyticsEvents.AreAllWanted)
            AnalyticsEvents.ItemAcquired("CandyStore", goodCount, goodId, ProfileAssistant.CountOf(goodId) + goodCount);
    }
}
