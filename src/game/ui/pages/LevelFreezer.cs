namespace Quillorant;

/// <summary>Stops game time when it is shown over a level. Over the map time goes on, for lives come back by it.</summary>
public sealed class LevelFreezer(CPanel map) : Component
{
    protected override void OnEnable() => Frame.TimeScale = map.Node.IsActive ? 1 : 0;
}
