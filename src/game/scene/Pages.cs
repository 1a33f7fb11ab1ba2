namespace Quillorant.Scene;

static class Pages
{
    /// <returns>The roots of everything that the player sees besides the board.</returns>
    public static Node[] Build(GameSetup setup)
    {
        var book = new PageBook();

        // The map
        MapPage.AddTo(book, setup.Map);
        LevelSelectedPage.AddTo(book);
        NotEnoughLivesPage.AddTo(book);

        // A level
        Backdrop.AddTo(book);
        FieldPage.AddTo(book);
        LoadingPage.AddTo(book);
        PausePage.AddTo(book);
        GoalPages.AddTo(book);
        WinPage.AddTo(book);
        LosePage.AddTo(book);

        // Praise
        PraiseDisplay.AddTo(book);

        // Boosters, continues and the shop
        BoosterPage.AddTo(book);
        BoostersInfoPage.AddTo(book);
        NoMoreMovesPage.AddTo(book);
        InterstitialVideoAdsInfoPage.AddTo(book);
        StorePage.AddTo(book);
        ItemMarketPage.AddTo(book);
        PurchaseSucceedPage.AddTo(book);

        // Wheels
        DailyWheelPage.AddTo(book);
        if (setup.CarriesBonusWheel)
            BonusWheelPage.AddTo(book);

        // App services
        RatingPages.AddTo(book);
        UpdateNoticePage.AddTo(book);
        QuitPage.AddTo(book);
        SettingsFooter.AddTo(book);
        HouseAdScreens.AddTo(book);

        return [.. book.Roots];
    }
}
