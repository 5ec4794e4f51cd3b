using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Content;

/// <summary>
/// The baked face against its drawing, at the size a 1920x1080 screen shows him at his largest (the mushroom's):
/// wherever the drawing runs smooth, the mesh's edge must run with it, so that no straight side or corner of the
/// mesh shows on the ears' inner lines, the moustache's shade lines, the brows' ends or the chin.
/// </summary>
public class BigFaceOutlineTests
{
    private const float cScreenHeight = 1080f;
    private const float cMostPixelsOff = 0.5f; // half a pixel: a corner or a flat side the eye does not pick out
    private const float cSampleStep = 0.25f; // image units between the drawing's points that are measured

    [Fact]
    public void At_his_largest_on_a_1920x1080_screen_no_edge_of_the_mesh_strays_from_the_drawing()
    {
        float pixelsPerUnit =
            new FaceSvgCharacterParam().mCommonScaleMax * cScreenHeight / (2f * new Camera().OrthographicSize);
        string root = ToyContent.Root;
        var drawing = XDocument.Load(Path.Combine(root, "art/face/tobbin.svg")).Root!;
        FaceSvgImageFile mesh;
        using (var stream = File.OpenRead(Path.Combine(root, "art/face/tobbin.facemesh")))
            mesh = FaceSvgImageFile.Read(stream);

        var strays = new List<(float Pixels, string Where)>();
        int measured = 0;
        foreach (var layer in drawing.Elements())
        {
            string name = (string)layer.Attribute("id")!;
            var nodes = mesh.RootNode.Children.Single(n => n.Name == name).Children;
            var paths = layer.Elements().ToList();
            for (int k = 0; k < paths.Count; k++)
            {
                if (float.Parse((string?)paths[k].Attribute("fill-opacity") ?? "1", CultureInfo.InvariantCulture) == 0)
                    continue; // a touch outline only, never drawn
                var edges = boundaryEdges(nodes[k].Geometries);
                var (worst, at) = farthestFrom(edges, (string)paths[k].Attribute("d")!);
                measured++;
                if (worst * pixelsPerUnit > cMostPixelsOff)
                    strays.Add(
                        (worst * pixelsPerUnit, $"{name}/{k} {worst * pixelsPerUnit:0.0} px at {at.X:0},{at.Y:0}")
                    );
            }
        }

        Assert.True(measured > 100, $"only {measured} shapes measured");
        Assert.True(
            strays.Count == 0,
            $"{strays.Count} shapes stray more than {cMostPixelsOff} px from the drawing at {pixelsPerUnit:0.0} pixels a unit; the worst:\n  "
                + string.Join("\n  ", strays.OrderByDescending(s => s.Pixels).Take(12).Select(s => s.Where))
        );
    }

    /// <summary>The sides of the triangles that no other triangle shares: the mesh's edge as it is drawn.</summary>
    private static List<(Vector2 A, Vector2 B)> boundaryEdges(FaceSvgImageFile.NodeGeometry[] geometries)
    {
        var edges = new List<(Vector2, Vector2)>();
        foreach (var g in geometries)
        {
            var uses = new Dictionary<(int, int), int>();
            for (int i = 0; i < g.Indices.Length; i += 3)
            for (int s = 0; s < 3; s++)
            {
                int a = g.Indices[i + s],
                    b = g.Indices[i + (s + 1) % 3];
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
            foreach (var ((a, b), count) in uses)
                if (count == 1)
                    edges.Add((g.Vertices[a], g.Vertices[b]));
        }
        return edges;
    }

    /// <summary>The point of the drawn outline that lies farthest from the mesh's edge, and how far, in image units.</summary>
    private static (float Distance, Vector2 At) farthestFrom(List<(Vector2 A, Vector2 B)> edges, string pathData)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var measure = new SKPathMeasure(path, false);
        float worst = 0;
        var at = Vector2.Zero;
        do
        {
            float length = measure.Length;
            for (float s = 0; s < length; s += cSampleStep)
            {
                measure.GetPosition(s, out var p);
                var point = new Vector2(p.X, p.Y);
                float nearest = float.MaxValue;
                foreach (var (a, b) in edges)
                    nearest = MathF.Min(nearest, distanceToSide(point, a, b));
                if (nearest > worst)
                    (worst, at) = (nearest, point);
            }
        } while (measure.NextContour());
        return (worst, at);
    }

    private static float distanceToSide(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
