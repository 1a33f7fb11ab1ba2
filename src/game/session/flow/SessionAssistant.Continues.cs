namespace Quillorant;

public sealed partial class SessionAssistant
{
    const int FreeOffer = -1;
    const int FreeMoves = 2, FreeSeconds = 8, BoughtMoves = 5, BoughtSeconds = 15;

    /// <summary>Coins for the first continue, the second, and each one after.</summary>
    static readonly int[] Prices = [8, 12, 19];

    public Node? BuyMoreMovesButton, BuyMoreTimeButton;
    public int addedExtraMoves;
    public float addedExtraTime;
    public bool LevelInterstitialVideoAdConsumed;

    /// <summary>The level is held up until a continue is granted or declined.</summary>
    public bool wait;

    bool isVideoPending;

    public static bool InterstitialVideoAdReady { get; set; }

    /// <summary>How many continues have been bought in this level, or -1 while a free one is on offer for a video.</summary>
    public int continueClicked { get; set; }

    /// <summary>Whether a continue would be granted now, as it is during a reshuffle. Nothing may be charged otherwise.</summary>
    public bool CanContinue => IsUnderWay && !outOfLimit && !isLeaving;

    /// <summary>The player declined a continue with nothing left: the level only waits for its last pieces to settle.</summary>
    public bool HasGivenUp { get; private set; }

    public void SetInterstitialVideoAdReady(bool isVideoAdReady)
    {
        InterstitialVideoAdReady = isVideoAdReady;
        if (isVideoAdReady && !LevelInterstitialVideoAdConsumed && continueClicked == 0)
            continueClicked = FreeOffer;
    }

    public void ShowInterstitiaVideolAd() => EventsMngr.SendShowInterstitialVideoAd();

    public void InterstitialVideoAdCompleted(bool isVideoAdCompleted)
    {
        LevelInterstitialVideoAdConsumed = true;
        if (!isVideoAdCompleted)
        {
            continueClicked = 0;

            // The level may have ended meanwhile, when a reshuffle gave up: then there is no offer to go back to.
            if (CanContinue)
                Run(ShowInterstitialVideoAdsInfo());
            return;
        }
        isVideoPending = false;
        if (IsTimed)
            AddExtraTime(FreeSeconds);
        else
            AddExtraMoves(FreeMoves);
    }

    /// <summary>Hears of every purchase, and picks out the continues by their good's id.</summary>
    public void AddExtraSteps(string stepsType)
    {
        if (continueClicked < 0)
            return;
        if (stepsType.Contains("move"))
        {
            AddExtraMoves(BoughtMoves);
            SetPrice(BuyMoreMovesButton);
        }
        else if (stepsType.Contains("time"))
        {
            AddExtraTime(BoughtSeconds);
            SetPrice(BuyMoreTimeButton);
        }
    }

    public void AddExtraMoves(int p_extraMoves)
    {
        if (!CanContinue)
            return;
        movesCount += p_extraMoves;
        addedExtraMoves += p_extraMoves;
        PlayOn("move");
    }

    public void AddExtraTime(float p_extraTime)
    {
        if (!CanContinue)
            return;
        timeLeft += p_extraTime;
        addedExtraTime += p_extraTime;
        PlayOn("time");
    }

    /// <summary>Lets the level go on as it stands, which with nothing left means losing it.</summary>
    public void Continue()
    {
        wait = appIsPaused = false;
        HasGivenUp = !HasLimitLeft;
    }

    public void ShowNoMoreMoves() => Run(IShowNoMoreMoves());

    IEnumerator IShowNoMoreMoves()
    {
        wait = true;
        yield return UIAssistant.main.ShowWhenFree("NoMoreMoves");
        while (wait)
        {
            yield return Wait.Seconds(0.5f);

            // A detour that ends on the board would leave the player with no move to make and no offer to answer.
            if (wait && !isVideoPending && Page == "Field")
                UIAssistant.main.ShowPage("NoMoreMoves");
        }
    }

    IEnumerator ShowInterstitialVideoAdsInfo()
    {
        yield return Wait.Seconds(0.7f);
        yield return UIAssistant.main.ShowWhenFree("InterstitialVideoAdsInfo", p_dontAddToStack: true);
        isVideoPending = false;
    }

    void PlayOn(string continueName)
    {
        Continue();
        if (continueClicked > 0)
            Run(ContinuePacks.main.ContinuePacksRountine(continueClicked));
        continueClicked++;
        AddLevelUsedBooster(continueName, 1);
    }

    void SetPrice(Node? offer) =>
        offer?.Find<ContinuePurchaser>()?.SetCoinsCost(Prices[Math.Clamp(continueClicked, 0, Prices.Length - 1)]);

    void ResetContinues()
    {
        addedExtraTime = addedExtraMoves = 0;
        LevelInterstitialVideoAdConsumed = wait = isVideoPending = HasGivenUp = false;
        continueClicked = InterstitialVideoAdReady ? FreeOffer : 0;
        SetPrice(BuyMoreMovesButton);
        SetPrice(BuyMoreTimeButton);
    }
}
