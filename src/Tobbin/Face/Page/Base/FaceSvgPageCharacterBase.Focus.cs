using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Which finger the eyes follow: every moving finger is offered; the newest eligible one wins, a locked one beats all.
public partial class FaceSvgPageCharacterBase
{
    // A finger steers the eyes only once it has left the two bottom corners.
    private float cEnableTouchArea_X_Min = -540f; // world units
    private float cEnableTouchArea_X_Max = 540f; // world units
    private float cEnableTouchArea_Y_Min = -324f; // world units

    /// <summary>The focus held now.</summary>
    protected int mFocusId = -1;

    /// <summary>How long the focus stays locked.</summary>
    protected float mFocusLockTimer = 0f; // seconds

    /// <summary>Taken off the age of the finger that holds a locked focus, so that it beats every other finger.</summary>
    private const float cLockedFocusAgeBonus = 10000f; // seconds

    public bool IsFocusLock => mFocusLockTimer > 0f;

    /// <summary>Offers a moving finger as this frame's focus candidate.</summary>
    private void offerFocusCandidate(
        FaceTouchProxy touch,
        TouchInfo touchInfo,
        int touchId,
        bool isValidTouchNode,
        ref bool isEyeMoveByTouch,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref Vector2 focusPoint,
        ref int focusId
    )
    {
        float age = touchInfo.mElapsedTime_AfterTouchTrigger;
        if (mFocusLockTimer > 0f && IsFocusTouch && touch.FocusID == mFocusId)
            age -= cLockedFocusAgeBonus;
        if (!touchInfo.mIsFocus || age >= elapsedTime_AfterTouchTriggerMin)
            return;
        if (isTouchDemoEventRunning() && !touchInfo.mIsVirtual)
            return;
        if (!canContinuousTapBackgroundEvent() && !isFocusHolder(touchId, touchInfo))
            return;
        if (!touchInfo.mIsInSafeAreaOnceForEyeMove)
        {
            if (!isInEyeMoveArea(touchInfo.mTouchPos_World))
                return;
            touchInfo.mIsInSafeAreaOnceForEyeMove = true;
        }
        getFocus(
            touch,
            touchInfo,
            touchId,
            age,
            isValidTouchNode,
            ref isEyeMoveByTouch,
            ref elapsedTime_AfterTouchTriggerMin,
            ref focusPoint,
            ref focusId
        );
    }

    /// <summary>
    /// While background taps may not start an event, the eyes follow only fingers that hold something, and of the
    /// item fingers only those whose item is not worn on the face, unless the background taps ignore held items.
    /// </summary>
    private bool isFocusHolder(int touchId, TouchInfo touchInfo)
    {
        bool isHeld =
            mTouchInfos_Face.ContainsKey(touchId)
            || mTouchInfos_Item.ContainsKey(touchId)
            || mTouchInfos_FaceBouncing.ContainsKey(touchId);
        if (!touchInfo.mIsVirtual && !isHeld)
            return false;
        if (canContinuousTapBackgroundEventIgnoreIsTouchItem())
            return true;
        return mTouchInfos_Item[touchId] is not { } itemTouch
            || !mFaceSvgItemManager.IsAttachmentItem((FaceSvgItemManager2.ItemKind)itemTouch.mTouchItemKind);
    }

    private bool isTouchDemoEventRunning() => isTouchDemoEvent(mCurrentEventType) || isTouchDemoEvent(mSubEventType);

    private static bool isTouchDemoEvent(EventType type) =>
        type is >= EventType.cVirtualTouchDemoRotate and <= EventType.cVirtualTouchDemoDebug;

    private bool isInEyeMoveArea(Vector2 world) =>
        (world.X > cEnableTouchArea_X_Min && world.X < cEnableTouchArea_X_Max) || world.Y > cEnableTouchArea_Y_Min;

    /// <summary>Records a finger as this frame's focus candidate.</summary>
    protected virtual void getFocus(
        FaceTouchProxy touch,
        TouchInfo touchInfo,
        int touchId,
        float age,
        bool isValidTouchNode,
        ref bool isEyeMoveByTouch,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref Vector2 focusPoint,
        ref int focusId
    )
    {
        isEyeMoveByTouch = mTouchDisableTimer == 0f || touchInfo.mIsVirtual;
        elapsedTime_AfterTouchTriggerMin = age;
        focusPoint = touchInfo.mTouchPos_World;
        focusId = touch.FocusID;
    }
}
