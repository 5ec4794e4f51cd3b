/*
 * Loads a prefab and drawings from a ContentFolder filled with path and text pairs, and checks
 * what the loader makes of them. File paths in a prefab must arrive as loaded pictures and
 * textures, and layer names as a mask. A file that cannot be read must raise a ContentException
 * that carries that file's own path.
 */
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Tests.Assets;

namespace Tobbin.Engine.Tests.Drawing;

public class DrawingContentTests
{
    private const string cSunSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="80">
          <circle cx="60" cy="40" r="30" fill="#F6BD3F"/>
        </svg>
        """;

    [Fact]
    public void A_prefab_names_its_pictures_and_camera_layers_by_file_and_name()
    {
        using var folder = new ContentFolder(
            ("art/sun.svg", cSunSvg),
            (
                "scenes/Sky.prefab",
                """
                components:
                  - !Camera { OrthographicSize: 270, Layers: [Default, Water], BackgroundColor: "#FBF5E9" }
                  - !PictureGraphic { Picture: art/sun.svg, FitToRect: false }
                children:
                  - name: Icon
                    components: [!ImageGraphic { Picture: art/sun.svg }]
                """
            )
        );

        var root = folder.Load<Node>("scenes/Sky.prefab");

        // One SVG file serves two graphics: as a picture it keeps its size of 120 x 80 units, and
        // as an image it becomes a texture of 120 x 80 whole pixels.
        var picture = root.GetComponent<PictureGraphic>()!.Picture!;
        Assert.Equal((120f, 80f), (picture.Width, picture.Height));
        var camera = root.GetComponent<Camera>()!;
        Assert.Equal(270f, camera.OrthographicSize);
        Assert.Equal(LayerMask.Of("Default", "Water"), camera.CullingMask);
        var icon = root.FindChild("Icon")!.GetComponent<ImageGraphic>()!;
        Assert.Equal((120, 80), (icon.Texture!.Width, icon.Texture.Height));
    }

    [Fact]
    public void A_broken_drawing_is_an_error_of_its_own_file()
    {
        // The SVG is an unclosed tag and the PNG is plain text, so both files exist and fail only
        // when their content is read.
        using var folder = new ContentFolder(("art/broken.svg", "<svg"), ("art/broken.png", "no image"));

        var svg = Assert.Throws<ContentException>(() => folder.Load<PictureAsset>("art/broken.svg"));
        var png = Assert.Throws<ContentException>(() => folder.Load<Texture>("art/broken.png"));

        Assert.Equal("art/broken.svg", svg.File);
        Assert.Contains("SVG", svg.Problem);
        Assert.Equal("art/broken.png", png.File);
    }
}
