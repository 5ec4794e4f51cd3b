using System;
using System.Threading;
using System.Threading.Tasks;

namespace Tobbin.Sys;

/// <summary>Which thread is the main one, and where work meant for it is posted.</summary>
public static class ThreadUtil
{
    private const string cMainThreadName = "Main";

    /// <summary>The managed id of the thread that runs the frame.</summary>
    public static int MainThreadID { get; private set; } = -1;

    /// <summary>Runs posted work on the main thread, at the start of the next displayed frame.</summary>
    public static TaskScheduler MainThreadSynchronizationContext { get; } =
        new MainThreadTaskScheduler(MainThreadQueue.Instance);

    public static bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadID;

    /// <summary>
    /// Makes the calling thread the main thread. A thread without a synchronisation context of its own gets
    /// <see cref="MainThreadQueue"/>, which the framework drains once per displayed frame.
    /// </summary>
    public static void Initialize()
    {
        var thread = Thread.CurrentThread;
        if (string.IsNullOrEmpty(thread.Name))
            thread.Name = cMainThreadName;
        MainThreadID = Environment.CurrentManagedThreadId;
        if (SynchronizationContext.Current == null)
            SynchronizationContext.SetSynchronizationContext(MainThreadQueue.Instance);
    }
}
