/*
 * Loads the face SVG once and gives tests its layers, outlines and some plane geometry. A lookup
 * runs from layer name to child node to path data, which `ImagePath` turns into point lists and
 * `ParseLoops` moves into face space. `ImagePath` itself keeps the coordinates as written, so
 * callers reading separate pictures use it directly. Malformed or unclosed paths throw a
 * `FormatException` instead of yielding partial shapes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Xml.Linq;

namespace Tobbin.Engine.Tests.Art;

/// <summary>
/// The face drawing read as its layers: each a group of flat paths, their outlines as loops of points in face
/// space (origin at the face's centre, y up).
/// </summary>
internal sealed class FaceDrawing
{
    private const float cImageHalf = 1000; // the drawing is 2000 x 2000, the face's centre in its middle

    public static readonly string Folder = Path.Combine(RepositoryContent.Root, "art", "face");

    /// <summary>
    /// Loaded on first use and then shared between tests, so callers must treat the elements as
    /// read-only.
    /// </summary>
    private static readonly Lazy<FaceDrawing> sFace = new(() => new FaceDrawing(Path.Combine(Folder, "tobbin.svg")));

    private FaceDrawing(string path)
    {
        Root = XDocument.Load(path).Root!;
    }

    public static FaceDrawing Face => sFace.Value;

    public XElement Root { get; }

    public IEnumerable<XElement> Layers => Root.Elements();

    /// <summary>
    /// Returns the first layer with the id, and throws when there is none, so a renamed layer fails
    /// by name.
    /// </summary>
    public XElement Layer(string name)
    {
        foreach (var layer in Layers)
            if ((string?)layer.Attribute("id") == name)
                return layer;
        throw new InvalidOperationException($"no layer {name}");
    }

    public static List<XElement> Nodes(XElement layer) => new(layer.Elements());

    /// <summary>The loops of a node's path in face space.</summary>
    public List<List<Vector2>> Loops(string layer, int node) => ParseLoops(Nodes(Layer(layer))[node]);

    /// <summary>
    /// Moves the origin to the centre and turns y upwards: image point (1200, 900) becomes (200,
    /// 100). The lists are fresh from the parser, so changing them in place affects nobody else. A
    /// missing path attribute gives no loops.
    /// </summary>
    public static List<List<Vector2>> ParseLoops(XElement path)
    {
        var loops = ImagePath.Parse((string?)path.Attribute("d") ?? "");
        foreach (var loop in loops)
            for (int i = 0; i < loop.Count; i++)
                loop[i] = new Vector2(loop[i].X - cImageHalf, cImageHalf - loop[i].Y);
        return loops;
    }

    /// <summary>The first loop of the node, which for child 0 is the layer's silhouette.</summary>
    public List<Vector2> Outline(string layer, int node = 0) => Loops(layer, node)[0];

    /// <summary>
    /// With no points the result is inverted, min at the largest float and max at the smallest.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// Counts how many edges a ray from p towards larger x crosses; an odd count means inside. The
    /// test on y comes first and also rules out horizontal edges, so the division never meets a
    /// zero height.
    /// </summary>
    public static bool Contains(IReadOnlyList<Vector2> loop, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
        {
            var a = loop[i];
            var b = loop[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The area-weighted centre of a loop, where an even mesh over it has its vertex mean.</summary>
    public static Vector2 Centroid(IReadOnlyList<Vector2> loop)
    {
        // Holds twice the signed area, so 3 * area is the usual six times the area. For the unit
        // square the sum is (3, 3) and area is 2, giving (0.5, 0.5). The winding cancels out; a
        // loop with no area has no usable result.
        float area = 0;
        var sum = Vector2.Zero;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
        {
            float cross = loop[j].X * loop[i].Y - loop[i].X * loop[j].Y;
            area += cross;
            sum += (loop[j] + loop[i]) * cross;
        }
        return sum / (3 * area);
    }
}

/// <summary>
/// Reads SVG path data into loops of points. Curves contribute their control points, which is close enough for
/// bounds and loop counts; arcs contribute their end points.
/// </summary>
internal static class ImagePath
{
    public static List<List<Vector2>> Parse(string d)
    {
        var loops = new List<List<Vector2>>();
        // Runs parallel to loops: one entry per move, set to true by the Z that ends it.
        var closed = new List<bool>();
        List<Vector2>? loop = null;
        var at = Vector2.Zero;
        var start = Vector2.Zero;
        char command = ' ';
        int i = 0;
        while (true)
        {
            SkipSeparators(d, ref i);
            if (i >= d.Length)
                break;
            // Without a new letter the previous command repeats, so "L 1 2 3 4" adds two points.
            if (char.IsLetter(d[i]))
                command = d[i++];
            bool relative = char.IsLower(command);
            // Fixed before the pairs are read, because every pair of a relative curve counts from
            // the curve's start. From (10, 10), "c 1 0 2 0 3 0" gives x 11, 12 and 13, not a
            // running sum.
            var origin = relative ? at : Vector2.Zero;
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    at = origin + Pair(d, ref i);
                    start = at;
                    loop = new List<Vector2> { at };
                    loops.Add(loop);
                    closed.Add(false);
                    command = relative ? 'l' : 'L'; // further pairs are lines
                    break;
                case 'L':
                case 'T':
                    at = origin + Pair(d, ref i);
                    Need(loop).Add(at);
                    break;
                case 'H':
                    // Only x is read; y carries over from the current point.
                    at = new Vector2((relative ? at.X : 0) + Number(d, ref i), at.Y);
                    Need(loop).Add(at);
                    break;
                case 'V':
                    at = new Vector2(at.X, (relative ? at.Y : 0) + Number(d, ref i));
                    Need(loop).Add(at);
                    break;
                case 'C':
                    Need(loop).Add(origin + Pair(d, ref i));
                    loop!.Add(origin + Pair(d, ref i));
                    at = origin + Pair(d, ref i);
                    loop.Add(at);
                    break;
                case 'S':
                case 'Q':
                    Need(loop).Add(origin + Pair(d, ref i));
                    at = origin + Pair(d, ref i);
                    loop!.Add(at);
                    break;
                case 'A':
                    // Skips both radii, the rotation and the two flags; only the end point is
                    // kept.
                    for (int k = 0; k < 5; k++)
                        Number(d, ref i);
                    at = origin + Pair(d, ref i);
                    Need(loop).Add(at);
                    break;
                case 'Z':
                    // Closing returns to the loop's start, from where a following relative move is
                    // measured.
                    at = start;
                    Need(loop);
                    closed[^1] = true;
                    break;
                default:
                    throw new FormatException($"path command '{command}' in \"{Excerpt(d)}\"");
            }
        }
        if (closed.Contains(false))
            throw new FormatException($"a loop is left open in \"{Excerpt(d)}\"");
        return loops;
    }

    private static List<Vector2> Need(List<Vector2>? loop) =>
        loop ?? throw new FormatException("a path must start with a move");

    /// <summary>
    /// Arguments are evaluated left to right, so x is read before y.
    /// </summary>
    private static Vector2 Pair(string d, ref int i) => new(Number(d, ref i), Number(d, ref i));

    /// <summary>
    /// Reads one number and leaves i just behind it. A sign is taken only at the front, so "1-2"
    /// reads as 1 and then -2. If no number is there, parsing the empty span throws.
    /// </summary>
    private static float Number(string d, ref int i)
    {
        SkipSeparators(d, ref i);
        int start = i;
        if (i < d.Length && d[i] is '-' or '+')
            i++;
        while (i < d.Length && (char.IsDigit(d[i]) || d[i] == '.' || d[i] is 'e' or 'E'))
            i++;
        return float.Parse(d.AsSpan(start, i - start), CultureInfo.InvariantCulture);
    }

    private static void SkipSeparators(string d, ref int i)
    {
        while (i < d.Length && (char.IsWhiteSpace(d[i]) || d[i] == ','))
            i++;
    }

    private static string Excerpt(string d) => d.Length > 40 ? d[..40] + "..." : d;
}
