using System;
using System.IO;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// An image that graphics sample: a decoded PNG, a rendered picture or a capture of the screen. It starts as pixels in
/// memory; the first draw onto a GPU target uploads it there and lets the memory copy go, so it is held once. A
/// rendered picture may let its pixels go altogether while nothing draws from them, and renders them again when
/// something does. The one who made it owns it and disposes it; graphics only borrow it.
/// </summary>
public sealed class Texture : IDisposable
{
    internal Texture(SKImage image, SKPicture? source = null)
    {
        mImage = image;
        Width = image.Width;
        Height = image.Height;
        mSource = source;
    }

    private SKImage? mImage;

    // What the pixels are rendered from again, for a texture made from a picture: a recording of its own, which holds
    // the drawing for as long as the texture lives, however soon the drawing's loader frees it.
    private readonly SKPicture? mSource;

    /// <summary>The pixels in memory until uploaded, then the GPU texture; rendered again if they were let go.</summary>
    internal SKImage Image => mImage ??= RenderImage(Width, Height, mSource!);

    private GRContext? mGpu; // the context it was uploaded to, if any

    private SKImage? mReadBack; // pixels read back from the GPU for a raster target, once one asks

    /// <summary>
    /// The image to draw onto a target of <paramref name="target"/> (null for a raster one). On a GPU target it is
    /// uploaded first, with mipmap levels when <paramref name="mipmapped"/>; a raster target after that gets the
    /// pixels read back.
    /// </summary>
    internal SKImage ImageFor(GRRecordingContext? target, bool mipmapped)
    {
        if (target is GRContext gpu && mGpu == null)
            Upload(gpu, mipmapped);
        if (target != null || mGpu == null)
            return Image;
        return mReadBack ??= ReadBack();
    }

    private void Upload(GRContext gpu, bool mipmapped)
    {
        _ = IsOpaque; // read while the pixels are at hand
        var uploaded = Image.ToTextureImage(gpu, mipmapped);
        if (uploaded == null)
            return;
        Image.Dispose();
        mImage = uploaded;
        mGpu = gpu;
    }

    /// <summary>Whether the texture is on a GPU.</summary>
    internal bool IsUploaded => mGpu != null;

    /// <summary>Whether the pixels are held now, in memory or on the GPU.</summary>
    internal bool HoldsPixels => mImage != null;

    /// <summary>
    /// Lets the pixels go, wherever they are held, if they can be rendered again; the next use renders them, the
    /// same as before. The size and whether it is opaque stay known. For an owner that draws from a copy of its own.
    /// </summary>
    internal bool LetPixelsGo()
    {
        if (mSource == null || mImage == null)
            return false;
        _ = IsOpaque; // read while the pixels are at hand
        mReadBack?.Dispose();
        mReadBack = null;
        mImage.Dispose();
        mImage = null;
        mGpu = null;
        return true;
    }

    private SKImage ReadBack()
    {
        using var bitmap = ToBitmap();
        return SKImage.FromBitmap(bitmap);
    }

    private bool? mIsOpaque;

    /// <summary>Whether every pixel is fully opaque; read once, on first asking.</summary>
    internal bool IsOpaque => mIsOpaque ??= ReadIsOpaque();

    private bool ReadIsOpaque()
    {
        if (Image.AlphaType == SKAlphaType.Opaque)
            return true;
        using var pixmap = Image.PeekPixels();
        if (pixmap == null || pixmap.ColorType != SKColorType.Rgba8888 && pixmap.ColorType != SKColorType.Bgra8888)
            return false;
        for (int y = 0; y < pixmap.Height; y++)
        {
            var row = pixmap.GetPixelSpan<uint>().Slice(y * pixmap.RowBytes / 4, pixmap.Width);
            foreach (uint pixel in row)
                if (pixel >> 24 != 0xFF) // alpha is the top byte in both orders
                    return false;
        }
        return true;
    }

    /// <summary>Pixels.</summary>
    public int Width { get; }

    /// <summary>Pixels.</summary>
    public int Height { get; }

    /// <summary>Reads a PNG file; a missing or undecodable file is an error that names it.</summary>
    public static Texture LoadPng(string path) => FromPng(File.ReadAllBytes(path), path);

    /// <summary>Decodes PNG bytes; <paramref name="name"/> names them in errors.</summary>
    public static Texture FromPng(byte[] png, string name)
    {
        try
        {
            return Decode(png);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason alone.</summary>
    internal static Texture Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        var image = SKImage.FromEncodedData(data);
        if (image == null)
            throw new InvalidDataException("not a readable PNG image");
        // Decode now rather than at the first draw; an image already in memory comes back as itself.
        var decoded = image.ToRasterImage(true);
        if (!ReferenceEquals(decoded, image))
            image.Dispose();
        return new Texture(decoded);
    }

    /// <summary>Renders a picture once into a texture of its own size times <paramref name="pixelsPerUnit"/>.</summary>
    public static Texture FromPicture(PictureAsset picture, float pixelsPerUnit = 1f) =>
        FromPicture(picture, pixelsPerUnit, canRenderAgain: false);

    /// <summary>
    /// As <see cref="FromPicture(PictureAsset, float)"/>, and when <paramref name="canRenderAgain"/> the texture may
    /// let its pixels go and render them again from the picture, which it keeps for that even once it is disposed.
    /// </summary>
    internal static Texture FromPicture(PictureAsset picture, float pixelsPerUnit, bool canRenderAgain)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(picture.Width * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(picture.Height * pixelsPerUnit));
        var area = SKRect.Create(0, 0, w, h);
        if (!canRenderAgain)
            return Render(w, h, canvas => picture.DrawInto(canvas, area));
        SKPicture source;
        using (var recorder = new SKPictureRecorder())
        {
            picture.DrawInto(recorder.BeginRecording(area), area);
            source = recorder.EndRecording();
        }
        return new Texture(RenderImage(w, h, source), source);
    }

    /// <summary>Reads back the pixels, top row first; for tests and the replay's pictures.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    // A GPU texture is read by copying the rectangle into a surface of its own context and reading that back.
    private bool ReadPixels(SKImageInfo info, IntPtr pixels, int rowBytes, int x, int y)
    {
        if (mGpu == null)
            return Image.ReadPixels(info, pixels, rowBytes, x, y);
        // A GPU surface holds premultiplied pixels; reading converts them to what was asked for.
        using var surface = SKSurface.Create(mGpu, false, info.WithAlphaType(SKAlphaType.Premul));
        if (surface == null)
            return false;
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(Image, -x, -y, new SKSamplingOptions(SKFilterMode.Nearest), copy);
        return surface.ReadPixels(info, pixels, rowBytes, 0, 0);
    }

    /// <summary>
    /// The alpha (0 to 1) of the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top; 0
    /// outside the texture. Reads one pixel and keeps nothing.
    /// </summary>
    public float AlphaAt(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return 0f;
        var info = new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Span<byte> pixel = stackalloc byte[4];
        unsafe
        {
            fixed (byte* p = pixel)
                if (!ReadPixels(info, (IntPtr)p, 4, x, y))
                    return 0f;
        }
        return pixel[3] / 255f;
    }

    /// <summary>Writes the texture as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var bitmap = mGpu == null ? null : ToBitmap();
        using var data =
            bitmap == null ? Image.Encode(SKEncodedImageFormat.Png, 100) : bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    internal static Texture Render(int width, int height, Action<SKCanvas> draw) =>
        new(RenderImage(width, height, draw));

    private static SKImage RenderImage(int width, int height, SKPicture source) =>
        RenderImage(width, height, canvas => canvas.DrawPicture(source));

    private static SKImage RenderImage(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        mReadBack?.Dispose();
        mImage?.Dispose();
        mSource?.Dispose();
    }
}
