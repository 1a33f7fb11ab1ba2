/*
 * Shows either the permission panel or the prize wheel, counts each prompt in the store, and goes
 * on to the wheel once the player accepts or declines.
 */
using Qest.Utils.Notifications;

namespace Quillorant;

/// <summary>On an iPhone, asks leave to send reminders before it shows the daily wheel.</summary>
public sealed class AskNotificationsPermission(Node? PrizeWheel, Node NotificationsPermission) : Component
{
    const int MostPrompts = 3;

    public void ShowPanel()
    {
        var prompts = Stored.PermissionPrompts;
        // With no stored count it asks. After that counts of 1 and 2 ask again, and 3 no longer
        // does.
        bool asks = Services.Device.Platform == PlatformKind.IPhone
            && (!prompts.Exists || (!Notifications.IsNotificationsAllowedForiOS && prompts.Value < MostPrompts));
        if (asks)
            prompts.Add(1);
        Show(asks);
    }

    public void Accept()
    {
        Notifications.main.InitializeNotifications(iOSUserClick: true);
        Show(asks: false);
    }

    public void Decline() => Show(asks: false);

    void Show(bool asks)
    {
        NotificationsPermission.IsActive = asks;
        PrizeWheel?.IsActive = !asks;
    }
}
