namespace Quillorant;

/// <summary>
/// The tall strip of locations on which the player picks a level. Only the locations near the view exist,
/// so a map of any length costs the same.
/// </summary>
public sealed partial class LevelMap(IReadOnlyList<LocationTemplate> templates) : Component
{
    const string Layer = "Map";

    readonly List<MapLocation> checking = [];
    Node content = null!;

    /// <summary>For each location, how far its bottom joint is from the foot of the map; then the map's whole height.</summary>
    float[] heightBelow = [];

    /// <summary>Where the foot of the map is in the world, whose origin is the location at which the map opened.</summary>
    float footY;

    public static LevelMap main { get; private set; } = null!;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<LocationTemplate> locations => templates;

    /// <summary>The locations that exist now, by number.</summary>
    public Dictionary<int, MapLocation> locationsList { get; } = [];

    /// <summary>For each location, how many levels lie below it; then how many the whole map has room for.</summary>
    public int[] locationLevelNumber { get; private set; } = [];

    /// <summary>How far beyond the screen locations are kept: a share of its longer side at first, pixels once created.</summary>
    public float spawnOffset { get; private set; } = 0.1f;

    /// <summary>Opens the map afresh, if it is shown.</summary>
    public void Refresh()
    {
        if (!IsRunning)
            return;
        OnDisable();
        OnEnable();
    }

    /// <summary>Gives the board the background of the location that holds a level.</summary>
    public void ApplyBackgroundOf(int level) => locations[LocationOf(level)].ApplyBackground();

    public void AddLocation(MapLocation location) => locationsList[location.number] = location;

    public void RemoveLocation(MapLocation location) => locationsList.Remove(location.number);

    /// <returns>1 for a node below the screen and its margin, -1 for one above, and 0 for one within.</returns>
    public int IsVisible(Node node)
    {
        float y = mapCamera.WorldToScreen(node.Position).Y;
        return y < -spawnOffset ? 1 : y >= Screen.Height + spawnOffset ? -1 : 0;
    }

    public MapLocation? ShowNextLocation(MapLocation location) => Show(location.number + 1);

    public MapLocation? ShowPreviuosLocation(MapLocation location) => Show(location.number - 1);

    protected override void OnCreate()
    {
        main = this;
        content = new Node("Map") { Layer = Layer }.Hidden().Spawn();
        new Node("MapCamera").With(mapCamera).Hidden().Spawn();
        spawnOffset *= Math.Max(Screen.Width, Screen.Height);
        (locationLevelNumber, heightBelow) = (new int[locations.Count + 1], new float[locations.Count + 1]);
        for (int i = 0; i < locations.Count; i++)
        {
            locationLevelNumber[i + 1] = locationLevelNumber[i] + locations[i].Places;
            heightBelow[i + 1] = heightBelow[i] + locations[i].Height;
        }
        UpdateMapParameters();
        UIAssistant.onScreenResize += UpdateMapParameters;
        UIAssistant.onShowPage += OnShowPage;
    }

    protected override void OnEnable()
    {
        main = this;
        content.IsActive = mapCamera.Node.IsActive = true;
        UpdateMapParameters();

        int level = LevelToShow();
        int number = LocationOf(level);
        footY = -heightBelow[number];
        LookAtMiddleOf(locations[number], level - locationLevelNumber[number] - 1);
        Show(number);
    }

    protected override void OnDisable()
    {
        foreach (var location in locationsList.Values)
            location.Node.DestroyNow();
        locationsList.Clear();
        content.IsActive = mapCamera.Node.IsActive = false;
        (drag, inertion) = (false, Vector2.Zero);
    }

    void OnShowPage(string page)
    {
        if (page == "LevelList")
            content.FindAllBelow<LevelButton>().ForEach(button => button.Initialize());
    }

    /// <summary>The level last opened, or the one that winning it has unlocked, which could otherwise be out of sight.</summary>
    static int LevelToShow()
    {
        int reached = Math.Min(ProfileAssistant.main.local_profile.current_level, Level.all.Count);
        return LevelProfile.main is { } opened && opened.level != reached - 1 ? opened.level : reached;
    }

    int LocationOf(int level)
    {
        int number = locations.Count - 1;
        while (number > 0 && locationLevelNumber[number] >= level)
            number--;
        return number;
    }

    MapLocation? Show(int number)
    {
        if (number < 0 || number >= locations.Count)
            return null;
        if (locationsList.TryGetValue(number, out var made))
            return made;
        content.Add(locations[number].Build().At(0, footY + heightBelow[number]).As(out MapLocation location));
        location.Join(this, number);
        return location;
    }

    void CheckLocations()
    {
        foreach (var location in locationsList.Values)
            checking.Add(location);
        foreach (var location in checking)
            location.CheckPosition();
        checking.Clear();
    }
}
