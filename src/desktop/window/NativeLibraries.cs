using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>Finds the copies of SDL and OpenAL that come with MonoGame, whose names differ from system to system.</summary>
static class NativeLibraries
{
    public const string Sdl = "SDL";
    public const string OpenAl = "OpenAL";

    public static void Register() =>
        NativeLibrary.SetDllImportResolver(typeof(NativeLibraries).Assembly, (name, assembly, paths) => name switch
        {
            Sdl => NativeLibrary.Load(ForThisSystem("SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2-2.0.so.0"), assembly, paths),
            OpenAl => NativeLibrary.Load(ForThisSystem("openal.dll", "libopenal.dylib", "libopenal.so"), assembly, paths),
            _ => 0,
        });

    static string ForThisSystem(string windows, string mac, string linux) =>
        OperatingSystem.IsWindows() ? windows : OperatingSystem.IsMacOS() ? mac : linux;
}
