using System.Numerics;

namespace Quillorant.Playtest;

/// <summary>All that a restless player and an unreliable machine can do to the game, at any step.</summary>
sealed class Mischief(TestGame game, Hands hands, World world, Dice dice, Journal journal)
{
    static readonly string[] InLevel = ["spoon", "finger", "hand", "shaker", "ladybird"];

    (int Weight, Action Do)[] Pranks => field ??=
    [
        (20, Click), (8, DoubleClick), (6, Drag), (6, Swipe), (3, HoldThroughAPrank), (2, Zoom), (12, PressAKey),
        (5, Resize), (6, LookAway), (12, UseABooster), (5, Shop), (3, world.JumpClock), (8, AwaitNews), (8, Frenzy),
        (1, () => world.Device.Reachability.IsReachable = dice.Chance(0.7f)),
        (world.Disk.IsFaulty ? 3 : 0, world.Disk.BeginASpell),
        (world.Disk.IsFaulty && world.IsRestarted ? 1 : 0, world.Disk.PlanAPowerCut),
        (world.IsRestarted ? 2 : 0, () => world.StepsToLive = dice.Range(1, dice.Pick(4, 60, 1200))),
    ];

    public void Burst()
    {
        for (int left = dice.Range(1, 7); left > 0; left--)
        {
            Dawdle();
            Prank();
        }
    }

    void Prank()
    {
        journal.Tally["pranks"] = journal.Tally.GetValueOrDefault("pranks") + 1;
        Pranks[dice.Weighted(Array.ConvertAll(Pranks, prank => prank.Weight))].Do();
    }

    void Dawdle() => game.Step(dice.Range(0, dice.Pick(2, 12, 30, 90)));

    /// <summary>The faults hide in the few steps around a change of page or of phase.</summary>
    void AwaitNews()
    {
        var before = Phase();
        game.TryRunUntil(() => Phase() != before, 12);

        (string, bool, bool, bool, bool, bool) Phase() => (game.Page, CPanel.uiAnimation > 0, GameCamera.main.playing,
            game.Session.isPlaying, game.Session.reachedTheTarget, game.Session.outOfLimit);
    }

    /// <summary>Moves, boosters and pauses a few steps apart, to hit the one step between a wait and what follows it.</summary>
    void Frenzy()
    {
        game.TryRunUntil(() => Chip.busyList.Count == 0, 3);
        for (int left = game.Page == "Field" ? dice.Range(2, 9) : 0; left > 0; left--)
        {
            dice.Pick<Action>(hands.Move, hands.Move, Swipe, ClickABooster, ClickABooster, PressAKey, Click)();
            game.Step(dice.Range(0, dice.Pick(8, 20)));
        }

        void ClickABooster() => hands.TryClick(dice.Pick("shaker", "ladybird", dice.Pick(Ledger.Boosters)), "OK", "Pause/Resume");
    }

    void Click()
    {
        var (point, what) = hands.Aim();
        hands.Click(point, what);
    }

    void DoubleClick()
    {
        var (point, what) = hands.Aim();
        for (int clicks = dice.Pick(2, 2, 8); clicks > 0; clicks--)
        {
            hands.Click(point, what);
            game.Step(dice.Pick(0, 0, 4, 10));
        }
    }

    void Drag()
    {
        var (from, to) = (hands.Aim().Point, hands.AnyPoint());
        journal.Note($"drag from {from:0} to {to:0}");
        game.Drag(from, to);
    }

    void Swipe()
    {
        if (hands.AnyCell() is not { } from)
            return;
        var to = from + Maths.Direction(dice.Range(0, 8) * 45) * Screen.Height * 0.07f;
        journal.Note($"swipe from {from:0} to {to:0}");
        game.Drag(from, to);
    }

    void HoldThroughAPrank()
    {
        var (point, what) = hands.Aim();
        journal.Note($"hold {what} at {point:0}");
        game.Point(PointerPhase.Pressed, point);
        Dawdle();
        dice.Pick<Action>(PressAKey, Resize, LookAway, AwaitNews)();
        Dawdle();
        point = dice.Chance(0.5f) ? point : hands.AnyPoint();
        journal.Note($"let go at {point:0}");
        game.Point(PointerPhase.Moved, point);
        game.Point(PointerPhase.Released, point);
        game.Step(2);
    }

    void Zoom()
    {
        journal.Note("zoom");
        if (VYKOBJECT.isDesktop)
        {
            Input.PostMouse(PointerPhase.Moved, hands.AnyPoint());
            Input.PostScroll(dice.Range(-3, 4));
            game.Step();
            return;
        }
        Vector2[] fingers = [hands.Aim().Point, hands.Aim().Point];
        foreach (var phase in Enum.GetValues<PointerPhase>())
        {
            Input.PostTouch(0, phase, fingers[0]);
            Input.PostTouch(1, phase, phase == PointerPhase.Pressed ? fingers[1] : hands.AnyPoint());
            game.Step(3);
        }
    }

    void PressAKey()
    {
        var key = dice.Chance(0.9f) ? Key.Escape : dice.Pick(Key.Backspace, Key.F11);
        journal.Note($"press {key}");
        game.Press(key);
    }

    void Resize()
    {
        var (width, height) = dice.Chance(0.6f) ? dice.Pick(World.Screens) : (dice.Range(480, 2000), dice.Range(480, 1400));
        journal.Note($"resize to {width} x {height}");
        game.Resize(width, height);
    }

    void LookAway()
    {
        bool isMinimised = dice.Chance(0.4f);
        journal.Note(isMinimised ? "minimise" : "lose the focus");
        game.Stage.SetFocus(false);
        if (isMinimised)
        {
            game.Stage.SetPaused(true);
            world.Device.Clock.UtcNow += TimeSpan.FromMinutes(dice.Range(0, 90));
            game.Stage.SetPaused(false);
        }
        else
        {
            Dawdle();
        }
        journal.Note("come back");
        game.Stage.SetFocus(true);
    }

    void UseABooster()
    {
        game.TryRunUntil(() => CPanel.uiAnimation == 0 && Chip.busyList.Count == 0, dice.Pick(0, 4, 4));
        string[] names = [dice.Pick(Ledger.Boosters), dice.Pick(Ledger.Boosters)];
        // A piece on its spring can stand still for a step, so only a board that has rested for half a second is idle.
        int restingSteps = 0;
        bool isRested = dice.Chance(0.5f) && game.TryRunUntil(
            () => (restingSteps = game.Session.CanIWait() ? restingSteps + 1 : 0) > Frame.StepsPerSecond / 2, 3);
        var mustAnswer = isRested ? Array.FindAll(names, IsFreeToUse) : [];
        int[] usesBefore = Array.ConvertAll(names, UsesOf);
        Vector2?[] spots = Array.ConvertAll(names, hands.SpotOf);
        if (hands.ClickFirst(names) is not { } pressed)
            return;
        if (mustAnswer.Contains(pressed))
        {
            // A hint may set the board going, or the goal be found met, in the very step of the press; and the board
            // refitted to a new window or a banner takes the button from under the pointer before it is let go.
            int index = Array.IndexOf(names, pressed);
            bool isStillFree = IsFreeToUse(pressed) && hands.SpotOf(pressed) == spots[index];
            int before = usesBefore[index];
            bool isAnswered = game.TryRunUntil(() => UsesOf(pressed) > before || game.Page == "BoostersInfo", 1.5f);
            if (isAnswered || isStillFree)
                journal.Count("boosters pressed free to use", pressed);
            if (!isAnswered && isStillFree)
                throw new Fault($"The {pressed} was pressed on an idle open board, with some of the limit left, and did nothing.");
        }
        game.Run(0.5f);
        if (hands.TryClick("OK"))
            game.Run(dice.Range(0, 1.5f));
        if (game.Page != "Booster" || hands.AnyCell() is not { } cell)
            return;
        if (dice.Chance(0.4f))
            UseTheToolProperly(BoosterButton.boosterSelectedId);
        else if (BoosterButton.boosterSelectedId == "hand")
            Swipe();
        else
            hands.Click(cell, "a cell");
    }

    /// <summary>
    /// Nothing may stand in the way of a booster in stock while the level goes on, idle, with nothing over the board. Some of
    /// the limit left means that the level wasn't given up, whatever the game thinks.
    /// </summary>
    bool IsFreeToUse(string id) =>
        InLevel.Contains(id) && game.Profile[id] > 0 && UIAssistant.main.IsRestingOn("Field") && game.Session.CanIWait()
        && game.Session is { reachedTheTarget: false, outOfLimit: false, wait: false } session
        && (LevelProfile.main.limitation == Limitation.Time ? session.timeLeft > 1 : session.movesCount > 0)
        && !BoosterShake.busy && !SUBoosterLadybird.IsAboutToLaunch;

    int UsesOf(string id) => game.Session.usedBoosters.Find(used => used.boosterName == id)?.value ?? 0;

    /// <summary>To the ledger a tool that acts for nothing looks like one put away. An undisturbed one must cost.</summary>
    void UseTheToolProperly(string id)
    {
        game.RunUntilIdle();
        bool isUndisturbed = game.Page == "Booster" && LevelProfile.main.limitation == Limitation.Moves
            && game.Session.movesCount > 0 && Stage.FindAll<PacedBooster>().Count == 0;
        if (!isUndisturbed || MoveJudge.Best() is not { } move || Slot.all[move.from].chip?.chipType != "SimpleChip")
            return;
        int held = game.Profile[id];
        journal.Count("tools used properly", $"{id} at {move.from}");
        if (id == "hand")
            game.Swipe(move);
        else
            game.Tap((move.from.x, move.from.y));
        game.TryRunUntil(() => game.Page != "Booster", 10);
        if (game.Page is "Booster" or "Field" && game.Profile[id] != held - 1)
            throw new Fault($"The {id} did nothing, or cost nothing.");
    }

    void Shop()
    {
        string good = dice.Pick([.. Ledger.Boosters, "live"]);
        string[][] way = [["BuyCoins", "Lives/Buy"], [good], [$"Buy{dice.Range(0, 3)}", "BuyContinue"]];
        foreach (string[] names in way)
        {
            game.TryRunUntil(() => CPanel.uiAnimation == 0, 1);
            hands.TryClick(names);
        }
    }
}
