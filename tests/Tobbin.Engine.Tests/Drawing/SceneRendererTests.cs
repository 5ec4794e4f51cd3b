/*
 * Builds small scenes with DrawingFixture, renders them and compares single pixels or draw counts
 * with worked-out values. A test adds nodes, puts boxes or pictures on them, calls Render and
 * probes the image with At, whose coordinates count from the centre of the image. In the fixture's
 * default view one unit is one pixel and the background is white, so white at a probe means that
 * nothing was drawn there. The sorting layers are static state, so the test that redefines them
 * also restores them.
 */
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

// Shares the sorting layers, which one test redefines, with the other tests that sort canvases.
[Collection(nameof(SortingLayers))]
public class SceneRendererTests
{
    private static readonly Color cRed = new(1, 0, 0);
    private static readonly Color cBlue = new(0, 0, 1);
    private static readonly SKColor sRed = new(255, 0, 0);
    private static readonly SKColor sBlue = new(0, 0, 255);

    [Fact]
    public void Later_siblings_draw_over_earlier_ones_and_the_camera_clears_to_its_background()
    {
        // Back covers x from -40 to 20 and Front from 0 to 60, so the probe at 10 lies in both and
        // shows which one was drawn last.
        var f = new DrawingFixture();
        Box(f.Add("Back"), new Rect(-40, -20, 60, 40), cRed);
        Box(f.Add("Front"), new Rect(0, -20, 60, 40), cBlue);

        var image = f.Render();

        AssertColor(sRed, At(image, -30, 0));
        AssertColor(sBlue, At(image, 10, 0)); // the overlap
        AssertColor(SKColors.White, At(image, 90, 40));
    }

    /// <summary>
    /// Under lies wholly behind the cover in each case, yet it may be skipped only when the cover
    /// is opaque and fills the view. At a half width of 90, a strip 10 units wide stays open on
    /// either side, and Under is drawn although the cover still hides it.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, false)] // opaque over the whole view: what lies under it is not drawn
    [InlineData(0.5f, 100f, true)] // see-through
    [InlineData(1f, 90f, true)] // a strip of the view stays uncovered
    public void What_an_opaque_image_hides_over_the_whole_view_is_not_drawn(float alpha, float halfWidth, bool seen)
    {
        var f = new DrawingFixture();
        var under = Box(f.Add("Under"), new Rect(-20, -20, 40, 40), cRed);
        var cover = f.Add("Cover");
        SetRect(cover, new Rect(-halfWidth, -50, 2 * halfWidth, 100));
        var image = cover.AddComponent<ImageGraphic>();
        image.Picture = PictureAsset.FromSvg(cOpaqueSvg, "opaque");
        image.Color = new Color(1, 1, 1, alpha);
        // Added after the cover, so it must be drawn in each case: only what comes before the
        // cover may be skipped.
        var over = Box(f.Add("Over"), new Rect(-5, -5, 10, 10), cBlue);

        var drawn = f.Render();

        Assert.Equal(seen ? 1 : 0, under.DrawCount);
        Assert.Equal(1, over.DrawCount);
        AssertColor(sBlue, At(drawn, 0, 0));
        // The point (-15, 0) is inside Under but outside Over, so green there proves that the
        // cover itself was painted when Under was left out.
        if (!seen)
            AssertColor(new SKColor(0, 255, 0), At(drawn, -15, 0));
    }

    [Theory]
    [InlineData(1f, 100f, 100f)] // opaque over the whole target: painted over, nothing cleared first
    [InlineData(0.5f, 100f, 100f)] // see-through: over the camera's background
    [InlineData(1f, 90f, 100f)] // a strip uncovered: the camera's background there
    [InlineData(1f, 100f, 80f)] // a narrower view: bars beside it
    public void Every_pixel_is_painted_over_whatever_the_target_held(float alpha, float halfWidth, float viewWidth)
    {
        var f = new DrawingFixture();
        // viewWidth is half the width of the view in pixels: 80 gives a view 160 pixels wide in
        // the middle of the target, with bars outside it.
        f.Camera.PixelRect = new Rect(cWidth / 2f - viewWidth, 0, 2 * viewWidth, cHeight);
        var cover = f.Add("Cover");
        SetRect(cover, new Rect(-halfWidth, -50, 2 * halfWidth, 100));
        var image = cover.AddComponent<ImageGraphic>();
        image.Picture = PictureAsset.FromSvg(cOpaqueSvg, "opaque");
        image.Color = new Color(1, 1, 1, alpha);
        var info = new SKImageInfo(cWidth, cHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var drawn = new SKBitmap(info);
        using var surface = SKSurface.Create(info);

        for (int frame = 0; frame < 2; frame++) // the second from the image's copy
        {
            // Magenta is none of the expected colours, so a pixel that the renderer leaves
            // untouched fails the comparison. It is laid down before each frame, or the second
            // would start from the first one's result.
            surface.Canvas.Clear(new SKColor(255, 0, 255)); // what the target held before
            f.Renderer.Render(surface.Canvas, cWidth, cHeight, SKColors.Black);
        }
        // Read after the loop, so the assertions see the second frame.
        surface.ReadPixels(info, drawn.GetPixels(), drawn.RowBytes, 0, 0);

        // Half-transparent green over the white background gives 255 * 0.5 = 128 in red and blue,
        // while green stays at 255.
        var covered = alpha < 1f ? new SKColor(128, 255, 128) : new SKColor(0, 255, 0);
        // The probes at x = 95 and -95 decide the limits here. The view is tested first because
        // outside it neither cover nor background counts, only the black handed to Render. Inside
        // it, a half width of 90 leaves the probes on the white background.
        var edge =
            viewWidth < 95f ? SKColors.Black
            : halfWidth < 95f ? SKColors.White
            : covered;
        AssertColor(covered, At(drawn, 0, 0));
        AssertColor(edge, At(drawn, 95, 40));
        AssertColor(edge, At(drawn, -95, -40));
    }

    [Fact]
    public void A_picture_under_an_opaque_cover_lets_its_image_go_and_shows_again_when_uncovered()
    {
        var f = new DrawingFixture();
        var picture = f.Add("Under").AddComponent<PictureGraphic>();
        picture.Picture = PictureAsset.FromSvg(cOpaqueSvg.Replace("#00FF00", "#FF0000"), "red");
        picture.FitToRect = false;
        var cover = f.Add("Cover");
        SetRect(cover, new Rect(-100, -50, 200, 100));
        cover.AddComponent<ImageGraphic>().Picture = PictureAsset.FromSvg(cOpaqueSvg, "opaque");
        // The cover starts inactive so that the picture is drawn openly for two frames and comes
        // to hold an image, which the covered frame can then release.
        cover.SetActive(false);
        f.Render();
        f.Render();
        Assert.True(picture.HoldsImage);

        cover.SetActive(true);
        f.Render();
        Assert.False(picture.HoldsImage);

        cover.SetActive(false);
        // One frame after the cover goes, the picture must both show its red and hold an image
        // again.
        var drawn = f.Render();
        Assert.True(picture.HoldsImage);
        AssertColor(new SKColor(255, 0, 0), At(drawn, 0, 0));
    }

    /// <summary>
    /// A square filled to its edges, so that it counts as opaque. One test replaces the text
    /// #00FF00 to get a red copy; with the colour spelled otherwise, Replace would change nothing
    /// and that test would see green.
    /// </summary>
    private const string cOpaqueSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#00FF00"/></svg>
        """;

    [Fact]
    public void A_sorting_canvas_draws_by_its_order_not_its_place_in_the_tree()
    {
        // Both boxes have the same rectangle, and by tree order the blue one, added later, would
        // win. Red at the centre can only come from the sorting order.
        var f = new DrawingFixture();
        var top = f.Add("Top");
        top.AddComponent<Canvas>().SortingOrder = 10;
        Box(top, new Rect(-20, -20, 40, 40), cRed);
        Box(f.Add("Later"), new Rect(-20, -20, 40, 40), cBlue);

        AssertColor(sRed, At(f.Render(), 0, 0));
    }

    [Fact]
    public void A_canvas_in_a_back_sorting_layer_draws_behind_whatever_its_order()
    {
        // The layers are listed from back to front, so GameBack lies behind the default layer. The
        // order of 100 would bring the canvas to the front if orders were compared before layers.
        SortingLayers.Define("GameBack", SortingLayers.Default);
        try
        {
            var f = new DrawingFixture();
            Box(f.Add("Front"), new Rect(-20, -20, 40, 40), cBlue);
            var back = f.Add("Bubbles");
            var canvas = back.AddComponent<Canvas>();
            canvas.SortingLayer = "GameBack";
            canvas.SortingOrder = 100;
            Box(back, new Rect(-20, -20, 60, 40), cRed);

            var image = f.Render();

            // Both boxes cover the centre, but only the red one reaches x = 30. The second probe
            // shows that the canvas was drawn behind and not left out.
            AssertColor(sBlue, At(image, 0, 0));
            AssertColor(sRed, At(image, 30, 0));
        }
        finally
        {
            // Runs even when an assertion fails, since the changed layers would otherwise stay in
            // force for later tests.
            SortingLayers.Define(SortingLayers.Default);
        }
    }

    [Fact]
    public void The_camera_follows_its_node_and_size_sets_the_zoom()
    {
        var f = new DrawingFixture();
        Box(f.Add("Box"), new Rect(30, 0, 10, 10), cRed);
        // The camera stands on the centre of the box, which therefore covers pixels -10 to 9 on
        // both axes. The probes take the last pixel inside at either end and one just outside.
        f.Camera.Node.LocalPosition = new Vector2(35, 5);
        f.Camera.OrthographicSize = 25; // twice the zoom: the 10-unit box covers 20 pixels round the centre

        var image = f.Render();

        AssertColor(sRed, At(image, 9, 9));
        AssertColor(sRed, At(image, -10, -10));
        AssertColor(SKColors.White, At(image, 11, 0));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        // The alphas give 0.5 * 0.5 = 0.25, so white keeps 255 * 0.75 = 191. Had only one group
        // counted, the result would be 128.
        var f = new DrawingFixture();
        var outer = f.Add("Outer");
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.Add("Inner", parent: outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Box(inner, new Rect(-10, -10, 20, 20), new Color(0, 0, 0));

        // A quarter of black over white.
        AssertColor(new SKColor(191, 191, 191), At(f.Render(), 0, 0));
    }

    [Fact]
    public void A_rect_mask_clips_its_subtree()
    {
        // The point (15, 0) is inside the child, which reaches 50, but outside the mask, which
        // ends at 10.
        var f = new DrawingFixture();
        var mask = f.Add("Mask");
        SetRect(mask, new Rect(-10, -10, 20, 20));
        mask.AddComponent<RectMask>();
        Box(f.Add("Child", parent: mask), new Rect(-50, -50, 100, 100), cRed);

        var image = f.Render();

        AssertColor(sRed, At(image, 5, 5));
        AssertColor(SKColors.White, At(image, 15, 0));
    }

    [Fact]
    public void A_camera_draws_only_its_layers()
    {
        var f = new DrawingFixture();
        var debug = f.Add("Debug");
        debug.Layer = "Debug";
        Box(debug, new Rect(-10, -10, 20, 20), cRed);
        // The mask holds all layers but the box's own, so a box that would otherwise cover the
        // centre leaves it white.
        f.Camera.CullingMask = LayerMask.Everything.Without(LayerMask.Of("Debug"));

        AssertColor(SKColors.White, At(f.Render(), 0, 0));
    }

    [Fact]
    public void Mix_colours_tint_by_their_alpha_and_the_colour_multiplies()
    {
        var f = new DrawingFixture();
        var box = Box(f.Add("Box"), new Rect(-10, -10, 20, 20), new Color(1, 1, 0)); // yellow
        // The alpha of the tint is its weight: red and green become 255 * 0.5 and blue 0 + 255 *
        // 0.5, each 127.5 and rounded to 128.
        box.Material.SetColor(GraphicMaterial.StarProperty, new Color(0, 0, 1, 0.5f));
        box.Material.SetInt(GraphicMaterial.IsStarProperty, 1);

        // Half of yellow (255, 255, 0) towards blue.
        AssertColor(new SKColor(128, 128, 128), At(f.Render(), 0, 0));
    }

    [Fact]
    public void A_tint_that_is_switched_off_again_leaves_the_plain_colour()
    {
        var f = new DrawingFixture();
        var box = Box(f.Add("Box"), new Rect(-10, -10, 20, 20), cRed);
        box.Color = new Color(0, 0, 0, 0.5f); // a filter that multiplies everything to half-transparent black
        // Both images come from the same graphic and are compared only after the second render, so
        // Render must return a new image each time and the first colour must leave nothing behind.
        var tinted = f.Render();
        box.Color = cRed;
        var plain = f.Render();

        AssertColor(new SKColor(128, 128, 128), At(tinted, 0, 0));
        AssertColor(sRed, At(plain, 0, 0));
    }
}
