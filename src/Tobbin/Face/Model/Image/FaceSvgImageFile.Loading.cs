using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImageFile
{
    /// <summary>Loads a baked face mesh and the fill pictures it names, which stay loaded with it.</summary>
    [AssetLoader(Extension)]
    internal static object Load(AssetLoadContext context)
    {
        FaceSvgImageFile image;
        try
        {
            using var stream = new MemoryStream(context.ReadAllBytes(), writable: false);
            image = Read(stream);
        }
        catch (EndOfStreamException e)
        {
            throw new ContentException(context.File, 0, "", "the baked face mesh ends early; bake it again", e);
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(context.File, 0, "", e.Message, e);
        }
        var pictures = new List<PictureAsset>(image.FillPictureAddresses.Count);
        foreach (var address in image.FillPictureAddresses)
            pictures.Add(context.Require<PictureAsset>(address));
        image.FillPictures = pictures;
        return image;
    }
}
