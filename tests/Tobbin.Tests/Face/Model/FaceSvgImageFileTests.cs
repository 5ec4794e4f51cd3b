/*
 * Checks the baked mesh format from both ends: drawings are written to bytes and read back, either
 * directly or through a content store over a scratch folder. The write and read helpers keep the
 * direct tests in memory, while the store tests put the bytes beside a small SVG picture and pump
 * the load. Broken meshes are made by editing a good drawing before it is written, so the refusal
 * has to come from reading.
 */
using System;
using System.IO;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;
using Tobbin.Tests.Content;
using static Tobbin.Tests.Face.Model.FaceMeshFixture;

namespace Tobbin.Tests.Face.Model;

/// <summary>
/// xUnit makes a new instance for each test case, so each has its own scratch folder, and Dispose
/// releases it afterwards.
/// </summary>
public sealed class FaceSvgImageFileTests : IDisposable
{
    /// <summary>
    /// The width of 10 is what the loading test looks for to know that this picture arrived.
    /// </summary>
    private const string cPicture =
        """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#F00"/></svg>""";

    private readonly ScratchContent mFolder = new(("art/pupil.svg", cPicture));

    public void Dispose() => mFolder.Dispose();

    /// <summary>
    /// The source path and the UTF-8 bytes of its text feed the stamp that ReadStamp returns; tests
    /// that don't look at the stamp use the defaults.
    /// </summary>
    private static byte[] write(FaceSvgImageFile file, string source = "face.svg", string sourceText = "<svg/>")
    {
        using var stream = new MemoryStream();
        file.Write(stream, source, System.Text.Encoding.UTF8.GetBytes(sourceText));
        return stream.ToArray();
    }

    private static FaceSvgImageFile read(byte[] bytes) => FaceSvgImageFile.Read(new MemoryStream(bytes));

    [Fact]
    public void A_written_mesh_reads_back_node_for_node()
    {
        var file = Drawing("art/pupil.svg");
        // Six different numbers, none of them from the identity matrix, so a dropped or swapped
        // element shows up.
        file.RootNode.Children[1].Children[0].FillTransform = new Matrix3x2(1, 2, 3, 4, 5, 6);

        var back = read(write(file));

        Assert.Equal((200, 200), back.Size);
        Assert.Equal(new Rect(0, 0, 200, 200), back.SceneViewport);
        Assert.Equal(new[] { "art/pupil.svg" }, back.FillPictureAddresses);
        // Front is Layer's first child. It is the node compared because it has its own colour, two
        // fill settings and a transform.
        var front = back.RootNode.Children[1].Children[0];
        var original = file.RootNode.Children[1].Children[0];
        Assert.Equal("Front", front.Name);
        Assert.Equal(original.BaseColor, front.BaseColor);
        Assert.Equal(original.SettingIndexes, front.SettingIndexes);
        Assert.Equal(original.FillTransform, front.FillTransform);
        Assert.Equal(original.Geometries[0].Vertices, front.Geometries[0].Vertices);
        Assert.Equal(original.Geometries[0].Indices, front.Geometries[0].Indices);
        Assert.Equal(original.Geometries[0].Perimeters[0].Values, front.Geometries[0].Perimeters[0].Values);
        Assert.Equal(original.Geometries[0].UVs, front.Geometries[0].UVs);
        Assert.Equal(original.Geometries[0].UnclippedBounds, front.Geometries[0].UnclippedBounds);
    }

    [Fact]
    public void The_stamp_tells_whether_the_drawing_changed_since_the_bake()
    {
        // The two texts compared below have the same length, so a stamp that only looked at length
        // would fail here.
        var bytes = write(Drawing(), "art/face.svg", "<svg>one</svg>");

        var stamp = FaceSvgImageFile.ReadStamp(new MemoryStream(bytes));

        Assert.Equal("art/face.svg", stamp.Path);
        Assert.True(stamp.Matches("<svg>one</svg>"u8));
        Assert.False(stamp.Matches("<svg>two</svg>"u8));
    }

    /// <summary>
    /// Each row holds a label, an edit that breaks a good drawing, and the start of the expected
    /// message. A square has 4 vertices, so index 4 is the first one out of range. The node path
    /// leaves out the root, whose name is empty.
    /// </summary>
    public static TheoryData<string, Action<FaceSvgImageFile>, string> Broken =>
        new()
        {
            {
                "an index beyond its shape",
                f => front(f).Geometries[0].Indices[2] = 4,
                "node 'Layer/Front', geometry 0: index 4"
            },
            {
                "an outline entry beyond its shape",
                f => front(f).Geometries[0].Perimeters[0].Values[1] = 9,
                "node 'Layer/Front', geometry 0: outline entry 9"
            },
            {
                "a UV missing",
                f => front(f).Geometries[0].UVs = new Vector2[3],
                "node 'Layer/Front', geometry 0: 3 UVs for 4 vertices"
            },
            {
                "a setting below -1",
                f => front(f).SettingIndexes = new[] { -2 },
                "node 'Layer/Front': fill setting -2"
            },
            { "more vertices than 16 bits reach", addMany, "65540 vertices in all" },
        };

    private static FaceSvgImageFile.Node front(FaceSvgImageFile f) => f.RootNode.Children[1].Children[0];

    /// <summary>
    /// Adds one square whose 65,528 vertices join the drawing's 12 to make 65,540. A 16-bit index
    /// reaches only 65,536 vertices, so the total is too large although each shape alone would fit.
    /// </summary>
    private static void addMany(FaceSvgImageFile f)
    {
        var big = Square("Big", 0, 0, 1);
        var geometry = big.Geometries[0];
        geometry.Vertices = new Vector2[65540 - 12];
        // The UV count has to follow the vertex count, or the mesh would also break the rule about
        // missing UVs and could be refused for that instead.
        geometry.UVs = new Vector2[geometry.Vertices.Length];
        f.RootNode.Children.Add(big);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_mesh_that_would_draw_wrongly_is_refused_naming_the_node(
        string what,
        Action<FaceSvgImageFile> breakIt,
        string message
    )
    {
        var file = Drawing();
        breakIt(file);
        // Writing stays outside the Throws check: it must accept the broken mesh, and an exception
        // here would fail the test.
        var bytes = write(file);

        var error = Assert.Throws<InvalidDataException>(() => read(bytes));

        // Only the start of the message is compared, so its ending may change freely. The label is
        // printed on failure to tell which row broke.
        Assert.True(error.Message.StartsWith(message, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void Content_loads_a_baked_mesh_with_its_fill_pictures()
    {
        // The picture is named relative to the mesh's folder: "pupil.svg" next to
        // art/face.facemesh has to find art/pupil.svg.
        File.WriteAllBytes(
            Path.Combine(mFolder.Root, "art", "face" + FaceSvgImageFile.Extension),
            write(Drawing("pupil.svg")) // beside the mesh
        );
        var store = mFolder.Store(typeof(FaceSvgImageFile).Assembly);

        var load = store.LoadAsync<FaceSvgImageFile>("art/face.facemesh");
        // The load is expected to be finished after this single pump, pictures included, since the
        // status is checked straight away.
        store.Pump();

        Assert.Equal(AssetStatus.Succeeded, load.Status);
        var picture = Assert.Single(load.Result!.FillPictures);
        Assert.Equal(10, picture.Width);
    }

    [Fact]
    public void A_damaged_mesh_is_an_error_of_its_file()
    {
        var bytes = write(Drawing());
        // Half of the bytes cuts the file off in the middle of its data.
        File.WriteAllBytes(
            Path.Combine(mFolder.Root, "art", "face" + FaceSvgImageFile.Extension),
            bytes[..(bytes.Length / 2)]
        );
        var store = mFolder.Store(typeof(FaceSvgImageFile).Assembly);

        var load = store.LoadAsync<FaceSvgImageFile>("art/face.facemesh");
        store.Pump();

        // The damage must surface as a failed load whose error names the mesh file, not as an
        // exception out of Pump.
        Assert.Equal(AssetStatus.Failed, load.Status);
        var error = Assert.IsType<ContentException>(load.Error);
        Assert.Equal("art/face.facemesh", error.File);
    }

    [Fact]
    public void A_face_sized_mesh_reads_back_and_builds_every_vertex()
    {
        // 15,000 vertices in 250 shapes, as many as the face is meant to have at most.
        var root = Group("");
        // 250 shapes of 60 vertices make the 15,000 that are expected at the end.
        for (int i = 0; i < 250; i++)
        {
            // Square serves as a template here; its outline entries 0 to 3 stay valid because the
            // shape only gains vertices.
            var node = Square("S" + i, i, i, 10);
            var g = node.Geometries[0];
            g.Vertices = new Vector2[60];
            for (int v = 0; v < 60; v++)
                g.Vertices[v] = new Vector2(v, v % 7);
            g.UVs = new Vector2[60];
            // 174 is 58 triangles, what a 60-cornered shape needs (60 - 2). The indices all stay
            // 0, which is in range, so the test weighs size and not looks.
            g.Indices = new ushort[174];
            root.Children.Add(node);
        }
        var bytes = write(new FaceSvgImageFile((2000, 2000), root, new Rect(0, 0, 2000, 2000), Array.Empty<string>()));
        var (image, _) = Build(read(bytes));

        Assert.Equal(15000, image.VertexCount);
    }
}
