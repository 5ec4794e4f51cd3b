using System.IO;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Drawing;

/// <summary>The content loader's way in for art: a broken file is an error of that content file.</summary>
internal static class DrawingLoaders
{
    [AssetLoader(".svg")]
    private static object LoadSvg(AssetLoadContext context)
    {
        try
        {
            using var stream = context.OpenRead();
            return PictureAsset.Parse(stream, context.File);
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(context.File, 0, "", e.Message, e);
        }
    }

    [AssetLoader(".png")]
    private static object LoadPng(AssetLoadContext context)
    {
        try
        {
            return Texture.Decode(context.ReadAllBytes());
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(context.File, 0, "", e.Message, e);
        }
    }
}
