using System.Security.Cryptography;

namespace Quillorant.Bake;

/// <summary>
/// Results of slow work, named by the hash of what they were made from and shared by all of a user's checkouts.
/// </summary>
static class Cache
{
    static readonly string Folder = Directory.CreateDirectory(Path.Combine(UserCache(), "quillorant-bake")).FullName;

    public static byte[] Get(byte[] source, Func<byte[]> make)
    {
        string path = Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(source)));
        if (File.Exists(path))
            return File.ReadAllBytes(path);
        byte[] made = make();
        WriteWhole(path, made);
        return made;
    }

    /// <summary>Never leaves half a file for another build, or a running game, to read.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string aside = $"{path}.{Guid.NewGuid():N}";
        File.WriteAllBytes(aside, bytes);
        File.Move(aside, path, overwrite: true);
    }

    static string UserCache() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? Path.Combine(home, ".cache")
        : Path.GetTempPath();
}
