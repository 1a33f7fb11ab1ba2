/*
 * Hands mouse and key events to the game's Input as SDL queues them. Start gives SDL the address
 * of OnEvent, which sorts each event by type; PostMouse and PostKey then turn SDL's coordinates
 * and key codes into the game's own.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>Passes every mouse and key event on as it arrives. Polling once a frame would miss quick clicks.</summary>
static unsafe class InputWatch
{
    const int LeftButton = 1;
    const int EscapeCode = 27, BackspaceCode = 8, F11Code = 0x40000044, EnterCode = 13, KeypadEnterCode = 0x40000058;

    static DesktopWindow window = null!;

    public static void Start(DesktopWindow watched)
    {
        // Set before the watch is added, since PostMouse reads it from the first event on.
        window = watched;
        Sdl.AddEventWatch(&OnEvent, 0);
    }

    /// <summary>
    /// Called from native code, so no exception may escape it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnEvent(nint data, Sdl.Event* happened)
    {
        switch (happened->Type)
        {
            case Sdl.EventType.MouseMotion:
                PostMouse(PointerPhase.Moved, happened);
                break;
            case Sdl.EventType.MouseDown or Sdl.EventType.MouseUp when happened->Button == LeftButton:
                PostMouse(happened->Type == Sdl.EventType.MouseDown ? PointerPhase.Pressed : PointerPhase.Released, happened);
                break;
            case Sdl.EventType.MouseWheel:
                Input.PostScroll(happened->Notches);
                break;
            // A key held down sends KeyDown again and again with IsRepeat set; only the first
            // press counts.
            case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp when happened->IsRepeat == 0:
                PostKey(happened->KeyCode, happened->Type == Sdl.EventType.KeyDown);
                break;
        }
        return 0;
    }

    /// <summary>
    /// SDL counts points down from the top, Input pixels up from the bottom: at 2 pixels per point
    /// and a height of 1440, y = 100 becomes 1440 - 200 = 1240.
    /// </summary>
    static void PostMouse(PointerPhase phase, Sdl.Event* mouse) =>
        Input.PostMouse(phase, new(mouse->X * window.PixelsPerPoint, window.Height - mouse->Y * window.PixelsPerPoint));

    static void PostKey(int code, bool isDown)
    {
        Key? known = code switch
        {
            EscapeCode => Key.Escape,
            BackspaceCode => Key.Backspace,
            F11Code => Key.F11,
            EnterCode or KeypadEnterCode => Key.Enter,
            _ => null,
        };
        // Keys not listed above are dropped.
        if (known is { } key)
            Input.PostKey(key, isDown);
    }
}
