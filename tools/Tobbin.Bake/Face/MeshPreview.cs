/*
 * Turns a baked mesh file into a PNG through the engine's own renderer: Render loads the file and
 * its fill pictures, builds a scene of a camera and a face, and has it drawn onto a Skia surface.
 * The triangles, when asked for, go over that finished picture on the same canvas, which drawWire
 * and drawNode take straight from the file. Pictures must be set before the face is initialized,
 * and visibility before the scene is rendered.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Bake.Face;

/// <summary>Draws a baked face mesh the way the toy does (one mesh graphic), optionally with its triangles over it.</summary>
internal static class MeshPreview
{
    private const int cPixels = 1000; // the 2000-unit image at half size

    /// <summary>Draws the mesh; with <paramref name="layers"/>, only those of the drawing's top-level groups.</summary>
    public static void Render(string meshPath, string pngPath, bool wire, string[]? layers = null)
    {
        FaceSvgImageFile file;
        using (var stream = File.OpenRead(meshPath))
            file = FaceSvgImageFile.Read(stream);
        var pictures = new List<PictureAsset>();
        string folder = Path.GetDirectoryName(Path.GetFullPath(meshPath))!;
        // Addresses are taken relative to the mesh's own folder, and the list keeps their order,
        // so a picture's index here is its address's index in the file.
        foreach (var address in file.FillPictureAddresses)
            pictures.Add(PictureAsset.LoadSvg(Path.Combine(folder, address)));
        file.FillPictures = pictures;
        var scene = new SceneTree();
        var camera = scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        camera.OrthographicSize = file.Size.Height / 2f;
        camera.TargetSize = new Vector2(cPixels, cPixels);
        camera.BackgroundColor = new Color(0.984f, 0.961f, 0.914f);
        var face = scene.Root.Add(new Node("Face"));
        var mesh = face.Add(new Node("Mesh")).AddComponent<MeshGraphic>();
        var image = new FaceSvgImage();
        var init = image.Initialize(file, mesh);
        // Initialize hands back its work in steps; no frame loop runs here, so they are run to the
        // end before the nodes are touched.
        while (init.MoveNext()) { }
        if (layers != null)
        {
            // The pattern matches nodes whose parent is the root; the root itself has no parent
            // and is left alone. An ID in layers that no group bears is passed over, and an empty
            // array hides every top-level group.
            foreach (var node in image.EnumerateNodes())
                if (node is FaceSvgImage.Node { Parent: { Parent: null } } top && Array.IndexOf(layers, top.ID) < 0)
                    foreach (var hidden in top.EnumerateNode())
                        hidden.SetVisible(false);
            image.UpdateImage();
        }

        var info = new SKImageInfo(cPixels, cPixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        scene.GetSystem<SceneRenderer>().Render(surface.Canvas, cPixels, cPixels);
        if (wire)
            drawWire(surface.Canvas, file, cPixels / (float)file.Size.Width);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        // Created only once the picture is encoded, so a failure before this point leaves an
        // earlier PNG as it was.
        using var output = File.Create(pngPath);
        png.SaveTo(output);
    }

    private static void drawWire(SKCanvas canvas, FaceSvgImageFile file, float scale)
    {
        // The colour is translucent and neighbouring triangles each draw their common side, so
        // inner sides come out darker than a side only one triangle has.
        using var paint = new SKPaint
        {
            Color = new SKColor(0, 0, 0, 90),
            IsStroke = true,
            StrokeWidth = 0.5f,
            IsAntialias = true,
        };
        using var outline = new SKPaint
        {
            Color = new SKColor(220, 0, 60, 200),
            IsStroke = true,
            StrokeWidth = 1.2f,
            IsAntialias = true,
        };
        drawNode(canvas, file.RootNode, scale, paint, outline);
    }

    private static void drawNode(
        SKCanvas canvas,
        FaceSvgImageFile.Node node,
        float scale,
        SKPaint paint,
        SKPaint outline
    )
    {
        foreach (var g in node.Geometries)
        {
            for (int i = 0; i + 2 < g.Indices.Length; i += 3)
            {
                var a = g.Vertices[g.Indices[i]] * scale;
                var b = g.Vertices[g.Indices[i + 1]] * scale;
                var c = g.Vertices[g.Indices[i + 2]] * scale;
                canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint);
                canvas.DrawLine(b.X, b.Y, c.X, c.Y, paint);
                canvas.DrawLine(c.X, c.Y, a.X, a.Y, paint);
            }
            // The remainder closes the loop, which does not repeat its first point: with four
            // values the last side runs from value 3 back to value 0.
            foreach (var loop in g.Perimeters)
                for (int i = 0; i < loop.Values.Length; i++)
                {
                    var a = g.Vertices[loop.Values[i]] * scale;
                    var b = g.Vertices[loop.Values[(i + 1) % loop.Values.Length]] * scale;
                    canvas.DrawLine(a.X, a.Y, b.X, b.Y, outline);
                }
        }
        foreach (var child in node.Children)
            drawNode(canvas, child, scale, paint, outline);
    }
}
