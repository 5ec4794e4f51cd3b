using System;
using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

/// <summary>
/// Tobbin's face shape and its pull module without a page: specialised as the page does it, pulled by fingers as the
/// page's would, and stepped one model frame at a time. The face sits at the world's origin, unturned, so point space
/// and world space agree. For the tools and tests that need the real face on its own.
/// </summary>
public sealed class FaceShapeAlone
{
    private static readonly Vector2 sScreen = new(1920f, 1080f);
    private static readonly Vector2 sPupilReach = new(43.2f, 43.2f); // 0.8 of the eye's 54-unit travel

    public readonly FaceSvgShapeFace Shape;
    public readonly FacePullFaceModuleTobbin Pull = new();

    /// <summary>The fingers on the face, in the order they came down.</summary>
    public readonly List<TouchInfo> Touches = new();

    private readonly float[] mTouchFactors = new float[FaceSvgPointFace.FingerSlots];
    private int mFrame;

    /// <param name="shape">A shape on a node, initialised with its image and given its tables.</param>
    public FaceShapeAlone(FaceSvgShapeFace shape) => Shape = shape;

    /// <summary>Builds the face's parts, hit outlines and pull module from <paramref name="parts"/>.</summary>
    public void Specialize(PartsParam[] parts)
    {
        Shape.SetParamAndSpecialize(null, parts, Vector2.One, sPupilReach);
        Shape.InitializePolygonColliderNodeFaces();
        Pull.Initialize(Shape, parts);
        Shape.PostInitialize();
    }

    /// <summary>
    /// One frame of the model: pulls, springs, layers, drawn positions, polygons. With an <paramref name="expression"/>
    /// the face is asked for it before its layers are settled.
    /// </summary>
    public void Frame(float dt, int? expression = null)
    {
        Shape.BeginEdit();
        Shape.SetScreenSize(sScreen);
        Shape.PreProcess();
        Shape.SetDeltaTime(dt);
        bool touching = Touches.Count > 0;
        Pull.PreCalc(Vector2.Zero, 0f, Shape.mCurrentCommonScale, 1f, Touches.Count > 1, false, dt);
        Shape.ResetPosTargetToInit();
        if (touching)
            pullFingers();
        Shape.MoveNodeToPosInit(false, mFrame == 0, mFrame == 1, touching, false);
        if (mFrame == 1)
            Shape.UpdateFaceBoundingSizeDefault();
        if (expression is int key)
        {
            Shape.SetFacePartsSet(key, FacePartsSet.Priority.High, false);
            Shape.CalcFacePartsSet();
        }
        Shape.UpdateNodeSettings();
        Shape.UpdateSpriteTransform(Vector2.Zero, 0f, true, 0f, false, 1f, false, false, Vector2.Zero);
        Shape.UpdatePolygonCollider();
        Shape.PostProcess();
        Shape.EndEdit();
        mFrame++;
    }

    /// <summary>A finger down at a position in point space: it grabs the nearest node, as on the page.</summary>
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
        Shape.findNearestNode(touch, default, false, TouchMode.None, Touches, false);
        Shape.CalcGuard(touch);
        Touches.Add(touch);
        Shape.CalcNearNodeInfluence(touch);
        Shape.ReviseNodeInfluence(Touches, Touches.Count >= 3);
        return touch;
    }

    public void Release(TouchInfo touch)
    {
        touch.ReleaseNode();
        Touches.Remove(touch);
        Shape.ReviseNodeInfluence(Touches, Touches.Count >= 3);
    }

    private void pullFingers()
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            var touch = Touches[i];
            touch.mTouchDirFromNearestNode = touch.mTouchPos - touch.mNearestNode!.mPos; // set by the grab
            Array.Clear(mTouchFactors);
            for (int j = 0; j < Touches.Count; j++)
                if (j != i)
                    mTouchFactors[Touches[j].mFingerId] = 1f;
            Pull.CalcParam(touch, false, i == 0, mTouchFactors);
        }
        Pull.MoveNode();
    }
}
