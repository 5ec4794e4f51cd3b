using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Three quick taps on the background reserve an event: a wink, an ink shake-off or the event menu's lottery.
public partial class FaceSvgPageCharacterBase
{
    // The tap of the touch on the background was counted already.
    private bool mIsActiveContinuousTapBackgroundEvent;

    // Counts rapid taps on the background: three within a second each.
    internal readonly ContinuousTapModule mContinuousTapBackground = new(3, 1f, null);

    /// <summary>Counts a background tap and reserves a lottery event when it completes a rapid series.</summary>
    internal void checkContinuousTapBackgroundEvent(bool isEyeMoveByTouch, bool isTouchStartFrame)
    {
        if (
            isEyeMoveByTouch
            && isTouchStartFrame
            && !mIsActiveContinuousTapBackgroundEvent
            && canContinuousTapBackgroundEvent()
            && mContinuousTapBackground.Tap(FaceSvgDefine.TouchMode.None)
        )
        {
            mReserveEventType = continuousTapBackgroundEventType();
            mReserveItemKind = ItemKind.cNum;
            mReserveNextEventStartTimer = 0f;
            startEvent(EventType.cReserveEvent, ItemKind.cNum, false);
            mTouchDisableTimer = cContinuousTapEventTouchDisableTime;
        }
        mIsActiveContinuousTapBackgroundEvent = isEyeMoveByTouch;
    }

    // An inked face shakes the ink off; a wink while something holds the stage; otherwise the menu's lottery.
    private EventType continuousTapBackgroundEventType()
    {
        if (mFaceSvgCharacterActionInkfinInk.IsInkFace())
            return EventType.cInkAutoRemove;
        if (
            isExecuting(EventType.cHatenaBlock, ItemKind.cNum)
            || isExecuting(EventType.cDokanOut, ItemKind.cNum)
            || isExecuting(EventType.cItem, ItemKind.cMushroom)
            || isItemOnScreen(ItemKind.cApple)
        )
            return EventType.cWink;
        return EventType.cEventMenuLottery;
    }

    /// <summary>Whether rapid background taps may start an event now.</summary>
    protected internal virtual bool canContinuousTapBackgroundEvent() =>
        canContinuousTapBackgroundEventIgnoreIsTouchItem() && !isTouchItem();

    /// <summary>The same as <see cref="canContinuousTapBackgroundEvent"/> without asking about held items.</summary>
    private bool canContinuousTapBackgroundEventIgnoreIsTouchItem()
    {
        if (!isStartSubEvent())
            return false;
        if (mCurrentEventType == EventType.cCharaChangeDokanIn)
            return false;
        if (mCurrentEventType == EventType.cReserveEvent && mReserveEventType != EventType.cNum)
            return false;
        if (mIsTouchFace || mIsWink)
            return false;
        var sneeze = mFaceSvgCharacterActionSneeze;
        if (sneeze != null && (sneeze.mIsSneezeMode || sneeze.IsInSneezeAnimation()))
            return false;
        if (mFaceState is >= FaceSvgDefine.FaceState.cBouncing and <= FaceSvgDefine.FaceState.cBouncingFinaleForSmall)
            return false;
        if (
            mFaceState
            is >= FaceSvgDefine.FaceState.cCommonScalingDownN2S
                and <= FaceSvgDefine.FaceState.cCommonScalingResetToBig
        )
            return false;
        if (mFaceSvgCharacterActionBouncing.IsRightAfterBouncing())
            return false;
        if (mCharaChangeDokanOutEventState != CharaChangeDokanOutEventState.Idle)
            return false;
        // The face rests in place and upright (world units, degrees).
        if (mSpritePos.LengthSquared() > 1f || mSpriteAngle < -0.5f || mSpriteAngle > 0.5f)
            return false;
        if (mShapeBase != null && mShapeBase.IsEnableSurprise)
            return false;
        return !isTouchDemo(mCurrentEventType) && !isTouchDemo(mSubEventType);
    }
}
