namespace Tamsel.Utils;

public static partial class Utils
{
    /// <summary>What the loading page says is going on.</summary>
    public static string waitingStatus = "";

    /// <summary>Waits until the condition has held without a break for more than the delay, in game time.</summary>
    public static Wait WaitFor(Func<bool> condition, float delay) => Wait.Held(condition, delay);

    /// <summary>Seconds, rounded up, as "12:34".</summary>
    public static string ToTimerFormat(float t) => new TextBuffer().AddTimer(t).ToString();

    /// <inheritdoc cref="ToTimerFormat"/>
    public static TextBuffer AddTimer(this TextBuffer text, float t)
    {
        int seconds = (int)MathF.Ceiling(t);
        int minutes = (int)Math.Floor(seconds / 60.0);
        return text.AddClock(minutes, seconds - 60 * minutes);
    }

    /// <summary>A random element, or nothing from an empty or absent collection.</summary>
    public static T? GetRandom<T>(this IReadOnlyCollection<T>? collection) =>
        collection is { Count: > 0 } ? collection.ElementAt(Dice.Play.Range(0, collection.Count)) : default;

    public static Vector3 ScaleVector(Vector3 v, float x, float y, float z) => v * new Vector3(x, y, z);

    public static Vector2 Vector3to2(Vector3 v) => new(v.X, v.Y);
}

public static class EasingFunctions
{
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;
}
