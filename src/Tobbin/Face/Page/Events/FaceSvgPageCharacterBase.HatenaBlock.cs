using System.Numerics;
using Tobbin.Face.Model;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

// The question block and the face: the face knocks coins out of it, a bouncing face sends it flying, and a block
// pushed onto the face presses it with a scripted finger where they meet.
public partial class FaceSvgPageCharacterBase
{
    // A block higher than this presses the whole face from the top; a lower one presses at its inner edge.
    private const float cHatenaBlockPushHighY = 200f;
    private static readonly Vector2 cHatenaBlockPushFromTop = new(0f, 1000f);
    private const float cHatenaBlockPushBelowBlock = 10f; // units under the block's bottom where the top press follows
    private const float cHatenaBlockPushEdgeInset = 20f; // units inside the block's near edge
    private const float cHatenaBlockPushY = -130f; // the height of the edge press
    private const float cHatenaBlockLandscapeY = 20f; // a block beside the face stands this high

    /// <summary>The scripted finger with which a pushed block presses the face; null while none presses.</summary>
    private VirtualTouchHandle? mHatenaBlockVirtualTouchHandle;

    // How long a bouncing face has lain over the block (seconds); over the limit the block gives way.
    private float mElapsedTime_BlockOverlapFace;
    private float mBlockOverlapFaceTimeMax = 0.2f;

    // The face's rest size, which the block keeps clear of; a page without a face has none to keep clear of.
    private Vector2 hatenaBlockFaceSize() => mShapeBase?.mFaceBoundingSizeDefault ?? Vector2.Zero;

    private bool isFaceBouncing => mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;

    /// <summary>The press of a pushed block, once a frame: it begins, follows the block, and lifts with it.</summary>
    private void updateHatenaBlockPush()
    {
        if (!itemManager.IsExistActiveItem(ItemKind.cHatenaBlock2))
        {
            // Freed only when a press was lifted: done every frame, it would end bouncing and peeking.
            if (releaseHatenaBlockPush())
                mFaceState = FaceState.cTouchEnable;
            mIsHatenaBlockPush = false;
            return;
        }
        if (isFaceBouncing)
            return;
        bool wasPush = mIsHatenaBlockPush;
        bool isPush = itemManager.IsPushHatenaBlock();
        mIsHatenaBlockPush = isPush;
        Vector2 blockPos = itemManager.GetItemPosition(ItemKind.cHatenaBlock2, 0);
        bool isHigh = blockPos.Y > cHatenaBlockPushHighY;
        bool isLeft = blockPos.X < 0f;
        if (isPush && !wasPush)
            beginHatenaBlockPush(isHigh, isLeft);
        else if (!isPush && wasPush)
        {
            releaseHatenaBlockPush();
            mFaceState = FaceState.cTouchEnable;
        }
        else if (isPush)
            mHatenaBlockVirtualTouchHandle?.SetPos(
                isHigh
                    ? new Vector2(0f, itemManager.GetHitRectHatenaBlock().Y + cHatenaBlockPushBelowBlock)
                    : GetHatenaBlockPushTouchPos(isLeft)
            );
    }

    private void beginHatenaBlockPush(bool isHigh, bool isLeft)
    {
        TouchMode mode;
        Vector2 pos;
        if (isHigh)
        {
            mode = touchModeFace;
            pos = cHatenaBlockPushFromTop;
        }
        else
        {
            mode = GetHatenaBlockPushTouchMode(isLeft);
            pos = new Vector2(hatenaBlockInnerEdgeX(isLeft), cHatenaBlockPushY);
        }
        mHatenaBlockVirtualTouchHandle = mVirtualTouchManager.BeginTouch(pos, mode, false, false);
        if (mHatenaBlockVirtualTouchHandle != null)
            mHatenaBlockVirtualTouchHandle.Touch.IsHatenaBlockPush = true;
        mFaceState = FaceState.cItemDemo;
    }

    // Lifts the press; whether there was one.
    private bool releaseHatenaBlockPush()
    {
        if (mHatenaBlockVirtualTouchHandle == null)
            return false;
        mHatenaBlockVirtualTouchHandle.Release();
        mHatenaBlockVirtualTouchHandle = null;
        return true;
    }

    /// <summary>The x of the block's edge nearer the face, a little inside.</summary>
    private float hatenaBlockInnerEdgeX(bool isLeft)
    {
        var rect = itemManager.GetHitRectHatenaBlock();
        return isLeft ? rect.XMax - cHatenaBlockPushEdgeInset : rect.X + cHatenaBlockPushEdgeInset;
    }

    /// <summary>The block's per-frame step with the face: knocks by the face, bouncing or not.</summary>
    private void updateHatenaBlock2Event()
    {
        itemManager.SetIsIgnoreHatenaBlockGetAllCoinsReaction(mIsTouchFace || isFaceBouncing);
        bool isOverlap = isFaceBouncing ? hitHatenaBlockBouncing() : hitHatenaBlock();
        if (!isOverlap)
        {
            mElapsedTime_BlockOverlapFace = 0f;
            return;
        }
        if (!isFaceBouncing)
            return;
        // A bouncing face caught in the block pushes it away.
        mElapsedTime_BlockOverlapFace += mDeltaTime;
        if (mElapsedTime_BlockOverlapFace > mBlockOverlapFaceTimeMax)
            itemManager.SetCancelHatenaBlock();
    }

    // The bouncing face against the block; whether they overlap.
    private bool hitHatenaBlockBouncing()
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        Vector2 centerOffset = bouncingCenterOffset;
        bouncing.CalcHitToHatenaBlock(
            out bool isClearTouchInfos,
            out bool isDirtySpritePos,
            out Vector2 newSpritePos,
            out bool isSetHitHatenaBlockBouncing,
            out Direction direction,
            out bool isResetAfterSurpriseTrigger,
            out bool isOverlapFace,
            mSpritePos + centerOffset,
            GetFaceBoundingSizeDefault(),
            isBigScale,
            isSmallScale,
            mDefaultCommonScale,
            mCurrentCommonScale,
            mFaceScaleByScreenAutoRotate,
            itemManager.GetItemPosition(ItemKind.cHatenaBlock2, 0),
            mIsStarMode || mIsSpinVelBaseTwist,
            mLocalRandom,
            mTouchInfos_FaceBouncing.Count > 0
        );
        if (isClearTouchInfos)
            clearTouchInfos_FaceBouncing();
        if (isDirtySpritePos)
            mSpritePos = newSpritePos - centerOffset;
        if (isSetHitHatenaBlockBouncing)
            itemManager.SetHitHatenaBlockBouncing(direction);
        if (isResetAfterSurpriseTrigger && mElapsedTime_BlockOverlapFace == 0f)
            mElapsedTime_AfterSurpriseTrigger = 0f;
        return isOverlapFace;
    }

    // The face meets the block while not bouncing; whether they overlap.
    private bool hitHatenaBlock()
    {
        if (!isHatenaHitResult())
            return false;
        if (mFaceState is >= FaceState.cCommonScalingResetToNormal and <= FaceState.cCommonScalingResetToBig)
        {
            itemManager.SetCancelHatenaBlock();
            return true;
        }
        itemManager.SetHitHatenaBlock(hatenaBlockKnockDirection());
        onHitHatenaBlock();
        if (!mIsHatenaBlockPush && IsVirtualTouchRunning())
            stopVirtualTouchDemoEvent(true, false, false);
        releaseFaceTouch(!mIsHatenaBlockPush);
        return true;
    }

    // A block beside the face is knocked away from it; one above is knocked upwards.
    private Direction hatenaBlockKnockDirection()
    {
        if (!mIsScreenLandscape)
            return Direction.Top;
        return itemManager.GetItemPosition(ItemKind.cHatenaBlock2, 0).X < 0f ? Direction.Left : Direction.Right;
    }
}
