/*
 * Gathers the services that a run needs from its surroundings into one object, and lets code reach
 * them without being handed it. A Stage is constructed with a Host and makes itself Stage.Current;
 * Services keeps no state and passes each read on to that stage's Host. Constructing another Stage
 * therefore switches the answers at once, and a read before the first Stage exists throws, since
 * Stage.Current is still null.
 */
namespace Quillorant.Platform;

/// <summary>All that the game needs from the machine it runs on. The desktop program makes one, and so do the tests.</summary>
public sealed class Host
{
    public required ContentFolder Content { get; init; }
    public required Preferences Prefs { get; init; }
    public required Preferences PlainPrefs { get; init; }
    public required Localisation Localisation { get; init; }
    public required DeviceFacts Device { get; init; }
    public required IWindow Window { get; init; }
    public required IClock Clock { get; init; }
    /// <summary>
    /// Services doesn't pass this one on; the static Log class reaches it through the current
    /// stage.
    /// </summary>
    public required ILog Log { get; init; }
    public required IAudio Audio { get; init; }
    public required ITypesetter Typesetter { get; init; }
    public required IHttp Http { get; init; }
    public required INotifier Notifier { get; init; }
    public required ILinks Links { get; init; }
    public required ISharing Sharing { get; init; }
    public required IReachability Reachability { get; init; }
    /// <summary>
    /// This default and the two after it are made anew for each Host, so which banner or video is
    /// showing is never shared between hosts.
    /// </summary>
    public IAnalytics Analytics { get; init; } = new LoggedAnalytics();
    public IBannerAds Banners { get; init; } = new HouseBanners();
    public IRewardedVideo Video { get; init; } = new HouseVideo();
}

/// <summary>The services of the running stage.</summary>
public static class Services
{
    public static ContentFolder Content => Host.Content;
    public static Preferences Prefs => Host.Prefs;
    public static Preferences PlainPrefs => Host.PlainPrefs;
    public static Localisation Localisation => Host.Localisation;
    public static DeviceFacts Device => Host.Device;
    public static IWindow Window => Host.Window;
    public static IClock Clock => Host.Clock;
    public static IAudio Audio => Host.Audio;
    public static ITypesetter Typesetter => Host.Typesetter;
    public static IHttp Http => Host.Http;
    public static INotifier Notifier => Host.Notifier;
    public static ILinks Links => Host.Links;
    public static ISharing Sharing => Host.Sharing;
    public static IReachability Reachability => Host.Reachability;
    public static IAnalytics Analytics => Host.Analytics;
    public static IBannerAds Banners => Host.Banners;
    public static IRewardedVideo Video => Host.Video;

    /// <summary>
    /// Looked up on every read, because a stored host would go on answering for a stage that has
    /// been replaced.
    /// </summary>
    static Host Host => Stage.Current.Host;
}
