using System.Reflection;

namespace Quillorant.Playtest;

/// <summary>
/// Lists every state of the profile since the last that must have been saved; a restart has to find one of them.
/// A save is due at every change of page, at a warned quit, and within two steps of any gain or expense but a life's.
/// The spare copy is for damage done from outside: the game itself must leave a main file that can be read.
/// </summary>
sealed class SaveCheck
{
    const int StepsToSave = 2;

    static readonly FieldInfo Values = typeof(Preferences).GetField("values", BindingFlags.Instance | BindingFlags.NonPublic)!;

    readonly World world;
    readonly Journal journal;
    readonly List<(long Step, string State)> possible = [];
    (int Goods, int Lives) seen;
    (long Step, int Faults)? due;
    int faultsBeforeStep;
    bool isRunning;

    public SaveCheck(World world, Journal journal)
    {
        (this.world, this.journal) = (world, journal);
        world.Disk.Used += Observe;
    }

    public bool HadTroubleReading { get; private set; }

    /// <summary>The save was there but couldn't be read. This run plays a blank profile and must store nothing.</summary>
    public bool IsBlind { get; private set; }

    static UserProfile? Profile => ProfileAssistant.main.local_profile;

    public void Forget()
    {
        possible.Clear();
        possible.Add((journal.Steps, Describe(new())));
    }

    public void OnLaunch()
    {
        string found = Describe(UserProfileUtils.ReadProfileFromDevice());
        var files = world.Device.Disk.Files;
        HadTroubleReading = world.Disk.Faults > faultsBeforeStep;
        IsBlind = HadTroubleReading && !Services.Prefs.Has("Profile_inventory")
            && (files.ContainsKey(FaultyDisk.Store) || files.ContainsKey(FaultyDisk.Store + ".bak"));
        if (possible.Count == 0)
            possible.Add((0, found));
        if (IsBlind)
            journal.Count("starts with an unreadable save");
        else if (!possible.Exists(saved => saved.State == found))
            throw new Fault($"A restart found\n  {found}\nbut this had been saved:\n  {possible[0].State}");

        (isRunning, seen, due) = (true, default, null);
        UIAssistant.onShowPage += _ => ExpectSaved();
    }

    public void OnStep()
    {
        Observe();
        if (due is var (step, faults) && journal.Steps >= step + StepsToSave)
        {
            if (world.Disk.Faults == faults && !IsBlind)
                possible.RemoveAll(saved => saved.Step < step);
            due = null;
        }
        faultsBeforeStep = world.Disk.Faults;
    }

    /// <summary>After a warned quit every setting and counter must be on the disk as well.</summary>
    public void Quit(Stage stage)
    {
        stage.Quit();
        if (!ExpectSaved())
            return;
        var copy = new MemoryDisk();
        foreach (var (name, bytes) in world.Device.Disk.Files)
            copy.Files[name] = bytes;
        Compare(Services.Prefs, FaultyDisk.Store);
        if (world.Disk.Faults == 0)
            Compare(Services.PlainPrefs, "settings.json");

        void Compare(Preferences kept, string file)
        {
            if (Entries(kept).Except(Entries(new(copy, file, new MemoryLog()))).FirstOrDefault() is { Key: not null } lost)
                throw new Fault($"Quitting didn't save {lost}.");
        }
    }

    /// <summary>From here until the next launch the profile in memory is the last run's.</summary>
    public void OnEnd()
    {
        (isRunning, faultsBeforeStep) = (false, world.Disk.Faults);
        // A failed write leaves the last whole file, so only the soak's own spoiling may leave it damaged.
        if (world.Device.Disk.Files.GetValueOrDefault(FaultyDisk.Store) is not { } main || main == world.Disk.Spoilt)
            return;
        var alone = new MemoryDisk();
        alone.Files[FaultyDisk.Store] = main;
        var log = new MemoryLog();
        _ = new Preferences(alone, FaultyDisk.Store, log);
        if (log.Recent.FirstOrDefault(line => line.Level == LogLevel.Warning).Message is { } warning)
            throw new Fault($"The game left a main save that can't be read: {warning}");
    }

    static OrderedDictionary<string, object> Entries(Preferences prefs) =>
        (OrderedDictionary<string, object>)Values.GetValue(prefs)!;

    static DateTime? NextLife(UserProfile profile) => profile["live"] < 5 ? profile.next_life_time : null;

    static string Describe(UserProfile profile) =>
        $"level {profile.current_level}, {string.Concat(profile.inventory)}, "
        + $"{string.Concat(profile.score)}, {NextLife(profile):O}";

    bool ExpectSaved()
    {
        Observe();
        if (world.Disk.Faults > faultsBeforeStep || IsBlind)
            return false;
        possible.RemoveRange(0, possible.Count - 1);
        return true;
    }

    void Observe()
    {
        if (!isRunning || IsBlind || Profile is not { } profile)
            return;
        int goods = profile.current_level;
        foreach (var (id, count) in profile.inventory)
            goods = HashCode.Combine(goods, id == "live" ? 0 : count);
        foreach (int score in profile.score.Values)
            goods = HashCode.Combine(goods, score);
        var now = (Goods: goods, Lives: HashCode.Combine(profile["live"], NextLife(profile)));
        if (now == seen)
            return;
        possible.Add((journal.Steps, Describe(profile)));
        if (now.Goods != seen.Goods && seen != default)
            due ??= (journal.Steps, faultsBeforeStep);
        seen = now;
    }
}
