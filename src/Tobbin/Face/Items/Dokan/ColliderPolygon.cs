using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// A pipe's hit area: the four corners of its box collider taken to the world, so that it turns and swings with the
/// pipe. The polygon is rebuilt only when a corner has moved, so a resting pipe refills nothing.
/// </summary>
internal sealed class ColliderPolygon
{
    private const float cMovedSq = 9.9999994e-11f; // a corner that moved less than 1e-5 has not moved

    private readonly PolygonHitTest mPolygon = new();
    private readonly Vector2[] mVertices = new Vector2[4];
    private bool mIsBuilt;

    /// <summary>Takes the corners of <paramref name="collider"/> to the world; nothing without a collider.</summary>
    public void Refresh(BoxCollider? collider)
    {
        if (collider == null)
            return;
        Matrix3x2 toWorld = collider.Node.WorldMatrix;
        Vector2 half = collider.Size * 0.5f;
        Vector2 o = collider.Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(o + new Vector2(half.X, half.Y), toWorld);
        corners[1] = Vector2.Transform(o + new Vector2(half.X, -half.Y), toWorld);
        corners[2] = Vector2.Transform(o + new Vector2(-half.X, -half.Y), toWorld);
        corners[3] = Vector2.Transform(o + new Vector2(-half.X, half.Y), toWorld);
        bool moved = !mIsBuilt;
        for (int i = 0; i < 4 && !moved; i++)
            moved = Vector2.DistanceSquared(mVertices[i], corners[i]) >= cMovedSq;
        if (!moved)
            return;
        corners.CopyTo(mVertices);
        mPolygon.SetVerticesReduceGc(mVertices);
        mIsBuilt = true;
    }

    public bool HitTest(Vector2 worldPos) => mIsBuilt && mPolygon.HitTestPoint(worldPos);

    /// <summary>Forgets the area, so that the next refresh builds it anew.</summary>
    public void Reset()
    {
        mIsBuilt = false;
        mPolygon.Clear();
    }
}
