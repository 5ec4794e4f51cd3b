using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using Tobbin.Tests.Content;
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
    public readonly FacePullFaceModuleTobbin Pull = new();
    public readonly FaceSvgImage Image;
    public readonly PartsParam[] Parts;
    public readonly List<TouchInfo> FaceTouches = new();
    private readonly float[] mTouchFactors = new float[FaceSvgPointFace.FingerSlots];
    private int mFrame;

    /// <param name="beforeSetUp">Changes the shape or the parts before the face is set up.</param>
    public TobbinFaceFixture(Action<FaceSvgShapeFace, PartsParam[]>? beforeSetUp = null)
    {
        var (file, table, settings) = sContent.Value;
        (Image, _) = FaceMeshFixture.Build(file);
        Parts = freshParts(table);
        new Engine.Scene.Node("Face").AddComponent(Shape);
        Shape.Initialize(Image, null);
        Shape.ApplySettings(settings);
        Shape.mIsUseSpriteEye = true;
        beforeSetUp?.Invoke(Shape, Parts);
        Shape.SetParamAndSpecialize(null, Parts, Vector2.One, new Vector2(43.2f, 43.2f));
        Shape.InitializePolygonColliderNodeFaces();
        Pull.Initialize(Shape, Parts);
        Shape.PostInitialize();
        Frame();
        Frame();
    }

    /// <summary>The parts table as loaded from content (shared: do not set a face up on it).</summary>
    public static FacePartsParamTable LoadParts() => sContent.Value.Parts;

    public static FaceSvgImageFile File => sContent.Value.File;

    /// <summary>One frame of the model: pulls, springs, layers, drawn positions, polygons.</summary>
    public void Frame(float dt = Step)
    {
        Shape.BeginEdit();
        Shape.SetScreenSize(new Vector2(1920f, 1080f));
        Shape.PreProcess();
        Shape.SetDeltaTime(dt);
        bool touching = FaceTouches.Count > 0;
        Pull.PreCalc(Vector2.Zero, 0f, Shape.mCurrentCommonScale, 1f, FaceTouches.Count > 1, false, dt);
        Shape.ResetPosTargetToInit();
        if (touching)
            pullFingers(dt);
        Shape.MoveNodeToPosInit(false, mFrame == 0, mFrame == 1, touching, false);
        if (mFrame == 1)
            Shape.UpdateFaceBoundingSizeDefault();
        Shape.UpdateNodeSettings();
        Shape.UpdateSpriteTransform(Vector2.Zero, 0f, true, 0f, false, 1f, false, false, Vector2.Zero);
        Shape.UpdatePolygonCollider();
        Shape.PostProcess();
        Shape.EndEdit();
        mFrame++;
    }

    private void pullFingers(float dt)
    {
        for (int i = 0; i < FaceTouches.Count; i++)
        {
            var touch = FaceTouches[i];
            touch.mTouchDirFromNearestNode = touch.mTouchPos - touch.mNearestNode!.mPos;
            Array.Clear(mTouchFactors);
            for (int j = 0; j < FaceTouches.Count; j++)
                if (j != i)
                    mTouchFactors[FaceTouches[j].mFingerId] = 1f;
            Pull.CalcParam(touch, false, i == 0, mTouchFactors);
        }
        Pull.MoveNode();
    }

    /// <summary>A finger down at a point-space position (the face sits at the world's origin, unturned).</summary>
    public TouchInfo Touch(Vector2 at, int finger = 0)
    {
        var touch = new TouchInfo
        {
            mID = finger,
            mFingerId = finger,
            mTouchPosInit = at,
            mTouchPos = at,
            mTouchPosInit_World = at,
            mTouchPos_World = at,
        };
        Shape.findNearestNode(touch, default, false, TouchMode.None, FaceTouches, false);
        Shape.CalcGuard(touch);
        FaceTouches.Add(touch);
        Shape.CalcNearNodeInfluence(touch);
        Shape.ReviseNodeInfluence(FaceTouches, FaceTouches.Count >= 3);
        return touch;
    }

    public void Release(TouchInfo touch)
    {
        touch.ReleaseNode();
        FaceTouches.Remove(touch);
        Shape.ReviseNodeInfluence(FaceTouches, FaceTouches.Count >= 3);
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

    public static T LoadContent<T>(string address)
        where T : class
    {
        var store = new AssetStore(
            ToyContent.Root,
            new ContentRegistry(Assembly.Load(new AssemblyName("Tobbin"))),
            AssetLoading.NextPump
        );
        var op = store.LoadAsync<T>(address);
        store.Pump();
        if (op.Error != null)
            throw op.Error;
        return op.Result!;
    }

    private static (FaceSvgImageFile, FacePartsParamTable, FaceShapeSettings) loadContent()
    {
        using var stream = System.IO.File.OpenRead(Path.Combine(ToyContent.Root, "art/face/tobbin.facemesh"));
        var file = FaceSvgImageFile.Read(stream);
        return (
            file,
            LoadContent<FacePartsParamTable>("face/Parts.asset"),
            LoadContent<FaceShapeSettings>("face/Shape.asset")
        );
    }
}
