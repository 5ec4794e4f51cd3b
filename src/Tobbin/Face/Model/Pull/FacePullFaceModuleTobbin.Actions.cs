using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The ten move actions: a tap's bounce moves the point itself, the frame's first finger sets targets from rest,
// later fingers add to them; each in one step, or in the idling step and a second step.
public sealed partial class FacePullFaceModuleTobbin
{
    private const float cNoseYWeight = 1.26f; // the nose is wider than tall
    private const float cBehindNoseShare = 0.5f;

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

    public Vector2 calcCommonMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => common(p, g, mode, layer, f, rec);

    public Vector2 calcDoubleMoveVec_NoDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) => noDoubleMove(p, g, mode, layer, f, rec);

    /// <summary>Picks the follow rule: the moustache's and the brows' turns, else the shared bend.</summary>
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
        if (
            mode == TouchMode.TobbinBeard_Middle
            && layer is LayerAttribute.cBeard_NormalR00 or LayerAttribute.cBeard_NormalL00
        )
            return calcBeardMiddleMoveVec(p, g, move, influence, rec);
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

    /// <summary>The idling step by the character's rules (turns included), then the second step by the plain bend.</summary>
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

    /// <summary>A tapped nose bounces by itself; every other point stays.</summary>
    private Vector2 calcDoubleMoveVecTapBound(
        FaceSvgPointFace p,
        Vector2 g,
        in FaceSvgPointFace.InfluenceParams w,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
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

    /// <summary>A face shown smaller than its screen scale follows a nose pull more.</summary>
    public float calcFirstMoveInfluenceRatioInherent(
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

    /// <summary>
    /// A brow has no second step. The nose's own points follow fully ahead of the nose in the pull's direction and
    /// half behind it.
    /// </summary>
    public float calcSecondMoveInfluenceRatioInherent(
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
            float c = Math.Clamp(Vector2.Dot(direction(a), rec.mNearestNodeMoveFromInitDir) * 0.5f + 0.5f, 0f, 1f);
            float k = mNoseCurveFactor;
            float curve = MathF.Sqrt(c) * (1f - k) + k * (1f - MathF.Sqrt(1f - c));
            return FaceUtil.EaseInOut(curve) * cBehindNoseShare + cBehindNoseShare;
        }
        return calcCommonMoveInfluenceRatio(in w);
    }
}
