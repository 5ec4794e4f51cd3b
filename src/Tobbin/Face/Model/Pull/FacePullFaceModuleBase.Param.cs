/*
 * Turns one finger's touch into the TouchMoveParam record that the move actions later apply.
 * calcParam drives it in a fixed order: it finds the wanted move of the grabbed point, lets
 * calcGuard shorten it, derives the bend factors from the shortened move, splits it into steps,
 * and picks the action last because that choice depends on the split. Results pass between these
 * stages mainly through fields of the record, so a stage moved earlier would read values left from
 * before.
 */
using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// One finger's record: where its grabbed point should go this frame, cut by the move limit and the guards, split
// into an idling step and a second step, with the factors that bend the rest of the part.
public partial class FacePullFaceModuleBase
{
    private const float cDirectionMin = 1e-5f;
    private const float cBigFaceMoveBase = 1.5f;
    private const float cPullCurveKnee = 0.2f;
    /// <summary>
    /// Both factors follow from the end points: 0.2 / 0.2² = 5 gives R(0) = 0, and 0.2 / 0.8² =
    /// 0.3125 gives R(1) = 1. Changing the knee means recomputing both.
    /// </summary>
    private const float cPullCurveSteep = 5f;
    private const float cPullCurveFlat = 0.3125f;

    /// <summary>
    /// The pull response curve: a − k (a − 0.2)² + 0.2, steep (k 5) below 0.2 and flat (k 0.3125) above, so
    /// R(0) = 0, R(0.2) = 0.4, R(1) = 1, at most 1.2 at a = 1.8.
    /// </summary>
    public static float PullCurve(float a)
    {
        // The two branches meet at the knee with the same value, 0.4, and the same slope, 1, so
        // the pull has no jump there. Beyond a = 1.8 the result falls again.
        float k = a < cPullCurveKnee ? cPullCurveSteep : cPullCurveFlat;
        float d = a - cPullCurveKnee;
        return a - k * d * d + cPullCurveKnee;
    }

    private void calcParam(
        TouchInfo touch,
        bool isTapBound,
        bool isFirstMoveByFrame,
        ReadOnlySpan<float> touchFactors,
        TouchMoveParam record
    )
    {
        var nearest = touch.mNearestNode ?? throw new InvalidOperationException("a pulling touch has a grabbed point");
        record.mTouchInfo = touch;
        record.mFingerId = touch.mFingerId;
        record.mTouchMode = touch.mMode;
        record.mNearestNode = nearest;
        // Cleared here because calcGuard only ever sets it, when it cuts the move to the limit.
        touch.mIsMoveLimitOver = false;
        var reference = referenceOf(nearest, isTapBound, isFirstMoveByFrame);
        record.mNosePosInit = getNosePosInit(record, isTapBound, isFirstMoveByFrame);
        // The length that counts as a full pull: with mNodeMoveMax 100 it is 200, or 300 once the
        // common scale exceeds 1, so the same move bends a big face less.
        float moveBase = touch.mNodeMoveMax * 2f * (mCurrentCommonScale > 1f ? cBigFaceMoveBase : 1f);
        // Copies no more than both sides can hold; entries past the count keep their earlier
        // values.
        int factorCount = Math.Min(touchFactors.Length, record.mTouchFactorArray.Length);
        touchFactors[..factorCount].CopyTo(record.mTouchFactorArray);
        record.ListSharingFingers();

        calcNearestNodeMove(
            out record.mNearestNodeMoveFromInit,
            out record.mNearestNodeMoveFromInitDir,
            out var noseDir,
            record,
            reference
        );
        float idling = idlingRangeOf(touch);
        // Has to run before wholeMoveFactors and splitSteps, since it may shorten
        // mNearestNodeMoveFromInit. Shortening keeps the direction, so mNearestNodeMoveFromInitDir
        // stays valid.
        bool hitGuard = calcGuard(record, isFirstMoveByFrame, idling, reference, noseDir, out var guardMove);
        wholeMoveFactors(record, reference, noseDir, moveBase, out var bendDir, out float bendLength);
        record.mFirstMoveNode = getFirstMoveNode(record.mTouchMode);
        bool isDoubleMove = splitSteps(record, idling, hitGuard, guardMove, bendDir, bendLength, noseDir, moveBase);
        record.mAction = getAction(record.mTouchMode, isTapBound, isFirstMoveByFrame, idling != 0f, isDoubleMove);
    }

    /// <summary>
    /// Where the finger wants the grabbed point, relative to its reference: the finger's offset from the point,
    /// cut to the frame's speed limit, plus how far the point already is from the reference.
    /// </summary>
    protected virtual void calcNearestNodeMove(
        out Vector2 moveFromInit,
        out Vector2 moveDir,
        out Vector2 noseDir,
        TouchMoveParam record,
        Vector2 reference
    )
    {
        var touch = record.mTouchInfo;
        if (!touch.mIsVirtual)
        {
            // The cut offset is written back to the touch, so wholeFaceLimit later sees the capped
            // value too. A virtual touch skips the cap.
            float cap = getTargetMaxSpeedByFrame(record);
            if (touch.mTouchDirFromNearestNode.Length() > cap)
                touch.mTouchDirFromNearestNode = direction(touch.mTouchDirFromNearestNode) * cap;
        }
        moveFromInit = touch.mTouchDirFromNearestNode + record.mNearestNode.mPos - reference;
        moveDir = direction(moveFromInit);
        noseDir = direction(reference - record.mNosePosInit);
    }

    private float idlingRangeOf(TouchInfo touch)
    {
        // Without a near point the range is 0, which makes splitSteps take no idling step.
        // Otherwise the first point of the first node speaks for the whole finger.
        if (touch.mNearNodes.Count == 0 || touch.mNearNodes[0].Points.Count == 0)
            return 0f;
        float idling = touch.mNearNodes[0].Points[0].mInfluenceParamsArray[touch.mFingerId].mIdlingRange;
        return isIdlingRangeScaling(touch.mMode) ? idling * mMoveMaxScale : idling;
    }

    private static void wholeMoveFactors(
        TouchMoveParam record,
        Vector2 reference,
        Vector2 noseDir,
        float moveBase,
        out Vector2 bendDir,
        out float bendLength
    )
    {
        // The move is relative to the reference; adding the reference's own offset from mPosInit
        // gives the total displacement from rest, which is what the bend depends on.
        var bend = record.mNearestNodeMoveFromInit + (reference - record.mNearestNode.mPosInit);
        bendLength = bend.Length();
        bendDir = direction(bend);
        record.mNearestNodeMoveFromInitNorm = new Vector2(-bendDir.Y, bendDir.X);
        factors(bend, noseDir, moveBase, out record.mToLineRatioFactor, out record.mNearestNodePullRatio);
    }

    /// <summary>Splits the move into the idling step and the rest; returns whether it took two steps.</summary>
    private static bool splitSteps(
        TouchMoveParam record,
        float idling,
        bool hitGuard,
        Vector2 guardMove,
        Vector2 bendDir,
        float bendLength,
        Vector2 noseDir,
        float moveBase
    )
    {
        // The step fields stay unwritten here, and in the short-move case below Step2 does, so the
        // returned false must steer the action away from them.
        if (idling == 0f)
            return false;
        float length = record.mNearestNodeMoveFromInit.Length();
        // A guard forces two steps even when the move fits the idling range, because the first
        // step must stop at the corrected position.
        if (!(idling < length || hitGuard))
        {
            record.mNearestNodeMoveFromInit_Step1 = record.mNearestNodeMoveFromInit;
            record.mToLineRatioFactor_Step1 = record.mToLineRatioFactor;
            record.mNearestNodePullRatio_Step1 = record.mNearestNodePullRatio;
            return false;
        }
        float firstLength;
        if (hitGuard)
        {
            record.mNearestNodeMoveFromInit_Step1 = guardMove;
            factors(
                guardMove,
                noseDir,
                moveBase,
                out record.mToLineRatioFactor_Step1,
                out record.mNearestNodePullRatio_Step1
            );
            // A plain vector difference, so the two steps still add up to the whole move even when
            // the guard turned the first one aside.
            record.mNearestNodeMoveFromInit_Step2 = record.mNearestNodeMoveFromInit - guardMove;
            firstLength = guardMove.Length();
        }
        else
        {
            // With length 30 and idling 10, step one moves 10 and step two 20, both along the
            // move. The factors use bendDir instead, as they describe the displacement from rest.
            record.mNearestNodeMoveFromInit_Step1 = record.mNearestNodeMoveFromInitDir * idling;
            factors(
                bendDir * idling,
                noseDir,
                moveBase,
                out record.mToLineRatioFactor_Step1,
                out record.mNearestNodePullRatio_Step1
            );
            record.mNearestNodeMoveFromInit_Step2 = record.mNearestNodeMoveFromInitDir * (length - idling);
            firstLength = idling;
        }
        // What is left of the bend is measured by length along bendDir: a bend of 50 after a first
        // step of 10 gives factors for 40.
        factors(
            bendDir * (bendLength - firstLength),
            noseDir,
            moveBase,
            out record.mToLineRatioFactor_Step2,
            out record.mNearestNodePullRatio_Step2
        );
        return true;
    }

    /// <summary>(|v| / M, the signed pull curve of v's share along the nose direction).</summary>
    private static void factors(Vector2 v, Vector2 noseDir, float moveBase, out float toLine, out float pullRatio)
    {
        toLine = v.Length() / moveBase;
        // Positive means away from the nose. PullCurve gets the absolute value and the sign is put
        // back after it: with moveBase 200, a v of 40 straight away gives 0.2 and a ratio of 0.4,
        // straight toward gives -0.4.
        float x = Vector2.Dot(v, noseDir) / moveBase;
        pullRatio = (x < 0f ? -1f : 1f) * PullCurve(MathF.Abs(x));
    }

    protected static Vector2 direction(Vector2 v)
    {
        float length = v.Length();
        // A vector too short to have a reliable direction becomes zero rather than being divided
        // by a length near 0; products built on it then vanish.
        return length > cDirectionMin ? v / length : Vector2.Zero;
    }

    /// <summary>
    /// These modes take their limit from wholeFaceLimit in calcGuard; a mode left off the list is
    /// limited by the grabbed point's own influence ratio instead.
    /// </summary>
    protected static bool isWholeFaceMode(TouchMode mode) =>
        mode
            is TouchMode.None
                or TouchMode.GrindleNose
                or TouchMode.TobbinCap
                or TouchMode.WendalCap
                or TouchMode.TobbinFace
                or TouchMode.WendalFace
                or TouchMode.GrindleFace
                or TouchMode.CorabelFace
                or TouchMode.TobbinEyes
                or TouchMode.WendalEyes
                or TouchMode.CorabelEyes
                or TouchMode.GrindleEyes
                or TouchMode.CorabelMouth
                or TouchMode.TobbinHairTips_Left
                or TouchMode.TobbinHairTips_Right
                or TouchMode.WendalHairTips_Left
                or TouchMode.WendalHairTips_Right;
}
