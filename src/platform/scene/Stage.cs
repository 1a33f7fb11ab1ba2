using System.Runtime.InteropServices;

namespace Quillorant.Platform;

/// <summary>One run of the scene. There is one at a time; disposing of it makes way for the next.</summary>
public sealed partial class Stage : IDisposable
{
    readonly List<Component> starting = [];
    readonly List<Component> stepping = [];
    readonly List<Component> steppingLate = [];
    readonly List<Routine> routines = [];
    readonly List<Node> doomed = [];
    readonly PointerRouter pointer;

    public Stage(Host host, int seed)
    {
        Current = this;
        Host = host;
        pointer = new PointerRouter(this);
        Frame.Reset();
        Dice.Reset(seed);
        Input.Reset();
    }

    public static Stage Current { get; private set; } = null!;

    public Host Host { get; }
    public int RoutineCount => routines.Count;
    internal List<Node> Roots { get; } = [];
    internal List<Modal> Modals { get; } = [];

    /// <summary>Adds drafts as roots. Every component of all of them is created before any is enabled or started.</summary>
    public void Load(params ReadOnlySpan<Node> roots)
    {
        Roots.AddRange(roots);
        Enter(roots);
    }

    /// <summary>A sixtieth of a second: input, then components in the order they were enabled, routines, and removals.</summary>
    public void Step()
    {
        Frame.Advance();
        Input.Advance();
        FitCanvases();
        StartPending();
        pointer.Step();
        if (Modals is [.., var top] && Input.TakeKeyDown(Key.Escape))
            top.Call(static modal => ((Modal)modal).Dismiss());
        StartPending();
        StepComponents();
        StartPending();
        StepRoutines();
        StartPending();
        StepComponentsLate();
        DestroyDoomed();
    }

    public void SetFocus(bool hasFocus) => TellAll(component => component.OnFocus(hasFocus));

    public void SetPaused(bool isPaused) => TellAll(component => component.OnPause(isPaused));

    /// <summary>Tells the scene that the program is ending. No step follows.</summary>
    public void Quit() => TellAll(component => component.OnQuit());

    public void Dispose()
    {
        while (Roots.Count > 0)
            Roots[^1].DestroyNow();
    }

    /// <summary>Every component of a kind on an active node, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Current.Roots)
            root.Collect(found, activeOnly: !includeInactive);
        return found;
    }

    /// <summary>The first component of a kind anywhere in the scene, or null.</summary>
    public static T? Find<T>() where T : class => FindAll<T>(includeInactive: true).FirstOrDefault();

    /// <summary>The first active node of that name, or null.</summary>
    public static Node? Find(string name)
    {
        foreach (var root in Current.Roots)
        {
            if (root.FindActive(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The top-most part of the interface at a screen point, or null where the world shows through.</summary>
    public static PointerTarget? InterfaceAt(Vector2 point) => Current.pointer.TargetAt(point);

    internal void Enter(params ReadOnlySpan<Node> nodes)
    {
        List<Component> entered = [];
        foreach (var node in nodes)
            node.Enter(this, entered);
        Component.BringToLife(CollectionsMarshal.AsSpan(entered));
    }

    internal void Enlist(Component component, bool hasStarted)
    {
        if (!hasStarted)
            starting.Add(component);
        if (component.Steps && !component.IsListed)
            stepping.Add(component);
        if (component.StepsLate && !component.IsListedLate)
            steppingLate.Add(component);
        component.IsListed = component.IsListedLate = true;
    }

    internal void Schedule(Routine routine)
    {
        routines.Add(routine);
        routine.Advance();
    }

    internal void DestroyLater(Node node) => doomed.Add(node);

    void StartPending()
    {
        for (int i = 0; i < starting.Count; i++)
            starting[i].Start();
        starting.Clear();
    }

    void StepComponents()
    {
        bool someLeft = false;
        for (int i = 0; i < stepping.Count; i++)
        {
            var component = stepping[i];
            try
            {
                if (component.IsReadyToStep)
                    component.OnStep();
            }
            catch (Exception failure)
            {
                component.Report(failure);
            }
            someLeft |= !component.IsRunning || !component.Steps;
        }
        if (someLeft)
            stepping.RemoveAll(static c => c.LeavesStepping());
    }

    void StepComponentsLate()
    {
        for (int i = 0; i < steppingLate.Count; i++)
        {
            if (steppingLate[i].IsReadyToStep)
                steppingLate[i].Call(static c => c.OnLateStep());
        }
        steppingLate.RemoveAll(static c => c.LeavesSteppingLate());
    }

    void StepRoutines()
    {
        bool someEnded = false;
        for (int i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            routine.Step();
            someEnded |= routine.IsOver;
        }
        if (someEnded)
            routines.RemoveAll(static routine => routine.IsOver);
    }

    void DestroyDoomed()
    {
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    static void TellAll(Action<Component> news)
    {
        foreach (var component in FindAll<Component>())
            component.Call(news);
    }
}
