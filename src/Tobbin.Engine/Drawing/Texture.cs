using System;
using System.IO;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A raster image that graphics sample: a decoded PNG, a rendered picture or a capture of the screen. The one who made
/// it owns it and disposes it; graphics only borrow it.
/// </summary>
public sealed class Texture : IDisposable
{
    internal Texture(SKImage image) => Image = image;

    internal SKImage Image { get; }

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
    public int Width => Image.Width;

    /// <summary>Pixels.</summary>
    public int Height => Image.Height;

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
    public static Texture FromPicture(PictureAsset picture, float pixelsPerUnit = 1f)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(picture.Width * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(picture.Height * pixelsPerUnit));
        return Render(w, h, canvas => picture.DrawInto(canvas, SKRect.Create(0, 0, w, h)));
    }

    /// <summary>Reads back the pixels, top row first; for tests and the replay's pictures.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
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
                if (!Image.ReadPixels(info, (IntPtr)p, 4, x, y))
                    return 0f;
        }
        return pixel[3] / 255f;
    }

    /// <summary>Writes the texture as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    internal static Texture Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    public void Dispose() => Image.Dispose();
}
