namespace Quillorant.Playtest;

/// <summary>
/// Keeps its own books of the player's whole record: goods, lives and the time of the next, the level reached, the best
/// scores, the wheel's day and debt, the start boosters chosen, the rating gift, and the level results owed to the server.
/// An entry needs a rule that allows it, and after every step the game must agree with the books.
/// </summary>
sealed partial class Ledger
{
    public const string Starts = "levels started";

    public static readonly string[] Boosters =
        ["spoon", "finger", "hand", "shaker", "ladybird", "bombs", "rainbow", "squareMatch"];

    static readonly string[] Goods = [.. Boosters, "coin", "live"];

    readonly World world;
    readonly Journal journal;
    readonly SaveCheck saveCheck;
    readonly Dictionary<string, int> books = [];
    int level;
    string pageBefore = "";

    /// <summary>Told on the step in which a level's board has been made.</summary>
    public event Action? LevelStarted;

    public Ledger(World world, Journal journal, SaveCheck saveCheck)
    {
        (this.world, this.journal, this.saveCheck) = (world, journal, saveCheck);
        world.Disk.Used += () => timesOfUses.Add(world.Device.Clock.UtcNow);
        OnEnd();
    }

    static UserProfile Profile => ProfileAssistant.main.local_profile;
    static SessionAssistant Session => SessionAssistant.main;

    public void OnLaunch()
    {
        var stored = UserProfileUtils.ReadProfileFromDevice();
        books.Clear();
        foreach (string id in Goods.Union(stored.inventory.Keys))
            books[id] = stored[id];
        OpenRecord(stored);
        (level, nextLife, pageBefore) = (stored.current_level, stored.next_life_time, "");
        (board, isInALevel, awaitsStartBoosters, finishedAttempts, livesBefore) = (null, false, false, 0, stored["live"]);
        unpaid.Clear();
        // A disk that failed as the game read it leaves the game with less than the disk holds.
        if (world.Disk.Faults != faultsAtEnd)
            onDisk = Prefs;
        OpenIncomeAccounts();
        OpenResultAccount();
        OpenChoices();
    }

    public void OnStep()
    {
        EnterGifts();
        EnterLevels();
        EnterBoosters();
        EnterRegainedLives();
        CheckRecord();
        CheckResults();
        CheckWheel();
        CheckChoices();
        foreach (var (id, count) in books)
        {
            if (count < 0)
                throw new Fault($"The player was let spend more of \"{id}\" than there was.");
            if (Profile[id] != count)
                throw new Fault($"The player has {Profile[id]} of \"{id}\", and by the rules it would be {count}.");
        }
        if (Profile.current_level != level)
            throw new Fault($"The player has reached level {Profile.current_level}, and by the rules it would be {level}.");
        WatchTools();
        pageBefore = UIAssistant.main.GetCurrentPage();
    }

    void Enter(string rule, string id, int amount)
    {
        books[id] = books.GetValueOrDefault(id) + amount;
        journal.Count(rule, $"{id} {amount:+0;-0} = {books[id]}");
    }

    // Inside one of the game's own calls the throw is logged as an error, which fails the seed just the same.
    static void Require(bool isAllowed, string otherwise)
    {
        if (!isAllowed)
            throw new Fault($"{otherwise}.");
    }
}
