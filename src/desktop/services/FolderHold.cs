namespace Quillorant.Desktop;

/// <summary>
/// Keeps other copies of the game off the data folder, since each would save its own whole state over the other's.
/// The hold is a file opened for this process alone, which the system lets go of however the process ends: a lock on
/// Linux and macOS, a sharing mode on Windows.
/// </summary>
static class FolderHold
{
    const string FileName = "running.lock";

    /// <param name="hold">Null where the folder won't take the file: it won't take a save either, since every save is
    /// first written as a new file, so no copy there can undo another's, and the game plays on as it did.</param>
    /// <returns>False where another running copy holds the folder.</returns>
    public static bool TryTake(string folder, out FileStream? hold)
    {
        hold = null;
        try
        {
            Directory.CreateDirectory(folder);
            hold = new(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (IsHeld(failure))
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
        return true;
    }

    static bool IsHeld(IOException failure) => OperatingSystem.IsWindows()
        ? WindowsError.Of(failure.HResult) == WindowsError.SharingViolation
        : failure.HResult == Errno.WouldBlock;
}
