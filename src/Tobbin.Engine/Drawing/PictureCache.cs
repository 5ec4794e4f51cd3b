using System;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A picture kept as an image made at the pixel size it is drawn at, so that its paths are filled once rather than
/// every frame. The image is remade when the drawing, its drawn size or the target changes; while its size keeps
/// changing, or it is turned or skewed, the picture is drawn from its paths as before.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    // Beyond this many pixels a side (a drawing zoomed far past the screen) the image would cost more than it saves.
    private const int cMaxSide = 4096;

    private SKImage? mImage;
    private bool mTried; // an image was asked for at this size; none is made again until the size changes
    private PictureAsset? mPicture;
    private GRRecordingContext? mTarget;
    private float mScaleX,
        mScaleY; // pixels per SVG unit the image was made at, or last drawn at
    private float mOffsetX,
        mOffsetY; // where the drawing's corner fell within the image's first pixel

    /// <summary>
    /// Draws <paramref name="picture"/> with <paramref name="toTarget"/> (its units to the canvas's space) through the
    /// image; false, having drawn nothing, when it must be drawn from its paths this frame.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, PictureAsset picture, in SKMatrix toTarget, SKPaint? paint, int samples)
    {
        var full = canvas.TotalMatrix.PreConcat(toTarget);
        if (!IsUpright(full))
            return false;
        var device = full.MapRect(picture.Covered);
        var target = canvas.Context;
        bool sameSize = full.ScaleX == mScaleX && full.ScaleY == mScaleY;
        if (!sameSize || picture != mPicture || target != mTarget)
        {
            Forget();
            mScaleX = full.ScaleX;
            mScaleY = full.ScaleY;
            mPicture = picture;
            mTarget = target;
            // Only a size held for two frames in a row is worth an image: one that animates is drawn as it goes.
            if (!sameSize)
                return false;
        }
        if (mImage == null)
        {
            if (mTried)
                return false;
            mTried = true;
            if (!Make(picture, full, device, target, samples))
                return false;
        }
        // Drawn one pixel to one pixel where the corner falls as it did when made, the image is the drawing itself.
        float x = device.Left - mOffsetX;
        float y = device.Top - mOffsetY;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(mImage!, x, y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Whether <paramref name="m"/> only scales, the right way up, and moves: an image made at the pixels it maps to
    /// can then stand in for what it draws, one pixel to one pixel.
    /// </summary>
    internal static bool IsUpright(in SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0;

    private bool Make(PictureAsset picture, SKMatrix full, SKRect device, GRRecordingContext? target, int samples)
    {
        int left = (int)MathF.Floor(device.Left);
        int top = (int)MathF.Floor(device.Top);
        int width = (int)MathF.Ceiling(device.Right) - left;
        int height = (int)MathF.Ceiling(device.Bottom) - top;
        if (width <= 0 || height <= 0 || width > cMaxSide || height > cMaxSide)
            return false;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            target == null
                ? SKSurface.Create(info)
                : SKSurface.Create(target, true, info, samples, GRSurfaceOrigin.TopLeft);
        if (surface == null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(full.PostConcat(SKMatrix.CreateTranslation(-left, -top)));
        surface.Canvas.DrawPicture(picture.Picture);
        mImage = samples > 1 && target != null ? SingleSampled(surface, target, info) : surface.Snapshot();
        mOffsetX = device.Left - left;
        mOffsetY = device.Top - top;
        return true;
    }

    // An image of a multisampled surface keeps all its samples alive with it, four times its pixels at 4x. The
    // resolved pixels are copied once, one to one, into a plain texture, and the samples go back to the cache.
    internal static SKImage SingleSampled(SKSurface drawn, GRRecordingContext target, SKImageInfo info)
    {
        using var plain = SKSurface.Create(target, true, info, 0, GRSurfaceOrigin.TopLeft);
        if (plain == null)
            return drawn.Snapshot();
        using var image = drawn.Snapshot();
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        plain.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), copy);
        return plain.Snapshot();
    }

    internal bool HoldsImage => mImage != null;

    /// <summary>Lets the image go; the next draw at the same size makes it again at once.</summary>
    public void Forget()
    {
        mImage?.Dispose();
        mImage = null;
        mTried = false;
    }

    public void Dispose() => Forget();
}
