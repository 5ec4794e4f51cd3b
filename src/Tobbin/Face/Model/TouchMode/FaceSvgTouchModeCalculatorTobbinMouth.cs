/*
 * Decides how the face follows a pulled mouth corner, in two steps that share the layer attribute
 * and the point's initial position. The bounds pin some layers and the area round the eyes to
 * their layer ratio and leave the rest open up to 1. The idling ratio then picks a distance by
 * where the point lies around a reference beside the corner, and one linear falloff turns it into
 * a weight. Lengths are multiplied by the common scale, so the regions grow and shrink with the
 * face.
 */
using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>
/// A mouth corner pulls the cheek round it. The eyes, hair and cap barely follow, nor does the middle of the face
/// (so the eyes stay put), and the face above the corner is held.
/// </summary>
public sealed class FaceSvgTouchModeCalculatorTobbinMouth : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 600f;
    private const float cEyesRigidHalfWidth = 190f;
    private const float cEyesRigidHalfHeight = 120f;
    private const float cCornerOutward = 50f; // the corner's reference, outward of the grabbed point
    private const float cHeldAboveMargin = 20f;
    private const float cHeldInwardMargin = 30f;
    private const float cHeldDistance = 250f;
    private const float cBelowRoundOff = 20f;
    private const float cFullWithin = 50f; // distance at which a point follows fully
    private const float cFalloff = 200f; // then falls to nothing over this much more
    private const float cEarShare = 0.5f;

    public FaceSvgTouchModeCalculatorTobbinMouth(Side side) => mSide = side;

    public readonly Side mSide;

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override (float Upper, float Lower) CalcInfluenceRatioIdlingBounds(in RawInfluenceArgs args)
    {
        // Without part parameters the ratio is 0, so pinned points get (0, 0) and open ones (1,
        // 0).
        float r = args.mPartsParam?.cLayerRatio ?? 0f;
        var id = args.mLayerPartsId;
        // Equal bounds leave a single value. Ears skip this return, so they reach the switch and
        // can still follow the corner.
        if (id != PartsId.None && id != args.mTouchPartsId && id is not (PartsId.EarL or PartsId.EarR))
            return (r, r);
        switch (args.mLayerAttribute)
        {
            case LayerAttribute.cCap_Back00:
            case LayerAttribute.cEyeR_EyeLayer:
            case LayerAttribute.cEyeL_EyeLayer:
            case LayerAttribute.cEyeR_EyelidLayer:
            case LayerAttribute.cEyeL_EyelidLayer:
            case LayerAttribute.cEyeR_CoverLayer:
            case LayerAttribute.cEyeL_CoverLayer:
            case LayerAttribute.cHair01:
            case LayerAttribute.cHair00:
            case LayerAttribute.cKumaR00:
            case LayerAttribute.cKumaL00:
            case LayerAttribute.cGlass_Normal00:
            case LayerAttribute.cHairBase_Normal00:
                return (r, r);
            case LayerAttribute.cFace00:
            case LayerAttribute.cFace01:
                float s = args.mCurrentCommonScale;
                var n = args.mNode.mPosInit;
                // The box is centred on the origin. At scale 1, (100, 100) is pinned, while (100,
                // 130) is open up to 1.
                bool nearEyes = MathF.Abs(n.X) < cEyesRigidHalfWidth * s && MathF.Abs(n.Y) < cEyesRigidHalfHeight * s;
                return nearEyes ? (r, r) : (1f, r);
            default:
                return (1f, r);
        }
    }

    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    )
    {
        float s = args.mCurrentCommonScale;
        float side = sideOf(args);
        var n = args.mNode.mPosInit;
        // Moving the reference out by 50 puts the grabbed point exactly at the full-follow
        // distance, so it gets a ratio of 1.
        var a = grabbedOf(args) + new Vector2(side * cCornerOutward * s, 0f);
        bool isFace = args.mLayerAttribute is LayerAttribute.cFace00 or LayerAttribute.cFace01;
        float d;
        // The order matters: this held area overlaps the next case by a strip 30 units wide and
        // must win there. Its distance of 250 is where the falloff reaches 0. Above and outward of
        // the corner, only height counts in the next case, so the whole cheek at one height moves
        // alike.
        if (isFace && n.Y > a.Y + cHeldAboveMargin * s && side * n.X < side * a.X + cHeldInwardMargin * s)
            d = cHeldDistance * s;
        else if (n.Y > a.Y && side * n.X > side * a.X)
            d = cFullWithin * s + (n.Y - a.Y);
        else if (n.Y <= a.Y && side * n.X > side * a.X + cBelowRoundOff * s)
        {
            // Blends from the height-based distance at the corner's level to the true distance 50
            // units below it.
            float e = FaceUtil.EaseInOut(clamp01((a.Y - n.Y) / (cFullWithin * s)));
            // Starts at 50 at the corner's level, the same value the case above gives there, so
            // the two regions meet without a step.
            float m = cFullWithin * s + (a.Y - n.Y) / 10f;
            d = m + (Vector2.Distance(n, a) - m) * e;
        }
        else
            d = Vector2.Distance(n, a);
        // At scale 1, a distance of 50 gives 1, 150 gives 0.5 and 250 gives 0.
        float ratio = 1f - (d - cFullWithin * s) / (cFalloff * s);
        // Halved before clamping: the ratio can reach 1.25 at distance 0, so an ear point can get
        // up to 0.625.
        if (args.mLayerPartsId is PartsId.EarL or PartsId.EarR)
            ratio *= cEarShare;
        return clamp01(ratio);
    }
}
