using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Model;

// Several fingers pulling at once share every point: each pair of fingers splits a point by where it lies between
// their grabbed points, eased by a smooth step. The pull module turns these ratios into each finger's share.
public abstract partial class FaceSvgShapeCharacterBase
{
    private const float cSmallPartsKeepAway = 50f;
    private const float cPartsKeepAway = 200f;

    /// <summary>One touch of a sharing pass.</summary>
    public struct ReviseNodeInfluenceTouchInfo
    {
        public Vector2 NearestNodePosInit;

        /// <summary>Distance to each touch of the pass, by list position.</summary>
        public float[] DistanceToOtherTouches;
    }

    private readonly ReviseNodeInfluenceTouchInfo[] mSharingRecords = newSharingRecords();
    private IReadOnlyList<TouchInfo> mSharingTouches = Array.Empty<TouchInfo>();
    private IReadOnlyList<FaceSvgNodeFace> mSharingNodes = Array.Empty<FaceSvgNodeFace>();
    private IReadOnlyList<FaceSvgPointFace> mSharingPoints = Array.Empty<FaceSvgPointFace>();
    private Action<int> mSharingNodeBody = null!;
    private Action<int> mSharingPointBody = null!;

    /// <summary>Shares every movable point between the touches; the flag does not change the result.</summary>
    public void ReviseNodeInfluence(IReadOnlyList<TouchInfo> touches, bool isMultiTouch3OrMore) =>
        ReviseNodeInfluenceInPointList(touches, isMultiTouch3OrMore, mMovablePointList);

    public void ReviseNodeInfluenceInPointList(
        IReadOnlyList<TouchInfo> touches,
        bool isMultiTouch3OrMore,
        IReadOnlyList<FaceSvgNodeFace> nodes
    )
    {
        reviseNodeInfluenceTouchInfo(touches);
        mSharingTouches = touches;
        mSharingNodes = nodes;
        ForParallel(0, nodes.Count, mSharingNodeBody);
        mSharingTouches = Array.Empty<TouchInfo>();
    }

    public void ReviseNodeInfluenceInPointList(
        IReadOnlyList<TouchInfo> touches,
        bool isMultiTouch3OrMore,
        IReadOnlyList<FaceSvgPointFace> points
    )
    {
        reviseNodeInfluenceTouchInfo(touches);
        mSharingTouches = touches;
        mSharingPoints = points;
        ForParallel(0, points.Count, mSharingPointBody);
        mSharingTouches = Array.Empty<TouchInfo>();
    }

    private void reviseNodeInfluenceTouchInfo(IReadOnlyList<TouchInfo> touches)
    {
        int n = Math.Min(touches.Count, FaceSvgPointFace.FingerSlots);
        for (int j = 0; j < n; j++)
            mSharingRecords[j].NearestNodePosInit = getNearestNodePosInit(touches[j]);
        for (int j = 0; j < n; j++)
        for (int k = 0; k < n; k++)
            mSharingRecords[j].DistanceToOtherTouches[k] =
                k == j
                    ? 0f
                    : Vector2.Distance(mSharingRecords[j].NearestNodePosInit, mSharingRecords[k].NearestNodePosInit);
    }

    private void shareNode(int index)
    {
        var points = mSharingNodes[index].PointArray;
        for (int i = 0; i < points.Length; i++)
            reviseNodeInfluenceInPointList(mSharingTouches, points[i]);
    }

    private void sharePoint(int index) => reviseNodeInfluenceInPointList(mSharingTouches, mSharingPoints[index]);

    private void reviseNodeInfluenceInPointList(IReadOnlyList<TouchInfo> touches, FaceSvgPointFace point)
    {
        int n = Math.Min(touches.Count, FaceSvgPointFace.FingerSlots);
        if (n == 0)
            return;
        if (n == 1)
        {
            reviseNodeInfluenceInPointList1(touches[0].mFingerId, point);
            return;
        }
        var cache = point.mNodeToNearestDistanceCache;
        for (int j = 0; j < n; j++)
            cache[j] = Vector2.Distance(point.mPosInit, mSharingRecords[j].NearestNodePosInit);
        for (int j = 0; j < n; j++)
        {
            int a = touches[j].mFingerId;
            for (int k = 0; k < n; k++)
            {
                int b = touches[k].mFingerId;
                if (k == j)
                {
                    point.mInfluenceParamsArray[a].mToTouchRatioArray[a] = 1f;
                    break;
                }
                float s;
                if (
                    Vector2.DistanceSquared(
                        mSharingRecords[j].NearestNodePosInit,
                        mSharingRecords[k].NearestNodePosInit
                    ) < cSameSq
                )
                    s = 0.5f;
                else
                    s = Math.Clamp(
                        FaceUtil.EaseInOut(
                            (cache[k] - cache[j]) / mSharingRecords[j].DistanceToOtherTouches[k] * 0.5f + 0.5f
                        ),
                        0f,
                        1f
                    );
                point.mInfluenceParamsArray[a].mToTouchRatioArray[b] = s;
                point.mInfluenceParamsArray[b].mToTouchRatioArray[a] = 1f - s;
            }
        }
    }

    private static void reviseNodeInfluenceInPointList1(int fingerId, FaceSvgPointFace point) =>
        point.mInfluenceParamsArray[fingerId].mToTouchRatioArray[fingerId] = 1f;

    /// <summary>Where a touch's share is measured from: its grabbed point at rest.</summary>
    protected virtual Vector2 getNearestNodePosInit(TouchInfo touch) => touch.mNearestNode?.mPosInit ?? Vector2.Zero;

    /// <summary>
    /// The nearest point by current position, except that once one is chosen a point close (at rest) to another
    /// real finger's grabbed point is passed over, so a second finger does not land on a held spot.
    /// </summary>
    protected void findNearestNodeImpl(
        FaceSvgPointFace point,
        Vector2 position,
        IReadOnlyList<TouchInfo> touches,
        bool isSmallParts,
        ref FaceSvgPointFace? nearest,
        ref float smallestSq
    )
    {
        if (nearest != null)
        {
            float r = (isSmallParts ? cSmallPartsKeepAway : cPartsKeepAway) * mCurrentCommonScale;
            for (int i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                if (
                    !touch.mIsVirtual
                    && touch.mNearestNode != null
                    && Vector2.DistanceSquared(touch.mNearestNode.mPosInit, point.mPosInit) < r * r
                )
                    return;
            }
        }
        findNearestNodeImpl(point, position, ref nearest, ref smallestSq);
    }

    /// <summary>Keeps <paramref name="point"/> as the nearest when its current position is nearer than the best so far.</summary>
    protected static void findNearestNodeImpl(
        FaceSvgPointFace point,
        Vector2 position,
        ref FaceSvgPointFace? nearest,
        ref float smallestSq
    ) => keepIfNearer(point, Vector2.DistanceSquared(position, point.mPos), ref nearest, ref smallestSq);

    /// <summary>Keeps <paramref name="point"/> as the nearest when its rest position is nearer than the best so far.</summary>
    protected static void findNearestNodeInitImpl(
        FaceSvgPointFace point,
        Vector2 position,
        ref FaceSvgPointFace? nearest,
        ref float smallestSq
    ) => keepIfNearer(point, Vector2.DistanceSquared(position, point.mPosInit), ref nearest, ref smallestSq);

    private static void keepIfNearer(
        FaceSvgPointFace point,
        float distanceSq,
        ref FaceSvgPointFace? nearest,
        ref float smallestSq
    )
    {
        if (distanceSq < smallestSq)
        {
            nearest = point;
            smallestSq = distanceSq;
        }
    }

    protected static void findNearestNodeInitImpl(
        FaceSvgPointFace point,
        Vector2 position,
        out bool isUpdated,
        ref float smallestSq
    )
    {
        float d = Vector2.DistanceSquared(position, point.mPosInit);
        isUpdated = d < smallestSq;
        if (isUpdated)
            smallestSq = d;
    }

    private static ReviseNodeInfluenceTouchInfo[] newSharingRecords()
    {
        var records = new ReviseNodeInfluenceTouchInfo[FaceSvgPointFace.FingerSlots];
        for (int i = 0; i < records.Length; i++)
            records[i].DistanceToOtherTouches = new float[FaceSvgPointFace.FingerSlots];
        return records;
    }
}
