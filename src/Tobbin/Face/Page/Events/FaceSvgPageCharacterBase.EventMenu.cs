using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.Events.FaceSvgAnimationManager2;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using MenuState = Tobbin.Face.Events.FaceEventMenu.State;

namespace Tobbin.Face.CharacterPage;

// The page's side of the event menu, once a frame: what the menu is told, the photo button, and when the menu comes
// in or goes out. The menu only shows while he rests on screen with nothing else going on.
public partial class FaceSvgPageCharacterBase
{
    // The menu came in with its camera look only this soon after a photo was taken (seconds).
    private const float cCameraEventInWindow = 0.5f;

    private const string cMenuTriggerIn = "In";
    private const string cMenuTriggerCameraEventIn = "CameraEventIn";
    private const string cMenuTriggerOut = "Out";

    private float mBikkuriBlockSmileTimer = -1f; // seconds the exclamation block's smile still shows
    internal bool mIsEnableEventMenuCameraEventIn;
    private float mElapsedTime_TriggerEventMenuCameraEventIn = 1000f; // seconds
    private bool mIsOverlapEventMenuBtn;

    /// <summary>The page's menu step, from the input step; <paramref name="isTouchTrigger"/> says a real finger went
    /// down on the face this frame.</summary>
    private void updateEventMenuBridge(bool isTouchTrigger)
    {
        var menu = mFaceEventMenu;
        if (menu == null)
            return;
        menu.SetIsInEvent(isEventRunningForMenu());
        if (isTouchTrigger)
            menu.OnTouchGame();
        updateBikkuriBlockSmile();
        mElapsedTime_TriggerEventMenuCameraEventIn += mDeltaTime;
        updateCameraViewButton(menu);
        updateNameCaption();
        mIsOverlapEventMenuBtn =
            mIsTouchRaw
            && isEnableInput()
            && !menu.IsMenuOpen()
            && menu.GetCurrentState() != MenuState.FaceEventMenuWait01
            && isOverlapEventMenuBtn();
        sendMenuInOrOut(menu);
    }

    /// <summary>Whether the polygon (a part of the face) lies over the menu button.</summary>
    protected internal bool isOverlapEventMenuBtnImpl(PolygonHitTest polygon) =>
        mFaceEventMenu?.CheckOverlapPolygon(polygon) ?? false;

    // A sleepy face counts as idle; with the main slot empty only a peekaboo keeps the menu away.
    private bool isEventRunningForMenu()
    {
        if (mCurrentEventType == EventType.cSleepy)
            return false;
        if (mCurrentEventType == EventType.cNum)
            return isPeekabooEvent(mSubEventType);
        return mSubEventType != EventType.cSleepy;
    }

    private void updateBikkuriBlockSmile()
    {
        if (mBikkuriBlockSmileTimer <= 0f)
            return;
        SetFacePartsSet(ESituationType.BikkuriBlockSmile);
        mBikkuriBlockSmileTimer -= mDeltaTime;
    }

    // The trigger is sent again every frame until the menu's state changes; its transitions take no time.
    private void sendMenuInOrOut(FaceEventMenu menu)
    {
        var nameState = mFaceSvgAnimationManager.GetCurrentNameState();
        switch (menu.GetCurrentState())
        {
            case MenuState.FaceEventMenuWait02:
                if (!isEventMenuInCondition(mFaceState, nameState))
                    return;
                bool camera =
                    mIsEnableEventMenuCameraEventIn
                    && mElapsedTime_TriggerEventMenuCameraEventIn < cCameraEventInWindow;
                menu.SetAnimatorTrigger(camera ? cMenuTriggerCameraEventIn : cMenuTriggerIn);
                mIsEnableEventMenuCameraEventIn = false;
                break;
            case MenuState.Wait:
            case MenuState.FaceEventMenuDisable00:
            case MenuState.FaceEventMenuWait01:
                if (isEventMenuOutCondition(mFaceState, nameState))
                    menu.SetAnimatorTrigger(cMenuTriggerOut);
                break;
        }
    }

    /// <summary>The menu may come in: he rests on screen, his name has gone, and nothing runs or is about to.</summary>
    private bool isEventMenuInConditionBase(FaceSvgDefine.FaceState faceState, NameState nameState)
    {
        var animator = mFaceSvgAnimationManager;
        var state = animator.GetCurrentState();
        if (state is not (State.FaceAnimationWait01 or State.FaceAnimationLoop00 or State.FaceAnimationLoop01))
            return false;
        if (nameState != NameState.Wait && animator.IsTxtNameEnabled())
            return false;
        if (isVoicePlaying(Sound.FaceAudioManager.AudioVoiceType.Voice_Face_Entering))
            return false;
        if (isBouncingOrScaleReset(faceState) || isMenuBlockedByFaceAction())
            return false;
        if (mCurrentEventType != EventType.cNum)
            return false;
        if (isPeekabooEvent(mSubEventType) || isSlot(mSubEventType, mSubItemKind, EventType.cItem, ItemKind.cCamera))
            return false;
        return !isMenuBlockedByItemOrRest();
    }

    /// <summary>The menu must leave: he is leaving, or something that keeps it away has begun.</summary>
    private bool isEventMenuOutConditionBase(FaceSvgDefine.FaceState faceState)
    {
        var state = mFaceSvgAnimationManager.GetCurrentState();
        if (state is State.FaceAnimationOut00 or State.FaceAnimationOut02 or State.FaceAnimationOutLarge00)
            return true;
        return isBouncingOrScaleReset(faceState)
            || isMenuBlockedByFaceAction()
            || isExecuting(EventType.cItem, ItemKind.cCamera)
            || isMenuBlockedByItemOrRest();
    }

    private static bool isBouncingOrScaleReset(FaceSvgDefine.FaceState faceState) =>
        faceState
            is >= FaceSvgDefine.FaceState.cBouncing
                and <= FaceSvgDefine.FaceState.cBouncingFinaleForSmall
                or >= FaceSvgDefine.FaceState.cCommonScalingResetToNormal
                and <= FaceSvgDefine.FaceState.cCommonScalingResetToBig;

    private bool isMenuBlockedByFaceAction() =>
        (mFaceSvgCharacterActionBouncing?.IsRightAfterBouncing() ?? false)
        || isStarAfterRampage()
        || mIsSpriteSpinRotate;

    private bool isMenuBlockedByItemOrRest() =>
        isItemOnScreen(ItemKind.cClock)
        || isItemOnScreen(ItemKind.cApple)
        || isItemOnScreen(ItemKind.cSneezeFalling)
        || mSleepState != FaceSvgDefine.SleepState.cUp
        || mIsOverlapEventMenuBtn
        || (mTiredSleepManager?.IsRunningOrReserved ?? false);
}
