using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using MenuEvent = Tobbin.Face.Events.FaceEventMenu.EventType;

namespace Tobbin.Face.CharacterPage;

// What the menu's buttons do. A press reserves its event, which starts a moment later, so the button can answer
// and the menu can leave first.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Binds every button of the menu to its handler, and the menu's touch and open to theirs.</summary>
    private void bindEventMenuButtons()
    {
        var menu = mFaceEventMenu;
        if (menu == null)
            return;
        menu.SetOnClickBtnEvent(MenuEvent.HatenaBlock, onClickBtnEventHatenaBlock);
        menu.SetOnClickBtnEvent(MenuEvent.Inkfin, onClickBtnEventInkfin);
        menu.SetOnClickBtnEvent(MenuEvent.Blubbet, onClickBtnEventBlubbet);
        menu.SetOnClickBtnEvent(MenuEvent.BikkuriBlock, onClickBtnEventBikkuriBlock);
        menu.SetOnClickBtnEvent(MenuEvent.Kinoko, onClickBtnEventKinoko);
        menu.SetOnClickBtnEvent(MenuEvent.Star, onClickBtnEventStar);
        menu.SetOnClickBtnEvent(MenuEvent.Peekaboo, onClickBtnEventWispel);
        menu.SetOnClickBtnEvent(MenuEvent.Camera, onClickBtnEventCamera);
        menu.SetOnClickBtnEvent(MenuEvent.CameraView, onClickBtnEventCameraView);
        menu.SetOnClickBtnEvent(MenuEvent.Dokan, onClickBtnEventDokan);
        menu.SetOnClickBtnEvent(MenuEvent.Nfc, onClickBtnEventNfc);
        menu.SetTouchdownMenuEvent(touchdownEventMenuEvent);
        menu.mOpenMenuEvent = openEventMenuEvent;
    }

    /// <summary>Whether a button may start its event now: nothing in the main slot, no peekaboo, no bouncing.</summary>
    private bool canStartEventFromMenu() =>
        mCurrentEventType == EventType.cNum
        && !isPeekabooEvent(mSubEventType)
        && mFaceState is not (FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax);

    /// <summary>Reserves the button's event; false, and nothing else done, when it may not start now.</summary>
    internal bool onClickBtnEventBase(
        EventType eventType,
        MenuEvent menuEventType,
        ItemKind itemKind,
        bool isCancelHatenaBlock
    )
    {
        resetTiredSleepNoInputTime();
        if (!canStartEventFromMenu())
            return false;
        mReserveEventType = eventType;
        mReserveItemKind = itemKind;
        mReserveNextEventStartTimer = mReserveEventStartTimeForEventMenu;
        startEvent(EventType.cReserveEvent, ItemKind.cNum, false);
        if (isCancelHatenaBlock)
            itemManager.SetCancelHatenaBlock();
        if (IsVirtualTouchRunning())
            stopVirtualTouchDemoEvent(true, false, false);
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceMenuDecide, false, 1f);
        mFaceEventMenu?.SetStartEventByBtnClick(menuEventType);
        return true;
    }

    private void onClickBtnEventHatenaBlock() =>
        onClickBtnEventBase(EventType.cHatenaBlock, MenuEvent.HatenaBlock, ItemKind.cNum, false);

    private void onClickBtnEventKinoko()
    {
        if (onClickBtnEventBase(EventType.cItem, MenuEvent.Kinoko, ItemKind.cMushroom, true))
            itemManager.SetFastMoveInMushroom();
    }

    private void onClickBtnEventStar()
    {
        if (onClickBtnEventBase(EventType.cItem, MenuEvent.Star, ItemKind.cStar, true))
            itemManager.SetFastMoveInStar();
    }

    private void onClickBtnEventInkfin()
    {
        if (onClickBtnEventBase(EventType.cItem, MenuEvent.Inkfin, ItemKind.cInkfin, true))
            itemManager.SetFastMoveInInkfin();
    }

    private void onClickBtnEventBlubbet() =>
        onClickBtnEventBase(EventType.cItem, MenuEvent.Blubbet, ItemKind.cBlubbet, true);

    private void onClickBtnEventWispel()
    {
        bool wasWispel = mIsPreWispel;
        if (!onClickBtnEventBase(drawPeekabooFromMenu(), MenuEvent.Peekaboo, ItemKind.cNum, true))
            mIsPreWispel = wasWispel; // refused: no ghost came, so the next press may still bring them
    }

    private void onClickBtnEventCamera()
    {
        if (onClickBtnEventBase(EventType.cItem, MenuEvent.Camera, ItemKind.cCamera, true))
            itemManager.SetCameraMode(FaceSvgItemCamera.Mode.Auto);
    }

    // The photo view opens only once there is a photo to show.
    private void onClickBtnEventCameraView()
    {
        if (!itemManager.IsCameraCaptured())
            return;
        if (onClickBtnEventBase(EventType.cItem, MenuEvent.CameraView, ItemKind.cPhoto, true))
            itemManager.SetPhotoTexture(itemManager.GetCameraCapturedTexture());
    }

    private void onClickBtnEventDokan() =>
        onClickBtnEventBase(EventType.cDokanOut, MenuEvent.Dokan, ItemKind.cNum, true);

    private void onClickBtnEventNfc() => onClickBtnEventBase(EventType.cNfcDialog, MenuEvent.Nfc, ItemKind.cNum, true);

    /// <summary>The menu opened: the next automatic event waits longer, so the player can choose.</summary>
    private void openEventMenuEvent()
    {
        if (mCurrentEventType == EventType.cNum && !isPeekabooEvent(mSubEventType))
            startEventWaitTimeForEventMenuOpen();
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceMenuOpen, false, 1f);
    }

    private void touchdownEventMenuEvent()
    {
        resetTiredSleepNoInputTime();
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceMenuTouch, false, 1f);
    }

    private void startEventWaitTimeForEventMenuOpen() =>
        mEventWaitTimer = mLocalRandom.GetF32Range(
            mEventWaitTimeMinForEventMenuOpen,
            mEventWaitTimeMaxForEventMenuOpen
        );
}
