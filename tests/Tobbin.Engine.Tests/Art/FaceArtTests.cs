/*
 * Checks the face's SVG and its fill pictures as data, mostly without rendering them. Layer tests
 * go through `FaceDrawing`, whose outlines are in face space with y up and the centre at zero;
 * picture tests parse the files under fills directly, where y runs down from the top. Bounds and
 * outlines use curve control points as well as end points, so positions are checked against ranges
 * or tolerances. The numeric ranges tie the art to fixed positions, so moving a shape can fail a
 * test though it still looks right.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Xml.Linq;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Art.FaceDrawing;

namespace Tobbin.Engine.Tests.Art;

/// <summary>
/// The face drawing keeps the promises the face model builds on: its layers, their order and shape, the points
/// the pulls are tuned round, and pictures that fit the ovals they slide in.
/// </summary>
public class FaceArtTests
{
    /// <summary>
    /// Order counts: `ExpectedLayers` appends these in turn with a Mouth_ prefix, and the list is
    /// compared position by position.
    /// </summary>
    private static readonly string[] sMouths =
    [
        "Normal00",
        "Normal01",
        "Laugh00",
        "Laugh01",
        "Laugh02",
        "Laugh03",
        "Grin00",
        "Grin01",
        "Sad00",
        "Fear00",
        "Wave00",
        "Surprise00",
        "Surprise01",
        "Surprise02",
        "Surprise03",
        "Surprise04",
        "Surprise05",
        "a00",
        "i00",
        "i01",
        "u00",
        "e00",
        "o00",
    ];

    /// <summary>
    /// Used twice, once for each side, so a name added here requires a new layer for both the right
    /// and the left brow.
    /// </summary>
    private static readonly string[] sBrows =
    [
        "Normal00",
        "Normal01",
        "Sad00",
        "Angry00",
        "Straight00",
        "Dubious00",
        "Dubious01",
    ];

    /// <summary>Every layer, back to front.</summary>
    private static List<string> ExpectedLayers()
    {
        var names = new List<string>
        {
            "Cap_Back00",
            "EarR_Normal00",
            "EarL_Normal00",
            "Face00",
            "Face01",
            "Face00Dummy",
            "Hair01",
            "Hair00",
            "EyeR_EyeLayer",
            "EyeR_EyelidLayer",
            "EyeR_CoverLayer",
            "EyeL_EyeLayer",
            "EyeL_EyelidLayer",
            "EyeL_CoverLayer",
            "KumaR00",
            "KumaL00",
            "Tongue_TongueLayer",
        };
        foreach (var m in sMouths)
            names.Add("Mouth_" + m);
        names.Add("Cap_Front00");
        names.Add("CapDummy");
        // The side is the outer loop: the whole right set comes before the left one.
        foreach (var side in new[] { "R", "L" })
        foreach (var b in sBrows)
            names.Add($"Eyebrow{side}_{b}");
        names.Add("Glass_Normal00");
        names.AddRange([
            "Beard_StrangeR01",
            "Beard_StrangeL01",
            "Beard_StrangeR00",
            "Beard_StrangeL00",
            "Beard_NormalR00",
            "Beard_NormalL00",
            "NoseNormal00",
            "SnotBubble_Normal00",
        ]);
        return names;
    }

    [Fact]
    public void The_drawing_and_its_pictures_read_as_pictures_of_their_own_size()
    {
        using (var face = PictureAsset.LoadSvg(Path.Combine(Folder, "tobbin.svg")))
        {
            Assert.Equal(2000, face.Width);
            Assert.Equal(2000, face.Height);
        }
        foreach (var file in Directory.GetFiles(Path.Combine(Folder, "fills"), "*.svg"))
        {
            using var picture = PictureAsset.LoadSvg(file);
            // The expected size comes from the viewBox, read independently of the loader under
            // test.
            var size = PictureSize(file);
            Assert.Equal(size.X, picture.Width, 0.5f);
            Assert.Equal(size.Y, picture.Height, 0.5f);
        }
    }

    [Fact]
    public void Every_layer_is_drawn_once_back_to_front_and_none_that_would_never_hide()
    {
        var actual = new List<string>();
        // A layer without an id gets a visible marker, so the comparison shows where it sits in
        // the order.
        foreach (var layer in Face.Layers)
            actual.Add((string?)layer.Attribute("id") ?? "(no id)");

        Assert.Equal(ExpectedLayers(), actual);
    }

    [Fact]
    public void Layers_are_groups_of_numbered_flat_fills_with_a_one_loop_silhouette_first()
    {
        foreach (var layer in Face.Layers)
        {
            string name = (string)layer.Attribute("id")!;
            // `LocalName` leaves out the SVG namespace, which the full element name would carry.
            Assert.True(layer.Name.LocalName == "g" && layer.Attribute("d") == null, $"{name} is not a plain group");
            var nodes = Nodes(layer);
            Assert.NotEmpty(nodes);
            for (int i = 0; i < nodes.Count; i++)
            {
                var node = nodes[i];
                string where = $"{name}/{i}";
                Assert.Equal("path", node.Name.LocalName);
                // The id must equal the node's position, so inserting a path in the middle means
                // renumbering those after it.
                Assert.Equal(
                    i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    (string?)node.Attribute("id")
                );
                Assert.Null(node.Attribute("stroke"));
                Assert.Null(node.Attribute("style"));
                Assert.Null(node.Attribute("transform"));
                // With no fill, the text naming the node is matched instead; it cannot fit the
                // pattern, so the failure says which node it was. Lower-case or three-digit
                // colours fail as well.
                Assert.Matches("^#[0-9A-F]{6}$", (string?)node.Attribute("fill") ?? where + " has no fill");
                Assert.Empty(node.Elements());
                // Parsing also throws on a loop that is not closed, so this covers more than an
                // empty path.
                Assert.NotEmpty(ParseLoops(node));
            }
            var silhouette = ParseLoops(nodes[0]);
            Assert.True(silhouette.Count == 1, $"{name}/0 must be one closed loop");
            // outlines grow outwards only when they run counter-clockwise in face space
            Assert.True(SignedArea(silhouette[0]) > 0, $"{name}/0 runs clockwise");
        }
    }

    [Fact]
    public void A_moustache_half_ends_with_its_silhouette_again_as_its_touch_outline()
    {
        foreach (var side in new[] { "L", "R" })
        foreach (var kind in new[] { "Normal{0}00", "Strange{0}00", "Strange{0}01" })
        {
            // The side replaces {0}: "Strange{0}01" with L becomes Beard_StrangeL01.
            string name = "Beard_" + string.Format(System.Globalization.CultureInfo.InvariantCulture, kind, side);
            var nodes = Nodes(Face.Layer(name));
            var last = nodes[^1];
            // Compares the path text, not the shape, so the same outline written with different
            // spacing fails. Edit both copies together.
            Assert.Equal((string?)nodes[0].Attribute("d"), (string?)last.Attribute("d"));
            Assert.Equal("0", (string?)last.Attribute("fill-opacity"));
        }
    }

    [Theory]
    [InlineData("EyeR_EyeLayer", 6)]
    [InlineData("EyeL_EyeLayer", 6)]
    [InlineData("EyeR_EyelidLayer", 2)]
    [InlineData("EyeL_EyelidLayer", 2)]
    [InlineData("EyeR_CoverLayer", 7)]
    [InlineData("EyeL_CoverLayer", 7)]
    [InlineData("Tongue_TongueLayer", 1)]
    public void A_textured_layer_is_one_oval_with_all_its_pictures(string layer, int fills)
    {
        var nodes = Nodes(Face.Layer(layer));
        Assert.Single(nodes);
        // A missing attribute becomes an empty list, so it fails on the count below and not with a
        // null reference.
        var pictures = ((string?)nodes[0].Attribute("data-fills") ?? "").Split(
            ' ',
            StringSplitOptions.RemoveEmptyEntries
        );
        Assert.Equal(fills, pictures.Length);

        var (min, max) = Bounds(Face.Outline(layer));
        foreach (var picture in pictures)
        {
            string file = Path.Combine(Folder, picture);
            Assert.True(File.Exists(file), $"{layer} names a missing picture {picture}");
            var size = PictureSize(file);
            // the picture is stretched over the oval's bounds, so it must be drawn at their proportions
            Assert.InRange(
                size.X / size.Y,
                (max.X - min.X) / (max.Y - min.Y) * 0.98f,
                (max.X - min.X) / (max.Y - min.Y) * 1.02f
            );
        }
    }

    [Fact]
    public void The_tongue_has_no_outline_loop_so_it_leaves_the_face_outline_alone()
    {
        var tongue = Nodes(Face.Layer("Tongue_TongueLayer"))[0];
        Assert.Equal("none", (string?)tongue.Attribute("data-perimeter"));
    }

    [Fact]
    public void Both_eyes_are_one_size_so_the_pupils_slide_alike()
    {
        var (lMin, lMax) = Bounds(Face.Outline("EyeL_EyeLayer"));
        var (rMin, rMax) = Bounds(Face.Outline("EyeR_EyeLayer"));
        Assert.Equal(lMax.X - lMin.X, rMax.X - rMin.X, 1f);
        Assert.Equal(lMax.Y - lMin.Y, rMax.Y - rMin.Y, 1f);
        // The eyes must mirror about x = 0: a left centre at -200 needs a right centre within 1 of
        // 200. Their heights on the face are not compared.
        Assert.Equal(-(lMin.X + lMax.X) / 2, (rMin.X + rMax.X) / 2, 1f);
    }

    [Theory]
    // the pupils, lids and tongue are clamped at their pictures' edges: what lies there runs on past them
    [InlineData("fills/eyelid-closed.svg", "bottom")]
    [InlineData("fills/eyelid-closed-heavy.svg", "bottom")]
    [InlineData("fills/tongue.svg", "bottom")]
    [InlineData("fills/tongue.svg", "sides")]
    [InlineData("fills/cover-open.svg", "all")]
    [InlineData("fills/cover-smile.svg", "top")]
    public void Pictures_leave_clear_edges_where_they_slide(string picture, string edges)
    {
        string file = Path.Combine(Folder, picture);
        var size = PictureSize(file);
        // These bounds are in picture space, where y grows downwards: max.Y is the bottom edge and
        // min.Y the top.
        var (min, max) = PaintedBounds(file);
        // "all" passes through each of the three checks, while the other words select one. A gap
        // of more than one unit is required.
        if (edges is "bottom" or "all")
            Assert.True(max.Y < size.Y - 1, $"{picture} paints its last row");
        if (edges is "sides" or "all")
            Assert.True(min.X > 1 && max.X < size.X - 1, $"{picture} paints its sides");
        if (edges is "top" or "all")
            Assert.True(min.Y > 1, $"{picture} paints its first row");
    }

    [Fact]
    public void Eye_pictures_are_white_to_their_edges_with_the_pupil_in_the_middle()
    {
        foreach (var name in new[] { "normal", "surprise00", "surprise01", "surprise02", "cross", "spiral" })
        {
            string file = Path.Combine(Folder, $"fills/eye-{name}.svg");
            var size = PictureSize(file);
            // Order matters in these files: the first path is the white page and the second is the
            // mark that gets measured.
            var paths = new List<XElement>(XDocument.Load(file).Root!.Elements());
            Assert.Equal("#FFFFFF", (string?)paths[0].Attribute("fill"));
            var (pageMin, pageMax) = Bounds(ImagePath.Parse((string)paths[0].Attribute("d")!)[0]);
            // The page may run past the viewBox but must not fall short of it, or a gap would show
            // at the edge.
            Assert.True(pageMin.X <= 0 && pageMin.Y <= 0 && pageMax.X >= size.X && pageMax.Y >= size.Y, name);
            var mark = ImagePath.Parse((string)paths[1].Attribute("d")!)[0];
            var middle = size / 2;
            // A spiral's bounds need not be centred on the point it winds round, so its distance
            // from the middle is tested instead. In a 200 by 240 picture each point would have to
            // lie within 100 of (100, 120).
            if (name == "spiral")
            {
                // it turns about the middle, so it must stay inside the circle the turning page always covers
                foreach (var p in mark)
                    Assert.True(
                        Vector2.Distance(p, middle) < MathF.Min(size.X, size.Y) / 2,
                        "the spiral leaves its circle"
                    );
                continue;
            }
            var (min, max) = Bounds(mark);
            Assert.Equal(middle.X, (min.X + max.X) / 2, 2f);
            Assert.Equal(middle.Y, (min.Y + max.Y) / 2, 2f);
        }
    }

    [Fact]
    public void The_grab_mouth_has_its_corners_where_the_pull_expects_them()
    {
        // a corner is the point with the largest abs x - abs(y + 270)
        var outline = Face.Outline("Mouth_i01");
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by the side lets one search serve both corners. For the right one,
            // (150, -270) scores 150 while (155, -290) scores only 155 - 20 = 135, so a point far
            // from the height of -270 loses even when it is further out.
            var best = outline[0];
            foreach (var p in outline)
                if (p.X * side - MathF.Abs(p.Y + 270) > best.X * side - MathF.Abs(best.Y + 270))
                    best = p;
            Assert.InRange(best.X * side, 145, 162);
            Assert.InRange(best.Y, -280, -260);
        }
    }

    [Fact]
    public void A_normal_moustache_half_is_highest_at_its_tip()
    {
        foreach (var (layer, side) in new[] { ("Beard_NormalL00", -1f), ("Beard_NormalR00", 1f) })
        {
            var outline = Face.Outline(layer);
            // Searches for the largest y, which is the highest point because face space has y up;
            // the ranges then require that point to be the outer tip.
            var top = outline[0];
            foreach (var p in outline)
                if (p.Y > top.Y)
                    top = p;
            Assert.InRange(top.X * side, 185, 215);
            Assert.InRange(top.Y, -90, -45);
        }
    }

    [Fact]
    public void The_straight_brow_runs_level_to_one_outer_tip()
    {
        foreach (var (layer, side) in new[] { ("EyebrowL_Straight00", -1f), ("EyebrowR_Straight00", 1f) })
        {
            var outline = Face.Outline(layer);
            // Finds the outermost point; x times side is positive on both halves, so one range
            // fits the left and the right brow.
            var tip = outline[0];
            foreach (var p in outline)
                if (p.X * side > tip.X * side)
                    tip = p;
            Assert.InRange(tip.X * side, 192, 208);
            Assert.InRange(tip.Y, 120, 130);
        }
    }

    [Theory]
    // twist boxes sit at these distances: the art must reach past them or a hidden point gets grabbed
    [InlineData("EarR_Normal00", 350)]
    [InlineData("Beard_StrangeR00", 360)]
    [InlineData("Beard_StrangeR01", 510)]
    public void Outer_parts_reach_past_their_twist_boxes(string layer, float reach)
    {
        var (_, max) = Bounds(Face.Outline(layer));
        // Derives the left layer's name from the right one. EarR_Normal00 changes through "R_" and
        // Beard_StrangeR00 through "R0"; in each case the other replacement finds nothing.
        var (min, _) = Bounds(
            Face.Outline(
                layer.Replace("R_", "L_", StringComparison.Ordinal).Replace("R0", "L0", StringComparison.Ordinal)
            )
        );
        Assert.True(max.X > reach, $"{layer} reaches {max.X}");
        // The mirrored part extends towards negative x, so its reach is the negated minimum.
        Assert.True(-min.X > reach, $"its mirror reaches {-min.X}");
    }

    [Fact]
    public void The_nose_holds_its_hinge_and_a_shrunk_bubble_still_touches_it()
    {
        var nose = Face.Outline("NoseNormal00");
        // The hinge at (0, -110) must lie inside the nose, and the bubble check below aims at the
        // same point.
        Assert.True(Contains(nose, new Vector2(0, -110)));

        var (min, max) = Bounds(Face.Outline("SnotBubble_Normal00"));
        var centre = (min + max) / 2;
        // Half the width stands for the radius, which treats the bubble as round.
        float radius = (max.X - min.X) / 2;
        var towardNose = Vector2.Normalize(new Vector2(0, -110) - centre);
        // Takes the point of the bubble's edge nearest the hinge after shrinking to 0.6 about its
        // own centre. If that point is inside the nose, the two still overlap.
        Assert.True(Contains(nose, centre + towardNose * radius * 0.6f), "at 0.6 the bubble floats free of the nose");
    }

    [Fact]
    public void The_cap_outline_centres_over_the_brim_and_the_hair_joins_up()
    {
        var cap = Face.Outline("CapDummy");
        Assert.Single(Nodes(Face.Layer("CapDummy")));
        // The centroid is weighted by area, so adding points to one stretch of the outline does
        // not pull it that way.
        Assert.InRange(Centroid(cap).Y, 180, 250);

        var hair = Face.Outline("Hair01");
        // Either the hair covers the join, or one of its outline points lies within 12 of a spot 5
        // units higher. The second test accepts hair that ends right at the join.
        Assert.True(Contains(hair, new Vector2(-280, 295)) || NearAny(hair, new Vector2(-280, 300), 12));
        Assert.True(Contains(hair, new Vector2(280, 255)) || NearAny(hair, new Vector2(280, 260), 12));
    }

    /// <summary>
    /// Shoelace sum over the edges, including the one from the last point back to the first.
    /// Positive means counter-clockwise with y up: (0,0), (1,0), (1,1), (0,1) sums to 2 and gives
    /// 1, and the reverse order gives -1.
    /// </summary>
    private static float SignedArea(List<Vector2> loop)
    {
        float twice = 0;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
            twice += loop[j].X * loop[i].Y - loop[i].X * loop[j].Y;
        return twice / 2;
    }

    /// <summary>
    /// Measures to the listed points, not to the edges between them, so a long straight edge
    /// passing close to p does not count.
    /// </summary>
    private static bool NearAny(List<Vector2> loop, Vector2 p, float distance)
    {
        foreach (var q in loop)
            if (Vector2.Distance(p, q) <= distance)
                return true;
        return false;
    }

    /// <summary>
    /// A viewBox holds min x, min y, width and height, hence entries 2 and 3. The values must be
    /// parted by single spaces.
    /// </summary>
    private static Vector2 PictureSize(string file)
    {
        var root = XDocument.Load(file).Root!;
        var box = ((string)root.Attribute("viewBox")!).Split(' ');
        return new Vector2(
            float.Parse(box[2], System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(box[3], System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Gathers the points of each path in the picture's own units, without the shift to face space.
    /// Control points enclose their curve, so for curves the bounds can be too large but not too
    /// small.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) PaintedBounds(string file)
    {
        var points = new List<Vector2>();
        foreach (var path in XDocument.Load(file).Root!.Elements())
        foreach (var loop in ImagePath.Parse((string)path.Attribute("d")!))
            points.AddRange(loop);
        return Bounds(points);
    }
}
