using System.Collections.Generic;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Moving the grabbed face points once every finger of the frame has been read.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Room for the points of the fingers of a frame, so the list never grows in the frame.</summary>
    private const int cPreNodesCacheCapacity = 16;

    /// <summary>Points prepared before the move; rebuilt by every node-moving step.</summary>
    private readonly List<FaceSvgPointFace> mPreNodesCache = new(cPreNodesCacheCapacity);

    /// <summary>Each finger slot's weight in the move of the finger being moved.</summary>
    private float[] mTouchFactorArrayCache = new float[TouchProxyManager.cFingerNumMax];

    protected void moveNodeByTouch()
    {
        mPreNodesCache.Clear();
        bool isAnyMoved = false;
        foreach (var touchInfo in mTouchInfos_Face.Values)
        {
            if (!touchInfo.mIsMoveNode)
                continue;
            isAnyMoved = true;
            CalcGuard(touchInfo);
            addPreNode(touchInfo.mGuardPoint);
            addPreNode(touchInfo.mNearestNode);
        }
        if (!isAnyMoved)
            return;
        addPreNode(mPullFaceModule.GetNosePos());

        bool isFirst = true;
        foreach (var touchInfo in mTouchInfos_Face.Values)
        {
            if (!touchInfo.mIsMoveNode)
                continue;
            moveNodeToTouchLate(touchInfo, isFirst);
            isFirst = false;
            mPullFaceModule.PreMoveNode(mPreNodesCache);
        }
        mPullFaceModule.MoveNode();
        moveNodeByTouchInherent();
    }

    private void addPreNode(FaceSvgPointFace? point)
    {
        if (point != null && !mPreNodesCache.Contains(point))
            mPreNodesCache.Add(point);
    }

    private void moveNodeToTouchLate(TouchInfo touchInfo, bool isFirstMoveNodeByFrame)
    {
        calcTouchFactorArray(touchInfo, ref mTouchFactorArrayCache);
        mPullFaceModule.CalcParam(touchInfo, false, isFirstMoveNodeByFrame, mTouchFactorArrayCache);
    }

    /// <summary>Moves a tapped part at once, for the bounce of a quick tap.</summary>
    protected void moveNodeToTouchTapBound(TouchInfo touchInfo)
    {
        calcTouchFactorArray(touchInfo, ref mTouchFactorArrayCache);
        mPullFaceModule.MoveImmidiate(touchInfo, true, false, mTouchFactorArrayCache);
    }

    /// <summary>
    /// Each finger slot's weight in the subject finger's move: 1 for the subject and the fingers filed before it;
    /// a later finger on the other side pulling the other way weighs less.
    /// </summary>
    private void calcTouchFactorArray(TouchInfo touchInfo, ref float[] factors) =>
        FillTouchFactors(mTouchInfos_Face, touchInfo, factors);

    internal static void FillTouchFactors(TouchInfoDictionary faceTouches, TouchInfo subject, float[] factors)
    {
        System.Array.Clear(factors);
        bool isAfterSubject = false;
        foreach (var other in faceTouches.Values)
        {
            if (!isValidSlot(other.mFingerId))
                continue;
            if (other == subject)
            {
                factors[other.mFingerId] = 1f;
                isAfterSubject = true;
            }
            else
                factors[other.mFingerId] = isAfterSubject ? LaterTouchFactor(subject, other) : 1f;
        }
    }

    private static bool isValidSlot(int fingerId) => fingerId >= 0 && fingerId < TouchProxyManager.cFingerNumMax;

    /// <summary>
    /// The weight of a finger filed after the subject: how far it pulls against the subject, scaled by how far the
    /// two points sit on either side of the centre line. A point on the centre line gives no side to compare, so its
    /// finger weighs nothing.
    /// </summary>
    internal static float LaterTouchFactor(TouchInfo subject, TouchInfo later)
    {
        if (subject.mNearestNode is not { } s || later.mNearestNode is not { } t)
            return 0f;
        float dxS = s.mPos.X - s.mPosInit.X;
        float dxT = t.mPos.X - t.mPosInit.X;
        if (dxS == 0f || t.mPosInit.X == 0f)
            return 0f;
        return clamp01((-s.mPosInit.X / t.mPosInit.X) * clamp01(-dxT / dxS));
    }

    private static float clamp01(float value) => System.Math.Clamp(value, 0f, 1f);

    protected void resetIsMoveNode()
    {
        foreach (var touchInfo in mTouchInfos_Face.Values)
            touchInfo.mIsMoveNode = false;
    }
}
