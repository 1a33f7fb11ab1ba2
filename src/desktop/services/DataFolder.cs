namespace Quillorant.Desktop;

/// <summary>The player's files on the real disk.</summary>
sealed class DataFolder(string root) : IDisk
{
    const string AsideExtension = ".tmp";

    // Long past any save that another running copy could be in the middle of.
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    readonly string writer = Guid.NewGuid().ToString("N");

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
        Directory.CreateDirectory(root);
        using var file = new FileStream(PathOf(aside), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
        return aside;
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    /// <summary>Removes the half-written files of runs that were cut off.</summary>
    public void RemoveLeftovers() => Quietly(() =>
    {
        foreach (string path in Directory.GetFiles(root, "*" + AsideExtension))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > LeftoverAge)
                File.Delete(path);
        }
    });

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
