namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class LevelMap : Component
{
    public static LevelMap main = new();
    public void Refresh() { }
    public void UpdateMapParameters() { }
    /// <summary>Gives the board the background of the location that holds a level.</summary>
    public void ApplyBackgroundOf(int level) { }
}
