namespace Quillorant.Harness;

public sealed class TestWindow : IWindow
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public float Dpi { get; set; }
    public ScreenOrientation Orientation { get; set; }
    public bool IsFullScreen { get; set; }
    public bool KeepsAwake { get; set; }
    public bool RunsInBackground { get; set; }
    public bool WasAskedToQuit { get; set; }

    public void Quit() => WasAskedToQuit = true;
}

public sealed class ManualClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2030, 6, 3, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;
}

public sealed class MemoryDisk : IDisk
{
    readonly List<string> open = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Asked before every operation whether it is to fail.</summary>
    public Func<bool> Fails { get; set; } = () => false;

    /// <summary>What a failing operation throws.</summary>
    public Func<Exception> Failure { get; set; } = () => new IOException("The disk failed.");

    /// <summary>Files written aside and not yet swapped in: saves left half done, since a run can't end in mid-operation.</summary>
    public IReadOnlyList<string> Open => open;

    /// <summary>Files that fail every read, as on a bad sector.</summary>
    public HashSet<string> Unreadable { get; } = [];

    /// <summary>Files whose every save fails, as where another program holds them.</summary>
    public HashSet<string> Unwritable { get; } = [];

    public byte[]? Read(string name) => Fails() || Unreadable.Contains(name) ? throw Failure() : Files.GetValueOrDefault(name);

    public string WriteAside(string name, byte[] bytes)
    {
        bool fails = Fails() || Unwritable.Contains(name);
        Files[name + ".new"] = fails ? bytes[..(bytes.Length / 2)] : bytes;
        if (fails)
            throw Failure();
        open.Add(name + ".new");
        return name + ".new";
    }

    /// <summary>A failed move leaves the file aside, but the game has done with it.</summary>
    public void Move(string from, string to)
    {
        open.Remove(from);
        Files[to] = !Fails() && Files.Remove(from, out var bytes) ? bytes : throw Failure();
    }

    public bool MoveUnlessTaken(string from, string to)
    {
        bool isTaken = Files.ContainsKey(to) || Unreadable.Contains(to);
        if (!isTaken)
            Move(from, to);
        else if (Fails())
            throw Failure();
        return !isTaken;
    }
}

public sealed class MemoryLog : ILog
{
    readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Recent => lines;
    public IEnumerable<string> Messages => lines.Select(line => line.Message);

    /// <summary>The errors that nobody has owned up to yet.</summary>
    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        lines.Add((level, message));
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}

/// <summary>Keeps every source that it makes, as the speakers do: there is no way to give one back.</summary>
public sealed class RecordingAudio : IAudio
{
    public List<Source> Sources { get; } = [];
    public List<(string Clip, float Volume)> Played { get; } = [];

    public IAudioSource CreateSource()
    {
        Sources.Add(new Source(this, Stage.Current));
        return Sources[^1];
    }

    public sealed class Source(RecordingAudio audio, Stage run) : IAudioSource
    {
        /// <summary>The run of the game that asked for it.</summary>
        public Stage Run => run;
        public float Volume { get; set; } = 1;
        public string? Clip { get; set => (field, IsPlaying) = (value, false); }
        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = Clip != null;
        public void Stop() => IsPlaying = false;
        public void PlayOnce(string clip) => audio.Played.Add((clip, Volume));
    }
}

/// <summary>Type in which every letter is half as wide as it is tall.</summary>
sealed class EvenTypesetter : ITypesetter
{
    public IReadOnlyList<string> BreakLines(string text, TextStyle style, Vector2 box)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            int first = lines.Count;
            foreach (string word in paragraph.Split(' '))
            {
                if (lines.Count > first && (lines[^1].Length + 1 + word.Length) * style.Size / 2 <= box.X)
                    lines[^1] += " " + word;
                else
                    lines.Add(word);
            }
        }
        return lines;
    }
}

sealed class NoNetwork : IHttp
{
    public Task<HttpReply> Send(HttpCall call) =>
        Task.FromResult(new HttpReply(HttpState.Error, Error: new IOException("No network.")));
}

public sealed class RecordingNotifier : INotifier
{
    readonly Dictionary<int, Stage> schedulers = [];

    public Dictionary<int, LocalNotification> Scheduled { get; } = [];

    /// <summary>The last notification scheduled under each id, cancelled since or not.</summary>
    public Dictionary<int, LocalNotification> Told { get; } = [];

    public bool IsInitialized { get; private set; }
    public int Badge { get; set; }

    /// <summary>The run of the game that last scheduled each notification that is still waiting.</summary>
    public Stage ScheduledBy(int id) => schedulers[id];

    public void Initialize() => IsInitialized = true;

    public void Schedule(LocalNotification notification)
    {
        Scheduled[notification.Id] = notification;
        Told[notification.Id] = notification;
        schedulers[notification.Id] = Stage.Current;
    }

    public void Cancel(int id)
    {
        Scheduled.Remove(id);
        schedulers.Remove(id);
    }

    public void CancelAll()
    {
        Scheduled.Clear();
        schedulers.Clear();
    }
}

/// <summary>Stands between a run of the game and the network, and keeps track of the requests that are under way.</summary>
public sealed class RequestBooks(IHttp network) : IHttp
{
    readonly List<(HttpCall Call, Task<HttpReply> Reply)> underWay = [];

    public IEnumerable<HttpCall> UnderWay
    {
        get
        {
            underWay.RemoveAll(request => request.Reply.IsCompleted);
            return underWay.Select(request => request.Call);
        }
    }

    /// <summary>In seconds of this run, when the last request was sent.</summary>
    public double? LastSent { get; private set; }

    public Task<HttpReply> Send(HttpCall call)
    {
        var reply = network.Send(call);
        underWay.Add((call, reply));
        LastSent = Frame.RealTime;
        return reply;
    }
}

public sealed class RecordingLinks : ILinks
{
    public List<string> Opened { get; } = [];

    public void Open(string address)
    {
        if (address != "")
            Opened.Add(address);
    }
}

public sealed class RecordingSharing : ISharing
{
    public List<(string To, string Text, Screenshot? Picture)> Shared { get; } = [];

    /// <summary>What was on the screen at the last capture.</summary>
    public DrawList Captured { get; } = new();
    public bool IsInitialized { get; private set; }

    public void Initialize(Action whenDone)
    {
        IsInitialized = true;
        whenDone();
    }

    public void ReportActivation() { }
    public void FetchDeferredLink(Action<string?> received) => received(null);
    public void ShareText(SocialNetwork network, string text) => Shared.Add((network.ToString(), text, null));
    public void OpenSheet(string title, string text, Screenshot? picture) => Shared.Add((title, text, picture));

    public Screenshot Capture()
    {
        Stage.Current.Draw(Captured);
        return new(Screen.Width, Screen.Height, []);
    }
}

public sealed class TestReachability : IReachability
{
    public event Action<bool>? Changed;

    public bool IsReachable
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke(value);
        }
    } = true;
}
