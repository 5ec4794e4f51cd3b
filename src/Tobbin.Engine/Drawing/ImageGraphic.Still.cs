using System;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

// A still image is drawn from a copy of itself made at the pixels it covers: resampling a large texture (the
// full-screen background) every frame costs a software renderer about as much as drawing the whole face. The copy
// holds the texture as drawn, with its corner colours, cut to what the target shows; the tint, the fade and the blend
// are applied as it is put down, one pixel to one pixel. It is made once the image has stood in the same place for
// two frames, and forgotten when it moves, turns, changes size, texture or corners, when the target changes or the
// image is hidden; meanwhile the texture is drawn as it is.
public sealed partial class ImageGraphic
{
    // Beyond this many pixels a side the copy would cost more memory than it saves time.
    private const int cMaxStillSide = 4096;

    private SKImage? mStill;
    private bool mStillTried; // a copy was asked for in this place; none is made again until it changes
    private SKMatrix mStillMatrix; // the image's space to device pixels, where last drawn
    private SKRectI mStillClip; // the target's clip bounds, where last drawn
    private SKSize mStillSize;
    private GRRecordingContext? mStillTarget;
    private SKRectI mStillPixels; // device pixels the copy covers
    private bool mStillInside; // every pixel of the copy lies wholly inside the image

    private bool TryDrawStill(SKCanvas canvas, SKSize size, SKPaint paint, DrawContext context)
    {
        var matrix = canvas.TotalMatrix;
        if (!PictureCache.IsUpright(matrix))
            return false;
        var clip = canvas.DeviceClipBounds;
        var target = canvas.Context;
        if (matrix != mStillMatrix || clip != mStillClip || size != mStillSize || target != mStillTarget)
        {
            ForgetStill();
            mStillMatrix = matrix;
            mStillClip = clip;
            mStillSize = size;
            mStillTarget = target;
            return false; // a place seen once may be passing: only one held for a second frame gets a copy
        }
        if (mStill == null)
        {
            if (mStillTried)
                return false;
            mStillTried = true;
            if (!MakeStill(matrix, clip, size, target, context.Samples))
                return false;
        }
        // Wholly inside an opaque image, every pixel of the copy replaces what is below: no blending needed.
        if (mStillInside && IsOpaque(context.Alpha))
            paint.BlendMode = SKBlendMode.Src;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            mStill!,
            mStillPixels.Left,
            mStillPixels.Top,
            new SKSamplingOptions(SKFilterMode.Nearest),
            paint
        );
        canvas.Restore();
        return true;
    }

    private bool MakeStill(SKMatrix matrix, SKRectI clip, SKSize size, GRRecordingContext? target, int samples)
    {
        var covered = matrix.MapRect(SKRect.Create(size));
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(covered, true), clip);
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Width > cMaxStillSide || pixels.Height > cMaxStillSide)
            return false;
        // A copy with no edge in it needs no multisampling; one with edges takes the target's, so they match, and is
        // then copied out of its samples, which would otherwise stay with it.
        bool inside =
            covered.Left <= pixels.Left + EdgeSlack
            && covered.Top <= pixels.Top + EdgeSlack
            && covered.Right >= pixels.Right - EdgeSlack
            && covered.Bottom >= pixels.Bottom - EdgeSlack;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            target == null
                ? SKSurface.Create(info)
                : SKSurface.Create(target, true, info, inside ? 0 : samples, GRSurfaceOrigin.TopLeft);
        if (surface == null)
            return false;
        using var plain = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(matrix.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top)));
        DrawTexture(surface.Canvas, size, plain);
        mStill =
            target != null && !inside && samples > 1
                ? PictureCache.SingleSampled(surface, target, info)
                : surface.Snapshot();
        mStillPixels = pixels;
        mStillInside = inside;
        // From here the copy is drawn. A texture rendered from a drawing, the page's background among them (14 MB
        // with its mipmap levels), lets its pixels go until a move or a resize needs it again, and is then rendered
        // anew from the drawing, pixel for pixel as before. Where there is no GPU, nothing is saved.
        if (target != null && mOwnTexture != null)
        {
            ForgetShader();
            mOwnTexture.LetPixelsGo();
        }
        return true;
    }

    // A hidden image keeps no copy: a full-screen one is megabytes.
    protected internal override void OnDisable() => ForgetStill();

    private void ForgetStill()
    {
        mStill?.Dispose();
        mStill = null;
        mStillTried = false;
        mStillMatrix = default;
        mStillTarget = null;
    }
}
