using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>An ear stretches sideways, from a point just inward of its hinge to its tip.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinEar : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 300f;
    private const float cSmallestScale = 0.3f; // the small face's scale, where the idling range is longest
    private const float cSmallShare = 0.55f;
    private const float cSharpness = 1.5f;
    private const float cInward = 20f;

    public FaceSvgTouchModeCalculatorTobbinEar(Side side) => mSide = side;

    public readonly Side mSide;

    /// <summary>Longer on a face smaller than its screen scale: 300 at full size, 300 / 0.55 at the smallest.</summary>
    public override float CalcIdlingRange(in RawInfluenceArgs args)
    {
        float x = args.mCurrentCommonScale / args.mScaleByScreenAutoRotate;
        if (x >= 1f)
            return cIdlingRange;
        return cIdlingRange / (cSmallShare + (1f - cSmallShare) * (x - cSmallestScale) / (1f - cSmallestScale));
    }

    public override float CalcSharpnessRatio(in RawInfluenceArgs args, float upper) => cSharpness;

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
        var g = grabbedOf(args);
        float k = g.X < 0f ? cInward : -cInward;
        return clamp01(1f - (args.mNode.mPosInit.X - g.X) / (hinge.X + k * args.mCurrentCommonScale - g.X));
    }
}
