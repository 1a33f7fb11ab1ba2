namespace Quillorant.Platform;

/// <summary>The scene's clocks. It always steps 60 times a second; game time is real time times the time scale.</summary>
public static class Frame
{
    public const int StepsPerSecond = 60;
    public const float RealDelta = 1f / StepsPerSecond;

    public static long Count { get; private set; }
    public static double RealTime => (double)Count / StepsPerSecond;
    public static double Time { get; private set; }
    public static float Delta { get; private set; }

    /// <summary>0 freezes game time. A change counts from the next step.</summary>
    public static float TimeScale { get; set; } = 1;

    internal static void Reset() => (Count, Time, Delta, TimeScale) = (0, 0, RealDelta, 1);

    internal static void Advance()
    {
        Count++;
        Delta = RealDelta * TimeScale;
        Time += (double)TimeScale / StepsPerSecond;
    }
}
