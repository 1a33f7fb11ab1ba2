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

    /// <summary>How much of a remembered window some screen must show, each way, for it to open there again.</summary>
    const int Showing = 64;

    /// <summary>How long the window must stand still before its place counts, so that a change of state is over.</summary>
    const int SteadyRefreshes = 10;

    /// <summary>A common frame, until the window manager says how thick its own is.</summary>
    static readonly Frame Guessed = new(Top: 30, Left: 2, Bottom: 4, Right: 2);

    Rectangle normal, latest;
    bool isMaximised, isFullScreen;
    bool isRemembered;
    int steady;

    /// <summary>Chooses the size to make the window at, before it exists.</summary>
    public (int Width, int Height) Plan()
    {
        var screens = Screens();
        var kept = new Rectangle(memory.GetInt("Left"), memory.GetInt("Top"), memory.GetInt("Width"), memory.GetInt("Height"));
        isRemembered = kept.Width > 0 && kept.Height > 0 && screens.Exists(screen => Shows(screen, kept));
        if (isRemembered)
            (normal, isMaximised, isFullScreen) = (kept, memory.GetBool("Maximised"), memory.GetBool("FullScreen"));
        else
            normal = FirstPlace(screens is [var first, ..] ? first : new(0, 0, 1920, 1080), Guessed);
        return (normal.Width, normal.Height);
    }

    /// <summary>Puts the window where it belongs, once the window manager has shown it in a frame.</summary>
    /// <returns>Whether it is to be full screen.</returns>
    public bool Settle(nint window)
    {
        if (!isRemembered && Sdl.GetDisplayUsableBounds(Math.Max(0, Sdl.GetWindowDisplayIndex(window)), out var screen) == 0)
        {
            var frame = Sdl.GetWindowBordersSize(window, out int top, out int left, out int bottom, out int right) == 0
                ? new Frame(top, left, bottom, right) : default;
            normal = FirstPlace(screen, frame);
            Sdl.SetWindowSize(window, normal.Width, normal.Height);
        }
        Sdl.SetWindowPosition(window, normal.X, normal.Y);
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
    /// to be, unless its frame would then take more than the most share of the screen.
    /// </summary>
    static Rectangle FirstPlace(Rectangle screen, Frame frame)
    {
        float wanted = Math.Max(FamiliarWidth, Share * Math.Min(screen.Width, screen.Height * ShapeWidth / (float)ShapeHeight));
        float room = Math.Min(
            MostShare * screen.Width - frame.Across, (MostShare * screen.Height - frame.Down) * ShapeWidth / ShapeHeight);
        int width = (int)Math.Min(wanted, room);
        return Centred(screen, width, width * ShapeHeight / ShapeWidth, frame);
    }

    /// <summary>SDL places the inside of the window, and the frame goes around it.</summary>
    static Rectangle Centred(Rectangle screen, int width, int height, Frame frame) => new(
        screen.X + (screen.Width - width - frame.Across) / 2 + frame.Left,
        screen.Y + (screen.Height - height - frame.Down) / 2 + frame.Top,
        width, height);

    /// <summary>A window that went with a screen since unplugged, or that no longer fits one, starts afresh.</summary>
    static bool Shows(Rectangle screen, Rectangle window) =>
        window.Width <= screen.Width && window.Height <= screen.Height
        && Math.Min(window.X + window.Width, screen.X + screen.Width) - Math.Max(window.X, screen.X) >= Showing
        && Math.Min(window.Y + window.Height, screen.Y + screen.Height) - Math.Max(window.Y, screen.Y) >= Showing;

    static List<Rectangle> Screens()
    {
        List<Rectangle> screens = [];
        for (int display = 0; display < Sdl.GetNumVideoDisplays(); display++)
        {
            if (Sdl.GetDisplayUsableBounds(display, out var usable) == 0 && usable.Width > 0 && usable.Height > 0)
                screens.Add(usable);
        }
        return screens;
    }

    readonly record struct Frame(int Top, int Left, int Bottom, int Right)
    {
        public int Across => Left + Right;
        public int Down => Top + Bottom;
    }
}
