/*
 * Turns the drawn positions (PosFinal) of outline points into vertex lists and hands them to
 * PolygonHitTest objects, which the query methods then test. Each update builds the face polygons
 * first and the part polygons second, with a setting on each part choosing a rectangle or the
 * outline itself. The face pass reads nodes cached by InitializePolygonColliderNodeFaces, so until
 * that has run it works on an empty outline. Most builders refill scratch buffers held in fields,
 * so one polygon must be finished before the next is begun. Polygons live in the same space as
 * PosFinal, so world positions are converted before a test.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Hit polygons that follow the drawn face, rebuilt every frame after the sprite transform: one round the whole
// face (a tight one and one pushed out), one per touchable part. Touches of the next frame are tested against them.
public abstract partial class FaceSvgShapeCharacterBase
{
    private const float cBandApexMargin = 0.5f;
    private const float cQuarter = 0.25f;
    private const float cNormaliseMin = 1e-5f;
    private const float cBubbleGrowth = 20f;
    private const int cBandVertices = 10;

    /// <summary>Degrees by which an outline's direction is turned to point outward (clockwise, for loops run counter-clockwise).</summary>
    private float mCollisionExpandRotateVal = -90f;

    /// <summary>
    /// Scratch for the outline and point-list builders, created on first use; its contents mean
    /// something only within one build.
    /// </summary>
    private List<Vector2>? mPosFinalList;
    /// <summary>
    /// Refers to the same list object as mFaceOutlinePoints, so its contents change whenever the
    /// outline is gathered again.
    /// </summary>
    private IReadOnlyList<FaceSvgPointFace>? mPolygonColliderNodes;
    /// <summary>
    /// Stays null while the getPolygonColliderNodes hook answers null, as the base one does; the
    /// face outline is then empty.
    /// </summary>
    private List<FaceSvgNodeFace>? mPolygonColliderNodesFace;
    public PolygonHitTest mPolygonCollider2D = new();
    public PolygonHitTest mPolygonCollider2D_Tight = new();
    private readonly Vector2[] mPosArrayForUpdatePolygonCollider_ByRect = new Vector2[4];
    /// <summary>
    /// Holds the tight band first and is then pushed out in place, so after an update it contains
    /// the expanded face polygon.
    /// </summary>
    public readonly List<Vector2> mVerticesPosArrayForUpdatePolygonCollider = new(cBandVertices);

    /// <summary>Centre of the face outline's bounds.</summary>
    public Vector2 mFaceNodeCenterPos;

    private readonly List<FaceSvgPointFace> mFaceOutlinePoints = new();
    private readonly Vector2[] mBandScratch = new Vector2[cBandVertices];

    /// <summary>
    /// A non-null answer is kept for good, so later changes to what the hook would return are not
    /// picked up; a null answer is asked for again on the next call.
    /// </summary>
    public void InitializePolygonColliderNodeFaces() => mPolygonColliderNodesFace ??= getPolygonColliderNodes();

    protected virtual void updatePolygonColliderBase()
    {
        updatePolygonCollider_Face();
        updatePolygonCollider_Parts();
    }

    private void updatePolygonCollider_Face()
    {
        gatherFaceOutline();
        mPolygonColliderNodes = mFaceOutlinePoints;
        // The centre comes from the bounds of the points, not from the ten band vertices, so the
        // apex margins do not affect it.
        var centre = buildBandPolygon(mFaceOutlinePoints, mBandScratch);
        copyInto(mVerticesPosArrayForUpdatePolygonCollider, mBandScratch);
        mPolygonCollider2D_Tight.SetVerticesReduceGc(mVerticesPosArrayForUpdatePolygonCollider);
        mFaceNodeCenterPos = centre;
        var nose = getNoseCenterPos();
        // The hook answers in inches, hence the conversion before scaling. With its default of 0
        // the expanded polygon has the same vertices as the tight one.
        float push = getFaceColliderExpandVal() * InputInch2Value * mCurrentCommonScale;
        for (int i = 0; i < mVerticesPosArrayForUpdatePolygonCollider.Count; i++)
        {
            var v = mVerticesPosArrayForUpdatePolygonCollider[i];
            // Each vertex moves the same distance along its own ray from the nose: with the nose
            // at (0, 0) and a push of 10, (3, 4) has direction (0.6, 0.8) and lands on (9, 12). A
            // vertex on the nose has no direction and stays.
            mVerticesPosArrayForUpdatePolygonCollider[i] = v + normalise(v - nose) * push;
        }
        mPolygonCollider2D.SetVerticesReduceGc(mVerticesPosArrayForUpdatePolygonCollider);
    }

    private void gatherFaceOutline()
    {
        mFaceOutlinePoints.Clear();
        if (mPolygonColliderNodesFace == null)
            return;
        foreach (var node in mPolygonColliderNodesFace)
        {
            // Hidden nodes drop out of the face outline altogether; isUpdateInNotVisible is not
            // asked here, unlike for the parts.
            if (!node.IsVisible)
                continue;
            var loops = node.PerimeterPoints;
            for (int l = 0; l < loops.Count; l++)
                mFaceOutlinePoints.AddRange(loops[l]);
        }
    }

    protected virtual void updatePolygonCollider_Parts()
    {
        foreach (var part in mPartsInfoArray)
        {
            var setting = part.mPartsParam.cCollisionSetting;
            // The cast gives null for any other kind of node manager; both builders below return
            // on null, leaving the part's polygon as it was.
            var node = part.mCollisionNodeManager as FaceSvgNodeFace;
            if (part.mPolygonCollider == null)
                continue;
            if (setting.IsRect)
                updatePolygonCollider_ByRect(node, part.mPolygonCollider, setting);
            else
                updatePolygonCollider_ByNodeManager(node, part.mPolygonCollider, setting);
        }
    }

    protected void updatePolygonCollider_ByRect(FaceSvgNodeFace? node, PolygonHitTest polygon, CollisionSetting setting)
    {
        // Returning here keeps the polygon's previous vertices; only a node that passes this test
        // but has no points gets its polygon emptied, in setRect.
        if (node == null || (!node.IsVisible && !isUpdateInNotVisible(node.LayerAttribute)))
            return;
        // Expand is the common distance and the four sides are factors on it: Expand 10, scale 2
        // and Left 0.5 move the left edge out by 10 units when the expansion is scalable, by 5
        // when not.
        float e = setting.Expand;
        if (setting.IsScalableExpand)
            e *= mCurrentCommonScale;
        var bounds = Bounds.Empty;
        addOutline(ref bounds, node);
        setRect(polygon, bounds, e * setting.Left, e * setting.Right, e * setting.Bottom, e * setting.Top);
    }

    /// <summary>The rectangle round the visible nodes' outlines; the expansion is never scaled.</summary>
    protected void updatePolygonCollider_ByRect(
        IReadOnlyList<FaceSvgNodeFace?> nodes,
        PolygonHitTest polygon,
        CollisionSetting setting
    )
    {
        float e = setting.Expand;
        var bounds = Bounds.Empty;
        // Hidden and null nodes are skipped one by one. If none is left the box stays empty and
        // setRect clears the polygon, whereas the single-node overload keeps the old one.
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i] is { IsVisible: true } node)
                addOutline(ref bounds, node);
        setRect(polygon, bounds, e * setting.Left, e * setting.Right, e * setting.Bottom, e * setting.Top);
    }

    /// <summary>
    /// Takes the four margins as plain distances, unscaled, and does not look at visibility, so the
    /// caller decides whether the node should count.
    /// </summary>
    protected void updatePolygonCollider_ByRect(
        FaceSvgNodeFace node,
        PolygonHitTest polygon,
        float left,
        float right,
        float bottom,
        float top
    )
    {
        var bounds = Bounds.Empty;
        addOutline(ref bounds, node);
        setRect(polygon, bounds, left, right, bottom, top);
    }

    /// <summary>
    /// A rectangle over no points hits nothing: the polygon is emptied rather than spanning the float extremes.
    /// </summary>
    private void setRect(PolygonHitTest polygon, Bounds b, float left, float right, float bottom, float top)
    {
        if (b.IsEmpty)
        {
            polygon.Clear();
            return;
        }
        var r = mPosArrayForUpdatePolygonCollider_ByRect;
        // Corners run counter-clockwise from the bottom left, with Y upward. A box from (0, 0) to
        // (4, 2) with left 1, right 1, bottom 0 and top 3 gives (-1, 0), (5, 0), (5, 5), (-1, 5).
        r[0] = new Vector2(b.Min.X - left, b.Min.Y - bottom);
        r[1] = new Vector2(b.Max.X + right, b.Min.Y - bottom);
        r[2] = new Vector2(b.Max.X + right, b.Max.Y + top);
        r[3] = new Vector2(b.Min.X - left, b.Max.Y + top);
        polygon.SetVerticesReduceGc(r);
    }

    /// <summary>
    /// The node's outline, loop after loop, each vertex pushed outward along the normal of the outline through its
    /// neighbours <see cref="CollisionSetting.SkipIndex"/> apart, then away from the face origin, then shifted.
    /// The outline is grown in place, so a vertex's direction reads the neighbours below it already moved.
    /// </summary>
    protected void updatePolygonCollider_ByNodeManager(
        FaceSvgNodeFace? node,
        PolygonHitTest polygon,
        CollisionSetting setting
    )
    {
        if (node == null || (!node.IsVisible && !isUpdateInNotVisible(node.LayerAttribute)))
            return;
        var v = mPosFinalList ??= new List<Vector2>();
        v.Clear();
        var loops = node.PerimeterPoints;
        // All loops are joined into one vertex list, so near a loop's ends the neighbours used for
        // expansion can belong to another loop.
        for (int l = 0; l < loops.Count; l++)
        for (int i = 0; i < loops[l].Count; i++)
            v.Add(loops[l][i].PosFinal);
        if (v.Count == 0)
        {
            polygon.Clear();
            return;
        }
        if (setting.Expand != 0f)
            expandOutline(v, setting);
        if (setting.Push != 0f)
            pushFromOrigin(v, setting.Push * mCurrentCommonScale);
        // Compares the squared length, so offsets shorter than 1e-5 are treated as none.
        if (setting.Offset.LengthSquared() >= 1e-10f)
            for (int i = 0; i < v.Count; i++)
                v[i] += setting.Offset * mCurrentCommonScale;
        polygon.SetVerticesReduceGc(v);
    }

    /// <summary>
    /// Needs a non-empty list, because mod divides by its count; the caller has already returned
    /// for an empty outline.
    /// </summary>
    private void expandOutline(List<Vector2> v, CollisionSetting setting)
    {
        int n = v.Count;
        // Keeps the step below the vertex count. For a single point it becomes 0, both neighbours
        // are the point itself, and the zero direction leaves it in place.
        int k = Math.Min(setting.SkipIndex, n - 1);
        float rad = mCollisionExpandRotateVal * cDegToRad;
        float amount = setting.Expand * mCurrentCommonScale;
        for (int i = 0; i < n; i++)
        {
            int a = mod(i + k, n);
            int b = mod(i - k, n);
            // Mirroring reverses the way a loop runs, so the flip and the setting's inversion
            // cancel when both are set. With neither, a bottom edge run counter-clockwise has
            // along (1, 0), which turned by -90 degrees gives (0, -1), outward.
            var along = setting.IsInvNodeIndex == mIsFlip ? v[a] - v[b] : v[b] - v[a];
            var d = normalise(Quorl.Vector2Ext.Rotate(along, rad));
            float ex = d.X * amount;
            // The sign of each component picks the side factor: direction (-0.6, 0.8) with amount
            // 10, Left 0.5 and Top 2 gives ex = -6 * 0.5 = -3 and ey = 8 * 2 = 16.
            ex *= ex < 0f ? setting.Left : setting.Right;
            float ey = d.Y * amount;
            ey *= ey < 0f ? setting.Bottom : setting.Top;
            v[i] += new Vector2(ex, ey);
        }
    }

    /// <summary>
    /// Measured from the drawn face origin, or from (0, 0) when there is no origin node; a vertex
    /// lying on it does not move.
    /// </summary>
    private void pushFromOrigin(List<Vector2> v, float distance)
    {
        var origin = mFaceOriginNode?.PosFinal ?? Vector2.Zero;
        for (int i = 0; i < v.Count; i++)
            v[i] += normalise(v[i] - origin) * distance;
    }

    /// <summary>The band polygon of the node's outline pushed 20 units away from its centre, in a new list.</summary>
    protected void updatePolygonCollider_ByShapeExpand(PolygonHitTest polygon, FaceSvgNodeFace? node)
    {
        if (node == null || !node.IsVisible)
            return;
        var points = new List<FaceSvgPointFace>();
        foreach (var loop in node.PerimeterPoints)
            points.AddRange(loop);
        // A local array rather than mBandScratch, so the face's band is left alone and no later
        // build writes into the array handed over here.
        var band = new Vector2[cBandVertices];
        buildBandPolygon(points, band);
        for (int i = 0; i < band.Length; i++)
            band[i] += normalise(band[i] - node.mCenterPos) * (cBubbleGrowth * mCurrentCommonScale);
        polygon.SetVertices(band);
    }

    /// <summary>
    /// The polygon is made of the given points in their order, without expansion; the node only
    /// decides whether to update. An empty list keeps the old polygon instead of clearing it.
    /// </summary>
    protected void updatePolygonCollider_ByPointList(
        FaceSvgNodeFace? node,
        PolygonHitTest polygon,
        IReadOnlyList<FaceSvgPointFace> points
    )
    {
        if (node == null || (!node.IsVisible && !isUpdateInNotVisible(node.LayerAttribute)) || points.Count == 0)
            return;
        var v = mPosFinalList ??= new List<Vector2>();
        v.Clear();
        for (int i = 0; i < points.Count; i++)
            v.Add(points[i].PosFinal);
        polygon.SetVerticesReduceGc(v);
    }

    /// <summary>
    /// Ten vertices down the left side and up the right of the points' four height bands, with apexes half a unit
    /// beyond the top and bottom. Returns the centre of the points' bounds.
    /// </summary>
    private static Vector2 buildBandPolygon(IReadOnlyList<FaceSvgPointFace> points, Vector2[] into)
    {
        var all = calcBoundsFinalPos(points);
        float cx = all.X + all.Width / 2f;
        float cy = all.Y + all.Height / 2f;
        float h = all.Height;
        var top = Bounds.Empty;
        var upper = Bounds.Empty;
        var lower = Bounds.Empty;
        var bottom = Bounds.Empty;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i].PosFinal;
            // For bounds from Y 0 to 8 the limits are 6, 4 and 2, and a point exactly on a limit
            // goes to the higher band. When all points share one height, they fall into the top
            // band.
            if (p.Y >= cy + cQuarter * h)
                top.Add(p);
            else if (p.Y >= cy)
                upper.Add(p);
            else if (p.Y >= cy - cQuarter * h)
                lower.Add(p);
            else
                bottom.Add(p);
        }
        into[0] = new Vector2(cx, cy + h / 2f + cBandApexMargin);
        // Each band gives its extreme X at the middle of its own points' heights, not of the band:
        // points (1, 6) and (3, 8) in the top band yield (1, 7) on the left and (3, 7) on the
        // right.
        into[1] = top.LeftMid;
        into[2] = upper.LeftMid;
        into[3] = lower.LeftMid;
        into[4] = bottom.LeftMid;
        into[5] = new Vector2(cx, cy - cBandApexMargin - h / 2f);
        into[6] = bottom.RightMid;
        into[7] = lower.RightMid;
        into[8] = upper.RightMid;
        into[9] = top.RightMid;
        return new Vector2(cx, cy);
    }

    /// <summary>The rectangle round the points' drawn positions; the zero rectangle for none.</summary>
    private static Rect calcBoundsFinalPos(IReadOnlyList<FaceSvgPointFace> points)
    {
        var b = Bounds.Empty;
        for (int i = 0; i < points.Count; i++)
            b.Add(points[i].PosFinal);
        return b.ToRect();
    }

    private static Rect calcBoundsFinalPos(IEnumerable<FaceSvgPointFace> points)
    {
        var b = Bounds.Empty;
        foreach (var point in points)
            b.Add(point.PosFinal);
        return b.ToRect();
    }

    /// <summary>Whether a world position lies in the polygon, seen in the shape's own space.</summary>
    public bool isInCollider(Vector2 worldPos, PolygonHitTest polygon) => polygon.HitTestPoint(WorldToLocal(worldPos));

    /// <summary>
    /// No conversion is needed, as PosFinal is already in the space the polygons are built in.
    /// </summary>
    public bool isInCollider(FaceSvgPointFace point, PolygonHitTest polygon) => polygon.HitTestPoint(point.PosFinal);

    /// <summary>
    /// False for an id out of range or a part without a polygon. Whether the part is enabled is not
    /// checked here, only in IsInAnyParts.
    /// </summary>
    public bool isInParts(int partsId, Vector2 worldPos) =>
        partPolygon(partsId) is { } polygon && isInCollider(worldPos, polygon);

    public bool isInParts(int partsId, FaceSvgPointFace point) =>
        partPolygon(partsId) is { } polygon && isInCollider(point, polygon);

    /// <summary>Whether an enabled part holds the world position, tried in part order.</summary>
    public bool IsInAnyParts(Vector2 worldPos)
    {
        for (int i = 0; i < mPartsInfoArray.Length; i++)
            if (mPartsInfoArray[i].mPartsParam.cIsEnable && isInParts(i, worldPos))
                return true;
        return false;
    }

    private PolygonHitTest? partPolygon(int partsId) =>
        partsId >= 0 && partsId < mPartsInfoArray.Length ? mPartsInfoArray[partsId].mPolygonCollider : null;

    /// <summary>
    /// The box is passed by reference because it is a struct: a copy would lose the added points.
    /// Repeated calls widen the same box, which is how several nodes share one rectangle.
    /// </summary>
    private void addOutline(ref Bounds bounds, FaceSvgNodeFace node)
    {
        var loops = node.PerimeterPoints;
        for (int l = 0; l < loops.Count; l++)
        for (int i = 0; i < loops[l].Count; i++)
            bounds.Add(loops[l][i].PosFinal);
    }

    private static void copyInto(List<Vector2> list, Vector2[] values)
    {
        list.Clear();
        for (int i = 0; i < values.Length; i++)
            list.Add(values[i]);
    }

    /// <summary>
    /// Vectors no longer than cNormaliseMin give zero instead of a division by nearly nothing, so
    /// every push built on this leaves such a vertex where it is.
    /// </summary>
    private static Vector2 normalise(Vector2 v)
    {
        float length = v.Length();
        return length > cNormaliseMin ? v / length : Vector2.Zero;
    }

    /// <summary>
    /// The C# remainder takes the sign of the dividend, so a negative index needs the second step:
    /// for -1 and 5 it goes -1, then 4, then 4.
    /// </summary>
    private static int mod(int a, int n) => ((a % n) + n) % n;

    /// <summary>A growing min–max box; empty until the first point.</summary>
    private struct Bounds
    {
        public Vector2 Min;
        public Vector2 Max;
        /// <summary>
        /// A default-constructed box has this false and would count as already holding the origin;
        /// start from Empty.
        /// </summary>
        public bool IsEmpty;

        public static Bounds Empty => new() { IsEmpty = true };

        public void Add(Vector2 p)
        {
            // The first point sets both corners; merging it with the zeroed ones would pull the
            // origin into the box.
            if (IsEmpty)
            {
                Min = Max = p;
                IsEmpty = false;
                return;
            }
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }

        public readonly Rect ToRect() => IsEmpty ? default : Rect.FromMinMax(Min, Max);

        /// <summary>The left edge at mid-height; the origin for an empty band.</summary>
        public readonly Vector2 LeftMid => IsEmpty ? Vector2.Zero : new Vector2(Min.X, (Min.Y + Max.Y) / 2f);

        public readonly Vector2 RightMid => IsEmpty ? Vector2.Zero : new Vector2(Max.X, (Min.Y + Max.Y) / 2f);
    }
}
