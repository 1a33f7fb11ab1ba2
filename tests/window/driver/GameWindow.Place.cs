using System.Text.RegularExpressions;

namespace Quillorant.Tests;

/// <summary>A rectangle on the screen, in pixels from its top left.</summary>
public readonly record struct Box(int Left, int Top, int Width, int Height)
{
    public bool Holds(Box inner) =>
        inner.Left >= Left && inner.Top >= Top && inner.Left + inner.Width <= Left + Width
        && inner.Top + inner.Height <= Top + Height;
}

/// <summary>Where the window manager has put the window, as other programs learn it.</summary>
public sealed partial class GameWindow
{
    /// <summary>The inside of the window, which the game draws.</summary>
    public Box Place
    {
        get
        {
            string info = screen.Ask("xwininfo", "-id", id);
            return new(Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));

            int Read(string name) => int.Parse(Regex.Match(info, $@"{name}:\s*(-?\d+)").Groups[1].Value);
        }
    }

    /// <summary>The window with the frame that the window manager has put around it.</summary>
    public Box Frame
    {
        get
        {
            var (left, right, top, bottom) = Extents();
            var inside = Place;
            return new(inside.Left - left, inside.Top - top, inside.Width + left + right, inside.Height + top + bottom);
        }
    }

    public bool IsMaximised => State().Contains("MAXIMIZED_VERT") && State().Contains("MAXIMIZED_HORZ");

    public bool IsFullScreen => State().Contains("_NET_WM_STATE_FULLSCREEN");

    public void Move(int left, int top) => screen.Xdotool($"windowmove {id} {left} {top}");

    /// <summary>Double-clicks the title bar, as a player maximises a window and puts it back.</summary>
    public void ToggleMaximised()
    {
        var (frame, top) = (Frame, Extents().Top);
        screen.Xdotool($"mousemove {frame.Left + frame.Width / 2} {frame.Top + top / 2} click --repeat 2 --delay 80 1");
    }

    (int Left, int Right, int Top, int Bottom) Extents()
    {
        var sides = Regex.Match(screen.Ask("xprop", "-id", id, "_NET_FRAME_EXTENTS"), @"= (\d+), (\d+), (\d+), (\d+)").Groups;
        return sides.Count < 5 || !sides[0].Success ? default
            : (int.Parse(sides[1].Value), int.Parse(sides[2].Value), int.Parse(sides[3].Value), int.Parse(sides[4].Value));
    }

    string State() => screen.Ask("xprop", "-id", id, "_NET_WM_STATE");
}
