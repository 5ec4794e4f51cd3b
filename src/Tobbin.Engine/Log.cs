using System;

namespace Tobbin.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The one log of the process. Lines go to standard error and to whoever listens; the replay fails a run on any
/// error line, so an error here means something a player would notice.
/// </summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string, string>? Written;

    /// <summary>Lines below this level are not printed (they still reach <see cref="Written"/>).</summary>
    private const LogLevel cPrintLevel = LogLevel.Warning;

    public static void Info(string area, string message) => Write(LogLevel.Info, area, message);

    public static void Warning(string area, string message) => Write(LogLevel.Warning, area, message);

    public static void Error(string area, string message) => Write(LogLevel.Error, area, message);

    public static void Write(LogLevel level, string area, string message)
    {
        if (level >= cPrintLevel)
            Console.Error.WriteLine($"[{level}] {area}: {message}");
        Written?.Invoke(level, area, message);
    }
}
