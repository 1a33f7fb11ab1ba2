namespace Quillorant.Desktop;

/// <summary>The player's files on the real disk, each save of which outlasts a power cut once it is done.</summary>
sealed class DataFolder(string root, IFiles? files = null) : IDisk
{
    const string AsideExtension = ".tmp";

    // Long past any save that another running copy could be in the middle of.
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    readonly string writer = Guid.NewGuid().ToString("N");
    readonly IFiles files = files ?? SystemFiles.Instance;
    bool isFolderKept;

    public static DataFolder OfThisUser()
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new(Path.Combine(home, DeviceProbe.ProductName));
    }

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
        files.SyncFolder(root);
    }

    /// <summary>Removes the half-written files of runs that were cut off.</summary>
    public void RemoveLeftovers() => Quietly(() =>
    {
        foreach (string path in Directory.GetFiles(root, "*" + AsideExtension))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > LeftoverAge)
                File.Delete(path);
        }
    });

    /// <summary>Once a run, in case the run that made the folder was cut off before it was synced.</summary>
    void KeepFolder()
    {
        if (!isFolderKept)
            Make(root, files);
        isFolderKept = true;
    }

    /// <summary>
    /// Makes a folder if it is missing, and syncs it and those above it up to one that was there, so that their entries
    /// are on the disk: at least the folder and the one that holds it.
    /// </summary>
    public static void Make(string folder, IFiles files)
    {
        int missing = Upwards(folder).TakeWhile(path => !Directory.Exists(path)).Count();
        if (missing > 0)
            files.MakeFolder(folder);
        foreach (string path in Upwards(folder).Take(Math.Max(missing, 1) + 1))
            files.SyncFolder(path);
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
