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
            if (points[i] != record.mFirstMoveNode)
                calcMove(points[i], record);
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

    private void moveNearNodeOne(int index) => moveNodePoints(mLoopNodes[index], mLoopRecord);

    // A point's records apply one after the other and touch nothing but that point, so a node can take each
    // record over all its points in turn: the points see the same moves in the same order.
    private void moveNearNodeList(int index)
    {
        var node = mLoopNodes[index];
        var records = mLoopRecords;
        for (int r = 0; r < records.Count; r++)
            moveNodePoints(node, records[r]);
    }

    /// <summary>The record's move of a node's points, all but the record's first-move point.</summary>
    private static void moveNodePoints(FaceSvgNodeFace node, TouchMoveParam record)
    {
        var points = node.PointArray;
        var first = record.mFirstMoveNode;
        int at = first != null && first.mNode == node ? Array.IndexOf(points, first) : -1;
        if (at < 0)
        {
            move(points, node.LayerAttribute, record);
            return;
        }
        move(points.AsSpan(0, at), node.LayerAttribute, record);
        move(points.AsSpan(at + 1), node.LayerAttribute, record);
    }

    private static void calcFirstNode(TouchMoveParam record)
    {
        record.mFirstMoveNodeIdlingMove = Vector2.Zero;
        if (record.mFirstMoveNode != null)
            calcMove(record.mFirstMoveNode, record);
    }

    private static void calcMove(FaceSvgPointFace point, TouchMoveParam record) =>
        move(new ReadOnlySpan<FaceSvgPointFace>(in point), point.LayerAttribute, record);

    /// <summary>The action's move of the points.</summary>
    private static void move(ReadOnlySpan<FaceSvgPointFace> points, LayerAttribute layer, TouchMoveParam record)
    {
        if (points.IsEmpty)
            return;
        record.mAction?.Invoke(points, layer, record);
    }

    /// <summary>
    /// A finger's share of a point is the product, over the other fingers with a touch factor, of how much of the
    /// point each leaves it. The record's factors are read once for a run of points.
    /// </summary>
    protected readonly ref struct Shares(TouchMoveParam record)
    {
        private readonly ReadOnlySpan<int> mFingers = record.mSharingFingers.AsSpan(0, record.mSharingFingerCount);
        private readonly ReadOnlySpan<float> mFactors = record.mTouchFactorArray;

        /// <summary>Works out the finger's share of the point and stores it in the point's influence record.</summary>
        public void Store(ref FaceSvgPointFace.InfluenceParams influence)
        {
            ReadOnlySpan<float> ratios = influence.mToTouchRatioArray;
            float share = 1f;
            foreach (int finger in mFingers)
                share *= mFactors[finger] * (ratios[finger] - 1f) + 1f;
            influence.mTouchRatio = share;
        }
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
