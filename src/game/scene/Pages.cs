/*
 * Runs each page's AddTo on one shared PageBook, which gathers their panels and pages, then hands
 * back the book's root nodes. UIAssistant.main must exist beforehand, because the PageBook
 * constructor already registers its canvas there.
 */
namespace Quillorant.Scene;

static class Pages
{
    /// <returns>The roots of everything that the player sees besides the board.</returns>
    public static Node[] Build(GameSetup setup)
    {
        var book = new PageBook();

        // The map
        MapPage.AddTo(book, setup.Map);
        SettingsMenu.AddTo(book);
        LevelSelectedPage.AddTo(book);
        NotEnoughLivesPage.AddTo(book);

        // A level
        Backdrop.AddTo(book);
        FieldPage.AddTo(book);
        LoadingPage.AddTo(book);
        PausePage.AddTo(book);
        GoalPages.AddTo(book);
        PraiseDisplay.AddTo(book);
        BoosterPage.AddTo(book);

        // Its ending
        WinPage.AddTo(book);
        LosePage.AddTo(book);
        NoMoreMovesPage.AddTo(book);
        InterstitialVideoAdsInfoPage.AddTo(book);

        // The shop
        BoostersInfoPage.AddTo(book);
        StorePage.AddTo(book);
        ItemMarketPage.AddTo(book);
        PurchaseSucceedPage.AddTo(book);

        // Wheels
        DailyWheelPage.AddTo(book);
        // Without the bonus wheel its page is never registered, so nothing should ask for it by
        // name in such a setup.
        if (setup.CarriesBonusWheel)
            BonusWheelPage.AddTo(book);

        // The app itself
        RatingPages.AddTo(book);
        UpdateNoticePage.AddTo(book);
        QuitPage.AddTo(book);
        HouseAdScreens.AddTo(book);
        SavingNoticeStrip.AddTo(book);

        // Copies the list, canvas first, so roots added to the book later would be missed.
        return [.. book.Roots];
    }
}
