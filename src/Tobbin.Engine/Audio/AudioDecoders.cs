using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Tobbin.Engine.Audio;

/// <summary>
/// The threads that decode sound files, in the order the files were opened. They are the engine's own rather than
/// the shared pool's: the start opens every sound at once, and on the pool their decoding would queue ahead of the
/// content loads that bring the first picture, and take every core from the frame.
/// </summary>
internal static class AudioDecoders
{
    // Half the cores, at least one: the rest stay free for the frame and the content loads.
    private static readonly int sThreadCount = Math.Max(1, Environment.ProcessorCount / 2);
    private static readonly BlockingCollection<Action> sQueue = new();
    private static readonly object sIdleLock = new();
    private static int sStarted;
    private static int sPending; // queued or running, guarded by sIdleLock

    /// <summary>Queues a decoding job; the job reports its own failures.</summary>
    public static void Run(Action job)
    {
        if (Interlocked.Exchange(ref sStarted, 1) == 0)
            for (int i = 0; i < sThreadCount; i++)
                new Thread(work)
                {
                    IsBackground = true,
                    Name = "Audio decoder",
                    Priority = ThreadPriority.BelowNormal,
                }.Start();
        lock (sIdleLock)
            sPending++;
        sQueue.Add(job);
    }

    /// <summary>Waits until every job queued so far has run.</summary>
    public static void WaitUntilIdle()
    {
        lock (sIdleLock)
            while (sPending > 0)
                Monitor.Wait(sIdleLock);
    }

    private static void work()
    {
        foreach (var job in sQueue.GetConsumingEnumerable())
        {
            try
            {
                job();
            }
            finally
            {
                lock (sIdleLock)
                    if (--sPending == 0)
                        Monitor.PulseAll(sIdleLock);
            }
        }
    }
}
