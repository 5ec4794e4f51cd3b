using System.Collections.Concurrent;
using System.Threading;

namespace Tobbin.Sys;

/// <summary>
/// The main thread's synchronisation context: work posted from any thread waits here until the main thread
/// runs <see cref="RunPending"/>, which the framework does at the start of every displayed frame.
/// </summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> mPosted = new();

    public static MainThreadQueue Instance { get; } = new();

    private MainThreadQueue() { }

    public override void Post(SendOrPostCallback d, object? state) => mPosted.Enqueue((d, state));

    /// <summary>Runs at once on the main thread; from elsewhere, posts and waits until the main thread ran it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (ThreadUtil.IsMainThread)
        {
            d(state);
            return;
        }
        using var ran = new ManualResetEventSlim();
        Post(
            s =>
            {
                d(s);
                ran.Set();
            },
            state
        );
        ran.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs everything posted so far, oldest first; work posted meanwhile waits for the next call.</summary>
    public void RunPending()
    {
        int count = mPosted.Count;
        for (int i = 0; i < count && mPosted.TryDequeue(out var item); i++)
            item.Callback(item.State);
    }
}
