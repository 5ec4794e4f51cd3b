using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class PictureGraphicTests
{
    // A 40 x 20 drawing, red on top and blue below, so a missing flip shows.
    private const string cTwoBandSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect x="0" y="0" width="40" height="10" fill="#FF0000"/>
          <rect x="0" y="10" width="40" height="10" fill="#0000FF"/>
        </svg>
        """;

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

    [Fact]
    public void A_broken_svg_is_an_error_that_names_it()
    {
        var e = Assert.Throws<System.IO.InvalidDataException>(() => PictureAsset.FromSvg("<svg", "art/broken.svg"));
        Assert.Contains("art/broken.svg", e.Message);
    }
}
