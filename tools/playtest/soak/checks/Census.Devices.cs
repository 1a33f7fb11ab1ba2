using System.Text.RegularExpressions;
using Qest.Utils.Notifications;

namespace Quillorant.Playtest;

// What the device holds on the game's behalf: nothing may outlive the part of the game that asked for it, or go unowned.
sealed partial class Census
{
    /// <summary>In seconds without a request, once the game is at rest on the map.</summary>
    const double Quiet = 5;

    /// <summary>The wheel's reminder in every language, as the texts word it, whatever the game takes for one.</summary>
    static readonly Regex[] SpinReady = [.. Directory.GetDirectories(TestDevice.Content.FullPath("text")).Select(folder =>
    {
        using var texts = TestDevice.Content.ReadJson(Path.Combine(folder, "wheels.json"));
        string wording = texts.RootElement.GetProperty("Notifications/SpinReady01").GetString()!;
        string pattern = string.Join(".*", Regex.Split(wording, @"\{\d+\}").Select(Regex.Escape));
        return new Regex($"^{pattern}$", RegexOptions.Singleline);
    })];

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
        var waiting = Read<List<NotificationDetails>>(reminders, "_notificationsDetails");
        foreach (string second in SpinReminders(stage, notifier, listed, waiting))
            yield return second;
    }

    /// <summary>
    /// A spin's reminder replaces the one before it, which would call the player to a wheel that isn't ready. One is known
    /// by its words: on the device, where this run scheduled it or lists it; waiting for the player to leave; or listed
    /// under an id by which the device was last told of the wheel. One that an earlier run never listed can't be cancelled.
    /// </summary>
    static IEnumerable<string> SpinReminders(
        Stage stage, RecordingNotifier notifier, List<int> listed, List<NotificationDetails> waiting)
    {
        static bool IsSpinReady(string text) => SpinReady.Any(wording => wording.IsMatch(text));
        var places = new SortedDictionary<int, List<string>>();
        void Note(int id, string place) => (places.TryGetValue(id, out var found) ? found : places[id] = []).Add(place);
        foreach (var note in notifier.Scheduled.Values.Where(note => IsSpinReady(note.Text)))
        {
            if (notifier.ScheduledBy(note.Id) == stage || listed.Contains(note.Id))
                Note(note.Id, $"on the device at {note.Time:s}");
        }
        foreach (int id in listed.Where(id => notifier.Told.TryGetValue(id, out var told) && IsSpinReady(told.Text)))
            Note(id, "on the list");
        var waitingForTheWheel = waiting.Where(details => IsSpinReady(details.Text)).ToList();
        foreach (var details in waitingForTheWheel)
            Note(details.Id, $"waiting for the player to leave, for {details.dateTime:s}");
        string Place(int id) => $"{id}, {string.Join(", ", places[id])}";
        // Two that wait under one id are both scheduled when the player leaves, and the one that comes last stays.
        foreach (var twice in waitingForTheWheel.GroupBy(details => details.Id).Where(sharing => sharing.Count() > 1))
            yield return $"leftover second wheel reminder under one id: {Place(twice.Key)}";
        foreach (int id in places.Keys.Skip(1))
            yield return $"leftover second wheel reminder: {Place(places.Keys.First())}; and {Place(id)}";
    }
}
