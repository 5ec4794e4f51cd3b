using System;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Replay;
using Tobbin.UI;

namespace Tobbin.Desktop.Tests;

/// <summary>
/// The splash as the window shows it, drawn every frame: Tobbin drops in, squashes, settles, holds and springs away,
/// and in every frame all of his face shows, the bobble that reaches over the top of his drawing too.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class SplashDrawingTests
{
    private const string cFaceArt = "art/ui/splash-face.svg";
    private const int cMostFrames = 360;
    private const int cOneColour = 8; // per channel, within the face's own flat colours
    private const int cShownSlack = 48; // per channel, between the frame and the face alone; a cut shows paper

    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Every_frame_of_the_splash_shows_the_whole_face(int width, int height)
    {
        using var platform = new ReplayPlatform(width, height, "en-US", 1, new SilentAudioOutput());
        using var host = AppStart.CreateHost(platform, sContent, AssetLoading.NextPump);
        host.Preferences.SetInt(LegalSequence.cAgreementVersionKey, 1);
        using var app = AppStart.Build(host);
        using var svg = new SKSvg();
        var whole = svg.Load(Path.Combine(sContent, cFaceArt))!;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var frame = SKSurface.Create(info);
        using var alone = SKSurface.Create(info);

        int compared = 0;
        for (int i = 0; i < cMostFrames; i++)
        {
            host.Step();
            host.Draw(frame.Canvas, width, height);
            var root = host.Scene.Root.GetComponentInChildren<SplashScreenRoot>();
            if (root == null)
                break;
            // Fading out, the splash lets what lies under it show through.
            if (root.Node.GetComponent<CanvasGroup>()!.Alpha < 1f)
                continue;
            var picture = root.Node.Find("Face/Picture")!;
            alone.Canvas.Clear(SKColors.Transparent);
            var camera = root.Node.GetComponent<Canvas>()!.WorldCamera!;
            alone.Canvas.SetMatrix(PictureToPixels(picture, camera, whole));
            alone.Canvas.DrawPicture(whole);
            var fault = FirstMissing(frame, alone, ViewportPixels(camera, height));
            Assert.True(fault == null, $"{i + 1} frames in, {width}x{height}: {fault}");
            compared++;
        }
        Assert.True(compared > 80, $"only {compared} frames of the splash were seen"); // the landing alone is 1.4 s
    }

    /// <summary>The pixels the camera draws into (it leaves bars where the window is taller than it shows).</summary>
    private static SKRectI ViewportPixels(Camera camera, int height)
    {
        var view = camera.Viewport;
        return SKRectI.Round(new SKRect(view.X, height - view.YMax, view.XMax, height - view.Y));
    }

    /// <summary>
    /// The drawing's units (y down, its view box centred on the node) to the target's pixels (y down), through the
    /// node's world placement as the animation has it now and the camera.
    /// </summary>
    private static SKMatrix PictureToPixels(Node node, Camera camera, SKPicture whole)
    {
        var box = whole.CullRect;
        float targetHeight = camera.TargetSize.Y;
        Vector2 Pixel(Vector2 local)
        {
            var screen = camera.WorldToScreen(Vector2.Transform(local, node.WorldMatrix));
            return new Vector2(screen.X, targetHeight - screen.Y);
        }
        Vector2 origin = Pixel(Vector2.Zero),
            x = Pixel(Vector2.UnitX) - origin,
            y = Pixel(Vector2.UnitY) - origin;
        var toPixels = new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1);
        var toLocal = SKMatrix.CreateTranslation(-box.MidX, -box.MidY).PostConcat(SKMatrix.CreateScale(1, -1));
        return toLocal.PostConcat(toPixels);
    }

    /// <summary>
    /// The first pixel of the camera's viewport amid one colour of the face drawn alone that the frame does not show
    /// in that colour, with the row where the face alone starts in that column; null when every one shows. Pixels
    /// at the drawing's own edges are left out: a rounding apart, their blend may differ.
    /// </summary>
    private static string? FirstMissing(SKSurface frame, SKSurface alone, SKRectI viewport)
    {
        using var framePixels = frame.PeekPixels();
        using var alonePixels = alone.PeekPixels();
        ReadOnlySpan<uint> shown = framePixels.GetPixelSpan<uint>();
        ReadOnlySpan<uint> face = alonePixels.GetPixelSpan<uint>();
        int width = framePixels.RowBytes / sizeof(uint);
        for (int y = viewport.Top + 1; y < viewport.Bottom - 1; y++)
        for (int x = viewport.Left + 1; x < viewport.Right - 1; x++)
        {
            int at = y * width + x;
            if (!Amid(face, at, width) || Near(face[at], shown[at], cShownSlack))
                continue;
            int top = viewport.Top;
            while (top < viewport.Bottom && !Solid(face[top * width + x]))
                top++;
            return $"pixel ({x}, {y}) of the face is #{face[at]:X8} alone but #{shown[at]:X8} in the frame "
                + $"(the face alone starts at row {top} in that column)";
        }
        return null;
    }

    /// <summary>Whether the pixel and its eight neighbours are opaque and of one colour.</summary>
    private static bool Amid(ReadOnlySpan<uint> pixels, int at, int width)
    {
        if (!Solid(pixels[at]))
            return false;
        for (int dy = -width; dy <= width; dy += width)
        for (int dx = -1; dx <= 1; dx++)
            if (!Solid(pixels[at + dy + dx]) || !Near(pixels[at + dy + dx], pixels[at], cOneColour))
                return false;
        return true;
    }

    private static bool Solid(uint pixel) => pixel >> 24 == 0xFF;

    private static bool Near(uint a, uint b, int slack)
    {
        for (int shift = 0; shift < 24; shift += 8)
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > slack)
                return false;
        return true;
    }
}
