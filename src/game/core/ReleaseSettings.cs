using System.Text.Json.Serialization;

namespace Quillorant;

/// <summary>The addresses and ids of one release, from content/release.json. The game is fully playable with all of them empty.</summary>
public sealed record ReleaseSettings
{
    public string ServerBaseAddress { get; set; } = "";
    public string ClientToken { get; set; } = "";
    public string SuccessMarker { get; set; } = "";

    public string[] TimeServers { get; set; } = [];
    public string NtpHost { get; set; } = "";
    public string SharePageAddress { get; set; } = "";

    public static ReleaseSettings Read(ContentFolder content) => content.ReadJson("release.json", ReleaseJson.Default.ReleaseSettings);

    // A record would print the token.
    public override string ToString() => nameof(ReleaseSettings);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ReleaseSettings))]
partial class ReleaseJson : JsonSerializerContext;
