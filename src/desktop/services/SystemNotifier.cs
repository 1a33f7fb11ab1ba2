/*
 * Notifications wait in memory, their times turned into UTC on scheduling, until a call to ShowDue
 * finds them due and starts a system program to show them. Nothing is shown between such calls,
 * and whatever still waits is lost when the process ends.
 */
namespace Quillorant.Desktop;

/// <summary>Hands the notifications that fall due while the game runs to the system's notifier, where there is one.</summary>
sealed class SystemNotifier(IClock clock) : INotifier
{
    readonly List<(DateTime Due, LocalNotification Notification)> waiting = [];

    public int Badge { get; set; }

    public void Initialize() { }

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        waiting.Add((clock.ToUniversal(notification.Time), notification));
    }

    public void Cancel(int id) => waiting.RemoveAll(entry => entry.Notification.Id == id);

    public void CancelAll() => waiting.Clear();

    public void ShowDue()
    {
        // Runs backwards, so that RemoveAt shifts just the entries already visited.
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].Due > clock.UtcNow)
                continue;
            Show(waiting[i].Notification.Title, waiting[i].Notification.Text);
            waiting.RemoveAt(i);
        }
    }

    static void Show(string title, string text)
    {
        // Title and text travel as arguments, not inside the script, so quotes in them cannot
        // break it.
        const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        if (OperatingSystem.IsLinux())
            OtherProgram.Start(new("notify-send", [$"--app-name={DeviceProbe.ProductName}", "--", title, text]));
        else if (OperatingSystem.IsMacOS())
            OtherProgram.Start(new("osascript", ["-e", MacScript, "--", title, text]));
    }
}
