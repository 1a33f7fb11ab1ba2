namespace Quillorant;

/// <summary>What the map knows of a location without making it. Heights are in world units, from its bottom joint.</summary>
/// <param name="PlaceHeight">The height of a level's place, counted from 0.</param>
/// <param name="background">What the board stands in front of in this location's levels.</param>
public sealed record LocationTemplate(float Height, int Places, Func<int, float> PlaceHeight, Sprite background, Func<Node> Build)
{
    public void ApplyBackground()
    {
        FieldBackground.background = background;
        UIAssistant.onScreenResize();
    }
}

/// <summary>One stretch of the map, between two joints. Its child "Buttons" holds a place for each level, bottom first.</summary>
public sealed class MapLocation(Node previousLocationConnector, Node nextLocationConnector) : Component
{
    LevelMap map = null!;
    MapLocation? nextLocation;
    MapLocation? previousLocation;

    public int number { get; private set; }

    public void ApplyBackground() => map.locations[number].ApplyBackground();

    internal void Join(LevelMap levelMap, int index)
    {
        (map, number) = (levelMap, index);
        map.AddLocation(this);
        CheckPosition();
        if (!IsGone)
            CreateButtons();
    }

    /// <summary>Makes the neighbours that the view has reached before it leaves, so that no jump can empty the map.</summary>
    internal void CheckPosition()
    {
        int bottom = map.IsVisible(previousLocationConnector);
        int top = map.IsVisible(nextLocationConnector);
        if (top >= 0 && !nextLocation.IsAlive())
            nextLocation = map.ShowNextLocation(this);
        if (bottom <= 0 && !previousLocation.IsAlive())
            previousLocation = map.ShowPreviuosLocation(this);
        if (bottom != top || top == 0)
            return;
        map.RemoveLocation(this);
        Node.DestroyNow();
    }

    void CreateButtons()
    {
        if (Node.FindChild("Buttons") is not { } places)
        {
            Log.Error("I can't find Buttons folder");
            return;
        }
        int level = map.locationLevelNumber[number];
        foreach (var place in places.Children)
        {
            if (!Level.all.ContainsKey(++level))
                return;
            var button = ContentAssistant.main.GetItem<LevelButton>("LevelButton", Vector2.Zero);
            place.Add(button.Node);
            button.level = level;
            button.Initialize();
        }
    }
}
