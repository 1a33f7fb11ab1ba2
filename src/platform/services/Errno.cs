namespace Quillorant.Platform;

/// <summary>The system's error numbers that matter to saves, which differ between Linux and macOS.</summary>
public static class Errno
{
    static readonly bool IsMac = OperatingSystem.IsMacOS();

    public const int NotPermitted = 1, Interrupted = 4, InputOutput = 5, AccessDenied = 13, InvalidArgument = 22;
    public const int Exists = 17, NoSpace = 28, ReadOnly = 30;

    /// <summary>EWOULDBLOCK, as a lock that another process holds is refused.</summary>
    public static readonly int WouldBlock = IsMac ? 35 : 11;

    /// <summary>EDQUOT.</summary>
    public static readonly int QuotaExceeded = IsMac ? 69 : 122;

    /// <summary>ENOSYS.</summary>
    public static readonly int NotImplemented = IsMac ? 78 : 38;

    /// <summary>ENOTSUP, which Linux also calls EOPNOTSUPP, and EOPNOTSUPP, which is another number on macOS.</summary>
    public static readonly int NotSupported = IsMac ? 45 : 95, OperationNotSupported = IsMac ? 102 : 95;

    static readonly int[] Unsupported = [InvalidArgument, NotImplemented, NotSupported, OperationNotSupported];

    /// <summary>
    /// Whether the system says that it can't do that to a folder, as some file systems, network ones among them, and
    /// folders that may be entered but not read do, rather than that it tried and failed.
    /// </summary>
    public static bool IsRefusal(int error) => error is NotPermitted or AccessDenied or ReadOnly || IsUnsupported(error);

    /// <summary>
    /// Whether the system has no such call or flag for that file, as some file systems, network ones among them, say.
    /// </summary>
    public static bool IsUnsupported(int error) => Unsupported.Contains(error);
}

/// <summary>Windows's own error numbers that matter to saves, and how an exception's HResult carries one.</summary>
public static class WindowsError
{
    public const int AccessDenied = 5, WriteProtected = 19, SharingViolation = 32, LockViolation = 33, HandleDiskFull = 39;
    public const int FileExists = 80, DiskFull = 112, AlreadyExists = 183, QuotaExceeded = 1295;

    const int Facility = unchecked((int)0x80070000);

    public static int HResultOf(int error) => Facility | error;

    /// <returns>The error, or null where the HResult carries none of Windows's.</returns>
    public static int? Of(int hResult) => (hResult & unchecked((int)0xFFFF0000)) == Facility ? hResult & 0xFFFF : null;
}
