using System.Runtime.InteropServices;

namespace Quillorant.Desktop;

/// <summary>What the data folder asks of the system's files, apart so that a test can see the order of the calls.</summary>
interface IFiles
{
    void MakeFolder(string path);

    FileStream Create(string path);

    /// <summary>Returns once the file's bytes are on the disk.</summary>
    void SyncFile(FileStream file);

    /// <summary>Renames a file in one step, replacing whatever had the new name.</summary>
    void Replace(string from, string to);

    /// <summary>Renames a file in one step unless anything has the new name.</summary>
    /// <returns>False where anything has the new name, which is then left as it was.</returns>
    bool RenameUnlessTaken(string from, string to);

    /// <summary>Returns once the names in the folder are on the disk, with the renames and new entries in it.</summary>
    /// <exception cref="FolderFailure">The system couldn't open the folder or sync it.</exception>
    void SyncFolder(string path);
}

/// <summary>
/// A folder that the system couldn't open for reading or sync, with the system's own error number, which is also its
/// HResult, as in the runtime's own exceptions on Linux and macOS.
/// </summary>
sealed class FolderFailure(string what, int error) : IOException($"{what}: {Marshal.GetPInvokeErrorMessage(error)}", error)
{
    public int Error { get; } = error;

    /// <summary>Whether the system says that it can't do that to this folder, rather than that it tried and failed.</summary>
    public bool IsRefused => Errno.IsRefusal(Error);
}

sealed partial class SystemFiles : IFiles
{
    const int ReplaceExisting = 0x1, WriteThrough = 0x8;

    // AT_FDCWD and RENAME_NOREPLACE for Linux's renameat2, and RENAME_EXCL for macOS's renamex_np.
    const int WorkingFolder = -100, NoReplace = 0x1, Exclusive = 0x4;

    /// <summary>F_FULLFSYNC, which on macOS waits for the drive itself, as the runtime's own flush of a file does there.</summary>
    const int FullSync = 51;

    public static readonly SystemFiles Instance = new();

    // O_RDONLY | O_DIRECTORY | O_CLOEXEC, whose values differ from system to system, and on Linux from processor to processor.
    static readonly int FolderForReading = OperatingSystem.IsMacOS()
        ? 0x100000 | 0x1000000
        : (RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
            ? 0x4000
            : 0x10000) | 0x80000;

    public void MakeFolder(string path) => Directory.CreateDirectory(path);

    public FileStream Create(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);

    public void SyncFile(FileStream file) => file.Flush(flushToDisk: true);

    public void Replace(string from, string to)
    {
        if (!OperatingSystem.IsWindows())
            File.Move(from, to, overwrite: true);
        else if (!MoveFileEx(from, to, ReplaceExisting | WriteThrough))
            throw Failure($"Couldn't rename {from}", Marshal.GetLastPInvokeError());
    }

    public bool RenameUnlessTaken(string from, string to)
    {
        bool isRenamed = OperatingSystem.IsWindows() ? MoveFileEx(from, to, WriteThrough)
            : OperatingSystem.IsMacOS() ? RenameExclusive(from, to, Exclusive) == 0
            : RenameAt(WorkingFolder, from, WorkingFolder, to, NoReplace) == 0;
        int error = Marshal.GetLastPInvokeError();
        bool isTaken = OperatingSystem.IsWindows()
            ? error is WindowsError.FileExists or WindowsError.AlreadyExists
            : error == Errno.Exists;
        if (isRenamed || isTaken)
            return isRenamed;
        if (OperatingSystem.IsWindows() || !Errno.IsUnsupported(error))
            throw Failure($"Couldn't rename {from}", error);

        // A file system that can't be asked to replace nothing, as some network ones can't, gets .NET's own move, which
        // checks first.
        try
        {
            File.Move(from, to, overwrite: false);
            return true;
        }
        catch (IOException failure) when (failure.HResult == Errno.Exists)
        {
            return false;
        }
    }

    /// <summary>
    /// On Windows a save relies on the replace alone: with MOVEFILE_WRITE_THROUGH, MoveFileEx returns only once the move
    /// is on the disk. A folder can be opened there too, with FILE_FLAG_BACKUP_SEMANTICS, but flushing it is not what
    /// the save waits for.
    /// </summary>
    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        int folder = Retried(() => Open(path, FolderForReading));
        if (folder < 0)
            throw new FolderFailure($"Couldn't open {path}", Marshal.GetLastPInvokeError());
        int synced = OperatingSystem.IsMacOS() ? Retried(() => Control(folder, FullSync)) : -1;

        // Where a disk has no full sync, the plain one is the most that there is. Such disks, external and network ones
        // among them, say so in words of their own, so any failure of it falls back, as the runtime's own flush does.
        if (synced < 0)
            synced = Retried(() => Sync(folder));
        int error = Marshal.GetLastPInvokeError();
        Close(folder);
        if (synced < 0)
            throw new FolderFailure($"Couldn't sync {path}", error);
    }

    static int Retried(Func<int> call)
    {
        int result;
        do
            result = call();
        while (result < 0 && Marshal.GetLastPInvokeError() == Errno.Interrupted);
        return result;
    }

    static Exception Failure(string what, int error)
    {
        string message = $"{what}: {Marshal.GetPInvokeErrorMessage(error)}";
        if (!OperatingSystem.IsWindows())
            return new IOException(message, error);
        return error == WindowsError.AccessDenied
            ? new UnauthorizedAccessException(message)
            : new IOException(message, WindowsError.HResultOf(error));
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int folder);

    // Its third argument is unused for this command, so none is passed.
    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int folder, int command);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int folder);

    [LibraryImport("libc", EntryPoint = "renameat2", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameAt(int fromFolder, string from, int toFolder, string to, int flags);

    [LibraryImport("libc", EntryPoint = "renamex_np", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameExclusive(string from, string to, int flags);

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, int flags);
}
