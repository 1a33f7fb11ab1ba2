using System.Numerics;

namespace Quillorant.Playtest;

/// <summary>Reads the screen and does the sensible thing. Whatever the mischief has done, this must get somewhere.</summary>
sealed class PatientPlayer(TestGame game, Hands hands, Dice dice, Journal journal)
{
    /// <summary>In seconds. The longest honest wait is for the closing detonations of a large board.</summary>
    const int Patience = 240;
    const float Glance = 0.2f;

    static readonly string[] WaysOn = ["Play", "Win/Next", "Lose/Retry", "Pause/Resume", "Wheel/Spin", "Rating/Rate"];

    static readonly string[] WaysOut =
    [
        "Pause/Quit", "Continue/GiveUp", "home", "CancelBooster", "Wheel/Collect", "OK", "Permission/No", "close", "Update/Get",
        "gear",
    ];

    /// <summary>How often this player goes back to the level it chose last, which lets a leak show over replays.</summary>
    readonly float loyalty = dice.Pick(0.5f, 0.8f, 0.95f);
    int? chosenLast;

    public bool IsInMidLevel =>
        game.Page == "Field" && game.Session is { reachedTheTarget: false, movesCount: > 0, timeLeft: > 2 };

    bool IsOnMap => game.Page == "LevelList" && CPanel.uiAnimation == 0
        && Hands.Controls().Exists(control => control.Node.Name == "BuyCoins");

    /// <summary>Goes on until a move has stood. Mostly a new page ends the turn too, so that mischief can meet it.</summary>
    public void TakeATurn()
    {
        var (moves, page) = (game.Session.swapEvent, game.Page);
        int levels = journal.Tally.GetValueOrDefault(Ledger.Starts);
        bool stopsAtAPage = dice.Chance(0.8f);
        Persist("play on", PlayOn, () => game.Session.swapEvent != moves || (stopsAtAPage && game.Page != page)
            || journal.Tally.GetValueOrDefault(Ledger.Starts) != levels);
    }

    public void GoToMap()
    {
        journal.Count("ways back to the map");
        Persist("get back to the map", Retreat, () => IsOnMap);
    }

    void Persist(string aim, Action attempt, Func<bool> isDone)
    {
        for (long since = journal.Steps; !isDone(); game.TryRunUntil(isDone, Glance))
        {
            if (journal.Steps - since > Patience * Frame.StepsPerSecond)
                throw new Fault($"A patient player can't {aim}. {Scene()}");
            if (CPanel.uiAnimation == 0)
                attempt();
        }
    }

    void Retreat()
    {
        if (!hands.TryClick(WaysOut))
            hands.TryClick("pause");
    }

    void PlayOn()
    {
        if (game.Page == "Field")
            Move();
        else if (IsOnMap)
            ChooseALevel();
        else if (game.Page == "NotEnoughLifes" && game.Profile["live"] == 0)
            WaitForALife();
        else if (game.Page == "Booster" && dice.Chance(0.9f))
            game.Run(Glance);
        else if (!(game.Page == "NoMoreMoves" && dice.Chance(0.6f) && hands.TryClick("BuyContinue")))
            hands.TryClick([.. WaysOn, .. WaysOut]);
    }

    void Move()
    {
        // A match that is showing is about to go, unless a booster made it: that one waits for the next move.
        if (game.Session.iteraction && game.Session.CanIWait() && (game.Session.FindSolutions().Count == 0 || dice.Chance(0.1f)))
            hands.Move();
    }

    void ChooseALevel()
    {
        if (dice.Chance(0.3f) && hands.TryClick("Wheel/Daily"))
            return;
        var inView = Hands.LevelsInView();
        if (inView.FindAll(button => !button.IsLocked()) is [.., var newest] open)
        {
            var chosen = open.Find(button => button.level == chosenLast && dice.Chance(loyalty))
                ?? (dice.Chance(0.85f) ? newest : dice.Pick(open));
            chosenLast = chosen.level;
            hands.Click(chosen.Node.ScreenPosition, $"level {chosen.level}");
            return;
        }
        // The open levels lie further down, or to one side if the map is zoomed in.
        journal.Note("scroll the map down");
        game.Drag(Screen.Size / 2, Screen.Size * new Vector2(dice.Range(0.3f, 0.7f), 0.6f));
    }

    void WaitForALife()
    {
        journal.Note("wait for a life");
        var wait = game.Profile.next_life_time - Services.Clock.Now;
        game.Device.Clock.UtcNow += wait + TimeSpan.FromHours(1);
        game.Run(1);
    }

    string Scene() =>
        $"In reach: {string.Join(", ", Hands.Controls().Select(control => control.Node.Name))}. Time scale {Frame.TimeScale}, "
        + $"{CPanel.uiAnimation} panels moving, {Chip.busyList.Count} pieces busy, {game.Session.movesCount} moves left."
        + (Slot.folder.IsAlive() ? $" Level {LevelProfile.main.level}:\n{game.Picture()}" : "");
}
