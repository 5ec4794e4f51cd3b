/*
 * Renders a small SVG to textures and checks their size, their pixels and how long they hold them.
 * Texture.FromPicture draws the picture, ToBitmap reads the result, and LetPixelsGo drops the
 * pixels of a texture made with canRenderAgain until ToBitmap next needs them. The tests that need
 * a file use a new name in the temporary folder and delete it in a finally block.
 */
using System;
using System.IO;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Tests.Drawing;

public class TextureTests
{
    /// <summary>
    /// The two halves fill the whole picture, which makes its texture opaque. At 2 pixels per unit
    /// it measures 16 x 8 and the colours meet at x = 8.
    /// </summary>
    private const string cSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="4">
          <rect width="4" height="4" fill="#FF0000"/>
          <rect x="4" width="4" height="4" fill="#0000FF"/>
        </svg>
        """;

    [Fact]
    public void A_picture_rendered_to_a_texture_survives_a_png_round_trip()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tobbin-texture-{Guid.NewGuid():N}.png");
        try
        {
            // The rendered texture is disposed before the file is loaded, so the pixels checked
            // below can only come from the PNG.
            using (var rendered = Texture.FromPicture(PictureAsset.FromSvg(cSvg, "halves"), pixelsPerUnit: 2))
                rendered.SavePng(path);
            using var loaded = Texture.LoadPng(path);
            using var pixels = loaded.ToBitmap();

            Assert.Equal((16, 8), (loaded.Width, loaded.Height));
            Assert.Equal(new SKColor(255, 0, 0), pixels.GetPixel(2, 4));
            Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(13, 4));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_drawing_still_draws_once_what_read_it_is_gone_and_collected()
    {
        using var picture = PictureAsset.FromSvg(cSvg, "halves");
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those run, and the second collection reclaims them. The drawing is first used after
        // that, so it must keep alive whatever it needs.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var rendered = Texture.FromPicture(picture);
        using var pixels = rendered.ToBitmap();

        Assert.Equal(new SKColor(255, 0, 0), pixels.GetPixel(1, 2));
        Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(6, 2));
    }

    [Fact]
    public void A_rendered_picture_lets_its_pixels_go_and_renders_the_same_ones_when_next_used()
    {
        using var picture = PictureAsset.FromSvg(cSvg, "halves");
        using var rendered = Texture.FromPicture(picture, pixelsPerUnit: 2, canRenderAgain: true);
        using var before = rendered.ToBitmap();

        Assert.True(rendered.LetPixelsGo());
        // These checks come before the next ToBitmap, which brings the pixels back. Size and
        // opacity must be known without them.
        Assert.False(rendered.HoldsPixels);
        Assert.Equal((16, 8, true), (rendered.Width, rendered.Height, rendered.IsOpaque));

        using var after = rendered.ToBitmap();
        Assert.True(rendered.HoldsPixels);
        Assert.Equal(before.Bytes, after.Bytes);
    }

    [Fact]
    public void A_texture_that_let_its_pixels_go_renders_them_again_after_its_drawing_is_freed()
    {
        // Not a using declaration, because the drawing has to be freed halfway, between dropping
        // the pixels and asking for them again.
        var picture = PictureAsset.FromSvg(cSvg, "halves");
        using var rendered = Texture.FromPicture(picture, pixelsPerUnit: 2, canRenderAgain: true);
        using var before = rendered.ToBitmap();
        rendered.LetPixelsGo();
        picture.Dispose(); // as when the last holder of a loaded drawing lets it go before the graphic is destroyed

        using var after = rendered.ToBitmap();
        Assert.Equal(before.Bytes, after.Bytes);
    }

    [Fact]
    public void Only_a_texture_asked_to_render_again_lets_its_pixels_go()
    {
        using var picture = PictureAsset.FromSvg(cSvg, "halves");
        using var rendered = Texture.FromPicture(picture);
        using var png = rendered.ToBitmap().Encode(SKEncodedImageFormat.Png, 100);
        using var decoded = Texture.FromPng(png.ToArray(), "halves.png");

        // One texture was rendered without canRenderAgain and the other decoded from PNG bytes.
        // Both must refuse with false and keep their pixels.
        foreach (var texture in new[] { rendered, decoded })
        {
            Assert.False(texture.LetPixelsGo());
            Assert.True(texture.HoldsPixels);
        }
    }

    [Fact]
    public void A_file_that_is_no_png_is_an_error_that_names_it()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tobbin-texture-{Guid.NewGuid():N}.png");
        // The file exists and can be read, so the error must come from its content.
        File.WriteAllText(path, "not an image");
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => Texture.LoadPng(path));
            Assert.Contains(path, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
