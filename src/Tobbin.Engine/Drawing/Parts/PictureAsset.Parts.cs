using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

// A drawing split into the parts an animator moves: every group with an id, each recorded on its own about its pivot.
public sealed partial class PictureAsset
{
    private readonly Lazy<PictureParts>? mParts; // null on the picture of one part

    /// <summary>The picture of one part: <paramref name="bounds"/> in the part's space, y down, pivot at (0, 0).</summary>
    internal PictureAsset(SKPicture picture, SKRect bounds, string name)
    {
        Picture = picture;
        Bounds = bounds;
        Covered = picture.CullRect;
        Name = name;
    }

    /// <summary>
    /// The drawing's parts in drawing order, each after the part it nests in. They are read and recorded the first
    /// time they are asked for; a drawing whose parts cannot be told apart is an error that names it.
    /// </summary>
    public IReadOnlyList<PicturePart> Parts
    {
        get
        {
            if (mParts == null)
                return Array.Empty<PicturePart>();
            try
            {
                return mParts.Value.All;
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"{Name}: {e.Message}", e);
            }
        }
    }

    /// <summary>The group whose id is <paramref name="id"/>, or null.</summary>
    public PicturePart? FindPart(string id)
    {
        foreach (var part in Parts)
            if (!part.ContinuesParent && part.Name == id)
                return part;
        return null;
    }

    /// <summary>The area the part's own shapes cover, in its space: y down, its pivot at (0, 0).</summary>
    public Rect PartBounds => new(Bounds.Left, Bounds.Top, Bounds.Width, Bounds.Height);

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private void DisposeParts()
    {
        if (mParts is { IsValueCreated: true })
            foreach (var part in mParts.Value.All)
                part.Picture?.Dispose();
    }
}
