using Qest.Utils.Notifications;

namespace Quillorant.Playtest;

// What the device holds on the game's behalf: nothing may outlive the part of the game that asked for it, or go unowned.
sealed partial class Census
{
    /// <summary>The reminders about lives, which have fixed ids; any other waits in the game's list until the player leaves.</summary>
    static readonly int[] LivesReminders = [51, 52, 53];

    static IEnumerable<string> HeldByTheDevice(Stage stage, TestDevice device, Hoards hoards) =>
    [
        .. Sources(stage, device.Audio, hoards),
        .. Reminders(stage, device.Notifier),
        .. device.Requests.UnderWay.Select(call => $"request under way to {Path.GetFileName(call.Address)}"),
        .. device.Disk.OpenIn(stage).Select(file => $"leftover file {file}, written aside and never swapped in"),
    ];

    /// <summary>The speakers keep every source that they made, so one that the game no longer holds is lost to it.</summary>
    static IEnumerable<string> Sources(Stage stage, RecordingAudio audio, Hoards hoards) =>
        audio.Sources.Where(source => source.Run == stage).Select(source =>
            (source.IsPlaying ? "playing " : "") + (hoards.Held.TryGetValue(source, out string? holder)
                ? $"audio source of {holder}"
                : $"leftover audio source, made for {source.Clip ?? "no clip"}, which nothing alive in the game holds"));

    /// <summary>The game cancels only what it lists, so each notification must be listed, and explained by what it reminds of.</summary>
    static IEnumerable<string> Reminders(Stage stage, RecordingNotifier notifier)
    {
        var reminders = Notifications.main;
        var listed = Read<List<int>>(reminders, "toastIdList");
        var heldBack = Read<List<NotificationDetails>>(reminders, "_notificationsDetails");
        bool cancelsAtStart = Read<INotifier?>(reminders, "_notificationsManager") != null
            && reminders.removeOldNotificationsAtStartup;
        int kept = reminders.dontRemoveSpinRewardNotification ? Services.Prefs.GetInt("SpinRewardNotificationID", -1) : -1;
        foreach (var (id, note) in notifier.Scheduled)
        {
            bool isExplained = listed.Contains(id)
                && (LivesReminders.Contains(id) || heldBack.Exists(details => details.Id == id && details.Text == note.Text));
            if (notifier.ScheduledBy(id) == stage && !isExplained)
                yield return $"leftover notification {id}, \"{note.Text}\", of which the game has no record";
            else if (notifier.ScheduledBy(id) != stage && cancelsAtStart && listed.Contains(id) && id != kept)
                yield return $"leftover notification {id} of an earlier run, which the game lists but didn't cancel";
        }
    }
}
