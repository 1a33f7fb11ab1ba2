namespace Quillorant.Desktop;

/// <summary>The player's files on the real disk, each save of which outlasts a power cut once it is done.</summary>
sealed class DataFolder(string root, IFiles? files = null, ILog? log = null) : IDisk
{
    const string AsideExtension = ".tmp";

    // Where the system can't hold the folder for one copy, each copy still writes aside under names of its own.
    readonly string writer = Guid.NewGuid().ToString("N");
    readonly IFiles files = files ?? SystemFiles.Instance;
    bool isFolderKept;
    int isUnsyncedTold;

    /// <summary>Where this user's data folder is.</summary>
    public static string OfThisUser => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DeviceProbe.ProductName);

    public string PathOf(string name) => Path.Combine(root, name);

    public byte[]? Read(string name)
    {
        try
        {
            // Shared, so that another copy of the game can swap its save in meanwhile.
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            byte[] bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public string WriteAside(string name, byte[] bytes)
    {
        string aside = $"{name}.{writer}{AsideExtension}";
        KeepFolder();
        using var file = files.Create(PathOf(aside));
        file.Write(bytes);
        files.SyncFile(file);
        return aside;
    }

    /// <summary>Until the folder is synced, a power cut can undo the rename, or the setting aside of a damaged file.</summary>
    public void Move(string from, string to)
    {
        files.Replace(PathOf(from), PathOf(to));
        Sync(root, files, Unsynced);
    }

    public bool MoveUnlessTaken(string from, string to)
    {
        if (!files.RenameUnlessTaken(PathOf(from), PathOf(to)))
            return false;
        Sync(root, files, Unsynced);
        return true;
    }

    /// <summary>Removes the half-written files of runs that were cut off, for a copy that has the folder to itself.</summary>
    public void RemoveLeftovers() => Quietly(() =>
    {
        foreach (string path in Directory.GetFiles(root, "*" + AsideExtension))
            File.Delete(path);
    });

    /// <summary>Once a run, in case the run that made the folder was cut off before it was synced.</summary>
    void KeepFolder()
    {
        if (!isFolderKept)
            Make(root, files, Unsynced);
        isFolderKept = true;
    }

    /// <summary>Said once a run, since every save after would say the same.</summary>
    void Unsynced(IOException failure)
    {
        if (Interlocked.Exchange(ref isUnsyncedTold, 1) == 0)
            log?.Write(LogLevel.Warning, $"{failure.Message}. Saves go on without waiting for it.");
    }

    /// <summary>
    /// Makes a folder if it is missing, and syncs it and those above it up to one that was there, so that their entries
    /// are on the disk: at least the folder and the one that holds it. Those above are synced as far as they can be:
    /// whatever befalls them, the folder can be written to.
    /// </summary>
    /// <param name="unsynced">Told of each folder that counts as synced though it couldn't be.</param>
    public static void Make(string folder, IFiles files, Action<IOException> unsynced)
    {
        int missing = Upwards(folder).TakeWhile(path => !Directory.Exists(path)).Count();
        if (missing > 0)
            files.MakeFolder(folder);
        Sync(Path.GetFullPath(folder), files, unsynced);
        foreach (string path in Upwards(folder).Skip(1).Take(Math.Max(missing, 1)))
        {
            try
            {
                files.SyncFolder(path);
            }
            catch (IOException failure)
            {
                unsynced(failure);
            }
        }
    }

    /// <summary>A folder that the system can't open or sync has nothing to wait for, and counts as synced.</summary>
    static void Sync(string folder, IFiles files, Action<IOException> unsynced)
    {
        try
        {
            files.SyncFolder(folder);
        }
        catch (FolderFailure failure) when (failure.IsRefused)
        {
            unsynced(failure);
        }
    }

    static IEnumerable<string> Upwards(string folder)
    {
        for (string? next = Path.GetFullPath(folder); next != null; next = Path.GetDirectoryName(next))
            yield return next;
    }

    /// <summary>For file work that the game can do without.</summary>
    /// <returns>Whether it was done.</returns>
    public static bool Quietly(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
