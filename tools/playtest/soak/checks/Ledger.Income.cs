/*
 * Keeps the expected balance of coins, boosters and lives in step with what the player buys and is
 * given, and fails when a sale or gift breaks the game's rules. OpenIncomeAccounts subscribes to
 * the game's events, so purchases and the rating gift are checked and entered as they are raised.
 * EnterGifts instead has to be called repeatedly, to notice the end of the first run. Both write
 * to books, and gifts that come once are remembered in given until Forget.
 */
using Qest.Time;

namespace Quillorant.Playtest;

// Purchases, prizes and gifts.
sealed partial class Ledger
{
    const int WelcomeCoins = 50;
    const int RatingGift = 10;

    static readonly int[] ContinuePrices = [8, 12, 19];

    static readonly (string Id, int Count)[] FirstGoods =
    [
        ("spoon", 3), ("hand", 3), ("shaker", 3), ("finger", 2),
        ("ladybird", 3), ("rainbow", 2), ("bombs", 2), ("squareMatch", 2),
    ];

    /// <summary>What is given once in an installation, and has been.</summary>
    readonly HashSet<string> given = [];
    bool awaitsFirstGoods;
    bool hasBoughtOnThisPage;
    /// <summary>
    /// Continues bought on the present board, which pick the price: 8, then 12, then 19 for the
    /// third and later ones. A new board sets it back to 0.
    /// </summary>
    int continues;

    static bool HasPassedFirstRun => Services.Prefs.GetInt(PrefsMngr.Pref("FirstPass")) == 1;

    /// <summary>The disk has been wiped, or may have dropped a save: what was given may be given again.</summary>
    public void Forget()
    {
        given.Clear();
        (owed, lastSpin, mayHaveLostResults) = (null, null, true);
    }

    void OpenIncomeAccounts()
    {
        OpenWheelAccount();
        awaitsFirstGoods = !HasPassedFirstRun;

        UIAssistant.onShowPage += _ => hasBoughtOnThisPage = false;
        EventsMngr.OnIAPPurchasedNamePricePurchasedInitial += (id, price, _, _, count, _, _, _) =>
            EnterPurchase(id, count, int.Parse(price));
        EventsMngr.OnWinSpinWheel += (id, count, _) => EnterPrize(id, count);
        EventsMngr.OnSendToServer += (_, _) => EnterRatingGift();
        EventsMngr.OnDataRestored += EnterRestore;
    }

    void EnterPurchase(string id, int count, int price)
    {
        // The wheel's prizes pass through the shop at no cost, and are entered as prizes.
        if (price == 0)
            return;
        Require(!hasBoughtOnThisPage, "One visit to an offer was charged twice");
        hasBoughtOnThisPage = true;
        if (id is "move" or "time")
        {
            Require(pageBefore == "NoMoreMoves" && price == ContinuePrices[Math.Min(continues++, 2)], "A continue was mispriced");
            // Moves and time are read while the event is handled, so the game has to grant them
            // before it raises the event.
            Require(id == "move" ? Session.movesCount >= 5 : Session.timeLeft >= 15, "A continue was charged and not granted");
            books["coin"] -= price;
            Enter("continues bought", id, count);
            return;
        }
        bool isOnSale = TamselStoreAssistant.itemsMarket.SelectMany(market => market.boosterItemPacksList)
            .Any(pack => (pack.goodId, pack.goodCount, pack.goodCost) == (id, count, price));
        Require(pageBefore == "ItemMarket" && isOnSale, "A pack was sold that isn't on sale");
        books["coin"] -= price;
        Enter("packs bought", id, count);
    }

    void EnterRatingGift()
    {
        // The call to given.Add stands last, so a gift refused for its page or for not being due
        // isn't recorded as given.
        Require(pageBefore == "RateGiftReward" && wasGiftDue && given.Add("rating gift"), "The rating gift was given unearned");
        hasGivenAGift = true;
        Enter("rating gifts", "coin", RatingGift);
    }


    void EnterGifts()
    {
        EnterSpins();
        if (!awaitsFirstGoods || !HasPassedFirstRun)
            return;
        awaitsFirstGoods = false;
        Require(given.Add("first goods"), "The first goods were given twice");
        Array.ForEach(FirstGoods, good => books[good.Id] = good.Count);
        books["live"] = FullLives;
        // The entry is the difference that brings the coins to 50: from 0 it is 50, from 20 it is
        // 30.
        Enter("first runs", "coin", WelcomeCoins - books["coin"]);
    }
}
