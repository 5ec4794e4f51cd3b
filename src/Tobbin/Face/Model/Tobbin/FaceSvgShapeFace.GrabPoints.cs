/*
 * Decides which point of the drawing a finger really pulls, once it is known what was touched.
 * PostInitialize first rebuilds the two movable lists from Nodes, then caches a grab point per
 * moustache side and checks the brows; searchGrabPoint scans one of those lists, so it finds
 * nothing before they are filled. At touch time findNearestNode picks the nearest point and the
 * mode, then calls regrabNode, which may overwrite touch.mNearestNode with the point that suits
 * the mode. Sides go by the sign of the rest position's x, not by the layer names.
 */
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The points a part is pulled by: the moustaches' and brows' found once the drawing is set up, and the regrab
// that moves a new touch onto its part's point once its mode is known.
public sealed partial class FaceSvgShapeFace
{
    private const float cMouthLine = -270f; // the mouth corners' height at normal size

    /// <summary>
    /// L holds a point with x below 0 and R one with x above 0; each is null when the movable nodes
    /// of its two layers have no point on that side.
    /// </summary>
    private FaceSvgPointFace? mBeardGrabbablePointL;
    private FaceSvgPointFace? mBeardGrabbablePointR;
    private FaceSvgPointFace? mBeardGrabbablePointStrange00L;
    private FaceSvgPointFace? mBeardGrabbablePointStrange00R;
    private FaceSvgPointFace? mBeardGrabbablePointStrange01L;
    private FaceSvgPointFace? mBeardGrabbablePointStrange01R;

    /// <summary>
    /// Lists the nodes pulling moves and finds the moustaches' grab points. A brow whose grab point lies on its
    /// hinge could not be turned toward a finger, so such a drawing is refused, naming the brow.
    /// </summary>
    public void PostInitialize()
    {
        // Emptied first so that a second call does not list the nodes twice.
        mMovableNodeManagerList.Clear();
        mMovablePointList.Clear();
        foreach (var node in Nodes)
        {
            var layer = node.LayerAttribute;
            // Left out of both lists, so neither the nearest-point search nor a grab-point search
            // can pick the bubble.
            if (layer == LayerAttribute.cSnotBubble_Normal00)
                continue;
            // Eye layers are left out only while the eyes are enabled, since their pupils then
            // move through picture offsets; with mIsDisableEye set they are listed like other
            // nodes.
            if (isLayer_Eye(layer) && !mIsDisableEye)
                continue;
            mMovableNodeManagerList.Add(node);
            mMovablePointList.Add(node);
        }
        mBeardGrabbablePointL = searchGrabPoint(
            LayerAttribute.cBeard_NormalR00,
            LayerAttribute.cBeard_NormalL00,
            -1,
            costHighest
        );
        mBeardGrabbablePointR = searchGrabPoint(
            LayerAttribute.cBeard_NormalR00,
            LayerAttribute.cBeard_NormalL00,
            1,
            costHighest
        );
        mBeardGrabbablePointStrange00L = searchGrabPoint(
            LayerAttribute.cBeard_StrangeR00,
            LayerAttribute.cBeard_StrangeL00,
            -1,
            costOutermost
        );
        mBeardGrabbablePointStrange00R = searchGrabPoint(
            LayerAttribute.cBeard_StrangeR00,
            LayerAttribute.cBeard_StrangeL00,
            1,
            costOutermost
        );
        mBeardGrabbablePointStrange01L = searchGrabPoint(
            LayerAttribute.cBeard_StrangeR01,
            LayerAttribute.cBeard_StrangeL01,
            -1,
            costOutermost
        );
        mBeardGrabbablePointStrange01R = searchGrabPoint(
            LayerAttribute.cBeard_StrangeR01,
            LayerAttribute.cBeard_StrangeL01,
            1,
            costOutermost
        );
        // Must come after the lists are filled: with empty lists the search returns null and a bad
        // brow would pass.
        refuseBrowGrabOnHinge(PartsId.EyebrowL, -1);
        refuseBrowGrabOnHinge(PartsId.EyebrowR, 1);
    }

    private void refuseBrowGrabOnHinge(PartsId part, int side)
    {
        // A brow without parameters or without a point as its hinge has nothing to compare, so it
        // is accepted.
        if (
            (int)part >= mPartsParamArray.Length
            || mPartsParamArray[(int)part].mHingedNode is not FaceSvgPointFace hinge
        )
            return;
        var grab = searchGrabPoint(
            LayerAttribute.cEyebrowR_Straight00,
            LayerAttribute.cEyebrowL_Straight00,
            side,
            costOutermost
        );
        // The limit is on the squared distance, so 1e-6 refuses points closer than 0.001 units. A
        // brow with no grab point at all passes.
        if (grab != null && Vector2.DistanceSquared(grab.mPosInit, hinge.mPosInit) < 1e-6f)
            throw new System.IO.InvalidDataException(
                $"part {part}: the brow's grab point {grab.mPosInit} lies on its hinge cHingedPos {mPartsParamArray[(int)part].cHingedPos}"
            );
    }

    /// <summary>
    /// Rates a rest position, the smallest value winning; side is -1 or 1, so one function can
    /// serve both halves of the face.
    /// </summary>
    private delegate float GrabCost(Vector2 restPos, int side);

    private static float costHighest(Vector2 p, int side) => -p.Y;

    /// <summary>
    /// Gives minus the distance from the middle line on either side: x = -300 with side -1 and x =
    /// 300 with side 1 both cost -300, which beats -200 for a point at 200.
    /// </summary>
    private static float costOutermost(Vector2 p, int side) => side * -p.X;

    /// <summary>The point of the two layers on one side (x &lt; 0 or x &gt; 0) with the smallest cost; none without one.</summary>
    private FaceSvgPointFace? searchGrabPoint(LayerAttribute a, LayerAttribute b, int side, GrabCost cost)
    {
        FaceSvgPointFace? best = null;
        float bestCost = float.MaxValue;
        foreach (var node in mMovableNodeManagerList)
        {
            if (node.LayerAttribute != a && node.LayerAttribute != b)
                continue;
            var points = node.Points;
            for (int i = 0; i < points.Count; i++)
            {
                var p = points[i].mPosInit;
                // A point exactly on the middle line, x = 0, belongs to neither side; the negated
                // tests also drop a NaN.
                if (side < 0 ? !(p.X < 0f) : !(p.X > 0f))
                    continue;
                float c = cost(p, side);
                // Strictly smaller, so among equal costs the first point in list order stays.
                if (c < bestCost)
                {
                    bestCost = c;
                    best = points[i];
                }
            }
        }
        return best;
    }

    /// <summary>Replaces the grabbed point with the point the part is pulled by: its outermost or highest point, or a fixed one.</summary>
    private void regrabNode(TouchInfo touch, PartsId part)
    {
        // Read here, so findNearestNode has to set the mode before it calls this method.
        var mode = touch.mMode;
        float s = mCurrentCommonScale;
        switch (part)
        {
            case PartsId.Nose:
                touch.mNearestNode = cRegrabNoseNode;
                return;
            case PartsId.BeardL or PartsId.BeardR:
                // The middle modes use a fixed node, while the side modes take the highest point
                // of their half, unlike the strange moustaches, which take the outermost.
                if (mode is TouchMode.TobbinBeard_Middle or TouchMode.TobbinBeard_MiddleAlt)
                    touch.mNearestNode = cRegrabBeardMiddleNode;
                else if (mode == TouchMode.TobbinBeard_Left)
                    regrab(touch, LayerAttribute.cBeard_NormalR00, LayerAttribute.cBeard_NormalL00, -1, costHighest);
                else if (mode == TouchMode.TobbinBeard_Right)
                    regrab(touch, LayerAttribute.cBeard_NormalR00, LayerAttribute.cBeard_NormalL00, 1, costHighest);
                return;
            case PartsId.BeardStrangeL or PartsId.BeardStrangeR:
                regrabSides(
                    touch,
                    LayerAttribute.cBeard_StrangeR00,
                    LayerAttribute.cBeard_StrangeL00,
                    TouchMode.TobbinBeardStrange_Left,
                    TouchMode.TobbinBeardStrange_Right
                );
                return;
            case PartsId.BeardStrangeL01 or PartsId.BeardStrangeR01:
                regrabSides(
                    touch,
                    LayerAttribute.cBeard_StrangeR01,
                    LayerAttribute.cBeard_StrangeL01,
                    TouchMode.TobbinBeardStrange01_Left,
                    TouchMode.TobbinBeardStrange01_Right
                );
                return;
            case PartsId.EarL or PartsId.EarR:
                regrabSides(
                    touch,
                    LayerAttribute.cEarR_Normal00,
                    LayerAttribute.cEarL_Normal00,
                    TouchMode.TobbinEar_Left,
                    TouchMode.TobbinEar_Right
                );
                return;
            case PartsId.EyebrowL or PartsId.EyebrowR:
                regrabSides(
                    touch,
                    LayerAttribute.cEyebrowR_Straight00,
                    LayerAttribute.cEyebrowL_Straight00,
                    TouchMode.TobbinEyebrow_Left,
                    TouchMode.TobbinEyebrow_Right
                );
                return;
            // The cost is the distance from the mouth line minus the reach outward, so one unit
            // off the line cancels one unit of reach. At scale 1 a point at (100, -270) costs -100
            // and beats (120, -300), which costs 30 - 120 = -90. At scale 0.5 the line lies at
            // -135.
            case PartsId.Mouth:
                // The corner: outermost, near the line the corners sit on.
                if (mode == TouchMode.TobbinMouth_Right)
                    regrab(
                        touch,
                        LayerAttribute.cMouth_i01,
                        LayerAttribute.cMouth_i01,
                        1,
                        (p, _) => System.MathF.Abs(p.Y - cMouthLine * s) - p.X
                    );
                else if (mode == TouchMode.TobbinMouth_Left)
                    regrab(
                        touch,
                        LayerAttribute.cMouth_i01,
                        LayerAttribute.cMouth_i01,
                        -1,
                        (p, _) => p.X + System.MathF.Abs(p.Y - cMouthLine * s)
                    );
                return;
            case PartsId.Face:
                // calcTouchMode never returns the hair-tip modes; they arrive as forced modes,
                // which map to the Face part. Other whole-face touches keep their nearest point.
                if (!mIsCapWearing && touch.mIsHairbrushTouch)
                {
                    if (mode == TouchMode.TobbinHairTips_Right)
                        touch.mNearestNode = mHairGrabbablePointR;
                    else if (mode == TouchMode.TobbinHairTips_Left)
                        touch.mNearestNode = mHairGrabbablePointL;
                }
                return;
        }
    }

    private void regrabSides(
        TouchInfo touch,
        LayerAttribute right,
        LayerAttribute left,
        TouchMode leftMode,
        TouchMode rightMode
    )
    {
        // The mode picks the side, whichever of the two parts was hit; with any other mode the
        // touch keeps its nearest point.
        if (touch.mMode == rightMode)
            regrab(touch, right, left, 1, costOutermost);
        else if (touch.mMode == leftMode)
            regrab(touch, right, left, -1, costOutermost);
    }

    private void regrab(TouchInfo touch, LayerAttribute a, LayerAttribute b, int side, GrabCost cost)
    {
        var point = searchGrabPoint(a, b, side, cost);
        // When the search finds nothing, the point set by findNearestPoint stays, so a regrab
        // never clears a grab.
        if (point != null)
            touch.mNearestNode = point;
    }
}
