namespace Quillorant;

/// <summary>The hand makes one swap that costs no move and stands even without a match.</summary>
public sealed class BoosterSwitch(ClipPlayer hand) : IBoosterLogic
{
    public const float SecondsToGrab = 0.5f;

    (Slot From, Chip First, Chip Second, Side Side)? swipe;

    public override void Disable() => ControlAssistant.swap = Chip.Swap;

    public override IEnumerator Logic()
    {
        yield return GetReady(hand);
        ControlAssistant.swap = Record;
        yield return Wait.Until(() => swipe != null);
        ControlAssistant.swap = Chip.Swap;

        var (from, first, second, side) = swipe!.Value;
        hand.Node.Rotation = side switch { Side.Top => 180, Side.Right => 90, Side.Left => -90, _ => 0 };
        Perform(hand, from);
        yield return Wait.Seconds(SecondsToGrab);

        // Another swipe or a fall may have parted the two meanwhile.
        bool areStillNeighbours = from.chip == first && from[side]?.chip == second;
        if (areStillNeighbours
            && SessionAssistant.main.SwapByPlayer(first, second, onlyForMatching: true, byAI: false, isCounted: false))
            BoosterControl.Spend("hand");
        yield return Finish(hand);
        yield return Close();
    }

    void Record(Chip chip, Side side)
    {
        if (chip.slot is { } from && from[side]?.chip is { } neighbour)
            swipe = (from, chip, neighbour, side);
    }
}
