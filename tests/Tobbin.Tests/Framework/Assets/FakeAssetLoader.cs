/*
 * Stands in for a real loader so that a test controls when an operation ends and can see what was
 * released. Every load or instantiate call goes through start, which ignores the key and the other
 * arguments and adds a fresh operation to Started. The test takes it from there and calls Finish.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Assets;

/// <summary>A loader whose operations finish when the test says so; it records every release and its thread.</summary>
internal sealed class FakeAssetLoader : IAssetLoader
{
    public List<FakeOperation> Started { get; } = new();

    public List<int> ReleaseThreads { get; } = new();

    public IAssetOperation LoadAsset<T>(string key)
        where T : class => start();

    public IAssetOperation LoadAssets<T>(string keyOrLabel, Action<T>? perItem, bool releaseDependenciesOnFailure)
        where T : class => start();

    public IAssetOperation Instantiate(string key, Node? parent, bool instantiateInWorldSpace) => start();

    public IAssetOperation Instantiate(string key, Vector2 position, float rotation, Node? parent) => start();

    public void Release(IAssetOperation operation)
    {
        ((FakeOperation)operation).IsValid = false;
        // The thread ID is noted per release, so a test can compare it with the thread it expects.
        ReleaseThreads.Add(Environment.CurrentManagedThreadId);
    }

    private FakeOperation start()
    {
        var operation = new FakeOperation();
        Started.Add(operation);
        return operation;
    }
}

internal sealed class FakeOperation : IAssetOperation
{
    public bool IsValid { get; set; } = true;

    public AssetStatus Status { get; private set; }

    public object? Result { get; private set; }

    public event Action<IAssetOperation>? Completed;

    /// <summary>
    /// Status and result are set before the event, so handlers can read both from the operation.
    /// IsValid is not looked at, so a released operation can still complete.
    /// </summary>
    public void Finish(AssetStatus status, object? result)
    {
        Status = status;
        Result = result;
        Completed?.Invoke(this);
    }
}
