using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Platform;

// Drawing a frame: bars first, then the scene inside the display area.
public sealed partial class EngineHost
{
    /// <summary>World units from the bottom to the top of the display area.</summary>
    public const float WorldHeight = 1080f;

    private static readonly SKColor sBarColor = SKColors.Black;

    /// <summary>Draws the current state onto a canvas of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (HasFailed)
            return;
        try
        {
            canvas.Clear(sBarColor);
            DrawTree(canvas, width, height);
        }
        catch (System.Exception e)
        {
            Fail("drawing", e);
        }
    }

    // TODO: hand over to the scene renderer and its cameras once they land; until then the tree is drawn in order
    // with one view of the whole world, 1080 units high with the origin in the middle of the display area.
    private void DrawTree(SKCanvas canvas, int width, int height)
    {
        var area = DisplayArea.Fit(width, height);
        float scale = area.Height / WorldHeight;
        var center = area.Center;
        var worldToPixels =
            Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(center.X, height - center.Y);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(area.X, height - area.YMax, area.Width, area.Height));
        var context = new DrawContext(canvas) { PixelsPerUnit = scale };
        // Whatever the caller set up (a supersampling scale) stays under every node's placement.
        DrawNode(Scene.Root, canvas.TotalMatrix, worldToPixels, context);
        canvas.Restore();
    }

    private static void DrawNode(Node node, SKMatrix canvasMatrix, Matrix3x2 worldToPixels, DrawContext context)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            context.Canvas.SetMatrix(canvasMatrix.PreConcat(ToSkia(node.WorldMatrix * worldToPixels)));
            graphic.Draw(context);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            DrawNode(children[i], canvasMatrix, worldToPixels, context);
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
