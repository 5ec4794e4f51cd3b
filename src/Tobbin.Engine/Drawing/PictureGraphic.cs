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

    public override void Draw(DrawContext context)
    {
        if (Picture == null || IsInvisible(context) || !TryGetLocalRect(out var rect))
            return;
        var paint = PreparePaint(context);
        var canvas = context.Canvas;
        // The picture is y down: put its top edge at the rectangle's top and flip.
        canvas.Translate(rect.X, rect.YMax);
        canvas.Scale(1f, -1f);
        // A picture drawn with a paint goes through a layer; skip it when the paint would change nothing.
        bool plain = Blend == GraphicBlend.Normal && !HasTint;
        var toRect = Picture.StretchOver(SKRect.Create(0, 0, rect.Width, rect.Height));
        if (!mCache.TryDraw(canvas, Picture, toRect, plain ? null : paint, context.Samples))
            canvas.DrawPicture(Picture.Picture, in toRect, plain ? null : paint);
    }

    protected internal override void OnDestroy()
    {
        mCache.Dispose();
        base.OnDestroy();
    }
}
