/*
 * Sends messages to the log of the current stage's host, so a new Stage moves the output to its
 * own host's log. Nothing is held here, and a call made before the first Stage is constructed
 * throws.
 */
namespace Quillorant.Platform;

public enum LogLevel { Info, Warning, Error }

public interface ILog
{
    /// <summary>The latest lines, oldest first.</summary>
    IReadOnlyList<(LogLevel Level, string Message)> Recent { get; }

    void Write(LogLevel level, string message);
}

public static class Log
{
    public static IReadOnlyList<(LogLevel Level, string Message)> Recent => Stage.Current.Host.Log.Recent;

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something outside the game went wrong, and the game coped.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// The level is only passed along; filtering or storing is up to the host's ILog.
    /// </summary>
    static void Write(LogLevel level, string message) => Stage.Current.Host.Log.Write(level, message);
}
