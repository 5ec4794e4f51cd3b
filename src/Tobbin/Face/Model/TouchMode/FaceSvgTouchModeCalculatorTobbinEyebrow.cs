/*
 * Turns distance from the hinge into a weight for points on the touched eyebrow, and hands points
 * of other parts to the shared far falloff.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>An eyebrow follows more the farther from its inner end it is.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinEyebrow : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 650f;

    public FaceSvgTouchModeCalculatorTobbinEyebrow(Side side) => mSide = side;

    public readonly Side mSide;

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    )
    {
        if (!isSamePart(args))
            return farFalloff(toHingedLen, range);
        // A point half as far from the hinge as the grab gets 0.5, and one farther out than the
        // grab is capped at 1. Distances are not negative, so no lower limit is needed.
        return MathF.Min(1f, Vector2.Distance(args.mNode.mPosInit, hinge) / Vector2.Distance(hinge, grabbedOf(args)));
    }
}
