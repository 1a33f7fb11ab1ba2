/*
 * Turns mouse or touch input into sliding, flinging, zooming and tapping on the map. Each step
 * feeds one of the two input sources into BeginDrag, Drag and EndDrag, which share the drag flag,
 * the last position and the fling speed. While a drag lasts, Drag moves the map directly; after
 * it, OnStep moves it by the remaining fling. A short drag that hardly moved also counts as a tap
 * and is sent to the level button under it.
 */
namespace Quillorant;

public sealed partial class LevelMap
{
    /// <summary>The pixels a step that a fling loses each second.</summary>
    public const float friction = 10;

    const float ZoomSpeed = 200;
    const double LongestTap = 0.3;

    /// <summary>How far a tap may slip, as a share of the screen's shorter side.</summary>
    const float TapSlip = 0.05f;

    /// <summary>A moving pointer isn't heard from in every step, so only a longer silence means that it rests.</summary>
    const int LongestSilence = 3;

    (Vector2 Position, double Time) clickInfo;
    long lastMovedStep;
    Vector2 lastPosition;

    /// <summary>The fling, in pixels a step.</summary>
    public Vector2 inertion { get; private set; }
    public bool drag { get; private set; }

    protected override void OnStep()
    {
        if (Services.Device.IsMobile && !VYKOBJECT.isDesktop)
            FollowFingers(Input.Touches);
        else
            FollowMouse();
        if (drag || inertion == Vector2.Zero)
            return;
        Move(inertion);
        // A fling of 5 pixels a step dies out in half a second. If Move has just stopped it at an
        // end of the map, it stays at zero.
        inertion = Maths.MoveTowards(inertion, Vector2.Zero, Frame.RealDelta * friction);
    }

    static bool IsOverInterface(Vector2 point) => Stage.InterfaceAt(point) != null;

    void FollowMouse()
    {
        if (Input.MousePressed)
            BeginDrag(Input.MousePosition);
        if (drag && Input.MouseHeld)
            Drag(Input.MousePosition - lastPosition, Input.MousePosition);
        else if (drag)
            EndDrag(Input.MousePosition);
        if (Input.Scroll != 0 && !IsOverInterface(Input.MousePosition))
            Zoom(Input.Scroll * ZoomSpeed);
    }

    void FollowFingers(IReadOnlyList<Touch> touches)
    {
        // A touch drag ends when no touches are left, so the point comes from the last Drag.
        if (touches is not [var first, ..])
        {
            if (drag)
                EndDrag(lastPosition);
            return;
        }
        if (!drag && first.Phase == PointerPhase.Pressed)
            BeginDrag(first.Position);
        if (!drag)
            return;

        // The average over the fingers moves the map, so a pinch with movements of +10 and -10
        // doesn't slide it.
        var movement = Vector2.Zero;
        for (int i = 0; i < touches.Count; i++)
            movement += touches[i].Delta;
        if (first.Phase != PointerPhase.Released)
            Drag(movement / touches.Count, first.Position);
        if (touches.Count > 1)
            Pinch(first, touches[1]);
    }

    void Pinch(Touch a, Touch b)
    {
        // The deltas give the fingers' previous distance. Going from 100 to 110 apart yields -0.1,
        // which zooms in at 20 times the camera's size a second. A previous distance of 0 is
        // skipped, as it would be divided by.
        float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        float now = Vector2.Distance(a.Position, b.Position);
        if (before != now && before > 0)
            Zoom((before - now) / before * mapCamera.Size * ZoomSpeed);
    }

    void BeginDrag(Vector2 point)
    {
        // A press on the interface starts no drag, so it can't end as a tap on the map either.
        if (IsOverInterface(point))
            return;
        (drag, inertion) = (true, Vector2.Zero);
        (clickInfo, lastPosition, lastMovedStep) = ((point, Frame.RealTime), point, Frame.Count);
    }

    void Drag(Vector2 delta, Vector2 point)
    {
        // Movement is spread over the steps since the last one: 12 pixels after 3 steps make a
        // fling of 4. The lower bound avoids dividing by 0 in the step of the press, and the upper
        // one still lets a silence exceed LongestSilence.
        long steps = Math.Clamp(Frame.Count - lastMovedStep, 1, LongestSilence + 1);
        if (delta != Vector2.Zero)
            (inertion, lastMovedStep) = (delta / steps, Frame.Count);
        else if (steps > LongestSilence)
            inertion = Vector2.Zero;
        lastPosition = point;
        // Move comes after the fling is set, so that reaching an end of the map can cancel it.
        Move(delta);
    }

    void EndDrag(Vector2 point)
    {
        drag = false;
        // On a screen of 1080 by 1920, a tap may slip 54 pixels. The tiny addition absorbs
        // rounding in the time difference.
        bool isTap = Frame.RealTime - clickInfo.Time <= LongestTap + 1e-6
            && Vector2.Distance(point, clickInfo.Position) <= TapSlip * Math.Min(Screen.Width, Screen.Height);
        if (isTap && !IsOverInterface(point) && mapCamera.Pick(point) is { Tag: "LevelButton" } button)
            button.Send(nameof(LevelButton.OnClick));
    }
}
