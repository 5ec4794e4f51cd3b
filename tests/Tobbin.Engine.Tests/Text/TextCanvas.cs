/*
 * Draws texts into a bitmap in memory so that tests can look at the pixels. MakeText needs no
 * canvas, and tests of layout alone use just that. For pictures a test creates a canvas, calls
 * Draw and then reads InkBounds or PixelAt, or saves a PNG. Drawings add up until Clear, so one
 * picture can hold several texts. Ink is told from paper by darkness, which works because the
 * canvas starts white and MakeText colours its text black.
 */
using System;
using System.IO;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

/// <summary>A white picture, one pixel per unit, with the node's origin in its centre and y up.</summary>
internal sealed class TextCanvas : IDisposable
{
    private const byte cInkThreshold = 128; // a pixel darker than this in any channel counts as ink

    private readonly SKCanvas mCanvas;
    private readonly DrawContext mContext;

    public TextCanvas(int width, int height)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        mCanvas = new SKCanvas(Bitmap);
        mContext = new DrawContext(mCanvas);
        Clear();
    }

    public SKBitmap Bitmap { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public static TextGraphic MakeText(string text, float width, float height, float size = 40)
    {
        var node = new Node("Text");
        var graphic = node.AddComponent<TextGraphic>();
        graphic.Text = text;
        graphic.Size = new System.Numerics.Vector2(width, height);
        graphic.FontSize = size;
        graphic.Color = Color.Black;
        return graphic;
    }

    public void Clear() => mCanvas.Clear(SKColors.White);

    /// <summary>Draws the text with its node's origin at (x, y) units from the picture's centre.</summary>
    public void Draw(TextGraphic text, float x = 0, float y = 0, float alpha = 1)
    {
        mContext.Alpha = alpha;
        mCanvas.Save();
        // Moves the origin to the centre and flips y, since bitmap rows count downwards: on a 100
        // by 50 canvas the point (0, 10) lands on pixel (50, 15). Save and Restore keep this
        // matrix from lasting beyond the call.
        mCanvas.SetMatrix(SKMatrix.CreateScaleTranslation(1, -1, Width * 0.5f + x, Height * 0.5f - y));
        text.Draw(mContext);
        mCanvas.Restore();
    }

    public SKColor PixelAt(float x, float y) => Bitmap.GetPixel((int)(Width * 0.5f + x), (int)(Height * 0.5f - y));

    /// <summary>The bounds of the ink between x0 and x1 (units, y up), or null when there is none.</summary>
    public (float Left, float Bottom, float Right, float Top)? InkBounds(
        float x0 = float.MinValue,
        float x1 = float.MaxValue
    )
    {
        // The extremes start the wrong way round, so the first ink pixel sets all four and left >
        // right remains true when there is none.
        int left = int.MaxValue,
            right = int.MinValue,
            top = int.MaxValue,
            bottom = int.MinValue;
        // Limiting x0 and x1 to the width first keeps the default float extremes out of the int
        // conversion. At width 100 the defaults become -50 and 150, then columns 0 to 99.
        int c0 = Math.Max(0, (int)MathF.Ceiling(Width * 0.5f + Math.Max(x0, -Width)));
        int c1 = Math.Min(Width - 1, (int)MathF.Floor(Width * 0.5f + Math.Min(x1, Width)));
        for (int py = 0; py < Height; py++)
        for (int px = c0; px <= c1; px++)
        {
            var p = Bitmap.GetPixel(px, py);
            if (p.Red >= cInkThreshold && p.Green >= cInkThreshold && p.Blue >= cInkThreshold)
                continue;
            left = Math.Min(left, px);
            right = Math.Max(right, px);
            top = Math.Min(top, py);
            bottom = Math.Max(bottom, py);
        }
        if (left > right)
            return null;
        // Bounds come from pixel indexes, not far edges, so a single pixel of ink has zero width
        // and height.
        return (left - Width * 0.5f, Height * 0.5f - bottom, right - Width * 0.5f, Height * 0.5f - top);
    }

    public void SavePng(string path)
    {
        // The path must contain a folder, which is created if it is not there yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(Bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        mCanvas.Dispose();
        Bitmap.Dispose();
    }
}
