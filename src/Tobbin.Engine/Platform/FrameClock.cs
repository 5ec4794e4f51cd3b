using System;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Clocks that stand still between frames: real time is what the host hands to each frame, the wall clock and the
/// tick counter are read from their sources once a frame.
/// </summary>
public sealed class FrameClock : IPlatformClock
{
    private readonly Func<DateTime> mReadWallClock;
    private readonly Func<long> mReadTickCount;

    /// <param name="readWallClock">The UTC wall clock; it keeps running while the application is suspended.</param>
    /// <param name="readTickCount">A monotonic millisecond counter.</param>
    public FrameClock(Func<DateTime> readWallClock, Func<long> readTickCount)
    {
        mReadWallClock = readWallClock;
        mReadTickCount = readTickCount;
        UtcNow = readWallClock();
        TickCount = readTickCount();
    }

    public double RealTime { get; private set; }

    public DateTime UtcNow { get; private set; }

    public long TickCount { get; private set; }

    public void BeginFrame(double realTime)
    {
        RealTime = realTime;
        UtcNow = mReadWallClock();
        TickCount = mReadTickCount();
    }
}
