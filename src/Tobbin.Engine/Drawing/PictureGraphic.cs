using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Draws an SVG picture: stretched over its node's rectangle when the node has one and <see cref="FitToRect"/> is
/// on, else at its own size (one SVG unit per world unit) placed by <see cref="Pivot"/>.
/// </summary>
[ContentType]
public sealed class PictureGraphic : Graphic
{
    /// <summary>The drawing shown; content names it by the address of its ".svg" file.</summary>
    [Content]
    public PictureAsset? Picture { get; set; }

    private readonly PictureCache mCache = new();

    /// <summary>Fill the node's rectangle rather than draw at the picture's own size.</summary>
    [Content]
    public bool FitToRect { get; set; } = true;

    /// <summary>When filling a rectangle, keep the picture's proportions and centre it.</summary>
    [Content]
    public bool PreserveAspect { get; set; }

    /// <summary>At its own size: which point of the picture sits on the node's origin, (0, 0) bottom left.</summary>
    [Content]
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// Make its image ahead, on a quiet frame before it first shows, at the size its node gives it while it waits
    /// out of sight: for a drawing that comes suddenly and holds that size, whose first fill would stall its frame.
    /// </summary>
    [Content]
    public bool MadeAhead { get; set; }

    private bool mDrawn;

    /// <summary>
    /// Whether its image is to be made ahead: it is marked for it and has never been drawn. It may be made again while
    /// it waits, should its size there change (a layout that settles).
    /// </summary>
    internal bool WaitsToBeMadeAhead => MadeAhead && !mDrawn && Picture != null;

    /// <summary>
    /// Makes its image as its first draw with the canvas at <paramref name="nodeToPixels"/> would find it; false when
    /// that draw would be from the paths.
    /// </summary>
    internal bool MakeAhead(in SKMatrix nodeToPixels, GRRecordingContext? target, int samples) =>
        Picture != null
        && TryGetLocalRect(out var rect)
        && mCache.MakeAhead(
            Picture,
            Flipped(nodeToPixels, rect).PreConcat(Picture.StretchOver(SKRect.Create(0, 0, rect.Width, rect.Height))),
            target,
            samples
        );

    // The picture is y down: its top edge goes to the rectangle's top, flipped.
    private static SKMatrix Flipped(SKMatrix m, Rect rect) =>
        m.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1f, -1f));

    public override bool TryGetLocalRect(out Rect rect)
    {
        if (FitToRect && base.TryGetLocalRect(out var nodeRect))
        {
            rect =
                PreserveAspect && Picture != null
                    ? AspectFit.Inside(nodeRect, Picture.Width / Picture.Height)
                    : nodeRect;
            return true;
        }
        if (Picture == null)
        {
            rect = default;
            return false;
        }
        rect = new Rect(-Pivot.X * Picture.Width, -Pivot.Y * Picture.Height, Picture.Width, Picture.Height);
        return true;
    }

    // Under a full-screen image the cached image is megabytes that nobody sees; it is made again when it shows.
    internal override void DrawHidden() => mCache.Forget();

    internal bool HoldsImage => mCache.HoldsImage;

    /// <summary>Whether its last draw filled its paths, onto the canvas or into a new image.</summary>
    internal bool DrewFresh => mCache.DrewFresh;

    public override void Draw(DrawContext context)
    {
        if (Picture == null || IsInvisible(context) || !TryGetLocalRect(out var rect))
            return;
        mDrawn = true;
        var paint = PreparePaint(context);
        var canvas = context.Canvas;
        canvas.SetMatrix(Flipped(canvas.TotalMatrix, rect));
        // A picture drawn with a paint goes through a layer; skip it when the paint would change nothing.
        bool plain = Blend == GraphicBlend.Normal && !HasTint;
        var toRect = Picture.StretchOver(SKRect.Create(0, 0, rect.Width, rect.Height));
        if (!mCache.TryDraw(canvas, Picture, toRect, plain ? null : paint, context.Samples))
            canvas.DrawPicture(Picture.Picture, in toRect, plain ? null : paint);
        context.DrewFresh |= DrewFresh;
    }

    protected internal override void OnDestroy()
    {
        mCache.Dispose();
        base.OnDestroy();
    }
}
