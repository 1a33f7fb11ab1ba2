using System.Diagnostics;

namespace Quillorant.Desktop;

/// <summary>Keeps the scene to sixty steps a second, whatever the display's rate.</summary>
sealed class StepPacer
{
    const int MostStepsAtOnce = 6;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double due;

    double Now => clock.Elapsed.TotalSeconds * Frame.StepsPerSecond;

    /// <summary>How many steps to take before the next frame. Time beyond the catch-up is let go.</summary>
    public int TakeSteps()
    {
        // Half a step of slack keeps a 60 Hz display's jitter from doubling steps.
        int steps = 1 + (int)Math.Max(0, Now - due - 0.5);
        due += steps;
        return Math.Min(steps, MostStepsAtOnce);
    }

    public void SleepUntilDue()
    {
        int milliseconds = (int)((due - Now) * 1000 / Frame.StepsPerSecond);
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);
    }

    public void Restart() => due = Now;
}
