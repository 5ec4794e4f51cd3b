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

    // World space.
    public Vector2 mTouchPosInit_World;
    public Vector2 mTouchPos_World;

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

    /// <summary>The finger minus the grabbed point's current position, point space.</summary>
    public Vector2 mTouchDirFromNearestNode;

    /// <summary>How far the grabbed point may be pulled for this finger.</summary>
    public float mNodeMoveMax;

    /// <summary>The grabbed point has reached its move limit.</summary>
    public bool mIsMoveLimitOver;

    public bool mIsTouchNose;
    public bool mIsTouchBeard;

    /// <summary>A scripted touch.</summary>
    public bool mIsVirtual;

    public bool mIsHairbrushTouch;
    public bool mIsReservedCalcNodeInfluence;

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
                    var influence = point.mInfluenceParamsArray[s];
                    influence.mInfluenceRatioRaw = 0f;
                    influence.mInfluenceRatioIdlingRaw = 0f;
                    point.mPosMoveSumArray[s] = Vector2.Zero;
                    influence.mIdlingRange = 0f;
                    influence.mSharpnessRatio = 1f;
                    System.Array.Clear(influence.mToTouchRatioArray);
                }
            }
        mNearNodes = new List<FaceSvgNodeFace>();
        mIsReservedCalcNodeInfluence = false;
    }
}
