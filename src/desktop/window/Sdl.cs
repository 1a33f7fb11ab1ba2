/*
 * Declares the SDL functions, flags and event layout that the window code calls on directly,
 * beside what MonoGame does with the same library. The imports are thin: they hand back SDL's own
 * result codes, and callers must check them. Windows are passed as the raw pointers that
 * CreateWindow returns or MonoGame holds. FinishDrawing is the one method with logic of its own,
 * and reaches OpenGL through the two private imports below it.
 */
using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>The parts of SDL that MonoGame doesn't pass on.</summary>
static unsafe partial class Sdl
{
    public const uint Video = 0x20;
    public const uint FullScreen = 0x1;
    public const uint Shown = 0x4;
    /// <summary>
    /// Contains the FullScreen bit, so a test against FullScreen finds both kinds of full screen,
    /// as WindowPlacement.Note relies on.
    /// </summary>
    public const uint FullScreenDesktop = 0x1001;
    public const uint Minimised = 0x40;
    public const uint Maximised = 0x80;
    public const uint InputFocus = 0x200;
    public const uint HighDpi = 0x2000;

    /// <summary>
    /// Not a file name: the resolver set by NativeLibraries.Register turns it into one, so Register
    /// must run before the first call here.
    /// </summary>
    const string Library = NativeLibraries.Sdl;

    /// <summary>
    /// Unnumbered members count on from the one before, as SDL's do: KeyUp is 0x301, MouseDown
    /// 0x401, MouseUp 0x402 and MouseWheel 0x403. Their order must stay.
    /// </summary>
    public enum EventType : uint { KeyDown = 0x300, KeyUp, MouseMotion = 0x400, MouseDown, MouseUp, MouseWheel }

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint parts);

    /// <summary>
    /// Unlike most calls here, this one answers 1 for success and 0 for failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// The name stays SDL's property, so it comes back as a bare pointer; a string return would
    /// have the marshaller free it. It is 0 where no video driver is running.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>
    /// In points, which on a dense screen are fewer than the pixels that GetDrawableSize reports.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static partial void GetWindowPosition(nint window, out int x, out int y);

    /// <summary>
    /// Places the inside of the window; WindowPlacement adds the frame's thickness itself.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    /// <returns>0 once the window manager has said how thick its frame is.</returns>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static partial int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static partial void MaximizeWindow(nint window);

    /// <summary>
    /// Negative on failure, in which case a loop that counts up to it does nothing.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int display, out Rectangle bounds);

    /// <summary>A display's area less the system's panels and docks.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Rectangle bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// Takes FullScreen, FullScreenDesktop or 0 for a window, and returns 0 on success.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    /// <summary>
    /// Negative on failure, so it needs a check before it serves as a display number.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static partial int GetDisplayDPI(int display, out float diagonal, out float across, out float down);

    /// <summary>
    /// The surface borrows the pixels and doesn't copy them, so they must stay pinned until
    /// FreeSurface. Pitch is the length of a row in bytes: 32 pixels of 4 bytes make 128.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateRGBSurfaceWithFormatFrom(
        nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    /// <summary>
    /// SDL keeps its own copy, so the surface can be freed straight afterwards.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    /// <summary>
    /// The watch runs on whichever thread queues the event. A function pointer to a static method
    /// needs nothing to keep it alive, as a delegate would.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint data);

    /// <summary>Waits until the GPU has done all that it was given.</summary>
    public static void FinishDrawing()
    {
        // glFinish works on the context current on this thread; without one there is nothing to
        // wait for. Its address is asked of SDL, since OpenGL isn't imported here.
        if (GetCurrentContext() != 0)
            ((delegate* unmanaged<void>)GetProcAddress("glFinish"))();
    }

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    /// <summary>
    /// Matches SDL_Rect, four ints in this order, so SDL can write straight into it. As a record it
    /// also compares by value, by which WindowPlacement tells that a window stood still.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public record struct Rectangle(int X, int Y, int Width, int Height);

    /// <summary>The fields that the game reads from SDL's union of events.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// Says which of the other fields hold good. They overlap, KeyCode and X sharing offset 20,
        /// so read Type first.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        /// <summary>
        /// The wheel's precise vertical movement, which can be a fraction of a notch.
        /// </summary>
        [FieldOffset(32)] public float Notches;
    }
}
