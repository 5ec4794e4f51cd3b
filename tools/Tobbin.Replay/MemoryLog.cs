using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Tobbin.Replay;

/// <summary>
/// Writes memory.tsv: once a minute of toy time, the managed heap after a full collection, what the collector holds
/// from the system for it, and the process's resident memory, all in bytes, so growth over a long run shows as a
/// rising column; what is resident beyond the collector's share is native.
/// </summary>
internal sealed class MemoryLog : IDisposable
{
    private const double cEverySeconds = 60;

    private readonly StreamWriter mFile;
    private double mNext = cEverySeconds;

    public MemoryLog(string path)
    {
        mFile = new StreamWriter(path);
        mFile.WriteLine("t\tmanaged\tcommitted\tresident");
    }

    /// <summary>Called after each frame with the toy time it ended at.</summary>
    public void Step(double time)
    {
        if (time < mNext)
            return;
        mNext += cEverySeconds;
        // Collected twice, so what finalisers let go of in the first is gone too.
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers();
        managed = GC.GetTotalMemory(forceFullCollection: true);
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        using var self = Process.GetCurrentProcess();
        mFile.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{time:F0}\t{managed}\t{committed}\t{self.WorkingSet64}")
        );
        mFile.Flush();
    }

    public void Dispose() => mFile.Dispose();
}
