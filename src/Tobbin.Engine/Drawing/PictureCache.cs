using System;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A picture kept as an image made at the pixel size it is drawn at, so that its paths are filled once rather than
/// every frame. The image is remade when the drawing, its drawn size or the target changes; while its size keeps
/// changing, or it is turned or skewed, the picture is drawn from its paths as before. An image may also be made
/// ahead, before the picture is first drawn at its size, and waits for that draw.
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
    private Made? mAhead; // made before the picture was drawn at its size; it waits for the first draw at it
    private int mFramesAtSize; // draws in a row at the size now drawn
    private int mImageDraws; // draws from the image now held
    private bool mRestless; // an image went stale after one draw: the picture animates in steps of a few frames
    private SKPoint? mStandsAt; // where an image made ahead was first shown, while the picture stays there

    // Frames a size must hold before it is made into an image: two for a still picture, more for a restless one. The
    // toy's logic may move a drawing every other frame, so that one that animates holds each size for two: an image
    // made of each would be drawn once and thrown away, at the cost of a fresh fill every other frame.
    private const int cStillFrames = 2;
    private const int cRestlessFrames = 4;

    // An image with the size it was made at and where the drawing's corner fell within its first pixel.
    private sealed record Made(SKImage Image, float ScaleX, float ScaleY, float OffsetX, float OffsetY);

    /// <summary>
    /// Draws <paramref name="picture"/> with <paramref name="toTarget"/> (its units to the canvas's space) through the
    /// image; false, having drawn nothing, when it must be drawn from its paths this frame.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, PictureAsset picture, in SKMatrix toTarget, SKPaint? paint, int samples)
    {
        var full = canvas.TotalMatrix.PreConcat(toTarget);
        DrewFresh = true;
        if (!IsUpright(full))
            return false;
        var device = full.MapRect(picture.Covered);
        var target = canvas.Context;
        bool sameSize = full.ScaleX == mScaleX && full.ScaleY == mScaleY;
        if (picture != mPicture || target != mTarget)
        {
            Forget();
            mPicture = picture;
            mTarget = target;
        }
        if (!sameSize)
        {
            if (mImage != null && mImageDraws <= 1)
                mRestless = true;
            DropImage();
            mScaleX = full.ScaleX;
            mScaleY = full.ScaleY;
            mFramesAtSize = 0;
            // Only a size held for some frames in a row is worth an image, or the one it was made ahead for: one that
            // animates is drawn as it goes.
        }
        mFramesAtSize++;
        if (!sameSize && !TakeAhead(device))
            return false;
        if (mImage == null)
        {
            if (mTried || mFramesAtSize < (mRestless ? cRestlessFrames : cStillFrames))
                return false;
            mTried = true;
            if (Make(picture, full, device, target, samples) is not { } made)
                return false;
            Keep(made);
        }
        else
            DrewFresh = false;
        if (++mImageDraws >= cRestlessFrames)
            mRestless = false;
        // Drawn one pixel to one pixel where the corner falls as it did when made, the image is the drawing itself.
        float x = device.Left - mOffsetX;
        float y = device.Top - mOffsetY;
        // An image made ahead was made where the picture waited, which seldom falls on the pixel grid as its place on
        // show does: resampled there it would stand blurred for as long as it stays, so it is put on the nearest
        // whole pixel instead, at most half a pixel from its place, until the picture moves on.
        if (mStandsAt is { } standsAt && standsAt == device.Location)
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
        }
        else
            mStandsAt = null;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(mImage!, x, y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Makes the image that <see cref="TryDraw"/> would make once <paramref name="picture"/> had held the size that
    /// <paramref name="full"/> (its units to pixels) gives it, and keeps it, through draws at other sizes, for the
    /// first draw at that size, which then draws from it at once; false, having made nothing, when that draw would be
    /// from the paths, or when the image made ahead is already of that size.
    /// </summary>
    public bool MakeAhead(PictureAsset picture, in SKMatrix full, GRRecordingContext? target, int samples)
    {
        if (!IsUpright(full) || (mAhead is { } ahead && ahead.ScaleX == full.ScaleX && ahead.ScaleY == full.ScaleY))
            return false;
        if (picture != mPicture || target != mTarget)
        {
            Forget();
            mPicture = picture;
            mTarget = target;
        }
        mAhead?.Image.Dispose();
        mAhead = Make(picture, full, full.MapRect(picture.Covered), target, samples);
        return mAhead != null;
    }

    // The image made ahead becomes the image when it was made at the size now drawn.
    private bool TakeAhead(SKRect device)
    {
        if (mAhead is not { } ahead || ahead.ScaleX != mScaleX || ahead.ScaleY != mScaleY)
            return false;
        mAhead = null;
        Keep(ahead);
        mTried = true;
        mStandsAt = device.Location;
        return true;
    }

    private void Keep(Made made)
    {
        mImage = made.Image;
        mOffsetX = made.OffsetX;
        mOffsetY = made.OffsetY;
    }

    /// <summary>
    /// Whether <paramref name="m"/> only scales, the right way up, and moves: an image made at the pixels it maps to
    /// can then stand in for what it draws, one pixel to one pixel.
    /// </summary>
    internal static bool IsUpright(in SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0;

    private static Made? Make(
        PictureAsset picture,
        SKMatrix full,
        SKRect device,
        GRRecordingContext? target,
        int samples
    )
    {
        int left = (int)MathF.Floor(device.Left);
        int top = (int)MathF.Floor(device.Top);
        int width = (int)MathF.Ceiling(device.Right) - left;
        int height = (int)MathF.Ceiling(device.Bottom) - top;
        if (width <= 0 || height <= 0 || width > cMaxSide || height > cMaxSide)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            target == null
                ? SKSurface.Create(info)
                : SKSurface.Create(target, true, info, samples, GRSurfaceOrigin.TopLeft);
        if (surface == null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(full.PostConcat(SKMatrix.CreateTranslation(-left, -top)));
        surface.Canvas.DrawPicture(picture.Picture);
        var image = samples > 1 && target != null ? SingleSampled(surface, target, info) : surface.Snapshot();
        return new Made(image, full.ScaleX, full.ScaleY, device.Left - left, device.Top - top);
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

    internal bool HoldsImage => mImage != null || mAhead != null;

    /// <summary>Whether the last <see cref="TryDraw"/> filled the paths, from the drawing or into a new image.</summary>
    internal bool DrewFresh { get; private set; }

    /// <summary>Lets the images go; the next draw at the same size makes one again at once.</summary>
    public void Forget()
    {
        DropImage();
        mAhead?.Image.Dispose();
        mAhead = null;
    }

    private void DropImage()
    {
        mImage?.Dispose();
        mImage = null;
        mTried = false;
        mImageDraws = 0;
        mStandsAt = null;
    }

    public void Dispose() => Forget();
}
