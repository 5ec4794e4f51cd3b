using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>
/// One asynchronous load or instantiation: it starts the operation, hands the typed result to a completion
/// callback, offers a status to poll, and releases the operation when disposed, always on the main thread.
/// </summary>
public sealed class AssetHandle : IDisposable
{
    private AssetOperation? mHandle;
    private AssetStatus mStatus;

    /// <summary>The store every handle loads from; the host sets it before anything loads.</summary>
    public static AssetStore? Store { get; set; }

    public AssetStatus Status => mStatus;

    /// <summary>True when no operation is held, or the held one has finished.</summary>
    public bool IsDone => mHandle is not { IsValid: true } || mStatus != AssetStatus.None;

    ~AssetHandle() => Unload();

    public void LoadAssetAsync<T>(string key, Action<T?>? completed)
        where T : class => start(store => store.LoadAsync<T>(key), completed);

    public void LoadAssetAsync<T>(AssetReference<T> reference, Action<T?>? completed)
        where T : class => start(store => store.LoadAsync(reference), completed);

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> under a label or address; <paramref name="perItem"/> sees each
    /// before <paramref name="completed"/> gets the list.
    /// </summary>
    public void LoadAssetsAsync<T>(
        string keyOrLabel,
        Action<T>? perItem,
        bool releaseDependenciesOnFailure,
        Action<IReadOnlyList<T>?>? completed
    )
        where T : class =>
        start(store => store.LoadAllAsync(keyOrLabel, perItem, releaseDependenciesOnFailure), completed);

    /// <summary>A copy of the prefab at <paramref name="key"/> under <paramref name="parent"/>; releasing destroys it.</summary>
    public void InstantiateAsync(string key, Node? parent, bool instantiateInWorldSpace, Action<Node?>? completed) =>
        start(store => store.InstantiateAsync(key, parent, instantiateInWorldSpace), completed);

    /// <summary>A copy at a world position and angle (degrees, counter-clockwise).</summary>
    public void InstantiateAsync(
        string key,
        Vector2 position,
        float rotation,
        Node? parent,
        Action<Node?>? completed
    ) => start(store => store.InstantiateAsync(key, position, rotation, parent), completed);

    public void InstantiateAsync(
        AssetReference<Node> reference,
        Node? parent,
        bool instantiateInWorldSpace,
        Action<Node?>? completed
    ) => start(store => store.InstantiateAsync(reference, parent, instantiateInWorldSpace), completed);

    public void InstantiateAsync(
        AssetReference<Node> reference,
        Vector2 position,
        float rotation,
        Node? parent,
        Action<Node?>? completed
    ) => start(store => store.InstantiateAsync(reference, position, rotation, parent), completed);

    /// <summary>The result as <typeparamref name="T"/>; null when there is none, an error when it is of another type.</summary>
    public T? ResultAs<T>()
        where T : class =>
        mHandle?.Result switch
        {
            null => null,
            T result => result,
            var other => throw new InvalidCastException(
                $"The asset is a {other.GetType().Name}, not a {typeof(T).Name}"
            ),
        };

    /// <summary>
    /// Releases the operation: at once on the main thread, otherwise posted to it. A running operation is released,
    /// not cancelled. Safe from any thread and more than once.
    /// </summary>
    public void Unload()
    {
        mStatus = AssetStatus.None;
        var operation = Interlocked.Exchange(ref mHandle, null);
        if (operation is not { IsValid: true })
            return;
        if (ThreadUtil.IsMainThread)
            operation.Release();
        else
            Task.Factory.StartNew(
                operation.Release,
                CancellationToken.None,
                TaskCreationOptions.None,
                ThreadUtil.MainThreadSynchronizationContext
            );
    }

    public void Dispose()
    {
        Unload();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A handle serves one operation at a time; starting another releases the one it held, which would otherwise
    /// never be released.
    /// </summary>
    private void start<T>(Func<AssetStore, AssetOperation<T>> begin, Action<T?>? completed)
        where T : class
    {
        var store = Store ?? throw new InvalidOperationException("No asset store has been set");
        if (mHandle != null)
            Unload();
        var operation = begin(store);
        operation.OnCompleted(done =>
        {
            var status = done.Status;
            completed?.Invoke(done.Result);
            // An unload from inside the callback leaves the status None.
            if (mHandle == done && done.IsValid)
                mStatus = status;
        });
        mHandle = operation;
    }
}
