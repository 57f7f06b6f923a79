/*
 * The level methods all go through Write, which raises Written on the caller's thread, or leaves
 * the entry with the FileWork piece running there. FileWork.Deliver later passes held entries to
 * Write again.
 */
namespace Onlooker.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The engine's log. The host, and whoever else cares, listens to <see cref="Written"/>.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception fault, string where) => Write(new LogEntry(LogLevel.Exception, $"{where}: {fault}"));

    internal static void Write(LogEntry entry)
    {
        // Holds is true only while a piece runs on this thread, and has then already stored the
        // entry.
        if (!FileWork.Holds(entry))
        {
            Written?.Invoke(entry);
        }
    }
}
