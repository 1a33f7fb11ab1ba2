namespace Quillorant.Platform;

public enum Key { Escape, Backspace, F11, Enter }

public enum PointerPhase { Pressed, Moved, Released }

/// <summary>One finger in this step. A resting finger counts as moved, by nothing.</summary>
public readonly record struct Touch(int Finger, PointerPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>
/// The player's input as one step sees it, in pixels from the bottom-left corner. The host posts events as they come;
/// they are handed out over as many steps as it takes for every press, drag and release to be seen.
/// </summary>
public static class Input
{
    const int Mouse = -1;

    static readonly Queue<(int Finger, PointerPhase Phase, Vector2 Position)> pointerEvents = [];
    static readonly Queue<(Key Key, bool IsDown)> keyEvents = [];
    static readonly List<Touch> touches = [];
    static (Key Key, bool IsDown)? keyEvent;
    static float pendingScroll;

    public static Vector2 MousePosition { get; private set; }
    public static bool MouseHeld { get; private set; }
    public static bool MousePressed { get; private set; }
    public static bool MouseReleased { get; private set; }

    /// <summary>Notches of the wheel in this step; up is positive.</summary>
    public static float Scroll { get; private set; }

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Whether the key went down in this step. Only the first to ask is told, so one press does one thing.</summary>
    public static bool TakeKeyDown(Key key) => Take((key, true));

    public static bool TakeKeyUp(Key key) => Take((key, false));

    public static void PostMouse(PointerPhase phase, Vector2 position) => pointerEvents.Enqueue((Mouse, phase, position));

    public static void PostTouch(int finger, PointerPhase phase, Vector2 position) =>
        pointerEvents.Enqueue((finger, phase, position));

    public static void PostScroll(float notches) => pendingScroll += notches;

    public static void PostKey(Key key, bool isDown) => keyEvents.Enqueue((key, isDown));

    internal static void Reset()
    {
        pointerEvents.Clear();
        keyEvents.Clear();
        touches.Clear();
        (MousePosition, MouseHeld, pendingScroll) = (new(-1), false, 0);
        Advance();
    }

    internal static void Advance()
    {
        MousePressed = MouseReleased = false;
        (Scroll, pendingScroll) = (pendingScroll, 0);
        keyEvent = keyEvents.TryDequeue(out var key) ? key : null;
        touches.RemoveAll(static touch => touch.Phase == PointerPhase.Released);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = PointerPhase.Moved, Delta = Vector2.Zero };

        bool dragged = false;
        while (pointerEvents.TryPeek(out var next))
        {
            // The end of a drag is seen while it is still held, and the release a step later.
            if (next.Phase == PointerPhase.Released && dragged)
                return;
            pointerEvents.Dequeue();
            if (next.Finger == Mouse)
                ApplyMouse(next.Phase, next.Position);
            else
                ApplyTouch(next.Finger, next.Phase, next.Position);
            if (next.Phase != PointerPhase.Moved)
                return;
            dragged = true;
        }
    }

    static void ApplyMouse(PointerPhase phase, Vector2 position)
    {
        MousePosition = position;
        MousePressed = phase == PointerPhase.Pressed;
        MouseReleased = phase == PointerPhase.Released && MouseHeld;
        MouseHeld = MousePressed || (MouseHeld && !MouseReleased);
    }

    static void ApplyTouch(int finger, PointerPhase phase, Vector2 position)
    {
        int index = touches.FindIndex(touch => touch.Finger == finger);
        if (index >= 0)
            touches[index] = new(finger, phase, position, touches[index].Delta + position - touches[index].Position);
        else if (phase == PointerPhase.Pressed)
            touches.Add(new(finger, phase, position, Vector2.Zero));
    }

    static bool Take((Key, bool) wanted)
    {
        if (keyEvent != wanted)
            return false;
        keyEvent = null;
        return true;
    }
}
