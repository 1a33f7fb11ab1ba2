using System.Text.Json;
using System.Text.Json.Serialization;
using Qest.Time;
using Quillorant;

namespace Qest.Utils.Notifications;

public enum NotificationStatus { UserSettings = 0, Enabled = 1, Disabled = 3 }

/// <param name="dateTime">In universal time.</param>
public sealed record NotificationDetails(
    string Title, string Text, int Id, DateTime dateTime,
    bool TryToUseInternetTime = true, bool RegisterOnApplicationQuit = false);

/// <summary>Schedules the reminders that call the player back, outside the quiet hours of the night.</summary>
public sealed partial class Notifications : SoleComponent<Notifications>
{
    public const string Title = "Quillorant";

    public bool removeOldNotificationsAtStartup = true;
    public bool dontRemoveSpinRewardNotification = true;
    public string _localNotificationProfile = "";
    public bool _quietHours = true;
    public int _beginQuietHoursHour = 22, _beginQuietHoursMinute, _endQuietHoursHour = 9, _endQuietHoursMinute;
    public NotificationStatus _notificationStatus;

    /// <summary>The notifications that wait for the player to leave.</summary>
    readonly List<NotificationDetails> _notificationsDetails = [];

    /// <summary>Every id that has been scheduled, but the wheel's earlier ones, which are cancelled.</summary>
    List<int> toastIdList = [];
    INotifier? _notificationsManager;

    public static Notifications main => Sole;
    public static bool IsNotificationsAllowedForiOS => false;

    /// <summary>The first id past the length of the list that no other reminder has, listed or waiting.</summary>
    public static int autoNotificationID
    {
        get
        {
            int id = main.toastIdList.Count + 1;
            while (main.toastIdList.Contains(id) || main._notificationsDetails.Exists(details => details.Id == id) || IsLives(id))
                id++;
            return id;
        }
    }

    public bool isNotificationEnabled => _notificationStatus switch
    {
        NotificationStatus.Enabled => true,
        NotificationStatus.Disabled => false,
        _ => Stored.RemindersAreOn.Value,
    };

    bool _isInitialized => _notificationsManager != null;

    public static void ScheduleNotification(
        string p_title, string p_text, DateTime p_dateTime,
        bool p_tryToUseInternetTime, bool p_registerOnApplicationQuit, bool isSpinRewardNotification) =>
        ScheduleNotification(p_title, p_text, (uint)autoNotificationID, p_dateTime,
            p_tryToUseInternetTime, p_registerOnApplicationQuit, isSpinRewardNotification);

    /// <param name="p_dateTime">In universal time.</param>
    /// <param name="p_registerOnApplicationQuit">Holds it back until the player quits or the game loses focus.</param>
    public static void ScheduleNotification(
        string p_title, string p_text, uint p_id, DateTime p_dateTime,
        bool p_tryToUseInternetTime, bool p_registerOnApplicationQuit, bool isSpinRewardNotification)
    {
        if (!main.isNotificationEnabled)
            return;
        var details = new NotificationDetails(
            p_title, p_text, (int)p_id, p_dateTime, p_tryToUseInternetTime, p_registerOnApplicationQuit);
        if (isSpinRewardNotification)
            Stored.SpinReminderId.Set(details.Id);
        if (p_registerOnApplicationQuit)
        {
            main._notificationsDetails.Add(details);
            return;
        }
        main.Deliver(details);
        main.SaveIds();
    }

    /// <summary>
    /// Schedules the wheel's reminder in place of every earlier one, handed over or still waiting for the player to
    /// leave, which would call the player to a wheel that isn't ready. Only the wheel takes automatic ids, so those are
    /// all the ids but the lives reminders'.
    /// </summary>
    /// <param name="dateTime">In universal time; null for no reminder.</param>
    public static void ReplaceSpinReminder(string text, DateTime? dateTime)
    {
        int id = autoNotificationID; // Taken while the earlier ones are still known, so that it is none of theirs.
        main.Withdraw(earlier => !IsLives(earlier));
        if (dateTime is { } time)
        {
            ScheduleNotification(Title, text, (uint)id, time,
                p_tryToUseInternetTime: false, p_registerOnApplicationQuit: true, isSpinRewardNotification: false);
        }
    }

    public void InitializeNotifications(bool iOSUserClick)
    {
        if (iOSUserClick)
            Stored.RemindersPermitted.Set(true);
        if (!isNotificationEnabled || _isInitialized)
            return;
        _notificationsManager = Services.Notifier;
        _notificationsManager.Initialize();
        removeOldNotifications();
        EventsMngr.OnQuitGame += scheduleQuilorantLivesNotification;
        EventsMngr.OnQuitGame += ScheduleNotificationOnQuit;
    }

    public void ScheduleNotificationOnQuit()
    {
        if (!isNotificationEnabled)
            return;
        foreach (var details in _notificationsDetails)
        {
            var now = details.TryToUseInternetTime && InternetTime.InternetDateTime is { } trusted
                ? Services.Clock.ToUniversal(trusted)
                : Services.Clock.UtcNow;
            if (details.dateTime > now)
                Deliver(details);
        }
        SaveIds();
    }

    public void removeOldNotifications()
    {
        if (removeOldNotificationsAtStartup && _notificationsManager != null)
            Run(RemoveOld(_notificationsManager, Stored.SpinReminderId.Value));
    }

    /// <param name="p_dateTime">In local time.</param>
    public void deliverLocalNotification(DateTime p_dateTime, string p_title, string p_text, int p_id, int p_badgeNumber) =>
        _notificationsManager?.Schedule(new(
            p_id, autoAdjustDateTime(p_dateTime), p_title, p_text,
            new Dictionary<string, string> { ["notification_group_summary"] = SrvManager.instance.AppShortName },
            _localNotificationProfile, p_badgeNumber));

    /// <summary>Moves a time in the quiet hours to a minute after their end.</summary>
    public DateTime autoAdjustDateTime(DateTime p_dateTime)
    {
        var evening = p_dateTime.Date.AddDays(p_dateTime.Hour < 12 ? -1 : 0);
        var begin = evening + new TimeSpan(_beginQuietHoursHour, _beginQuietHoursMinute, 0);
        var end = evening.AddDays(1) + new TimeSpan(_endQuietHoursHour, _endQuietHoursMinute, 0);
        return _quietHours && p_dateTime > begin && p_dateTime < end ? end.AddMinutes(1) : p_dateTime;
    }

    protected override void OnCreate()
    {
        if (!ClaimSole())
            return;
        toastIdList = ReadIds();
        if (Services.Device.Platform != PlatformKind.IPhone || Stored.RemindersPermitted.Exists)
            InitializeNotifications(false);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            return;
        scheduleQuilorantLivesNotification();
        ScheduleNotificationOnQuit();
    }

    protected override void OnQuit() => SaveIds();

    IEnumerator RemoveOld(INotifier notifier, int spinReminder)
    {
        yield return Wait.Seconds(0.5f);
        if (dontRemoveSpinRewardNotification)
            toastIdList.FindAll(id => id != spinReminder).ForEach(notifier.Cancel);
        else
            notifier.CancelAll();
        notifier.Badge = 0;
        // The lives reminders are listed for good, but a wheel's that no longer waits would only pile up.
        toastIdList.RemoveAll(id => id != spinReminder && !IsLives(id));
    }

    void Withdraw(Predicate<int> which)
    {
        _notificationsDetails.RemoveAll(details => which(details.Id));
        // Reminders switched off at the start leave the notifier unset, but what an earlier run scheduled still waits.
        toastIdList.FindAll(which).ForEach((_notificationsManager ?? Services.Notifier).Cancel);
        toastIdList.RemoveAll(which);
    }

    void Deliver(NotificationDetails details) =>
        Deliver(Services.Clock.ToLocal(details.dateTime), details.Title, details.Text, details.Id);

    void Deliver(DateTime localTime, string title, string text, int id)
    {
        deliverLocalNotification(localTime, title, text, id, 1);
        if (!toastIdList.Contains(id))
            toastIdList.Add(id);
    }

    static List<int> ReadIds()
    {
        try
        {
            return JsonSerializer.Deserialize(Stored.ReminderIds.Value, NotificationJson.Default.ListInt32) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"{Stored.ReminderIds.Key} is unreadable and counts as empty.");
            return [];
        }
    }

    void SaveIds()
    {
        Stored.ReminderIds.Set(JsonSerializer.Serialize(toastIdList, NotificationJson.Default.ListInt32));
        Services.Prefs.Save();
    }
}

[JsonSerializable(typeof(List<int>))]
partial class NotificationJson : JsonSerializerContext;
