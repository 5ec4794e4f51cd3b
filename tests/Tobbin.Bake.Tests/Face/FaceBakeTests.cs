/*
 * Checks what FaceBake makes of small SVG drawings: nodes, colours, meshes, outlines, texture
 * coordinates and fill pictures. Each test wraps a fragment in an svg element, bakes it with a
 * fresh FaceBake and, where a single top-level node is expected, asserts that while taking it.
 * Shapes are judged by distances, areas and ranges of counts instead of exact vertex lists, so
 * points may be placed differently as long as the shape holds. Perimeters hold indexes into
 * Vertices, and Indices holds them in threes, one triangle each.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Tobbin.Bake.Face;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;

namespace Tobbin.Bake.Tests.Face;

public class FaceBakeTests
{
    /// <summary>
    /// The tests compare vertices directly with the numbers written in the fragment, which relies
    /// on this viewBox starting at 0,0.
    /// </summary>
    private static string svg(string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2000 2000">{body}</svg>""";

    private static FaceSvgImageFile bake(string body) => new FaceBake().Bake(svg(body));

    private static FaceSvgImageFile.Node only(FaceSvgImageFile file) => Assert.Single(file.RootNode.Children);

    [Fact]
    public void A_filled_circle_becomes_triangles_with_points_inside_and_one_outline_round_it()
    {
        var node = only(bake("""<circle id="Nose" cx="1000" cy="1000" r="120" fill="#EE9379"/>"""));

        var g = Assert.Single(node.Geometries);
        Assert.Equal("Nose", node.Name);
        Assert.Equal(new Color32(0xEE, 0x93, 0x79), node.BaseColor);
        var loop = Assert.Single(g.Perimeters).Values;
        // Round 754 units of outline, sides short enough to sag no more than the flatness inside the circle.
        double flatness = new Mesher().Flatness;
        // 754 / 90 is 8.4 and 754 / 50 is 15.1, so these counts stand for sides of about 8 to 15
        // units.
        Assert.InRange(loop.Length, 50, 90);
        for (int i = 0; i < loop.Length; i++)
        {
            // A chord comes closest to the centre at its middle, so this one point shows the
            // side's full sag: with 50 even sides, 120 * (1 - cos(180° / 50)), about 0.24 units.
            // The remainder joins the last point back to the first.
            var middle = (g.Vertices[loop[i]] + g.Vertices[loop[(i + 1) % loop.Length]]) / 2;
            Assert.True(Vector2.Distance(middle, new Vector2(1000, 1000)) > 120 - flatness - 1e-3, $"side {i} sags");
        }
        // Outline points lie about 120 from the centre, so a limit of 100 counts just the points
        // placed inside.
        int inner = 0;
        foreach (var v in g.Vertices)
            if (Vector2.Distance(v, new Vector2(1000, 1000)) < 100)
                inner++;
        // A 35-unit grid kept 17 units clear of the outline: about 30 points on a disc of radius 103.
        Assert.True(inner > 20, $"{inner} interior points");
        for (int i = 0; i + 2 < g.Indices.Length; i += 3)
        {
            // A triangle lying outside the circle has its centroid there too; the extra half unit
            // is tolerance.
            var centre = (g.Vertices[g.Indices[i]] + g.Vertices[g.Indices[i + 1]] + g.Vertices[g.Indices[i + 2]]) / 3;
            Assert.True(Vector2.Distance(centre, new Vector2(1000, 1000)) < 120.5f);
        }
        Assert.True(signedAreaWithYUp(g.Vertices, loop) > 0, "the outline runs counter-clockwise with y up");
    }

    [Theory]
    [InlineData(32f, "")] // a blush spot: 201 units round, only 17 points at the usual spacing
    [InlineData(32f, """ stroke="#000" stroke-width="6" """)] // the ink band round it as well
    public void A_small_circle_keeps_enough_outline_points_to_stay_round(float radius, string stroke)
    {
        // The stroke text brings its own leading space, which keeps it apart from the fill
        // attribute before it.
        var node = only(bake($"""<circle cx="1000" cy="1000" r="{radius}" fill="#E8A0A0"{stroke}/>"""));
        var shapes = new List<FaceSvgImageFile.Node> { node };
        shapes.AddRange(node.Children);

        // The ink band is baked as a child of the fill, so with a stroke there are two shapes to
        // hold to the same limits.
        Assert.Equal(stroke.Length == 0 ? 1 : 2, shapes.Count);
        foreach (var shape in shapes)
        {
            var g = shape.Geometries[0];
            // A band has an inner and an outer edge, yet it too must carry a single perimeter; the
            // distances below fit the outer one.
            var loop = Assert.Single(g.Perimeters).Values;
            Assert.InRange(loop.Length, 32, 40);
            // 32 even sides round a radius of 32 to 35 sag at most 0.17 units inside the circle.
            float reach = Vector2.Distance(g.Vertices[loop[0]], new Vector2(1000, 1000));
            // The distance is taken from the loop itself because it differs by shape: 32 for the
            // fill, but 32 + 6 / 2 = 35 for the band's outer edge.
            for (int i = 0; i < loop.Length; i++)
            {
                var middle = (g.Vertices[loop[i]] + g.Vertices[loop[(i + 1) % loop.Length]]) / 2;
                Assert.True(Vector2.Distance(middle, new Vector2(1000, 1000)) > reach - 0.25f, $"side {i} sags");
            }
        }
    }

    /// <summary>
    /// Shoelace sum over the loop, with y negated because SVG's y runs down. A positive result
    /// means counter-clockwise as seen on screen. The unit square (0,0), (1,0), (1,1), (0,1) runs
    /// clockwise on screen: its terms are 0, -1, -1 and 0, which gives -1.
    /// </summary>
    private static float signedAreaWithYUp(Vector2[] vertices, int[] loop)
    {
        float sum = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = vertices[loop[i]] * new Vector2(1, -1);
            var b = vertices[loop[(i + 1) % loop.Length]] * new Vector2(1, -1);
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }

    [Fact]
    public void The_uvs_are_what_the_identity_fill_transform_gives()
    {
        var node = only(bake("""<rect id="Lid" x="100" y="200" width="300" height="100" fill="#fff"/>"""));
        var g = node.Geometries[0];

        Assert.Equal(System.Numerics.Matrix3x2.Identity, node.FillTransform);
        for (int i = 0; i < g.Vertices.Length; i++)
        {
            // U runs from left to right over the shape's own bounds and V from bottom to top: the
            // corner (100,200) gets (0,1) and (400,300) gets (1,0). The rectangle is not square,
            // so swapped or shared scales would show.
            var v = g.Vertices[i];
            var expected = new Vector2((v.X - 100) / 300, 1 - (v.Y - 200) / 100);
            Assert.True(Vector2.Distance(expected, g.UVs[i]) < 1e-4f, $"{v}: {g.UVs[i]}");
        }
        // The bounds stay in drawing units, given as x, y, width and height, and are not
        // normalised like the UVs.
        Assert.Equal(new Tobbin.Engine.Rect(100, 200, 300, 100), g.UnclippedBounds);
    }

    [Fact]
    public void A_stroke_is_its_own_node_drawn_over_the_fill()
    {
        var node = only(
            bake(
                """<ellipse id="Ear" cx="500" cy="500" rx="60" ry="80" fill="#F4BC94" stroke="#2B2340" stroke-width="11"/>"""
            )
        );

        var stroke = Assert.Single(node.Children);
        // The ID stays with the fill node; the stroke made from the same element has an empty
        // name, so a search for Ear finds one node.
        Assert.Equal("", stroke.Name);
        Assert.Equal(new Color32(0x2B, 0x23, 0x40), stroke.BaseColor);
        var ring = stroke.Geometries[0];
        foreach (var v in ring.Vertices)
        {
            // The band lies 5.5 either side of the ellipse: between the ellipses 5.5 smaller and 5.5 larger.
            var d = (v - new Vector2(500, 500)) / new Vector2(60, 80);
            // Dividing by the radii turns the ellipse into a unit circle. The band's half width is
            // then 5.5 / 60 = 0.092 along x and 5.5 / 80 = 0.069 along y, so its points lie at
            // about 0.91 to 1.09, with some slack in the limits. A point from the fill's interior
            // would fall below them.
            Assert.InRange(d.Length(), 0.85f, 1.12f);
        }
    }

    [Fact]
    public void A_line_without_fill_is_a_stroke_node_itself()
    {
        var node = only(
            bake("""<path id="Lash" d="M100 100 L300 100" fill="none" stroke="#2B2340" stroke-width="10"/>""")
        );

        // With no fill to hang under, the stroke takes the element's place instead of becoming the
        // child of an empty node.
        Assert.Empty(node.Children);
        Assert.Equal(new Color32(0x2B, 0x23, 0x40), node.BaseColor);
        // Round caps reach 5 beyond the ends, kept round rather than cut off by a long side.
        var bounds = FaceSvgImage.GeometryData.BoundsOf(node.Geometries[0].Vertices);
        Assert.True(Vector2.Distance(new Vector2(200, 100), bounds.Center) < 0.1f, $"{bounds}");
        // The full size is 200 + 2 * 5 = 210 by 10. Caps made of straight sides may stop slightly
        // short of the true half circle, so 0.2 is allowed below but nothing above.
        Assert.InRange(bounds.Width, 209.8f, 210);
        Assert.InRange(bounds.Height, 9.8f, 10);
    }

    [Theory]
    [InlineData("""<rect x="100" y="100" width="40" height="20" fill="#fff"/>""", 140, 100)] // too small for the fewest points
    [InlineData("""<path d="M100 100 L400 100 L400 103 Z" fill="#fff"/>""", 400, 100)] // a sliver's sharp tip
    [InlineData("""<path d="M500 500 L700 500 L700 700 L500 700 Z" fill="#fff"/>""", 700, 700)]
    public void A_corner_of_the_drawing_stays_where_it_is(string body, float x, float y)
    {
        var g = only(bake(body)).Geometries[0];

        // The corner itself must be a vertex: spacing points evenly along the outline could step
        // past it and cut it off, which the tight tolerance would show.
        Assert.Contains(g.Vertices, v => Vector2.Distance(v, new Vector2(x, y)) < 1e-3f);
    }

    [Fact]
    public void Transforms_and_inherited_paint_bring_shapes_into_image_space()
    {
        // The scale applies before the translation: the centre (100,-50) becomes (-100,-50) and
        // then (900,950). The circle has no fill of its own, so its colour must come from the
        // group.
        var file = bake(
            """<g id="Side" transform="translate(1000,1000) scale(-1,1)" fill="#123456"><circle cx="100" cy="-50" r="20"/></g>"""
        );

        // The group stays a node of its own, with the circle below it, though the vertices are
        // already in image space.
        var circle = only(file).Children[0];
        var bounds = FaceSvgImage.GeometryData.BoundsOf(circle.Geometries[0].Vertices);
        Assert.True(Vector2.Distance(new Vector2(900, 950), bounds.Center) < 0.5f, $"{bounds.Center}");
        Assert.Equal(new Color32(0x12, 0x34, 0x56), circle.BaseColor);
    }

    [Fact]
    public void Fill_pictures_become_setting_indexes_shared_across_the_drawing()
    {
        var file = bake(
            """
            <circle id="A" cx="100" cy="100" r="50" fill="#fff" data-fills="art/eye/normal.svg art/eye/cross.svg"/>
            <circle id="B" cx="300" cy="100" r="50" data-fills="art/eye/cross.svg art/eye/spiral.svg"/>
            """
        );

        // An address used by both circles is listed once, at the place where it first appeared.
        Assert.Equal(
            new[] { "art/eye/normal.svg", "art/eye/cross.svg", "art/eye/spiral.svg" },
            file.FillPictureAddresses
        );
        // Setting indexes count from 1, so index n means entry n - 1 of the address list;
        // cross.svg is 2 for both circles.
        Assert.Equal(new[] { 1, 2 }, file.RootNode.Children[0].SettingIndexes);
        Assert.Equal(new[] { 2, 3 }, file.RootNode.Children[1].SettingIndexes);
        Assert.NotEmpty(file.RootNode.Children[1].Geometries); // a picture fill needs its area even without a colour
    }

    [Theory]
    [InlineData("""<circle id="Spot" cx="1" cy="1" r="5" fill="url(#shine)"/>""", "Spot: colour 'url(#shine)'")]
    [InlineData("""<text id="Words">hi</text>""", "Words: <text>")]
    [InlineData("""<g id="Cut" clip-path="url(#c)"><circle cx="1" cy="1" r="5"/></g>""", "Cut: clip-path")]
    public void What_the_mesh_cannot_hold_is_refused_naming_the_element(string body, string message)
    {
        // Such input fails the whole bake with an exception instead of being dropped. The message
        // must open with the element's ID, so that whoever drew it can find it; the wording after
        // the tested start is left free.
        var error = Assert.Throws<InvalidDataException>(() => bake(body));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hidden_element_is_left_out()
    {
        // One circle is hidden by an attribute and the other by a style property, so both ways of
        // hiding are covered; neither may leave even an empty node behind.
        var file = bake(
            """<circle cx="1" cy="1" r="5" fill="#000" display="none"/><circle cx="1" cy="1" r="5" fill="#000" style="visibility:hidden"/>"""
        );

        Assert.Empty(file.RootNode.Children);
    }
}
