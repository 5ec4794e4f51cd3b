using System;
using System.Runtime;

namespace Tobbin.Engine.Tests;

/// <summary>
/// Holds garbage collections off while a frame's allocations are counted. A collection in the middle retires the
/// thread's allocation buffer, which can show up as a few kilobytes that the measured code never asked for.
/// </summary>
internal readonly struct NoCollections : IDisposable
{
    private const long cBudget = 64L * 1024 * 1024; // bytes the whole process may allocate meanwhile

    private readonly bool mStarted;

    private NoCollections(bool started) => mStarted = started;

    public static NoCollections Begin()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new NoCollections(GC.TryStartNoGCRegion(cBudget));
    }

    public void Dispose()
    {
        if (mStarted && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }
}
