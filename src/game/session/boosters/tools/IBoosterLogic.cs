/*
 * Runs a tool from its appearance to its removal. OnCreate subscribes to page changes and OnEnable
 * starts Logic, which subclasses build from the helpers here. Close ends it by bringing back the
 * field page: that page change reaches Disable, which stops the routines and destroys the node.
 */
namespace Quillorant;

/// <summary>A booster that waits for the player to point at the board. Any page change puts it away.</summary>
public abstract class IBoosterLogic : Component
{
    public BoosterButton? booster { get; init; }

    /// <summary>Whether swipes are ignored while the tool is out.</summary>
    public bool turnOffController { get; init; } = true;

    /// <summary>The cell last tapped.</summary>
    protected Slot? Target { get; private set; }

    public virtual void Disable() { }

    public abstract IEnumerator Logic();

    /// <summary>
    /// Routines stop first, so Logic can't go on while the subclass undoes its changes. The handler
    /// comes off too, or later page changes would still call a destroyed tool.
    /// </summary>
    public void Disable(string page)
    {
        StopRoutines();
        Disable();
        UIAssistant.onShowPage = (UIAssistant.onShowPage - Disable)!;
        Node.Destroy();
    }

    public static void TurnController(bool on) => ControlAssistant.main.IfAlive()?.IsEnabled = on;

    protected override void OnCreate() => UIAssistant.onShowPage += Disable;

    protected override void OnEnable()
    {
        if (turnOffController)
            TurnController(false);
        Run(Logic());
    }

    protected override void OnDisable()
    {
        if (turnOffController)
            TurnController(true);
    }

    protected static IEnumerator GetReady(ClipPlayer figure)
    {
        figure.Node.IsActive = false;
        yield return SessionAssistant.main.UntilIdle(0.1f);
    }

    protected IEnumerator AwaitTarget(Func<Slot, bool> suits)
    {
        Target = null;
        while (true)
        {
            if (Tap() is { } point && Stage.InterfaceAt(point) == null)
                Target = ControlAssistant.main.GetSlotFromTouch();
            // The last tapped cell is tested again at every step, so one that didn't suit when
            // tapped is accepted as soon as it does.
            if (Target.IsAlive() && suits(Target))
                yield break;
            yield return null;
        }
    }

    protected static void Perform(ClipPlayer figure, Slot at)
    {
        figure.Node.Position = at.Node.Position;
        figure.Node.IsActive = true;
        figure.Play();
    }

    protected static IEnumerator Finish(ClipPlayer figure)
    {
        while (figure.IsPlaying)
            yield return null;
        figure.Node.IsActive = false;
    }

    protected static IEnumerator Close() => UIAssistant.main.ShowWhenFree("Field");

    /// <summary>
    /// The mouse is asked first; a touch counts only once the first in the list is released.
    /// </summary>
    static Vector2? Tap() =>
        Input.MousePressed ? Input.MousePosition
        : Input.Touches is [{ Phase: PointerPhase.Released } touch, ..] ? touch.Position
        : null;
}
