using System;
using System.Globalization;
using System.IO;
using Tobbin.Engine;

namespace Tobbin.Sys;

/// <summary>
/// Writes every log line to a text stream, stamped with the time and the running frame. Errors and warnings reach
/// storage at once; plain lines are flushed at most once a second.
/// </summary>
public sealed class LogOutput : IDisposable
{
    private static readonly TimeSpan sPlainFlushInterval = TimeSpan.FromSeconds(1);

    private readonly object mLock = new();
    private readonly Func<DateTime> mNow;
    private TextWriter? mStreamWriter;
    private DateTime mLastFlushTime;

    private LogOutput(TextWriter writer, Func<DateTime> now)
    {
        mStreamWriter = writer;
        mNow = now;
        Log.Written += onLogWritten;
    }

    public static LogOutput? Instance { get; private set; }

    /// <summary>Starts writing the log to <paramref name="writer"/>; <paramref name="now"/> gives local time.</summary>
    public static LogOutput CreateInstance(TextWriter writer, Func<DateTime>? now = null)
    {
        DestroyInstance();
        Instance = new LogOutput(writer, now ?? (() => DateTime.Now));
        return Instance;
    }

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    public void Dispose()
    {
        if (mStreamWriter == null)
            return;
        Log.Written -= onLogWritten;
        lock (mLock)
        {
            mStreamWriter?.Flush();
            mStreamWriter?.Dispose();
            mStreamWriter = null;
        }
    }

    private void onLogWritten(LogLevel level, string area, string message)
    {
        lock (mLock)
        {
            var writer = mStreamWriter;
            if (writer == null)
                return;
            var now = mNow();
            writer.Write($"[{typeName(level)}] ");
            writer.Write(now.ToString("M/dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            if (Framework.Instance != null && Framework.RunningFrame is { } frame)
                writer.Write($"({frame.FrameNo} {FrameContext.PhaseText(frame.Phase)})");
            writer.WriteLine();
            writer.WriteLine($"{area}: {message}");
            writer.WriteLine(); // the log carries no stack traces
            if (level != LogLevel.Info || now - mLastFlushTime >= sPlainFlushInterval)
            {
                writer.Flush();
                mLastFlushTime = now;
            }
        }
    }

    private static string typeName(LogLevel level) =>
        level switch
        {
            LogLevel.Error => "Error",
            LogLevel.Warning => "Warning",
            _ => "Log",
        };
}
