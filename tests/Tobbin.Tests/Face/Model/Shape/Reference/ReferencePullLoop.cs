/*
 * Moves face points by finger records, one delegate call per point and record. MoveNode and
 * PreMoveNode first move each record's first node, then the other points; calcMove works out the
 * finger's share, looks up the action by the name of the one the module chose, and the action
 * computes a move and writes it to the point. The frame's values are read from the module, so its
 * PreCalc and CalcParam must have run before. The brow marks are this class's own and need
 * ClearMarks at the start of each frame.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using TouchMoveParam = Tobbin.Face.Model.FacePullFaceModuleBase.TouchMoveParam;

namespace Tobbin.Tests.Face.Model.Shape.Reference;

/// <summary>
/// THE REFERENCE: the pull's point loop as it was before it was made cheap, kept word for word (a delegate per point
/// and record, each action walking the record anew) so that the loop the toy runs can be held against it. Do not
/// tune it. It moves the points of the records' near nodes as the module's <c>MoveNode</c> and
/// <c>MoveImmidiate</c> do, reading the frame's values from the module and keeping its own brow marks.
/// </summary>
internal sealed class ReferencePullLoop
{
    private const float cNoseYWeight = 1.26f;
    /// <summary>
    /// The least weight a nose point gets in the second step; the same number is also the span
    /// above it, so weights run from 0.5 to 1.
    /// </summary>
    private const float cBehindNoseShare = 0.5f;
    private const float cBrowShortest = 120f;
    private const float cBrowLongest = 250f;
    /// <summary>
    /// The sine of 20°, compared with the Y of a unit vector, so no angle has to be computed.
    /// </summary>
    private const float cBrowMarkSin = 0.34202012f;
    private const float cMoustachePivotY = -180f;
    /// <summary>
    /// A floor for the product of two lengths, below which signedAngle takes the angle as 0 instead
    /// of dividing.
    /// </summary>
    private const double cParallelMin = 1e-15;

    private delegate void MoveAction(
        FaceSvgPointFace point,
        Vector2 nearestNodePosInit,
        TouchMode mode,
        LayerAttribute layer,
        int fingerId,
        TouchMoveParam record
    );

    private readonly FacePullFaceModuleTobbin mModule;
    private readonly FaceSvgPointFace? mHingedNode_EyebrowL;
    private readonly FaceSvgPointFace? mHingedNode_EyebrowR;

    /// <summary>
    /// markBrow only sets these marks and doesn't unset them, so without ClearMarks a brow once
    /// raised would stay marked in later frames.
    /// </summary>
    public bool IsEyebrowUp_Left;
    public bool IsEyebrowDown_Left;
    public bool IsEyebrowUp_Right;
    public bool IsEyebrowDown_Right;

    public ReferencePullLoop(FacePullFaceModuleTobbin module)
    {
        mModule = module;
        // Read once, at construction. A hinge that is missing or isn't a point becomes null, and
        // calcEyebrowMoveVec then gives no move.
        mHingedNode_EyebrowL = module.cPartsParamArray[(int)PartsId.EyebrowL].mHingedNode as FaceSvgPointFace;
        mHingedNode_EyebrowR = module.cPartsParamArray[(int)PartsId.EyebrowR].mHingedNode as FaceSvgPointFace;
    }

    /// <summary>As the module's frame set-up does.</summary>
    public void ClearMarks() => IsEyebrowUp_Left = IsEyebrowDown_Left = IsEyebrowUp_Right = IsEyebrowDown_Right = false;

    /// <summary>
    /// These read through to the module at each use, because PreCalc sets the frame's values anew;
    /// copies taken in the constructor would go stale.
    /// </summary>
    private float mToLineDump => mModule.mToLineDump;
    private float mCurrentCommonScale => mModule.mCurrentCommonScale;
    private float mFaceScaleByScreenAutoRotate => mModule.mFaceScaleByScreenAutoRotate;
    private float mMoveMaxScale => mModule.mMoveMaxScale;
    private float mNoseCurveFactor => mModule.mNoseCurveFactor;

    /// <summary>The frame's move of the queued records, as <c>MoveNode</c> made it.</summary>
    public void MoveNode(List<TouchMoveParam> records)
    {
        // Nothing is queued when no finger pulls, and records[0] below needs at least one.
        if (records.Count == 0)
            return;
        // All first nodes go before any other point, since a brow's points add the move that its
        // first node has stored for the finger.
        for (int i = 0; i < records.Count; i++)
            calcFirstNode(records[i]);
        // The first record's near nodes serve all the records, so the queue is played over one
        // list of nodes.
        var nodes = records[0].mTouchInfo.mNearNodes;
        for (int index = 0; index < nodes.Count; index++)
        {
            var node = nodes[index];
            var points = node.PointArray;
            // Each point takes the records in queue order. Float sums depend on their order, so
            // another order could change the last bits.
            for (int i = 0; i < points.Length; i++)
            for (int r = 0; r < records.Count; r++)
                calcNode(points[i], node.LayerAttribute, records[r]);
        }
    }

    /// <summary>The guard and grabbed points moved ahead with the last record, as <c>PreMoveNode</c> made it.</summary>
    public void PreMoveNode(IReadOnlyList<FaceSvgPointFace> points, TouchMoveParam record)
    {
        // The first node is moved here even when it isn't in the list; if it is, calcNode skips
        // it.
        calcFirstNode(record);
        for (int i = 0; i < points.Count; i++)
            calcNode(points[i], points[i].LayerAttribute, record);
    }

    /// <summary>One record's move, as <c>MoveImmidiate</c> made it after computing the record.</summary>
    public void MoveNode(TouchMoveParam record)
    {
        calcFirstNode(record);
        var nodes = record.mTouchInfo.mNearNodes;
        for (int index = 0; index < nodes.Count; index++)
        {
            var node = nodes[index];
            var points = node.PointArray;
            for (int i = 0; i < points.Length; i++)
                calcNode(points[i], node.LayerAttribute, record);
        }
    }

    private void calcFirstNode(TouchMoveParam record)
    {
        record.mFirstMoveNodeIdlingMove = Vector2.Zero;
        if (record.mFirstMoveNode != null)
            calcMove(record.mFirstMoveNode, record.mFirstMoveNode.LayerAttribute, record);
    }

    private void calcNode(FaceSvgPointFace point, LayerAttribute layer, TouchMoveParam record)
    {
        // calcFirstNode has already moved this point. A second call would add a default move to
        // its target twice.
        if (point != record.mFirstMoveNode)
            calcMove(point, layer, record);
    }

    private void calcMove(FaceSvgPointFace point, LayerAttribute layer, TouchMoveParam record)
    {
        // Taken by reference so that the share lands in the point's own record, where the action
        // reads it, and not in a copy.
        ref var influence = ref point.mInfluenceParamsArray[record.mFingerId];
        float share = 1f;
        ReadOnlySpan<float> ratios = influence.mToTouchRatioArray;
        for (int i = 0; i < record.mSharingFingerCount; i++)
        {
            int finger = record.mSharingFingers[i];
            // Blends between 1 and the ratio to the other finger: factor 0 leaves the share alone,
            // factor 1 applies the ratio in full. A ratio of 0.4 at factor 0.5 gives 0.7; a second
            // finger with ratio 0.5 at factor 1 makes it 0.35.
            share *= record.mTouchFactorArray[finger] * (ratios[finger] - 1f) + 1f;
        }
        // Must be stored before the action runs, since both influence weights multiply by it.
        influence.mTouchRatio = share;
        actionOf(record)(point, record.mNearestNode.mPosInit, record.mTouchMode, layer, record.mFingerId, record);
    }

    // The action the module chose for the record, by the same table.
    private MoveAction actionOf(TouchMoveParam record) =>
        (record.mAction!.Method.Name) switch
        {
            "calcMoveInTapBound_Common" => calcMoveInTapBound_Common,
            "calcMoveInTapBound_Double_NoDoubleMove" => calcMoveInTapBound_Double_NoDoubleMove,
            "calcMoveInTapBound_Double_DoubleMove" => calcMoveInTapBound_Double_DoubleMove,
            "calcMoveInTapBound_Double_TapBound" => calcMoveInTapBound_Double_TapBound,
            "calcMoveInFirstMoveNodeByFrame_Common" => calcMoveInFirstMoveNodeByFrame_Common,
            "calcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove" => calcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove,
            "calcMoveInFirstMoveNodeByFrame_Double_DoubleMove" => calcMoveInFirstMoveNodeByFrame_Double_DoubleMove,
            "calcMoveDefault_Common" => calcMoveDefault_Common,
            "calcMoveDefault_Double_NoDoubleMove" => calcMoveDefault_Double_NoDoubleMove,
            "calcMoveDefault_Double_DoubleMove" => calcMoveDefault_Double_DoubleMove,
            var name => throw new InvalidOperationException("no reference action for " + name),
        };

    /// <summary>
    /// The point jumps at once, and its target goes with it, so nothing is left between the two for
    /// a later step to close.
    /// </summary>
    private static void moveTapBound(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPos += move;
        point.mPosTarget = point.mPos;
    }

    /// <summary>
    /// Sets the target from rest instead of adding to it, so the moves of earlier records in the
    /// target are dropped.
    /// </summary>
    private static void moveFirstMoveNodeByFrame(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPosTarget = point.mPosInit + move;
    }

    /// <summary>
    /// Adds to the target, so the moves of several fingers sum up; the target must have been reset
    /// before the frame's first move.
    /// </summary>
    private static void moveDefault(FaceSvgPointFace point, Vector2 move, int fingerId)
    {
        point.mPosMoveSumArray[fingerId] = move;
        point.mPosTarget += move;
    }

    private static float calcFirstMoveInfluenceRatioDefault(in FaceSvgPointFace.InfluenceParams influence) =>
        influence.mInfluenceRatioIdlingRaw * influence.mTouchRatio;

    private static float calcCommonMoveInfluenceRatio(in FaceSvgPointFace.InfluenceParams influence) =>
        influence.mInfluenceRatioRaw * influence.mTouchRatio;

    /// <summary>
    /// Vectors of 1e-5 or shorter give zero rather than a division that could end in NaN.
    /// </summary>
    private static Vector2 direction(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>
    /// Both pieces give 0.4 with slope 1 at a = 0.2, so the curve has no step or kink there. It
    /// peaks at 1.2 for a = 1.8 and falls beyond: 2.8 gives 0.8875.
    /// </summary>
    private static float PullCurve(float a)
    {
        float k = a < 0.2f ? 5f : 0.3125f;
        float d = a - 0.2f;
        return a - k * d * d + 0.2f;
    }

    private void calcMoveInTapBound_Common(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveTapBound(p, common(p, g, mode, layer, f, rec), f);

    private void calcMoveInTapBound_Double_NoDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveTapBound(p, noDoubleMove(p, g, mode, layer, f, rec), f);

    /// <summary>
    /// Hands on the current position, because a bounce moves the point from where it is. It is read
    /// before moveTapBound changes it.
    /// </summary>
    private void calcMoveInTapBound_Double_DoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) =>
        moveTapBound(p, calcDoubleMoveVec_DoubleMove(p, g, in p.mInfluenceParamsArray[f], p.mPos, mode, layer, rec), f);

    private void calcMoveInTapBound_Double_TapBound(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveTapBound(p, calcDoubleMoveVecTapBound(p, g, in p.mInfluenceParamsArray[f], layer, rec), f);

    private void calcMoveInFirstMoveNodeByFrame_Common(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveFirstMoveNodeByFrame(p, common(p, g, mode, layer, f, rec), f);

    private void calcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveFirstMoveNodeByFrame(p, noDoubleMove(p, g, mode, layer, f, rec), f);

    /// <summary>
    /// Hands on the resting position, matching a target that is set from rest.
    /// </summary>
    private void calcMoveInFirstMoveNodeByFrame_Double_DoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) =>
        moveFirstMoveNodeByFrame(
            p,
            calcDoubleMoveVec_DoubleMove(p, g, in p.mInfluenceParamsArray[f], p.mPosInit, mode, layer, rec),
            f
        );

    private void calcMoveDefault_Common(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveDefault(p, common(p, g, mode, layer, f, rec), f);

    private void calcMoveDefault_Double_NoDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => moveDefault(p, noDoubleMove(p, g, mode, layer, f, rec), f);

    /// <summary>
    /// Hands on the target as the earlier records have left it, so a nose point's second-step
    /// weight depends on the moves already added this frame.
    /// </summary>
    private void calcMoveDefault_Double_DoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) =>
        moveDefault(
            p,
            calcDoubleMoveVec_DoubleMove(p, g, in p.mInfluenceParamsArray[f], p.mPosTarget, mode, layer, rec),
            f
        );

    /// <summary>
    /// One step with the whole move, weighted by the raw influence ratio times the share.
    /// </summary>
    private Vector2 common(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    )
    {
        ref readonly var w = ref p.mInfluenceParamsArray[f];
        return calcMoveVecImplInherentDefault(p, g, calcCommonMoveInfluenceRatio(in w), in w, mode, layer, rec);
    }

    /// <summary>
    /// Also one step with the whole move, but weighted as a first step: by the idling ratio, with
    /// the nose's correction for a small face.
    /// </summary>
    private Vector2 noDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    )
    {
        ref readonly var w = ref p.mInfluenceParamsArray[f];
        return calcMoveVecImplInherentDefault(
            p,
            g,
            calcFirstMoveInfluenceRatioInherent(in w, mode, layer),
            in w,
            mode,
            layer,
            rec
        );
    }

    private Vector2 calcMoveVecImplInherent(
        FaceSvgPointFace p,
        Vector2 g,
        float influence,
        float sharpness,
        Vector2 move,
        Vector2 normal,
        float toLineRatioFactor,
        float pullRatio,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        // Only the two plain moustache halves swing round the pivot; when the middle is pulled,
        // other layers fall through to bend.
        if (
            mode == TouchMode.TobbinBeard_Middle
            && layer is LayerAttribute.cBeard_NormalR00 or LayerAttribute.cBeard_NormalL00
        )
            return calcBeardMiddleMoveVec(p, g, move, influence, rec);
        // A brow turns round its hinge only when it is the one pulled. Its influence weight is not
        // used, so the brow moves as one piece.
        if (
            (
                mode == TouchMode.TobbinEyebrow_Right
                && layer is LayerAttribute.cEyebrowR_Normal00 or LayerAttribute.cEyebrowR_Straight00
            )
            || (
                mode == TouchMode.TobbinEyebrow_Left
                && layer is LayerAttribute.cEyebrowL_Normal00 or LayerAttribute.cEyebrowL_Straight00
            )
        )
            return calcEyebrowMoveVec(p, g, move, mode, layer, rec);
        return bend(p, g, influence, sharpness, move, normal, toLineRatioFactor, pullRatio);
    }

    private Vector2 bend(
        FaceSvgPointFace p,
        Vector2 g,
        float w,
        float sharpness,
        Vector2 move,
        Vector2 n,
        float b0,
        float r
    )
    {
        // The second part moves the point along n toward the grabbed point. With n = (0, 1), the
        // grabbed point 40 above, w = 0.5 and the other factors 1, s is 40 × 0.671875 = 26.875; a
        // move of (100, 0) then gives (50, 26.875). Level with the grabbed point along n, s is 0.
        float s = Vector2.Dot(g - p.mPosInit, n) * PullCurve(w * b0) * mToLineDump * sharpness * r;
        return move * w + n * s;
    }

    private Vector2 calcMoveVecImplInherentDefault(
        FaceSvgPointFace p,
        Vector2 g,
        float influence,
        in FaceSvgPointFace.InfluenceParams w,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    ) =>
        calcMoveVecImplInherent(
            p,
            g,
            influence,
            w.mSharpnessRatio,
            rec.mNearestNodeMoveFromInit,
            rec.mNearestNodeMoveFromInitNorm,
            rec.mToLineRatioFactor,
            rec.mNearestNodePullRatio,
            mode,
            layer,
            rec
        );

    /// <summary>
    /// Adds two steps, each with its own move, line factor and pull ratio. The moustache and brow
    /// rules apply to the first only; the second goes straight to bend. posInit is whichever
    /// position the caller chose, not necessarily the resting one.
    /// </summary>
    private Vector2 calcDoubleMoveVec_DoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        in FaceSvgPointFace.InfluenceParams w,
        Vector2 posInit,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        var first = calcMoveVecImplInherent(
            p,
            g,
            calcFirstMoveInfluenceRatioInherent(in w, mode, layer),
            w.mSharpnessRatio,
            rec.mNearestNodeMoveFromInit_Step1,
            rec.mNearestNodeMoveFromInitNorm,
            rec.mToLineRatioFactor_Step1,
            rec.mNearestNodePullRatio_Step1,
            mode,
            layer,
            rec
        );
        float w2 = calcSecondMoveInfluenceRatioInherent(in w, posInit, mode, layer, rec);
        var second = bend(
            p,
            g,
            w2,
            w.mSharpnessRatio,
            rec.mNearestNodeMoveFromInit_Step2,
            rec.mNearestNodeMoveFromInitNorm,
            rec.mToLineRatioFactor_Step2,
            rec.mNearestNodePullRatio_Step2
        );
        return first + second;
    }

    private Vector2 calcDoubleMoveVecTapBound(
        FaceSvgPointFace p,
        Vector2 g,
        in FaceSvgPointFace.InfluenceParams w,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        // Only the nose's own layer bounces, at full weight whatever its influence ratio; the
        // others get weight 0.
        float weight = layer == LayerAttribute.cNoseNormal00 ? 1f : 0f;
        return bend(
            p,
            g,
            weight,
            w.mSharpnessRatio,
            rec.mNearestNodeMoveFromInit,
            rec.mNearestNodeMoveFromInitNorm,
            rec.mToLineRatioFactor,
            rec.mNearestNodePullRatio
        );
    }

    private float calcFirstMoveInfluenceRatioInherent(
        in FaceSvgPointFace.InfluenceParams w,
        TouchMode mode,
        LayerAttribute layer
    )
    {
        float weight = calcFirstMoveInfluenceRatioDefault(in w);
        if (
            mode == TouchMode.TobbinNose
            && layer != LayerAttribute.cNoseNormal00
            && mCurrentCommonScale < mFaceScaleByScreenAutoRotate
        )
            weight = 1f - (1f - weight) * mCurrentCommonScale / mFaceScaleByScreenAutoRotate;
        return weight;
    }

    private float calcSecondMoveInfluenceRatioInherent(
        in FaceSvgPointFace.InfluenceParams w,
        Vector2 posInit,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        if (mode is TouchMode.TobbinEyebrow_Left or TouchMode.TobbinEyebrow_Right)
            return 0f;
        if (mode == TouchMode.TobbinNose && layer == LayerAttribute.cNoseNormal00)
        {
            var a = posInit - rec.mNosePosInit;
            a.Y *= cNoseYWeight;
            // Maps the cosine to 0 behind the nose and 1 ahead of it. A point on the nose's centre
            // has no direction and gets 0.5. The clamp keeps rounding from taking a negative
            // number into the square roots below.
            float c = Math.Clamp(Vector2.Dot(direction(a), rec.mNearestNodeMoveFromInitDir) * 0.5f + 0.5f, 0f, 1f);
            float k = mNoseCurveFactor;
            // Mixes two curves that both run from 0 to 1: at c = 0.5 they give 0.707 and 0.293, so
            // k = 0.5 yields 0.5. A larger k lowers the weight of points at the side.
            float curve = MathF.Sqrt(c) * (1f - k) + k * (1f - MathF.Sqrt(1f - c));
            return FaceUtil.EaseInOut(curve) * cBehindNoseShare + cBehindNoseShare;
        }
        return calcCommonMoveInfluenceRatio(in w);
    }

    private Vector2 calcEyebrowMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        Vector2 move,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        bool left = layer is LayerAttribute.cEyebrowL_Normal00 or LayerAttribute.cEyebrowL_Straight00;
        var hingePoint = left ? mHingedNode_EyebrowL : mHingedNode_EyebrowR;
        if (hingePoint == null)
            return Vector2.Zero;
        var h = hingePoint.mPosInit;
        var d = g - h;
        // Needs the grabbed point and the hinge apart, since the length is a divisor here and in
        // k.
        var u = d / d.Length();
        var e = d + move;
        var q = p.mPosInit - h;
        // Splits the point's offset from the hinge into a part along the brow and a part across
        // it; the across part is turned but not stretched, so the brow keeps its thickness.
        float t = Vector2.Dot(u, q);
        var along = u * t;
        var across = q - along;
        float theta = signedAngle(u, e);
        var alongTurned = Quorl.Vector2Ext.Rotate(along, theta);
        var acrossTurned = Quorl.Vector2Ext.Rotate(across, theta);
        float length = Math.Clamp(e.Length(), cBrowShortest * mMoveMaxScale, cBrowLongest * mMoveMaxScale);
        // Stretches only points on the grabbed point's side of the hinge. With the grab at 200 and
        // pulled to 300, the length is held at 250 for a scale of 1, so k is 1.25 and a point at
        // 100 goes to 125.
        float k = t >= 0f ? length / d.Length() : 1f;
        // Just the grabbed point sets the marks, so they follow the finger and not each point of
        // the brow.
        if (p == rec.mNearestNode)
            markBrow(mode, direction(alongTurned * k).Y);
        // The stored move of the first node carries the brow along with its hinge; it is current
        // because the first nodes are moved before the others.
        var hingeMove = rec.mFirstMoveNode?.mPosMoveSumArray[rec.mFingerId] ?? Vector2.Zero;
        return alongTurned * k + acrossTurned - q + hingeMove;
    }

    private void markBrow(TouchMode mode, float y)
    {
        if (mode == TouchMode.TobbinEyebrow_Left)
        {
            // Values between the two limits leave the marks as they are: 0.5 marks up, 0.17 marks
            // neither.
            if (y > cBrowMarkSin)
                IsEyebrowUp_Left = true;
            else if (y < -cBrowMarkSin)
                IsEyebrowDown_Left = true;
        }
        else if (mode == TouchMode.TobbinEyebrow_Right)
        {
            if (y > cBrowMarkSin)
                IsEyebrowUp_Right = true;
            else if (y < -cBrowMarkSin)
                IsEyebrowDown_Right = true;
        }
    }

    private Vector2 calcBeardMiddleMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        Vector2 move,
        float influence,
        TouchMoveParam rec
    )
    {
        // The pivot lies on the face's middle line and scales with the face, unlike a brow's
        // hinge, which is a point of the drawing.
        var h = new Vector2(0f, cMoustachePivotY * mCurrentCommonScale);
        var d = g - h;
        var u = d / d.Length();
        var e = d + move;
        var q = p.mPosInit - h;
        float t = Vector2.Dot(u, q);
        var across = q - u * t;
        float theta = signedAngle(u, e);
        var uTurned = Quorl.Vector2Ext.Rotate(u, theta);
        var acrossTurned = Quorl.Vector2Ext.Rotate(across, theta);
        // The turn is the same for all points, while the change in length is weighted: with a grab
        // 50 from the pivot pulled straight out to 90, influence 0.5 shifts a point by 20 along
        // the pull. No limit is applied to the length.
        return uTurned * (t + (e.Length() - d.Length()) * influence) + acrossTurned - q;
    }

    private static float signedAngle(Vector2 u, Vector2 e)
    {
        double lengths = (double)e.Length() * u.Length();
        // Covers a pull that brings the grabbed point onto the pivot, where there is no direction
        // to measure.
        if (lengths < cParallelMin)
            return 0f;
        // Rounding can take the quotient just past 1, for which Acos would return NaN.
        float theta = MathF.Acos(Math.Clamp((float)(Vector2.Dot(e, u) / lengths), -1f, 1f));
        // The cross product's sign gives the side: from (1, 0) to (0, 2) it is 2 and the angle is
        // +90°, to (0, −2) it is −90°. Exactly opposite vectors have a cross product of 0 and give
        // +180°.
        return u.X * e.Y - u.Y * e.X < 0f ? -theta : theta;
    }
}
