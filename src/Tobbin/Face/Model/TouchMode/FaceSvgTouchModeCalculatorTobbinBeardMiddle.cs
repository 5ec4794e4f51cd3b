using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>The moustache held in the middle: the middle stays, the sides follow more the farther from the nose.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinBeardMiddle : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 500f;
    private static readonly Vector2 cNoseCentre = new(0f, -110f);
    private const float cStill = 20f; // within this of the nose the moustache does not follow
    private const float cFull = 100f; // beyond this it follows fully

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override (float Upper, float Lower) CalcInfluenceRatioIdlingBounds(in RawInfluenceArgs args) =>
        beardMiddleBounds(args);

    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    )
    {
        if (!isNormalBeard(args.mLayerPartsId))
            return farFalloff(toHingedLen, range);
        float s = args.mCurrentCommonScale;
        float d = Vector2.Distance(args.mNode.mPosInit, cNoseCentre * s) / s;
        if (d < cStill)
            return 0f;
        if (d >= cFull)
            return 1f;
        return (d - cStill) / (cFull - cStill);
    }

    /// <summary>Bounds for a hold in the middle: the moustache's points follow fully, the rest by the layer ratio.</summary>
    internal static (float Upper, float Lower) beardMiddleBounds(in RawInfluenceArgs args)
    {
        if (args.mPartsParam == null)
            return (1f, 0f);
        float r = args.mPartsParam.cLayerRatio;
        return isNormalBeard(args.mLayerPartsId) ? (1f, r) : (r, 0f);
    }
}
