using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// When a finger starts to pull: how much every movable point follows it, by the calculator of its touch mode.
public sealed partial class FaceSvgShapeFace
{
    private const float cInfluenceFloor = 0.001f; // even a far point keeps a trace of influence

    private TouchInfo mInfluenceTouch = null!;
    private FaceSvgTouchModeCalculatorTobbinBase mInfluenceCalculator = null!;
    private PartsId mInfluenceTouchPart;
    private PartsParam? mInfluenceTouchedParams;
    private Action<int> mInfluenceBody = null!;

    /// <summary>Stores, in every movable point's record for the touch's finger, how much the point follows the pull.</summary>
    public void CalcNearNodeInfluence(TouchInfo touch)
    {
        mInfluenceTouch = touch;
        mInfluenceCalculator = mTouchModeManager.GetCalculatorFromMode(touch.mMode);
        mInfluenceTouchPart = calcTouchPartsIdFromTouchMode(touch.mMode);
        mInfluenceTouchedParams =
            mInfluenceTouchPart != PartsId.None && (int)mInfluenceTouchPart < mPartsParamArray.Length
                ? mPartsParamArray[(int)mInfluenceTouchPart]
                : null;
        ForParallel(0, mMovableNodeManagerList.Count, mInfluenceBody);
    }

    private void influenceNode(int index)
    {
        var node = mMovableNodeManagerList[index];
        var layerPart = PartsId.None;
        for (int id = 0; id < (int)PartsId.cNum; id++)
            if (isLayer_Parts((PartsId)id, node))
            {
                layerPart = (PartsId)id;
                break;
            }
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
            calcRawInfluence(points[i], mInfluenceTouch, layerPart, node.LayerAttribute, mInfluenceCalculator);
    }

    private void calcRawInfluence(
        FaceSvgPointFace point,
        TouchInfo touch,
        PartsId layerPart,
        LayerAttribute layer,
        FaceSvgTouchModeCalculatorTobbinBase calculator
    )
    {
        var args = new RawInfluenceArgs(
            layerPart,
            mInfluenceTouchPart,
            layer,
            mInfluenceTouchedParams,
            point,
            touch,
            cInfuluenceRange,
            mCurrentCommonScale,
            mScaleByScreenAutoRotate
        );
        float range = calculator.CalcInfuluenceRange(args);
        float idlingRange = calculator.CalcIdlingRange(args);
        var (upper, lower) = calculator.CalcInfluenceRatioIdlingBounds(args);
        float sharpness = calculator.CalcSharpnessRatio(args, upper);
        var hinge = calculator.CalcHingedPos(mInfluenceTouchedParams);
        var grabbed = touch.mNearestNode?.mPosInit ?? Vector2.Zero;
        float toTouchLen = Vector2.Distance(grabbed, point.mPosInit);
        float toHingedLen = Vector2.Distance(hinge, point.mPosInit);
        float t = calculator.CalcInfluenceRatioIdling(args, range, hinge, toTouchLen, toHingedLen);
        float c = calculator.CalcInfluenceRatio(args, range, hinge, toTouchLen, toHingedLen);
        // The calculators' falloffs run below 0 beyond their reach, where the ease would climb again: a point
        // farther than the reach would follow more than one near it. Beyond the reach means no share.
        t = Math.Clamp(t, 0f, 1f);
        c = Math.Clamp(c, 0f, 1f);
        ref var record = ref point.mInfluenceParamsArray[touch.mFingerId];
        record.mIdlingRange = idlingRange;
        record.mInfluenceRatioRaw = Math.Clamp(FaceUtil.EaseInOut(c), cInfluenceFloor, 1f);
        record.mInfluenceRatioIdlingRaw = Math.Clamp(
            lower + (upper - lower) * t * t * (3f - 2f * t),
            cInfluenceFloor,
            1f
        );
        record.mSharpnessRatio = sharpness;
    }
}
