using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The ten move actions: a tap's bounce moves the point itself, the frame's first finger sets targets from rest,
// later fingers add to them; each in one step, or in the idling step and a second step. An action takes a run of
// one node's points: what the record and the layer fix is read once, and the loop does only what each point needs.
public sealed partial class FacePullFaceModuleTobbin
{
    private const float cNoseYWeight = 1.26f; // the nose is wider than tall
    private const float cBehindNoseShare = 0.5f;

    private void calcMoveInTapBound_Common(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveCommon<TapBounce>(points, layer, rec);

    private void calcMoveInTapBound_Double_NoDoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveNoDoubleMove<TapBounce>(points, layer, rec);

    private void calcMoveInTapBound_Double_DoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveDoubleMove<TapBounce>(points, layer, rec);

    /// <summary>A tapped nose bounces by itself; every other point stays.</summary>
    private void calcMoveInTapBound_Double_TapBound(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        var step = new Step(rec.mNearestNodeMoveFromInit, rec.mToLineRatioFactor, rec.mNearestNodePullRatio);
        var bent = new Bend(rec, mToLineDump);
        float weight = layer == LayerAttribute.cNoseNormal00 ? 1f : 0f;
        int f = rec.mFingerId;
        var shares = new Shares(rec);
        foreach (var p in points)
        {
            ref var w = ref p.mInfluenceParamsArray[f];
            shares.Store(ref w);
            TapBounce.Place(p, bent.Of(p, weight, w.mSharpnessRatio, step), f);
        }
    }

    private void calcMoveInFirstMoveNodeByFrame_Common(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveCommon<FromRest>(points, layer, rec);

    private void calcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveNoDoubleMove<FromRest>(points, layer, rec);

    private void calcMoveInFirstMoveNodeByFrame_Double_DoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveDoubleMove<FromRest>(points, layer, rec);

    private void calcMoveDefault_Common(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveCommon<AddOn>(points, layer, rec);

    private void calcMoveDefault_Double_NoDoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveNoDoubleMove<AddOn>(points, layer, rec);

    private void calcMoveDefault_Double_DoubleMove(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    ) => moveDoubleMove<AddOn>(points, layer, rec);

    /// <summary>One step, the whole move, each point weighted by its common influence.</summary>
    private void moveCommon<TPlace>(ReadOnlySpan<FaceSvgPointFace> points, LayerAttribute layer, TouchMoveParam rec)
        where TPlace : struct, IPlace
    {
        var step = new Step(rec.mNearestNodeMoveFromInit, rec.mToLineRatioFactor, rec.mNearestNodePullRatio);
        var bent = new Bend(rec, mToLineDump);
        var turn = turnOf(rec.mTouchMode, layer);
        int f = rec.mFingerId;
        var shares = new Shares(rec);
        foreach (var p in points)
        {
            ref var w = ref p.mInfluenceParamsArray[f];
            shares.Store(ref w);
            float weight = calcCommonMoveInfluenceRatio(in w);
            TPlace.Place(p, follow(p, turn, weight, w.mSharpnessRatio, step, bent, layer, rec), f);
        }
    }

    /// <summary>One step, the whole move, each point weighted by its idling influence.</summary>
    private void moveNoDoubleMove<TPlace>(
        ReadOnlySpan<FaceSvgPointFace> points,
        LayerAttribute layer,
        TouchMoveParam rec
    )
        where TPlace : struct, IPlace
    {
        var step = new Step(rec.mNearestNodeMoveFromInit, rec.mToLineRatioFactor, rec.mNearestNodePullRatio);
        var bent = new Bend(rec, mToLineDump);
        var turn = turnOf(rec.mTouchMode, layer);
        var first = new FirstWeight(this, rec.mTouchMode, layer);
        int f = rec.mFingerId;
        var shares = new Shares(rec);
        foreach (var p in points)
        {
            ref var w = ref p.mInfluenceParamsArray[f];
            shares.Store(ref w);
            TPlace.Place(p, follow(p, turn, first.Of(in w), w.mSharpnessRatio, step, bent, layer, rec), f);
        }
    }

    /// <summary>The idling step by the character's rules (turns included), then the second step by the plain bend.</summary>
    private void moveDoubleMove<TPlace>(ReadOnlySpan<FaceSvgPointFace> points, LayerAttribute layer, TouchMoveParam rec)
        where TPlace : struct, IPlace
    {
        var step1 = new Step(
            rec.mNearestNodeMoveFromInit_Step1,
            rec.mToLineRatioFactor_Step1,
            rec.mNearestNodePullRatio_Step1
        );
        var step2 = new Step(
            rec.mNearestNodeMoveFromInit_Step2,
            rec.mToLineRatioFactor_Step2,
            rec.mNearestNodePullRatio_Step2
        );
        var bent = new Bend(rec, mToLineDump);
        var mode = rec.mTouchMode;
        var turn = turnOf(mode, layer);
        var first = new FirstWeight(this, mode, layer);
        var second = secondWeightOf(mode, layer);
        int f = rec.mFingerId;
        var shares = new Shares(rec);
        foreach (var p in points)
        {
            ref var w = ref p.mInfluenceParamsArray[f];
            shares.Store(ref w);
            var v1 = follow(p, turn, first.Of(in w), w.mSharpnessRatio, step1, bent, layer, rec);
            float w2 = second switch
            {
                SecondWeight.None => 0f,
                SecondWeight.Nose => noseFollow(TPlace.From(p), rec),
                _ => calcCommonMoveInfluenceRatio(in w),
            };
            TPlace.Place(p, v1 + bent.Of(p, w2, w.mSharpnessRatio, step2), f);
        }
    }

    /// <summary>The move of one point in one step: the moustache's or a brow's turn, else the shared bend.</summary>
    private Vector2 follow(
        FaceSvgPointFace p,
        Turn turn,
        float weight,
        float sharpness,
        in Step step,
        in Bend bent,
        LayerAttribute layer,
        TouchMoveParam rec
    ) =>
        turn switch
        {
            Turn.None => bent.Of(p, weight, sharpness, step),
            Turn.Moustache => calcBeardMiddleMoveVec(p, bent.Grabbed, step.Move, weight, rec),
            _ => calcEyebrowMoveVec(p, bent.Grabbed, step.Move, rec.mTouchMode, layer, rec),
        };

    public Vector2 calcCommonMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) =>
        calcMoveVecImplInherentDefault(
            p,
            g,
            calcCommonMoveInfluenceRatio(in p.mInfluenceParamsArray[f]),
            in p.mInfluenceParamsArray[f],
            mode,
            layer,
            rec
        );

    public Vector2 calcDoubleMoveVec_NoDoubleMove(
        FaceSvgPointFace p,
        Vector2 g,
        TouchMode mode,
        LayerAttribute layer,
        int f,
        TouchMoveParam rec
    ) =>
        calcMoveVecImplInherentDefault(
            p,
            g,
            calcFirstMoveInfluenceRatioInherent(in p.mInfluenceParamsArray[f], mode, layer),
            in p.mInfluenceParamsArray[f],
            mode,
            layer,
            rec
        );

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
    ) =>
        follow(
            p,
            turnOf(mode, layer),
            influence,
            sharpness,
            new Step(move, toLineRatioFactor, pullRatio),
            new Bend(g, normal, mToLineDump),
            layer,
            rec
        );

    /// <summary>Which of the rigid turns a mode gives a layer's points, if any.</summary>
    private static Turn turnOf(TouchMode mode, LayerAttribute layer)
    {
        if (
            mode == TouchMode.TobbinBeard_Middle
            && layer is LayerAttribute.cBeard_NormalR00 or LayerAttribute.cBeard_NormalL00
        )
            return Turn.Moustache;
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
            return Turn.Brow;
        return Turn.None;
    }

    /// <summary>A face shown smaller than its screen scale follows a nose pull more.</summary>
    public float calcFirstMoveInfluenceRatioInherent(
        in FaceSvgPointFace.InfluenceParams w,
        TouchMode mode,
        LayerAttribute layer
    ) => new FirstWeight(this, mode, layer).Of(in w);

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
    ) =>
        secondWeightOf(mode, layer) switch
        {
            SecondWeight.None => 0f,
            SecondWeight.Nose => noseFollow(posInit, rec),
            _ => calcCommonMoveInfluenceRatio(in w),
        };

    private static SecondWeight secondWeightOf(TouchMode mode, LayerAttribute layer)
    {
        if (mode is TouchMode.TobbinEyebrow_Left or TouchMode.TobbinEyebrow_Right)
            return SecondWeight.None;
        if (mode == TouchMode.TobbinNose && layer == LayerAttribute.cNoseNormal00)
            return SecondWeight.Nose;
        return SecondWeight.Common;
    }

    /// <summary>A nose point's second-step weight, by where it lies from the nose against the pull's direction.</summary>
    private float noseFollow(Vector2 posInit, TouchMoveParam rec)
    {
        var a = posInit - rec.mNosePosInit;
        a.Y *= cNoseYWeight;
        float c = Math.Clamp(Vector2.Dot(direction(a), rec.mNearestNodeMoveFromInitDir) * 0.5f + 0.5f, 0f, 1f);
        float k = mNoseCurveFactor;
        float curve = MathF.Sqrt(c) * (1f - k) + k * (1f - MathF.Sqrt(1f - c));
        return FaceUtil.EaseInOut(curve) * cBehindNoseShare + cBehindNoseShare;
    }

    private enum Turn
    {
        None,
        Moustache,
        Brow,
    }

    private enum SecondWeight
    {
        None,
        Nose,
        Common,
    }

    /// <summary>One step of a record's move: the grabbed point's move, its bend factor and pull ratio.</summary>
    private readonly record struct Step(Vector2 Move, float ToLineRatioFactor, float PullRatio);

    /// <summary>What the shared bend takes from the record and the frame: the grabbed point at rest, the normal, the damping.</summary>
    private readonly struct Bend(Vector2 grabbed, Vector2 normal, float toLineDump)
    {
        public readonly Vector2 Grabbed = grabbed;

        public Bend(TouchMoveParam rec, float toLineDump)
            : this(rec.mNearestNode.mPosInit, rec.mNearestNodeMoveFromInitNorm, toLineDump) { }

        /// <summary>The whole move times the weight, plus a sideways part that bends the part toward the pull.</summary>
        public Vector2 Of(FaceSvgPointFace p, float w, float sharpness, in Step step)
        {
            float s =
                Vector2.Dot(Grabbed - p.mPosInit, normal)
                * PullCurve(w * step.ToLineRatioFactor)
                * toLineDump
                * sharpness
                * step.PullRatio;
            return step.Move * w + normal * s;
        }
    }

    /// <summary>The idling step's weight of a point; a nose pull on a face shown small draws the rest of it more.</summary>
    private readonly struct FirstWeight
    {
        private readonly bool mMore;
        private readonly float mScale;
        private readonly float mScreenScale;

        public FirstWeight(FacePullFaceModuleTobbin module, TouchMode mode, LayerAttribute layer)
        {
            mScale = module.mCurrentCommonScale;
            mScreenScale = module.mFaceScaleByScreenAutoRotate;
            mMore = mode == TouchMode.TobbinNose && layer != LayerAttribute.cNoseNormal00 && mScale < mScreenScale;
        }

        public float Of(in FaceSvgPointFace.InfluenceParams w)
        {
            float weight = calcFirstMoveInfluenceRatioDefault(in w);
            return mMore ? 1f - (1f - weight) * mScale / mScreenScale : weight;
        }
    }

    /// <summary>Where a point's move lands, and where its second-step weight is judged from.</summary>
    private interface IPlace
    {
        static abstract void Place(FaceSvgPointFace p, Vector2 move, int f);

        static abstract Vector2 From(FaceSvgPointFace p);
    }

    /// <summary>A tap's bounce moves the point itself.</summary>
    private readonly struct TapBounce : IPlace
    {
        public static void Place(FaceSvgPointFace p, Vector2 move, int f) => moveTapBound(p, move, f);

        public static Vector2 From(FaceSvgPointFace p) => p.mPos;
    }

    /// <summary>The frame's first finger sets the target from rest.</summary>
    private readonly struct FromRest : IPlace
    {
        public static void Place(FaceSvgPointFace p, Vector2 move, int f) => moveFirstMoveNodeByFrame(p, move, f);

        public static Vector2 From(FaceSvgPointFace p) => p.mPosInit;
    }

    /// <summary>A later finger adds to the target built so far.</summary>
    private readonly struct AddOn : IPlace
    {
        public static void Place(FaceSvgPointFace p, Vector2 move, int f) => moveDefault(p, move, f);

        public static Vector2 From(FaceSvgPointFace p) => p.mPosTarget;
    }
}
