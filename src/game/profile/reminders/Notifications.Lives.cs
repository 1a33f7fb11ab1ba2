using Quillorant;

namespace Qest.Utils.Notifications;

public sealed partial class Notifications
{
    const int LivesAreBack = 51;
    const int NextDay = 52;
    const int NextWeek = 53;
    const string LastLeftKey = "LatestOpenedDateTime";

    public void scheduleQuilorantLivesNotification()
    {
        if (!isNotificationEnabled)
            return;
        var tuning = ProjectParameters.main;
        var fullRefill = TimeSpan.FromMinutes(tuning.refilling_time * tuning.lifes_limit);
        int? lives = ProfileAssistant.main.local_profile?["live"];

        // After the first time, these two come only now and then, so as not to nag.
        if (lives < 1 && (!Prefs.Has(CounterOf(LivesAreBack)) || Dice.Decoration.Range(0, 3) == 1))
            Remind(LivesAreBack, "Notifications/NotificationFullLives01", fullRefill);
        if (lives < tuning.lifes_limit && (!Prefs.Has(CounterOf(NextDay)) || !Prefs.Has(LastLeftKey) || LastLeftDaysAgo()))
            Remind(NextDay, "Notifications/NotificationFullLives02", TimeSpan.FromDays(1));
        Remind(NextWeek, "Notifications/NotificationFullLives03", TimeSpan.FromDays(7));

        Prefs.SetString(LastLeftKey, DateText.Write(Services.Clock.UtcNow));
        SaveIds();
    }

    static bool LastLeftDaysAgo() =>
        DateText.TryRead(Prefs.GetString(LastLeftKey), out var left) && (Services.Clock.UtcNow - left).TotalDays > 2;

    static string CounterOf(int id) => $"FullLives{id}";

    void Remind(int id, string term, TimeSpan delay)
    {
        Deliver(Services.Clock.Now + delay, Title, Services.Localisation.Translate(term, "💖", "🍭"), id);
        Prefs.SetInt(CounterOf(id), Prefs.GetInt(CounterOf(id)) + 1);
    }
}
