/*
 * Keeps the nose at full weight in the main ratio and gives other parts at most about half, fading
 * with distance from the hinge, over a range that grows with the face within limits.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>The nose drags the whole face along: a wide reach, and the nose itself follows fully.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinNose : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 500f;
    private const float cMaxRangeOfScreen = 1.5f;
    private const float cOtherPartsShare = 0.5f;

    /// <summary>The face's range, kept between one and one and a half screen-scaled ranges.</summary>
    public override float CalcInfuluenceRange(in RawInfluenceArgs args)
    {
        float screen = args.mConstInfuluenceRange * args.mScaleByScreenAutoRotate;
        // With a constant range of 100 and a screen scale of 1, a face scale of 2 gives 150 rather
        // than 200, and 0.3 gives 100 rather than 30.
        return Math.Clamp(args.mConstInfuluenceRange * args.mCurrentCommonScale, screen, cMaxRangeOfScreen * screen);
    }

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override float CalcSharpnessRatio(in RawInfluenceArgs args, float upper) => isSamePart(args) ? 1f : upper;

    /// <summary>
    /// Nose points are measured from the touch, others from the hinge. The result is not clamped
    /// here and turns negative beyond the range.
    /// </summary>
    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    ) => 1f - (isSamePart(args) ? toTouchLen : toHingedLen) / range;

    /// <summary>
    /// Another part's point at the hinge gets 0.5, and one at half the range gets 0.25.
    /// </summary>
    public override float CalcInfluenceRatio(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    ) => isSamePart(args) ? 1f : cOtherPartsShare * (1f - toHingedLen / range);
}
