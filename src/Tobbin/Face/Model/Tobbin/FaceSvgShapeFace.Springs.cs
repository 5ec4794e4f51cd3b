/*
 * Moves the points of the face toward their targets once per frame and measures the result.
 * MoveNodeToPosInit copies its arguments into fields, runs springNode for each node through
 * ForParallel, then merges the per-node extents and stores them for the rest of the class.
 * springPreset picks stiffness and damping from the mode switches, and addRelease raises the
 * damping of a released nose or moustache. createFaceLoopBodies must have run before the first
 * step, because the loop body is a stored delegate.
 */
using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The frame's spring step: one preset chosen from the face's situation moves every point toward its target, node
// centres and the face's extents are measured, and the first frame takes the face's rest data.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>
    /// The comparison is strict: a frame of exactly 0.2 seconds still springs.
    /// </summary>
    private const float cStallSeconds = 0.2f; // a longer frame snaps the face to its targets instead
    /// <summary>
    /// Compared with the face's common scale divided by its screen rotation scale; below half, a
    /// bouncing face takes its own preset.
    /// </summary>
    private const float cSmallBouncingScale = 0.5f;

    // Switches of the spring presets, set by the page.
    private bool mIsSpringSleep;
    private bool mIsSpringTight;
    private bool mIsEnable_StarPull;
    private bool mIsBeardBound;
    private bool mIsBeardBreakBound;

    /// <summary>0 to 1: how far the beard-break preset replaces the default.</summary>
    private float mBeardBreakBoundRate;
    private bool mIsEnable_OverDumping;
    private bool mIsEnable_BigPull;
    private bool mIsEnable_SmallPull;
    private bool mIsEnable_HighDumping;

    /// <summary>The beard-break preset's far end; set by the page.</summary>
    private float mSpringConst_BeardBreakMax;
    private float mSpringDump_BeardBreakMax;

    /// <summary>
    /// One slot per node, indexed like Nodes, so loop calls for different nodes never write the
    /// same record.
    /// </summary>
    private NodeExtents[] mNodeExtents = Array.Empty<NodeExtents>();
    private bool mSpring_isDumpLarge;
    private bool mSpring_isSecondCalc;
    private bool mSpring_isTouchNode;
    private bool mSpring_fixMove;
    private SpringSteps mSpring_steps;
    /// <summary>
    /// Stored once so that a frame does not allocate a new delegate; null until
    /// createFaceLoopBodies runs.
    /// </summary>
    private Action<int> mSpringBody = null!;

    private void createFaceLoopBodies()
    {
        mSpringBody = springNode;
        mInfluenceBody = influenceNode;
    }

    /// <summary>The spring step of a frame.</summary>
    /// <param name="isSpringDumpLarge">Use the large dampings.</param>
    /// <param name="isTouchNode">A finger is on the face: released parts get no extra damping.</param>
    /// <param name="fixMove">Every point snaps to its target.</param>
    public void MoveNodeToPosInit(
        bool isSpringDumpLarge,
        bool isFirstCalc,
        bool isSecondCalc,
        bool isTouchNode,
        bool fixMove
    )
    {
        mCenterPos_EyeL = mCenterPos_EyeR = Vector2.Zero;
        // The array is replaced only when the node count changes; otherwise springNode resets each
        // slot itself.
        if (mNodeExtents.Length != Nodes.Count)
            mNodeExtents = new NodeExtents[Nodes.Count];
        // The loop body receives nothing but an index, so the frame's inputs reach it through
        // these fields and must be set before the loop starts.
        mSpring_isDumpLarge = isSpringDumpLarge;
        mSpring_isSecondCalc = isSecondCalc;
        mSpring_isTouchNode = isTouchNode;
        mSpring_fixMove = fixMove;
        mSpring_steps = new SpringSteps(mDeltaTime);
        ForParallel(0, Nodes.Count, mSpringBody);
        // Needs the slots of all nodes filled, so it follows the loop.
        var face = combineExtents();
        // springNode returns early for a visible bubble and leaves its centre alone, so the centre
        // is measured here from the points as they stand.
        if (mNodeManager_SnotBubble != null)
            mNodeManager_SnotBubble.mCenterPos = meanPosition(mNodeManager_SnotBubble);
        if (isFirstCalc)
            takeRestData();
        measureEyeCentres(isFirstCalc);
        storeExtents(face);
    }

    private void springNode(int index)
    {
        var node = Nodes[index];
        ref var extents = ref mNodeExtents[index];
        // Cleared before the early return, so a skipped node contributes nothing instead of last
        // frame's extents.
        extents = default;
        var layer = node.LayerAttribute;
        // A visible bubble is left out because UpdateSnotBubbleScale places its points directly; a
        // spring step would move them a second time.
        if (isLayer_Unused(layer) || (layer == LayerAttribute.cSnotBubble_Normal00 && node.IsVisible))
            return;
        // A snapped frame needs no preset, so stiffness and damping are passed as zero.
        bool snap = mDeltaTime > cStallSeconds || mSpring_fixMove;
        var (k, d) = snap ? (0f, 0f) : springPreset(layer);
        var steps = mSpring_steps;
        float restDamping = steps.RestDamping(d);
        var points = node.PointArray;
        bool measure = node.IsVisible && !isUnmeasuredLayer(layer);
        bool secondCalc = mSpring_isSecondCalc;
        var sum = Vector2.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            // Measured before the point moves, so the extents describe the positions at the start
            // of this step. The second calculation measures the initial positions instead.
            if (measure)
                extents.Add(secondCalc ? point.mPosInit : point.mPos, point, layer);
            // A point resting on its target would step to where it is: skip it.
            if (point.mPos != point.mPosTarget || point.mSpringVel != Vector2.Zero)
            {
                if (snap)
                    moveNodeToPosInitImpl(point, k, d, mDeltaTime, true);
                else
                    steps.Move(point, k, d, restDamping);
            }
            // Added after the move, so unlike the extents the node's centre reflects this frame's
            // new positions.
            sum += point.mPos;
        }
        // A node without points keeps its former centre, which also avoids a division by zero.
        if (points.Length > 0)
            node.mCenterPos = sum / points.Length;
    }

    /// <summary>The tongue, the odd moustaches and the bubble move but do not count toward the face's size.</summary>
    private static bool isUnmeasuredLayer(LayerAttribute layer) =>
        layer
            is LayerAttribute.cTongue_TongueLayer
                or LayerAttribute.cBeard_StrangeR01
                or LayerAttribute.cBeard_StrangeL01
                or LayerAttribute.cBeard_StrangeR00
                or LayerAttribute.cBeard_StrangeL00
                or LayerAttribute.cSnotBubble_Normal00;

    /// <summary>The spring of the face's situation, first match wins; a released nose or moustache settles a little softer.</summary>
    private (float K, float D) springPreset(LayerAttribute layer)
    {
        var c = cSettings;
        bool large = mSpring_isDumpLarge;
        // Tested before the sleep and tight switches, so a small bouncing face ignores both, and
        // it returns without the release damping.
        if (mIsBouncing && mCurrentCommonScale / mScaleByScreenAutoRotate < cSmallBouncingScale)
            return (c.cSpringConst_SmallBouncing, c.cSpringDump_SmallBouncing);
        // The last argument withholds the release damping while the face bounces; the same holds
        // for the tight preset below.
        if (mIsSpringSleep)
            return addRelease((c.cSpringConst_Sleep, c.cSpringDump_Sleep), layer, !mIsBouncing);
        if (mIsBouncing || mIsSpringTight)
            return addRelease((c.cSpringConst_Tight, c.cSpringDump_Tight), layer, !mIsBouncing);
        // Shared by the plain default and the beard-break blend, so both follow the large-damping
        // flag.
        float defaultDamping = large ? c.cSpringDump_Large : c.cSpringDump;
        (float, float) preset;
        // Several switches can be on together, and the order of this chain decides: a bound beard,
        // for instance, hides a beard break and the big pull.
        if (mIsEnable_StarPull || mIsBeardBound)
            preset = (c.cSpringConst_Star, large ? c.cSpringDump_Large_Star : c.cSpringDump_Star);
        else if (mIsBeardBreakBound)
        {
            // Linear blend from the default to the beard-break values. At a rate of 0.25 the
            // stiffness is a quarter of the far end plus three quarters of the default; at 0 it is
            // the default alone.
            float q = mBeardBreakBoundRate;
            preset = (
                mSpringConst_BeardBreakMax * q + c.cSpringConst * (1f - q),
                mSpringDump_BeardBreakMax * q + defaultDamping * (1f - q)
            );
        }
        else if (mIsEnable_OverDumping)
            preset = (c.cSpringConst_OverDumping, c.cSpringDump_OverDumping);
        else if (mIsEnable_BigPull)
            preset = (c.cSpringConst_Big, large ? c.cSpringDump_Large_Big : c.cSpringDump_Big);
        else if (mIsEnable_SmallPull)
            preset = (c.cSpringConst_Small, large ? c.cSpringDump_Large_Small : c.cSpringDump_Small);
        else if (mIsEnable_HighDumping)
            preset = (c.cSpringConst_HighDumping, c.cSpringDump_HighDumping);
        else if (mIsEnable_Surprise)
            preset = (c.cSpringConst_Surprise, large ? c.cSpringDump_Large_Surprise : c.cSpringDump_Surprise);
        else
            preset = (c.cSpringConst, defaultDamping);
        return addRelease(preset, layer, true);
    }

    private (float K, float D) addRelease((float K, float D) preset, LayerAttribute layer, bool allowed)
    {
        // Small pull and over-damping block the extra damping even when an earlier branch of the
        // chain supplied the preset.
        if (!allowed || mSpring_isTouchNode || mIsEnable_SmallPull || mIsEnable_OverDumping)
            return preset;
        float d = preset.D;
        // Closes a share of the gap between the damping and 1, so a ratio from 0 to 1 cannot push
        // a damping below 1 past it. For example, 0.8 with a ratio of 0.25 becomes 0.85.
        if (layer is LayerAttribute.cBeard_NormalR00 or LayerAttribute.cBeard_NormalL00)
            d += (1f - d) * cSettings.cSpringDump_Beard_AddRatio;
        else if (layer == LayerAttribute.cNoseNormal00)
            d += (1f - d) * cSettings.cSpringDump_Nose_AddRatio;
        return (preset.K, d);
    }

    private NodeExtents combineExtents()
    {
        var face = default(NodeExtents);
        // Merging in node order keeps ties independent of the order in which the loop's calls
        // finished.
        for (int i = 0; i < mNodeExtents.Length; i++)
            face.Merge(mNodeExtents[i]);
        return face;
    }

    private void storeExtents(in NodeExtents face)
    {
        // With no measured point away from the origin, the farthest layer keeps its previous value
        // while the distance becomes 0.
        if (face.HasFarthest)
            mFarthestLayer = face.FarthestLayer;
        mFarthestDis = MathF.Sqrt(face.MaxDistSq);
        mLeftmostPos = face.MinX;
        mRightmostPos = face.MaxX;
        mBottommostPos = face.MinY;
        mTopmostPos = face.MaxY;
        mLeftmostNode = face.Leftmost;
        mRightmostNode = face.Rightmost;
        // The extremes start at 0, so the span always takes in the origin: points from x 50 to x
        // 200 give 200, not 150.
        mShapeDistanceX = face.MaxX - face.MinX;
        mShapeDistanceY = face.MaxY - face.MinY;
        // The extremes of x + y and x - y measure the face along its two diagonals, left unscaled
        // by the square root of 2.
        mShapeDistanceXYSum = face.MaxSum - face.MinSum;
        mShapeDistanceXYDiff = face.MaxDiff - face.MinDiff;
    }

    private static Vector2 meanPosition(FaceSvgNodeFace node)
    {
        var sum = Vector2.Zero;
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
            sum += points[i].mPos;
        return points.Length > 0 ? sum / points.Length : Vector2.Zero;
    }

    /// <summary>Puts the face back at rest (where the drawing has it); velocities keep their values.</summary>
    private void InitializeNodePos()
    {
        // A point that still has velocity will be moved by the next spring step although it sits
        // on its target.
        foreach (var node in Nodes)
        foreach (var point in node.Points)
        {
            point.mPosInit = point.mPos = point.mPosTarget = point.PosOrig;
            point.mIsInhalingComplete = false;
        }
    }

    public void OnWake(Vector2 spriteScale)
    {
        // Current, previous and dummy-rectangle scales start equal, so no scale change is seen
        // between them on waking.
        mSpriteScale = mSpriteScalePre = mSpriteScaleForDummyRect = spriteScale;
        mCurrentCommonScale = 1f;
        InitializeNodePos();
    }

    /// <summary>The face's extremes over some points; every value starts at 0 and comparisons are strict.</summary>
    private struct NodeExtents
    {
        public float MaxDistSq;
        public LayerAttribute FarthestLayer;
        public float MaxX;
        public FaceSvgPointFace? Rightmost;
        public float MinX;
        public FaceSvgPointFace? Leftmost;
        public float MaxY;
        public float MinY;
        public float MaxSum;
        public float MinSum;
        public float MaxDiff;
        public float MinDiff;
        public bool HasFarthest;

        public void Add(Vector2 p, FaceSvgPointFace point, LayerAttribute layer)
        {
            // Squared lengths suffice for comparing; storeExtents takes the one square root at the
            // end.
            float dd = p.LengthSquared();
            if (dd > MaxDistSq)
            {
                MaxDistSq = dd;
                FarthestLayer = layer;
                HasFarthest = true;
            }
            if (p.X > MaxX)
            {
                MaxX = p.X;
                Rightmost = point;
            }
            // Leftmost stays null when no point has a negative x, and Rightmost likewise when none
            // has a positive x.
            if (p.X < MinX)
            {
                MinX = p.X;
                Leftmost = point;
            }
            MaxY = MathF.Max(MaxY, p.Y);
            MinY = MathF.Min(MinY, p.Y);
            MaxSum = MathF.Max(MaxSum, p.X + p.Y);
            MinSum = MathF.Min(MinSum, p.X + p.Y);
            MaxDiff = MathF.Max(MaxDiff, p.X - p.Y);
            MinDiff = MathF.Min(MinDiff, p.X - p.Y);
        }

        /// <summary>Folds in a later node's record: on equal values the earlier keeps its point.</summary>
        public void Merge(in NodeExtents o)
        {
            if (o.HasFarthest && o.MaxDistSq > MaxDistSq)
            {
                MaxDistSq = o.MaxDistSq;
                FarthestLayer = o.FarthestLayer;
                HasFarthest = true;
            }
            if (o.Rightmost != null && o.MaxX > MaxX)
            {
                MaxX = o.MaxX;
                Rightmost = o.Rightmost;
            }
            if (o.Leftmost != null && o.MinX < MinX)
            {
                MinX = o.MinX;
                Leftmost = o.Leftmost;
            }
            MaxY = MathF.Max(MaxY, o.MaxY);
            MinY = MathF.Min(MinY, o.MinY);
            MaxSum = MathF.Max(MaxSum, o.MaxSum);
            MinSum = MathF.Min(MinSum, o.MinSum);
            MaxDiff = MathF.Max(MaxDiff, o.MaxDiff);
            MinDiff = MathF.Min(MinDiff, o.MinDiff);
        }
    }
}
