using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>
/// One asynchronous load or instantiation: it starts the operation, hands the typed result to a completion
/// callback, offers a status to poll, and releases the operation when disposed, always on the main thread.
/// </summary>
public sealed class AssetHandle : IDisposable
{
    private IAssetOperation? mHandle;
    private AssetStatus mStatus;

    /// <summary>The platform's loader, set by the host before anything loads.</summary>
    public static IAssetLoader? Loader { get; set; }

    public AssetStatus Status => mStatus;

    /// <summary>True when no operation is held, or the held one has finished.</summary>
    public bool IsDone => mHandle is not { IsValid: true } || mStatus != AssetStatus.None;

    ~AssetHandle() => Unload();

    public void LoadAssetAsync<T>(string key, Action<T?>? completed)
        where T : class => loadAsync(loader => loader.LoadAsset<T>(key), result => completed?.Invoke(result as T));

    public void LoadAssetAsync<T>(AssetReference reference, Action<T?>? completed)
        where T : class => LoadAssetAsync(reference.Address, completed);

    public void LoadAssetsAsync<T>(
        string keyOrLabel,
        Action<T>? perItem,
        bool releaseDependenciesOnFailure,
        Action<IList<T>?>? completed
    )
        where T : class =>
        loadAsync(
            loader => loader.LoadAssets(keyOrLabel, perItem, releaseDependenciesOnFailure),
            result => completed?.Invoke(result as IList<T>)
        );

    public void InstantiateAsync(string key, Node? parent, bool instantiateInWorldSpace, Action<Node?>? completed) =>
        loadAsync(
            loader => loader.Instantiate(key, parent, instantiateInWorldSpace),
            result => completed?.Invoke(result as Node)
        );

    public void InstantiateAsync(
        string key,
        Vector2 position,
        float rotation,
        Node? parent,
        Action<Node?>? completed
    ) =>
        loadAsync(
            loader => loader.Instantiate(key, position, rotation, parent),
            result => completed?.Invoke(result as Node)
        );

    public void InstantiateAsync(
        AssetReference reference,
        Node? parent,
        bool instantiateInWorldSpace,
        Action<Node?>? completed
    ) => InstantiateAsync(reference.Address, parent, instantiateInWorldSpace, completed);

    public void InstantiateAsync(
        AssetReference reference,
        Vector2 position,
        float rotation,
        Node? parent,
        Action<Node?>? completed
    ) => InstantiateAsync(reference.Address, position, rotation, parent, completed);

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
    /// Releases the operation: at once on the main thread, otherwise posted to it. Safe to call from any thread and
    /// more than once.
    /// </summary>
    public void Unload()
    {
        mStatus = AssetStatus.None;
        var operation = Interlocked.Exchange(ref mHandle, null);
        if (operation is not { IsValid: true })
            return;
        var loader = Loader;
        if (loader == null)
            return;
        if (ThreadUtil.IsMainThread)
            loader.Release(operation);
        else
            Task.Factory.StartNew(
                () => loader.Release(operation),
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
    private void loadAsync(Func<IAssetLoader, IAssetOperation> start, Action<object?> completed)
    {
        var loader = Loader ?? throw new InvalidOperationException("No asset loader has been set");
        if (mHandle != null)
            Unload();
        var operation = start(loader);
        operation.Completed += done =>
        {
            var status = done.Status;
            completed(done.Result);
            // An unload from inside the callback leaves the status None.
            if (mHandle == done && done.IsValid)
                mStatus = status;
        };
        mHandle = operation;
    }
}
