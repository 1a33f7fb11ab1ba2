/*
 * Chooses the addresses for the game's store page, the publisher's other apps and the website. The
 * choice goes by the device's platform and, for Android's other stores, by the store set in
 * SrvManager. Link receives an address with its parts still separate, so it can give up the whole
 * address when one part is empty. The opening methods pass the result to Services.Links.
 */
namespace Quillorant;

public sealed partial class ServiceAssistant
{
    /// <summary>
    /// Starts as the release's id. Links are built anew from these fields at each call, so
    /// assigning another id changes later links.
    /// </summary>
    public string GPlay_AppID = release.Stores.PlayAppId;
    public string iOS_AppID = release.Stores.AppStoreAppId;
    public string Windows_AppID = release.Stores.WindowsAppId;
    public string Tizen_AppID = release.Stores.TizenAppId;
    public string BB10_AppID = "";
    public string WP81_AppID = "";

    /// <summary>The publisher's page of other apps.</summary>
    public string MoreAppsLink => (Services.Device.Platform, SrvManager.instance.AndoidStore) switch
    {
        (PlatformKind.Android, SrvManager.androidStore.Amazon) =>
            Link($"amzn://apps/android?s={release.Stores.AmazonPublisherId}&showAll=1"),
        (PlatformKind.Android, SrvManager.androidStore.Galaxy) =>
            Link($"samsungapps://SellerDetail/{release.Stores.GalaxySellerId}"),
        (PlatformKind.Android, _) => Link($"market://search?q=pub:{release.Stores.PublisherName}"),
        (PlatformKind.IPhone, _) => Link($"itms://{release.Stores.AppStorePublisherHost}/apps/{release.Stores.PublisherName}"),
        (PlatformKind.Tizen, _) => Link($"tizenstore://SellerApps/{release.Stores.TizenSellerId}"),
        _ => Services.Device.IsWindowsStore ? "" : release.Website,
    };

    /// <summary>
    /// On a platform with a store link of its own, a missing publisher id makes the address empty;
    /// it doesn't fall back to the website.
    /// </summary>
    public void MoreApps() => Services.Links.Open(MoreAppsLink);

    public string GetAppLink(bool native) => GetAppLink(Services.Device.Platform, native);

    public string GetAppLink(PlatformKind platform, bool native) => !native ? release.Website : platform switch
    {
        PlatformKind.Android => Link($"market://details?id={GPlay_AppID}"),
        PlatformKind.IPhone => Link($"itms-apps://{release.Stores.AppStoreHost}/app/id{iOS_AppID}"),
        PlatformKind.Tizen => Link($"tizenstore://ProductDetail/{Tizen_AppID}"),
        PlatformKind.WindowsStoreX86 or PlatformKind.WindowsStoreX64 or PlatformKind.WindowsStoreArm =>
            Link($"ms-windows-store://review/?ProductId={Windows_AppID}"),
        _ => release.Website,
    };

    public void DownloadUpdate()
    {
        Services.Links.Open(GetAppLink(native: true));
        // Hides one panel without a page change, so currentPage and the back stack stay as they
        // are.
        UIAssistant.main.SetPanelVisible("NewVersion", false);
    }

    // These two belong to store hosts that none of our platforms has.
    public void OpenWindowsStore(string p_winStore) { }

    public void OpenAppPermissionForBB() { }

    /// <summary>Where the game is rated and updated.</summary>
    string StorePage() => (Services.Device.Platform, SrvManager.instance.AndoidStore) switch
    {
        (PlatformKind.Android, SrvManager.androidStore.Amazon) => Link($"amzn://apps/android?p={GPlay_AppID}"),
        (PlatformKind.Android, SrvManager.androidStore.Galaxy) => Link($"samsungapps://ProductDetail/{GPlay_AppID}"),
        _ => Services.Device.IsWindowsStore ? "" : GetAppLink(native: true),
    };

    /// <summary>Empty, so that it opens nothing, if the release leaves any of its parts empty.</summary>
    static string Link(FormattableString link) => link.GetArguments().Contains("") ? "" : link.ToString();
}
