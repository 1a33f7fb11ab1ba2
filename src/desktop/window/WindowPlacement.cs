using Rectangle = Quillorant.Desktop.Sdl.Rectangle;

namespace Quillorant.Desktop;

/// <summary>
/// Where the window opens: where the player left it, or else at a share of the screen that holds it, frame and all.
/// It is kept in a file of its own, since it is the program's business and the game's settings are the game's.
/// </summary>
sealed class WindowPlacement(Preferences memory)
{
    public const string FileName = "window.json";

    /// <summary>What the pages and the board were laid out on, and the least that a roomy screen is given.</summary>
    const int FamiliarWidth = 1280, ShapeWidth = 16, ShapeHeight = 9;

    /// <summary>Of the screen's usable area: what a large screen is given, and the most that the frame may take up.</summary>
    const float Share = 2 / 3f, MostShare = 0.85f;

    /// <summary>Beyond any screen, so that no sum of remembered numbers can overflow.</summary>
    const int Farthest = 1 << 24;

    /// <summary>How long the window must stand still before its place counts, so that a change of state is over.</summary>
    const int SteadyRefreshes = 10;

    /// <summary>A common frame, until the window manager says how thick its own is.</summary>
    static readonly Frame Guessed = new(Top: 30, Left: 2, Bottom: 4, Right: 2);

    /// <summary>A common screen, for the first window where SDL can read no display at all.</summary>
    static readonly Rectangle Common = new(0, 0, 1920, 1080);

    Rectangle kept, normal, latest;
    bool isMaximised, isFullScreen;
    bool isRemembered;
    int steady;

    /// <summary>Chooses the size to make the window at, before it exists.</summary>
    public (int Width, int Height) Plan()
    {
        var screens = Screens();
        kept = new(Remembered("Left"), Remembered("Top"), Remembered("Width"), Remembered("Height"));
        var inside = kept.Width > 0 && kept.Height > 0 ? Inside(screens, kept, Guessed) : null;
        isRemembered = inside is not null;
        if (inside is { } place)
            (normal, isMaximised, isFullScreen) = (place, memory.GetBool("Maximised"), memory.GetBool("FullScreen"));
        else
            normal = FirstPlace(screens is [var first, ..] ? first : Common, Guessed);
        return (normal.Width, normal.Height);
    }

    /// <summary>Puts the window where it belongs, once the window manager has shown it in a frame.</summary>
    /// <returns>Whether it is to be full screen.</returns>
    public bool Settle(nint window)
    {
        // X11 answers a frame of nothing where no window manager draws one. A remembered place was read off the window
        // as it stood, so it keeps to that; the first window is given room for a common frame all the same.
        var told = Sdl.GetWindowBordersSize(window, out int top, out int left, out int bottom, out int right) == 0
            ? new Frame(top, left, bottom, right) : Guessed;
        if (isRemembered)
            Put(window, Inside(Screens(), kept, told) ?? normal);
        else if (Screen(Math.Max(0, Sdl.GetWindowDisplayIndex(window))) is { } screen)
            Put(window, FirstPlace(screen, told == default ? Guessed : told));
        else
        {
            Sdl.GetWindowPosition(window, out int x, out int y);
            Sdl.GetWindowSize(window, out int width, out int height);
            normal = new(x, y, width, height);
        }
        if (isMaximised)
            Sdl.MaximizeWindow(window);
        latest = normal;
        return isFullScreen;
    }

    /// <summary>Takes note of where the player keeps the window. A maximised or full screen one keeps its normal place.</summary>
    public void Note(nint window, uint flags)
    {
        if ((flags & Sdl.Minimised) != 0)
            return;
        Sdl.GetWindowPosition(window, out int x, out int y);
        Sdl.GetWindowSize(window, out int width, out int height);
        var now = new Rectangle(x, y, width, height);
        (isMaximised, isFullScreen) = ((flags & Sdl.Maximised) != 0, (flags & Sdl.FullScreen) != 0);
        steady = now == latest && !isMaximised && !isFullScreen ? steady + 1 : 0;
        latest = now;
        if (steady >= SteadyRefreshes)
            normal = now;
    }

    public void Save()
    {
        if (!isMaximised && !isFullScreen && latest.Width > 0)
            normal = latest;
        memory.SetInt("Left", normal.X);
        memory.SetInt("Top", normal.Y);
        memory.SetInt("Width", normal.Width);
        memory.SetInt("Height", normal.Height);
        memory.SetBool("Maximised", isMaximised);
        memory.SetBool("FullScreen", isFullScreen);
        memory.Save();
    }

    /// <summary>
    /// The landscape shape that the game was tuned for, at two thirds of a large screen and never smaller than it used
    /// to be, unless its frame would then take more than the most share of the screen. The window's least size comes
    /// before both.
    /// </summary>
    static Rectangle FirstPlace(Rectangle screen, Frame frame)
    {
        float wanted = Math.Max(FamiliarWidth, Share * Math.Min(screen.Width, screen.Height * ShapeWidth / (float)ShapeHeight));
        float room = Math.Min(
            MostShare * screen.Width - frame.Across, (MostShare * screen.Height - frame.Down) * ShapeWidth / ShapeHeight);
        int width = (int)Math.Min(wanted, room);
        var (least, height) = (DesktopWindow.SmallestSide, width * ShapeHeight / ShapeWidth);
        return Centred(screen, Math.Max(least, width), Math.Max(least, height), frame);
    }

    /// <summary>SDL places the inside of the window, and the frame goes around it.</summary>
    static Rectangle Centred(Rectangle screen, int width, int height, Frame frame) => Within(
        screen, screen.X + (screen.Width - width - frame.Across) / 2, screen.Y + (screen.Height - height - frame.Down) / 2,
        width, height, frame);

    /// <summary>
    /// A remembered place, moved and if need be shrunk so that it lies with its frame inside the screen that shows most
    /// of it; none where no screen shows any of it, as when it went with a screen since unplugged.
    /// </summary>
    static Rectangle? Inside(List<Rectangle> screens, Rectangle place, Frame frame)
    {
        if (screens is [])
            return null;
        var framed = new Rectangle(
            place.X - frame.Left, place.Y - frame.Top, place.Width + frame.Across, place.Height + frame.Down);
        var shown = screens.Select(screen => (Screen: screen, Area: Overlap(screen, framed))).MaxBy(each => each.Area);
        if (shown.Area <= 0)
            return null;
        var screen = shown.Screen;
        int least = DesktopWindow.SmallestSide;
        return Within(screen, framed.X, framed.Y, Math.Max(least, Math.Min(place.Width, screen.Width - frame.Across)),
            Math.Max(least, Math.Min(place.Height, screen.Height - frame.Down)), frame);
    }

    /// <summary>
    /// The window whose frame would start at the given corner, moved no further than it takes to have the frame on the
    /// screen. Where the window's least size is too large for that, its title bar is the part kept on the screen.
    /// </summary>
    static Rectangle Within(Rectangle screen, int left, int top, int width, int height, Frame frame) => new(
        Math.Max(screen.X, Math.Min(left, screen.X + screen.Width - width - frame.Across)) + frame.Left,
        Math.Max(screen.Y, Math.Min(top, screen.Y + screen.Height - height - frame.Down)) + frame.Top,
        width, height);

    static long Overlap(Rectangle screen, Rectangle window) =>
        (long)Math.Max(0, Math.Min(window.X + window.Width, screen.X + screen.Width) - Math.Max(window.X, screen.X))
        * Math.Max(0, Math.Min(window.Y + window.Height, screen.Y + screen.Height) - Math.Max(window.Y, screen.Y));

    int Remembered(string side) => (int)Math.Clamp(memory.GetDouble(side), -Farthest, Farthest);

    void Put(nint window, Rectangle place)
    {
        normal = place;
        Sdl.SetWindowSize(window, place.Width, place.Height);
        Sdl.SetWindowPosition(window, place.X, place.Y);
    }

    static List<Rectangle> Screens()
    {
        List<Rectangle> screens = [];
        for (int display = 0; display < Sdl.GetNumVideoDisplays(); display++)
        {
            if (Screen(display) is { } screen)
                screens.Add(screen);
        }
        return screens;
    }

    /// <summary>
    /// The display's usable area, or its whole area where that can't be read: X11 reads an area that meets no monitor
    /// as empty, and a desktop without a window manager has none to read.
    /// </summary>
    static Rectangle? Screen(int display) =>
        Sdl.GetDisplayUsableBounds(display, out var usable) == 0 && IsArea(usable) ? usable
        : Sdl.GetDisplayBounds(display, out var whole) == 0 && IsArea(whole) ? whole : null;

    static bool IsArea(Rectangle screen) => screen.Width > 0 && screen.Height > 0;

    readonly record struct Frame(int Top, int Left, int Bottom, int Right)
    {
        public int Across => Left + Right;
        public int Down => Top + Bottom;
    }
}
