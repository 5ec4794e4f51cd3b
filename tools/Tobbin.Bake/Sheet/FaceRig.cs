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
    private static readonly Vector2 sScreen = new(1920f, 1080f);
    private static readonly Vector2 sPupilReach = new(43.2f, 43.2f); // 0.8 of the eye's 54-unit travel

    private static readonly Lazy<Content> sContent = new(Content.Load);

    public readonly SceneTree Scene = new();
    public readonly Camera Camera;
    public readonly FaceSvgShapeFace Shape = new();
    public readonly float Size;
    private readonly FacePullFaceModuleTobbin mPull = new();
    private readonly FaceSvgImage mImage = new();
    private readonly List<TouchInfo> mTouches = new();
    private readonly float[] mTouchFactors = new float[FaceSvgPointFace.FingerSlots];
    private int mExpression;
    private int mFrame;

    /// <param name="size">The common scale: 0.3 small, 1 normal, 1.9 big.</param>
    public FaceRig(float size = 1f)
    {
        var content = sContent.Value;
        Size = size;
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
    public TouchInfo Touch(Vector2 restPosition, int finger = 0)
    {
        var at = restPosition * Size;
        var touch = new TouchInfo
        {
            mID = finger,
            mFingerId = finger,
            mTouchPosInit = at,
            mTouchPos = at,
            mTouchPosInit_World = at,
            mTouchPos_World = at,
        };
        Shape.findNearestNode(touch, default, false, TouchMode.None, mTouches, false);
        Shape.CalcGuard(touch);
        mTouches.Add(touch);
        Shape.CalcNearNodeInfluence(touch);
        Shape.ReviseNodeInfluence(mTouches, mTouches.Count >= 3);
        return touch;
    }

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
        Shape.BeginEdit();
        Shape.SetScreenSize(sScreen);
        Shape.PreProcess();
        Shape.SetDeltaTime(dt);
        bool touching = mTouches.Count > 0;
        mPull.PreCalc(Vector2.Zero, 0f, Shape.mCurrentCommonScale, 1f, mTouches.Count > 1, false, dt);
        Shape.ResetPosTargetToInit();
        if (touching)
            pullFingers();
        Shape.MoveNodeToPosInit(false, mFrame == 0, mFrame == 1, touching, false);
        if (mFrame == 1)
            Shape.UpdateFaceBoundingSizeDefault();
        Shape.SetFacePartsSet(mExpression, FacePartsSet.Priority.High, false);
        Shape.CalcFacePartsSet();
        Shape.UpdateNodeSettings();
        Shape.UpdateSpriteTransform(Vector2.Zero, 0f, true, 0f, false, 1f, false, false, Vector2.Zero);
        Shape.UpdatePolygonCollider();
        Shape.PostProcess();
        Shape.EndEdit();
        mImage.UpdateImage();
        mFrame++;
    }

    private void setUp(FaceSvgImage image, Content content)
    {
        Shape.Initialize(image, content.Keys);
        content.Eyelids.ApplyTo(Shape);
        Shape.ApplyExpressions(content.Bank, content.Keys);
        Shape.ApplySettings(content.Settings);
        Shape.mIsUseSpriteEye = true;
        var parts = freshParts(content.Parts);
        Shape.SetParamAndSpecialize(null, parts, Vector2.One, sPupilReach);
        Shape.InitializePolygonColliderNodeFaces();
        mPull.Initialize(Shape, parts);
        Shape.PostInitialize();
    }

    private void pullFingers()
    {
        for (int i = 0; i < mTouches.Count; i++)
        {
            var touch = mTouches[i];
            touch.mTouchDirFromNearestNode = touch.mTouchPos - touch.mNearestNode!.mPos; // set by the grab
            Array.Clear(mTouchFactors);
            for (int j = 0; j < mTouches.Count; j++)
                if (j != i)
                    mTouchFactors[mTouches[j].mFingerId] = 1f;
            mPull.CalcParam(touch, false, i == 0, mTouchFactors);
        }
        mPull.MoveNode();
    }

    private static PartsParam[] freshParts(FacePartsParamTable table)
    {
        // The shape writes hinges and guards into the parts; each face gets its own copy.
        var parts = new PartsParam[table.cPartsParamArray.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var source = table.cPartsParamArray[i];
            parts[i] = new PartsParam
            {
                cIsEnable = source.cIsEnable,
                cPath = source.cPath,
                cNodeMoveMax = source.cNodeMoveMax,
                cLayerRatio = source.cLayerRatio,
                cHingedPos = source.cHingedPos,
                cCollisionSetting = source.cCollisionSetting,
            };
        }
        return parts;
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
