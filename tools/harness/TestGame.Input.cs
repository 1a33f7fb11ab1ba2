namespace Quillorant.Harness;

public sealed partial class TestGame
{
    /// <summary>The control of that name which the player can reach now, or null.</summary>
    public PointerTarget? FindControl(string name) => Stage.FindAll<PointerTarget>()
        .Find(control => control.Node.Name == name && Stage.InterfaceAt(control.Node.ScreenRect.Centre) == control);

    /// <summary>Waits for the panels to come to rest, then clicks the control of that name.</summary>
    public void Click(string name)
    {
        RunUntil(() => CPanel.uiAnimation == 0);
        Click((FindControl(name) ?? throw Failure($"There is no {name} to click")).Node.ScreenRect.Centre);
    }

    public void Click(Vector2 point)
    {
        Point(PointerPhase.Pressed, point);
        Point(PointerPhase.Released, point);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Point(PointerPhase.Pressed, from);
        Point(PointerPhase.Moved, to);
        Point(PointerPhase.Released, to);
        Step(3);
    }

    /// <summary>Posts one event of the mouse, or of a finger on a phone.</summary>
    public void Point(PointerPhase phase, Vector2 point)
    {
        if (Device.Facts.IsMobile && !VYKOBJECT.isDesktop)
            Input.PostTouch(0, phase, point);
        else
            Input.PostMouse(phase, point);
    }

    public void Press(Key key)
    {
        Input.PostKey(key, true);
        Input.PostKey(key, false);
        Step(2);
    }

    public void Resize(int width, int height)
    {
        (Device.Window.Width, Device.Window.Height) = (width, height);
        Step();
    }
}
