using System.IO;
using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Tobbin.Engine.Drawing;

namespace Tobbin.Desktop.Demo;

/// <summary>An SVG drawn centred on its node, one SVG unit to one world unit, tinted by its colour.</summary>
internal sealed class DemoPicture : Graphic
{
    private readonly SKSvg mSvg = new(); // owns the picture: disposing it would dispose the picture too
    private SKPicture? mPicture;
    private SKRect mBounds;
    private readonly SKPaint mPaint = new() { IsAntialias = true };
    private Engine.Color mFilterColor = Engine.Color.White;

    /// <summary>Half the picture's size in world units.</summary>
    public Vector2 HalfSize => new(mBounds.Width * 0.5f, mBounds.Height * 0.5f);

    public void Load(string path)
    {
        using var stream = File.OpenRead(path);
        mPicture = mSvg.Load(stream) ?? throw new InvalidDataException($"{path}: not a picture");
        mBounds = mPicture.CullRect;
    }

    public override void Draw(DrawContext context)
    {
        if (mPicture == null)
            return;
        UpdateTint();
        var canvas = context.Canvas;
        canvas.Save();
        // SVG's y runs down, the world's up.
        canvas.Scale(1, -1);
        canvas.Translate(-mBounds.MidX, -mBounds.MidY);
        canvas.DrawPicture(mPicture, mPaint);
        canvas.Restore();
    }

    private void UpdateTint()
    {
        var c = Color;
        if (c == mFilterColor)
            return;
        mFilterColor = c;
        mPaint.ColorFilter?.Dispose();
        mPaint.ColorFilter = SKColorFilter.CreateBlendMode(
            new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255)),
            SKBlendMode.Modulate
        );
    }

    public override bool HitTest(Vector2 localPoint) =>
        mPicture != null && localPoint.LengthSquared() <= HalfSize.X * HalfSize.X;
}
