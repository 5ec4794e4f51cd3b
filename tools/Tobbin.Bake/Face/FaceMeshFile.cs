/*
 * Reads the drawing, bakes it with FaceBake, has FaceContract check the result and only then
 * writes the mesh, together with the source's relative path and bytes.
 */
using System.Diagnostics;
using System.IO;
using System.Text;
using Tobbin.Face.Model;

namespace Tobbin.Bake.Face;

/// <summary>Bakes the face drawing on disk into its mesh file beside it, after checking the contract.</summary>
internal static class FaceMeshFile
{
    /// <summary>Writes the mesh and returns a one-line summary; a broken drawing is refused with every problem listed.</summary>
    public static string BakeFile(string source, string target, bool checkContract = true)
    {
        var watch = Stopwatch.StartNew();
        byte[] bytes = File.ReadAllBytes(source);
        var file = new FaceBake().Bake(Encoding.UTF8.GetString(bytes));
        var problems = checkContract ? FaceContract.Check(file) : new();
        // Throwing before File.Create leaves an existing mesh file untouched when the drawing is
        // refused.
        if (problems.Count > 0)
            throw new InvalidDataException(
                "the drawing breaks the face's contract:\n  " + string.Join("\n  ", problems)
            );
        // The path runs from the target's folder, with forward slashes on every platform: for
        // out/face.mesh and art/face.svg it is ../art/face.svg. The full path comes first because
        // a bare file name has no folder part.
        string relative = Path.GetRelativePath(
                Path.GetDirectoryName(Path.GetFullPath(target))!,
                Path.GetFullPath(source)
            )
            .Replace('\\', '/');
        using (var stream = File.Create(target))
            file.Write(stream, relative, bytes);
        var (vertices, triangles) = count(file.RootNode);
        return $"{target}: {vertices} vertices, {triangles} triangles, {file.FillPictureAddresses.Count} fill pictures in {watch.Elapsed.TotalSeconds:0.0} s";
    }

    private static (int Vertices, int Triangles) count(FaceSvgImageFile.Node node)
    {
        int v = 0,
            t = 0;
        foreach (var g in node.Geometries)
        {
            v += g.Vertices.Length;
            // Three indices make one triangle.
            t += g.Indices.Length / 3;
        }
        foreach (var child in node.Children)
        {
            var (cv, ct) = count(child);
            v += cv;
            t += ct;
        }
        return (v, t);
    }
}
