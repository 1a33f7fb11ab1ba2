using System.Globalization;
using System.Reflection;

namespace Quillorant.Playtest;

/// <summary>The machine that a seed is played on, with its clock, its disk and the server that it talks to.</summary>
sealed class World
{
    public static readonly (int Width, int Height)[] Screens =
        [(1280, 720), (1920, 1080), (853, 480), (2560, 1080), (640, 640), (480, 480), (540, 960), (480, 1066), (768, 1024)];

    static readonly PlatformKind[] Platforms =
        [PlatformKind.LinuxDesktop, PlatformKind.WindowsDesktop, PlatformKind.Android, PlatformKind.IPhone];

    static readonly GameSetup Shipped = GameSetup.Read(TestDevice.Content);

    static readonly FieldInfo IsShuffling =
        typeof(SessionAssistant).GetField("isShuffling", BindingFlags.NonPublic | BindingFlags.Instance)!;

    readonly Dice dice;
    readonly Journal journal;
    readonly bool isOnline;
    readonly bool hasShortLevels;
    readonly Dice stony;
    readonly float stones;
    (bool IsShuffling, int Attempts) lastStep;

    public World(int seed, Dice dice, Journal journal)
    {
        (this.dice, this.journal) = (dice, journal);
        (isOnline, hasShortLevels, IsRestarted) = (dice.Chance(0.6f), dice.Chance(0.25f), dice.Chance(0.7f));
        // Drawn apart, so that the other seeds' worlds stay as they were.
        stony = new Dice((ulong)seed * 31 + 17);
        stones = stony.Chance(0.2f) ? stony.Pick(0.3f, 0.5f, 0.7f) : 0;
        var language = CultureInfo.GetCultureInfo(dice.Pick("en-US", "en-GB", "ar-EG", "ar-SA"));
        Device.Facts = Device.Facts with
        {
            Platform = dice.Pick(Platforms),
            Language = language,
            Culture = language,
        };
        (Device.Window.Width, Device.Window.Height) = dice.Pick(Screens);
        Device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(dice.Range(-11, 13)), null, null);
        if (dice.Chance(0.9f))
            StoreAProfile(level: seed % Shipped.Levels.Count + 1);
        Disk = new(Device.Disk, Device.Clock, dice, journal, isFaulty: dice.Chance(0.5f));
        Device.Http = Server = new(Device.Clock, Shipped.Levels, dice, journal);
    }

    public TestDevice Device { get; } = new();
    public FaultyDisk Disk { get; }
    public FickleServer Server { get; }

    /// <summary>Some seeds are one long run, in which a leak has the time to show.</summary>
    public bool IsRestarted { get; }

    /// <summary>How many more steps the program has before it is ended, if that is planned.</summary>
    public int? StepsToLive { get; set; }

    public bool IsEnding => StepsToLive <= 0 || Device.Window.WasAskedToQuit || Disk.HasLostPower;

    public GameSetup Setup(GameSetup shipped) => shipped with
    {
        Release = isOnline ? FickleServer.Release : shipped.Release,
        Levels = [.. shipped.Levels.Select(level => Stony(hasShortLevels ? Shortened(level) : level))],
    };

    public void OnStep()
    {
        StepsToLive--;
        Server.OnStep();
        NoteTheRarePaths();
    }

    public void JumpClock()
    {
        var jump = TimeSpan.FromMinutes(dice.Pick(1, 29, 45, 200, 24 * 60, 30 * 60, 30 * 24 * 60, 400 * 24 * 60));
        Device.Clock.UtcNow += dice.Chance(0.8f) ? jump : -jump;
        journal.Count("clock jumps", Device.Clock.UtcNow.ToString("s"));
    }

    public void PassTimeBetweenRuns()
    {
        StepsToLive = dice.Chance(0.15f) ? dice.Range(1, 40) : null;
        Device.Window.WasAskedToQuit = false;
        Server.HangUp();
        if (dice.Chance(0.5f))
            JumpClock();
        Disk.RestBetweenRuns();
    }

    public override string ToString() =>
        $"{Device.Facts.Platform}, {Device.Facts.Language}, {Device.Window.Width} x {Device.Window.Height}, "
        + $"{(isOnline ? "online" : "offline")}, a {(Disk.IsFaulty ? "faulty" : "sound")} disk"
        + (hasShortLevels ? ", short levels" : "") + (stones > 0 ? $", {stones:0%} stones" : "");

    /// <summary>A reshuffle that ends as the level's attempt is counted has given up on the board.</summary>
    void NoteTheRarePaths()
    {
        var session = SessionAssistant.main;
        bool isShuffling = session.IsAlive() && (bool)IsShuffling.GetValue(session)!;
        int attempts = ProfileAssistant.main.local_profile?.GetRepeatedNTimes(LevelProfile.main?.level ?? 0) ?? 0;
        if (isShuffling && !lastStep.IsShuffling)
            journal.Count("reshuffles");
        if (!isShuffling && lastStep.IsShuffling && attempts > lastStep.Attempts)
            journal.Count("give-ups after a failed reshuffle", $"level {LevelProfile.main!.level}");
        lastStep = (isShuffling, attempts);
    }

    /// <summary>Boards thick with stones often run out of moves, and the few candies left seldom make one again.</summary>
    LevelProfile Stony(LevelProfile level)
    {
        if (stones == 0)
            return level;
        var copy = level.GetClone(level.levelID);
        copy.stonePortion = Math.Max(level.stonePortion, stones);
        copy.slots = [.. level.slots.Select(slot => slot.GetClone())];
        foreach (var slot in copy.slots.Where(slot => slot is { chip: SimpleChip.Kind, color_id: 0 } && stony.Chance(stones)))
            slot.chip = "Stone";
        return copy;
    }

    /// <summary>The end of a level is where most can go wrong, so some seeds come to it all the time.</summary>
    LevelProfile Shortened(LevelProfile level)
    {
        var copy = level.GetClone(level.levelID);
        (copy.limit, copy.firstStarScore) = (dice.Range(1, 7), dice.Range(30, 600));
        copy.countOfEachTargetCount = Array.ConvertAll(copy.countOfEachTargetCount, count => Math.Min(count, 3));
        return copy;
    }

    void StoreAProfile(int level)
    {
        var prefs = Device.OpenPrefs();
        prefs.SetInt($"MURVANE.{Device.Facts.ProductName}.FirstPass", 1);
        prefs.SetInt("Profile_current_level", level);
        prefs.SetString("Profile_inventory", string.Join(';', Ledger.Boosters.Select(id => $"{id}:{dice.Pick(0, 1, 3, 20, 60)}")
            .Append($"coin:{dice.Pick(0, 20, 200, 3000)};live:{dice.Pick(1, 5, 30)}")));
        prefs.Save();
    }
}
