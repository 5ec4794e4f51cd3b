/*
 * Records the face before the springs move it, so that later steps can compare against that state.
 * takeRestData stores node centres and point offsets, then has measureTilt find the extreme
 * points, size and tilt of each eye. With sprite eyes, measureEyeLayer then works from the left
 * eye's extremes and replaces the eye offsets, so it has to come last. measureEyeCentres is the
 * per-frame part: it refreshes the eye centres and takes the eyeballs' nearest distances only on
 * the first calculation.
 */
using System.Numerics;

namespace Tobbin.Face.Model;

// What the first spring step measures of the face at rest: node centres and offsets, and the eyes' size and tilt.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>
    /// Vectors of this length or shorter count as having no direction, so unit returns zero for
    /// them instead of dividing by almost nothing.
    /// </summary>
    private const float cTiltMin = 0.00001f;

    /// <summary>
    /// The extreme points inside stay null until measureTilt has found perimeter points for this
    /// eye.
    /// </summary>
    public readonly EyeTiltInfo mEyeTiltInfo_L = new();
    private readonly EyeTiltInfo mEyeTiltInfo_R = new();
    /// <summary>
    /// Eye centre minus eyeball centre at rest; with sprite eyes it is derived from the default
    /// texture offset instead.
    /// </summary>
    private Vector2 mEyeOffsetFromEyeBallCenterInit_L;
    private Vector2 mEyeOffsetFromEyeBallCenterInit_R;
    /// <summary>
    /// Starts out equal to the rest offset above.
    /// </summary>
    private Vector2 mPreEyeDiff_L;
    private Vector2 mPreEyeDiff_R;
    private float mEyeBallHeightInit_L;
    private float mEyeBallHeightInit_R;
    private float mEyeBallWidthInit_L;
    private float mEyeBallWidthInit_R;
    /// <summary>
    /// Stays 0 when there is no eyeball node, as can happen with sprite eyes.
    /// </summary>
    private float mDisMinFromCenter_EyeBallL_Default;
    private float mDisMinFromCenter_EyeBallR_Default;

    /// <summary>
    /// Reads mCenterPos and mPos as they stand, so it must run while the points are still at rest;
    /// a later call would take a deformed face as the rest shape.
    /// </summary>
    private void takeRestData()
    {
        mSpriteScaleDefault = mSpriteScale;
        foreach (var node in Nodes)
        {
            // Has to be stored before the point loop, which measures from it: a point at (12, 5)
            // around a centre of (10, 5) gets the offset (2, 0).
            node.mCenterPosInit = node.mCenterPos;
            foreach (var point in node.Points)
                point.mOffsetFromCenterInit = point.mPos - node.mCenterPosInit;
        }
        if (mNodeManager_EyeL != null && mNodeManager_EyeBallL != null)
            mEyeOffsetFromEyeBallCenterInit_L = mPreEyeDiff_L =
                mNodeManager_EyeL.mCenterPos - mNodeManager_EyeBallL.mCenterPos;
        if (mNodeManager_EyeR != null && mNodeManager_EyeBallR != null)
            mEyeOffsetFromEyeBallCenterInit_R = mPreEyeDiff_R =
                mNodeManager_EyeR.mCenterPos - mNodeManager_EyeBallR.mCenterPos;
        // Sprite eyes are measured on the empty nodes that stand for them, drawn eyes on the
        // eyeball nodes.
        var eyeL = mIsUseSpriteEye ? mNodeManager_EyeL_Empty : mNodeManager_EyeBallL;
        var eyeR = mIsUseSpriteEye ? mNodeManager_EyeR_Empty : mNodeManager_EyeBallR;
        if (eyeL != null)
            measureTilt(eyeL, mEyeTiltInfo_L, out mEyeBallHeightInit_L, out mEyeBallWidthInit_L);
        if (eyeR != null)
            measureTilt(eyeR, mEyeTiltInfo_R, out mEyeBallHeightInit_R, out mEyeBallWidthInit_R);
        if (mIsUseSpriteEye && mNodeManager_EyeL_Empty != null && mNodeManager_EyeR_Empty != null)
            measureEyeLayer();
    }

    /// <summary>The eye layer's size from the left eye's extreme points, and the texture's reach from it.</summary>
    private void measureEyeLayer()
    {
        var t = mEyeTiltInfo_L;
        mEyeLayerWidth = t.mTargetRightPoint!.GetPoint().X - t.mTargetLeftPoint!.GetPoint().X; // made by measureTilt
        mEyeLayerHeight = t.mTargetTopPoint!.GetPoint().Y - t.mTargetBottomPoint!.GetPoint().Y;
        var size = new Vector2(mEyeLayerWidth, mEyeLayerHeight);
        // Halving the size and then halving the result gives reach divided by full size: a reach
        // of 10 on a layer 200 wide is 10 / 100 * 0.5 = 0.05 of the texture.
        mUVDiffFromCenterMax = mDiffFromCenterMax / (0.5f * size) * 0.5f;
        // The offset is a fraction of the layer, so it is scaled by the size, and negated because
        // raising a texture offset shifts the picture the other way: 0.1 across a width of 200
        // becomes -20.
        mEyeOffsetFromEyeBallCenterInit_L = mPreEyeDiff_L = -size * mDefaultUVOffsetSpriteEyeL;
        mEyeOffsetFromEyeBallCenterInit_R = mPreEyeDiff_R = -size * mDefaultUVOffsetSpriteEyeR;
    }

    /// <summary>
    /// Searches all perimeter loops together. The comparisons are strict, so of several equally
    /// extreme points the first one met is kept.
    /// </summary>
    private static void measureTilt(FaceSvgNodeFace node, EyeTiltInfo tilt, out float height, out float width)
    {
        FaceSvgPointFace? left = null,
            right = null,
            bottom = null,
            top = null;
        foreach (var loop in node.PerimeterPoints)
        foreach (var p in loop)
        {
            if (left == null || p.mPos.X < left.mPos.X)
                left = p;
            if (right == null || p.mPos.X > right.mPos.X)
                right = p;
            if (bottom == null || p.mPos.Y < bottom.mPos.Y)
                bottom = p;
            if (top == null || p.mPos.Y > top.mPos.Y)
                top = p;
        }
        // Without perimeter points both sizes are 0 and the tilt record keeps what it held.
        height = width = 0f;
        if (left == null || right == null || bottom == null || top == null)
            return;
        // Both ends are the same point at rate 0, so GetPoint returns that point's present
        // position and follows it as it moves.
        tilt.mTargetLeftPoint = new DividingPoint(left, left, 0f);
        tilt.mTargetRightPoint = new DividingPoint(right, right, 0f);
        tilt.mTargetBottomPoint = new DividingPoint(bottom, bottom, 0f);
        tilt.mTargetTopPoint = new DividingPoint(top, top, 0f);
        var vertical = top.mPos - bottom.mPos;
        var horizontal = right.mPos - left.mPos;
        tilt.mTiltVec_Default = unit(vertical);
        // Runs from right to left, opposite to the horizontal vector used for the width.
        tilt.mTiltVec_Default_Horizontal = unit(left.mPos - right.mPos);
        height = vertical.Length();
        float vv = vertical.LengthSquared();
        float along = Vector2.Dot(vertical, horizontal);
        // Width is the part of the horizontal span at right angles to the vertical axis, so a
        // tilted eye is not measured too wide. With vertical (30, 40) and horizontal (100, 0),
        // along is 3000 and vv 2500, giving sqrt(10000 - 3600) = 80. Max keeps a rounding error
        // from putting a negative number under the root; with no vertical extent the plain length
        // is used.
        width =
            vv > 0f
                ? System.MathF.Sqrt(System.MathF.Max(0f, horizontal.LengthSquared() - along * along / vv))
                : horizontal.Length();
    }

    private static Vector2 unit(Vector2 v)
    {
        float length = v.Length();
        return length > cTiltMin ? v / length : Vector2.Zero;
    }

    /// <summary>The eye centres of this frame; on the first frame also the eyeballs' nearest points to their centres.</summary>
    private void measureEyeCentres(bool isFirstCalc)
    {
        // A drawn eyeball takes precedence over the sprite eye's empty node; with neither, the
        // centre keeps its last value.
        if (mNodeManager_EyeBallL != null)
            mCenterPos_EyeBallL = mNodeManager_EyeBallL.mCenterPos;
        else if (mIsUseSpriteEye && mNodeManager_EyeL_Empty != null)
            mCenterPos_EyeBallL = mNodeManager_EyeL_Empty.mCenterPos;
        if (mNodeManager_EyeBallR != null)
            mCenterPos_EyeBallR = mNodeManager_EyeBallR.mCenterPos;
        else if (mIsUseSpriteEye && mNodeManager_EyeR_Empty != null)
            mCenterPos_EyeBallR = mNodeManager_EyeR_Empty.mCenterPos;
        if (isFirstCalc)
        {
            if (mNodeManager_EyeBallL != null)
                mDisMinFromCenter_EyeBallL_Default = calcNearestDistFromCenter(mNodeManager_EyeBallL);
            if (mNodeManager_EyeBallR != null)
                mDisMinFromCenter_EyeBallR_Default = calcNearestDistFromCenter(mNodeManager_EyeBallR);
        }
        if (mNodeManager_EyeL != null)
            mCenterPos_EyeL = mNodeManager_EyeL.mCenterPos;
        if (mNodeManager_EyeR != null)
            mCenterPos_EyeR = mNodeManager_EyeR.mCenterPos;
    }

    /// <summary>One eye's rest tilt: unit vectors bottom to top and right to left, and its extreme points.</summary>
    public sealed class EyeTiltInfo
    {
        public Vector2 mTiltVec_Default;
        public Vector2 mTiltVec_Default_Horizontal;
        public DividingPoint? mTargetTopPoint;
        public DividingPoint? mTargetBottomPoint;
        public DividingPoint? mTargetLeftPoint;
        public DividingPoint? mTargetRightPoint;
    }

    /// <summary>A place between two points by a rate.</summary>
    public sealed class DividingPoint
    {
        public DividingPoint(FaceSvgPointFace node1, FaceSvgPointFace node2, float rate)
        {
            mNode1 = node1;
            mNode2 = node2;
            mDividingRate = rate;
        }

        public readonly FaceSvgPointFace mNode1;
        public readonly FaceSvgPointFace mNode2;
        public readonly float mDividingRate;

        /// <summary>
        /// Rate 0 gives the first point and 1 the second; 0.25 between X 0 and X 100 gives 25. It
        /// reads the current positions, so the result moves with the points.
        /// </summary>
        public Vector2 GetPoint() => mNode1.mPos * (1f - mDividingRate) + mNode2.mPos * mDividingRate;
    }
}
