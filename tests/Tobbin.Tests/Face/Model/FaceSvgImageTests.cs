/*
 * Drives a FaceSvgImage through its nodes and checks the vertex channels it keeps and the uploads
 * it makes. Most tests build the shared drawing, change a node found by path, call UpdateImage and
 * then read the image or the Recorder. Node changes wait until UpdateImage, and those of a hidden
 * node wait further until it is visible again. In the shared channels Back owns vertices 0 to 3,
 * Front 4 to 7 and Dot 8 to 11, which explains the indexes used throughout.
 */
using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;
using static Tobbin.Tests.Face.Model.FaceMeshFixture;

namespace Tobbin.Tests.Face.Model;

public class FaceSvgImageTests
{
    [Fact]
    public void An_unmoved_image_shows_every_vertex_flipped_into_vertex_space()
    {
        var (image, _) = Build(Drawing());

        // Back's vertices come first: (0,0), (10,0), (10,10), (0,10) in image space.
        Assert.Equal(new Vector2(0, 0), image.VertexPositions[0]);
        Assert.Equal(new Vector2(10, 0), image.VertexPositions[1]);
        Assert.Equal(new Vector2(10, -10), image.VertexPositions[2]);
        Assert.Equal(new Vector2(100, -100), image.VertexPositions[4]); // Front's first
        // Vertex space starts at the drawing's top left corner, while points are measured from its
        // centre with y up. For a 200 by 200 drawing that corner is the point (-100, 100).
        Assert.Equal(new Vector2(-100, 100), image.GeometryToPoint(Vector2.Zero));
    }

    [Fact]
    public void A_group_is_in_the_tree_and_found_by_path_but_draws_nothing()
    {
        var (image, _) = Build(Drawing());

        var layer = image.FindNode("Layer");

        Assert.NotNull(layer);
        Assert.False(layer.HasShapes);
        Assert.DoesNotContain(layer, image.VisibleNodes);
        // Back, Front and Dot count, 4 vertices each; the group adds to neither number.
        Assert.Equal(3, image.VisibleNodes.Count);
        Assert.Equal(12, image.VertexCount);
    }

    /// <summary>
    /// A path part is tried as an ID first and as a child number second. An empty part, a number
    /// out of range or an unknown name gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Front", "Front")]
    [InlineData("Layer/1", "Dot")]
    [InlineData("Layer/Layer", "Layer")] // the search starts at the node itself
    [InlineData("Layer/Front", "Front")]
    [InlineData("0", "Back")] // no node is named "0": child 0 of the root
    [InlineData("Layer/-1", null)]
    [InlineData("Layer/2", null)]
    [InlineData("/Front", null)]
    [InlineData("Layer//Front", null)]
    [InlineData("Nothing", null)]
    public void Paths_name_nodes_by_id_or_child_number(string path, string? expected)
    {
        var (image, _) = Build(Drawing());

        Assert.Equal(expected, image.FindNode(path)?.ID);
    }

    [Fact]
    public void A_node_without_fills_uses_its_base_colour_and_ignores_fill_choices()
    {
        var (image, _) = Build(Drawing());
        var back = image.FindNode("Back")!;

        // Back was made with no settings, so even index 0 is out of range and the call has to
        // leave the node on its solid colour.
        back.SetFillIndex(0);

        Assert.Equal(-1, back.GetFillIndex());
        Assert.Equal(FaceSvgImage.SolidSettingIndex, back.CurrentSettingIndex);
        Assert.Equal(new Color32(200, 100, 50).ToColor(), back.GetBaseColor());
    }

    [Fact]
    public void A_frame_without_changes_uploads_nothing()
    {
        // Build has already cleared the uploads of set-up, so anything recorded from here on would
        // come from the idle update.
        var (image, target) = Build(Drawing());

        image.UpdateImage();

        Assert.Empty(target.Uploads);
    }

    [Fact]
    public void Each_channel_is_uploaded_only_when_a_node_wrote_it()
    {
        var (image, target) = Build(Drawing());

        // Colours are changed alone first, so that an upload of any other channel shows up as an
        // extra entry.
        image.FindNode("Back")!.SetMultiplyColor(new Color(1, 0, 0));
        image.UpdateImage();
        Assert.Equal(new[] { "colors" }, target.Uploads);

        target.Clear();
        // Point 1 of shape 0 is Front's second vertex, number 5 in the shared channels. The point
        // (5, 5) is measured from the centre, so taking away the corner (-100, 100) gives (105,
        // -95).
        image.FindNode("Front")!.SetPointPos(new FaceSvgImage.PointIndex(0, 1), new Vector2(5, 5));
        image.UpdateImage();
        Assert.Equal(new[] { "positions" }, target.Uploads);
        Assert.Equal(new Vector2(105, -95), image.VertexPositions[5]);
    }

    [Fact]
    public void Hiding_a_node_drops_its_triangles_and_its_hidden_edits_show_when_it_returns()
    {
        var (image, target) = Build(Drawing());
        var back = image.FindNode("Back")!;

        // Hiding comes before the colour change, so the change is made while the node is already
        // out of view.
        back.SetVisible(false);
        back.SetMultiplyColor(new Color(0, 0, 0));
        image.UpdateImage();

        Assert.Equal(12, target.Indices.Length); // Front and Dot
        // The colour must be neither written nor sent while Back is hidden; its vertices keep the
        // old value.
        Assert.DoesNotContain("colors", target.Uploads);
        Assert.Equal(new Color32(200, 100, 50), image.VertexColors[0]);

        back.SetVisible(true);
        image.UpdateImage();

        // All three squares draw again, 6 indices each, and the black that was held back has now
        // been written.
        Assert.Equal(18, target.Indices.Length);
        Assert.Equal(new Color32(0, 0, 0), image.VertexColors[0]);
    }

    [Fact]
    public void Triangles_are_offset_into_the_shared_channels_in_drawing_order()
    {
        var (image, target) = Build(Drawing());

        // Hiding removes Back's indices but keeps its vertices in place. Front's pattern 0, 1, 2,
        // 0, 2, 3 is therefore still raised by 4 and Dot's by 8.
        image.FindNode("Back")!.SetVisible(false);
        image.UpdateImage();

        Assert.Equal(new ushort[] { 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11 }, target.Indices);
    }

    [Fact]
    public void Switching_fills_on_a_hidden_node_keeps_the_colour_change_it_owes()
    {
        // Front starts on fill 0 = picture 2 (white); a solid choice and back to a picture must end white again.
        var (image, _) = Build(Drawing());
        var front = image.FindNode("Front")!;
        // From here on changes are only noted. Both fill switches happen before any update, so the
        // second has to build on a first that never reached the vertices.
        front.SetVisible(false);

        front.SetFillIndex(-1); // solid: base colour owed
        front.SetFillIndex(1); // picture 5: white owed again, and the first change was never written
        front.SetVisible(true);
        image.UpdateImage();

        // Front's fills are settings 2 and 5, so fill index 1 selects setting 5.
        Assert.Equal(5, front.CurrentSettingIndex);
        Assert.Equal(Color32.White, image.VertexColors[4]);
        Assert.Equal(5, image.VertexSettingIndices[4]);
    }

    /// <summary>
    /// Differs from the test above by an update between the two switches: an update that skips a
    /// hidden node must not forget the colour it owes.
    /// </summary>
    [Fact]
    public void Switching_from_a_picture_to_solid_and_to_another_picture_while_hidden_leaves_it_white()
    {
        var (image, _) = Build(Drawing());
        var front = image.FindNode("Front")!;
        front.SetVisible(false);

        front.SetFillIndex(-1);
        image.UpdateImage(); // hidden: nothing written, the colour is still owed
        front.SetFillIndex(1);
        front.SetVisible(true);
        image.UpdateImage();

        Assert.Equal(Color32.White, image.VertexColors[4]);
    }

    /// <summary>
    /// Settings -1 and 0 both mean the base colour, and 3 means a picture. Anything calling this
    /// with -2 gets an exception instead of a guess.
    /// </summary>
    [Fact]
    public void A_setting_below_minus_one_is_not_a_fill()
    {
        Assert.True(FaceSvgImage.INode.IsUseBaseColor(-1));
        Assert.True(FaceSvgImage.INode.IsUseBaseColor(0));
        Assert.False(FaceSvgImage.INode.IsUseBaseColor(3));
        Assert.Throws<NotImplementedException>(() => FaceSvgImage.INode.IsUseBaseColor(-2));
    }

    [Fact]
    public void A_fill_transform_slides_the_uvs_of_its_node_only()
    {
        var (image, target) = Build(Drawing("a.svg", "b.svg", "c.svg", "d.svg", "e.svg"));
        var front = image.FindNode("Front")!;

        // The transform works on UVs measured from the top of the node's bounds, before v is
        // flipped, so moving by +0.5 lowers the stored v by 0.5.
        front.SetFillTransform(Matrix3x2.CreateTranslation(0.25f, 0.5f));
        image.UpdateImage();

        // Front's corner (100,100) is at (0,0) of its bounds: shifted to (0.25, 0.5), v flipped to 0.5.
        Assert.Equal(new Vector2(0.25f, 0.5f), image.VertexUVs[4]);
        // (120,120) is at (1,1): (1.25, 1.5), v flipped to -0.5.
        Assert.Equal(new Vector2(1.25f, -0.5f), image.VertexUVs[6]);
        Assert.Equal(new Vector2(0, 1), image.VertexUVs[0]); // Back keeps its own
        // Neither positions nor colours depend on the fill transform, so only one channel may be
        // sent.
        Assert.Equal(new[] { "uvs" }, target.Uploads);
    }

    [Fact]
    public void The_mesh_is_placed_so_the_drawing_is_centred_in_its_rectangle()
    {
        // The mesh sits on a child of the node with the RectTransform, which is the rectangle the
        // image must find and resize.
        var page = new Tobbin.Engine.Scene.Node("Page");
        var rect = page.AddComponent<Tobbin.Engine.Layout.RectTransform>();
        var mesh = page.Add(new Tobbin.Engine.Scene.Node("Mesh")).AddComponent<MeshGraphic>();
        var image = new FaceSvgImage();

        var init = image.Initialize(Drawing(), mesh);
        // Initialize hands out its work in steps, so it has to be run to the end before the
        // results are read.
        while (init.MoveNext()) { }

        Assert.Same(rect, image.TargetRectTransform);
        Assert.Equal(new Vector2(200, 200), rect.SizeDelta);
        // Vertices start at the drawing's top left corner, so the mesh moves left and up by half
        // the size. The vertex (100, -100) then lands on the rectangle's origin.
        Assert.Equal(new Vector2(-100, 100), mesh.Node.LocalPosition);
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(18, mesh.IndexCount);
    }
}
