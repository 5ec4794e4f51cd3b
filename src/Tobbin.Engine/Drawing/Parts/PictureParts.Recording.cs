using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tobbin.Engine.Drawing;

// Each piece is drawn by the SVG reader itself, from a copy of the file that keeps only the piece's shapes, the
// groups they sit in (with their transforms and clips) and every definition, then recorded again about its pivot.
internal sealed partial class PictureParts
{
    private PictureAsset? Record(List<XElement> shapes, Vector2 pivot, string name)
    {
        byte[] text = Encoding.UTF8.GetBytes(Reduce(shapes).ToString(SaveOptions.DisableFormatting));
        using var svg = new SKSvg();
        SKPicture? drawn;
        try
        {
            drawn = svg.Load(new MemoryStream(text, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name}: not readable alone ({e.Message})", e);
        }
        if (drawn == null || !TryMeasure(drawn, out var covered))
            return null;

        var bounds = SKRect.Create(covered.Left - pivot.X, covered.Top - pivot.Y, covered.Width, covered.Height);
        var area = mDrawing.Bounds;
        area.Offset(-pivot.X, -pivot.Y);
        var picture = PictureAsset.RecordCovering(
            area,
            canvas =>
            {
                canvas.Translate(-pivot.X, -pivot.Y);
                drawn.Playback(canvas);
            }
        );
        return new PictureAsset(picture, bounds, name);
    }

    /// <summary>The file with only <paramref name="shapes"/> drawn; the parts they sit in are shown.</summary>
    private XElement Reduce(List<XElement> shapes)
    {
        var keep = new HashSet<XElement>(shapes);
        var shells = new HashSet<XElement>();
        foreach (var shape in shapes)
            for (var up = shape.Parent; up != null && shells.Add(up); up = up.Parent) { }
        return CopyShell(mRoot, keep, shells);
    }

    private static XElement CopyShell(XElement original, HashSet<XElement> keep, HashSet<XElement> shells)
    {
        var copy = new XElement(original.Name);
        foreach (var attribute in original.Attributes())
            if (!(IsPart(original) && attribute.Name.LocalName == "display"))
                copy.Add(new XAttribute(attribute));
        foreach (var child in original.Elements())
        {
            if (keep.Contains(child) || IsDefinition(child))
                copy.Add(new XElement(child));
            else if (shells.Contains(child))
                copy.Add(CopyShell(child, keep, shells));
        }
        return copy;
    }

    /// <summary>
    /// Which part of the drawing's area a picture covers, found by drawing it at one pixel a unit: exact for any
    /// stroke, clip or transform, to within a pixel.
    /// </summary>
    private bool TryMeasure(SKPicture picture, out SKRect covered)
    {
        SKRect area = mDrawing.Bounds;
        int width = (int)MathF.Ceiling(area.Width);
        int height = (int)MathF.Ceiling(area.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(picture);
        }
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        int left = width,
            top = height,
            right = -1,
            bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, width);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            int last = row.LastIndexOfAnyExcept((byte)0);
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        covered =
            right < 0
                ? default
                : new SKRect(area.Left + left, area.Top + top, area.Left + right + 1, area.Top + bottom + 1);
        return right >= 0;
    }

    /// <summary>How the file's units map onto the picture's: the view box stretched over the drawing's area.</summary>
    private readonly record struct FileSpace(Vector2 Start, Vector2 Scale, Vector2 PictureStart)
    {
        /// <summary>Where the file's (0, 0), the item's origin, falls in the picture.</summary>
        public Vector2 Origin => ToPicture(Vector2.Zero);

        public Vector2 ToPicture(Vector2 file) => PictureStart + (file - Start) * Scale;

        public static FileSpace Of(XElement root, SKRect area)
        {
            var start = new Vector2(area.Left, area.Top);
            string? viewBox = (string?)root.Attribute("viewBox");
            var numbers = viewBox?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (
                numbers is not { Length: 4 }
                || !TryNumber(numbers[0], out float x)
                || !TryNumber(numbers[1], out float y)
                || !TryNumber(numbers[2], out float w)
                || !TryNumber(numbers[3], out float h)
                || w <= 0
                || h <= 0
            )
                return new FileSpace(Vector2.Zero, Vector2.One, start);
            return new FileSpace(new Vector2(x, y), new Vector2(area.Width / w, area.Height / h), start);
        }

        private static bool TryNumber(string text, out float value) =>
            float.TryParse(
                text,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out value
            );
    }
}
