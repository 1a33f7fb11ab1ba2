/*
 * Buys packs through the markets and by direct calls to the store, comparing coins, goods and
 * announced purchases. Give sets the balances beforehand, RecordPurchases collects the
 * announcements, and Saved reads what has reached the device's storage.
 */
namespace Quillorant.Tests;

public class ShopTests
{
    static List<string> RecordPurchases()
    {
        // The list is returned empty and fills as purchases are announced, so it must be requested
        // before anything is bought.
        List<string> purchases = [];
        EventsMngr.OnIAPPurchasedNamePricePurchasedInitial +=
            (good, price, pack, from, _, _, _, _) => purchases.Add($"{good} {price} {pack} {from}");
        return purchases;
    }

    [Fact]
    public void APackIsBoughtOnceWhileTheLevelsClockStandsStill()
    {
        using var game = TestGame.Playing(Shopper.Board, limit: "60 seconds");
        var purchases = RecordPurchases();
        game.Give("spoon", 0);
        // One coin short of the price of 38: the market stays open and nothing is taken.
        game.Give("coin", 37);
        game.Click("spoon");
        float timeLeft = game.Session.timeLeft;
        game.Click("Buy1");
        game.Run(2);
        Assert.Equal(("ItemMarket", 37), (game.Page, game.Profile["coin"]));

        game.Give("coin", 80);
        // From 80 coins one purchase leaves 42, which would also pay for a second, so the double
        // click shows that only one goes through.
        game.DoubleClick("Buy1");
        game.Run(2);
        Assert.Equal(["spoon 38 x9 InGame"], purchases);
        Assert.Equal((42, 9, timeLeft), (game.Saved("coin"), game.Saved("spoon"), game.Session.timeLeft));
        Assert.Superset(new HashSet<string> { "Spoon", "9x" }, game.Texts().ToHashSet());

        game.Click("OK");
        game.RunUntilPage("Field");
    }

    [Fact]
    public void LivesComeBackBehindAMarketOnTheMap()
    {
        using var game = new TestGame();
        game.Click("BuyCoins");
        game.Click("live");
        game.Give("live", 0);
        // The life is due in 5 seconds. After 2.5 the counter shows 00:02, and after 6.5 the life
        // has arrived without closing the market.
        game.Profile.next_life_time = Services.Clock.Now.AddSeconds(5);

        game.Run(2.5f);
        Assert.Contains("00:02", game.Texts());
        game.Run(4);
        Assert.Equal(("ItemMarket", 1), (game.Page, game.Profile["live"]));
    }

    [Fact]
    public void TheStoreLeadsToEveryMarketAndBack()
    {
        using var game = new TestGame();
        game.Click("BuyCoins");
        foreach (var market in TamselStoreAssistant.itemsMarket)
        {
            game.Give("coin", 100);
            int before = game.Profile[market.goodId];
            game.Click(market.goodId);
            game.Click("Buy2");
            game.Click("OK");
            game.RunUntilPage("Store");
            // The packs are counted from zero, so Buy2 stands for the entry at index 2.
            var pack = market.boosterItemPacksList[2];
            Assert.Equal((100 - pack.goodCost, before + pack.goodCount), (game.Saved("coin"), game.Saved(market.goodId)));
        }

        // No market opens for this id, and the store stays in front.
        TamselStoreAssistant.main.OpenItemMarket("bomb", "Store");
        Assert.Equal("Store", game.Page);
    }

    /// <summary>
    /// Having exactly the price is enough, while 11 against 10 coins changes nothing. Coins bought
    /// as a good are added to the balance, 10 + 6 = 16, but not announced.
    /// </summary>
    [Theory]
    [InlineData(0, "hand", 10, 6, "hand 0 x6 InGamePage")]
    [InlineData(0, "COINS", 16, 0, null)]
    [InlineData(10, "hand", 0, 6, "hand 10 x6 InGamePage")]
    [InlineData(11, "hand", 10, 0, null)]
    public void OnlyWhatIsPaidForIsGrantedAndAnnounced(int cost, string good, int coins, int hands, string? announced)
    {
        using var game = new TestGame();
        var purchases = RecordPurchases();
        game.Give("coin", 10);
        game.Give("hand", 0);
        TamselStoreAssistant.main.Purchase(cost, good, 6, "FieldPage");
        // SingleOrDefault gives null when nothing was announced and throws if a purchase was
        // announced twice.
        Assert.Equal((coins, hands, announced), (game.Profile["coin"], game.Profile["hand"], purchases.SingleOrDefault()));
    }
}
