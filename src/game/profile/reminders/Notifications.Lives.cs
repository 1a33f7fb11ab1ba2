/*
 * Schedules up to three reminders about lives, when the game quits or loses focus. Each goes
 * through Remind under a fixed id, so the store can tell whether that one was ever sent, which
 * decides how freely it is sent again.
 */
using Quillorant;

namespace Qest.Utils.Notifications;

public sealed partial class Notifications
{
    const int LivesAreBack = 51;
    const int NextDay = 52;
    const int NextWeek = 53;

    static bool IsLives(int id) => id is LivesAreBack or NextDay or NextWeek;

    public void scheduleQuilorantLivesNotification()
    {
        if (!isNotificationEnabled)
            return;
        var tuning = ProjectParameters.main;
        // The time from no lives to all of them: 30 minutes a life and a limit of 5 would give 150
        // minutes.
        var fullRefill = TimeSpan.FromMinutes(tuning.refilling_time * tuning.lifes_limit);
        // Without a profile this is null, which makes both comparisons below false and leaves only
        // the weekly reminder.
        int? lives = ProfileAssistant.main.local_profile?[ItemId.Life];
        // Has to be worked out before LastLeft is overwritten below, or the absence would come out
        // as nearly zero.
        bool wasLongAway = !Stored.LastLeft.Exists || Services.Clock.UtcNow - Stored.LastLeft.Date > TimeSpan.FromDays(2);

        // After the first time, these two come only now and then, so as not to nag.
        if (lives < 1 && (!Stored.TimesReminded(LivesAreBack).Exists || Dice.Decoration.Range(0, 3) == 1))
            Remind(LivesAreBack, "Notifications/NotificationFullLives01", fullRefill);
        if (lives < tuning.lifes_limit && (!Stored.TimesReminded(NextDay).Exists || wasLongAway))
            Remind(NextDay, "Notifications/NotificationFullLives02", TimeSpan.FromDays(1));
        Remind(NextWeek, "Notifications/NotificationFullLives03", TimeSpan.FromDays(7));

        Stored.LastLeft.Set(Services.Clock.UtcNow);
        SaveIds();
    }

    void Remind(int id, string term, TimeSpan delay)
    {
        Deliver(Services.Clock.Now + delay, Title, Services.Localisation.Translate(term, "💖", "🍭"), id);
        Stored.TimesReminded(id).Add(1);
    }
}
