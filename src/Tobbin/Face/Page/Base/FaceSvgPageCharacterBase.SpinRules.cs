using Tobbin.Face.Model;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// When a spin may start, and which events hold the eyes on what they show.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Whether a circling finger may spin the face now.</summary>
    protected virtual bool isSpriteSpinRotateEnable()
    {
        if (isSpinHeldByFaceState() || isSpinHeldByItem() || isSpinHeldByEvent())
            return false;
        return isSpinAllowedByEvent();
    }

    private bool isSpinHeldByFaceState() =>
        mSleepState != FaceSvgDefine.SleepState.cUp
        || mIsTiredSleep
        || mIsWhistleAnim
        || isSneezeMode()
        || isFocusLockEvent();

    private bool isSpinHeldByItem() =>
        isExecuting(EventType.cItem, Kind.cEarringDemo)
        || isExecuting(EventType.cItem, Kind.cCrownDemo)
        || mIsHatenaBlockPush
        || (mFaceSvgItemManager?.IsForceFocusItem() ?? false)
        || isExecuting(EventType.cItem, Kind.cSneezeHand)
        || (isExecuting(EventType.cItem, Kind.cStar) && isStarAfterRampage())
        || isExecuting(EventType.cItem, Kind.cClock);

    // A scripted show other than the spin, unless the spin show runs beside it; or a game of peekaboo.
    private bool isSpinHeldByEvent()
    {
        bool rotateDemo = isExecuting(EventType.cVirtualTouchDemoRotate, Kind.cNum);
        bool otherDemo = isOtherTouchDemo(mCurrentEventType) || isOtherTouchDemo(mSubEventType);
        return (otherDemo && !rotateDemo) || isExecutingPeekaBoo();
    }

    private static bool isOtherTouchDemo(EventType type) =>
        type is > EventType.cVirtualTouchDemoRotate and < EventType.cEyeglasses;

    // An item event in the sub slot alone does not allow a spin; one in the main slot does.
    private bool isSpinAllowedByEvent() =>
        isExecuting(EventType.cHatenaBlock, Kind.cNum)
        || isExecuting(EventType.cDokanOut, Kind.cNum)
        || isExecuting(EventType.cClock, Kind.cNum)
        || isTouchDemoInEitherSlot()
        || mCurrentEventType == EventType.cItem
        || !isExecutingAnyEvent()
        || (
            isExecuting(EventType.cCharaChangeDokanOut, Kind.cNum)
            && mCharaChangeDokanOutEventState
                is CharaChangeDokanOutEventState.Wait
                    or CharaChangeDokanOutEventState.InhalingIdling
        );

    /// <summary>Events during which he looks at what he is doing, not at the fingers.</summary>
    protected bool isFocusLockEvent() =>
        isExecuting(EventType.cWhistle, Kind.cNum)
        || isExecuting(EventType.cItem, Kind.cCapHand)
        || isExecuting(EventType.cItem, Kind.cWavingHand)
        || isExecuting(EventType.cItem, Kind.cBlowingKiss)
        || isExecuting(EventType.cItem, Kind.cThumbUp)
        || isExecuting(EventType.cItem, Kind.cEyeglassesRemove);

    protected bool isExecutingAnyEvent() => mCurrentEventType != EventType.cNum || mSubEventType != EventType.cNum;

    protected bool IsInSleepState => mSleepState != FaceSvgDefine.SleepState.cUp;

    protected void resetFocusLockTimer() => mFocusLockTimer = 0f;
}
