namespace Quillorant.Platform;

/// <summary>The player's data folder. Every operation may fail with an I/O or access error.</summary>
public interface IDisk
{
    /// <summary>The file's bytes, or null if there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>
    /// Writes a file under a name that no other running copy of the game uses, flushes it, and returns that name.
    /// </summary>
    string WriteAside(string name, byte[] bytes);

    /// <summary>
    /// Renames a file in one step, replacing whatever had the new name. Once it returns, the rename outlasts a power cut
    /// as far as the system can make it: on Linux and macOS its folder has been synced, or the system has said that it
    /// can't sync that folder; on Windows the rename was made with write-through, which returns once it is on the disk.
    /// </summary>
    void Move(string from, string to);

    /// <summary>Renames a file as <see cref="Move"/> does, unless anything already has the new name.</summary>
    /// <returns>False where anything has the new name, which is then left as it was.</returns>
    bool MoveUnlessTaken(string from, string to);
}

/// <summary>Why the disk last refused a save, in the player's terms.</summary>
public enum SaveTrouble
{
    None,
    NoRoom,
    NotAllowed,
    DiskFailed,

    /// <summary>Another program, such as a virus scanner or a sync client, holds the file.</summary>
    Held,

    /// <summary>A copy that couldn't be read at the start is in the way, and may hold all the player's progress.</summary>
    Unreadable,
}

/// <summary>A file that is always either its old self or its new one, with a spare copy in case it is damaged later.</summary>
sealed class SafeFile(IDisk disk, string name, ILog log)
{
    readonly string spare = name + ".bak";

    // Files that are still in place though they weren't loaded, and whether they were at least seen to be damaged.
    readonly List<(string File, bool IsDamaged)> inTheWay = [];
    bool isLoaded, wasDamaged;
    SaveTrouble latest;

    // Saves are tried again every few seconds while they fail, and each would say the same.
    readonly HashSet<string> told = [];

    /// <summary>Why the last save failed, or None if it went through.</summary>
    public SaveTrouble Trouble { get; private set; }

    /// <summary>Whether the load found only damaged copies, and so nothing of what they held.</summary>
    public bool StartedAfresh { get; private set; }

    /// <summary>Whether the file was loaded from its spare, which is then the one copy left until both are written.</summary>
    public bool IsFromSpare { get; private set; }

    /// <param name="read">Takes the bytes in and counts their entries, or gives null if they make no sense.</param>
    public void Load(Func<byte[], int?> read)
    {
        int? entries = TryLoad(name, read);
        if (entries > 0)
        {
            isLoaded = true;
            return;
        }
        int? spareEntries = TryLoad(spare, read);
        isLoaded = spareEntries != null;
        IsFromSpare = spareEntries > 0;
        // Taken as it is, an empty file would start the player afresh, and its first save would empty the spare too.
        if (entries == 0 && spareEntries > 0)
            SetAsideDamaged(name, "is empty though its spare is not");
        StartedAfresh = !isLoaded && entries == null && wasDamaged;
        if (!isLoaded && inTheWay.Exists(entry => !entry.IsDamaged))
            Trouble = SaveTrouble.Unreadable;
    }

    public bool Save(byte[] bytes)
    {
        inTheWay.RemoveAll(entry => Clear(entry.File, entry.IsDamaged));
        bool isSaved = inTheWay.Count == 0 && Write(name, bytes) && Write(spare, bytes);
        Trouble = isSaved ? SaveTrouble.None : latest;
        if (isSaved)
            told.Clear();
        return isSaved;
    }

    /// <returns>The entries loaded, or null if nothing was.</returns>
    int? TryLoad(string file, Func<byte[], int?> read)
    {
        // A second try gets past a passing fault, such as a virus scanner's lock.
        if (!TryRead(file, out byte[]? bytes) && !TryRead(file, out bytes))
            inTheWay.Add((file, false));
        else if (bytes != null && read(bytes) is { } entries)
            return entries;
        else if (bytes != null)
        {
            wasDamaged = true;
            SetAsideDamaged(file, "is damaged");
        }
        return null;
    }

    void SetAsideDamaged(string file, string why)
    {
        log.Write(LogLevel.Warning, $"{file} {why} and is set aside.");
        if (!SetAside(file))
            inTheWay.Add((file, true));
    }

    /// <summary>An unread file may be the only copy of the player's progress, and a blank start must not replace it.</summary>
    bool Clear(string file, bool isDamaged)
    {
        if (TryRead(file, out byte[]? bytes) && bytes == null)
            return true;
        if (isDamaged || isLoaded)
            return SetAside(file);
        Fail($"Couldn't save over {file}, which was unreadable when the game started.", SaveTrouble.Unreadable);
        return false;
    }

    bool TryRead(string file, out byte[]? bytes)
    {
        byte[]? read = null;
        bool isRead = Attempt($"read {file}", () => read = disk.Read(file));
        bytes = read;
        return isRead;
    }

    /// <summary>A copy set aside before may be the last of the player's progress, so a later one takes the next number.</summary>
    bool SetAside(string file) => Attempt($"set {file} aside", () =>
    {
        string aside = file + ".damaged";
        for (int copy = 2; !disk.MoveUnlessTaken(file, aside); copy++)
            aside = $"{file}.damaged.{copy}";
    });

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
            Fail($"Couldn't {what}: {failure.Message}", TroubleOf(failure));
            return false;
        }
    }

    /// <summary>Logs a failure once until a save goes through, however others come between.</summary>
    void Fail(string line, SaveTrouble trouble)
    {
        if (told.Add(line))
            log.Write(LogLevel.Error, line);
        latest = trouble;
    }

    /// <summary>
    /// From the system's error number, which is the exception's HResult on Linux and macOS, and the low half of it where
    /// Windows gives an error of its own.
    /// </summary>
    static SaveTrouble TroubleOf(Exception failure)
    {
        int code = failure.HResult;
        if (WindowsError.Of(code) is { } error)
        {
            return error switch
            {
                WindowsError.DiskFull or WindowsError.HandleDiskFull or WindowsError.QuotaExceeded => SaveTrouble.NoRoom,
                WindowsError.WriteProtected => SaveTrouble.NotAllowed,
                WindowsError.SharingViolation or WindowsError.LockViolation => SaveTrouble.Held,
                _ => failure is UnauthorizedAccessException ? SaveTrouble.NotAllowed : SaveTrouble.DiskFailed,
            };
        }
        if (failure is UnauthorizedAccessException || code is Errno.NotPermitted or Errno.AccessDenied or Errno.ReadOnly)
            return SaveTrouble.NotAllowed;
        return code == Errno.NoSpace || code == Errno.QuotaExceeded ? SaveTrouble.NoRoom : SaveTrouble.DiskFailed;
    }
}
