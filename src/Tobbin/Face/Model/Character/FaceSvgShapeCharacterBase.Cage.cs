/*
 * Ties the points of a caged layer to that layer's control cage and later places them from
 * wherever the cage has moved. Set-up prepares the cages and then hands each point of a caged
 * layer to the binding, which picks a cage segment and a centre from rest positions and solves two
 * rates. The chosen indices and rates are stored on the point itself. The per-step methods only
 * read them back, to blend current positions, or spring targets and velocities, of the same three
 * cage points. Binding must therefore come before any blending, and the order of a cage's lists
 * must not change afterwards, since points refer to them by index.
 */
using System;
using System.Numerics;

namespace Tobbin.Face.Model;

// The control cage binds every point of a caged layer to a centre C and two cage points E, F by two rates, so that
// moving the cage moves the points: position = C + (E − C) r0 + (F − C) r1. No drawing of this toy configures one.
public abstract partial class FaceSvgShapeCharacterBase
{
    /// <summary>
    /// Distance from a segment's line, in point space, below which a point can count as lying on
    /// the segment.
    /// </summary>
    private const float cOnSegmentDistance = 10f;
    /// <summary>
    /// Overshoot allowed past either end, as a fraction of the segment's length: positions from
    /// -0.1 to 1.1 pass.
    /// </summary>
    private const float cSegmentSlack = 0.1f;

    /// <summary>The control cages; none for this toy's characters.</summary>
    private ScriptableFaceCalculateNodeParameter[] mCalculateNodeParameters =
        Array.Empty<ScriptableFaceCalculateNodeParameter>();

    private bool IsValidCalculateNodeParameters() => mCalculateNodeParameters.Length > 0;

    /// <summary>
    /// Prepares all cages before binding any point, because binding reads their node and centre
    /// lists. A missing carrier layer is an error only when there are cages.
    /// </summary>
    protected void initializeCalculateNode()
    {
        if (!IsValidCalculateNodeParameters())
            return;
        var carriers = GetLayerNodes(cCalcNode);
        if (carriers.Count == 0)
            throw new InvalidOperationException(
                "the drawing has no " + FaceSvgDefine.NodeIdOf(cCalcNode) + " layer for its cages"
            );
        foreach (var parameter in mCalculateNodeParameters)
        {
            ScriptableFaceCalculateNodeParameter.InitializeNameHash(parameter);
            ScriptableFaceCalculateNodeParameter.InitializeCalculateNodeParameter(
                parameter,
                carriers[0],
                getCalculateNodeLayerAttribute(parameter)
            );
        }
        foreach (var node in Nodes)
            if (getCalculateNodeParam(node.LayerAttribute) != null)
                foreach (var point in node.Points)
                    setCalculateNode(point);
    }

    protected void setCalculateNode(FaceSvgPointFace point)
    {
        var parameter = getCalculateNodeParam(point.LayerAttribute);
        // A cage of fewer than two points has no segment to span, so the point keeps the indices
        // and rates it had.
        if (parameter != null && parameter.mLength > 1)
            bindToCage(point, parameter);
    }

    /// <summary>Adds a cage point of <paramref name="layer"/>'s cage at <paramref name="position"/>; none without such a cage.</summary>
    protected FaceSvgPointFace? addCalculateNodeDummyPoint(FaceSvgDefine.LayerAttribute layer, Vector2 position)
    {
        if (!IsValidCalculateNodeParameters())
            return null;
        foreach (var parameter in mCalculateNodeParameters)
        {
            if (getCalculateNodeLayerAttribute(parameter) != layer)
                continue;
            var point = GetLayerNodes(cCalcNode)[0].AddDummyPoint(position);
            // The count before the add is the index this point is about to get. With rates 1 and 0
            // the blend gives C + (E − C) = E, so a cage point resolves to itself.
            point.mPosVector0Index = parameter.mNodeList.Count;
            point.mPosVector1Index = 0;
            point.mPosVector0Rate = 1f;
            point.mPosVector1Rate = 0f;
            point.calculateLayerAttribute = layer;
            parameter.mNodeList.Add(point);
            return point;
        }
        return null;
    }

    /// <summary>
    /// Reads the cage's current positions, so the cage has to be moved first. With C (0, 0), E (10,
    /// 0), F (0, 10) and rates 0.5 and 0.25 the point lands on (5, 2.5).
    /// </summary>
    protected static void calcCalculateNode(FaceSvgPointFace point, ScriptableFaceCalculateNodeParameter parameter)
    {
        var c = parameter.mCenterNodeList[point.mPosCenterIndex].mPos;
        var e = parameter.mNodeList[point.mPosVector0Index].mPos;
        var f = parameter.mNodeList[point.mPosVector1Index].mPos;
        point.mPos = c + (e - c) * point.mPosVector0Rate + (f - c) * point.mPosVector1Rate;
    }

    /// <summary>
    /// Gives the point the target and velocity its cage implies, using the same rates as for its
    /// position; a point of an uncaged layer is left alone.
    /// </summary>
    protected void CalcCalculateNodeSpring(FaceSvgPointFace point)
    {
        var parameter = getCalculateNodeParam(point.LayerAttribute);
        if (parameter == null)
            return;
        var centre = parameter.mCenterNodeList[point.mPosCenterIndex];
        var e = parameter.mNodeList[point.mPosVector0Index];
        var f = parameter.mNodeList[point.mPosVector1Index];
        point.mPosTarget = blend(centre.mPosTarget, e.mPosTarget, f.mPosTarget, point);
        point.mSpringVel = blend(centre.mSpringVel, e.mSpringVel, f.mSpringVel, point);
    }

    private static Vector2 blend(Vector2 c, Vector2 e, Vector2 f, FaceSvgPointFace point) =>
        c + (e - c) * point.mPosVector0Rate + (f - c) * point.mPosVector1Rate;

    private static void bindToCage(FaceSvgPointFace point, ScriptableFaceCalculateNodeParameter parameter)
    {
        int i0;
        int i1;
        int centreIndex;
        if (parameter.mSplitType == ScriptableFaceCalculateNodeParameter.SplitType.Circle)
            findCircleSegment(point, parameter, out i0, out i1, out centreIndex);
        else
            findManualSegment(point, parameter, out i0, out i1, out centreIndex);
        var c = parameter.mCenterNodeList[centreIndex].mPosInit;
        var a = point.mPosInit - c;
        var b0 = parameter.mNodeList[i0].mPosInit - c;
        var b1 = parameter.mNodeList[i1].mPosInit - c;
        // Solve a = b0 r0 + b1 r1.
        float det = b0.X * b1.Y - b0.Y * b1.X;
        float r0 = 0f;
        float r1 = 0f;
        // When the centre and both cage points lie in line there is no unique solution; the rates
        // stay 0 and the point follows the centre. Otherwise this is Cramer's rule: b0 (10, 0), b1
        // (0, 10) and a (5, 2.5) give det 100 and rates 0.5 and 0.25.
        if (MathF.Abs(det) > 1e-12f)
        {
            r0 = (a.X * b1.Y - a.Y * b1.X) / det;
            r1 = (b0.X * a.Y - b0.Y * a.X) / det;
        }
        point.mPosVector0Index = i0;
        point.mPosVector1Index = i1;
        point.mPosCenterIndex = centreIndex;
        point.mPosVector0Rate = r0;
        point.mPosVector1Rate = r1;
    }

    /// <summary>
    /// Takes the nearest cage point and the closer of its two neighbours round the ring, the
    /// previous one on a tie.
    /// </summary>
    private static void findCircleSegment(
        FaceSvgPointFace point,
        ScriptableFaceCalculateNodeParameter parameter,
        out int i0,
        out int i1,
        out int centreIndex
    )
    {
        int n = parameter.mLength;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = Vector2.DistanceSquared(point.mPosInit, parameter.mNodeList[i].mPosInit);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        int prev = (nearest + n - 1) % n;
        int next = (nearest + 1) % n;
        float dPrev = Vector2.DistanceSquared(point.mPosInit, parameter.mNodeList[prev].mPosInit);
        float dNext = Vector2.DistanceSquared(point.mPosInit, parameter.mNodeList[next].mPosInit);
        int other = dPrev <= dNext ? prev : next;
        i0 = Math.Min(nearest, other);
        i1 = Math.Max(nearest, other);
        // The closing segment runs from the last point to the first: with 8 points, 0 and 7 become
        // (7, 0), so that i1 still follows i0.
        if (i0 == 0 && i1 == n - 1)
            (i0, i1) = (n - 1, 0);
        centreIndex = 0;
    }

    /// <summary>The cage segment nearest the point, seen from the nearest centre.</summary>
    private static void findManualSegment(
        FaceSvgPointFace point,
        ScriptableFaceCalculateNodeParameter parameter,
        out int i0,
        out int i1,
        out int centreIndex
    )
    {
        var p = point.mPosInit;
        centreIndex = 0;
        float bestCentre = float.MaxValue;
        for (int c = 0; c < parameter.mCenterNodeList.Count; c++)
        {
            float d = Vector2.DistanceSquared(p, parameter.mCenterNodeList[c].mPosInit);
            if (d < bestCentre)
            {
                bestCentre = d;
                centreIndex = c;
            }
        }
        int n = parameter.mLength;
        // Result when every segment is ignored or has no length.
        i0 = 0;
        i1 = n > 1 ? 1 : 0;
        float best = float.MaxValue;
        bool bestInner = false;
        for (int k = 0; k < n; k++)
        {
            if (Array.IndexOf(parameter.mManual.mIgnoreLineSegment, k) >= 0)
                continue;
            var a = parameter.mNodeList[k].mPosInit;
            var b = parameter.mNodeList[(k + 1) % n].mPosInit;
            var e = b - a;
            float ee = e.LengthSquared();
            // Coinciding ends would divide by zero below.
            if (ee <= 0f)
                continue;
            // Not clamped: t is 0 at a and 1 at b, and the distance is to the endless line through
            // them, so a small distance alone does not mean the point is beside the segment.
            float t = Vector2.Dot(p - a, e) / ee;
            float distance = Vector2.Distance(p, a + e * t);
            bool inner = distance < cOnSegmentDistance && t > -cSegmentSlack && t < 1f + cSegmentSlack;
            // A segment the point lies on beats any it does not, whatever the distances: one at 8
            // with t 0.5 wins over one at 2 with t 3. Within the same class the nearer wins, and
            // the earlier on a tie.
            if ((inner && !bestInner) || (inner == bestInner && distance < best))
            {
                best = distance;
                bestInner = inner;
                i0 = k;
                i1 = (k + 1) % n;
            }
        }
    }
}
