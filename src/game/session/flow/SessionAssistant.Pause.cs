namespace Quillorant;

public sealed partial class SessionAssistant
{
    static string Page => UIAssistant.main.GetCurrentPage();

    // An open question, a banner or the way out has nothing to pause, and must stay in view.
    bool CanPause => IsUnderWay && !wait && !outOfLimit && !isLeaving && Page is not ("NoMoreMoves" or "TargetIsReached");

    protected override void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    protected override void OnPause(bool isPaused)
    {
        if (CanPause)
            Run(PauseWhenFree());
        appIsPaused = isPaused;
    }

    /// <summary>Until the panels rest and no popup that the player opened has the game frozen.</summary>
    static Wait UntilPlayerIsFree() =>
        Wait.Until(static () => CPanel.uiAnimation <= 0 && (Frame.TimeScale > 0 || Page == "NoMoreMoves"));

    /// <summary>Shows a page that the level can't go on without: never dropped, and never in place of the pause menu.</summary>
    static IEnumerator ShowInTurn(string page)
    {
        yield return UntilPlayerIsFree();
        UIAssistant.main.ShowPage(page);
    }

    // A moving panel would refuse the page, and the clock would run on with nobody watching.
    IEnumerator PauseWhenFree()
    {
        yield return CPanel.UntilAtRest();
        if (CanPause)
            UIAssistant.main.ShowPage("Pause");
    }
}
