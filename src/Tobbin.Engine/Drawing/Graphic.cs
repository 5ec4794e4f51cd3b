using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Anything that draws itself: a picture, an image, a mesh, a text. The renderer walks the tree in order and
/// calls <see cref="Draw"/> for each active graphic, so sibling order is drawing order.
/// </summary>
public abstract class Graphic : Component
{
    private const int cMatrixSize = 20;
    private readonly float[] mFilterMatrix = new float[cMatrixSize];
    private IntPtr mFilter; // native colour filter built from mFilterMatrix, or none
    private SKPaint? mPaint;

    /// <summary>Multiplies everything this graphic draws; a text's colour.</summary>
    [Content]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests may land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How the graphic lands on what is below it.</summary>
    [Content]
    public GraphicBlend Blend { get; set; }

    /// <summary>The mix parameters ("_MixColor", "_Star" and their switches) of this graphic.</summary>
    public GraphicMaterial Material { get; } = new();

    /// <summary>Draws in the node's own space; the context already holds the node's world matrix.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>Whether a point in the node's own space lies on this graphic; by default, inside its rectangle.</summary>
    public virtual bool HitTest(Vector2 localPoint) => TryGetLocalRect(out var rect) && rect.Contains(localPoint);

    /// <summary>The area the graphic fills in its node's space: the node's rectangle, or its own size.</summary>
    public virtual bool TryGetLocalRect(out Rect rect) => NodeRects.TryGet(Node, out rect);

    /// <summary>
    /// The graphic's paint, set up for this draw: blend mode, smoothing, and a colour filter that carries
    /// <see cref="Color"/>, the material's mixes and the group alpha. The paint is reused from frame to frame.
    /// </summary>
    protected SKPaint PreparePaint(DrawContext context) => PreparePaint(context, Color);

    /// <summary>As <see cref="PreparePaint(DrawContext)"/>, with the multiply colour given by the caller.</summary>
    protected SKPaint PreparePaint(DrawContext context, Color multiply)
    {
        mPaint ??= new SKPaint { IsAntialias = true };
        mPaint.Color = SKColors.White; // vertices and images take their colour from the filter, not the paint
        mPaint.BlendMode = Blend == GraphicBlend.Multiply ? SKBlendMode.Multiply : SKBlendMode.SrcOver;
        Span<float> m = stackalloc float[cMatrixSize];
        bool tinted = Material.BuildColorMatrix(multiply, context.Alpha, m);
        bool had = mFilter != IntPtr.Zero;
        if (tinted == had && (!tinted || m.SequenceEqual(mFilterMatrix)))
            return mPaint;
        // The tint changed: build its filter once and keep it until it changes again.
        m.CopyTo(mFilterMatrix);
        NativeSkia.ReleaseColorFilter(mFilter);
        mFilter = tinted ? NativeSkia.CreateColorMatrix(m) : IntPtr.Zero;
        NativeSkia.SetColorFilter(mPaint, mFilter);
        return mPaint;
    }

    /// <summary>Whether the last prepared paint carries a colour filter (a tint, a mix or a fade).</summary>
    protected bool HasTint => mFilter != IntPtr.Zero;

    /// <summary>
    /// Whether this graphic, drawn with <paramref name="toPixels"/> and group alpha <paramref name="alpha"/>, paints
    /// every pixel of <paramref name="viewport"/> opaquely, so nothing drawn before it there can show.
    /// </summary>
    internal virtual bool HidesAllBehind(in SKMatrix toPixels, SKRect viewport, float alpha) => false;

    /// <summary>Called instead of drawing while another graphic hides this one wholly: what it keeps for drawing may go.</summary>
    internal virtual void DrawHidden() { }

    /// <summary>Uploads to <paramref name="gpu"/> what its first draw there would; false when nothing was left to.</summary>
    internal virtual bool UploadTo(GRContext gpu) => false;

    /// <summary>Pixels: an edge this close outside a pixel's still covers every sample of it.</summary>
    internal const float EdgeSlack = 0.01f;

    /// <summary>True when the graphic would draw nothing visible with this context (fully transparent).</summary>
    protected bool IsInvisible(DrawContext context) => Color.A * context.Alpha <= 0f;

    protected internal override void OnDestroy()
    {
        NativeSkia.ReleaseColorFilter(mFilter);
        mFilter = IntPtr.Zero;
        mPaint?.Dispose();
        mPaint = null;
    }
}
