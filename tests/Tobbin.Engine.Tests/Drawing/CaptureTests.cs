/*
 * Renders small scenes into textures through the renderer's Capture and checks which pixels come
 * out. Each test builds a DrawingFixture, whose world units are pixels, captures it and reads the
 * result back with ToBitmap. A capture of the full screen can be probed with At, which takes world
 * points. A cropped one has its own top-left origin and is read with GetPixel directly.
 */
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class CaptureTests
{
    [Fact]
    public void The_read_rectangle_is_measured_from_the_top_of_the_screen()
    {
        var f = new DrawingFixture();
        // Red fills the top half of the screen (world y above 0), blue the bottom half.
        Box(f.Add("Top"), new Rect(-100, 0, 200, 50), new Color(1, 0, 0));
        Box(f.Add("Bottom"), new Rect(-100, -50, 200, 50), new Color(0, 0, 1));

        using var capture = f.Renderer.Capture(
            new CaptureSettings
            {
                ScreenWidth = cWidth,
                ScreenHeight = cHeight,
                ReadX = 10,
                ReadY = 40, // rows 40..59 from the top straddle the middle
                ReadWidth = 30,
                ReadHeight = 20,
            }
        );
        using var pixels = capture.ToBitmap();

        Assert.Equal((30, 20), (capture.Width, capture.Height));
        // Row 2 of the capture is screen row 42, above the middle at row 50, and row 17 is screen
        // row 57, below it. Rows counted from the bottom would swap the two colours.
        AssertColor(new SKColor(255, 0, 0), pixels.GetPixel(15, 2));
        AssertColor(new SKColor(0, 0, 255), pixels.GetPixel(15, 17));
    }

    [Fact]
    public void A_layer_capture_draws_only_that_layer_on_the_given_background()
    {
        // The camera clears to black, so white in the capture can only come from the Background of
        // the settings.
        var f = new DrawingFixture(background: new Color(0, 0, 0));
        var water = f.Add("Water");
        water.Layer = "Water";
        Box(water, new Rect(-10, -10, 20, 20), new Color(0, 0, 1));
        Box(f.Add("Face"), new Rect(20, -10, 20, 20), new Color(1, 0, 0));

        using var capture = f.Renderer.Capture(
            new CaptureSettings
            {
                Camera = f.Camera,
                Layers = LayerMask.Of("Water"),
                Background = Color.White,
                ScreenWidth = cWidth,
                ScreenHeight = cHeight,
            }
        );
        using var pixels = capture.ToBitmap();

        AssertColor(new SKColor(0, 0, 255), At(pixels, 0, 0));
        // x 30 lies inside the Face box (20 to 40), so white here shows that the other layer was
        // left out.
        AssertColor(SKColors.White, At(pixels, 30, 0));
        // The camera itself is untouched: a normal frame still draws the face on black.
        AssertColor(new SKColor(255, 0, 0), At(f.Render(), 30, 0));
    }

    [Fact]
    public void A_supersampled_capture_smooths_the_edge_of_a_mesh()
    {
        var f = new DrawingFixture();
        var mesh = f.Add("Mesh").AddComponent<MeshGraphic>();
        mesh.Allocate(3);
        // A black triangle whose long edge crosses pixels diagonally.
        mesh.SetPositions([new Vector2(-40, -40), new Vector2(40, -40), new Vector2(-40, 40.5f)]);
        mesh.SetColors([new Color32(0, 0, 0), new Color32(0, 0, 0), new Color32(0, 0, 0)]);
        mesh.SetIndices([0, 1, 2]);

        using var rough = f.Renderer.Capture(
            new CaptureSettings
            {
                ScreenWidth = cWidth,
                ScreenHeight = cHeight,
                Supersample = 1,
            }
        );
        // Supersample is left unset here: smoothing has to be the default.
        using var smooth = f.Renderer.Capture(new CaptureSettings { ScreenWidth = cWidth, ScreenHeight = cHeight });

        // One sample per pixel is either black or white. The smoothed edge crosses about 80
        // columns, so a bound of 40 leaves room for pixels that come out nearly black or white.
        Assert.Equal(0, CountGreys(rough.ToBitmap()));
        Assert.True(CountGreys(smooth.ToBitmap()) > 40, "the diagonal edge should have grey pixels");
    }

    /// <summary>
    /// Reads red alone, which is enough for black on white, where the channels are equal. Only 21
    /// to 234 counts, so values close to either end are not taken for a blend.
    /// </summary>
    private static int CountGreys(SKBitmap bitmap)
    {
        int greys = 0;
        for (int y = 0; y < bitmap.Height; y++)
        for (int x = 0; x < bitmap.Width; x++)
        {
            byte r = bitmap.GetPixel(x, y).Red;
            if (r > 20 && r < 235)
                greys++;
        }
        return greys;
    }
}
