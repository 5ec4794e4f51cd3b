using System;
using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// Turns the fingers that hold the face into moves of its points. Per pulling finger and frame it works out how
/// far the grabbed point should follow (capped by a speed limit, a move limit and the part's guards), splits that
/// move into an idling first step and a second step, and derives how the rest of the part bends; then it walks the
/// points near the finger and hands each one, with its share of the finger, to the character's move action.
/// </summary>
public partial class FacePullFaceModuleBase
{
    private const float cFaceRadius = 400f;
    private const float cMultiTouchToLineDump = 0.5f;
    private const float cSingleTouchToLineDump = 0.6666667f;
    private const int cPoolCapacity = 8;

    /// <summary>
    /// A move of some points of one node for one finger: (points, their node's layer, record). The action first
    /// stores each point's share of the finger in the point's influence record for it (<c>mTouchRatio</c>, see
    /// <see cref="Shares"/>), then moves the point.
    /// </summary>
    public delegate void MoveAction(ReadOnlySpan<FaceSvgPointFace> points, LayerAttribute layer, TouchMoveParam record);

    public FaceSvgShapeCharacterBase Shape = null!; // set by Initialize

    /// <summary>Entry 0 is the nose.</summary>
    public PartsParam[] cPartsParamArray = Array.Empty<PartsParam>();

    public const float mNodeMoveMaxScalingRate = 1f;
    public const float mNodeMoveTwistCheckOffset = 10f;

    /// <summary>The longest finger offset taken in one frame.</summary>
    private float mTargetMaxSpeedByFrame => 300f;

    public Vector2 mSpritePositionPre;

    /// <summary>Degrees.</summary>
    public float mSpriteAngle;
    public float mCurrentCommonScale = 1f;
    public float mFaceScaleByScreenAutoRotate = 1f;
    public float mMoveMaxScale = 1f;
    public float mDeltaTime;

    /// <summary>Damping of the sideways bend: less with more fingers on the face.</summary>
    public float mToLineDump = cSingleTouchToLineDump;

    private readonly TouchMoveParam mTouchMoveParamForMoveImmidiate = new();
    public readonly List<TouchMoveParam> mTouchMoveParamForMoveLate = new(cPoolCapacity);
    private readonly List<TouchMoveParamPool> mTouchMoveParamPool = new(cPoolCapacity);

    private TouchMoveParam mLoopRecord = null!;
    private List<TouchMoveParam> mLoopRecords = null!;
    private List<FaceSvgNodeFace> mLoopNodes = null!;
    private readonly Action<int> mMoveOneBody;
    private readonly Action<int> mMoveListBody;

    public FacePullFaceModuleBase()
    {
        mMoveOneBody = moveNearNodeOne;
        mMoveListBody = moveNearNodeList;
    }

    public virtual void Initialize(FaceSvgShapeCharacterBase shape, PartsParam[] partsParams)
    {
        Shape = shape;
        cPartsParamArray = partsParams;
    }

    /// <summary>Once a frame before any move: the pose and scale of the frame, and a fresh record list.</summary>
    public virtual void PreCalc(
        Vector2 spritePositionPre,
        float spriteAngle,
        float commonScale,
        float faceScaleByScreenAutoRotate,
        bool isMultiTouch,
        bool isFlip,
        float deltaTime
    )
    {
        mSpritePositionPre = spritePositionPre;
        mSpriteAngle = spriteAngle;
        mCurrentCommonScale = commonScale;
        mFaceScaleByScreenAutoRotate = faceScaleByScreenAutoRotate;
        mMoveMaxScale = (commonScale - 1f) * mNodeMoveMaxScalingRate + 1f;
        mDeltaTime = deltaTime;
        mToLineDump = isMultiTouch ? cMultiTouchToLineDump : cSingleTouchToLineDump;
        mTouchMoveParamForMoveLate.Clear();
        foreach (var entry in mTouchMoveParamPool)
            entry.mIsUse = false;
    }

    /// <summary>Computes a finger's move and applies it at once (a quick tap's bounce).</summary>
    public void MoveImmidiate(
        TouchInfo touch,
        bool isTapBound,
        bool isFirstMoveByFrame,
        ReadOnlySpan<float> touchFactors
    )
    {
        var record = mTouchMoveParamForMoveImmidiate;
        record.Reset();
        calcParam(touch, isTapBound, isFirstMoveByFrame, touchFactors, record);
        moveNode(record);
    }

    /// <summary>Computes a finger's move and queues it for <see cref="MoveNode"/>.</summary>
    public void CalcParam(TouchInfo touch, bool isTapBound, bool isFirstMoveByFrame, ReadOnlySpan<float> touchFactors)
    {
        var record = getTouchMoveParam();
        record.Reset();
        calcParam(touch, isTapBound, isFirstMoveByFrame, touchFactors, record);
        mTouchMoveParamForMoveLate.Add(record);
    }

    /// <summary>Moves the given points (guard and grabbed points) with the last queued record.</summary>
    public void PreMoveNode(IReadOnlyList<FaceSvgPointFace> points) =>
        preMoveNode(points, mTouchMoveParamForMoveLate[^1]);

    public void MoveNode() => moveNode(mTouchMoveParamForMoveLate);

    public FaceSvgPointFace? GetNosePos() => getNosePos;

    public void OnFinalize() { }

    private TouchMoveParam getTouchMoveParam()
    {
        foreach (var entry in mTouchMoveParamPool)
            if (!entry.mIsUse)
            {
                entry.mIsUse = true;
                return entry.mValue;
            }
        var added = new TouchMoveParamPool { mIsUse = true };
        mTouchMoveParamPool.Add(added);
        return added.mValue;
    }

    // Hooks of a character.

    /// <summary>The nose: its part's hinge point.</summary>
    protected virtual FaceSvgPointFace? getNosePos =>
        cPartsParamArray.Length > 0 ? cPartsParamArray[0].mHingedNode as FaceSvgPointFace : null;

    /// <summary>The nose's reference position, chosen like the grabbed point's.</summary>
    protected virtual Vector2 getNosePosInit(TouchMoveParam record, bool isTapBound, bool isFirstMoveByFrame)
    {
        var nose = getNosePos;
        if (nose == null)
            return Vector2.Zero;
        return referenceOf(nose, isTapBound, isFirstMoveByFrame);
    }

    protected virtual float getTargetMaxSpeedByFrame(TouchMoveParam record) => mTargetMaxSpeedByFrame;

    protected virtual float getFaceRadius() => cFaceRadius;

    /// <summary>The point moved first and alone, before the others.</summary>
    protected virtual FaceSvgPointFace? getFirstMoveNode(TouchMode mode) => null;

    protected virtual bool isIdlingRangeScaling(TouchMode mode) => false;

    protected virtual MoveAction? getAction(
        TouchMode mode,
        bool isTapBound,
        bool isFirstMoveByFrame,
        bool isDoubleMoveParts,
        bool isDoubleMove
    ) => null;

    /// <summary>A tap moves from where the point is; the frame's first move from rest; later moves from the target built so far.</summary>
    protected static Vector2 referenceOf(FaceSvgPointFace point, bool isTapBound, bool isFirstMoveByFrame) =>
        isTapBound ? point.mPos
        : isFirstMoveByFrame ? point.mPosInit
        : point.mPosTarget;

    /// <summary>One finger's move parameters for one frame.</summary>
    public sealed class TouchMoveParam
    {
        public TouchInfo mTouchInfo = null!;
        public FaceSvgPointFace mNearestNode = null!;
        public Vector2 mNearestNodeMoveFromInitDir;
        public Vector2 mNosePosInit;
        public int mFingerId;
        public TouchMode mTouchMode = TouchMode.None;
        public FaceSvgPointFace? mFirstMoveNode;
        public Vector2 mNearestNodeMoveFromInit_Step1;
        public float mToLineRatioFactor_Step1;
        public float mNearestNodePullRatio_Step1;
        public Vector2 mNearestNodeMoveFromInit_Step2;
        public float mToLineRatioFactor_Step2;
        public float mNearestNodePullRatio_Step2;
        public Vector2 mNearestNodeMoveFromInit;

        /// <summary>The left normal of the bend direction.</summary>
        public Vector2 mNearestNodeMoveFromInitNorm;

        public float mToLineRatioFactor;
        public float mNearestNodePullRatio;

        /// <summary>Per finger slot, the touch factor the page gave this finger.</summary>
        public readonly float[] mTouchFactorArray = new float[FaceSvgPointFace.FingerSlots];

        public MoveAction? mAction;
        public Vector2 mFirstMoveNodeIdlingMove;

        // The finger slots with a touch factor, listed once so each point's share looks only at them.
        internal readonly int[] mSharingFingers = new int[FaceSvgPointFace.FingerSlots];
        internal int mSharingFingerCount;

        internal void ListSharingFingers()
        {
            mSharingFingerCount = 0;
            for (int i = 0; i < mTouchFactorArray.Length; i++)
                if (mTouchFactorArray[i] > 0f)
                    mSharingFingers[mSharingFingerCount++] = i;
        }

        public void Reset()
        {
            mTouchInfo = null!;
            mNearestNode = null!;
            mNearestNodeMoveFromInitDir = Vector2.Zero;
            mNosePosInit = Vector2.Zero;
            mFingerId = 0;
            mTouchMode = TouchMode.None;
            mFirstMoveNode = null;
            mNearestNodeMoveFromInit_Step1 = Vector2.Zero;
            mToLineRatioFactor_Step1 = 0f;
            mNearestNodePullRatio_Step1 = 0f;
            mNearestNodeMoveFromInit_Step2 = Vector2.Zero;
            mToLineRatioFactor_Step2 = 0f;
            mNearestNodePullRatio_Step2 = 0f;
            mNearestNodeMoveFromInit = Vector2.Zero;
            mNearestNodeMoveFromInitNorm = Vector2.Zero;
            mToLineRatioFactor = 0f;
            mNearestNodePullRatio = 0f;
            Array.Clear(mTouchFactorArray);
            mAction = null;
            mFirstMoveNodeIdlingMove = Vector2.Zero;
            mSharingFingerCount = 0;
        }
    }

    public sealed class TouchMoveParamPool
    {
        /// <summary>Taken this frame.</summary>
        public bool mIsUse;

        public readonly TouchMoveParam mValue = new();
    }
}
