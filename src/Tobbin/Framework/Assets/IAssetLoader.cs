using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

public enum AssetStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>
/// What asset handles need of the platform's asynchronous loader. Every operation reports its completion on the
/// main thread, and never before the call that started it has returned; a failed operation completes too.
/// </summary>
public interface IAssetLoader
{
    /// <summary>One asset of type <typeparamref name="T"/> by its address.</summary>
    IAssetOperation LoadAsset<T>(string key)
        where T : class;

    /// <summary>Every asset of type <typeparamref name="T"/> under an address or label, each handed to <paramref name="perItem"/> as it loads.</summary>
    IAssetOperation LoadAssets<T>(string keyOrLabel, Action<T>? perItem, bool releaseDependenciesOnFailure)
        where T : class;

    /// <summary>A new scene object under <paramref name="parent"/>; the loader tracks it until released.</summary>
    IAssetOperation Instantiate(string key, Node? parent, bool instantiateInWorldSpace);

    /// <summary>A new scene object at a placement (degrees, counter-clockwise) under <paramref name="parent"/>.</summary>
    IAssetOperation Instantiate(string key, Vector2 position, float rotation, Node? parent);

    /// <summary>Releases the operation and what it loaded or made; a running one is released, not cancelled.</summary>
    void Release(IAssetOperation operation);
}

/// <summary>One running or finished loader operation.</summary>
public interface IAssetOperation
{
    /// <summary>False once released.</summary>
    bool IsValid { get; }

    AssetStatus Status { get; }

    /// <summary>The loaded asset, the list of assets, or the new scene object; whatever the loader gives on failure.</summary>
    object? Result { get; }

    /// <summary>Called once on the main thread when the operation has finished.</summary>
    event Action<IAssetOperation>? Completed;
}

/// <summary>A reference to an asset stored in data: its address.</summary>
[Engine.Assets.ContentType]
public sealed class AssetReference
{
    [Engine.Assets.Content]
    public string Address { get; set; } = "";

    public override string ToString() => Address;
}
