using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>
/// Linux's sound library prints its own complaints to the terminal while OpenAL looks for a device, eight lines on a
/// computer with no sound card. Where no device opens, the game's one line in the log says as much; where one does,
/// they may matter, and go to the log. Once a device is open the library speaks for itself again.
/// </summary>
static unsafe class AlsaMessages
{
    const string Library = "libasound.so.2";

    static readonly ConcurrentQueue<string> heard = [];

    public static nint Open(Func<nint> open, ILog log)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint export))
            return open();
        var setHandler = (delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        heard.Clear();
        setHandler(&Hear);
        nint device;
        try
        {
            device = open();
        }
        finally
        {
            setHandler(null);
        }
        while (device != 0 && heard.TryDequeue(out string? message))
            log.Write(LogLevel.Warning, $"The sound library said: {message}");
        return device;
    }

    /// <summary>The rest of the arguments are C's variable ones, which only C can read, so the format stands unfilled.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(nint file, int line, nint function, int error, nint format) =>
        heard.Enqueue($"{Marshal.PtrToStringUTF8(format)} ({Marshal.PtrToStringUTF8(function)}, error {error})");
}
