using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.Model.Shape;

/// <summary>
/// The real face, as the page sets it up: the baked drawing, the parts table and spring presets from content, the
/// shape on a node and the pull module. <see cref="Frame"/> runs the model's part of one page frame.
/// </summary>
internal sealed class TobbinFaceFixture
{
    public const float Step = 1f / 60f;

    private static readonly Lazy<(
        FaceSvgImageFile File,
        FacePartsParamTable Parts,
        FaceShapeSettings Settings
    )> sContent = new(loadContent);

    public readonly FaceSvgShapeFace Shape = new();
    public readonly FaceSvgImage Image;
    public readonly PartsParam[] Parts;
    private readonly FaceShapeAlone mAlone;

    /// <param name="beforeSetUp">Changes the shape or the parts before the face is set up.</param>
    public TobbinFaceFixture(Action<FaceSvgShapeFace, PartsParam[]>? beforeSetUp = null)
    {
        var (file, table, settings) = sContent.Value;
        (Image, _) = FaceMeshFixture.Build(file);
        Parts = table.FreshParts();
        mAlone = new FaceShapeAlone(Shape);
        new Engine.Scene.Node("Face").AddComponent(Shape);
        Shape.Initialize(Image, null);
        Shape.ApplySettings(settings);
        Shape.mIsUseSpriteEye = true;
        beforeSetUp?.Invoke(Shape, Parts);
        mAlone.Specialize(Parts);
        Frame();
        Frame();
    }

    public FacePullFaceModuleTobbin Pull => mAlone.Pull;

    public List<TouchInfo> FaceTouches => mAlone.Touches;

    /// <summary>The parts table as loaded from content (shared: do not set a face up on it).</summary>
    public static FacePartsParamTable LoadParts() => sContent.Value.Parts;

    public static FaceSvgImageFile File => sContent.Value.File;

    /// <summary>One frame of the model: pulls, springs, layers, drawn positions, polygons.</summary>
    public void Frame(float dt = Step) => mAlone.Frame(dt);

    /// <summary>A finger down at a point-space position (the face sits at the world's origin, unturned).</summary>
    public TouchInfo Touch(Vector2 at, int finger = 0) => mAlone.Touch(at, finger);

    public void Release(TouchInfo touch) => mAlone.Release(touch);

    public static T LoadContent<T>(string address)
        where T : class
    {
        var store = new AssetStore(
            Root(),
            new ContentRegistry(Assembly.Load(new AssemblyName("Tobbin"))),
            AssetLoading.NextPump
        );
        var op = store.LoadAsync<T>(address);
        store.Pump();
        if (op.Error != null)
            throw op.Error;
        return op.Result!;
    }

    public static string Root() =>
        ContentCatalog.FindFolder(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("no content folder above " + AppContext.BaseDirectory);

    private static (FaceSvgImageFile, FacePartsParamTable, FaceShapeSettings) loadContent()
    {
        using var stream = System.IO.File.OpenRead(Path.Combine(Root(), "art/face/tobbin.facemesh"));
        var file = FaceSvgImageFile.Read(stream);
        return (
            file,
            LoadContent<FacePartsParamTable>("face/Parts.asset"),
            LoadContent<FaceShapeSettings>("face/Shape.asset")
        );
    }
}
