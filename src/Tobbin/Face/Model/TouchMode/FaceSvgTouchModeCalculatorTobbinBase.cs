using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>
/// How the first character's points follow a finger of one touch mode: the reach of the influence, the idling
/// step's range and weights, the sharpness of the bend, the hinge and the common influence. The plain form is a
/// linear falloff from the grabbed point; the part calculators shape it. Stateless: one serves every finger.
/// </summary>
public class FaceSvgTouchModeCalculatorTobbinBase : FaceSvgTouchModeCalculatorBase
{
    /// <summary>The hinge's reference below the hinge itself, for the angular falloffs.</summary>
    protected const float cHingeDrop = 90f;

    public virtual float CalcInfuluenceRange(in RawInfluenceArgs args) =>
        args.mConstInfuluenceRange * args.mCurrentCommonScale;

    public virtual float CalcIdlingRange(in RawInfluenceArgs args) => 0f;

    /// <summary>(upper, lower) of the idling influence.</summary>
    public virtual (float Upper, float Lower) CalcInfluenceRatioIdlingBounds(in RawInfluenceArgs args)
    {
        if (args.mPartsParam == null)
            return (1f, 0f);
        float r = args.mPartsParam.cLayerRatio;
        return isSamePart(args) ? (1f, r) : (r, 0f);
    }

    public virtual float CalcSharpnessRatio(in RawInfluenceArgs args, float upper) => 1f;

    public virtual float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    ) => 0f;

    public virtual Vector2 CalcHingedPos(PartsParam? touchedPart) =>
        (touchedPart?.mHingedNode as FaceSvgPointFace)?.mPosInit ?? Vector2.Zero;

    public virtual float CalcInfluenceRatio(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    ) => 1f - toTouchLen / range;

    protected static bool isSamePart(in RawInfluenceArgs args) => args.mLayerPartsId == args.mTouchPartsId;

    /// <summary>1 on the grabbed point's side of the face, 0 at the hinge: 1 − distance to the hinge over the range, unclamped.</summary>
    protected static float farFalloff(float toHingedLen, float range) => 1f - toHingedLen / range;

    /// <summary>+1 on the right of the face (the grabbed point's x ≥ 0), −1 on the left.</summary>
    protected static float sideOf(in RawInfluenceArgs args) => grabbedOf(args).X >= 0f ? 1f : -1f;

    protected static Vector2 grabbedOf(in RawInfluenceArgs args) =>
        args.mTouchInfo.mNearestNode?.mPosInit ?? Vector2.Zero;

    protected static float clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// Seen from <paramref name="centre"/>: 1 on the ray through <paramref name="grab"/> and beyond it inward,
    /// falling to 0 at the ray through <paramref name="hinge"/>, measured on the outer side.
    /// </summary>
    protected static float angularFalloff(Vector2 point, Vector2 centre, Vector2 grab, Vector2 hinge, float side)
    {
        float aN = angleOf(point - centre);
        float aG = angleOf(grab - centre);
        float aH = angleOf(hinge - centre);
        float u = -side * (aN - aG);
        float w = -side * (aH - aG);
        if (u < 0f)
            return 1f;
        if (u > w)
            return 0f;
        return MathF.Max(0f, 1f - u / w);
    }

    protected static Vector2 droppedHinge(Vector2 hinge, float scale) => hinge + new Vector2(0f, -cHingeDrop * scale);

    private static float angleOf(Vector2 v) => MathF.Atan2(v.Y, v.X);

    protected static bool isNormalBeard(PartsId id) => id is PartsId.BeardL or PartsId.BeardR;
}
