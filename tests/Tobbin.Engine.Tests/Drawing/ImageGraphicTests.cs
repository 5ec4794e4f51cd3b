/*
 * Tests how images and vertex-built graphics reach the screen, by rendering a DrawingFixture and
 * probing pixels. An image that stays in place is drawn from its texture in the first frame and
 * from a copy at its screen pixels later, so several tests render more than once before they look:
 * the number and order of the Render calls decide which path is tested. The second class covers
 * graphics that build their own triangles and keep them until marked dirty.
 */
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

    /// <summary>
    /// The picture is plain white, so after multiplying, a pixel shows exactly the tint or corner
    /// colour under test. It is 40 x 20, so a square rectangle stretches it unless the aspect is
    /// preserved.
    /// </summary>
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

        // The probes sit about two units inside the 80 unit square, where the neighbouring corners
        // still add a few percent. Hence the bounds of 230 and 25 instead of 255 and 0.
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

        // y 15 is inside the fitted band of -20 to 20. y 25 is still inside the rectangle but
        // above the band, so the black background must show there.
        AssertColor(new SKColor(255, 128, 0), At(pixels, 0, 15));
        AssertColor(new SKColor(0, 0, 0), At(pixels, 0, 25));
    }

    [Fact]
    public void A_captured_texture_shows_as_a_raw_image()
    {
        var f = new DrawingFixture();
        Box(f.Add("Red"), new Rect(-100, -50, 100, 100), new Color(1, 0, 0)); // the left half
        using var capture = f.Renderer.Capture(new CaptureSettings { ScreenWidth = cWidth, ScreenHeight = cHeight });
        // With the box hidden, red in the next frame can only come from the captured texture.
        f.Scene.Root.FindChild("Red")!.SetActive(false);
        var image = f.Add("Shot").AddComponent<ImageGraphic>();
        image.Texture = capture; // at its own size: 200 x 100, centred

        var pixels = f.Render();

        AssertColor(new SKColor(255, 0, 0), At(pixels, -50, 0));
        AssertColor(SKColors.White, At(pixels, 50, 0));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_still_image_drawn_again_from_its_copy_looks_the_same(bool corners, bool tinted)
    {
        // The node's offset and the rectangle put the edges at fractions of a pixel: the left at
        // -20.25 - 31.3 = -51.55 and the right at -20.25 + 31.3 = 11.05. A copy shifted or
        // resampled by part of a pixel would change the edges and the line between the two bands.
        var f = new DrawingFixture();
        var node = f.Add("Image", new Vector2(-20.25f, 4.5f));
        SetRect(node, new Rect(-31.3f, -17.6f, 62.6f, 35.2f)); // stretched, edges between pixels
        var image = node.AddComponent<ImageGraphic>();
        image.SetPicture(PictureAsset.FromSvg(cTwoBandSvg, "bands"));
        if (corners)
            image.SetCornerColors(new Color(1, 1, 0), new Color(0, 1, 1), Color.White, new Color(1, 0, 1, 0.5f));
        if (tinted)
            image.Color = new Color(1f, 0.5f, 0.25f, 0.75f);

        var fromTexture = f.Render(); // a place seen once is drawn from the texture
        var copied = f.Render(); // held for a second frame, it is drawn from a copy at its pixels
        var again = f.Render();

        AssertSame(fromTexture, copied);
        AssertSame(fromTexture, again);
        AssertColor(SKColors.White, At(copied, 12, 0)); // beyond its right edge
    }

    [Fact]
    public void What_the_copy_leaves_out_shows_at_once_and_what_it_holds_is_remade()
    {
        var f = new DrawingFixture(background: new Color(0, 0, 0));
        var image = WhiteImage(f, new Rect(-40, -40, 80, 80));
        // Two frames at the same place are needed before the changes below, since the first one
        // draws from the texture and makes no use of a copy.
        f.Render();
        f.Render(); // copied

        image.Color = new Color(1, 0.5f, 0); // a tint is applied as the copy is put down
        var tinted = f.Render();
        image.SetCornerColors(Color.White, Color.White, new Color(0, 0, 1), Color.White); // corners are in the copy
        var recoloured = f.Render();
        f.Scene.Root.FindChild("Image")!.LocalPosition = new Vector2(10, 0); // a new place is drawn as it stands
        var moved = f.Render();

        AssertColor(new SKColor(255, 128, 0), At(tinted, 0, 0));
        // Orange (1, 0.5, 0) times blue (0, 0, 1) is zero in every channel. The opposite corner is
        // white and so keeps the plain tint.
        AssertColor(new SKColor(0, 0, 0), At(recoloured, 39, -39), tolerance: 12); // orange times blue
        AssertColor(new SKColor(255, 128, 0), At(recoloured, -39, 39), tolerance: 12);
        // Moved by 10, the image spans x -30 to 50, so x 45 is covered only at the new place. It
        // lies near the top right corner, whose colour is white.
        AssertColor(new SKColor(255, 128, 0), At(moved, 45, 35), tolerance: 12);
        AssertColor(new SKColor(0, 0, 0), At(moved, -45, 35));
    }

    [Fact]
    public void An_opaque_image_over_the_whole_target_fades_over_what_is_below_it()
    {
        var f = new DrawingFixture();
        Box(f.Add("Red"), new Rect(-100, -50, 100, 100), new Color(1, 0, 0)); // the left half
        var image = WhiteImage(f, new Rect(-100, -50, 200, 100));
        image.Color = new Color(0, 0, 1);
        var opaque = f.Render();
        f.Render(); // copied, and put down replacing what is below

        // At half alpha the blue must mix with what is below: over red it gives (128, 0, 128),
        // over white (128, 128, 255). If the copy still replaced the target as it may when opaque,
        // the red and white would be lost.
        image.Color = new Color(0, 0, 1, 0.5f);
        var faded = f.Render();

        AssertColor(new SKColor(0, 0, 255), At(opaque, -50, 0));
        AssertColor(new SKColor(128, 0, 128), At(faded, -50, 0));
        AssertColor(new SKColor(128, 128, 255), At(faded, 50, 0));
    }

    /// <summary>Every pixel within one step of a channel: blending first or last rounds differently.</summary>
    private static void AssertSame(SKBitmap expected, SKBitmap actual)
    {
        for (int y = 0; y < cHeight; y++)
        for (int x = 0; x < cWidth; x++)
        {
            SKColor e = expected.GetPixel(x, y),
                a = actual.GetPixel(x, y);
            // The largest difference of one channel, not their sum, so a pixel that is off by one
            // in all four channels still passes.
            int most = System.Math.Max(
                System.Math.Max(System.Math.Abs(e.Red - a.Red), System.Math.Abs(e.Green - a.Green)),
                System.Math.Max(System.Math.Abs(e.Blue - a.Blue), System.Math.Abs(e.Alpha - a.Alpha))
            );
            Assert.True(most <= 1, $"pixel ({x}, {y}): {e} became {a}");
        }
    }
}

/// <summary>
/// Covers when a VertexGraphic calls OnPopulateMesh, and what its buffer refuses.
/// </summary>
public class VertexGraphicTests
{
    /// <summary>
    /// Draws the triangles in Shapes and counts its builds. Changing the list tells the graphic
    /// nothing, so a test must call SetVerticesDirty for a change to show.
    /// </summary>
    private sealed class Triangles : VertexGraphic
    {
        public readonly List<(Vector2 a, Vector2 b, Vector2 c, Color32 color)> Shapes = new();
        public int Builds;

        protected override void OnPopulateMesh(VertexBuffer buffer)
        {
            Builds++;
            foreach (var (a, b, c, color) in Shapes)
            {
                // AddVertex returns the index of the new vertex and the next two follow it, so the
                // second shape uses 3, 4 and 5.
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
        // Three frames but two builds: one for the first frame and one after SetVerticesDirty.
        Assert.Equal(2, graphic.Builds);
    }

    [Fact]
    public void A_triangle_naming_a_missing_vertex_is_refused()
    {
        var buffer = new VertexBuffer();
        buffer.AddVertex(Vector2.Zero, Color32.White);

        // The buffer holds only vertex 0, so index 1 is the first one out of range.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => buffer.AddTriangle(0, 0, 1));
    }
}
