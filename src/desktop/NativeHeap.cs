using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

static partial class NativeHeap
{
    const int MapThreshold = -3;

    /// <summary>Left alone, Linux's allocator keeps the megabytes of every decoded picture long after they are freed.</summary>
    public static void ReturnLargeBlocks()
    {
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
            SetOption(MapThreshold, 2 << 20);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
