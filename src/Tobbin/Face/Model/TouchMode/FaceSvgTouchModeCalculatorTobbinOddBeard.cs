using System;
using System.Numerics;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using RawInfluenceArgs = Tobbin.Face.Model.FaceSvgShapeFace.RawInfluenceArgs;

namespace Tobbin.Face.Model;

/// <summary>What the two odd moustaches share: their bounds and the rule for the normal moustache under them.</summary>
public abstract class FaceSvgTouchModeCalculatorTobbinOddBeard : FaceSvgTouchModeCalculatorTobbinBase
{
    private const float cIdlingRange = 650f;
    private const float cSideX = 200f; // where the normal moustache's side is taken to be
    private const float cRootHalfWidth = 100f;
    private const float cSideCentreY = -50f;
    private const float cSideGrabY = -60f;

    protected FaceSvgTouchModeCalculatorTobbinOddBeard(Side side) => mSide = side;

    public readonly Side mSide;

    protected abstract PartsId RightPart { get; }

    protected abstract PartsId LeftPart { get; }

    public override float CalcIdlingRange(in RawInfluenceArgs args) => cIdlingRange;

    public override (float Upper, float Lower) CalcInfluenceRatioIdlingBounds(in RawInfluenceArgs args)
    {
        if (args.mPartsParam == null)
            return (1f, 0f);
        float r = args.mPartsParam.cLayerRatio;
        return isSamePart(args) || isNormalBeardBelow(args) ? (1f, r) : (r, 0f);
    }

    /// <summary>The point is on the normal moustache of the side the touched odd moustache is on.</summary>
    protected bool isNormalBeardBelow(in RawInfluenceArgs args) =>
        (args.mTouchPartsId == RightPart && args.mLayerPartsId == PartsId.BeardR)
        || (args.mTouchPartsId == LeftPart && args.mLayerPartsId == PartsId.BeardL);

    /// <summary>The normal moustache under an odd one swings as if held at its side.</summary>
    protected static float sideRule(in RawInfluenceArgs args, Vector2 hinge)
    {
        float s = args.mCurrentCommonScale;
        float side = sideOf(args);
        float p = side * cSideX * s;
        var n = args.mNode.mPosInit;
        float root = cRootHalfWidth * s;
        if (n.Y > hinge.Y && n.X * n.X < p * p)
        {
            if (n.X * n.X < root * root)
                return 0f;
            return clamp01(1f - (n.X - p) / (hinge.X + side * root - p));
        }
        var centre = new Vector2(p - side * root, cSideCentreY * s);
        var grab = new Vector2(p, cSideGrabY * s);
        return angularFalloff(n, centre, grab, droppedHinge(hinge, s), side);
    }
}
