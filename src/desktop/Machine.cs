using System.Diagnostics;

namespace Quillorant.Desktop;

/// <summary>This computer's services, and the <see cref="Host"/> that hands them to the game.</summary>
sealed class Machine : IDisposable
{
    readonly DataFolder data;
    readonly SystemClock clock = new();
    readonly HttpService http = new();
    readonly SystemNotifier notifier;
    readonly NetworkReachability reachability = new();

    public Machine()
    {
        Log = new FileLog(Path.Combine(DataFolder.OfThisUser, "log.txt"));
        data = new(DataFolder.OfThisUser, log: Log);
        Window = new(new Preferences(data, WindowPlacement.FileName, Log));
        Typesetter = new(Content);
        Speakers = new(Content, Log);
        Sharing = new(data);
        notifier = new(clock);
    }

    public ContentFolder Content { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));
    public DesktopWindow Window { get; }
    public FileLog Log { get; }
    public Typesetter Typesetter { get; }
    public Speakers Speakers { get; }
    public DesktopSharing Sharing { get; }

    public Host Boot()
    {
        var device = DeviceProbe.Read();
        return new()
        {
            Content = Content,
            Prefs = new(data, "preferences.json", Log),
            PlainPrefs = new(data, "settings.json", Log),
            Localisation = new(Content, device.Language),
            Device = device,
            Window = Window,
            Clock = clock,
            Log = Log,
            Audio = Speakers,
            Typesetter = Typesetter,
            Notifier = notifier,
            Links = new SystemLinks(),
            Sharing = Sharing,
            Reachability = reachability,
            Http = new OwnTimeServer(http, clock),
        };
    }

    /// <summary>Starts whatever could wait until the player had something to look at.</summary>
    public void OnFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        Log.Write(LogLevel.Info, $"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
        Speakers.Start();
        Task.Run(reachability.Watch);
        Task.Run(data.RemoveLeftovers);
    }

    /// <summary>Brings news from outside to the game, on its own thread.</summary>
    public void Poll()
    {
        notifier.ShowDue();
        reachability.Announce();
    }

    public void Dispose()
    {
        Speakers.Dispose();
        http.Dispose();
    }
}
