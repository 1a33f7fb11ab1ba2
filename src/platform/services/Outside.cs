using System.Globalization;

namespace Quillorant.Platform;

public interface ITypesetter
{
    /// <summary>The lines that a text makes in a box of that size, in reading order.</summary>
    IReadOnlyList<string> BreakLines(string text, TextStyle style, Vector2 box);
}

public interface ILinks
{
    /// <summary>Hands an address to the system's handler for it. An empty one opens nothing.</summary>
    void Open(string address);
}

public interface IReachability
{
    event Action<bool>? Changed;

    bool IsReachable { get; }
}

/// <param name="Time">When it falls due, on the device's local clock.</param>
public sealed record LocalNotification(
    int Id, DateTime Time, string Title, string Text, IReadOnlyDictionary<string, string> UserData, string Profile, int Badge);

public interface INotifier
{
    int Badge { get; set; }

    void Initialize();

    /// <summary>Replaces any notification with the same id.</summary>
    void Schedule(LocalNotification notification);
    void Cancel(int id);
    void CancelAll();
}

/// <summary>A picture of the screen, as the bytes of a PNG file.</summary>
public sealed record Screenshot(int Width, int Height, byte[] Png);

public enum SocialNetwork { Facebook, Twitter }

public interface ISharing
{
    bool IsInitialized { get; }

    void Initialize(Action whenDone);
    void ReportActivation();
    void FetchDeferredLink(Action<string?> received);

    /// <summary>Draws the scene as it stands and keeps the picture.</summary>
    Screenshot Capture();
    void ShareText(SocialNetwork network, string text);
    void OpenSheet(string title, string text, Screenshot? picture);
}

public interface IAnalytics
{
    void Report(string name, params (string Key, object Value)[] details);
}

/// <summary>Analytics that go no further than the log.</summary>
public sealed class LoggedAnalytics : IAnalytics
{
    public void Report(string name, params (string Key, object Value)[] details) =>
        Log.Info($"Analytics: {name}" + string.Concat(details.Select(Describe)));

    static string Describe((string Key, object Value) detail) =>
        string.Create(CultureInfo.InvariantCulture, $" {detail.Key}={detail.Value}");
}
