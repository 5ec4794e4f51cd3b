/*
 * Parses the SVG text and walks its elements from the root down, handing each child the transform
 * and paint gathered so far. A group becomes a node with children; a shape is first written as
 * path data, parsed by Skia, then moved into image space with its colours, stroke width and fill
 * pictures settled. No state is kept between calls: what a child inherits travels in the
 * arguments, and so does the slash-separated element path that error messages show.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Bake.Face;

/// <summary>
/// Reads the layered drawing: groups and shapes with their IDs, paint and transforms, every outline brought into
/// image space (the view box's top-left at the origin, y down). Inherited paint follows SVG: fill, stroke and
/// their widths pass down from groups. Anything it cannot draw faithfully is refused, naming the element.
/// </summary>
internal static class SvgReader
{
    /// <summary>Names the fill pictures of a shape: content addresses, space-separated, in fill-index order.</summary>
    public const string FillsAttribute = "data-fills";

    /// <summary>"none" gives a shape no outline loop.</summary>
    public const string PerimeterAttribute = "data-perimeter";

    private static readonly XNamespace sSvg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Elements passed over without complaint. An SVG element that is neither listed here nor a
    /// group is read as a shape, and pathDataOf throws if it does not know it.
    /// </summary>
    private static readonly HashSet<string> sSkipped = new(StringComparer.Ordinal)
    {
        "defs",
        "title",
        "desc",
        "metadata",
        "style",
        "namedview",
    };
    /// <summary>
    /// Group 1 is the function's name and group 2 its arguments, so "translate(10, 5) scale(2)"
    /// gives two matches, in the order written.
    /// </summary>
    private static readonly Regex sTransform = new(@"(\w+)\s*\(([^)]*)\)", RegexOptions.CultureInvariant);
    /// <summary>
    /// Numbers need no separator where SVG allows none: "10-5" reads as 10 and -5, and "1.5.5" as
    /// 1.5 and .5.
    /// </summary>
    private static readonly Regex sNumber = new(
        @"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?",
        RegexOptions.CultureInvariant
    );

    /// <summary>
    /// The paint in force at one element. Opacity is the product of all opacities down to here,
    /// while the other values are those of the nearest element that sets them. StrokeWidth is still
    /// in the element's own units; readShape scales it.
    /// </summary>
    private readonly record struct Paint(
        string? Fill,
        string? Stroke,
        float StrokeWidth,
        string FillRule,
        float Opacity,
        float FillOpacity,
        float StrokeOpacity
    );

    /// <summary>The root group and the drawing's size in image units.</summary>
    public static (SvgShape Root, int Width, int Height) Read(string svgText)
    {
        // Malformed XML throws an XmlException here, before any of the reader's own checks.
        var doc = XDocument.Parse(svgText);
        var svg = doc.Root ?? throw new InvalidDataException("the drawing is empty");
        if (svg.Name != sSvg + "svg")
            throw new InvalidDataException("the drawing's root is not an <svg> element");
        // A missing view box gives no numbers, so the size then comes from the width and height
        // attributes, which must both be there.
        float[] box = numbers(svg.Attribute("viewBox")?.Value ?? "");
        float width,
            height;
        var matrix = SKMatrix.Identity;
        if (box.Length == 4)
        {
            width = box[2];
            height = box[3];
            // Only the corner is moved, nothing is scaled: with a view box of "-1000 -1000 2000
            // 2000" the point (-1000, -1000) lands on (0, 0) and (0, 0) on (1000, 1000).
            matrix = SKMatrix.CreateTranslation(-box[0], -box[1]);
        }
        else
        {
            width = length(svg.Attribute("width")?.Value, "svg width");
            height = length(svg.Attribute("height")?.Value, "svg height");
        }
        // A size such as 2000.5 is refused rather than rounded, so the casts to int below lose
        // nothing.
        if (width <= 0 || height <= 0 || width != MathF.Round(width) || height != MathF.Round(height))
            throw new InvalidDataException($"the drawing's size {width} x {height} is not whole image units");
        // SVG's initial values: a shape that sets no paint is filled black and has no stroke,
        // though a stroke width of 1 waits for one.
        var inherited = new Paint("black", null, 1, "nonzero", 1, 1, 1);
        var root = readGroup(svg, matrix, inherited, "");
        return (root, (int)width, (int)height);
    }

    /// <summary>How a group and a shape both begin: the node named and placed, its transform, its paint.</summary>
    private static (SvgShape Shape, SKMatrix Matrix, Paint Paint) startShape(
        XElement element,
        SKMatrix parentMatrix,
        Paint parentPaint,
        string where
    )
    {
        var shape = new SvgShape
        {
            Id = element.Attribute("id")?.Value ?? "",
            Element = element.Name.LocalName,
            Where = where,
        };
        refuseEffects(element, where);
        // The element's own transform acts on a point first and the parents' after it, as nesting
        // demands; the other order would move children wrongly under a scaled or rotated group.
        var matrix = parentMatrix.PreConcat(transformOf(element, shape));
        var paint = paintOf(element, parentPaint);
        return (shape, matrix, paint);
    }

    private static SvgShape readGroup(XElement element, SKMatrix parentMatrix, Paint parentPaint, string where)
    {
        var (shape, matrix, paint) = startShape(element, parentMatrix, parentPaint, where);
        foreach (var child in element.Elements())
        {
            if (child.Name.Namespace != sSvg || sSkipped.Contains(child.Name.LocalName))
                continue;
            // Checked before the child is read, so a hidden group goes with everything in it, and
            // content that would otherwise be refused does no harm there.
            if (isHidden(child))
                continue;
            // An element without an ID is named by its tag, so a message may point to
            // "head/eye/path".
            string name = child.Attribute("id")?.Value ?? child.Name.LocalName;
            string childWhere = where.Length > 0 ? where + "/" + name : name;
            // Children keep the document's order, which in SVG is the painting order: later ones
            // lie over earlier ones.
            shape.Children.Add(
                child.Name.LocalName is "g" or "svg"
                    ? readGroup(child, matrix, paint, childWhere)
                    : readShape(child, matrix, paint, childWhere)
            );
        }
        return shape;
    }

    private static SvgShape readShape(XElement element, SKMatrix parentMatrix, Paint parentPaint, string where)
    {
        var (shape, matrix, paint) = startShape(element, parentMatrix, parentPaint, where);
        var path = outlineOf(element, shape);
        // The points now hold the whole transform, so users of the path need no matrix; the stroke
        // width is no part of the path and has to be scaled separately below.
        path.Transform(matrix);
        shape.Path = path;
        shape.Fill = colorOf(paint.Fill, paint.Opacity * paint.FillOpacity, shape);
        shape.FillEvenOdd = paint.FillRule == "evenodd";
        shape.Stroke = colorOf(paint.Stroke, paint.Opacity * paint.StrokeOpacity, shape);
        // A stroke is as wide as the transform makes it: take the mean of the two axes' scales.
        float scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        // The root of the determinant is the geometric mean of the scales: under scale(2, 8) a
        // width of 3 becomes 3 * 4 = 12. Rotation does not change it, and the absolute value lets
        // a mirrored shape through.
        shape.StrokeWidth = paint.StrokeWidth * scale;
        // Also catches a transform that flattens the shape to nothing. The colour has been read by
        // then, so an unreadable one is refused even on a stroke of no width.
        if (shape.StrokeWidth <= 0)
            shape.Stroke = null;
        shape.NoOutline = element.Attribute(PerimeterAttribute)?.Value == "none";
        string? fills = element.Attribute(FillsAttribute)?.Value;
        // A null separator splits at any white space, and empty entries are dropped, so line
        // breaks or double blanks between addresses do not shift the fill indices.
        if (fills != null)
            shape.FillPictures.AddRange(fills.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return shape;
    }

    private static SKPath outlineOf(XElement e, SvgShape shape)
    {
        string data = pathDataOf(e, shape);
        return SKPath.ParseSvgPathData(data)
            ?? throw new InvalidDataException($"{shape.Where}: the path data cannot be read");
    }

    /// <summary>Every basic shape written as path data, so one parser reads them all.</summary>
    private static string pathDataOf(XElement e, SvgShape shape)
    {
        // A missing attribute counts as 0, SVG's default for positions.
        float A(string name) =>
            float.Parse(e.Attribute(name)?.Value ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture);
        var inv = CultureInfo.InvariantCulture;
        switch (e.Name.LocalName)
        {
            case "path":
                return e.Attribute("d")?.Value ?? "";
            case "rect":
            {
                float x = A("x"),
                    y = A("y"),
                    w = A("width"),
                    h = A("height");
                float rx = A("rx"),
                    ry = A("ry");
                // A single given radius serves for both axes, and each is then held to half its
                // side: 100 x 20 with only rx = 30 gets 30 and 30, then 30 and 10.
                if (rx == 0)
                    rx = ry;
                if (ry == 0)
                    ry = rx;
                rx = Math.Min(rx, w / 2);
                ry = Math.Min(ry, h / 2);
                if (rx <= 0)
                    return string.Format(inv, "M{0} {1}H{2}V{3}H{0}Z", x, y, x + w, y + h);
                // Starts just right of the top-left corner and runs clockwise on screen. The
                // numbers in the format are positions in the argument list, several used more than
                // once, so the arguments cannot be reordered on their own.
                return string.Format(
                    inv,
                    "M{0} {1}H{2}A{4} {5} 0 0 1 {3} {6}V{7}A{4} {5} 0 0 1 {2} {8}H{0}A{4} {5} 0 0 1 {9} {7}V{6}A{4} {5} 0 0 1 {0} {1}Z",
                    x + rx,
                    y,
                    x + w - rx,
                    x + w,
                    rx,
                    ry,
                    y + ry,
                    y + h - ry,
                    y + h,
                    x
                );
            }
            case "circle":
                return ellipse(A("cx"), A("cy"), A("r"), A("r"));
            case "ellipse":
                return ellipse(A("cx"), A("cy"), A("rx"), A("ry"));
            case "polygon":
            case "polyline":
            {
                float[] p = numbers(e.Attribute("points")?.Value ?? "");
                var sb = new System.Text.StringBuilder();
                // A last number without a partner is dropped. The first pair moves the pen and the
                // rest draw lines; only a polygon is closed, so a polyline's stroke keeps two
                // ends, while Outline.Fill closes it for its fill.
                for (int i = 0; i + 1 < p.Length; i += 2)
                    sb.Append(inv, $"{(i == 0 ? 'M' : 'L')}{p[i]} {p[i + 1]}");
                if (e.Name.LocalName == "polygon")
                    sb.Append('Z');
                return sb.ToString();
            }
            case "line":
                return string.Format(inv, "M{0} {1}L{2} {3}", A("x1"), A("y1"), A("x2"), A("y2"));
            default:
                throw new InvalidDataException(
                    $"{shape.Where}: <{e.Name.LocalName}> is no shape the face mesh can hold"
                );
        }
    }

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing. With cx = 50 and
    /// rx = 20 the path runs from x = 30 over the top to 70 and back underneath.
    /// </summary>
    private static string ellipse(float cx, float cy, float rx, float ry) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "M{0} {1}A{2} {3} 0 1 1 {4} {1}A{2} {3} 0 1 1 {0} {1}Z",
            cx - rx,
            cy,
            rx,
            ry,
            cx + rx
        );

    // The mesh is flat triangles: what would change how they look without changing them is refused, not dropped.
    private static readonly string[] sEffects = { "clip-path", "mask", "filter" };

    /// <summary>
    /// Called for groups as well as shapes. Definitions inside a skipped element such as defs never
    /// come here, so it is the use of an effect that is refused, not its presence in the drawing.
    /// </summary>
    private static void refuseEffects(XElement e, string where)
    {
        foreach (var effect in sEffects)
            if (style(e, effect) is { } value && value != "none")
                throw new InvalidDataException(
                    $"{(where.Length > 0 ? where : "svg")}: {effect} cannot be baked into the face mesh"
                );
    }

    /// <summary>
    /// Looks at the element alone; an ancestor's hiding needs no check, since readGroup never goes
    /// down into a hidden one.
    /// </summary>
    private static bool isHidden(XElement e) => style(e, "display") == "none" || style(e, "visibility") == "hidden";

    /// <summary>
    /// Paint is a value type, so each change is made to a copy and siblings do not see it. A value
    /// the element does not set stays as inherited.
    /// </summary>
    private static Paint paintOf(XElement e, Paint inherited)
    {
        var paint = inherited;
        if (style(e, "fill") is { } fill)
            paint = paint with { Fill = fill };
        if (style(e, "stroke") is { } stroke)
            paint = paint with { Stroke = stroke };
        if (style(e, "stroke-width") is { } width)
            paint = paint with { StrokeWidth = length(width, "stroke-width") };
        if (style(e, "fill-rule") is { } rule)
            paint = paint with { FillRule = rule };
        // Opacity does not inherit but multiplies down the tree, which for flat colours comes to the same.
        if (style(e, "opacity") is { } opacity)
            paint = paint with { Opacity = paint.Opacity * length(opacity, "opacity") };
        // Replaces the inherited value where opacity multiplies: a group and a shape with opacity
        // 0.5 each and a fill-opacity of 0.8 on the shape give 0.5 * 0.5 * 0.8 = 0.2, an alpha of
        // 51.
        if (style(e, "fill-opacity") is { } fo)
            paint = paint with { FillOpacity = length(fo, "fill-opacity") };
        if (style(e, "stroke-opacity") is { } so)
            paint = paint with { StrokeOpacity = length(so, "stroke-opacity") };
        return paint;
    }

    /// <summary>A presentation value from the style attribute, which wins, or from the attribute of that name.</summary>
    private static string? style(XElement e, string name)
    {
        if (e.Attribute("style")?.Value is { } css)
            foreach (var declaration in css.Split(';'))
            {
                int colon = declaration.IndexOf(':', StringComparison.Ordinal);
                // The whole name must match, so "fill" does not pick up "fill-opacity". The piece
                // after a closing semicolon has no colon and is passed over. Null at the end means
                // the element sets nothing, which paintOf takes as "keep the inherited value".
                if (colon > 0 && declaration[..colon].Trim() == name)
                    return declaration[(colon + 1)..].Trim();
            }
        return e.Attribute(name)?.Value.Trim();
    }

    private static Color32? colorOf(string? value, float opacity, SvgShape shape)
    {
        // Null means that nothing is painted, unlike a colour with zero opacity, which is still
        // returned, with an alpha of 0.
        if (value == null || value == "none" || value == "transparent")
            return null;
        string hex = value switch
        {
            "black" => "#000000",
            "white" => "#FFFFFF",
            _ => value,
        };
        // The short form doubles each digit: #1AF becomes #11AAFF.
        if (hex.Length == 4 && hex[0] == '#')
            hex = string.Concat("#", hex[1], hex[1], hex[2], hex[2], hex[3], hex[3]);
        // Other colour names, rgb() and references to gradients all end here.
        if (
            hex.Length != 7
            || hex[0] != '#'
            || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb)
        )
            throw new InvalidDataException(
                $"{shape.Where}: colour '{value}' is not #RGB or #RRGGBB; the face is flat colour"
            );
        byte alpha = (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f);
        // The casts keep the lowest eight bits: for #12AB34 the shifts leave 0x12, then 0x12AB cut
        // to 0xAB, then 0x34.
        return new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);
    }

    private static SKMatrix transformOf(XElement e, SvgShape shape)
    {
        var result = SKMatrix.Identity;
        string? text = e.Attribute("transform")?.Value;
        if (text == null)
            return result;
        foreach (Match m in sTransform.Matches(text))
        {
            float[] a = numbers(m.Groups[2].Value);
            // Stands in for arguments SVG lets one omit: translate(5) moves along x only, scale(2)
            // scales both axes by 2, and rotate(90) turns about the origin.
            float At(int i, float fallback) => i < a.Length ? a[i] : fallback;
            // SVG lists a matrix column by column and SKMatrix takes it row by row, hence the
            // shuffled indices: matrix(1 2 3 4 5 6) gives x' = x + 3y + 5 and y' = 2x + 4y + 6.
            // With any other count of numbers it falls through to the exception.
            SKMatrix step = m.Groups[1].Value switch
            {
                "translate" => SKMatrix.CreateTranslation(At(0, 0), At(1, 0)),
                "scale" => SKMatrix.CreateScale(At(0, 1), At(1, At(0, 1))),
                "rotate" => SKMatrix.CreateRotationDegrees(At(0, 0), At(1, 0), At(2, 0)),
                "skewX" => SKMatrix.CreateSkew(MathF.Tan(At(0, 0) * MathF.PI / 180f), 0),
                "skewY" => SKMatrix.CreateSkew(0, MathF.Tan(At(0, 0) * MathF.PI / 180f)),
                "matrix" when a.Length == 6 => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0, 0, 1),
                _ => throw new InvalidDataException($"{shape.Where}: transform '{m.Value}' cannot be read"),
            };
            // The function written last acts first: "translate(10) scale(2)" takes x = 3 to 6 and
            // then to 16.
            result = result.PreConcat(step);
        }
        return result;
    }

    /// <summary>
    /// Picks out the numbers and ignores what stands between them; text without any gives an empty
    /// array. The invariant culture keeps the point as decimal sign on every machine.
    /// </summary>
    private static float[] numbers(string text)
    {
        var matches = sNumber.Matches(text);
        var values = new float[matches.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = float.Parse(matches[i].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        return values;
    }

    /// <summary>
    /// Stricter than numbers: the whole text must be one number, with "px" allowed after it. So
    /// "12px" is 12, while "5mm", "50%" and a missing value are refused. Negative values pass, and
    /// the size and stroke width are checked by their users.
    /// </summary>
    private static float length(string? text, string what)
    {
        string value = (text ?? "").Trim();
        if (value.EndsWith("px", StringComparison.Ordinal))
            value = value[..^2];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            throw new InvalidDataException($"{what} '{text}' is not a number of image units");
        return v;
    }
}
