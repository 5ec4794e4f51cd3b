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
