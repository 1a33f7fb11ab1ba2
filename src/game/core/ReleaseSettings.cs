/*
 * Holds the settings that differ between releases, read from release.json by Read with the
 * serializer metadata of ReleaseJson. The stores and the ads have their own nested records. A key
 * missing from the JSON leaves the initial value of its property, so a partial document is enough.
 * An unknown key or a null for a non-nullable property makes the serializer fail, so a misspelled
 * key can't pass unnoticed.
 */
using System.Text.Json.Serialization;

namespace Quillorant;

/// <summary>The addresses and ids of one release. The game is fully playable with all of them empty.</summary>
public sealed record ReleaseSettings
{
    public string ServerBaseAddress { get; set; } = "";
    public string ClientToken { get; set; } = "";
    public string SuccessMarker { get; set; } = "";

    public string Website { get; set; } = "";
    public string SupportAddress { get; set; } = "";
    public StoreSettings Stores { get; set; } = new();
    public AdSettings Ads { get; set; } = new();

    /// <summary>
    /// Empty when the key is missing, so a loop over it simply does nothing.
    /// </summary>
    public string[] TimeServers { get; set; } = [];
    public string NtpHost { get; set; } = "";
    public string SharePageAddress { get; set; } = "";

    /// <summary>
    /// Keys are in camel case: ServerBaseAddress is filled from "serverBaseAddress".
    /// </summary>
    public static ReleaseSettings Read(ContentFolder content) =>
        content.ReadJson("release.json", ReleaseJson.Default.ReleaseSettings);

    // A record would print the token.
    public override string ToString() => nameof(ReleaseSettings);
}

/// <summary>How the game and its publisher are known in the stores.</summary>
public sealed record StoreSettings
{
    /// <summary>
    /// Written in the JSON by the name of the enum member. Without the key it is the member whose
    /// number is 0.
    /// </summary>
    public SrvManager.androidStore AndroidStore { get; set; }
    public string PlayAppId { get; set; } = "";
    public string AppStoreAppId { get; set; } = "";
    public string WindowsAppId { get; set; } = "";
    public string TizenAppId { get; set; } = "";
    public string PublisherName { get; set; } = "";
    public string AmazonPublisherId { get; set; } = "";
    public string GalaxySellerId { get; set; } = "";
    public string TizenSellerId { get; set; } = "";
    public string AppStoreHost { get; set; } = "";
    public string AppStorePublisherHost { get; set; } = "";
}

/// <summary>
/// Filled from the "ads" object. Without that object the ids stay empty, and Ads itself still isn't
/// null.
/// </summary>
public sealed record AdSettings
{
    public string AppId { get; set; } = "";
    public string PortraitBannerId { get; set; } = "";
    public string LandscapeBannerId { get; set; } = "";
    public string InterstitialId { get; set; } = "";
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ReleaseSettings))]
partial class ReleaseJson : JsonSerializerContext;
