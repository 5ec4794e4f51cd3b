using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Content;

public class BakedFaceMeshTests
{
    private const string cFaceDrawing = "art/face/Tobbin.svg";
    private const string cBakeCommand = "dotnet run --project tools/Tobbin.Bake -- face";

    // The face mesh is committed beside its drawing so that the build needs no triangulation; this is what keeps
    // the two together.
    [Fact]
    public void Every_baked_mesh_is_as_new_as_its_drawing()
    {
        string root =
            ContentCatalog.FindFolder(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("no content folder above " + AppContext.BaseDirectory);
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
}
