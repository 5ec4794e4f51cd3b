/*
 * Weights points by which part they lie on: the touched zigzag stretches along X, the normal
 * moustache beneath it follows the base class's side rule, and the rest takes the far falloff.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>The zigzag moustache stretches out from its hinge, more toward the tip.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinBeardStrange01LR : FaceSvgTouchModeCalculatorTobbinOddBeard
{
    public FaceSvgTouchModeCalculatorTobbinBeardStrange01LR(Side side)
        : base(side) { }

    protected override PartsId RightPart => PartsId.BeardStrangeR01;

    protected override PartsId LeftPart => PartsId.BeardStrangeL01;

    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    )
    {
        // Both differences change sign together on the left side, so no mirroring is needed. With
        // the hinge at 100 and the grab at 500, X = 300 gives 0.5.
        if (isSamePart(args))
            return clamp01((args.mNode.mPosInit.X - hinge.X) / (grabbedOf(args).X - hinge.X));
        if (isNormalBeardBelow(args))
            return sideRule(args, hinge);
        return farFalloff(toHingedLen, range);
    }
}
