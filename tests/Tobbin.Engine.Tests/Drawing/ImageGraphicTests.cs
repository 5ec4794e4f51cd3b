using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class ImageGraphicTests
{
    private const string cWhiteSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect width="40" height="20" fill="#FFFFFF"/>
        </svg>
        """;

    private static ImageGraphic WhiteImage(DrawingFixture f, Rect? rect = null)
    {
        var node = f.Add("Image");
        if (rect != null)
            SetRect(node, rect.Value);
        var image = node.AddComponent<ImageGraphic>();
        image.SetPicture(PictureAsset.FromSvg(cWhiteSvg, "white"));
        return image;
    }

    [Fact]
    public void Corner_colours_multiply_the_image_towards_each_corner()
    {
        var f = new DrawingFixture(background: new Color(0, 0, 0));
        var image = WhiteImage(f, new Rect(-40, -40, 80, 80));
        image.SetCornerColors(
            leftTop: new Color(1, 0, 0),
            rightTop: new Color(0, 1, 0),
            rightBottom: new Color(0, 0, 1),
            leftBottom: new Color(1, 1, 1)
        );

        var pixels = f.Render();

        Assert.True(At(pixels, -38, 38).Red > 230 && At(pixels, -38, 38).Green < 25);
        Assert.True(At(pixels, 38, 38).Green > 230 && At(pixels, 38, 38).Red < 25);
        Assert.True(At(pixels, 38, -38).Blue > 230 && At(pixels, 38, -38).Green < 25);
        AssertColor(new SKColor(250, 250, 250), At(pixels, -39, -39), tolerance: 12);
    }

    [Fact]
    public void Aspect_fit_keeps_the_proportions_and_the_tint_multiplies()
    {
        var f = new DrawingFixture(background: new Color(0, 0, 0));
        var image = WhiteImage(f, new Rect(-40, -40, 80, 80));
        image.PreserveAspect = true; // 2:1 in a square: 80 x 40, from y -20 to 20
        image.Color = new Color(1, 0.5f, 0);

        var pixels = f.Render();

        AssertColor(new SKColor(255, 128, 0), At(pixels, 0, 15));
        AssertColor(new SKColor(0, 0, 0), At(pixels, 0, 25));
    }

    [Fact]
    public void A_captured_texture_shows_as_a_raw_image()
    {
        var f = new DrawingFixture();
        Box(f.Add("Red"), new Rect(-100, -50, 100, 100), new Color(1, 0, 0)); // the left half
        using var capture = f.Renderer.Capture(new CaptureSettings { ScreenWidth = cWidth, ScreenHeight = cHeight });
        f.Scene.Root.FindChild("Red")!.SetActive(false);
        var image = f.Add("Shot").AddComponent<ImageGraphic>();
        image.Texture = capture; // at its own size: 200 x 100, centred

        var pixels = f.Render();

        AssertColor(new SKColor(255, 0, 0), At(pixels, -50, 0));
        AssertColor(SKColors.White, At(pixels, 50, 0));
    }
}

public class VertexGraphicTests
{
    private sealed class Triangles : VertexGraphic
    {
        public readonly List<(Vector2 a, Vector2 b, Vector2 c, Color32 color)> Shapes = new();
        public int Builds;

        protected override void OnPopulateMesh(VertexBuffer buffer)
        {
            Builds++;
            foreach (var (a, b, c, color) in Shapes)
            {
                int i = buffer.AddVertex(a, color);
                buffer.AddVertex(b, color);
                buffer.AddVertex(c, color);
                buffer.AddTriangle(i, i + 1, i + 2);
            }
        }
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_marked_dirty()
    {
        var f = new DrawingFixture();
        var graphic = f.Add("Shapes").AddComponent<Triangles>();
        graphic.Shapes.Add((new Vector2(-20, -20), new Vector2(20, -20), new Vector2(0, 20), new Color32(0, 0, 255)));

        var first = f.Render();
        graphic.Shapes.Clear();
        var unchanged = f.Render(); // not dirty: still the old triangle
        graphic.SetVerticesDirty();
        var cleared = f.Render();

        AssertColor(new SKColor(0, 0, 255), At(first, 0, 0));
        AssertColor(new SKColor(0, 0, 255), At(unchanged, 0, 0));
        AssertColor(SKColors.White, At(cleared, 0, 0));
        Assert.Equal(2, graphic.Builds);
    }

    [Fact]
    public void A_triangle_naming_a_missing_vertex_is_refused()
    {
        var buffer = new VertexBuffer();
        buffer.AddVertex(Vector2.Zero, Color32.White);

        Assert.Throws<System.ArgumentOutOfRangeException>(() => buffer.AddTriangle(0, 0, 1));
    }
}
