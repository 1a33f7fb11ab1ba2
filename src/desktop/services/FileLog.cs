using System.Globalization;
using System.Text;

namespace Quillorant.Desktop;

/// <summary>The log on disk. When it is full it becomes the ".old" one, so it never takes more than twice its limit.</summary>
/// <param name="path">Null for a copy of the game that may not write the data folder, which tells only standard error.</param>
sealed class FileLog(string? path, int limit = 512 * 1024) : ILog
{
    const int LinesKept = 200;
    const int LongestMessage = 8000;

    readonly Queue<(LogLevel, string)> recent = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Recent
    {
        get
        {
            lock (recent)
                return [.. recent];
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (message.Length > LongestMessage)
            message = message[..LongestMessage] + "…";
        string mark = level switch { LogLevel.Error => "ERROR", LogLevel.Warning => "WARNING", _ => "INFO" };
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:u} {mark} {message}\n");
        lock (recent)
        {
            if (recent.Count == LinesKept)
                recent.Dequeue();
            recent.Enqueue((level, message));
            if (path == null || !DataFolder.Quietly(() => Append(path, Encoding.UTF8.GetBytes(line))) && level == LogLevel.Error)
                Console.Error.Write(line);
        }
    }

    void Append(string path, byte[] line)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            // The saves tell of a folder that can't be synced, and the log would only say it again.
            DataFolder.Make(file.DirectoryName!, SystemFiles.Instance, unsynced: _ => { });
        }
        else if (file.Length + line.Length > limit)
            File.Move(path, Path.ChangeExtension(path, ".old.txt"), overwrite: true);
        using var stream =
            new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        stream.Write(line);
    }
}
