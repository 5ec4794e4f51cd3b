using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Content;

public class BakedFaceMeshTests
{
    private const string cFaceDrawing = "art/face/tobbin.svg";
    private const string cBakeCommand = "dotnet run --project tools/Tobbin.Bake -- face";

    // The face mesh is committed beside its drawing so that the build needs no triangulation; this is what keeps
    // the two together.
    [Fact]
    public void Every_baked_mesh_is_as_new_as_its_drawing()
    {
        string root = ToyContent.Root;
        string face = Path.Combine(root, cFaceDrawing);
        if (File.Exists(face))
            Assert.True(
                File.Exists(Path.ChangeExtension(face, FaceSvgImageFile.Extension)),
                $"{cFaceDrawing} has no baked mesh beside it: run '{cBakeCommand}'"
            );

        foreach (
            var mesh in Directory.EnumerateFiles(root, "*" + FaceSvgImageFile.Extension, SearchOption.AllDirectories)
        )
        {
            FaceSvgImageFile.SourceStamp stamp;
            using (var stream = File.OpenRead(mesh))
                stamp = FaceSvgImageFile.ReadStamp(stream);
            string source = Path.Combine(Path.GetDirectoryName(mesh)!, stamp.Path);
            string name = Path.GetRelativePath(root, mesh);
            Assert.True(File.Exists(source), $"{name} was baked from {stamp.Path}, which is gone");
            Assert.True(
                stamp.Matches(File.ReadAllBytes(source)),
                $"{name} is older than {stamp.Path}: run '{cBakeCommand}' and commit both"
            );
        }
    }

    [Fact]
    public void The_face_mesh_loads_with_its_pictures_and_builds_the_nodes_the_face_logic_names()
    {
        string root = ToyContent.Root;
        string address = Path.ChangeExtension(cFaceDrawing, FaceSvgImageFile.Extension);
        var store = new AssetStore(root, new ContentRegistry(typeof(FaceSvgImageFile).Assembly), AssetLoading.NextPump);
        var load = store.LoadAsync<FaceSvgImageFile>(address);
        store.Pump();
        Assert.True(load.Status == AssetStatus.Succeeded, load.Error?.Message);
        Assert.Equal(load.Result!.FillPictureAddresses.Count, load.Result.FillPictures.Count);

        // The mesh alone, from the file to the filled channels. How long that takes is the benchmark's to say (the
        // start rows), not a test's: a loaded machine would fail a time limit that a quiet one passes.
        FaceSvgImageFile file;
        using (var stream = File.OpenRead(Path.Combine(root, address)))
            file = FaceSvgImageFile.Read(stream);
        var image = new FaceSvgImage();
        image.InitializeNow(file, new Tobbin.Tests.Face.Model.FaceMeshFixture.Recorder());

        Assert.InRange(image.VertexCount, 1, FaceSvgImageFile.MaxVertices);
        // The two paths the face logic names in code.
        Assert.True(image.FindNode("EyeL_EyeLayer/0")?.HasShapes);
        Assert.True(image.FindNode("EyeR_EyeLayer/0")?.HasShapes);
    }
}
