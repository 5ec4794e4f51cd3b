using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The family's answers to items and events. The moustache sticks out past the face outline, so every overlap test
// also tries the two tight moustache polygons.
public partial class FaceSvgPageTobbinWendal
{
    private const float cHatenaBlockPushInset = 20f; // units inside the block's edge where the moustache pushes
    private const float cWavingHandSmileBegin = 0.4f; // seconds
    private const float cWavingHandSmileEnd = 3.4f;

    protected internal override bool isBlubbetHitResult(ItemKind itemKind, int itemIndex)
    {
        var items = mFaceSvgItemManager;
        if (items.IsOverlapBlubbetCollider(Shape.GetFaceColliderTight()))
            return true;
        foreach (var polygon in mAdditionalPolygonHitTestTargets)
        {
            if (items.IsOverlapBlubbetCollider(polygon))
                return true;
        }
        return false;
    }

    protected internal override bool isHatenaHitResult()
    {
        var items = mFaceSvgItemManager;
        if (items.IsOverlapHatenaBlockCollider(Shape.GetFaceColliderTight()))
            return true;
        foreach (var polygon in mAdditionalPolygonHitTestTargets)
        {
            if (items.IsOverlapHatenaBlockCollider(polygon))
                return true;
        }
        return false;
    }

    protected internal override bool isOverlapEventMenuBtn()
    {
        if (isOverlapEventMenuBtnImpl(Shape.GetFaceColliderTight()))
            return true;
        foreach (var polygon in mAdditionalPolygonHitTestTargets)
        {
            if (isOverlapEventMenuBtnImpl(polygon))
                return true;
        }
        return false;
    }

    /// <summary>The flying squids also hit the moustache of a bouncing or starred face.</summary>
    protected internal override void updateInkfinEvent(ItemKind itemKind, int itemIndex, ActiveItemInfo activeItemInfo)
    {
        base.updateInkfinEvent(itemKind, itemIndex, activeItemInfo);
        if (!mIsBouncingMode && !mIsStarMode)
            return;
        var main = Shape.GetFaceColliderTight();
        foreach (var polygon in mAdditionalPolygonHitTestTargets)
            mFaceSvgCharacterItemControllerInkfin.CheckHit(mFaceSvgItemManager, mSpritePos, main, polygon);
    }

    /// <summary>A question block that bumps an odd moustache half puts it straight; he is surprised either way.</summary>
    protected internal override void onHitHatenaBlock()
    {
        var items = mFaceSvgItemManager;
        if (!items.IsPushModeHatenaBlock())
        {
            bool wasOdd = false;
            if (items.IsOverlapHatenaBlockCollider(Shape.GetFaceColliderBeardTightL()))
            {
                wasOdd |= mBeardTypeL != BeardType.cNormal00;
                mBeardTypeL = BeardType.cNormal00;
            }
            if (items.IsOverlapHatenaBlockCollider(Shape.GetFaceColliderBeardTightR()))
            {
                wasOdd |= mBeardTypeR != BeardType.cNormal00;
                mBeardTypeR = BeardType.cNormal00;
            }
            if (wasOdd)
                reserveAudioSEPlaying(AudioSEType.SE_FacePartsRevert, false, 1f);
        }
        mElapsedTime_AfterSurpriseTrigger = 0f;
    }

    /// <summary>A normal-size face pushes the block up with the tip of a jagged moustache half, just inside its edge.</summary>
    protected internal override Vector2 GetHatenaBlockPushTouchPos(bool isLeft)
    {
        if (isBigScale)
            return base.GetHatenaBlockPushTouchPos(isLeft);
        var rect = mFaceSvgItemManager.GetHitRectHatenaBlock();
        float x = isLeft ? rect.X + rect.Width - cHatenaBlockPushInset : rect.X + cHatenaBlockPushInset;
        return new Vector2(x, 0f);
    }

    protected internal override TouchMode GetHatenaBlockPushTouchMode(bool isLeft)
    {
        if (isBigScale)
            return base.GetHatenaBlockPushTouchMode(isLeft);
        return isLeft ? touchModeBeardStrange01Left : touchModeBeardStrange01Right;
    }

    /// <summary>A new block above a jagged moustache half that nobody holds is pushed at once; so is one over a big face.</summary>
    protected internal override bool isItemHatenaBlockPushed(Vector2 createPos)
    {
        if (isBigScale && mFaceState is not (FaceState.cCommonScalingDownB2N or FaceState.cCommonScalingDownB2NPinchIn))
            return true;
        if (createPos.X < 0f && mBeardTypeL == BeardType.cStrange01 && !mIsTouchBeardRealL)
            return true;
        return createPos.X > 0f && mBeardTypeR == BeardType.cStrange01 && !mIsTouchBeardRealR;
    }

    /// <summary>The exclamation-block button changed the background to <paramref name="label"/>: he dances to it.</summary>
    protected internal override void onPostClickBtnEventBikkuriBlock(string label)
    {
        resetTiredSleepNoInputTime();
        releaseFaceTouch(false);
        if (danceForBackground(label) is not EventType dance)
            return;
        if (IsVirtualTouchRunning())
            stopVirtualTouchDemoEvent(false, false, false);
        startVirtualTouchDemo(dance, false, true);
    }

    /// <summary>Each background has its dance; a background without one gets none.</summary>
    internal static EventType? danceForBackground(string label) =>
        label switch
        {
            "White" => EventType.cVirtualTouchDemoDance00,
            "FaceBG01" or "FaceBG04" => EventType.cVirtualTouchDemoDance01,
            "FaceBG02" or "FaceBG05" => EventType.cVirtualTouchDemoDance02,
            _ => null,
        };

    /// <summary>The menu waits for the first thumbs-up of a visit to end.</summary>
    protected internal override bool isEventMenuInCondition(
        FaceState faceState,
        FaceSvgAnimationManager2.NameState nameState
    ) =>
        base.isEventMenuInCondition(faceState, nameState)
        && !(mThumbUpType == ThumbUpType.FirstPeekabooMoveIn && isExecuting(EventType.cItem, ItemKind.cThumbUp));

    /// <summary>The first event of a visit ends with his first thumbs-up instead of the usual wait.</summary>
    protected override void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        mThumbUpType = ThumbUpType.FirstPeekabooMoveIn;
        startEvent(EventType.cItem, ItemKind.cThumbUp, false);
        isFirstEvent = false;
        isStartEventWaitTime = false;
    }

    /// <summary>No blink when a voice ends while the middle moustache is held, nor in the inked pipe entrance.</summary>
    protected override bool isEyeBlinkOnSpeakingEndCondition()
    {
        if (
            isExecuting(EventType.cCharaChangeDokanIn, ItemKind.cNum)
            && mEntranceDemoVariationType == EntranceDemoVariationType.InkedFace
        )
            return false;
        return !mFaceSvgCharacterPartBeard.IsTouchBeardMiddlePre;
    }

    protected internal override void setFacePartsSetInWavingHand()
    {
        if (mElapsedTime_WavingHand > cWavingHandSmileBegin && mElapsedTime_WavingHand < cWavingHandSmileEnd)
            Shape.SetFacePartsSet(ESituationType.WavingHandSmile, FacePartsSet.Priority.Middle, false);
    }
}
