using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// One indexed triangle mesh, drawn in index order (painter's order, no culling) with alpha. Every vertex has a
/// position in the node's space, a colour, a UV and a setting index: <see cref="SolidSetting"/> draws the vertex
/// colour, <see cref="WholeTextureSetting"/> the whole texture, and k above 0 fill picture k, sampled with clamping
/// inside that picture so a sliding UV never reads a neighbour. Textured vertices multiply the sample by their colour.
/// The channels are copied in by the Set methods; drawing allocates nothing.
/// </summary>
[ContentType]
public sealed partial class MeshGraphic : Graphic
{
    public const int MaxVertices = 65536; // indices are 16 bits
    public const int SolidSetting = 0;
    public const int WholeTextureSetting = -1;

    private SKPoint[] mPositions = Array.Empty<SKPoint>();
    private uint[] mColors = Array.Empty<uint>();
    private Vector2[] mUVs = Array.Empty<Vector2>();
    private int[] mSettings = Array.Empty<int>();
    private SKPoint[] mTexs = Array.Empty<SKPoint>(); // UV and setting folded together for the shader
    private ushort[] mIndices = Array.Empty<ushort>();
    private int mIndexCount;
    private bool mTexsDirty;

    public int VertexCount { get; private set; }

    public int IndexCount => mIndexCount;

    /// <summary>Sizes the mesh for <paramref name="vertexCount"/> vertices, all zero: at the origin, clear, solid.</summary>
    public void Allocate(int vertexCount)
    {
        if (vertexCount < 0 || vertexCount > MaxVertices)
            throw new ArgumentOutOfRangeException(
                nameof(vertexCount),
                $"a mesh holds 0 to {MaxVertices} vertices, not {vertexCount}"
            );
        VertexCount = vertexCount;
        mPositions = new SKPoint[vertexCount];
        mColors = new uint[vertexCount];
        mUVs = new Vector2[vertexCount];
        mSettings = new int[vertexCount];
        mTexs = new SKPoint[vertexCount];
        mIndexCount = 0;
        mTexsDirty = true;
    }

    /// <summary>Positions in the node's space (y up), from vertex <paramref name="start"/> on.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions, int start = 0)
    {
        var target = mPositions.AsSpan(start, positions.Length);
        for (int i = 0; i < positions.Length; i++)
            target[i] = new SKPoint(positions[i].X, positions[i].Y);
    }

    public void SetColors(ReadOnlySpan<Color32> colors, int start = 0)
    {
        var target = mColors.AsSpan(start, colors.Length);
        for (int i = 0; i < colors.Length; i++)
            target[i] = colors[i].Argb;
    }

    /// <summary>Texture coordinates: (0, 0) is the bottom left of the picture, (1, 1) its top right.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> uvs, int start = 0)
    {
        uvs.CopyTo(mUVs.AsSpan(start, uvs.Length));
        mTexsDirty = true;
    }

    /// <summary>Setting indexes; any below <see cref="WholeTextureSetting"/> is an error.</summary>
    public void SetSettingIndexes(ReadOnlySpan<int> settings, int start = 0)
    {
        for (int i = 0; i < settings.Length; i++)
            if (settings[i] < WholeTextureSetting)
                throw new ArgumentOutOfRangeException(
                    nameof(settings),
                    $"setting index {settings[i]} is not solid (0), whole texture (-1) or a fill picture (above 0)"
                );
        settings.CopyTo(mSettings.AsSpan(start, settings.Length));
        mTexsDirty = true;
    }

    /// <summary>The triangle list, three indices a triangle, drawn in this order.</summary>
    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
            if (indices[i] >= VertexCount)
                throw new ArgumentOutOfRangeException(
                    nameof(indices),
                    $"index {indices[i]} is beyond the mesh's {VertexCount} vertices"
                );
        if (mIndices.Length < indices.Length)
            mIndices = new ushort[indices.Length];
        indices.CopyTo(mIndices);
        mIndexCount = indices.Length;
        mTexsDirty = true; // the runs follow the triangles
    }

    public override void Draw(DrawContext context)
    {
        if (mIndexCount == 0 || IsInvisible(context))
            return;
        if (mTexsDirty)
            FoldTexs();
        var paint = PreparePaint(context);
        var shader = ShaderFor(context.Canvas.Context);
        for (int r = 0; r < mRunCount; r++)
        {
            var run = mRuns[r];
            paint.Shader = run.Textured ? shader : null;
            NativeSkia.DrawTriangles(
                context.Canvas,
                mPositions.AsSpan(run.First, run.VertexCount),
                run.Textured ? mTexs.AsSpan(run.First, run.VertexCount) : ReadOnlySpan<SKPoint>.Empty,
                mColors.AsSpan(run.First, run.VertexCount),
                mRunIndices.AsSpan(run.Start, run.Count),
                SKBlendMode.Modulate,
                paint
            );
        }
        paint.Shader = null;
    }

    /// <summary>Whether the point lies in any drawn triangle.</summary>
    public override bool HitTest(Vector2 p)
    {
        for (int i = 0; i + 2 < mIndexCount; i += 3)
            if (InTriangle(p, mPositions[mIndices[i]], mPositions[mIndices[i + 1]], mPositions[mIndices[i + 2]]))
                return true;
        return false;
    }

    /// <summary>Whether every vertex stands at a finite position; one NaN and the mesh draws nothing sensible.</summary>
    public bool HasFinitePositions()
    {
        for (int i = 0; i < VertexCount; i++)
            if (!float.IsFinite(mPositions[i].X) || !float.IsFinite(mPositions[i].Y))
                return false;
        return true;
    }

    public override bool TryGetLocalRect(out Rect rect)
    {
        if (VertexCount == 0)
        {
            rect = default;
            return false;
        }
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        for (int i = 0; i < VertexCount; i++)
        {
            var v = new Vector2(mPositions[i].X, mPositions[i].Y);
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        rect = Rect.FromMinMax(min, max);
        return true;
    }

    private static bool InTriangle(Vector2 p, SKPoint a, SKPoint b, SKPoint c)
    {
        float d1 = Cross(p, a, b);
        float d2 = Cross(p, b, c);
        float d3 = Cross(p, c, a);
        bool hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        bool hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 p, SKPoint a, SKPoint b) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    protected internal override void OnDestroy()
    {
        ReleaseTextures();
        base.OnDestroy();
    }
}
