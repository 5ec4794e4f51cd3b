/*
 * Collects coloured vertices and the index triples that join them, which VertexGraphic hands to
 * the native draw as spans. Vertices go in before the triangles that name them, since AddTriangle
 * checks against the current count.
 */
using System;
using System.Numerics;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>Vertices and triangles that a <see cref="VertexGraphic"/> builds; grows as needed and is reused.</summary>
public sealed class VertexBuffer
{
    private SKPoint[] mPositions = new SKPoint[64];
    private uint[] mColors = new uint[64];
    private ushort[] mIndices = new ushort[96];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>
    /// A view of the live array, not a copy; a later add that grows the array leaves this span on
    /// the old one.
    /// </summary>
    internal ReadOnlySpan<SKPoint> Positions => mPositions.AsSpan(0, VertexCount);

    internal ReadOnlySpan<uint> Colors => mColors.AsSpan(0, VertexCount);

    internal ReadOnlySpan<ushort> Indices => mIndices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex and returns its number.</summary>
    public int AddVertex(Vector2 position, Color32 color)
    {
        if (VertexCount == MeshGraphic.MaxVertices)
            throw new InvalidOperationException($"a vertex buffer holds at most {MeshGraphic.MaxVertices} vertices");
        // Both arrays start at 64 and double together, so one length check serves both.
        if (VertexCount == mPositions.Length)
        {
            Array.Resize(ref mPositions, mPositions.Length * 2);
            Array.Resize(ref mColors, mColors.Length * 2);
        }
        mPositions[VertexCount] = new SKPoint(position.X, position.Y);
        mColors[VertexCount] = color.Argb;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // As uint a negative number turns huge, -1 into 4294967295, so one comparison rejects both
        // ends.
        if ((uint)a >= VertexCount || (uint)b >= VertexCount || (uint)c >= VertexCount)
            throw new ArgumentOutOfRangeException(nameof(a), $"triangle ({a}, {b}, {c}) names a vertex not added yet");
        // From 96 up, one doubling is enough for three more.
        if (IndexCount + 3 > mIndices.Length)
            Array.Resize(ref mIndices, mIndices.Length * 2);
        mIndices[IndexCount++] = (ushort)a;
        mIndices[IndexCount++] = (ushort)b;
        mIndices[IndexCount++] = (ushort)c;
    }
}
