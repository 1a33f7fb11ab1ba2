/*
 * Turns the mouse or first touch into hover, press, drag and click calls on components in a
 * canvas. Each Step reads the input, drops a press whose target has become unusable, looks up the
 * target under the pointer, then passes on a press, release or movement. The hovered and the
 * pressed target are kept apart, since a drag may leave the rectangle it began in.
 */
namespace Quillorant.Platform;

/// <summary>Makes its node's rectangle part of the interface. On its own it only shields what is behind it.</summary>
public class PointerTarget : Component
{
    /// <summary>Whether it reacts now.</summary>
    public virtual bool IsUsable => IsRunning && Node.IsInteractiveInScene;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    protected internal virtual void OnPress(Vector2 point) { }

    protected internal virtual void OnDrag(Vector2 point) { }

    /// <summary>Released over the target on which the press began.</summary>
    protected internal virtual void OnClick() { }
}

/// <summary>Hands the mouse, or the first finger, to the target under it.</summary>
sealed class PointerRouter(Stage stage)
{
    const float ScrollThreshold = 8;

    PointerTarget? hovered;
    PointerTarget? pressed;
    Vector2 pressPoint;
    Vector2 lastPoint;

    public void Step()
    {
        var (phase, point) = Read();
        bool moved = point != lastPoint;
        lastPoint = point;
        // This comes before the release is handled, so a button disabled in mid-press isn't
        // clicked.
        if (pressed is { IsUsable: false })
            Hold(null);
        // While the pointer rests, what slides beneath it goes unnoticed until the next movement,
        // scroll, press or release. An unusable target on top makes the hover null and still hides
        // what lies behind.
        if (moved || phase != PointerPhase.Moved || Input.Scroll != 0 || hovered is { IsUsable: false })
            Hover(TargetAt(point) is { IsUsable: true } target ? target : null);

        if (Input.Scroll != 0)
            hovered?.Node.FindAbove<ScrollView>()?.Roll(Input.Scroll);
        if (phase == PointerPhase.Pressed)
            Press(hovered, point);
        else if (phase == PointerPhase.Released)
            Release();
        else if (moved && pressed != null)
            Drag(pressed, point);
    }

    public PointerTarget? TargetAt(Vector2 point)
    {
        (PointerTarget? Target, long Rank) best = (null, long.MinValue);
        foreach (var view in stage.Views)
        {
            if (view is Canvas)
                Search(view.Node, view.Sorting, point, ref best);
        }
        return best.Target;
    }

    static (PointerPhase, Vector2) Read()
    {
        if (Input.Touches is [var touch, ..])
            return (touch.Phase, touch.Position);
        var phase = Input.MousePressed ? PointerPhase.Pressed : Input.MouseReleased ? PointerPhase.Released : PointerPhase.Moved;
        return (phase, Input.MousePosition);
    }

    static void Search(Node node, Sorting above, Vector2 point, ref (PointerTarget? Target, long Rank) best)
    {
        if (!node.IsActive)
            return;
        var sorting = node.Sorting ?? above;
        var target = node.Find<PointerTarget>();
        bool inside = (target != null || node.ClipsChildren) && node.Rect.Contains(node.ScreenToLocal(point));
        // On equal ranks the later find wins, so a child beats its parent and a later sibling an
        // earlier one.
        if (inside && target is { IsRunning: true } && sorting.Rank >= best.Rank)
            best = (target, sorting.Rank);
        // Rows scrolled out of a clipping list can't be hit, but children that stick out of other
        // nodes can.
        if (node.ClipsChildren && !inside)
            return;
        foreach (var child in node.ChildList)
            Search(child, sorting, point, ref best);
    }

    void Hover(PointerTarget? target)
    {
        hovered?.IsHovered = false;
        hovered = target;
        hovered?.IsHovered = true;
    }

    void Hold(PointerTarget? target)
    {
        pressed?.IsPressed = false;
        pressed = target;
        pressed?.IsPressed = true;
    }

    void Press(PointerTarget? target, Vector2 point)
    {
        Hold(target);
        pressPoint = point;
        Tell(target, point, static (t, p) => t.OnPress(p));
    }

    /// <summary>
    /// At a distance of 8 the button keeps the press; at 9 the list takes it, and the button gets
    /// no click. The news goes to pressed, not target, because Press may just have changed it.
    /// </summary>
    void Drag(PointerTarget target, Vector2 point)
    {
        // A drag that begins on a button in a list scrolls the list.
        if (target is Button && Vector2.Distance(point, pressPoint) > ScrollThreshold
            && target.Node.FindAbove<ScrollView>() is { } list)
            Press(list, point);
        Tell(pressed, point, static (t, p) => t.OnDrag(p));
    }

    void Release()
    {
        // The hold ends first, so OnClick sees IsPressed as false. Step has just refreshed
        // hovered, so sliding off the target cancels the click.
        var target = pressed;
        Hold(null);
        if (target == hovered)
            Tell(target, lastPoint, static (t, _) => t.OnClick());
    }

    /// <summary>
    /// A handler that throws is reported on its own target, and the step goes on.
    /// </summary>
    static void Tell(PointerTarget? target, Vector2 point, Action<PointerTarget, Vector2> news)
    {
        try
        {
            if (target != null)
                news(target, point);
        }
        catch (Exception failure)
        {
            target!.Report(failure);
        }
    }
}
