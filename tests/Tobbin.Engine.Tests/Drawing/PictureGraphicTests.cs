using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class PictureGraphicTests
{
    [Fact]
    public void At_its_own_size_the_pivot_sits_on_the_node_and_up_stays_up()
    {
        var f = new DrawingFixture();
        var graphic = f.Add("Picture", new Vector2(10, 0)).AddComponent<PictureGraphic>();
        graphic.Picture = PictureAsset.FromSvg(cTwoBandSvg, "bands");
        graphic.Pivot = new Vector2(0, 0); // bottom left on the node

        var image = f.Render();

        AssertColor(new SKColor(255, 0, 0), At(image, 30, 15));
        AssertColor(new SKColor(0, 0, 255), At(image, 30, 5));
        AssertColor(SKColors.White, At(image, 5, 5));
        Assert.True(graphic.HitTest(new Vector2(39, 19)));
        Assert.False(graphic.HitTest(new Vector2(41, 5)));
    }

    [Fact]
    public void Fitted_into_a_rect_it_stretches_and_with_aspect_it_centres()
    {
        var f = new DrawingFixture();
        var node = f.Add("Picture");
        SetRect(node, new Rect(-40, -40, 80, 80));
        var graphic = node.AddComponent<PictureGraphic>();
        graphic.Picture = PictureAsset.FromSvg(cTwoBandSvg, "bands");

        var stretched = f.Render();
        graphic.PreserveAspect = true; // 80 x 40, centred: from y -20 to 20
        var fitted = f.Render();

        AssertColor(new SKColor(255, 0, 0), At(stretched, 0, 35));
        AssertColor(new SKColor(0, 0, 255), At(stretched, 0, -35));
        AssertColor(SKColors.White, At(fitted, 0, 30));
        AssertColor(new SKColor(255, 0, 0), At(fitted, 0, 15));
    }

    // Round edges at a fractional place, so every pixel the edge crosses is a blend that a shifted or resampled
    // image would change.
    private const string cDiscSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="31" height="23" viewBox="0 0 31 23">
          <ellipse cx="15.5" cy="11.5" rx="14.3" ry="10.2" fill="#3080C0"/>
          <circle cx="9.2" cy="8.7" r="4.4" fill="#FFE000" fill-opacity="0.6"/>
        </svg>
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_picture_drawn_again_from_its_image_looks_the_same(bool tinted)
    {
        var f = new DrawingFixture();
        var node = f.Add("Picture", new Vector2(-20.25f, 4.5f));
        var graphic = node.AddComponent<PictureGraphic>();
        graphic.Picture = PictureAsset.FromSvg(cDiscSvg, "disc");
        if (tinted)
            graphic.Color = new Color(1f, 0.5f, 0.25f, 0.75f);

        var fromPaths = f.Render(); // a size seen once is drawn from the paths
        var fromImage = f.Render(); // held for a second frame, it is drawn from its image
        node.LocalPosition += new Vector2(7, -3); // whole pixels: the same image, moved
        var moved = f.Render();
        node.LocalPosition -= new Vector2(7, -3);
        node.LocalScale = new Vector2(2, 2); // a new size is drawn from the paths again
        var grown = f.Render();

        AssertSame(fromPaths, fromImage);
        AssertSame(fromPaths, moved, right: 7, down: 3);
        AssertColor(SKColors.White, At(fromPaths, -0.25f, 4.5f));
        // Blue at three quarters over white, tinted by (1, 0.5, 0.25): hand-worked 0x64, 0x70, 0x64.
        AssertColor(tinted ? new SKColor(0x64, 0x70, 0x64) : new SKColor(0x30, 0x80, 0xC0), At(grown, -0.25f, 4.5f));
    }

    // A bobble that reaches 12 over the top edge of the drawing's area.
    private const string cOverhangSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect x="0" y="0" width="40" height="20" fill="#3080C0"/>
          <circle cx="20" cy="-6" r="6" fill="#F2704F"/>
        </svg>
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_reaches_past_the_drawing_s_area_shows_from_its_paths_and_from_its_image(bool tinted)
    {
        var f = new DrawingFixture();
        var graphic = f.Add("Picture").AddComponent<PictureGraphic>();
        graphic.Picture = PictureAsset.FromSvg(cOverhangSvg, "overhang");
        if (tinted)
            graphic.Color = new Color(1f, 1f, 0.5f);
        var coral = tinted ? new SKColor(0xF2, 0x70, 0x28) : new SKColor(0xF2, 0x70, 0x4F);

        var fromPaths = f.Render();
        var fromImage = f.Render();

        foreach (var image in new[] { fromPaths, fromImage })
        {
            AssertColor(coral, At(image, 0, 16)); // the bobble's middle, 6 over the top edge at 10
            AssertColor(coral, At(image, 0, 20)); // and the last whole row under its top at 22
            AssertColor(SKColors.White, At(image, 0, 23));
        }
    }

    // The image made ahead is the one the picture's first two frames at that size make: the first draws from the
    // paths, the second makes the image and draws from it (and looks like the first, as held above).
    [Theory]
    [InlineData(cDiscSvg, 1f)] // edges at fractional places, where a shifted or resampled image shows
    [InlineData(cOverhangSvg, 1f)] // a bobble past the drawing's area, which a cut-short image would lose
    [InlineData(cDiscSvg, 2f)] // grown by its parent while it waits
    public void A_picture_made_ahead_out_of_sight_shows_its_first_frame_from_the_image_it_would_make(
        string svg,
        float scale
    )
    {
        var picture = PictureAsset.FromSvg(svg, "picture");
        var drawn = new DrawingFixture();
        Place(drawn, picture, scale);
        drawn.Render();
        var fromImage = drawn.Render();

        var f = new DrawingFixture();
        var graphic = MadeAheadOutOfSight(f, picture, scale);
        Assert.True(graphic.HoldsImage);
        graphic.Node.SetActive(true);
        var first = f.Render();

        Assert.False(graphic.DrewFresh);
        AssertSame(fromImage, first);
    }

    // Shown a fraction of a pixel from where it waited, an image made ahead stands on the nearest whole pixel, as
    // crisp as it was made, rather than resampled and blurred for as long as it stays.
    [Theory]
    [InlineData(1f / 3f, 0)]
    [InlineData(2f / 3f, 1)]
    public void An_image_made_ahead_is_shown_crisp_on_the_nearest_whole_pixel(float shift, int pixels)
    {
        var picture = PictureAsset.FromSvg(cDiscSvg, "disc");
        var waited = new DrawingFixture();
        Place(waited, picture, 1f);
        waited.Render();
        var asMade = waited.Render();

        var f = new DrawingFixture();
        var graphic = MadeAheadOutOfSight(f, picture, 1f);
        graphic.Node.LocalPosition += new Vector2(shift, 0f);
        graphic.Node.SetActive(true);
        var shown = f.Render();

        Assert.False(graphic.DrewFresh);
        AssertSame(asMade, shown, right: pixels);
    }

    [Fact]
    public void An_image_made_ahead_waits_through_other_sizes_for_its_own()
    {
        var f = new DrawingFixture();
        var graphic = MadeAheadOutOfSight(f, PictureAsset.FromSvg(cDiscSvg, "disc"), 1f);
        graphic.Node.SetActive(true);

        foreach (float popping in new[] { 0.5f, 1.25f })
        {
            graphic.Node.LocalScale = new Vector2(popping, popping);
            f.Render();
            Assert.True(graphic.DrewFresh);
        }
        graphic.Node.LocalScale = Vector2.One;
        f.Render();

        Assert.False(graphic.DrewFresh);
    }

    [Fact]
    public void A_picture_waiting_to_be_shown_is_made_again_at_the_size_its_layout_settles_on()
    {
        var f = new DrawingFixture();
        var graphic = MadeAheadOutOfSight(f, PictureAsset.FromSvg(cDiscSvg, "disc"), 1f);
        graphic.Node.Parent!.LocalScale = new Vector2(1.5f, 1.5f); // measured while it waits
        for (int frame = 0; frame < SceneRenderer.cScanFrames; frame++)
            MakeAhead(f);
        graphic.Node.SetActive(true);
        f.Render();

        Assert.False(graphic.DrewFresh);
    }

    [Fact]
    public void Pictures_are_made_ahead_only_on_a_frame_that_filled_no_paths_nor_uploaded()
    {
        var f = new DrawingFixture();
        var shown = f.Add("Shown").AddComponent<PictureGraphic>();
        shown.Picture = PictureAsset.FromSvg(cTwoBandSvg, "bands");
        var waiting = Place(f, PictureAsset.FromSvg(cDiscSvg, "disc"), 1f);
        waiting.MadeAhead = true;
        waiting.Node.SetActive(false);

        f.Render(); // the shown picture's first frame, from its paths
        MakeAhead(f);
        f.Render(); // its second, into its image
        MakeAhead(f);
        f.Render(); // from the image: quiet, but something was uploaded
        MakeAhead(f, uploaded: true);
        Assert.False(waiting.HoldsImage);

        f.Render();
        MakeAhead(f);
        Assert.True(waiting.HoldsImage);
    }

    [Fact]
    public void A_picture_that_grows_a_step_every_two_frames_makes_no_image_of_each_step_once_it_is_seen_to()
    {
        var f = new DrawingFixture();
        var graphic = Place(f, PictureAsset.FromSvg(cDiscSvg, "disc"), 1f);
        var held = new System.Collections.Generic.List<bool>();
        foreach (float size in new[] { 1f, 1.1f, 1.2f, 1.3f, 1.3f, 1.3f })
            for (int frame = 0; frame < 2; frame++)
            {
                graphic.Node.LocalScale = new Vector2(size, size);
                f.Render();
                held.Add(graphic.HoldsImage);
            }

        // The first step is taken for a still picture; once its image has gone after one draw, the steps are drawn
        // from the paths until a size holds for four frames.
        bool[] expected = [false, true, false, false, false, false, false, false, false, true, true, true];
        Assert.Equal(expected, held);
    }

    // A picture at its own size on a node at a fractional place, under a parent of the given size.
    private static PictureGraphic Place(DrawingFixture f, PictureAsset picture, float scale)
    {
        var parent = f.Add("Parent");
        parent.LocalScale = new Vector2(scale, scale);
        var graphic = f.Add("Picture", new Vector2(-20.25f, 4.5f), parent).AddComponent<PictureGraphic>();
        graphic.Picture = picture;
        graphic.FitToRect = false;
        return graphic;
    }

    // A picture marked to be made ahead, placed out of sight, and the renderer's first quiet frame after it.
    private static PictureGraphic MadeAheadOutOfSight(DrawingFixture f, PictureAsset picture, float scale)
    {
        var graphic = Place(f, picture, scale);
        graphic.MadeAhead = true;
        graphic.Node.SetActive(false);
        f.Render();
        MakeAhead(f);
        return graphic;
    }

    // What the renderer does after a frame on a GPU target: the replay's raster target otherwise skips it.
    private static void MakeAhead(DrawingFixture f, bool uploaded = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(cWidth, cHeight));
        f.Renderer.MakeNextAhead(surface.Canvas, cHeight, uploaded);
    }

    /// <summary>
    /// Every pixel of <paramref name="actual"/> is that of <paramref name="expected"/> moved right and down by whole
    /// pixels, within one step of a channel (blending over the target first or last rounds differently).
    /// </summary>
    private static void AssertSame(SKBitmap expected, SKBitmap actual, int right = 0, int down = 0)
    {
        for (int y = down; y < cHeight; y++)
        for (int x = right; x < cWidth; x++)
        {
            SKColor e = expected.GetPixel(x - right, y - down),
                a = actual.GetPixel(x, y);
            int most = Math.Max(
                Math.Max(Math.Abs(e.Red - a.Red), Math.Abs(e.Green - a.Green)),
                Math.Max(Math.Abs(e.Blue - a.Blue), Math.Abs(e.Alpha - a.Alpha))
            );
            Assert.True(most <= 1, $"pixel ({x}, {y}): {e} became {a}");
        }
    }

    [Fact]
    public void A_broken_svg_is_an_error_that_names_it()
    {
        var e = Assert.Throws<System.IO.InvalidDataException>(() => PictureAsset.FromSvg("<svg", "art/broken.svg"));
        Assert.Contains("art/broken.svg", e.Message);
    }
}
