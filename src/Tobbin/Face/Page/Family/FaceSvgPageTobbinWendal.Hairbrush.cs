using System.Numerics;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The hairbrush grooms the moustache halves and the hair tips: which part a brush stroke grabs, and when it may not.
public partial class FaceSvgPageTobbinWendal
{
    private const float cHairbrushFastStroke = 50f; // units per second in x: a stroke this fast looks ahead
    private const float cHairbrushLookAhead = 100f; // units, against the stroke's direction
    private const float cHairbrushLockRadiusRatio = 1.5f;
    private const int cHairbrushDemoCount = 4;

    /// <summary>
    /// The part a brush grabs: a moustache half or hair tip it touches while stroking outwards, or one it has just
    /// swept past when the stroke is fast.
    /// </summary>
    protected internal override TouchMode calcHairbrushTouchMode(ItemKind itemKind, int itemIndex)
    {
        var items = mFaceSvgItemManager;
        var p = items.GetHairbrushCenterPosition(itemIndex);
        float s = items.GetHairbrushSpeed(itemIndex).X;
        float r = mHairbrushRadius + mHairbrushRadiusHair;
        var shape = Shape;
        if (shape.IsNearBeardGrabbablePointL(p, r) && s < 0f)
            return TouchMode.TobbinBeard_Left;
        if (shape.IsNearBeardGrabbablePointR(p, r) && s > 0f)
            return TouchMode.TobbinBeard_Right;
        if (shape.IsNearHairGrabbablePointL(p, r) && s < 0f)
            return TouchMode.TobbinHairTips_Left;
        if (shape.IsNearHairGrabbablePointR(p, r) && s > 0f)
            return TouchMode.TobbinHairTips_Right;
        var lookAhead = new Vector2(cHairbrushLookAhead, 0f);
        if (s <= -cHairbrushFastStroke)
        {
            if (shape.IsNearBeardGrabbablePointL(p + lookAhead, r))
                return TouchMode.TobbinBeard_Left;
            if (shape.IsNearHairGrabbablePointL(p + lookAhead, r))
                return TouchMode.TobbinHairTips_Left;
        }
        else if (s >= cHairbrushFastStroke)
        {
            if (shape.IsNearBeardGrabbablePointR(p - lookAhead, r))
                return TouchMode.TobbinBeard_Right;
            if (shape.IsNearHairGrabbablePointR(p - lookAhead, r))
                return TouchMode.TobbinHairTips_Right;
        }
        return TouchMode.None;
    }

    /// <summary>
    /// Near the part it just let go, the brush may grab again only when it leaves outwards from the inner side;
    /// otherwise it would catch the same part at once. Hair tips under the cap never lock.
    /// </summary>
    protected override bool isLockHairbrushTouch(Vector2 position, Vector2 speed)
    {
        var mode = mLastReleaseHairbrushTouchMode;
        bool isLeft = mode is TouchMode.TobbinBeard_Left or TouchMode.TobbinHairTips_Left;
        bool isRight = mode is TouchMode.TobbinBeard_Right or TouchMode.TobbinHairTips_Right;
        bool isHair = mode is TouchMode.TobbinHairTips_Left or TouchMode.TobbinHairTips_Right;
        if (!(isLeft || isRight) || (isHair && mIsCapWearing))
            return false;
        var grab = mode switch
        {
            TouchMode.TobbinBeard_Left => Shape.GetBeardGrabbablePointL(),
            TouchMode.TobbinHairTips_Left => Shape.GetHairGrabbablePointL(),
            TouchMode.TobbinBeard_Right => Shape.GetBeardGrabbablePointR(),
            _ => Shape.GetHairGrabbablePointR(),
        };
        if (grab == null)
            return false;
        var grabPos = grab.mPos;
        float radius = (mHairbrushRadius + mHairbrushRadiusHair) * cHairbrushLockRadiusRatio;
        if (Vector2.DistanceSquared(position, grabPos) >= radius * radius)
            return false;
        bool isLeavingOutwards = isLeft
            ? speed.X < 0f && position.X > grabPos.X
            : speed.X > 0f && position.X < grabPos.X;
        return !isLeavingOutwards;
    }

    protected internal override bool isHairbrushLeftMode(TouchMode mode) =>
        mode is TouchMode.TobbinBeard_Left or TouchMode.TobbinHairTips_Left;

    protected internal override bool isHairbrushRightMode(TouchMode mode) =>
        mode is TouchMode.TobbinBeard_Right or TouchMode.TobbinHairTips_Right;

    protected internal override Vector2 getHairbrushTouchOffset(TouchMode mode) =>
        mode switch
        {
            TouchMode.TobbinHairTips_Left or TouchMode.TobbinHairTips_Right => Vector2.Zero,
            TouchMode.TobbinBeard_Left => mHairbrushTouchOffsetL,
            _ => mHairbrushTouchOffsetR,
        };

    protected internal override float getHairbrushPullOuterThresholdForTime(TouchMode mode) =>
        mode == TouchMode.TobbinHairTips_Right
            ? mHairbrushPullOuterThresholdForTime_HairTipsRight
            : mHairbrushPullOuterThresholdForTime;

    protected internal override Vector2 getBrushItemPosOffset() => mBrushItemPosOffset;

    protected override float getHairbrushPushInnerThreshold() => mHairbrushPushInnerThreshold;

    protected internal override float getHairbrushEffectKeepTime() => mHairbrushEffectKeepTime;

    protected internal override float getHairbrushPullOuterTimeMax() => mHairbrushPullOuterTimeMax;

    /// <summary>The four brush demos play in turn.</summary>
    protected internal override void startHairbrushDemo()
    {
        startVirtualTouchDemo(EventType.cVirtualTouchDemoEventHairbrush00 + mIsHairbrushDemoIndex, false, false);
        mIsHairbrushDemoIndex = (mIsHairbrushDemoIndex + 1) % cHairbrushDemoCount;
        resetFocusLockTimer();
    }
}
