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

    /// <summary>Returns once the names in the folder are on the disk, with the renames and new entries in it.</summary>
    void SyncFolder(string path);
}

sealed partial class SystemFiles : IFiles
{
    const int ReplaceExisting = 0x1, WriteThrough = 0x8, AccessDenied = 5;
    const int Interrupted = 4, NotSupported = 22;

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

    /// <summary>On Windows the replace itself writes through, and a folder can't be opened to be synced.</summary>
    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        int folder = Retried(() => Open(path, FolderForReading));
        if (folder < 0)
            throw Failure($"Couldn't open {path}", Marshal.GetLastPInvokeError());
        int synced = Retried(() => Sync(folder));
        int error = Marshal.GetLastPInvokeError();
        Close(folder);

        // Some file systems, network ones among them, have no way to sync a folder, and say so: there is nothing to wait for.
        if (synced < 0 && error != NotSupported)
            throw Failure($"Couldn't sync {path}", error);
    }

    static int Retried(Func<int> call)
    {
        int result;
        do
            result = call();
        while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return result;
    }

    static Exception Failure(string what, int error)
    {
        string message = $"{what}: {Marshal.GetPInvokeErrorMessage(error)}";
        return OperatingSystem.IsWindows() && error == AccessDenied
            ? new UnauthorizedAccessException(message)
            : new IOException(message);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int folder);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int folder);

    [LibraryImport("kernel32", EntryPoint = "MoveFileExW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, int flags);
}
