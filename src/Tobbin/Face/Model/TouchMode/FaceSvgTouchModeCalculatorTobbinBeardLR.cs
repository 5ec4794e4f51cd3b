/*
 * Weighs how far each point follows a finger pulling one side of the normal moustache, while the
 * bounds, hinge position and common influence come from the base class.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>A side of the normal moustache swings about its hinge; the part nearer the middle stays put.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinBeardLR : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 650f;
    private const float cRootHalfWidth = 100f; // the root, this close to the middle, does not move
    private const float cPivotLift = 10f;

    public FaceSvgTouchModeCalculatorTobbinBeardLR(Side side) => mSide = side;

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
        // Points of other parts fade with distance from the hinge: 130 units away in a range of
        // 650 gives 0.8. The result is not clamped and turns negative beyond the range.
        if (!isSamePart(args))
            return farFalloff(toHingedLen, range);
        float s = args.mCurrentCommonScale;
        float side = sideOf(args);
        var n = args.mNode.mPosInit;
        var g = grabbedOf(args);
        // Squared x compares distance from the middle on either side without regard to sign.
        if (n.Y > hinge.Y && n.X * n.X < g.X * g.X)
        {
            float root = cRootHalfWidth * s;
            if (n.X * n.X < root * root)
                return 0f;
            // Falls from 1 at the grab to 0 one root width beyond the hinge. With scale 1, grab x
            // 300 and hinge x 50, a point at x 225 gets 1 - (-75 / -150) = 0.5. The clamp gives 0
            // to points farther in or across the middle.
            return clamp01(1f - (n.X - g.X) / (hinge.X + side * root - g.X));
        }
        // The centre sits inward of the grab and slightly above it, because a centre on the grab
        // itself would leave no direction to measure angles from.
        var centre = g + new Vector2(-side * cRootHalfWidth * s, cPivotLift * s);
        return angularFalloff(n, centre, g, droppedHinge(hinge, s), side);
    }
}
