using System.Globalization;

namespace Quillorant.Harness;

/// <summary>A machine with no window, speakers or network. Its disk and clock outlast a run of the game.</summary>
public sealed class TestDevice
{
    public static string Repository { get; } = FindRepository();
    public static ContentFolder Content { get; } = new(Path.Combine(Repository, "content"));

    public DeviceFacts Facts { get; set; } = new()
    {
        Platform = PlatformKind.LinuxDesktop,
        ProductName = "Quillorant",
        AppVersion = "1.0.0",
        OperatingSystem = "Test OS 1",
        Model = "Test model",
        Name = "Test device",
        Processor = "Test processor",
        MemoryMegabytes = 4096,
        UniqueId = "test-device-id",
        Language = CultureInfo.GetCultureInfo("en"),
        Culture = CultureInfo.InvariantCulture,
        DataPath = "/game/Assets",
    };

    public TestWindow Window { get; } = new();
    public ManualClock Clock { get; } = new();
    public MemoryDisk Disk { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public RecordingNotifier Notifier { get; } = new();
    public RecordingLinks Links { get; } = new();
    public RecordingSharing Sharing { get; } = new();
    public TestReachability Reachability { get; } = new();
    public ITypesetter Typesetter { get; set; } = new EvenTypesetter();
    public IHttp Http { get; set; } = new NoNetwork();
    public IBannerAds? Banners { get; set; }

    /// <summary>The requests of the latest run.</summary>
    public RequestBooks Requests { get; private set; } = new(new NoNetwork());

    /// <summary>Told when a run has been put together, before its first step, and then after every step.</summary>
    public Action? Launched { get; set; }
    public Action? Stepped { get; set; }

    /// <summary>Opens the main store, to look at what was saved or to put something there before a run.</summary>
    public Preferences OpenPrefs() => new(Disk, "preferences.json", Log);

    public Host Boot() => new()
    {
        Content = Content,
        Prefs = OpenPrefs(),
        PlainPrefs = new(Disk, "settings.json", Log),
        Localisation = new(Content, Facts.Language),
        Device = Facts,
        Window = Window,
        Clock = Clock,
        Log = Log,
        Audio = Audio,
        Typesetter = Typesetter,
        Http = Requests = new(new OwnTimeServer(Http, Clock)),
        Notifier = Notifier,
        Links = Links,
        Sharing = Sharing,
        Reachability = Reachability,
        Banners = Banners ?? new HouseBanners(),
    };

    static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quillorant.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This must be run from inside the repository.");
        return folder.FullName;
    }
}
