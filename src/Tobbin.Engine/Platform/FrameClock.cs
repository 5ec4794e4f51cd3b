using System;
using System.Diagnostics;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Clocks that stand still between frames: real time is what the host hands to each frame, the wall clock and the
/// tick counter are read from their sources once a frame. Only the work clock is read afresh each time.
/// </summary>
public sealed class FrameClock : IPlatformClock
{
    private readonly Func<DateTime> mReadWallClock;
    private readonly Func<long> mReadTickCount;
    private readonly Func<double> mReadWorkMilliseconds;

    /// <param name="readWallClock">The UTC wall clock; it keeps running while the application is suspended.</param>
    /// <param name="readTickCount">A monotonic millisecond counter.</param>
    /// <param name="readWorkMilliseconds">The work clock; the machine's high-resolution counter when absent.</param>
    public FrameClock(Func<DateTime> readWallClock, Func<long> readTickCount, Func<double>? readWorkMilliseconds = null)
    {
        mReadWallClock = readWallClock;
        mReadTickCount = readTickCount;
        mReadWorkMilliseconds = readWorkMilliseconds ?? (static () => Stopwatch.GetElapsedTime(0).TotalMilliseconds);
        UtcNow = readWallClock();
        TickCount = readTickCount();
    }

    public double RealTime { get; private set; }

    public DateTime UtcNow { get; private set; }

    public long TickCount { get; private set; }

    public double WorkMilliseconds => mReadWorkMilliseconds();

    public void BeginFrame(double realTime)
    {
        RealTime = realTime;
        UtcNow = mReadWallClock();
        TickCount = mReadTickCount();
    }
}
