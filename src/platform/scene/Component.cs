namespace Quillorant.Platform;

/// <summary>
/// Behaviour on a node. It is created when its node enters the scene, active or not; enabled and disabled with it;
/// started once, before its first step; and destroyed with it. A failure in any of these calls is logged and goes no further.
/// </summary>
public abstract class Component : IMortal
{
    List<Routine>? routines;
    bool isEnabled = true;
    bool isCreated;
    bool hasStarted;

    public Node Node { get; internal set; } = null!;
    public bool IsGone { get; private set; }

    /// <summary>Enabled, and on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Switching a component off stops its steps, but not its routines.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            Sync();
        }
    }

    internal bool Steps { get; private set; } = true;
    internal bool StepsLate { get; private set; } = true;
    internal bool IsListed { get; set; }
    internal bool IsListedLate { get; set; }
    internal bool IsReadyToStep => IsRunning && hasStarted;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnFocus(bool hasFocus) { }
    protected internal virtual void OnPause(bool isPaused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>Called every step. Don't call the base: it is how a component without steps drops off the list.</summary>
    protected internal virtual void OnStep() => Steps = false;

    /// <summary>Called after all steps and routines. Don't call the base.</summary>
    protected internal virtual void OnLateStep() => StepsLate = false;

    /// <summary>
    /// Starts a routine, whose first step runs at once. It lasts until it ends, is stopped or its owner is gone.
    /// </summary>
    public Routine Run(IEnumerator steps) => Launch(new Routine(this, steps, endsWhenDisabled: false));

    /// <summary>Starts a routine that also ends when the component is disabled, so showing it again never doubles it.</summary>
    public Routine RunWhileShown(IEnumerator steps) => Launch(new Routine(this, steps, endsWhenDisabled: true));

    public void StopRoutines() => StopRoutines(all: true);

    /// <summary>Takes the component off its node at once.</summary>
    public void Discard()
    {
        Bury();
        Node.ComponentList.Remove(this);
    }

    /// <summary>Creates all the components before enabling any of them.</summary>
    internal static void BringToLife(ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            component.Call(static c => c.OnCreate());
        foreach (var component in components)
        {
            component.isCreated = true;
            component.Sync();
        }
    }

    internal void Sync()
    {
        bool running = isCreated && isEnabled && !IsGone && Node.IsActiveInScene;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            Node.Stage!.Enlist(this, hasStarted);
            Call(static c => c.OnEnable());
        }
        else
        {
            StopRoutines(all: false);
            Call(static c => c.OnDisable());
        }
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning)
            return;
        hasStarted = true;
        Call(static c => c.OnStart());
    }

    internal void Bury()
    {
        if (IsGone)
            return;
        IsGone = true;
        Sync();
        StopRoutines();
        if (isCreated)
            Call(static c => c.OnDestroy());
    }

    internal bool LeavesStepping()
    {
        IsListed = IsRunning && Steps;
        return !IsListed;
    }

    internal bool LeavesSteppingLate()
    {
        IsListedLate = IsRunning && StepsLate;
        return !IsListedLate;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    internal void Report(Exception failure) => Log.Error($"{GetType().Name} on {Node}: {failure}");

    Routine Launch(Routine routine)
    {
        if (IsGone || (routine.EndsWhenDisabled && !IsRunning))
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        Node.Stage!.Schedule(routine);
        return routine;
    }

    void StopRoutines(bool all)
    {
        if (routines is not { Count: > 0 })
            return;
        foreach (var routine in routines.ToArray())
        {
            if (all || routine.EndsWhenDisabled)
                routine.Stop();
        }
    }
}

/// <summary>A component that answers messages sent to its node by name.</summary>
public interface IReceiver
{
    /// <returns>Whether the message was one that it knows.</returns>
    bool Receive(string message, object? argument);
}
