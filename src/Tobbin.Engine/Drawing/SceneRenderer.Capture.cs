using System;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>What to capture: which camera and layers, onto what background, and which part of the screen.</summary>
public sealed class CaptureSettings
{
    /// <summary>The one camera to render; null renders every active camera in depth order.</summary>
    public Camera? Camera { get; init; }

    /// <summary>ANDed with each camera's own layers for the capture.</summary>
    public LayerMask Layers { get; init; } = LayerMask.Everything;

    /// <summary>What the capture is cleared to; null takes the camera's background (transparent for all cameras).</summary>
    public Color? Background { get; init; }

    /// <summary>The screen rendered, pixels; 0 takes the size of the last frame.</summary>
    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }

    /// <summary>The rectangle read out of the rendered screen, pixels, with y measured from the top; an empty one reads it all.</summary>
    public int ReadX { get; init; }

    public int ReadY { get; init; }

    public int ReadWidth { get; init; }

    public int ReadHeight { get; init; }

    /// <summary>Rendered this many times larger and scaled down, so meshes (never anti-aliased) come out smooth.</summary>
    public int Supersample { get; init; } = 2;
}

// Capture: an immediate off-screen render in the middle of a frame, read back into a new texture. It renders where
// the frames are rendered, on the GPU when they are, for textures that live there alone draw nothing anywhere else.
public sealed partial class SceneRenderer
{
    private GRRecordingContext? mTarget; // of the last frame's canvas; null for a raster one

    /// <summary>Renders now and returns a new texture of the read rectangle's size; the caller owns it.</summary>
    public Texture Capture(CaptureSettings settings)
    {
        int width = settings.ScreenWidth > 0 ? settings.ScreenWidth : ScreenWidth;
        int height = settings.ScreenHeight > 0 ? settings.ScreenHeight : ScreenHeight;
        int ss = Math.Clamp(settings.Supersample, 1, 4);
        var read =
            settings.ReadWidth > 0 && settings.ReadHeight > 0
                ? SKRectI.Create(settings.ReadX, settings.ReadY, settings.ReadWidth, settings.ReadHeight)
                : SKRectI.Create(0, 0, width, height);
        using var big = RenderOffScreen(settings, width, height, ss);
        return ScaleDown(big, read, ss);
    }

    private SKImage RenderOffScreen(CaptureSettings settings, int width, int height, int ss)
    {
        using var surface = CreateSurface(width * ss, height * ss);
        var canvas = surface.Canvas;
        canvas.Clear(settings.Camera == null ? ToSk(settings.Background ?? Color.Clear) : SKColors.Transparent);
        canvas.Scale(ss);
        if (settings.Camera is { } only)
        {
            var background = settings.Background ?? only.BackgroundColor;
            CaptureCamera(canvas, only, width, height, settings.Layers, clear: true, background);
        }
        else
        {
            CollectCameras();
            for (int i = 0; i < mCameras.Count; i++)
            {
                var camera = mCameras[i];
                CaptureCamera(
                    canvas,
                    camera,
                    width,
                    height,
                    settings.Layers,
                    camera.ClearViewport,
                    camera.BackgroundColor
                );
            }
        }
        return surface.Snapshot();
    }

    /// <summary>Renders one camera into the capture and gives it back the target size the frame gave it.</summary>
    private void CaptureCamera(
        SKCanvas canvas,
        Camera camera,
        int width,
        int height,
        LayerMask layers,
        bool clear,
        Color background
    )
    {
        var size = camera.TargetSize;
        RenderCamera(canvas, camera, width, height, camera.CullingMask & layers, clear, background);
        camera.TargetSize = size;
    }

    private Texture ScaleDown(SKImage big, SKRectI read, int ss)
    {
        using var surface = CreateSurface(read.Width, read.Height);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var source = SKRect.Create(read.Left * ss, read.Top * ss, read.Width * ss, read.Height * ss);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        // Linear sampling at the centre of each block of ss x ss pixels averages the block (exactly for ss = 2).
        canvas.DrawImage(
            big,
            source,
            SKRect.Create(0, 0, read.Width, read.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            paint
        );
        return new Texture(mTarget == null ? surface.Snapshot() : ReadBack(surface, read.Width, read.Height));
    }

    private static SKImage ReadBack(SKSurface surface, int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        return surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0)
            ? SKImage.FromBitmap(bitmap)
            : throw new InvalidOperationException("the capture could not be read back");
    }

    private SKSurface CreateSurface(int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = mTarget == null ? SKSurface.Create(info) : SKSurface.Create(mTarget, false, info);
        return surface ?? throw new InvalidOperationException($"no off-screen surface of {width} x {height} pixels");
    }
}
