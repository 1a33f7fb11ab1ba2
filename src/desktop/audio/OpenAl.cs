/*
 * Binds the part of OpenAL that the sound thread uses. A device is opened first, then a context is
 * created on it and made current; the source and buffer calls act on the current context. Closing
 * down goes the other way round. Sources and buffers are plain integer names, and 0 stands for
 * none.
 */
using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>OpenAL, called directly: MonoGame's streams allocate for every buffer and starve when a frame is late.</summary>
static partial class OpenAl
{
    public const int Buffer = 0x1009;
    public const int Gain = 0x100A;
    /// <summary>
    /// The final gain is cut to this, which is 1 unless set.
    /// </summary>
    public const int MaxGain = 0x100E;
    public const int State = 0x1010;
    /// <summary>
    /// A value that State can have, not a property.
    /// </summary>
    public const int Playing = 0x1012;
    public const int BuffersQueued = 0x1015;
    /// <summary>
    /// Counts the queued buffers that have been played through; no others can be unqueued.
    /// </summary>
    public const int BuffersProcessed = 0x1016;
    public const int DirectChannels = 0x1033;
    public const int Mono16 = 0x1101;
    public const int Stereo16 = 0x1103;
    /// <summary>
    /// Belongs in the attributes of CreateContext, not on a source.
    /// </summary>
    public const int OutputLimiter = 0x199A;

    const string Library = NativeLibraries.OpenAl;

    /// <summary>
    /// A name of 0 asks for the default device; the result is 0 when none opens.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcOpenDevice")]
    public static partial nint OpenDevice(nint name);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    public static partial byte CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcDevicePauseSOFT")]
    public static partial void PauseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcDeviceResumeSOFT")]
    public static partial void ResumeDevice(nint device);

    /// <summary>
    /// The attributes are pairs of key and value, ended by a 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, ReadOnlySpan<int> attributes);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static partial byte MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    /// <summary>
    /// The out parameter has room for one name, so the count must be 1, as in GenBuffers and
    /// SourceUnqueueBuffers.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int count, out int source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int count, out int buffer);

    /// <summary>
    /// Length is in bytes. OpenAL copies the samples, so the caller can reuse its memory at once.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void BufferData(int buffer, int format, ReadOnlySpan<byte> samples, int length, int rate);

    [LibraryImport(Library, EntryPoint = "alSourcei")]
    public static partial void Sourcei(int source, int property, int value);

    [LibraryImport(Library, EntryPoint = "alSourcef")]
    public static partial void Sourcef(int source, int property, float value);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSourcei(int source, int property, out int value);

    /// <summary>
    /// Starts a source that is already playing again from its beginning, but a paused one goes on
    /// from where it was.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void SourcePlay(int source);

    [LibraryImport(Library, EntryPoint = "alSourcePause")]
    public static partial void SourcePause(int source);

    [LibraryImport(Library, EntryPoint = "alSourceStop")]
    public static partial void SourceStop(int source);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void SourceQueueBuffers(int source, int count, in int buffer);

    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void SourceUnqueueBuffers(int source, int count, out int buffer);

    public static int Get(int source, int property)
    {
        GetSourcei(source, property, out int value);
        return value;
    }
}
