using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Quillorant.Desktop;

sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}

sealed class SystemLinks : ILinks
{
    public void Open(string address)
    {
        if (address == "")
            return;

        // Some addresses come from a server, and the system's handler would as readily run a file.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning("A link that is neither a web nor a mail address was not opened.");
        else if (OperatingSystem.IsWindows())
            OtherProgram.Start(new(link.AbsoluteUri) { UseShellExecute = true });
        else
            OtherProgram.Start(new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]));
    }
}

static class OtherProgram
{
    public static void Start(ProcessStartInfo command)
    {
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning(failure.Message);
        }
    }
}

sealed class NetworkReachability : IReachability
{
    volatile bool latest = true;

    public event Action<bool>? Changed;

    public bool IsReachable { get; private set; } = true;

    /// <summary>Listens for the network coming and going. A request is the only real test, so it starts out hopeful.</summary>
    public void Watch() => NetworkChange.NetworkAvailabilityChanged += (_, news) => latest = news.IsAvailable;

    public void Announce()
    {
        if (IsReachable == latest)
            return;
        IsReachable = !IsReachable;
        Changed?.Invoke(IsReachable);
    }
}
