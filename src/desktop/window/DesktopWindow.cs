using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>
/// The window as the game sees it. The game only states its wishes, so it can be loaded before the window exists.
/// </summary>
/// <param name="placement">Where the window was left; null for one that opens as small as it may be and keeps no place.</param>
sealed class DesktopWindow(Preferences? placement) : IWindow
{
    public const int SmallestSide = 480;
    const string Icon = "pieces/candy-red";

    readonly WindowPlacement? place = placement == null ? null : new(placement);
    nint handle;
    bool isPlaced;
    (bool IsFullScreen, bool KeepsAwake) granted;
    volatile bool isQuitting;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Dpi { get; private set; }
    public ScreenOrientation Orientation { get; set; }
    public bool IsFullScreen { get; set; }
    public bool KeepsAwake { get; set; }
    public bool RunsInBackground { get; set; }
    public bool HasFocus { get; private set; }
    public bool IsMinimised { get; private set; }
    public bool IsQuitting => isQuitting;

    /// <summary>More than 1 on a dense screen, where the system measures windows and the mouse in points.</summary>
    public float PixelsPerPoint { get; private set; } = 1;

    /// <summary>Sets SDL up for the window that MonoGame is about to make.</summary>
    /// <returns>Whether there is a display to show it on.</returns>
    public static bool PrepareDisplay()
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_WINDOWS_DPI_SCALING", "1");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // Looking for a Wayland display that isn't there prints complaints of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        if (Sdl.InitSubSystem(Sdl.Video) != 0 || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy")
            return false;

        // MonoGame has no switch for high pixel densities, so its call to make a window is routed through ours.
        var create = Type.GetType("Sdl+Window, MonoGame.Framework")
            ?.GetField("SDL_CreateWindow", BindingFlags.Static | BindingFlags.NonPublic);
        create?.SetValue(null, Delegate.CreateDelegate(create.FieldType, ((Delegate)CreateDenseWindow).Method));
        return true;
    }

    /// <summary>Decides on the window's size, once there is a display and before MonoGame makes the window.</summary>
    public void Plan() => (Width, Height) = place?.Plan() ?? (SmallestSide, SmallestSide);

    /// <summary>Keeps the window's place for the next start.</summary>
    public void Remember()
    {
        if (isPlaced)
            place?.Save();
    }

    /// <summary>Any thread may call it.</summary>
    public void Quit() => isQuitting = true;

    public void Attach(nint window, ContentFolder content)
    {
        handle = window;
        Sdl.SetWindowMinimumSize(handle, SmallestSide, SmallestSide);
        Dpi = Sdl.GetDisplayDPI(Sdl.GetWindowDisplayIndex(handle), out _, out float across, out _) == 0 ? across : 0;
        ShowIcon(content);
        Refresh();
    }

    /// <summary>Grants the game's wishes and takes note of what the player has done to the window.</summary>
    public void Refresh()
    {
        if (!isPlaced && (Sdl.GetWindowFlags(handle) & Sdl.Shown) != 0)
            (IsFullScreen, isPlaced) = (place?.Settle(handle) ?? false, true);
        if (IsFullScreen != granted.IsFullScreen)
            Sdl.SetWindowFullscreen(handle, IsFullScreen ? Sdl.FullScreenDesktop : 0);
        if (KeepsAwake && !granted.KeepsAwake)
            Sdl.DisableScreenSaver();
        if (!KeepsAwake && granted.KeepsAwake)
            Sdl.EnableScreenSaver();
        granted = (IsFullScreen, KeepsAwake);

        uint flags = Sdl.GetWindowFlags(handle);
        if (isPlaced)
            place?.Note(handle, flags);
        (HasFocus, IsMinimised) = ((flags & Sdl.InputFocus) != 0, (flags & Sdl.Minimised) != 0);
        Sdl.GetDrawableSize(handle, out int width, out int height);
        Sdl.GetWindowSize(handle, out int points, out _);
        if (width > 0 && height > 0 && points > 0)
            (Width, Height, PixelsPerPoint) = (width, height, (float)width / points);
    }

    static nint CreateDenseWindow(string title, int x, int y, int width, int height, int flags) =>
        Sdl.CreateWindow(title, x, y, width, height, (uint)flags | Sdl.HighDpi);

    void ShowIcon(ContentFolder content)
    {
        const uint RgbaBytes = 0x16762004;
        using var premultiplied = ArtLibrary.Open(content, Icon).Decode(BakedPicture.TierFor(1));
        using var icon = new SKBitmap(premultiplied.Info.WithAlphaType(SKAlphaType.Unpremul));
        premultiplied.PeekPixels().ReadPixels(icon.PeekPixels());
        nint surface =
            Sdl.CreateRGBSurfaceWithFormatFrom(icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, RgbaBytes);
        Sdl.SetWindowIcon(handle, surface);
        Sdl.FreeSurface(surface);
    }
}
