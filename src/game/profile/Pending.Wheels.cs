namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class SpinWheelReward;
public sealed class SpinWheel : Component
{
    public static int _spinCost;
    public static string lastReward = "";
}
