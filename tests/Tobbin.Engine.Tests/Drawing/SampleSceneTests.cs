/*
 * Renders a scene with a vector backdrop, a textured face mesh and a trail to a PNG and checks a
 * few of its pixels, then measures time and managed allocation while a larger face is deformed
 * every frame. Both tests get their mesh from BuildFace, which also leaves the undeformed
 * positions in the static sRest. Wobble reads that array, so BuildFace has to run before it.
 * Allocation must be zero, while the timings are only printed.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Xunit.Abstractions;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Drawing;

/// <summary>A small scene of every kind of graphic, rendered to a PNG to look at, and the cost of a big mesh.</summary>
[Collection(AllocationCollection.Name)]
public class SampleSceneTests
{
    /// <summary>
    /// xUnit passes this in through the constructor; it carries the PNG's path and the timings into
    /// the test output.
    /// </summary>
    private readonly ITestOutputHelper mOutput;

    public SampleSceneTests(ITestOutputHelper output) => mOutput = output;

    private const string cBackdropSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">
          <rect width="1920" height="1080" fill="#FBF5E9"/>
          <circle cx="300" cy="260" r="120" fill="#F6BD3F" stroke="#2B2340" stroke-width="11"/>
          <path d="M0 900 Q 480 820 960 900 T 1920 900 V 1080 H 0 Z" fill="#2F62A8" stroke="#2B2340" stroke-width="11" stroke-linejoin="round"/>
        </svg>
        """;

    // An eye: white with a round pupil in the middle and a transparent border, so clamping shows white, not a smear.
    private const string cEyeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="240">
          <rect x="4" y="4" width="192" height="232" fill="#FFFFFF"/>
          <circle cx="100" cy="120" r="42" fill="#2B2340"/>
          <circle cx="112" cy="104" r="12" fill="#FFFFFF"/>
        </svg>
        """;

    // A striped cheek fill, the second picture.
    private const string cCheekSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect width="100" height="100" fill="#F2704F"/>
          <rect y="40" width="100" height="20" fill="#FFF1CF"/>
        </svg>
        """;

    /// <summary>
    /// The pixel checks below repeat this colour as 0xF4, 0xBC, 0x94, so change them together.
    /// </summary>
    private static readonly Color32 cSkin = new(0xF4, 0xBC, 0x94);
    private static readonly Color32 cInk = new(0x2B, 0x23, 0x40);

    [Fact]
    public void A_sample_scene_renders_smoothly_with_picture_mesh_and_trail()
    {
        var scene = new SceneTree();
        var camera = scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        var backdrop = scene.Root.Add(new Node("Backdrop")).AddComponent<PictureGraphic>();
        backdrop.Picture = PictureAsset.FromSvg(cBackdropSvg, "backdrop");
        backdrop.FitToRect = false;
        var face = scene.Root.Add(new Node("Face")).AddComponent<MeshGraphic>();
        BuildFace(face, rings: 40, segments: 96, pupilShift: new Vector2(-0.15f, 0.05f));
        var trailNode = scene.Root.Add(new Node("Trail"));
        var trail = trailNode.AddComponent<TrailGraphic>();
        trail.Time = 5f;
        trail.StartWidth = 60f;
        trail.EndWidth = 10f;
        trail.StartColor = new Color(0.35f, 0.3f, 0.6f);
        trail.EndColor = new Color(0.9f, 0.9f, 1f, 0.6f);
        trail.Blend = GraphicBlend.Multiply;
        // 61 steps of 1/60 s take about one second, well under the trail's Time of 5. The node
        // goes from x -800 to 800 on one sine wave, with y between -420 and -240, and the scene is
        // stepped after each move.
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f;
            trailNode.LocalPosition = new Vector2(-800 + 1600 * t, -330 + 90 * MathF.Sin(t * 2 * MathF.PI));
            scene.Time.Advance(1 / 60.0);
            scene.Step();
        }

        using var shot = scene
            .GetSystem<SceneRenderer>()
            .Capture(new CaptureSettings { ScreenWidth = 1280, ScreenHeight = 720 });
        string path = Path.Combine(Path.GetTempPath(), "tobbin-drawing-sample.png");
        shot.SavePng(path);
        mOutput.WriteLine($"sample scene written to {path}");
        using var pixels = shot.ToBitmap();

        // 1280 x 720 shows the 1920 x 1080 world at 2/3: world (x, y) is pixel (640 + x * 2/3, 360 - y * 2/3).
        AssertNear(new SKColor(0xFB, 0xF5, 0xE9), pixels.GetPixel(1200, 40)); // paper
        // World (0, -150): below the eyes, which end at y -60, between the cheeks, and far inside
        // the ink rim.
        AssertNear(new SKColor(0xF4, 0xBC, 0x94), pixels.GetPixel(640, 360 + 100)); // skin below the eyes
        // World (-199.5, 120) is u 0.50, v 0.90 in the left eye's quad. The shift makes it 0.35,
        // 0.95, which is white above the pupil.
        AssertNear(new SKColor(0xFF, 0xFF, 0xFF), pixels.GetPixel(640 - 133, 360 - 80)); // top of the left eye
        // The UV slides 0.15 to the left: the eye's left strip clamps to the picture's transparent edge, showing skin.
        AssertNear(new SKColor(0xF4, 0xBC, 0x94), pixels.GetPixel(640 - 183, 360 - 80));
    }

    [Fact]
    public void A_twelve_thousand_vertex_mesh_draws_without_allocating()
    {
        var scene = new SceneTree();
        scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        var face = scene.Root.Add(new Node("Face")).AddComponent<MeshGraphic>();
        // 60 x 200 + 1 for the disc and 16 for the quads make 12,017 vertices, which still fit
        // ushort indices.
        BuildFace(face, rings: 60, segments: 200, pupilShift: Vector2.Zero); // 12,000 vertices and more
        face.Material.SetInt(GraphicMaterial.IsMixProperty, 1);
        var renderer = scene.GetSystem<SceneRenderer>();
        var info = new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        // Made once and refilled by Wobble each frame, so the loop needs no new array.
        var positions = new Vector2[face.VertexCount];

        const int cFrames = 30;
        var times = new List<double>();
        long allocated = 0;
        using var noCollections = NoCollections.Begin();
        for (int frame = 0; frame < cFrames + 5; frame++)
        {
            // Move every vertex a little, as a pulled face does, and change the mix.
            Wobble(positions, frame);
            face.Material.MixColor = new Color(1, 1, 0, 0.02f * (frame % 10));
            // Read after Wobble and the colour change, so only SetPositions, Render and Flush are
            // measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            face.SetPositions(positions);
            renderer.Render(canvas, info.Width, info.Height);
            surface.Flush();
            long end = Stopwatch.GetTimestamp();
            if (frame >= 5) // after warm-up
            {
                // The count is read before times.Add, so growth of that list is not charged to
                // drawing. It covers managed memory of this thread only, not what Skia takes
                // natively.
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            }
        }
        times.Sort();
        mOutput.WriteLine(
            $"{face.VertexCount} vertices, {face.IndexCount / 3} triangles at 1280x720 raster: "
                + $"median {times[times.Count / 2]:F2} ms, max {times[^1]:F2} ms"
        );

        Assert.True(face.VertexCount >= 12000);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A disc of rings (skin, with an ink rim), two eyes sampling picture 1 with a sliding UV, and a cheek on picture
    /// 2. Vertices: rings x segments + 1 for the disc, 4 per eye and cheek quad.
    /// </summary>
    private static void BuildFace(MeshGraphic mesh, int rings, int segments, Vector2 pupilShift)
    {
        const float radius = 400f;
        int disc = rings * segments + 1;
        // Four quads of four vertices follow the disc. With 40 rings of 96 the disc has 3841
        // vertices and n is 3857; the number of Quad calls below must match.
        int n = disc + 4 * 4;
        mesh.Allocate(n);
        var positions = new Vector2[n];
        var colors = new Color32[n];
        var uvs = new Vector2[n];
        // Disc vertices keep setting 0 and a zero UV; only the quads choose a picture.
        var settings = new int[n];
        var indices = new List<ushort>();
        positions[0] = Vector2.Zero;
        colors[0] = cSkin;
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            float angle = s * 2 * MathF.PI / segments;
            // Ring 0 is already one step out, since vertex 0 is the centre: with 40 rings the
            // radii run from 10 to 400.
            float rr = radius * (r + 1) / rings;
            // The index formula that the triangles below rely on: with 96 segments, ring 1 and
            // segment 2 give 1 + 96 + 2 = 99.
            int v = 1 + r * segments + s;
            positions[v] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rr;
            colors[v] = r >= rings - 2 ? cInk : cSkin;
        }
        for (int s = 0; s < segments; s++)
        {
            // Wraps the last segment to the first, closing the disc without doubled vertices.
            int next = (s + 1) % segments;
            indices.AddRange([0, (ushort)(1 + s), (ushort)(1 + next)]);
            // Each ring joins the next one out, so the loop stops one ring early; a and b are on
            // the inner ring, c and d on the outer.
            for (int r = 0; r + 1 < rings; r++)
            {
                ushort a = (ushort)(1 + r * segments + s);
                ushort b = (ushort)(1 + r * segments + next);
                ushort c = (ushort)(1 + (r + 1) * segments + s);
                ushort d = (ushort)(1 + (r + 1) * segments + next);
                indices.AddRange([a, c, d, a, d, b]);
            }
        }
        int quad = disc;
        // Writes one rectangle at the captured index quad and moves it on by 4. Corners and UVs go
        // in the same order, from bottom left through top left, and the same shift on all four UVs
        // slides the picture without stretching it.
        void Quad(Rect rect, int setting, Vector2 shift)
        {
            Vector2[] corners = [rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)];
            Vector2[] uvCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            for (int i = 0; i < 4; i++)
            {
                positions[quad + i] = corners[i];
                uvs[quad + i] = uvCorners[i] + shift;
                colors[quad + i] = Color32.White;
                settings[quad + i] = setting;
            }
            indices.AddRange([(ushort)quad, (ushort)(quad + 1), (ushort)(quad + 2)]);
            indices.AddRange([(ushort)quad, (ushort)(quad + 2), (ushort)(quad + 3)]);
            quad += 4;
        }
        // The quads' triangles come after the disc's in the index list, so they are painted over
        // the skin.
        Quad(new Rect(-280, -60, 160, 200), 1, pupilShift);
        Quad(new Rect(120, -60, 160, 200), 1, pupilShift);
        Quad(new Rect(-330, -250, 120, 80), 2, Vector2.Zero);
        Quad(new Rect(210, -250, 120, 80), 2, Vector2.Zero);
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        mesh.SetUVs(uvs);
        mesh.SetSettingIndexes(settings);
        mesh.SetIndices(indices.ToArray());
        mesh.SetTextures(null, [PictureAsset.FromSvg(cEyeSvg, "eye"), PictureAsset.FromSvg(cCheekSvg, "cheek")]);
        // Keeps the rest shape for Wobble. The field is static, so the latest BuildFace call
        // decides it.
        sRest = positions;
    }

    private static Vector2[] sRest = Array.Empty<Vector2>();

    private static void Wobble(Vector2[] positions, int frame)
    {
        // Scales from the rest shape, not from the last frame, so errors do not add up and each
        // vertex stays within 1% of its place. The small phase per index makes neighbours move
        // slightly apart in time.
        for (int i = 0; i < positions.Length; i++)
            positions[i] = sRest[i] * (1f + 0.01f * MathF.Sin(frame * 0.3f + i * 0.001f));
    }

    private static void AssertNear(SKColor expected, SKColor actual) => DrawingFixture.AssertColor(expected, actual, 6);
}
