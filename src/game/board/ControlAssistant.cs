namespace Quillorant;

/// <summary>Turns a press and a drag on the board into a request to swap.</summary>
public sealed class ControlAssistant : Component
{
    /// <summary>How far a swipe must go, as a share of the screen's height.</summary>
    const float SwipeLength = 0.05f;

    /// <summary>What a swipe does. The hand booster puts its own action here for a while.</summary>
    public static Action<Chip, Side> swap = Chip.Swap;

    Slot? pressedSlot;
    Vector2 pressPoint;
    bool isMobilePlatform;

    public static ControlAssistant main { get; private set; } = null!;

    public required Camera controlCamera { get; init; }

    /// <summary>The cell under the mouse, or under the first finger on a phone.</summary>
    public Slot? GetSlotFromTouch() =>
        !isMobilePlatform ? SlotAt(Input.MousePosition) : Input.Touches is [var touch, ..] ? SlotAt(touch.Position) : null;

    protected override void OnCreate()
    {
        main = this;
        isMobilePlatform = Services.Device.IsMobile && !VYKOBJECT.isDesktop;
        Services.Window.KeepsAwake = true;
        swap = Chip.Swap;
    }

    protected override void OnStep()
    {
        if (Frame.TimeScale == 0)
            return;
        if (isMobilePlatform && Input.Touches is [var touch, ..])
            Read(touch.Position, touch.Phase == PointerPhase.Pressed);
        else if (!isMobilePlatform && Input.MouseHeld)
            Read(Input.MousePosition, Input.MousePressed);
    }

    void Read(Vector2 point, bool hasJustBegun)
    {
        // A press that misses the board also forgets an earlier tap, which would otherwise be swiped from afar.
        if (hasJustBegun)
            (pressedSlot, pressPoint) = (Stage.InterfaceAt(point) == null ? SlotAt(point) : null, point);

        var drag = point - pressPoint;
        if (pressedSlot == null || drag.Length() <= SwipeLength * Screen.Height)
            return;
        foreach (var side in Utils.straightSides)
        {
            if (PointsTo(drag, side) && pressedSlot.chip is { } chip)
                swap(chip, side);
        }
        pressedSlot = null;
    }

    /// <summary>Whether a drag is within 45 degrees of a side.</summary>
    static bool PointsTo(Vector2 drag, Side side) =>
        Vector2.Dot(drag, Utils.SideOffset(side).ToVector()) >= MathF.Max(MathF.Abs(drag.X), MathF.Abs(drag.Y));

    Slot? SlotAt(Vector2 screenPoint)
    {
        if (!Slot.folder.IsAlive() || !Matrix3x2.Invert(Slot.folder.WorldMatrix, out var toBoard))
            return null;
        var point = Vector2.Transform(controlCamera.ScreenToWorld(screenPoint), toBoard);
        var square = Rect.Around(Anchor.Centre, new(ProjectParameters.main.slot_offset));
        foreach (var slot in Slot.all.Values)
        {
            if (square.Contains(point - slot.Node.LocalPosition))
                return slot;
        }
        return null;
    }
}
