using System;
using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Applying the records: the first-move point alone, then every near point through the character's action, with
// the finger's share of it.
public partial class FacePullFaceModuleBase
{
    protected virtual void preMoveNode(IReadOnlyList<FaceSvgPointFace> points, TouchMoveParam record)
    {
        calcFirstNode(record);
        for (int i = 0; i < points.Count; i++)
            calcNode(points[i], points[i].LayerAttribute, record);
    }

    protected virtual void moveNode(TouchMoveParam record)
    {
        calcFirstNode(record);
        mLoopRecord = record;
        mLoopNodes = record.mTouchInfo.mNearNodes;
        Shape.ForParallel(0, mLoopNodes.Count, mMoveOneBody);
    }

    /// <summary>Every near point of the first record's finger, moved by every record in order.</summary>
    protected virtual void moveNode(List<TouchMoveParam> records)
    {
        if (records.Count == 0)
            return;
        for (int i = 0; i < records.Count; i++)
            calcFirstNode(records[i]);
        mLoopRecords = records;
        mLoopNodes = records[0].mTouchInfo.mNearNodes;
        Shape.ForParallel(0, mLoopNodes.Count, mMoveListBody);
    }

    private void moveNearNodeOne(int index)
    {
        var node = mLoopNodes[index];
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
            calcNode(points[i], node.LayerAttribute, mLoopRecord);
    }

    private void moveNearNodeList(int index)
    {
        var node = mLoopNodes[index];
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
        for (int r = 0; r < mLoopRecords.Count; r++)
            calcNode(points[i], node.LayerAttribute, mLoopRecords[r]);
    }

    private void calcFirstNode(TouchMoveParam record)
    {
        record.mFirstMoveNodeIdlingMove = Vector2.Zero;
        if (record.mFirstMoveNode != null)
            calcMove(record.mFirstMoveNode, record.mFirstMoveNode.LayerAttribute, record);
    }

    private void calcNode(FaceSvgPointFace point, LayerAttribute layer, TouchMoveParam record)
    {
        if (point != record.mFirstMoveNode)
            calcMove(point, layer, record);
    }

    /// <summary>
    /// The finger's share of the point is the product, over the other fingers with a touch factor, of how much of
    /// the point each leaves it; then the action moves the point.
    /// </summary>
    private static void calcMove(FaceSvgPointFace point, LayerAttribute layer, TouchMoveParam record)
    {
        ref var influence = ref point.mInfluenceParamsArray[record.mFingerId];
        float share = 1f;
        ReadOnlySpan<float> ratios = influence.mToTouchRatioArray;
        for (int i = 0; i < record.mSharingFingerCount; i++)
        {
            int finger = record.mSharingFingers[i];
            share *= record.mTouchFactorArray[finger] * (ratios[finger] - 1f) + 1f;
        }
        influence.mTouchRatio = share;
        record.mAction?.Invoke(point, record.mNearestNode.mPosInit, record.mTouchMode, layer, record.mFingerId, record);
    }

    // Building blocks of a character's actions.

    protected static void moveTapBound(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPos += move;
        point.mPosTarget = point.mPos;
    }

    protected static void moveFirstMoveNodeByFrame(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPosTarget = point.mPosInit + move;
    }

    protected static void moveDefault(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPosTarget += move;
    }

    protected static float calcFirstMoveInfluenceRatioDefault(in FaceSvgPointFace.InfluenceParams influence) =>
        influence.mInfluenceRatioIdlingRaw * influence.mTouchRatio;

    protected static float calcCommonMoveInfluenceRatio(in FaceSvgPointFace.InfluenceParams influence) =>
        influence.mInfluenceRatioRaw * influence.mTouchRatio;

    /// <summary>The plain bend: the whole move times the weight, plus a sideways part that bends the part toward the pull.</summary>
    protected Vector2 calcMoveVecImplDefault(
        Vector2 nearestPosInit,
        Vector2 pointPosInit,
        float influence,
        float sharpness,
        Vector2 move,
        Vector2 normal,
        float toLineRatioFactor,
        float pullRatio
    )
    {
        float b = influence * toLineRatioFactor;
        float s =
            Vector2.Dot(nearestPosInit - pointPosInit, normal) * (mToLineDump * PullCurve(b) * sharpness) * pullRatio;
        return move * influence + normal * s;
    }
}
