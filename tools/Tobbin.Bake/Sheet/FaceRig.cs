using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using Node = Tobbin.Engine.Scene.Node;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Bake.Sheet;

/// <summary>
/// Tobbin's face without a page or a window: the baked drawing on a mesh in a scene of its own, with the parts
/// table, spring presets, expressions and lids from content, and fingers that pull it as the page's would.
/// <see cref="Frame"/> runs the model's part of one page frame.
/// </summary>
public sealed class FaceRig
{
    public const float Step = 1f / 60f;

    private static readonly Lazy<Content> sContent = new(Content.Load);

    public readonly SceneTree Scene = new();
    public readonly Camera Camera;
    public readonly FaceSvgShapeFace Shape = new();
    public readonly float Size;
    private readonly FaceShapeAlone mAlone;
    private readonly FaceSvgImage mImage = new();
    private int mExpression;

    /// <param name="size">The common scale: 0.3 small, 1 normal, 1.9 big.</param>
    public FaceRig(float size = 1f)
    {
        var content = sContent.Value;
        Size = size;
        mAlone = new FaceShapeAlone(Shape);
        Camera = Scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        var face = Scene.Root.Add(new Node("Face"));
        face.AddComponent(Shape);
        var mesh = face.Add(new Node("Mesh")).AddComponent<MeshGraphic>();
        var init = mImage.Initialize(content.File, mesh);
        while (init.MoveNext()) { }

        setUp(mImage, content);
        Frame();
        Frame();
        if (size != 1f)
            Shape.ChangeScaleAndPosition(new Vector2(size), Vector2.Zero, new Vector2(size), size);
        mExpression = FaceKeyHash.Of(FaceSvgShapeFace.cDefaultFacePartsKey);
    }

    /// <summary>The names of the expression bank, in its order.</summary>
    public static IReadOnlyList<string> ExpressionNames()
    {
        var names = new List<string>();
        foreach (var set in sContent.Value.Bank.cFacePartsSetBank)
            names.Add(set.mName);
        return names;
    }

    /// <summary>The layers with a shown node whose names start with one of <paramref name="prefixes"/>, in drawing order.</summary>
    public List<string> ShownLayers(params string[] prefixes)
    {
        var shown = new List<string>();
        for (int i = 0; i < (int)LayerAttribute.cNum; i++)
        {
            var layer = (LayerAttribute)i;
            string name = NodeIdOf(layer);
            bool wanted = false;
            foreach (var prefix in prefixes)
                wanted |= name.StartsWith(prefix, StringComparison.Ordinal);
            if (!wanted)
                continue;
            foreach (var node in Shape.GetLayerNodes(layer))
                if (node.IsVisible)
                {
                    shown.Add(name);
                    break;
                }
        }
        return shown;
    }

    /// <summary>Asks for the named expression every frame from now on.</summary>
    public void Show(string expression) => mExpression = FaceKeyHash.Of(expression);

    /// <summary>A finger down at a rest position of the normal-sized face; the rig scales it to its size.</summary>
    public TouchInfo Touch(Vector2 restPosition, int finger = 0) => mAlone.Touch(restPosition * Size, finger);

    /// <summary>Moves a finger to a position in the normal-sized face's units.</summary>
    public void MoveTo(TouchInfo touch, Vector2 position)
    {
        touch.mTouchPos = position * Size;
        touch.mTouchPos_World = touch.mTouchPos;
    }

    /// <summary>
    /// One frame of the model: expression, pulls, springs, layers, drawn positions, polygons, and the mesh brought up
    /// to date as the page does after its frame.
    /// </summary>
    public void Frame(float dt = Step)
    {
        mAlone.Frame(dt, mExpression);
        mImage.UpdateImage();
    }

    private void setUp(FaceSvgImage image, Content content)
    {
        Shape.Initialize(image, content.Keys);
        content.Eyelids.ApplyTo(Shape);
        Shape.ApplyExpressions(content.Bank, content.Keys);
        Shape.ApplySettings(content.Settings);
        Shape.mIsUseSpriteEye = true;
        mAlone.Specialize(content.Parts.FreshParts());
    }

    /// <summary>What every rig shares: loaded once.</summary>
    private sealed record Content(
        FaceSvgImageFile File,
        FacePartsParamTable Parts,
        FaceShapeSettings Settings,
        FacePartsSetBank Bank,
        EyelidAnimTables Eyelids,
        FaceSvgFacialExpressionParam Keys
    )
    {
        private const string cMesh = "art/face/tobbin.facemesh";

        public static Content Load()
        {
            string root =
                ContentCatalog.FindFolder(Directory.GetCurrentDirectory())
                ?? ContentCatalog.FindFolder(AppContext.BaseDirectory)
                ?? throw new InvalidDataException("no content folder above " + Directory.GetCurrentDirectory());
            var store = new AssetStore(
                root,
                new ContentRegistry(Assembly.Load(new AssemblyName("Tobbin"))),
                AssetLoading.NextPump
            );
            string meshPath = Path.Combine(root, cMesh);
            FaceSvgImageFile file;
            using (var stream = System.IO.File.OpenRead(meshPath))
                file = FaceSvgImageFile.Read(stream);
            var pictures = new List<PictureAsset>();
            string folder = Path.GetDirectoryName(meshPath)!;
            foreach (var address in file.FillPictureAddresses)
                pictures.Add(PictureAsset.LoadSvg(Path.Combine(folder, address)));
            file.FillPictures = pictures;
            return new Content(
                file,
                load<FacePartsParamTable>(store, "face/Parts.asset"),
                load<FaceShapeSettings>(store, "face/Shape.asset"),
                load<FacePartsSetBank>(store, "face/Expressions.asset"),
                load<EyelidAnimTables>(store, "face/Eyelids.asset"),
                load<ScriptableFaceSvgPageParameter_Character>(store, "face/Tobbin.Page.asset").mFacialExpressionParam
            );
        }

        private static T load<T>(AssetStore store, string address)
            where T : class
        {
            var op = store.LoadAsync<T>(address);
            while (!op.IsDone)
                store.Pump();
            return op.Result ?? throw new InvalidDataException(address + ": " + op.Error?.Message);
        }
    }
}
