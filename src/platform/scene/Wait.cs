namespace Quillorant.Platform;

/// <summary>
/// What a routine yields to pause. One instance is reused so that waiting allocates nothing: yield it, never keep it.
/// </summary>
public sealed class Wait
{
    static readonly Wait Request = new();

    Wait() { }

    internal WaitKind Kind { get; private set; }
    internal float Duration { get; private set; }
    internal Func<bool>? Condition { get; private set; }

    /// <summary>Seconds of game time, which a page can freeze.</summary>
    public static Wait Seconds(float seconds) => For(WaitKind.Seconds, seconds, null);

    public static Wait RealSeconds(float seconds) => For(WaitKind.RealSeconds, seconds, null);

    /// <summary>Until the condition holds; no wait at all if it already does.</summary>
    public static Wait Until(Func<bool> condition) => For(WaitKind.Until, 0, condition);

    /// <summary>Until the condition has held without a break for more than the given game time; at least one step.</summary>
    public static Wait Held(Func<bool> condition, float seconds) => For(WaitKind.Held, seconds, condition);

    static Wait For(WaitKind kind, float duration, Func<bool>? condition)
    {
        (Request.Kind, Request.Duration, Request.Condition) = (kind, duration, condition);
        return Request;
    }
}

enum WaitKind { None, Seconds, RealSeconds, Until, Held }

/// <summary>The progress of one routine's wait.</summary>
struct WaitState
{
    // Keeps a wait of a whole number of steps from gaining or losing one to rounding.
    const double Slack = 1e-5;

    WaitKind kind;
    double mark;
    float duration;
    Func<bool>? condition;

    /// <returns>Whether the routine has to pause.</returns>
    public bool Begin(Wait request)
    {
        (kind, duration, condition) = (request.Kind, request.Duration, request.Condition);
        mark = kind switch
        {
            WaitKind.Seconds => Frame.Time + duration,
            WaitKind.RealSeconds => Frame.RealTime + duration,
            _ => 0,
        };
        return kind is WaitKind.Seconds or WaitKind.RealSeconds || !IsOver();
    }

    public bool IsOver()
    {
        bool over = kind switch
        {
            WaitKind.None => true,
            WaitKind.Seconds => Frame.Time + Slack >= mark,
            WaitKind.RealSeconds => Frame.RealTime + Slack >= mark,
            WaitKind.Until => condition!(),
            _ => HasHeld(),
        };
        if (over)
            kind = WaitKind.None;
        return over;
    }

    bool HasHeld()
    {
        if (mark > duration + Slack)
            return true;
        mark = condition!() ? mark + Frame.Delta : 0;
        return false;
    }
}
