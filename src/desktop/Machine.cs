using System.Diagnostics;

namespace Quillorant.Desktop;

/// <summary>This computer's services, and the <see cref="Host"/> that hands them to the game.</summary>
sealed class Machine : IDisposable
{
    readonly DataFolder data;
    readonly IDisk saves;
    readonly SystemClock clock = new();
    readonly HttpService http = new();
    readonly SystemNotifier notifier;
    readonly NetworkReachability reachability = new();

    /// <param name="isHeldElsewhere">
    /// Whether another running copy of the game holds the data folder, whose files this copy then leaves alone: it reads
    /// and keeps nothing there, and tells only standard error.
    /// </param>
    public Machine(bool isHeldElsewhere)
    {
        Log = new FileLog(isHeldElsewhere ? null : Path.Combine(DataFolder.OfThisUser, "log.txt"));
        data = new(DataFolder.OfThisUser, log: Log);
        if (!isHeldElsewhere)
            data.RemoveLeftovers();
        saves = isHeldElsewhere ? new NoFolder() : data;
        Window = new(isHeldElsewhere ? null : new Preferences(data, WindowPlacement.FileName, Log));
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
            Prefs = new(saves, "preferences.json", Log),
            PlainPrefs = new(saves, "settings.json", Log),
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

/// <summary>No folder at all, for a copy of the game that may not touch the data folder: it holds nothing and keeps nothing.</summary>
sealed class NoFolder : IDisk
{
    const string Refusal = "Another copy of the game holds the data folder.";

    public byte[]? Read(string name) => null;

    public string WriteAside(string name, byte[] bytes) => throw new IOException(Refusal);

    public void Move(string from, string to) => throw new IOException(Refusal);

    public bool MoveUnlessTaken(string from, string to) => throw new IOException(Refusal);
}
