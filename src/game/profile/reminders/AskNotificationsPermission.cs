using Qest.Utils.Notifications;

namespace Quillorant;

/// <summary>On an iPhone, asks leave to send reminders before it shows the daily wheel.</summary>
public sealed class AskNotificationsPermission(Node? PrizeWheel, Node NotificationsPermission) : Component
{
    const string PromptsKey = "NotificationsPermissionIsShown";
    const int MostPrompts = 3;

    public void ShowPanel()
    {
        int prompts = Services.Prefs.GetInt(PromptsKey);
        bool asks = Services.Device.Platform == PlatformKind.IPhone
            && (!Services.Prefs.Has(PromptsKey) || (!Notifications.IsNotificationsAllowedForiOS && prompts < MostPrompts));
        if (asks)
            Services.Prefs.SetInt(PromptsKey, prompts + 1);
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
