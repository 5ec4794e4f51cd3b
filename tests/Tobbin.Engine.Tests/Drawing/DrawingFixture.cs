using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Drawing;

/// <summary>A small scene with one camera whose world units are pixels: 200 x 100 target, y up, origin centred.</summary>
internal sealed class DrawingFixture
{
    public const int cWidth = 200;
    public const int cHeight = 100;

    /// <summary>
    /// A 40 x 20 drawing, red on top and blue below: a missing flip or a shift shows, and the edge between them is
    /// one that resampling blends.
    /// </summary>
    public const string cTwoBandSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect x="0" y="0" width="40" height="10" fill="#FF0000"/>
          <rect x="0" y="10" width="40" height="10" fill="#0000FF"/>
        </svg>
        """;

    public readonly SceneTree Scene = new();
    public readonly Camera Camera;

    public DrawingFixture(Color? background = null)
    {
        Camera = Scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        Camera.OrthographicSize = cHeight / 2f;
        Camera.TargetSize = new Vector2(cWidth, cHeight);
        Camera.BackgroundColor = background ?? Color.White;
    }

    public SceneRenderer Renderer => Scene.GetSystem<SceneRenderer>();

    public Node Add(string name, Vector2 position = default, Node? parent = null)
    {
        var node = (parent ?? Scene.Root).Add(new Node(name));
        node.LocalPosition = position;
        return node;
    }

    /// <summary>Gives a node a layout rectangle equal to <paramref name="rect"/> in its own space, keeping its place.</summary>
    public static void SetRect(Node node, Rect rect)
    {
        Vector2 place = node.LocalPosition;
        var transform = node.AddComponent<RectTransform>();
        transform.SizeDelta = rect.Size;
        transform.Pivot = new Vector2(-rect.X / rect.Width, -rect.Y / rect.Height);
        node.LocalPosition = place;
    }

    /// <summary>A solid box graphic covering the rectangle, in the node's space.</summary>
    public static BoxGraphic Box(Node node, Rect rect, Color color)
    {
        SetRect(node, rect);
        var box = node.AddComponent<BoxGraphic>();
        box.Color = color;
        return box;
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(cWidth, cHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var surface = SKSurface.Create(bitmap.Info);
        Renderer.Render(surface.Canvas, cWidth, cHeight);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The pixel under a world point (world units are pixels here, y up).</summary>
    public static SKColor At(SKBitmap bitmap, float worldX, float worldY) =>
        bitmap.GetPixel((int)(cWidth / 2 + worldX), (int)(cHeight / 2 - worldY - 1));

    public static void AssertColor(SKColor expected, SKColor actual, int tolerance = 3)
    {
        bool close =
            System.Math.Abs(expected.Red - actual.Red) <= tolerance
            && System.Math.Abs(expected.Green - actual.Green) <= tolerance
            && System.Math.Abs(expected.Blue - actual.Blue) <= tolerance
            && System.Math.Abs(expected.Alpha - actual.Alpha) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}

/// <summary>Fills its rectangle with its colour: the simplest graphic, to test the renderer's order and masks.</summary>
internal sealed class BoxGraphic : Graphic
{
    /// <summary>How many times the renderer asked it to draw.</summary>
    public int DrawCount { get; private set; }

    public override void Draw(DrawContext context)
    {
        DrawCount++;
        if (!TryGetLocalRect(out var r))
            return;
        var paint = PreparePaint(context);
        paint.Color = SKColors.White;
        context.Canvas.DrawRect(new SKRect(r.X, r.Y, r.XMax, r.YMax), paint);
    }
}
