using System.IO;
using SkiaSharp;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

/// <summary>
/// Pictures of a frame as the window shows it: drawn at twice the size in each direction and averaged down, which
/// smooths edges as the window's 4x multisampling does.
/// </summary>
internal static class Shots
{
    private const int cSupersample = 2;

    public static void Write(EngineHost host, int width, int height, string path)
    {
        var bigInfo = new SKImageInfo(
            width * cSupersample,
            height * cSupersample,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var big = SKSurface.Create(bigInfo);
        big.Canvas.Scale(cSupersample);
        host.Draw(big.Canvas, width, height);
        using var image = big.Snapshot();

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var small = SKSurface.Create(info);
        using var paint = new SKPaint();
        small.Canvas.DrawImage(
            image,
            SKRect.Create(width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            paint
        );
        using var picture = small.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
