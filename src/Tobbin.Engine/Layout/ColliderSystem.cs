using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>The scene's active colliders, for point queries in world space.</summary>
public sealed class ColliderSystem : SceneSystem
{
    private readonly List<Collider> mColliders = new();

    /// <summary>The first active collider, in the order they were enabled, that contains the point; or null.</summary>
    public Collider? OverlapPoint(Vector2 world)
    {
        foreach (var c in mColliders)
            if (c.OverlapPoint(world))
                return c;
        return null;
    }

    /// <summary>Adds every active collider that contains the point to <paramref name="results"/>; returns how many.</summary>
    public int OverlapPoint(Vector2 world, List<Collider> results)
    {
        int found = 0;
        foreach (var c in mColliders)
        {
            if (!c.OverlapPoint(world))
                continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    internal void Add(Collider collider)
    {
        if (!mColliders.Contains(collider))
            mColliders.Add(collider);
    }

    internal void Remove(Collider collider) => mColliders.Remove(collider);
}
