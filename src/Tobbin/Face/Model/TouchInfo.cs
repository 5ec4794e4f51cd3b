using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// One finger the face works with: where it went down and where it is now, the point it grabbed, the nodes it
/// influences, its touch mode and guard. The page fills the positions; the shape and the pull module the rest.
/// </summary>
public sealed class TouchInfo
{
    public int mID = -1;

    /// <summary>Finger slot 0 to 11: the index into every point's per-finger arrays.</summary>
    public int mFingerId = -1;

    // Point space.
    public Vector2 mTouchPosInit;
    public Vector2 mTouchPos;
    public Vector2 mTouchPosPre;

    // Screen pixels.
    public Vector2 mTouchPos_Screen;
    public Vector2 mTouchPosPre_Screen;

    // World space.
    public Vector2 mTouchPosInit_World;
    public Vector2 mTouchPos_World;
    public Vector2 mTouchPosPre_World;

    /// <summary>World positions of the touch-down and move steps, oldest first.</summary>
    public List<Vector2> mTouchPosArray = new();

    /// <summary>Page seconds at which each entry of <see cref="mTouchPosArray"/> was taken.</summary>
    public List<float> mTouchTimeArray = new();

    /// <summary>The nodes whose points this finger influences.</summary>
    public List<FaceSvgNodeFace> mNearNodes = new();

    /// <summary>The grabbed point.</summary>
    public FaceSvgPointFace? mNearestNode;

    public bool mIsEnableGuard;
    public FaceSvgPointFace? mGuardPoint;
    public bool mIsGuardFixed;
    public bool mIsGuardLocal;
    public bool mIsGuardAsInit;
    public List<Vector2> mGuardDirList = new();

    public TouchMode mMode = TouchMode.None;

    /// <summary>The finger holds its part without pulling it yet.</summary>
    public bool mIsSuspended;

    /// <summary>The finger minus the grabbed point's current position, point space.</summary>
    public Vector2 mTouchDirFromNearestNode;

    /// <summary>How far the grabbed point may be pulled for this finger.</summary>
    public float mNodeMoveMax;

    /// <summary>The grabbed point has reached its move limit.</summary>
    public bool mIsMoveLimitOver;

    /// <summary>Seconds since the finger went down.</summary>
    public float mElapsedTime_AfterTouchTrigger;

    /// <summary>The last flick speed, in inches.</summary>
    public float mTouchDiffLen_Inch_Flick;

    /// <summary>The held item's kind (34: none) and pool index.</summary>
    public int mTouchItemKind = cNoItem;
    public int mTouchItemIndex;

    /// <summary>Rank among the fingers on the same item: 1 for the first, 1000 at most.</summary>
    public int mTouchItemOrder;

    public bool mIsTouchNose;
    public bool mIsTouchBeard;
    public bool mIsTouchGlasses;

    /// <summary>World offset from the finger to the glasses' centre.</summary>
    public Vector2 mDiffFromTouchPosToGlassCenterPos;

    /// <summary>A scripted touch.</summary>
    public bool mIsVirtual;

    /// <summary>The finger may become the eyes' focus.</summary>
    public bool mIsFocus;
    public bool mIsHairbrushTouch;
    public bool mIsHatenaBlockPush;

    /// <summary>Letting go of this finger would send the face bouncing.</summary>
    public bool mIsBouncingReady;

    /// <summary>A scripted touch that counts as solid.</summary>
    public bool mIsSolid;

    /// <summary>A circle was drawn with this finger: the face spins.</summary>
    public bool mIsSpiral;
    public bool mIsReservedCalcNodeInfluence;

    /// <summary>The twinkle of a finger on the background; none while it shows none.</summary>
    public Events.FaceEffectManager2.EffectHandle? mTwinkleEffectHandle;

    /// <summary>The finger moved its grabbed point this frame.</summary>
    public bool mIsMoveNode;

    /// <summary>No move step has run for this finger yet.</summary>
    public bool mIsFirstMoveFrame = true;

    /// <summary>The finger has been inside the eye-focus area at least once.</summary>
    public bool mIsInSafeAreaOnceForEyeMove;

    private const int cNoItem = 34;

    /// <summary>
    /// Takes this finger off every point it influences: its own slot's influences, move and idling range are
    /// cleared and its sharpness reset, and it keeps no near nodes.
    /// </summary>
    public void ReleaseNode()
    {
        int s = mFingerId;
        if (s >= 0 && s < FaceSvgPointFace.FingerSlots)
            foreach (var node in mNearNodes)
            {
                var points = node.Points;
                for (int i = 0; i < points.Count; i++)
                {
                    var point = points[i];
                    ref var influence = ref point.mInfluenceParamsArray[s];
                    influence.mInfluenceRatioRaw = 0f;
                    influence.mInfluenceRatioIdlingRaw = 0f;
                    point.mPosMoveSumArray[s] = Vector2.Zero;
                    influence.mIdlingRange = 0f;
                    influence.mSharpnessRatio = 1f;
                    influence.mToTouchRatioArray = default;
                }
            }
        mNearNodes = new List<FaceSvgNodeFace>();
        mIsReservedCalcNodeInfluence = false;
    }

    /// <summary>
    /// Takes over what a finger keeps when it changes role: its ids, positions, a copy of its history, the same
    /// near nodes and points, its mode and its item. Guard modes, flags of the role and effects stay this record's.
    /// </summary>
    public void CopyFrom(TouchInfo other)
    {
        mID = other.mID;
        mFingerId = other.mFingerId;
        mTouchPosInit = other.mTouchPosInit;
        mTouchPos = other.mTouchPos;
        mTouchPosPre = other.mTouchPosPre;
        mTouchPos_Screen = other.mTouchPos_Screen;
        mTouchPosPre_Screen = other.mTouchPosPre_Screen;
        mTouchPosInit_World = other.mTouchPosInit_World;
        mTouchPos_World = other.mTouchPos_World;
        mTouchPosPre_World = other.mTouchPosPre_World;
        mTouchPosArray = new List<Vector2>(other.mTouchPosArray);
        mTouchTimeArray = new List<float>(other.mTouchTimeArray);
        mGuardDirList = new List<Vector2>(other.mGuardDirList);
        mNearNodes = other.mNearNodes;
        mNearestNode = other.mNearestNode;
        mGuardPoint = other.mGuardPoint;
        mIsEnableGuard = other.mIsEnableGuard;
        mMode = other.mMode;
        mIsSuspended = other.mIsSuspended;
        mTouchDirFromNearestNode = other.mTouchDirFromNearestNode;
        mNodeMoveMax = other.mNodeMoveMax;
        mIsMoveLimitOver = other.mIsMoveLimitOver;
        mElapsedTime_AfterTouchTrigger = other.mElapsedTime_AfterTouchTrigger;
        mTouchDiffLen_Inch_Flick = other.mTouchDiffLen_Inch_Flick;
        mTouchItemKind = other.mTouchItemKind;
        mTouchItemIndex = other.mTouchItemIndex;
        mIsTouchNose = other.mIsTouchNose;
        mIsTouchBeard = other.mIsTouchBeard;
        mIsVirtual = other.mIsVirtual;
        mIsSpiral = other.mIsSpiral;
        mIsReservedCalcNodeInfluence = other.mIsReservedCalcNodeInfluence;
    }
}
