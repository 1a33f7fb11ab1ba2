using Qest.Utils.Notifications;

namespace Quillorant.Playtest;

// What the device holds on the game's behalf: nothing may outlive the part of the game that asked for it, or go unowned.
sealed partial class Census
{
    /// <summary>In seconds without a request, once the game is at rest on the map.</summary>
    const double Quiet = 5;

    static IEnumerable<string> HeldByTheDevice(Stage stage, TestDevice device, Hoards hoards) =>
    [
        .. Sources(stage, device.Audio, hoards),
        .. Reminders(stage, device.Notifier),
        // The census waits for the game's errands, so a request that it still finds under way is one that never ends,
        // and one sent just now, one of a chain without end.
        .. device.Requests.UnderWay.Select(call => $"leftover request under way to {Path.GetFileName(call.Address)}"),
        .. Frame.RealTime - device.Requests.LastSent < Quiet ? ["leftover requests, sent over and over"] : (string[])[],
        .. device.Disk.Open.Select(file => $"leftover file {file}, written aside and never swapped in"),
    ];

    /// <summary>The speakers keep every source that they made, so one that the game no longer holds is lost to it.</summary>
    static IEnumerable<string> Sources(Stage stage, RecordingAudio audio, Hoards hoards) =>
        audio.Sources.Where(source => source.Run == stage).Select(source => hoards.Held.TryGetValue(source, out string? holder)
            ? $"{(source.IsPlaying ? "playing " : "")}audio source of {holder}"
            : $"leftover {(source.IsPlaying ? "playing " : "")}audio source, with {source.Clip ?? "no clip"}, "
                + "which nothing alive in the game holds");

    /// <summary>The game cancels only what it lists, and a player told the same thing twice at once has been told twice.</summary>
    static IEnumerable<string> Reminders(Stage stage, RecordingNotifier notifier)
    {
        var reminders = Notifications.main;
        var listed = Read<List<int>>(reminders, "toastIdList");
        bool cancelsAtStart = Read<INotifier?>(reminders, "_notificationsManager") != null
            && reminders.removeOldNotificationsAtStartup;
        int kept = reminders.dontRemoveSpinRewardNotification ? Services.Prefs.GetInt("SpinRewardNotificationID", -1) : -1;
        var ours = notifier.Scheduled.Values.Where(note => notifier.ScheduledBy(note.Id) == stage).ToList();
        foreach (var note in ours)
        {
            if (!listed.Contains(note.Id))
                yield return $"leftover notification {note.Id}, \"{note.Text}\", which the game doesn't list";
            if (ours.Find(other => (other.Text, other.Time) == (note.Text, note.Time)) is { } first && first != note)
                yield return $"leftover notification {note.Id}, the same as {first.Id}: \"{note.Text}\" at {note.Time:s}";
        }
        foreach (int id in notifier.Scheduled.Keys.Where(id => cancelsAtStart && listed.Contains(id) && id != kept))
        {
            if (notifier.ScheduledBy(id) != stage)
                yield return $"leftover notification {id} of an earlier run, which the game lists but didn't cancel";
        }
    }
}
