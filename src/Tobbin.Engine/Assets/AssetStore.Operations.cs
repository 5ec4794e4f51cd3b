using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Assets;

// Starting and releasing operations. Every start returns at once; the outcome comes in a later pump.
public sealed partial class AssetStore
{
    private static readonly IReadOnlyList<string> sNoChain = Array.Empty<string>();

    /// <summary>Loads the asset at <paramref name="address"/>; it fails when the file is missing, broken or holds no <typeparamref name="T"/>.</summary>
    public AssetOperation<T> LoadAsync<T>(string address, Action<AssetOperation<T>>? completed = null)
        where T : class
    {
        var op = Start(address, completed);
        string? file = Catalog.Resolve(address);
        Entry? entry = file == null ? null : Hold(op, file);
        Schedule(() => Load<T>(address, entry), (result, error) => Finish(op, result, error));
        return op;
    }

    /// <summary>Loads the asset a reference names.</summary>
    public AssetOperation<T> LoadAsync<T>(AssetReference<T> reference, Action<AssetOperation<T>>? completed = null)
        where T : class => LoadAsync(reference.Address, completed);

    /// <summary>
    /// Loads every asset of type <typeparamref name="T"/> under a label (or the one asset at an address), calling
    /// <paramref name="each"/> for every one before the operation completes with the list. Assets of other types
    /// under the label are left out. A label that holds nothing completes with an empty list. When one asset
    /// fails the operation fails; <paramref name="releaseOnFailure"/> then gives back the others at once rather
    /// than at release.
    /// </summary>
    public AssetOperation<IReadOnlyList<T>> LoadAllAsync<T>(
        string labelOrAddress,
        Action<T>? each = null,
        bool releaseOnFailure = true,
        Action<AssetOperation<IReadOnlyList<T>>>? completed = null
    )
        where T : class
    {
        var op = Start(labelOrAddress, completed);
        op.KeepOnFailure = !releaseOnFailure;
        IReadOnlyList<string>? files = Catalog.FilesOf(labelOrAddress);
        if (files == null && Catalog.Exists(labelOrAddress))
            files = new[] { Catalog.Resolve(labelOrAddress)! };
        var entries = new List<Entry>();
        if (files != null)
            foreach (var file in files)
                entries.Add(Hold(op, file));
        Schedule(
            () =>
            {
                if (files == null)
                    throw new InvalidOperationException($"'{labelOrAddress}' is neither a label nor an address");
                var items = new List<T>();
                foreach (var entry in entries)
                {
                    LoadEntry(entry, sNoChain);
                    if (entry.Value is T item)
                        items.Add(item);
                }
                return items;
            },
            (result, error) =>
            {
                if (result is List<T> items && each != null && !op.IsReleased)
                    foreach (var item in items)
                        each(item);
                Finish(op, result, error);
            }
        );
        return op;
    }

    /// <summary>
    /// Copies the prefab at <paramref name="address"/> under <paramref name="parent"/> (or the store's scene root),
    /// keeping the prefab's placement as local, or as world placement with <paramref name="keepWorldPlacement"/>.
    /// Releasing the operation destroys the copy.
    /// </summary>
    public AssetOperation<Node> InstantiateAsync(
        string address,
        Node? parent,
        bool keepWorldPlacement = false,
        Action<AssetOperation<Node>>? completed = null
    ) =>
        StartInstantiate(
            address,
            parent,
            completed,
            template => Node.Instantiate(template, Place(parent), keepWorldPlacement)
        );

    /// <summary>As the other form, with the copy's origin at a world position and its world angle in degrees.</summary>
    public AssetOperation<Node> InstantiateAsync(
        string address,
        Vector2 position,
        float angle,
        Node? parent,
        Action<AssetOperation<Node>>? completed = null
    ) =>
        StartInstantiate(
            address,
            parent,
            completed,
            template => Node.Instantiate(template, position, angle, Place(parent))
        );

    /// <summary>Instantiation through a reference.</summary>
    public AssetOperation<Node> InstantiateAsync(
        AssetReference<Node> reference,
        Node? parent,
        bool keepWorldPlacement = false,
        Action<AssetOperation<Node>>? completed = null
    ) => InstantiateAsync(reference.Address, parent, keepWorldPlacement, completed);

    /// <summary>Instantiation through a reference, at a world position and angle.</summary>
    public AssetOperation<Node> InstantiateAsync(
        AssetReference<Node> reference,
        Vector2 position,
        float angle,
        Node? parent,
        Action<AssetOperation<Node>>? completed = null
    ) => InstantiateAsync(reference.Address, position, angle, parent, completed);

    /// <summary>
    /// Gives back what the operation holds: its assets, and the copy an instantiation made, which is destroyed.
    /// An operation still running is not stopped, but it delivers nothing. Any thread.
    /// </summary>
    public void Release(AssetOperation op)
    {
        if (!IsMainThread)
        {
            Post(() => Release(op));
            return;
        }
        if (op.IsReleased)
            return;
        op.MarkReleased();
        if (op.IsFinished)
            GiveBack(op);
    }

    private AssetOperation<T> Start<T>(string key, Action<AssetOperation<T>>? completed)
        where T : class
    {
        CheckMainThread();
        var op = new AssetOperation<T>(this, key);
        if (completed != null)
            op.OnCompleted(completed);
        return op;
    }

    private Entry Hold(AssetOperation op, string file)
    {
        var entry = Acquire(file);
        op.Held.Add(entry);
        return entry;
    }

    private T Load<T>(string address, Entry? entry)
        where T : class
    {
        if (entry == null)
            throw new InvalidOperationException($"'{address}' is no address inside the content folder");
        LoadEntry(entry, sNoChain);
        return entry.Value as T
            ?? throw new InvalidOperationException(
                $"'{address}' holds a {entry.Value?.GetType().Name}, not a {typeof(T).Name}"
            );
    }

    private AssetOperation<Node> StartInstantiate(
        string address,
        Node? parent,
        Action<AssetOperation<Node>>? completed,
        Func<Node, Node> copy
    )
    {
        var op = Start(address, completed);
        string? file = Catalog.Resolve(address);
        Entry? entry = file == null ? null : Hold(op, file);
        Schedule(
            () => Load<Node>(address, entry),
            (result, error) =>
            {
                if (op.IsReleased)
                {
                    Finish(op, null, error);
                    return;
                }
                if (error == null && parent is { IsDestroyed: true })
                    error = new InvalidOperationException($"the parent of '{address}' was destroyed before it loaded");
                if (error == null)
                    op.Instance = copy((Node)result!);
                Finish(op, op.Instance, error);
            }
        );
        return op;
    }

    private Node? Place(Node? parent) => parent ?? Scene?.Root;

    /// <summary>Main thread: completes the operation, or gives back what it held if it was released meanwhile.</summary>
    private void Finish(AssetOperation op, object? result, Exception? error)
    {
        if (error != null)
            Log.Warning("Assets", $"'{op.Key}' failed: {error.Message}");
        if (op.IsReleased)
        {
            GiveBack(op);
            return;
        }
        op.Finish(result, error);
        if (error != null && !op.KeepOnFailure)
            GiveBack(op); // what a failed operation loaded is of no use to its caller
    }

    private void GiveBack(AssetOperation op)
    {
        if (op.Instance is { IsDestroyed: false } instance)
            instance.Destroy();
        op.Instance = null;
        foreach (var entry in op.Held)
            ReleaseEntry(entry);
        op.Held.Clear();
    }
}
