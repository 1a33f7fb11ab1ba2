using System.Text.Json.Serialization;

namespace Quillorant.Scene;

/// <summary>One location of the map.</summary>
/// <param name="Buttons">The x and y of each level's place, bottom first, in art units from the top-left corner.</param>
public sealed record LocationPlan(string Art, string Backdrop, float[][] Buttons);

/// <summary>The map as content/map.json gives it, bottom first.</summary>
public sealed record MapPlan(IReadOnlyList<LocationPlan> Locations)
{
    public static MapPlan Read(ContentFolder content) => content.ReadJson("map.json", MapJson.Default.MapPlan);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectRequiredConstructorParameters = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(MapPlan))]
partial class MapJson : JsonSerializerContext;
