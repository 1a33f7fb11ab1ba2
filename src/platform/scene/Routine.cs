/*
 * Drives an enumerator in stretches between waits. Step calls Advance unless the routine has
 * already advanced at this Frame.Count, and RunToNextWait then moves the innermost enumerator
 * until Suspends reports a wait or the routine ends. An exception from the steps is reported to
 * the owner and ends the routine. Endings go through Stop, and Unwind disposes what is left,
 * called by Stop itself or by the Advance it interrupted.
 */
namespace Quillorant.Platform;

/// <summary>
/// Behaviour spread over steps. It yields null to wait one step, a <see cref="Wait"/>, an <see cref="IEnumerator"/> to
/// run that as part of itself, or another routine to wait for its end. Stopping it runs its pending finally blocks.
/// </summary>
public sealed class Routine
{
    readonly Component owner;
    IEnumerator current;
    /// <summary>
    /// Enumerators waiting for a nested one, innermost on top: if A yields B and B yields C,
    /// current is C and B lies above A.
    /// </summary>
    Stack<IEnumerator>? callers;
    List<Routine>? waiters;
    Routine? awaited;
    WaitState wait;
    long lastStep;
    bool isAdvancing;

    internal Routine(Component owner, IEnumerator steps, bool endsWhenDisabled) =>
        (this.owner, current, EndsWhenDisabled) = (owner, steps, endsWhenDisabled);

    public bool IsOver { get; private set; }
    internal bool EndsWhenDisabled { get; }

    public void Stop()
    {
        if (IsOver)
            return;
        IsOver = true;
        owner.Forget(this);
        // An enumerator can't be disposed from within its own MoveNext, so a routine stopped while
        // running is unwound once Advance has control back.
        if (!isAdvancing)
            Unwind();
    }

    internal void Step()
    {
        if (!IsOver && lastStep != Frame.Count)
            Advance();
    }

    internal void Advance()
    {
        if (IsOver || isAdvancing)
            return;
        lastStep = Frame.Count;
        isAdvancing = true;
        try
        {
            if (awaited is not { IsOver: false } && wait.IsOver())
                RunToNextWait();
        }
        catch (Exception failure)
        {
            owner.Report(failure);
            Stop();
        }
        isAdvancing = false;
        if (!IsOver)
            return;
        Unwind();
        // Waiters resume in this same step, even if their own Step has already run. After a Stop
        // from outside they notice at their next Step instead.
        waiters?.ForEach(static waiter => waiter.Advance());
    }

    void RunToNextWait()
    {
        awaited = null;
        while (!IsOver)
        {
            if (current.MoveNext())
            {
                if (Suspends(current.Current))
                    return;
            }
            else if (callers is { Count: > 0 })
            {
                current = callers.Pop();
            }
            else
            {
                Stop();
            }
        }
    }

    bool Suspends(object? yielded)
    {
        switch (yielded)
        {
            case null:
                return true;
            case Wait request:
                return wait.Begin(request);
            case Routine { IsOver: true }:
                // Nothing is left to wait for, so the loop runs on without losing a step.
                return false;
            case Routine other:
                awaited = other;
                (other.waiters ??= []).Add(this);
                return true;
            case IEnumerator inner:
                (callers ??= []).Push(current);
                current = inner;
                return false;
            default:
                throw new InvalidOperationException($"A routine can't wait for a {yielded.GetType().Name}.");
        }
    }

    void Unwind()
    {
        try
        {
            (current as IDisposable)?.Dispose();
            while (callers is { Count: > 0 })
                (callers.Pop() as IDisposable)?.Dispose();
        }
        catch (Exception failure)
        {
            owner.Report(failure);
        }
    }
}
