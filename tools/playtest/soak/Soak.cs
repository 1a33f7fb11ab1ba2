/*
 * Plays the game from one seed until twenty minutes of game time have passed or something fails.
 * Play builds the parts and turns any failure into text in the Outcome, while TakeTurns shares the
 * time among the patient player, the mischief and the census. The checks run from the device's
 * callbacks, so they happen inside whatever turn is stepping the game. When the world decides that
 * the program must end, OnStep throws an Interruption through that turn, and the next pass of the
 * loop restarts the game.
 */
namespace Quillorant.Playtest;

/// <summary>One seed: a player, a mischief-maker and a faulty world take turns at the game while the checks look on.</summary>
sealed class Soak
{
    public const int Minutes = 20;

    const int StepsBetweenPictures = 97;

    /// <summary>The program ends in the middle of whatever was being done.</summary>
    sealed class Interruption : Exception;

    readonly Dice dice;
    readonly Journal journal;
    readonly World world;
    readonly Ledger ledger;
    readonly SaveCheck saves;
    readonly Pulse pulse = new();
    readonly Census census = new();
    readonly DrawList picture = new();
    TestGame game = null!;
    double seconds;
    double secondsInLevels;

    Soak(int seed, TextWriter trace)
    {
        // The world, the player and the mischief all draw from these dice, so one draw more or
        // less anywhere changes the rest of the seed's story.
        dice = new(new Dice((ulong)seed).Next());
        journal = new(trace);
        world = new(seed, dice, journal);
        saves = new(world, journal);
        ledger = new(world, journal, saves);
        (world.Device.Launched, world.Device.Stepped) = (OnLaunch, OnStep);
        ledger.LevelStarted += () => census.OnLevelStart(Stage.Current, journal);
    }

    public static Outcome Play(int seed, TextWriter trace)
    {
        var soak = new Soak(seed, trace);
        var journal = soak.journal;
        string? failure = null;
        try
        {
            soak.game = new(soak.world.Device, seed, soak.world.Setup);
            soak.TakeTurns();
        }
        catch (Exception fault)
        {
            // A Fault explains itself, but any other exception is written out whole, with its
            // stack trace. The page must be read before the stage is disposed of below.
            failure = $"at step {journal.Steps}, on the page {UIAssistant.main.GetCurrentPage()}: "
                + (fault is Fault ? fault.Message : fault);
        }
        Stage.Current.Dispose();
        return new(seed, soak.seconds, soak.secondsInLevels, failure, journal.Tally, journal.LevelsPlayed, journal.LevelsWon);
    }

    void TakeTurns()
    {
        var hands = new Hands(game, dice, journal);
        var player = new PatientPlayer(game, hands, dice, journal);
        var mischief = new Mischief(game, hands, world, dice, journal);
        float unrest = dice.Pick(0.03f, 0.1f, 0.25f, 0.5f);
        journal.Note($"{world}; mischief in {unrest:0%} of the turns");

        for (bool isOver = false; !isOver;)
        {
            try
            {
                if (world.IsEnding)
                    Restart();
                bool isLastTurn = seconds >= Minutes * 60;
                bool isBetweenLevels = game.Page is "YouWin" or "YouLose";
                // With an unrest of 0.1, a turn goes back to the map in 0.5% of cases. Of the
                // other turns, 10% are mischief in mid-level and 25% elsewhere.
                if (isLastTurn || dice.Chance(isBetweenLevels ? 0.7f : unrest / 20))
                {
                    player.GoToMap();
                    census.Take(game, journal);
                }
                else if (dice.Chance(player.IsInMidLevel ? unrest : 0.15f + unrest))
                {
                    mischief.Burst();
                }
                else
                {
                    player.TakeATurn();
                }
                // Set before the restart, so an interruption during that final launch still ends
                // the loop. One that comes earlier in the last turn leaves it false, and the turn
                // is tried again.
                isOver = isLastTurn;
                if (isOver)
                    Restart();
            }
            catch (Interruption)
            {
                // The next turn starts the game again.
            }
        }
    }

    void Restart()
    {
        bool isWarned = world.Device.Window.WasAskedToQuit || dice.Chance(0.5f);
        journal.Count(isWarned ? "quits" : "crashes");
        if (isWarned)
            saves.Quit(game.Stage);
        // Errors from the quitting itself are judged here, before the disk and the server move on
        // to the next run.
        CheckErrors();
        saves.OnEnd();
        // Clears the planned end and the request to quit, without which the first step after the
        // launch would be interrupted again.
        world.PassTimeBetweenRuns();
        if (dice.Chance(0.04f))
        {
            journal.Count("reinstalls");
            world.Device.Disk.Files.Clear();
            // With the files gone, the checks must not expect the old progress back.
            saves.Forget();
            ledger.Forget();
        }
        ledger.OnEnd();
        game.Restart(warned: false);
    }

    void OnLaunch()
    {
        saves.OnLaunch();
        ledger.OnLaunch();
        pulse.Reset();
        census.Reset();
    }

    void OnStep()
    {
        journal.Steps++;
        seconds += Frame.Delta;
        secondsInLevels += GameCamera.main.playing ? Frame.Delta : 0;
        if (journal.Steps % StepsBetweenPictures == 0)
            Stage.Current.Draw(picture);
        CheckErrors();
        ledger.OnStep();
        saves.OnStep();
        pulse.OnStep();
        world.OnStep();
        // Comes last, so that the step that ends a run is checked like the others.
        if (world.IsEnding)
            throw new Interruption();
    }

    void CheckErrors()
    {
        var errors = world.Device.Log.Errors;
        foreach (string error in errors)
        {
            if (!world.Disk.Explains(error, saves.HadTroubleReading) && !world.Server.Explains(error))
                throw new Fault($"An error was logged: {error}");
        }
        // Reached only if all the errors were explained, and keeps them from being judged again at
        // the next step.
        errors.Clear();
    }
}

static class Choices
{
    public static bool Chance(this Dice dice, float share) => dice.Value() < share;

    /// <summary>
    /// A choice listed twice is twice as likely: 2, 2, 8 gives 2 in two cases of three. An empty
    /// list throws.
    /// </summary>
    public static T Pick<T>(this Dice dice, params IReadOnlyList<T> choices) => choices[dice.Range(0, choices.Count)];
}
