/*
 * Checks the layer through which a face drawing is edited: a shape whose nodes and points sit over
 * the nodes and vertices of an image. A test changes points, colours, fills or visibility,
 * normally between BeginEdit and EndEdit, then calls UpdateImage and looks at the image's vertices
 * and at the uploads the recorder took down. EndEdit carries the changes to the image and
 * UpdateImage sends on what was marked, so leaving out either would leave the recorder without the
 * change. The small Test types supply the concrete point, node and shape that the generic base
 * classes need.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Model;
using static Tobbin.Tests.Face.Model.FaceMeshFixture;

namespace Tobbin.Tests.Face.Model;

/// <summary>
/// xUnit does not run tests of one collection at the same time as each other. That matters for the
/// test that listens to the static Log.Written event, where a warning from another test would land
/// in its list.
/// </summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class EditLayerTests
{
    /// <summary>
    /// A point is made and then initialized in one of two ways: for a vertex by its index in the
    /// image, or as a dummy by a running number and a position of its own.
    /// </summary>
    private sealed class TestPoint : FaceSvgPoint
    {
        public static TestPoint Vertex(FaceSvgNodeBase node, FaceSvgImage.PointIndex index)
        {
            var p = new TestPoint();
            p.InitializeBase(node, index);
            return p;
        }

        public static TestPoint Dummy(FaceSvgNodeBase node, int n, Vector2 position)
        {
            var p = new TestPoint();
            p.InitializeDummyBase(node, n, position);
            return p;
        }
    }

    private sealed class TestNode : FaceSvgNode<TestPoint> { }

    private sealed class TestShape : FaceSvgShape<TestNode, TestPoint>
    {
        public void Build(FaceSvgImage image) =>
            InitializeBase(
                image,
                imageNode =>
                {
                    // The node is made before it is initialized because the point factory captures
                    // it: each point has to be given the node it belongs to.
                    var node = new TestNode();
                    node.InitializeBase(this, imageNode, i => TestPoint.Vertex(node, i));
                    return node;
                }
            );
    }

    /// <summary>
    /// The shape edits the very image that is returned, and that image reports to the returned
    /// target. A test can thus edit through the first and read the outcome from the other two.
    /// </summary>
    private static (TestShape Shape, FaceSvgImage Image, Recorder Target) build(FaceSvgImageFile? file = null)
    {
        var (image, target) = FaceMeshFixture.Build(file ?? Drawing());
        var shape = new TestShape();
        shape.Build(image);
        return (shape, image, target);
    }

    [Fact]
    public void Every_drawn_node_gets_a_node_with_a_point_per_vertex_and_its_outline()
    {
        var (shape, _, _) = build();

        Assert.Equal(new[] { "Back", "Front", "Dot" }, Array.ConvertAll(toArray(shape.Nodes), n => n.ImageNode.ID));
        var front = shape.FindNode("Front")!;
        Assert.Equal(4, front.VisiblePoints.Count);
        Assert.Equal(new Vector2(0, 0), front.Points[0].PosOrig); // image (100,100) is the centre
        var loop = Assert.Single(front.PerimeterPoints);
        // The outline holds the node's own point objects and not copies, so a point moved by an
        // edit is moved in the outline as well.
        Assert.Same(front.Points[3], loop[1]);
    }

    private static T[] toArray<T>(IReadOnlyList<T> list)
    {
        var a = new T[list.Count];
        for (int i = 0; i < a.Length; i++)
            a[i] = list[i];
        return a;
    }

    [Fact]
    public void A_path_that_names_nothing_logs_once_and_a_group_gives_none_silently()
    {
        // Built before the handler is attached, so nothing logged during the build gets into the
        // list.
        var (shape, _, _) = build();
        var warnings = new List<string>();
        void record(LogLevel level, string area, string message)
        {
            if (level == LogLevel.Warning && area == "Face")
                warnings.Add(message);
        }
        Log.Written += record;
        try
        {
            // "Layer" is a group: it has no node of its own, yet it exists, so no warning is
            // written. "Nose" is looked up twice, by two methods, and must still give one warning
            // in all.
            Assert.Null(shape.FindNode("Layer"));
            Assert.Null(shape.FindNode("Nose"));
            Assert.Empty(shape.EnumerateNode("Nose"));
        }
        finally
        {
            // The event is static and outlives the test, so the handler has to come off even when
            // a check fails.
            Log.Written -= record;
        }

        Assert.Equal(new[] { "Node Not Found: Nose" }, warnings);
        Assert.Equal(2, toList(shape.EnumerateNode("Layer")).Count); // Front and Dot, the group skipped
    }

    private static List<T> toList<T>(IEnumerable<T> items) => new(items);

    [Fact]
    public void A_move_within_the_tolerance_changes_nothing_and_a_real_one_rewrites_its_node()
    {
        var (shape, image, target) = build();
        var front = shape.FindNode("Front")!;

        shape.BeginEdit();
        front.Points[0].PosFinal = new Vector2(0.000001f, 0);
        shape.EndEdit();
        image.UpdateImage();
        Assert.Empty(target.Uploads);

        shape.BeginEdit();
        // Front's point 2 is vertex 6 of the image. Points are measured from the centre, which is
        // (100, -100) among the vertices, so (30, -30) becomes (130, -130) once the edit ends.
        front.Points[2].PosFinal = new Vector2(30, -30);
        Assert.Equal(new Vector2(120, -120), image.VertexPositions[6]); // untouched until the edit ends
        shape.EndEdit();
        image.UpdateImage();

        Assert.Equal(new Vector2(130, -130), image.VertexPositions[6]);
        Assert.Equal(new[] { "positions" }, target.Uploads);
    }

    [Fact]
    public void Dummy_points_are_numbered_after_the_vertices_and_never_drawn()
    {
        var (shape, image, target) = build();
        var dot = shape.FindNode("Dot")!;

        var first = dot.AddDummyPoint((n, p) => TestPoint.Dummy(dot, n, p), new Vector2(7, 8));
        var second = dot.AddDummyPoint((n, p) => TestPoint.Dummy(dot, n, p), new Vector2(9, 9));
        shape.BeginEdit();
        first.PosFinal = new Vector2(500, 500);
        shape.EndEdit();
        image.UpdateImage();

        Assert.Equal(new FaceSvgImage.PointIndex(-1, 0), first.Index);
        Assert.Equal(new FaceSvgImage.PointIndex(-1, 1), second.Index);
        // Points counts the four vertices and the two dummies, while VisiblePoints stops at the
        // vertices. Index 4 is therefore valid in the first list and throws in the second.
        Assert.Equal(6, dot.Points.Count);
        Assert.Equal(4, dot.VisiblePoints.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => dot.VisiblePoints[4]);
        Assert.DoesNotContain(new Vector2(600, -500), image.VertexPositions.ToArray());
    }

    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)] // the current value
    [InlineData(2, 0, false)] // FillNum
    [InlineData(-2, 0, false)]
    public void A_fill_index_is_taken_from_minus_one_below_the_fill_count(int index, int expected, bool marks)
    {
        var (shape, image, target) = build();
        var front = shape.FindNode("Front")!;

        // The node starts at 0 and has two fills, so -1, 0 and 1 are allowed. A value outside that
        // is dropped without an exception: the index stays 0 and no settings are uploaded.
        front.FillIndex = index;
        shape.EndEdit();
        image.UpdateImage();

        Assert.Equal(expected, front.FillIndex);
        Assert.Equal(expected, image.FindNode("Front")!.GetFillIndex());
        Assert.Equal(marks, target.Uploads.Contains("settings"));
    }

    [Fact]
    public void Colours_and_transforms_within_the_tolerance_are_not_pushed()
    {
        var (shape, image, target) = build();
        var back = shape.FindNode("Back")!;

        back.MultiplyColor = new Color(1, 1, 1, 0.999999f);
        back.FillTransform = Matrix3x2.CreateTranslation(0.000001f, 0);
        shape.EndEdit();
        image.UpdateImage();
        Assert.Empty(target.Uploads);

        back.MultiplyColor = new Color(0.5f, 1, 1);
        // Hiding a node takes its triangles out of the index list. The 12 indices left are two
        // quads of 6, for Front and Dot.
        back.IsVisible = false;
        shape.EndEdit();
        image.UpdateImage();
        Assert.Contains("indices", target.Uploads);
        Assert.Equal(12, target.Indices.Length);
    }

    [Fact]
    public void Running_the_node_loops_in_parallel_gives_the_same_picture()
    {
        Vector2[] run(bool parallel)
        {
            var (shape, image, _) = build();
            shape.IsCalculateNodeParallel = parallel;
            shape.BeginEdit();
            // Each turn of the loop writes to its own node only, which is what allows the turns to
            // run side by side. The offset differs from node to node, so a mix-up would show in
            // the positions.
            shape.ForParallel(0, shape.Nodes.Count, i => shape.Nodes[i].Points[1].PosFinal += new Vector2(i, 2 * i));
            shape.EndEdit();
            image.UpdateImage();
            return image.VertexPositions.ToArray();
        }

        Assert.Equal(run(false), run(true));
    }

    [Fact]
    public void An_outline_entry_that_names_no_vertex_stops_the_build()
    {
        var file = Drawing();
        // Back has the vertices 0 to 3, so 4 is the first number that names none. The failure
        // comes when the shape is built and carries the node's ID.
        file.RootNode.Children[0].Geometries[0].Perimeters[0].Values[0] = 4;
        var (image, _) = FaceMeshFixture.Build(file); // the image itself does not read the loops

        var error = Assert.Throws<InvalidDataException>(() => new TestShape().Build(image));

        Assert.Contains("Back", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_frame_of_edits_and_uploads_allocates_nothing()
    {
        var (shape, image, target) = build();
        var front = shape.FindNode("Front")!;
        var back = shape.FindNode("Back")!;
        // The values change with i, so the measured frames do real work and are not skipped as
        // being within the tolerance. Back is hidden in every third frame, which changes the
        // indices too. The recorder is emptied each time so that its list does not keep growing.
        void frame(int i)
        {
            target.Clear();
            shape.BeginEdit();
            front.Points[i % 4].PosFinal = new Vector2(i, -i);
            back.MultiplyColor = new Color(1, i % 2, 1);
            back.FillTransform = Matrix3x2.CreateTranslation(i, 0);
            back.IsVisible = i % 3 != 0;
            shape.EndEdit();
            image.UpdateImage();
        }
        for (int i = 0; i < 10; i++)
            frame(i); // the first fill-transform change gives the geometry its own UVs

        // Counts the bytes allocated by this thread alone, so the edits have to run on it to be
        // seen. The check is for exactly zero over 90 frames: even one small object would fail it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 10; i < 100; i++)
            frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
