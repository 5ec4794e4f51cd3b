using System.Globalization;
using System.IO;
using System.Xml.Linq;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Tests.Art;

/// <summary>The two pipes that take Tobbin away and shoot him back keep what their items build on.</summary>
public class PipeArtTests
{
    private static readonly string sFolder = Path.Combine(Path.GetDirectoryName(FaceDrawing.Folder)!, "pipes");

    private static readonly XNamespace sSvg = "http://www.w3.org/2000/svg";

    [Theory]
    // the mouth is where each item's box puts it: 360 and 340 above the foot, the origin
    [InlineData("ExitDokan", 400, 430, 360, "inside swirl body rim lid")]
    [InlineData("DokanEnter", 340, 400, 340, "inside body rim")]
    public void A_pipe_loads_at_its_size_stands_on_its_foot_and_has_its_mouth_where_its_item_aims(
        string name,
        float width,
        float height,
        float mouth,
        string parts
    )
    {
        string file = Path.Combine(sFolder, name + ".svg");
        using (var picture = PictureAsset.LoadSvg(file))
        {
            Assert.Equal(width, picture.Width, 0.5f);
            Assert.Equal(height, picture.Height, 0.5f);
        }
        var root = XDocument.Load(file).Root!;
        var box = ((string)root.Attribute("viewBox")!).Split(' ');
        Assert.Equal(0f, number(box[0]) + width / 2); // the foot's middle is the origin
        foreach (var part in parts.Split(' '))
            Assert.True(pivotOf(root, part) != null, $"{name} has no part {part}");
        Assert.Equal(-mouth, pivotOf(root, "inside")!.Value.Y, 0);
    }

    private static (float X, float Y)? pivotOf(XElement root, string id)
    {
        foreach (var g in root.Descendants(sSvg + "g"))
            if ((string?)g.Attribute("id") == id)
            {
                var p = ((string)g.Attribute("data-pivot")!).Split(' ');
                return (number(p[0]), number(p[1]));
            }
        return null;
    }

    private static float number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
