using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;

namespace Tobbin.Bake.Sheet;

/// <summary>
/// Labelled pictures of the live face: every expression at rest, and each pullable part dragged by a finger as far
/// as it goes, at the small, normal and big sizes. One sheet a subject and size.
/// </summary>
internal static class ContactSheet
{
    private static readonly float[] sSizes = [0.3f, 1f, 1.9f];
    private const int cCell = 400; // pixels a picture
    private const int cLabel = 26; // pixels under each picture
    private const int cColumns = 8;
    private const int cSupersample = 4;
    private const float cViewHalfHeight = 1000f; // world units above the centre, at size 1: room for a full pull
    private const int cSettleFrames = 45;
    private const int cDragFrames = 60;
    private const int cHoldFrames = 40;
    private static readonly Color sPaper = new(0.984f, 0.961f, 0.914f);

    /// <summary>A part to pull: where the finger lands on the resting face and where it is dragged to.</summary>
    private readonly record struct Pull(string Name, Vector2 Grab, Vector2 Drag);

    // Rest positions from the drawing; drags go well past each part's move limit so the picture shows the limit.
    private static readonly Pull[] sPulls =
    [
        new("nose", new(0f, -110f), new(700f, -500f)),
        new("ear", new(340f, -100f), new(900f, 0f)),
        new("cheek", new(240f, -210f), new(600f, -300f)), // below the ear, which wins where they overlap
        new("moustache", new(200f, -70f), new(700f, -300f)),
        new("eyebrow", new(170f, 125f), new(150f, 700f)),
        new("mouth corner", new(148f, -272f), new(600f, -350f)),
        new("cap", new(0f, 420f), new(0f, 700f)),
    ];

    private static readonly Vector2 sRestCloseUpCentre = new(200f, -40f);

    // The variant layers of which exactly one (or one a side) should show at rest.
    private static readonly string[] sCountedAtRest = ["Mouth_", "Eyebrow", "Beard_", "Cap"];

    public static int Run(string outFolder)
    {
        Directory.CreateDirectory(outFolder);
        var names = FaceRig.ExpressionNames();
        foreach (float size in sSizes)
        {
            var rest = new List<(string, SKBitmap)>();
            foreach (var name in names)
                rest.Add((name, restPicture(name, size)));
            write(rest, Path.Combine(outFolder, $"expressions-{size:0.0}.png"), $"expressions at size {size:0.0}");

            var pulled = new List<(string, SKBitmap)>
            {
                ("at rest", restPicture(FaceSvgShapeFace.cDefaultFacePartsKey, size, report: true)),
            };
            var closeUps = new List<(string, SKBitmap)> { ("cheek at rest", restCloseUp(size)) };
            foreach (var pull in sPulls)
            {
                var (whole, closeUp) = pulledPictures(pull, size);
                pulled.Add((pull.Name, whole));
                closeUps.Add((pull.Name, closeUp));
            }
            write(
                closeUps,
                Path.Combine(outFolder, $"close-ups-{size:0.0}.png"),
                $"the pulled parts at size {size:0.0}, as a 1080-line screen shows them"
            );
            write(
                pulled,
                Path.Combine(outFolder, $"pulls-{size:0.0}.png"),
                $"parts pulled to the limit at size {size:0.0}"
            );
        }
        return 0;
    }

    private static SKBitmap restPicture(string expression, float size, bool report = false)
    {
        var rig = new FaceRig(size);
        rig.Show(expression);
        for (int i = 0; i < cSettleFrames; i++)
            rig.Frame();
        if (report)
            Console.WriteLine($"at rest, size {size:0.0}: " + string.Join(", ", rig.ShownLayers(sCountedAtRest)));
        return capture(rig);
    }

    /// <summary>The resting right cheek, eye and moustache tip at one pixel a world unit.</summary>
    private static SKBitmap restCloseUp(float size)
    {
        var rig = new FaceRig(size);
        for (int i = 0; i < cSettleFrames; i++)
            rig.Frame();
        return capture(rig, sRestCloseUpCentre * size, cCell / 2f);
    }

    /// <summary>The whole face, and the grabbed part at one pixel a world unit.</summary>
    private static (SKBitmap Whole, SKBitmap CloseUp) pulledPictures(Pull pull, float size)
    {
        var rig = new FaceRig(size);
        for (int i = 0; i < cSettleFrames; i++)
            rig.Frame();
        var finger = rig.Touch(pull.Grab);
        for (int i = 1; i <= cDragFrames + cHoldFrames; i++)
        {
            float along = MathF.Min(1f, i / (float)cDragFrames);
            rig.MoveTo(finger, pull.Grab + pull.Drag * along);
            rig.Frame();
        }
        var whole = capture(rig, Vector2.Zero, cViewHalfHeight * size);
        // Halfway along the pulled part: between where it was grabbed and where it went.
        var middle = (finger.mNearestNode!.mPos + pull.Grab * size) * 0.5f;
        return (whole, capture(rig, middle, cCell / 2f));
    }

    private static SKBitmap capture(FaceRig rig) => capture(rig, Vector2.Zero, cViewHalfHeight * rig.Size);

    private static SKBitmap capture(FaceRig rig, Vector2 centre, float halfHeight)
    {
        rig.Camera.Node.LocalPosition = centre;
        rig.Camera.OrthographicSize = halfHeight;
        rig.Camera.TargetSize = new Vector2(cCell, cCell);
        rig.Camera.BackgroundColor = sPaper;
        using var texture = rig
            .Scene.GetSystem<SceneRenderer>()
            .Capture(
                new CaptureSettings
                {
                    Camera = rig.Camera,
                    ScreenWidth = cCell,
                    ScreenHeight = cCell,
                    Supersample = cSupersample,
                }
            );
        return texture.ToBitmap();
    }

    private static void write(List<(string Label, SKBitmap Picture)> cells, string path, string title)
    {
        int rows = (cells.Count + cColumns - 1) / cColumns;
        int columns = Math.Min(cColumns, cells.Count);
        var info = new SKImageInfo(columns * cCell, cLabel + rows * (cCell + cLabel));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // A typeface that has the Han glyphs some expression names are written in.
        using var typeface = SKFontManager.Default.MatchCharacter('通') ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 17f);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(title, 8f, 19f, SKTextAlign.Left, font, ink);
        for (int i = 0; i < cells.Count; i++)
        {
            float x = i % cColumns * cCell;
            float y = cLabel + i / cColumns * (cCell + cLabel);
            using (var picture = SKImage.FromBitmap(cells[i].Picture))
                canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            canvas.DrawText(cells[i].Label, x + 8f, y + cCell + 19f, SKTextAlign.Left, font, ink);
            cells[i].Picture.Dispose();
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var output = File.Create(path);
        png.SaveTo(output);
        Console.WriteLine(path);
    }
}
