/*
 * Checks the SVG item drawings in two ways: as raw XML, for the view box, the group ids and the
 * data-pivot attributes, and through PictureAsset.LoadSvg, for the size the engine gives them.
 * ViewBox and PartsOf turn a drawing's root element into numbers and a table of parts, which the
 * tests compare with inline data or with the drawing's own bounds. The cap and glasses tests
 * compare path data with the face drawing, so a change to a worn shape has to be made in the loose
 * one too. The tests share only constants and read-only paths and names, so they can run in any
 * order.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Xml.Linq;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Tests.Art;

/// <summary>
/// The item drawings keep what the animators build on: each loads as a picture of its view box's size, with
/// its origin where the item stands, and has the parts they move, each with a pivot inside the drawing.
/// </summary>
public class ItemArtTests
{
    private const float cFaceHalf = 1000; // the face drawing is 2000 square, the face's centre in its middle
    private const float cCapOrigin = 238; // the loose cap's origin, the worn cap's centre, above the face's centre

    /// <summary>
    /// The face folder serves only to find its parent; the items folder is expected beside it.
    /// </summary>
    private static readonly string sFolder = Path.Combine(Path.GetDirectoryName(FaceDrawing.Folder)!, "items");

    /// <summary>
    /// LINQ to XML matches on namespace and local name together, so a search for a bare g or path
    /// would find nothing in these drawings.
    /// </summary>
    private static readonly XNamespace sSvg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// The last value lists group ids separated by single spaces. It is a minimum: a drawing may
    /// have further groups without failing here.
    /// </summary>
    [Theory]
    [InlineData("star", 360, 360, "body eyes lids mouth")]
    [InlineData("star-twinkle", 100, 100, "twinkle")]
    [InlineData("mushroom", 256, 256, "stem cap eyes lids mouth")]
    [InlineData("squid", 400, 500, "tentacles fins body eyes lids mouth mouth-squirt")]
    [InlineData("squid-small", 120, 150, "tentacles fins body eyes lids mouth")]
    [InlineData("fish", 480, 420, "tail fin-top fin-side body eyes lids mouth mouth-bite")]
    [InlineData("ghost", 256, 256, "body arm-left arm-right face face-shy face-pattern")]
    [InlineData("ghost-thief", 300, 330, "body arm-left arm-right face cap")]
    [InlineData("photographer", 360, 510, "leg-left leg-right body head wing-left wing-right camera flash")]
    [InlineData("shutter-button", 200, 200, "base button")]
    [InlineData("countdown-1", 200, 280, "digit")]
    [InlineData("photo-frame-landscape", 1640, 1000, "frame picture")]
    [InlineData("photo-frame-portrait", 1000, 1640, "frame picture")]
    [InlineData("question-block", 256, 256, "box mark spent")]
    [InlineData("coin", 128, 128, "coin")]
    [InlineData("exclamation-sign", 256, 256, "board mark spent")]
    [InlineData("seal-grey", 280, 300, "body flipper-left flipper-right eyes lids")]
    [InlineData("eel-violet", 220, 390, "body head")]
    [InlineData("crab", 380, 260, "legs claw-left claw-right eyes body")]
    [InlineData("sea-mine", 230, 230, "spikes body eyes")]
    [InlineData("egg", 256, 256, "shell crack0 crack1")]
    [InlineData("hairbrush", 256, 256, "brush")]
    [InlineData("menu-button", 200, 200, "button icon")]
    [InlineData("menu-CameraView", 200, 200, "button icon")]
    public void An_item_has_its_size_and_the_parts_its_animator_moves(
        string name,
        float width,
        float height,
        string parts
    )
    {
        var root = XDocument.Load(Drawing(name)).Root!;
        var (_, _, w, h) = ViewBox(root);
        // The match is exact, with no tolerance, and covers only the size; where the view box
        // starts is left out.
        Assert.Equal((width, height), (w, h));
        var groups = PartsOf(root);
        foreach (var part in parts.Split(' '))
            Assert.True(groups.ContainsKey(part), $"{name} has no part {part}");
    }

    [Fact]
    public void Every_drawing_loads_at_its_view_box_size_with_named_parts_pivoting_inside_it()
    {
        var files = Directory.GetFiles(sFolder, "*.svg");
        // Without a floor on the count, an empty or half-filled folder would pass because the loop
        // had little or nothing to check.
        Assert.True(files.Length >= 40, $"only {files.Length} drawings in {sFolder}");
        foreach (var file in files)
        {
            var root = XDocument.Load(file).Root!;
            var (x, y, w, h) = ViewBox(root);
            using (var picture = PictureAsset.LoadSvg(file))
            {
                Assert.Equal(w, picture.Width, 0.5f);
                Assert.Equal(h, picture.Height, 0.5f);
            }
            var parts = PartsOf(root);
            Assert.NotEmpty(parts);
            // Pivots are in the drawing's own coordinates, which need not start at zero, so the
            // bounds run from x and y. The squid's box is 400 by 500 around the origin, so its
            // pivots may lie from -200 to 200 across and from -250 to 250 down, edges included.
            foreach (var (id, pivot) in parts)
                Assert.True(
                    pivot.X >= x && pivot.X <= x + w && pivot.Y >= y && pivot.Y <= y + h,
                    $"{Path.GetFileName(file)}: {id} turns about ({pivot.X}, {pivot.Y}), outside the drawing"
                );
        }
    }

    [Fact]
    public void The_squid_stands_on_its_foot_below_the_origin()
    {
        // the squid's foot is 250 below its origin, so a drawing 500 tall has its origin in the middle
        var (x, y, w, h) = ViewBox(XDocument.Load(Drawing("squid")).Root!);
        Assert.Equal(250, y + h);
        // The origin is also midway across: a box 400 wide has to start at x = -200.
        Assert.Equal(0, x + w / 2);
    }

    [Theory]
    [InlineData("cap", "Cap_Back00 Cap_Front00")]
    [InlineData("glasses", "Glass_Normal00")]
    public void Loose_cap_and_glasses_are_the_worn_ones(string name, string layers)
    {
        var worn = new List<string>();
        // Layers are read in the order given, so the loose cap must hold the back paths before the
        // front ones.
        foreach (var layer in layers.Split(' '))
        foreach (var path in FaceDrawing.Nodes(FaceDrawing.Face.Layer(layer)))
            worn.Add((string)path.Attribute("d")!);
        var loose = new List<string>();
        foreach (var path in XDocument.Load(Drawing(name)).Root!.Descendants(sSvg + "path"))
            loose.Add((string)path.Attribute("d")!);
        // The path data is compared as text and in order. The same outline written in another
        // notation fails, while colours and transforms are not looked at.
        Assert.Equal(worn, loose);
    }

    [Fact]
    public void The_loose_cap_sits_where_the_worn_one_does_from_an_origin_above_the_face()
    {
        foreach (var part in new[] { "back", "front" })
        {
            var group = PartsGroup(XDocument.Load(Drawing("cap")).Root!, part);
            // The part's first child group carries the shift from the face's coordinates to the
            // cap's. The face's centre is at (1000, 1000) and the cap's origin 238 above it, at y
            // = 762, so the shift is translate(-1000 -762).
            var shift = (string)group.Element(sSvg + "g")!.Attribute("transform")!;
            Assert.Equal(
                string.Create(CultureInfo.InvariantCulture, $"translate({-cFaceHalf} {-(cFaceHalf - cCapOrigin)})"),
                shift
            );
        }
    }

    private static string Drawing(string name) => Path.Combine(sFolder, name + ".svg");

    private static (float X, float Y, float W, float H) ViewBox(XElement root)
    {
        // Only single spaces separate the numbers; a doubled space would give an empty entry that
        // Number cannot parse.
        var v = ((string)root.Attribute("viewBox")!).Split(' ');
        return (Number(v[0]), Number(v[1]), Number(v[2]), Number(v[3]));
    }

    /// <summary>The named groups and their pivots, the top-level parts and those nested in them.</summary>
    private static Dictionary<string, (float X, float Y)> PartsOf(XElement root)
    {
        var parts = new Dictionary<string, (float, float)>();
        foreach (var g in root.Descendants(sSvg + "g"))
        {
            string? id = (string?)g.Attribute("id");
            string? pivot = (string?)g.Attribute("data-pivot");
            // Unnamed groups are skipped and need no pivot. A named one must have a pivot and an
            // id of its own, or the calling test fails here, so building the table is itself a
            // check.
            if (id == null)
                continue;
            Assert.True(pivot != null, $"part {id} has no pivot");
            var p = pivot!.Split(' ');
            Assert.True(parts.TryAdd(id, (Number(p[0]), Number(p[1]))), $"part {id} is named twice");
        }
        return parts;
    }

    /// <summary>
    /// Returns the first match in document order, and throws when there is none because the caller
    /// reads into the group at once. Unlike PartsOf it does not look at pivots or repeated ids.
    /// </summary>
    private static XElement PartsGroup(XElement root, string id)
    {
        foreach (var g in root.Descendants(sSvg + "g"))
            if ((string?)g.Attribute("id") == id)
                return g;
        throw new InvalidOperationException($"no part {id}");
    }

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign whatever the machine's own
    /// settings.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
