/*
 * Works out, once a finger has moved its face point, how strong the pull is and what it sets off.
 * moveNodeByTouchAfter handles one finger: it may rescale the face, stores the positions the next
 * move compares with, then passes a finger that is not virtual to measureRealPull. That method
 * turns a distance into a level through PullLevelOf and hands it to calcPullLevel, which raises
 * the cap, glasses, mouth and beard flags. Results gather in the InputFrame passed by reference,
 * so several fingers can add to one frame. isBouncingReadyCondition stands apart and measures the
 * pull afresh.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// After the points moved: how hard each finger pulls, and what that means for the cap, glasses, mouth and moustache.
public partial class FaceSvgPageTobbinWendal
{
    private const float cSwipeLengthEpsilon = 0.00001f;

    /// <summary>The nose measures its pull from its hinge, the point it turns on.</summary>
    private FaceSvgPointFace? noseHinge() =>
        cPartsParamArray.Length > (int)FaceSvgShapeFace.PartsId.Nose
            ? cPartsParamArray[(int)FaceSvgShapeFace.PartsId.Nose].mHingedNode as FaceSvgPointFace
            : null;

    /// <summary>
    /// A touch without a nearest node leaves here at once, so its previous positions stay as they
    /// were too.
    /// </summary>
    private void moveNodeByTouchAfter(TouchInfo touchInfo, ref InputFrame frame)
    {
        if (touchInfo.mNearestNode is not { } nearest)
            return;
        // Only a lone finger rescales, and beard or nose drags are left out. The factor multiplies
        // the present scale, so a long drag builds up move by move until the clamp stops it.
        if (getTouchCount() == 1 && mTouchInfos_Face.Count == 1 && !touchInfo.mIsTouchBeard && !touchInfo.mIsTouchNose)
            mDefaultCommonScale = System.Math.Clamp(
                SingleSwipeScaleFactor(
                    mSpritePositionPre,
                    nearest.mPosInit,
                    touchInfo.mTouchPos,
                    touchInfo.mTouchPosPre,
                    mCommonSingleSwipeScalingDownRatio,
                    mCommonSingleSwipeScalingUpRatio
                ) * mDefaultCommonScale,
                mCommonScaleMin,
                mFaceSvgCharacterParam.mCommonScaleMax
            );
        setInkLastPull(nearest.mPosTarget - nearest.mPosInit);
        // These must follow the swipe factor above: had mTouchPosPre already caught up with
        // mTouchPos, the movement would be zero and the factor 1.
        touchInfo.mTouchPosPre = touchInfo.mTouchPos;
        touchInfo.mTouchPosPre_Screen = touchInfo.mTouchPos_Screen;
        touchInfo.mTouchPosPre_World = touchInfo.mTouchPos_World;
        if (touchInfo.mIsMoveLimitOver)
            frame.num_moveLimitOver += 1;
        // A virtual finger still counts towards the move limit and can switch the spring off, but
        // it never sets a pull level through this path.
        if (!touchInfo.mIsVirtual)
            measureRealPull(touchInfo, nearest, ref frame);
        if (touchInfo.mIsSolid)
            frame.isNoSpring = true;
    }

    /// <summary>
    /// One finger dragging a cheek towards the sprite centre shrinks the face, away from it grows it. C is the
    /// centre, R the point's rest, T and P the finger now and before; 1 means no change.
    /// </summary>
    internal static float SingleSwipeScaleFactor(
        Vector2 center,
        Vector2 rest,
        Vector2 touch,
        Vector2 touchPre,
        float downRatio,
        float upRatio
    )
    {
        // A finger at least as far from the point's rest as the centre is does not scale the face.
        if (Vector2.Distance(center, rest) <= Vector2.Distance(touch, rest))
            return 1f;
        var toCenter = center - touchPre;
        var moved = touch - touchPre;
        float c = toCenter.Length();
        float m = moved.Length();
        var u = c > cSwipeLengthEpsilon ? toCenter / c : Vector2.Zero;
        var v = m > cSwipeLengthEpsilon ? moved / m : Vector2.Zero;
        // The part of the movement that runs along the line to the centre, positive when inward; a
        // purely sideways drag gives 0 and so a factor of 1.
        float towards = m * Vector2.Dot(u, v);
        float ratio = towards > 0f ? downRatio : upRatio;
        // With the centre at 0, rest at 100, the finger going from 80 to 70 and downRatio 0.5,
        // towards is 10 and the factor 1 - 10 * 0.5 / 80 = 0.9375. The zero test prevents 0 / 0
        // when the finger was exactly on the centre.
        float factor = isApproximatelyZero(c) ? 1f : 1f - towards * ratio / c;
        float restToCenter = Vector2.Distance(center, rest);
        float touchToCenter = Vector2.Distance(center, touch);
        // Shrinking counts only with the finger no farther from the centre than the rest, growing
        // only with it no nearer. Rest at 100 and a finger going from 70 back to 80 would grow the
        // face, but 100 > 80, so the scale holds.
        if ((factor < 1f && restToCenter < touchToCenter) || (factor >= 1f && restToCenter > touchToCenter))
            return 1f;
        return factor;
    }

    /// <summary>
    /// For any nonzero value the relative term is smaller than the value itself, so only zero and
    /// the tiniest denormals pass.
    /// </summary>
    private static bool isApproximatelyZero(float value) =>
        System.MathF.Abs(value) < System.MathF.Max(System.MathF.Abs(value) * 0.000001f, float.Epsilon * 8f);

    /// <summary>A real finger's pull: its distance and level, the frame's strongest pull and the part's own maxima.</summary>
    private void measureRealPull(TouchInfo touchInfo, FaceSvgPointFace nearest, ref InputFrame frame)
    {
        float d;
        if (touchInfo.mMode == TouchMode.TobbinNose && noseHinge() is { } hinge)
        {
            // The nose is measured from the hinge to the finger; without a hinge it falls through
            // to the point's own displacement, like the other parts.
            d = Vector2.Distance(touchInfo.mTouchPos, hinge.mPosInit);
            frame.isNosePullOverBouncingDistance = d > pullLevelHighDistanceForBouncing();
        }
        else
            d = Vector2.Distance(nearest.mPos, nearest.mPosInit);
        frame.isPullOverStarBouncingDistance = mIsStarMode && d > mPullLevelHighDistance_ForStarBouncing;

        var level = PullLevelOf(
            d,
            touchInfo.mIsMoveLimitOver,
            mPullLevelLowDistance,
            mPullLevelMiddleDistance,
            mPullLevelHighDistance
        );
        // The frame keeps the strongest level of its fingers, while calcPullLevel below gets this
        // finger's own level.
        if (level > frame.pullLevel)
            frame.pullLevel = level;
        frame.pullDistanceMax = System.MathF.Max(frame.pullDistanceMax, d);
        frame.isPullLevelRecorded = true;
        calcPullLevel(touchInfo, level, ref frame);
    }

    /// <summary>
    /// Thresholds must ascend, and each belongs to the level above it: with 50, 100 and 200, a
    /// distance of 50 is Middle and 200 is OverLimit. A finger over its move limit is OverLimit at
    /// any distance.
    /// </summary>
    internal static PullLevel PullLevelOf(float d, bool isMoveLimitOver, float low, float middle, float high)
    {
        if (isMoveLimitOver)
            return PullLevel.OverLimit;
        if (d < low)
            return PullLevel.Low;
        if (d < middle)
            return PullLevel.Middle;
        return d < high ? PullLevel.High : PullLevel.OverLimit;
    }

    private void calcPullLevel(TouchInfo touchInfo, PullLevel level, ref InputFrame frame)
    {
        if (touchInfo.mNearestNode is not { } nearest)
            return;
        bool isSingleFaceTouch = mTouchInfos_Face.Count == 1;
        if (
            mIsCapWearing
            && touchInfo.mMode == TouchMode.TobbinCap
            && canReleaseCap()
            && !isSmallScale
            && isSingleFaceTouch
        )
        {
            // Counted before the level is looked at, so a finger merely holding the cap is
            // included.
            frame.capTouchCount += 1;
            if (mIsPeekabooMoveInCap ? level > PullLevel.None : level > PullLevel.Middle)
            {
                frame.capTouchId = touchInfo.mID;
                frame.isPullCap = true;
                if (nearest.mPosInit.Y < touchInfo.mTouchPos.Y)
                    frame.isPullCapUp = true;
            }
        }
        if (
            mIsGlassesWearing
            && touchInfo.mIsTouchGlasses
            && canReleaseGlasses()
            && level > PullLevel.Low
            && isSingleFaceTouch
        )
        {
            frame.glassesTouchId = touchInfo.mID;
            frame.isPullGlasses = true;
        }

        // Side parts count only when pulled outwards, left with dx below 0 and right above it; the
        // middle beard modes accept any direction. In the middle test the level condition applies
        // to both modes, because the or belongs to the pattern.
        var mode = touchInfo.mMode;
        float dx = nearest.mPos.X - nearest.mPosInit.X;
        if (mode == TouchMode.TobbinMouth_Left && level > PullLevel.High && dx < 0f)
            frame.isMouthPullLevelMax = true;
        else if (mode == TouchMode.TobbinMouth_Right && level > PullLevel.High && dx > 0f)
            frame.isMouthPullLevelMax = true;
        else if (mode is TouchMode.TobbinBeard_Middle or TouchMode.TobbinBeard_MiddleAlt && level > PullLevel.High)
            frame.isBeardPullLevelMax = true;
        else if (mode == TouchMode.TobbinBeard_Left && level >= PullLevel.OverLimit && dx < 0f)
            frame.isBeardPullLevelMax = true;
        else if (mode == TouchMode.TobbinBeard_Right && level >= PullLevel.OverLimit && dx > 0f)
            frame.isBeardPullLevelMax = true;
    }

    /// <summary>
    /// The order of checks matters: the two reaction demos are ready whatever the touch, and only
    /// then can the nose demo or the super appearance refuse.
    /// </summary>
    protected override bool isBouncingReadyCondition(TouchInfo touchInfo)
    {
        if (
            mVirtualTouchEventType
            is EventType.cVirtualTouchDemoReactionNose00
                or EventType.cVirtualTouchDemoReactionNose01
        )
            return true;
        if (mVirtualTouchEventType == EventType.cVirtualTouchDemoNose00 || mFaceAppearance == FaceAppearance.cSuper)
            return false;
        if (mTouchInfos_Face.Count != 1 || touchInfo.mNearestNode is not { } nearest)
            return false;
        // This is the point's displacement even for the nose, not the hinge distance that
        // measureRealPull uses.
        float d = Vector2.Distance(nearest.mPos, nearest.mPosInit);
        if (touchInfo.mIsTouchNose && d > pullLevelHighDistanceForBouncing())
            return true;
        return mIsStarMode
            && !touchInfo.mIsVirtual
            && !touchInfo.mIsSuspended
            && d > mPullLevelHighDistance_ForStarBouncing
            && !isExecutingPeekaBoo();
    }
}
