/*
 * Gives points off the normal moustache the shared far falloff, and moustache points a weight that
 * drops linearly with distance from the grabbed point, apart from a root that is held still.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>The middle of the moustache held while another finger is on the face: a short, round falloff.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinBeardMiddleAlt : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 100f;
    private const float cRootHalfWidth = 180f;
    private const float cReach = 245f;

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override (float Upper, float Lower) CalcInfluenceRatioIdlingBounds(in RawInfluenceArgs args) =>
        FaceSvgTouchModeCalculatorTobbinBeardMiddle.beardMiddleBounds(args);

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
        var n = args.mNode.mPosInit;
        float root = cRootHalfWidth * s;
        // This test comes before the distance, so the root above the hinge stays at 0 even right
        // beside the grab.
        if (n.Y > hinge.Y && n.X * n.X < root * root)
            return 0f;
        // At scale 1, a point 49 units from the grab gets 1 - 49/245 = 0.8, and from 245 units on
        // it gets 0.
        return clamp01(1f - Vector2.Distance(n, grabbedOf(args)) / (cReach * s));
    }
}
