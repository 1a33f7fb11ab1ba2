namespace Quillorant;

/// <summary>Shows one set of nodes in a level that counts moves, and another in a timed one.</summary>
public sealed class LimitationSwitch(List<Node> forMoves, List<Node> forTime) : Component
{
    protected override void OnEnable()
    {
        bool isTimed = LevelProfile.main?.limitation == Limitation.Time;
        forMoves.ForEach(node => node.IsActive = !isTimed);
        forTime.ForEach(node => node.IsActive = isTimed);
    }
}
