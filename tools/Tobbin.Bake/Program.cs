using System;
using System.IO;
using Tobbin.Bake.Face;
using Tobbin.Bake.Sheet;
using Tobbin.Bake.Sound;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;

namespace Tobbin.Bake;

/// <summary>
/// Bakes sources into run-time assets.
///   sound …                                        the sounds (see the sound bake)
///   face [drawing.svg] [mesh.facemesh] [--draft]   the face drawing into its mesh (default: the content folder's
///                                                  face); --draft skips the face's contract, for a look at a sketch
///   preview mesh.facemesh picture.png [--wire] [--layers A,B]   draws a baked mesh, optionally with its
///                                                  triangles or only some of its layers
///   sheet OUTDIR                                   contact sheets of the live face: every expression, and each
///                                                  part pulled to its limit, at the three face sizes
/// </summary>
internal static class Program
{
    private const string cFaceSource = "art/face/tobbin.svg";

    private static int Main(string[] args)
    {
        if (args.Length == 0)
            return 0;
        try
        {
            switch (args[0])
            {
                case "sound":
                    return SoundBake.Run(args[1..]);
                case "face":
                    return face(args);
                case "preview" when args.Length > 2:
                    return preview(args);
                case "sheet" when args.Length > 1:
                    return ContactSheet.Run(args[1]);
                default:
                    Console.Error.WriteLine($"unknown verb '{args[0]}'; known: sound, face, preview, sheet");
                    Console.Error.WriteLine("  face [drawing.svg] [mesh.facemesh] [--draft]");
                    Console.Error.WriteLine("  preview mesh.facemesh picture.png [--wire] [--layers A,B]");
                    Console.Error.WriteLine("  sheet OUTDIR");
                    return 2;
            }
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
        int only = Array.IndexOf(args, "--layers");
        string[]? layers = only > 0 && only + 1 < args.Length ? args[only + 1].Split(',') : null;
        MeshPreview.Render(args[1], args[2], wire: Array.IndexOf(args, "--wire") > 0, layers);
        Console.WriteLine(args[2]);
        return 0;
    }
}
