namespace Quillorant.Platform;

/// <summary>The player's data folder. Every operation may fail with an I/O or access error.</summary>
public interface IDisk
{
    /// <summary>The file's bytes, or null if there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Writes a file under a name that no other running copy of the game uses, flushes it, and returns that name.</summary>
    string WriteAside(string name, byte[] bytes);

    /// <summary>Renames a file in one step, replacing whatever had the new name.</summary>
    void Move(string from, string to);
}

/// <summary>A file that is always either its old self or its new one, with a spare copy in case it is damaged later.</summary>
sealed class SafeFile(IDisk disk, string name, ILog log)
{
    readonly string spare = name + ".bak";
    readonly List<string> unread = [];

    /// <param name="accept">Takes the bytes in, or says that they make no sense.</param>
    public void Load(Func<byte[], bool> accept)
    {
        if (!TryLoad(name, accept))
            TryLoad(spare, accept);
    }

    public bool Save(byte[] bytes)
    {
        // What couldn't be read may still be somebody's progress, so it is never written over.
        unread.RemoveAll(SetAside);
        return unread.Count == 0 && Write(name, bytes) && Write(spare, bytes);
    }

    bool TryLoad(string file, Func<byte[], bool> accept)
    {
        byte[]? bytes = null;
        if (Attempt($"read {file}", () => bytes = disk.Read(file)) && (bytes == null || accept(bytes)))
            return bytes != null;
        log.Write(LogLevel.Warning, $"{file} is unreadable and is set aside.");
        if (!SetAside(file))
            unread.Add(file);
        return false;
    }

    bool SetAside(string file) => Attempt($"set {file} aside", () => disk.Move(file, file + ".damaged"));

    bool Write(string file, byte[] bytes) => Attempt($"save {file}", () => disk.Move(disk.WriteAside(file, bytes), file));

    bool Attempt(string what, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Couldn't {what}: {failure.Message}");
            return false;
        }
    }
}
