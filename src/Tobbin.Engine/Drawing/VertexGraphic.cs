using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A graphic made of coloured triangles that it builds itself: when marked dirty, the next draw clears its buffer and
/// calls <see cref="OnPopulateMesh"/> before drawing. Debug drawers queue shapes and mark it dirty every frame.
/// </summary>
public abstract class VertexGraphic : Graphic
{
    private readonly VertexBuffer mBuffer = new();
    private bool mDirty = true;

    /// <summary>Asks for the mesh to be rebuilt before the next draw.</summary>
    public void SetVerticesDirty() => mDirty = true;

    /// <summary>Fills the emptied buffer with this graphic's vertices and triangles, in the node's space.</summary>
    protected abstract void OnPopulateMesh(VertexBuffer buffer);

    protected internal override void OnEnable() => SetVerticesDirty();

    protected internal override void OnDisable() => SetVerticesDirty();

    public override void Draw(DrawContext context)
    {
        if (mDirty)
        {
            mBuffer.Clear();
            OnPopulateMesh(mBuffer);
            mDirty = false;
        }
        if (mBuffer.IndexCount == 0 || IsInvisible(context))
            return;
        NativeSkia.DrawTriangles(
            context.Canvas,
            mBuffer.Positions,
            default,
            mBuffer.Colors,
            mBuffer.Indices,
            SKBlendMode.Dst,
            PreparePaint(context)
        );
    }
}
