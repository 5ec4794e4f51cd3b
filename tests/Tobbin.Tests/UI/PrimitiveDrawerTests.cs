/*
 * Checks the vertices and triangles that the debug drawer queues for each kind of shape, and how
 * long they stay queued. Shapes are read from QueuedShapes straight after a draw call, with no
 * rendering. The later tests pass a vertex buffer to Rebuild, which takes the queue over and
 * empties it.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.UI;

public sealed class PrimitiveDrawerTests
{
    private readonly SceneTree mScene = new();
    private readonly PrimitiveDrawer mDrawer;

    public PrimitiveDrawerTests() => mDrawer = mScene.Root.Add(new Node("Debug")).AddComponent<PrimitiveDrawer>();

    /// <summary>
    /// Fails unless exactly one shape is queued, so a test cannot read a leftover by mistake.
    /// </summary>
    private PrimitiveDrawer.Shape only()
    {
        Assert.Single(mDrawer.QueuedShapes);
        return mDrawer.QueuedShapes[0];
    }

    /// <summary>
    /// The steps lie at radius 5, 20 and 100, and each limit belongs to the larger count: 4.9 gives
    /// 4 segments, 5 gives 8.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 4)]
    [InlineData(5f, 8)]
    [InlineData(19.99f, 8)]
    [InlineData(20f, 16)]
    [InlineData(99.9f, 16)]
    [InlineData(100f, 32)]
    public void A_circle_has_more_segments_the_larger_it_is(float radius, int segments)
    {
        mDrawer.DrawCircle(Vector2.Zero, radius);
        var shape = only();
        Assert.Equal(segments + 1, shape.Vertices.Count); // the rim, then the centre
        Assert.Equal(segments, shape.Indices.Count);
        // The centre is stored last, so its index equals the segment count. With 4 segments the
        // closing triangle is (4, 3, 0).
        Assert.Equal((segments, segments - 1, 0), shape.Indices[^1]); // the last triangle closes the fan
    }

    [Fact]
    public void A_ring_is_twice_its_width_thick()
    {
        mDrawer.DrawCircumference(new Vector2(100, 0), 30, 5);
        var shape = only();
        Assert.Equal(32, shape.Vertices.Count); // 16 segments, an outer and an inner point each
        // The width goes to both sides of the radius: 30 + 5 and 30 - 5, from a centre at x = 100,
        // give 135 and 125.
        Assert.Equal(new Vector3(135, 0, 0), shape.Vertices[0]);
        Assert.Equal(new Vector3(125, 0, 0), shape.Vertices[1]);
        // Even indices are outer points and odd ones inner, so the last two triangles join the
        // pair 30, 31 back to 0, 1.
        Assert.Equal((30, 31, 0), shape.Indices[^2]);
        Assert.Equal((0, 31, 1), shape.Indices[^1]);
    }

    [Fact]
    public void A_ring_with_nothing_inside_is_a_filled_circle_of_radius_plus_width()
    {
        // The sign of the width does not matter: the outside is 10 + 12 = 22 and the inside 10 -
        // 12 = -2, which leaves no hole.
        mDrawer.DrawCircumference(Vector2.Zero, 10, -12);
        var shape = only();
        Assert.Equal(17, shape.Vertices.Count); // radius 22: 16 segments and the centre
        Assert.Equal(new Vector3(22, 0, 0), shape.Vertices[0]);
    }

    [Fact]
    public void A_line_is_a_band_of_its_width_and_a_point_a_hexagon_with_its_corner_on_top()
    {
        mDrawer.DrawLine(new Vector2(0, 0), new Vector2(10, 0), 2);
        mDrawer.DrawPoint(new Vector2(5, 5), 4);
        var line = mDrawer.QueuedShapes[0];
        // Here the width is the whole thickness, so a width of 2 puts the edges 1 above and 1
        // below the line.
        Assert.Equal(
            new[] { new Vector3(0, 1, 0), new Vector3(0, -1, 0), new Vector3(10, 1, 0), new Vector3(10, -1, 0) },
            line.Vertices
        );
        var point = mDrawer.QueuedShapes[1];
        Assert.Equal(6, point.Vertices.Count);
        // The size is the full height: 4 puts the top corner 2 above the centre. Six corners
        // without a centre vertex need four triangles.
        Assert.Equal(new Vector3(5, 7, 0), point.Vertices[0]);
        Assert.Equal(4, point.Indices.Count);
    }

    [Fact]
    public void Shapes_show_for_one_rebuild_and_the_next_rebuild_clears_them()
    {
        var buffer = new VertexBuffer();
        mDrawer.DrawBox(new Rect(0, 0, 10, 20), Color.Black);
        mDrawer.DrawTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
        mDrawer.Rebuild(buffer);
        // Four corners of the box and three of the triangle.
        Assert.Equal(7, buffer.VertexCount);
        Assert.Equal(9, buffer.IndexCount); // the box's two triangles, then the triangle's own
        Assert.Empty(mDrawer.QueuedShapes);
        // The buffer still holds the shapes, so the flag stays set until another rebuild has been
        // asked for.
        Assert.True(mDrawer.IsNeedDirty);

        mScene.Step(); // the late update asks for one more rebuild
        Assert.False(mDrawer.IsNeedDirty);
        mDrawer.Rebuild(buffer);
        Assert.Equal(0, buffer.VertexCount);
    }

    [Fact]
    public void A_switched_off_drawer_queues_nothing_and_switching_off_empties_the_queue()
    {
        mDrawer.DrawPoint(Vector2.Zero);
        // Switching off drops what was queued before; the box drawn afterwards is ignored.
        mDrawer.Enabled = false;
        Assert.Empty(mDrawer.QueuedShapes);
        mDrawer.DrawBox(Vector2.Zero, 1, 1);
        Assert.Empty(mDrawer.QueuedShapes);
    }
}
