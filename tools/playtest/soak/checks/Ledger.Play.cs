/*
 * Follows each attempt at a level from start to end, and enters the lives and boosters that it
 * takes or returns. Changes are found by comparing the game's state with what the last call
 * remembered: another Slot.folder is a start, a changed sum of repeatedNTimes an end, a changed
 * use count a booster's call. A called booster waits in unpaid until the game charges it.
 * EnterRegainedLives has to follow the entries for starts and wins, since it compares the lives in
 * books with livesBefore.
 */
namespace Quillorant.Playtest;

// What playing costs and gives back.
sealed partial class Ledger
{
    const int FullLives = 5;
    static readonly TimeSpan Refill = TimeSpan.FromMinutes(30);
    static readonly TimeSpan LongestWaitForALife = TimeSpan.FromDays(21);

    /// <summary>For each booster: its calls in this level, and the step of one that isn't paid yet.</summary>
    readonly Dictionary<string, int> calls = [];
    readonly Dictionary<string, long> unpaid = [];
    DateTime nextLife;
    Node? board;
    bool isInALevel, awaitsStartBoosters;
    int finishedAttempts;
    int livesBefore;

    void EnterLevels()
    {
        if (Slot.folder != board)
        {
            (board, isInALevel, continues) = (Slot.folder, true, 0);
            // A count of 1 left from the last level would hide the first use in this one.
            calls.Clear();
            unpaid.Clear();
            Require(pageBefore == "Loading" && LevelProfile.main.level <= level, "A locked or unchosen level was started");
            Enter(Starts, "live", -1);
            awaitsStartBoosters = true;
            journal.LevelsPlayed.Add(LevelProfile.main.level);
            LevelStarted?.Invoke();
        }
        // The board is built a piece a step, and the play begins in the step in which the start boosters are handed out.
        if (awaitsStartBoosters && Session.IsEnabled && board != null && Slot.folder == board)
        {
            awaitsStartBoosters = false;
            EnterStartBoosters(LevelProfile.main);
        }
        if (Profile.repeatedNTimes.Values.Sum() == finishedAttempts)
            return;
        // The count rises by one and isn't set to the sum, so two ends in one step still show:
        // with 5 known and a sum of 7 it becomes 6, and the next call fails here unless a new
        // board has come.
        Require(isInALevel, "A level ended twice");
        (isInALevel, finishedAttempts) = (false, finishedAttempts + 1);
        if (Session.reachedTheTarget)
            EnterWin(LevelProfile.main);
        else
            EnterLoss();
    }

    void EnterLoss()
    {
        journal.Count(Session.outOfLimit ? "levels lost" : "levels lost to a failed reshuffle");
        bool isTimed = LevelProfile.main.limitation == Limitation.Time;
        Require(!Session.outOfLimit || (isTimed ? Session.timeLeft : Session.movesCount) <= 0, "A level was lost too early");
        Require(
            !Session.outOfLimit || !Session.GoalWasMet || Session.score < LevelProfile.main.firstStarScore,
            "A level was lost with its goal met and its star earned");
        // Seeding with the step number gives the repair the same random sequence when the same
        // step is replayed.
        Require(
            Session.outOfLimit || !IsSetRightAtOnce(new Random((int)journal.Steps)),
            $"A reshuffle gave up on a board that its repair sets right within {FewPasses} passes each of {Retries} times");
    }

    void EnterWin(LevelProfile won)
    {
        Require(Session.GoalWasMet && Session.score >= won.firstStarScore, "A level was won without its goal");
        EnterBest(won.level, Session.score);
        Enter("levels won", "live", 1);
        journal.LevelsWon.Add(won.level);
        // Only a win at the furthest open level opens another: with 4 open, winning 4 opens 5, and
        // winning 2 opens nothing.
        if (won.level == level && level < Level.all.Count)
            level++;
    }

    void EnterBoosters()
    {
        foreach (var used in Session.usedBoosters)
        {
            string id = used.boosterName!;
            if (!Boosters.Contains(id) || !books.TryGetValue(id, out int held) || used.value == calls.GetValueOrDefault(id))
                continue;
            Require(held > 0, $"A {id} was used that the player didn't have");
            (calls[id], unpaid[id]) = (used.value, journal.Steps);
        }
        foreach (var (id, step) in unpaid)
        {
            // A tool can be put away unused and a shake cut short. The others act, and cost, at once.
            bool canBeWithdrawn = id is "spoon" or "finger" or "hand" or "shaker";
            // The game has charged once its own count falls below the one in books, which the
            // entry of -1 then follows.
            bool isPaid = Profile[id] < books[id];
            if (isPaid)
            {
                Require(HasActed(id), $"A {id} was charged in a step in which it did nothing{AimedAt()}");
                Enter("boosters spent", id, -1);
            }
            // One called at step 100 may still be unpaid at 101, but not at 102.
            Require(isPaid || canBeWithdrawn || journal.Steps - step < 2, $"A {id} was used for nothing");
            // A tool that was put away leaves here uncharged. Dictionary allows removal during
            // enumeration in current .NET, but not adding.
            if (isPaid || (canBeWithdrawn && !BoosterShake.busy && UIAssistant.main.GetCurrentPage() != "Booster"))
                unpaid.Remove(id);
        }
    }

    /// <summary>A life may come back before or after another is won or taken in the same step.</summary>
    void EnterRegainedLives()
    {
        var now = Services.Clock.Now;
        var (fewest, most) = (Math.Min(livesBefore, books["live"]), Math.Max(livesBefore, books["live"]));
        int regained = 0;
        // With 3 lives in books, 5 in the profile and the next due at 10:00, a call at 10:40
        // enters those of 10:00 and 10:30 and leaves 11:00 as the next.
        for (; books["live"] < Profile["live"] && fewest + regained < FullLives && nextLife <= now; regained++)
        {
            Enter("lives regained", "live", 1);
            nextLife += Refill;
        }
        var timer = Profile.next_life_time;
        // The timer may keep to its schedule, start afresh from now if the lives could have been
        // full, or be cut to 21 days when the schedule lies beyond that.
        Require(
            timer == nextLife || (timer == now + Refill && most + regained >= FullLives)
                || (timer == now + LongestWaitForALife && nextLife > timer),
            "The timer of the next life jumped");
        (nextLife, livesBefore) = (timer, books["live"]);
    }
}
