/*
 * Turns a baked mesh asset into a FaceSvgImageFile with its pictures attached. Load has Read parse
 * and check the bytes, and rethrows early ends and invalid data as a ContentException that carries
 * the asset's file. Then it requires each address, resolved by besideFile, in list order, because
 * setting index k draws picture k − 1.
 */
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImageFile
{
    /// <summary>
    /// Loads a baked face mesh and the fill pictures it names, which stay loaded with it. The pictures are named
    /// relative to the mesh's folder, which is the drawing's.
    /// </summary>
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
            pictures.Add(context.Require<PictureAsset>(besideFile(context.File, address)));
        image.FillPictures = pictures;
        return image;
    }

    /// <summary>
    /// Drops the file's own name, then applies the relative path part by part:
    /// "faces/main/a.facemesh" with "../tex/b.png" goes from faces/main to faces, then to
    /// "faces/tex/b.png".
    /// </summary>
    private static string besideFile(string file, string relative)
    {
        var parts = new List<string>(file.Split('/'));
        parts.RemoveAt(parts.Count - 1);
        foreach (var part in relative.Split('/'))
        {
            if (part == ".." && parts.Count > 0)
                parts.RemoveAt(parts.Count - 1);
            else if (part != ".")
                parts.Add(part);
        }
        return string.Join('/', parts);
    }
}
