/*
 * Splits the touched curled moustache into a disc that follows fully and a remainder weighted by
 * angle, while the normal moustache beneath it uses the base class's side rule and other points
 * the far falloff.
 */
using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>The curled moustache: its curl moves as one disc, the rest swings about the hinge.</summary>
public sealed class FaceSvgTouchModeCalculatorTobbinBeardStrangeLR : FaceSvgTouchModeCalculatorTobbinOddBeard
{
    private static readonly Vector2 cDiscFromGrab = new(-220f, 200f); // inward and up, for the right side
    /// <summary>
    /// Squared to compare without a root; the radius is about 228 units at scale 1.
    /// </summary>
    private const float cDiscRadiusSq = 52000f;
    private const float cDiscMinX = 120f;
    private const float cSwingGrabDrop = 300f;

    public FaceSvgTouchModeCalculatorTobbinBeardStrangeLR(Side side)
        : base(side) { }

    protected override PartsId RightPart => PartsId.BeardStrangeR;

    protected override PartsId LeftPart => PartsId.BeardStrangeL;

    public override float CalcInfluenceRatioIdling(
        in RawInfluenceArgs args,
        float range,
        Vector2 hinge,
        float toTouchLen,
        float toHingedLen
    )
    {
        if (isSamePart(args))
        {
            float s = args.mCurrentCommonScale;
            float side = sideOf(args);
            var n = args.mNode.mPosInit;
            var g = grabbedOf(args);
            // Only X is multiplied by the side, which mirrors the disc for the left moustache.
            var centre = g + new Vector2(side * cDiscFromGrab.X * s, cDiscFromGrab.Y * s);
            // The X limit keeps points near or across the centre line out of the disc, even when
            // they are within its radius.
            if (side * n.X > cDiscMinX * s && Vector2.DistanceSquared(n, centre) < cDiscRadiusSq * s * s)
                return 1f;
            return angularFalloff(n, centre, g + new Vector2(0f, -cSwingGrabDrop * s), droppedHinge(hinge, s), side);
        }
        if (isNormalBeardBelow(args))
            return sideRule(args, hinge);
        return farFalloff(toHingedLen, range);
    }
}
