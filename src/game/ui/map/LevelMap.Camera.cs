namespace Quillorant;

public sealed partial class LevelMap
{
    /// <summary>The width that an upright screen shows, in art units. A wide one shows 1.4 times as much.</summary>
    public const float mapSize = 1024;

    /// <summary>The least distance from the player's level to the screen's edge: room for the bar and the marker.</summary>
    const float LevelMargin = 3.4f;

    static readonly Color ClearColor = Color.Hex(0x93DEDE, 0);

    public Camera mapCamera { get; } = new() { Layer = Layer, Sorting = new(SortingLayer.Map) };
    public float camSizeMin { get; private set; }
    public float camSizeMax { get; private set; }

    /// <summary>Works out the zoom limits for the screen, and zooms out fully.</summary>
    public void UpdateMapParameters()
    {
        bool isWide = Screen.Width > Screen.Height;
        camSizeMax = MathF.Min(mapSize * Screen.Height * (isWide ? 0.7f : 0.5f) / (Screen.Width * 100), heightBelow[^1] / 2);
        camSizeMin = MathF.Min(isWide ? 3 : 3.5f, camSizeMax);
        mapCamera.Size = camSizeMax;
        mapCamera.Background = isWide ? null : ClearColor;
        LookAt(mapCamera.Node.Position);
    }

    /// <param name="z">World units a second; above 0 zooms out.</param>
    public void Zoom(float z)
    {
        mapCamera.Size = Math.Clamp(mapCamera.Size + Frame.RealDelta * z, camSizeMin, camSizeMax);
        LookAt(mapCamera.Node.Position);
    }

    /// <summary>Slides the map by some pixels. Either end stops it, and any fling with it.</summary>
    public void Move(Vector2 delta)
    {
        var wanted = mapCamera.Node.Position - delta * 2 * mapCamera.Size / Screen.Height;
        LookAt(wanted);
        if (mapCamera.Node.Position.Y != wanted.Y)
            inertion = Vector2.Zero;
    }

    // A location is taller than a wide window, so its middle gives way where it would leave the level out of sight.
    void LookAtMiddleOf(LocationTemplate location, int place)
    {
        float levelY = location.PlaceHeight(Math.Clamp(place, 0, location.Places - 1));
        float leeway = MathF.Max(0, mapCamera.Size - LevelMargin);
        LookAt(new(0, Math.Clamp(location.Height / 2, levelY - leeway, levelY + leeway)));
    }

    /// <summary>As near to a point as the camera can go without seeing past the map.</summary>
    void LookAt(Vector2 point)
    {
        float sideways = (camSizeMax - mapCamera.Size) * mapSize / (camSizeMax * 200);
        mapCamera.Node.Position = Vector2.Clamp(
            point, new(-sideways, footY + mapCamera.Size), new(sideways, footY + heightBelow[^1] - mapCamera.Size));
        CheckLocations();
    }
}
