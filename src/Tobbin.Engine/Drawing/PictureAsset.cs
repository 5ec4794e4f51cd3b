using System;
using System.IO;
using System.Threading;
using SkiaSharp;
using Svg.Skia;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// An SVG drawing, parsed once and kept as a recorded picture. One SVG unit is one world unit; y runs down inside the
/// picture, as in the file, and the graphics flip it into the world's y-up space.
/// </summary>
public sealed partial class PictureAsset : IDisposable
{
    private PictureAsset(SKPicture picture, SKRect bounds, string name, byte[] source)
    {
        Picture = picture;
        Name = name;
        Bounds = bounds;
        Covered = picture.CullRect;
        mParts = new Lazy<PictureParts>(() => PictureParts.Read(this, source));
    }

    internal SKPicture Picture { get; }

    /// <summary>The file or entry it came from, for messages.</summary>
    public string Name { get; }

    /// <summary>The drawing's own area in SVG units (its view box or width and height).</summary>
    internal SKRect Bounds { get; }

    /// <summary>
    /// What the shapes cover, in the same units: their strokes too, and whatever reaches past <see cref="Bounds"/>
    /// (a bobble over the top edge). An image made of the drawing must hold all of it.
    /// </summary>
    internal SKRect Covered { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    /// <summary>Reads an ".svg" file; an unreadable or empty drawing is an error that names the file.</summary>
    public static PictureAsset LoadSvg(string path)
    {
        using var stream = File.OpenRead(path);
        return Load(stream, path);
    }

    /// <summary>Parses SVG text; <paramref name="name"/> names it in errors.</summary>
    public static PictureAsset FromSvg(string svgText, string name)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        return Load(stream, name);
    }

    private const string cWarmUpSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2\" height=\"2\"><circle cx=\"1\" cy=\"1\" r=\"1\"/></svg>";

    /// <summary>
    /// Reads a tiny drawing on a thread of its own. The reader's first use sets it up, a fifth of a second that
    /// would otherwise come before the first picture; a program calls this first, and the window opens meanwhile.
    /// </summary>
    public static void WarmUpReader() =>
        new Thread(() =>
        {
            try
            {
                using var picture = FromSvg(cWarmUpSvg, "the reader's warm-up");
            }
            catch (Exception)
            {
                // Only a head start is lost: the first real drawing reports what is wrong with the reader. Nothing
                // may escape this thread, where it would end the program before that report could be made.
            }
        })
        {
            IsBackground = true,
            Name = "SVG reader warm-up",
        }.Start();

    /// <summary>Reads an SVG drawing from a stream; <paramref name="name"/> names it in errors.</summary>
    public static PictureAsset Load(Stream stream, string name)
    {
        try
        {
            return Parse(stream, name);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason alone.</summary>
    internal static PictureAsset Parse(Stream stream, string name)
    {
        var source = ReadAll(stream);
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(source, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a readable SVG drawing ({e.Message})", e);
        }
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new InvalidDataException("the SVG drawing is empty or has no size");
        return new PictureAsset(KeepAlone(picture), picture.CullRect, name, source);
    }

    // The reader keeps the parsed document and its intermediate drawing for as long as it lives, many times the
    // size of the picture itself; a picture of our own that holds the read one's steps holds only that, and the
    // reader goes.
    private static SKPicture KeepAlone(SKPicture read) => RecordCovering(read.CullRect, read.Playback);

    /// <summary>
    /// Records <paramref name="draw"/> as a picture whose cull rectangle is what it covers, found from each step's
    /// own bounds: also where it reaches past <paramref name="area"/>, up to the area's size again on every side.
    /// </summary>
    internal static SKPicture RecordCovering(SKRect area, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Inflate(area, area.Width, area.Height), useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>Draws the whole picture stretched over <paramref name="target"/> (pixels, y down).</summary>
    internal void DrawInto(SKCanvas canvas, SKRect target, SKPaint? paint = null)
    {
        var m = StretchOver(target);
        canvas.DrawPicture(Picture, in m, paint);
    }

    /// <summary>The matrix that takes the drawing's own area onto <paramref name="target"/>.</summary>
    internal SKMatrix StretchOver(SKRect target)
    {
        var m = SKMatrix.CreateTranslation(-Bounds.Left, -Bounds.Top);
        m = m.PostConcat(SKMatrix.CreateScale(target.Width / Bounds.Width, target.Height / Bounds.Height));
        return m.PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top));
    }

    public void Dispose()
    {
        DisposeParts();
        Picture.Dispose();
    }
}
