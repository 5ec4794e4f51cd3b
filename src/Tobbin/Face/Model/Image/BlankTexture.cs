using System.Globalization;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

/// <summary>A clear texture of a given size, made by rendering an empty drawing of that size.</summary>
internal static class BlankTexture
{
    public static Texture Create(int width, int height)
    {
        string svg = string.Format(
            CultureInfo.InvariantCulture,
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{0}\" height=\"{1}\"><rect width=\"{0}\" height=\"{1}\" fill=\"none\"/></svg>",
            width,
            height
        );
        using var picture = PictureAsset.FromSvg(svg, "blank texture");
        return Texture.FromPicture(picture);
    }
}
