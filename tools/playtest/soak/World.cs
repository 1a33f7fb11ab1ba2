using System.Globalization;

namespace Quillorant.Playtest;

/// <summary>The machine that a seed is played on, with its clock, its disk and the server that it talks to.</summary>
sealed class World
{
    public enum Event { None, Reinstalled }

    public static readonly (int Width, int Height)[] Screens =
        [(1280, 720), (1920, 1080), (853, 480), (2560, 1080), (640, 640), (480, 480), (540, 960), (480, 1066), (768, 1024)];

    static readonly GameSetup Shipped = GameSetup.Read(TestDevice.Content);

    readonly Dice dice;
    readonly Journal journal;
    readonly bool isOnline;

    public World(int seed, Dice dice, Journal journal)
    {
        (this.dice, this.journal) = (dice, journal);
        (isOnline, IsRestarted) = (dice.Chance(0.6f), dice.Chance(0.7f));
        var language = CultureInfo.GetCultureInfo(dice.Pick("en-US", "en-GB", "ar-EG", "ar-SA"));
        Device.Facts = Device.Facts with
        {
            Platform = dice.Pick(PlatformKind.LinuxDesktop, PlatformKind.WindowsDesktop, PlatformKind.Android, PlatformKind.IPhone),
            Language = language,
            Culture = language,
        };
        (Device.Window.Width, Device.Window.Height) = dice.Pick(Screens);
        Device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(dice.Range(-11, 13)), null, null);
        if (dice.Chance(0.9f))
            StoreAProfile(level: seed % Shipped.Levels.Count + 1);
        Disk = new(Device.Disk, dice, journal, isFaulty: dice.Chance(0.5f));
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

    public GameSetup Setup(GameSetup shipped) => isOnline ? shipped with { Release = FickleServer.Release } : shipped;

    public void OnStep()
    {
        StepsToLive--;
        Server.OnStep();
    }

    public void JumpClock()
    {
        var jump = TimeSpan.FromMinutes(dice.Pick(1, 29, 45, 200, 24 * 60, 30 * 60, 30 * 24 * 60, 400 * 24 * 60));
        Device.Clock.UtcNow += dice.Chance(0.8f) ? jump : -jump;
        journal.Count("clock jumps", Device.Clock.UtcNow.ToString("s"));
    }

    public Event PassTimeBetweenRuns()
    {
        StepsToLive = dice.Chance(0.15f) ? dice.Range(1, 40) : null;
        Device.Window.WasAskedToQuit = false;
        Server.HangUp();
        if (dice.Chance(0.5f))
            JumpClock();
        Disk.RestBetweenRuns();
        if (!dice.Chance(0.04f))
            return Event.None;
        journal.Count("reinstalls");
        Device.Disk.Files.Clear();
        return Event.Reinstalled;
    }

    public override string ToString() =>
        $"{Device.Facts.Platform}, {Device.Facts.Language}, {Device.Window.Width} x {Device.Window.Height}, "
        + $"{(isOnline ? "online" : "offline")}, a {(Disk.IsFaulty ? "faulty" : "sound")} disk";

    void StoreAProfile(int level)
    {
        var prefs = Device.OpenPrefs();
        prefs.SetInt($"MURVANE.{Device.Facts.ProductName}.FirstPass", 1);
        prefs.SetInt("Profile_current_level", level);
        prefs.SetString("Profile_inventory", string.Join(';', Ledger.Boosters.Select(id => $"{id}:{dice.Pick(0, 1, 3, 20)}")
            .Append($"coin:{dice.Pick(0, 20, 200, 3000)};live:{dice.Pick(1, 5, 30)}")));
        prefs.Save();
    }
}
