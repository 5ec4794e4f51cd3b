using System;
using System.IO;
using Tobbin.Bake.Face;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Bake;

/// <summary>
/// Bakes sources into run-time assets.
///   face [drawing.svg] [mesh.facemesh] [--draft]   the face drawing into its mesh (default: the content folder's
///                                                  face); --draft skips the face's contract, for a look at a sketch
///   preview mesh.facemesh picture.png [--wire]     draws a baked mesh, optionally with its triangles
/// </summary>
internal static class Program
{
    private const string cFaceSource = "art/face/Tobbin.svg";

    private static int Main(string[] args)
    {
        try
        {
            return args.Length > 0 && args[0] == "face" ? face(args)
                : args.Length > 2 && args[0] == "preview" ? preview(args)
                : usage();
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int face(string[] args)
    {
        bool draft = Array.IndexOf(args, "--draft") > 0;
        var paths = Array.FindAll(args[1..], a => !a.StartsWith("--", StringComparison.Ordinal));
        string? content = ContentCatalog.FindFolder(Directory.GetCurrentDirectory());
        string source = paths.Length > 0 ? paths[0] : Path.Combine(content ?? ".", cFaceSource);
        string target = paths.Length > 1 ? paths[1] : Path.ChangeExtension(source, FaceSvgImageFile.Extension);
        try
        {
            Console.WriteLine(FaceMeshFile.BakeFile(source, target, checkContract: !draft));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        return 0;
    }

    private static int preview(string[] args)
    {
        MeshPreview.Render(args[1], args[2], wire: Array.IndexOf(args, "--wire") > 0);
        Console.WriteLine(args[2]);
        return 0;
    }

    private static int usage()
    {
        Console.Error.WriteLine("usage: Tobbin.Bake face [drawing.svg] [mesh.facemesh] [--draft]");
        Console.Error.WriteLine("       Tobbin.Bake preview mesh.facemesh picture.png [--wire]");
        return 2;
    }
}
