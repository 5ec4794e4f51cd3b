using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Assets;

/// <summary>Where an <see cref="AssetStore"/> reads and parses files.</summary>
public enum AssetLoading
{
    /// <summary>On a worker task, one file after another; completions arrive in whichever pump follows.</summary>
    Worker,

    /// <summary>On the main thread inside the next <see cref="AssetStore.Pump"/>: every operation completes in the first pump after it started.</summary>
    NextPump,
}

/// <summary>
/// Assets by address and label, loaded from a content folder, cached and counted: every operation holds what it
/// loaded until it is released, and an asset that nothing holds any more is freed. Start operations and call
/// <see cref="Pump"/> on the main thread, once per frame; completions are delivered there.
/// </summary>
public sealed partial class AssetStore
{
    private readonly ConcurrentQueue<Action> mMainQueue = new();
    private readonly List<Action> mNextPumpJobs = new();
    private readonly object mWorkerLock = new();
    private readonly int mMainThreadId = Environment.CurrentManagedThreadId;
    private readonly AssetLoading mLoading;
    private Task mWorkerTail = Task.CompletedTask;
    private int mRunningJobs;

    /// <summary>A store on <paramref name="contentRoot"/>; the thread that makes it is its main thread.</summary>
    public AssetStore(string contentRoot, ContentRegistry registry, AssetLoading loading = AssetLoading.Worker)
    {
        Catalog = new ContentCatalog(contentRoot);
        Registry = registry;
        mLoading = loading;
    }

    public ContentCatalog Catalog { get; }

    public ContentRegistry Registry { get; }

    /// <summary>Copies made without a parent go under this scene's root; without a scene they stay detached.</summary>
    public SceneTree? Scene { get; set; }

    /// <summary>True while work has been started that has not been delivered yet.</summary>
    public bool IsBusy => Volatile.Read(ref mRunningJobs) > 0 || !mMainQueue.IsEmpty || mNextPumpJobs.Count > 0;

    /// <summary>
    /// Delivers what finished since the last pump: completions in the order their work ended, then releases asked
    /// for from other threads. Main thread only; call it once per frame. A handler that throws stops the pump;
    /// what is left is delivered in the next one.
    /// </summary>
    public void Pump()
    {
        CheckMainThread();
        if (mNextPumpJobs.Count > 0)
        {
            var jobs = mNextPumpJobs.ToArray();
            mNextPumpJobs.Clear();
            foreach (var job in jobs)
                job();
        }
        // Only what is queued now: work that a handler starts completes in a later pump.
        for (int n = mMainQueue.Count; n > 0 && mMainQueue.TryDequeue(out var action); n--)
            action();
    }

    /// <summary>Queues work for the main thread's next pump.</summary>
    internal void Post(Action action) => mMainQueue.Enqueue(action);

    private bool IsMainThread => Environment.CurrentManagedThreadId == mMainThreadId;

    private void CheckMainThread()
    {
        if (!IsMainThread)
            throw new InvalidOperationException("assets are started and pumped on the main thread");
    }

    /// <summary>Runs <paramref name="work"/> where this store loads, then hands its outcome to the main thread.</summary>
    private void Schedule(Func<object?> work, Action<object?, Exception?> finish)
    {
        Interlocked.Increment(ref mRunningJobs);
        void Run()
        {
            object? result = null;
            Exception? error = null;
            try
            {
                result = work();
            }
            catch (Exception e) // every failure must still complete, or its waiter hangs
            {
                error = e;
            }
            mMainQueue.Enqueue(() =>
            {
                Interlocked.Decrement(ref mRunningJobs);
                finish(result, error);
            });
        }
        if (mLoading == AssetLoading.NextPump)
        {
            mNextPumpJobs.Add(Run);
            return;
        }
        lock (mWorkerLock)
            mWorkerTail = mWorkerTail.ContinueWith(
                _ => Run(),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
    }
}
