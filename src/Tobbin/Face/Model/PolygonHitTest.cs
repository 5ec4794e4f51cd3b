using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Model;

/// <summary>
/// One closed polygon that answers whether a point, a circle or another polygon touches it. The owner refills it
/// every frame in place, and it is closed after every fill: its last vertex equals its first.
/// </summary>
public sealed class PolygonHitTest
{
    private const float cSamePointSq = 9.9999994e-11f;

    private List<Vector2>? mVertices;

    /// <summary>While false, every test answers false.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The closed vertex list, or null before the first fill.</summary>
    public IReadOnlyList<Vector2>? Vertices => mVertices;

    /// <summary>Replaces the vertices with a new list of <paramref name="points"/>.</summary>
    public void SetVertices(IEnumerable<Vector2> points)
    {
        mVertices = new List<Vector2>(points);
        close();
    }

    /// <summary>Refills the vertex list in place; allocates only on the first call.</summary>
    public void SetVerticesReduceGc(ReadOnlySpan<Vector2> points)
    {
        var list = prepare(points.Length);
        foreach (var p in points)
            list.Add(p);
        close();
    }

    public void SetVerticesReduceGc(Vector2[] points) => SetVerticesReduceGc(points.AsSpan());

    public void SetVerticesReduceGc(List<Vector2> points)
    {
        var list = prepare(points.Count);
        for (int i = 0; i < points.Count; i++)
            list.Add(points[i]);
        close();
    }

    /// <summary>Empties the polygon, so it hits nothing until the next fill.</summary>
    public void Clear() => mVertices?.Clear();

    /// <summary>Even-odd rule with half-open edges, so a vertex on the ray counts once.</summary>
    public bool HitTestPoint(Vector2 p)
    {
        if (!enabled || mVertices == null || mVertices.Count < 2)
            return false;
        bool inside = false;
        for (int i = 1; i < mVertices.Count; i++)
        {
            var a = mVertices[i - 1];
            var b = mVertices[i];
            bool spans = (a.Y <= p.Y && p.Y < b.Y) || (b.Y <= p.Y && p.Y < a.Y);
            if (spans && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether the circle overlaps the polygon: its centre inside, a vertex within it, or an edge within reach.</summary>
    public bool HitTestCircle(Vector2 centre, float radius)
    {
        if (!enabled || mVertices == null)
            return false;
        if (HitTestPoint(centre))
            return true;
        float rr = radius * radius;
        for (int i = 1; i < mVertices.Count; i++)
        {
            var a = mVertices[i - 1];
            var b = mVertices[i];
            var v = centre - a;
            var e = b - a;
            if (v.LengthSquared() <= rr)
                return true;
            float ee = e.LengthSquared();
            if (ee < cSamePointSq || Vector2.Dot(v, e) < 0 || Vector2.Dot(centre - b, e) > 0)
                continue;
            float cross = v.X * e.Y - v.Y * e.X;
            if (cross * cross <= rr * ee)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Separating-axis overlap with another polygon: exact for convex polygons, and may report an overlap that
    /// concave ones do not have. A polygon that was never filled, or an empty other, overlaps nothing.
    /// </summary>
    public bool HitTestPolygon(IReadOnlyList<Vector2> other)
    {
        if (!enabled || mVertices == null || mVertices.Count == 0 || other.Count == 0)
            return false;
        return !hasSeparatingAxis(mVertices, mVertices, other) && !hasSeparatingAxis(other, mVertices, other);
    }

    private static bool hasSeparatingAxis(
        IReadOnlyList<Vector2> edges,
        IReadOnlyList<Vector2> a,
        IReadOnlyList<Vector2> b
    )
    {
        for (int i = 0; i < edges.Count; i++)
        {
            var e = edges[i + 1 < edges.Count ? i + 1 : 0] - edges[i];
            var axis = new Vector2(e.Y, -e.X);
            project(a, axis, out float min1, out float max1);
            project(b, axis, out float min2, out float max2);
            bool overlap = (min1 <= min2 && min2 <= max1) || (min2 <= min1 && min1 <= max2);
            if (!overlap)
                return true;
        }
        return false;
    }

    private static void project(IReadOnlyList<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector2.Dot(points[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private List<Vector2> prepare(int count)
    {
        if (count == 0)
            throw new ArgumentException("a polygon needs at least one vertex to close with");
        mVertices ??= new List<Vector2>(count + 1);
        mVertices.Clear();
        return mVertices;
    }

    private void close()
    {
        var list = mVertices!; // filled just before
        if (list.Count == 0)
            throw new ArgumentException("a polygon needs at least one vertex to close with");
        if (Vector2.DistanceSquared(list[^1], list[0]) >= cSamePointSq)
            list.Add(list[0]);
    }
}
