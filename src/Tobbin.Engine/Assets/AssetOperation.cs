using System;
using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Assets;

/// <summary>How an asset operation ended; None while it runs and after it was released.</summary>
public enum AssetStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>
/// One load or instantiation started on an <see cref="AssetStore"/>. It completes in a later
/// <see cref="AssetStore.Pump"/> on the main thread, never inside the call that started it, also when it fails.
/// Releasing it gives back what it holds, and destroys the copy an instantiation made.
/// </summary>
public abstract class AssetOperation
{
    private readonly AssetStore mStore;
    private List<Action>? mHandlers;

    private protected AssetOperation(AssetStore store, string key)
    {
        mStore = store;
        Key = key;
    }

    /// <summary>The address or label it was started with.</summary>
    public string Key { get; }

    public AssetStatus Status { get; private set; }

    /// <summary>True once it completed, successfully or not.</summary>
    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released: it holds nothing any more.</summary>
    public bool IsValid => !IsReleased;

    /// <summary>The result, once succeeded; null otherwise.</summary>
    public object? Result { get; private set; }

    /// <summary>Why it failed; null unless <see cref="Status"/> is Failed.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Gives back what it holds. Safe to call twice and from any thread; the work is done on the main thread.</summary>
    public void Release() => mStore.Release(this);

    internal List<AssetStore.Entry> Held { get; } = new();

    /// <summary>The copy an instantiation made, to destroy on release.</summary>
    internal Node? Instance { get; set; }

    internal bool IsReleased { get; private set; }

    /// <summary>Whether a failure keeps what loaded until release, rather than giving it back at once.</summary>
    internal bool KeepOnFailure { get; set; }

    internal bool IsFinished { get; private set; }

    internal void MarkReleased()
    {
        IsReleased = true;
        Status = AssetStatus.None;
    }

    /// <summary>
    /// Adds a completion handler. Added after completion, it is called in the next pump; the handlers of a
    /// released operation are never called.
    /// </summary>
    private protected void AddHandler(Action handler)
    {
        if (IsFinished)
            mStore.Post(() =>
            {
                if (!IsReleased)
                    handler();
            });
        else
            (mHandlers ??= new List<Action>()).Add(handler);
    }

    /// <summary>Main thread: records the outcome and calls the handlers.</summary>
    internal void Finish(object? result, Exception? error)
    {
        IsFinished = true;
        Result = error == null ? result : null;
        Error = error;
        Status = error == null ? AssetStatus.Succeeded : AssetStatus.Failed;
        var handlers = mHandlers;
        mHandlers = null;
        if (handlers == null)
            return;
        foreach (var handler in handlers)
            if (!IsReleased)
                handler();
    }

    public override string ToString() => $"{GetType().Name} '{Key}' {Status}";
}

/// <summary>An <see cref="AssetOperation"/> with a result of type <typeparamref name="T"/>.</summary>
public sealed class AssetOperation<T> : AssetOperation
    where T : class
{
    internal AssetOperation(AssetStore store, string key)
        : base(store, key) { }

    /// <summary>The result, once succeeded; null otherwise.</summary>
    public new T? Result => (T?)base.Result;

    /// <summary>
    /// Calls <paramref name="handler"/> on the main thread when the operation completes, successfully or not; if it
    /// has already completed, in the next pump. Never for a released operation.
    /// </summary>
    public void OnCompleted(Action<AssetOperation<T>> handler) => AddHandler(() => handler(this));
}
