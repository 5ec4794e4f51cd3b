using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.UI;

/// <summary>
/// Immediate drawing of filled shapes for one frame: callers queue triangles, boxes, lines, circles, rings and
/// points in the graphic's own space, the next mesh rebuild draws and empties the queue, and one more rebuild after
/// it clears them away unless they were queued again.
/// </summary>
[ContentType]
public sealed partial class PrimitiveDrawer : VertexGraphic
{
    /// <summary>One queued shape: its vertices, its triangles and its one colour.</summary>
    public sealed class Shape
    {
        public List<Vector3> Vertices { get; } = new();

        public List<(int A, int B, int C)> Indices { get; } = new();

        public Color32 Color { get; set; }

        internal void Clear()
        {
            Vertices.Clear();
            Indices.Clear();
        }
    }

    private readonly List<Shape> mShapes = new();
    private readonly Stack<Shape> mFreeShapes = new(); // reused, so queuing every frame allocates nothing
    private bool mIsNeedDirty; // the last rebuild drew shapes, so one more must clear them

    protected override void OnEnable()
    {
        base.OnEnable();
        clearQueue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clearQueue();
    }

    protected override void LateUpdate()
    {
        if (!mIsNeedDirty)
            return;
        SetVerticesDirty();
        mIsNeedDirty = false;
    }

    /// <summary>The shapes waiting for the next rebuild.</summary>
    internal IReadOnlyList<Shape> QueuedShapes => mShapes;

    /// <summary>Whether the next late update will ask for one more rebuild.</summary>
    internal bool IsNeedDirty => mIsNeedDirty;

    /// <summary>The rebuild the renderer runs before it draws a dirty graphic.</summary>
    internal void Rebuild(VertexBuffer buffer)
    {
        buffer.Clear();
        OnPopulateMesh(buffer);
    }

    protected override void OnPopulateMesh(VertexBuffer buffer)
    {
        foreach (var shape in mShapes)
        {
            int n = buffer.VertexCount;
            foreach (var v in shape.Vertices)
                buffer.AddVertex(new Vector2(v.X, v.Y), shape.Color);
            foreach (var (a, b, c) in shape.Indices)
                buffer.AddTriangle(a + n, b + n, c + n);
        }
        mIsNeedDirty = mShapes.Count > 0;
        clearQueue();
    }

    /// <summary>A fresh shape of <paramref name="color"/> at the end of the queue, or none while the drawer is off.</summary>
    private Shape? begin(Color color)
    {
        if (!IsActiveAndEnabled)
            return null;
        var shape = mFreeShapes.Count > 0 ? mFreeShapes.Pop() : new Shape();
        shape.Color = Color32.From(color);
        mShapes.Add(shape);
        SetVerticesDirty();
        return shape;
    }

    private void clearQueue()
    {
        foreach (var shape in mShapes)
        {
            shape.Clear();
            mFreeShapes.Push(shape);
        }
        mShapes.Clear();
    }

    private static void add(Shape shape, float x, float y) => shape.Vertices.Add(new Vector3(x, y, 0f));
}
