using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// What each event does when it lands in its slot, and how each is called off when it has to give way. Most events
// then run from their own per-frame steps and end with clearEvent.
public partial class FaceSvgPageCharacterBase
{
    // The star: time to its next voice, and the wait before the first one (seconds).
    internal float mStarVoiceTimer;
    private float mStarVoiceIntervalFirst = 2.5f;

    // Pipes: the kind of the running pipe event, a forced next kind (-1 none), whether the face is inside a pipe,
    // and the phases of the exit pipe and of the character-change exit pipe.
    internal DokanEventType mCurrentDokanEventType = DokanEventType.cInvalid;
    internal int mOverrideNextDokanEventTypeNum = -1;
    internal bool mIsInDokan;
    internal DokanOutEventState mDokanOutEventState = DokanOutEventState.Idle;
    private CharaChangeDokanOutEventState mCharaChangeDokanOutEventState = CharaChangeDokanOutEventState.Idle;

    // How far a pipe has drawn the face in, and for how long (seconds).
    internal InhalingState mInhalingState = InhalingState.None;
    private float mElapsedTime_Inhaling = 1000f;

    private bool mIsInNfcButtonEvent;

    // Falling asleep and waking: the phase, its age (seconds), the yawn's hand effect and the flags of the flow.
    internal FaceSvgDefine.SleepState mSleepState = FaceSvgDefine.SleepState.cUp;
    internal float mElapsedTime_SleepState = 1000f;
    internal Events.FaceEffectManager2.EffectHandle? mYawnEffectHandle;
    internal bool mIsSnoreVoiceTiredSleep;
    internal bool mIsTiredSleepExpression;
    internal bool mIsInterruptedSleepy;
    internal bool mIsTiredSleep;
    internal bool mIsSleepNext;
    internal bool mIsSleepDirectNext;
    internal bool mIsWakingVoice;
    internal bool mIsWakingExpression = true;

    // Seconds over which a cancelled event's voice fades, and the star's appearance loop.
    private const float cCancelVoiceFadeTime = 0.1f;
    private const float cStarAppearLoopFadeTime = 1f;

    // Worn things stay untouchable this long when the NFC dialogue starts (seconds).
    private const float cNfcWornItemLockTime = 1f;

    private const string cAnimLoop00 = "FaceAnimationLoop00";
    private const string cAnimWait00 = "FaceAnimationWait00";

    /// <summary>The per-type start of an event that has just been placed in its slot.</summary>
    internal void postStartEvent(EventType type, ItemKind item)
    {
        switch (type)
        {
            case EventType.cItem when item != ItemKind.cNum:
                postStartItemEvent(item);
                break;
            case EventType.cSleepy:
                releaseGlassesForClock();
                break;
            case EventType.cWhistle:
                postStartEventWhistle();
                break;
            case EventType.cHumming:
                postStartEventHumming();
                break;
            case EventType.cOutDemo:
                deleteMushroomAndAppleWithSmoke(); // the exit and the peek back in run from updateOutDemo
                break;
            case EventType.cHatenaBlock:
                if (!createItemHatenaBlock())
                    endEventWithoutItem(EventType.cHatenaBlock, ItemKind.cNum);
                break;
            case EventType.cSneeze:
                postStartEventSneeze();
                break;
            case EventType.cSneezeFalling:
                postStartEventSneezeFalling();
                break;
            case EventType.cDokanOut:
                postStartEventDokan();
                break;
            case EventType.cDokanIn:
                postStartEventDokanIn();
                break;
            case EventType.cCharaChangeDokanOut:
                postStartEventCharaChangeDokanOut();
                break;
            case EventType.cCharaChangeDokanIn:
                postStartEventCharaChangeDokanIn();
                break;
            case EventType.cNfcDialog:
                postStartEventNfc();
                break;
            case EventType.cPeekaboo:
            case EventType.cPeekabooFromMenu:
            case EventType.cPeekabooWispel:
            case EventType.cPeekabooWispelFromMenu:
                if (!postStartEventPeekaboo(type is EventType.cPeekabooWispel or EventType.cPeekabooWispelFromMenu))
                    endEventWithoutItem(type, ItemKind.cNum);
                break;
            case EventType.cWink:
                startWink(mLastTouchPosWorld);
                break;
        }
    }

    private void postStartItemEvent(ItemKind item)
    {
        if (!createItem(item))
        {
            endEventWithoutItem(EventType.cItem, item);
            return;
        }
        switch (item)
        {
            case ItemKind.cMushroom:
                bool isSneezing = mFaceSvgCharacterActionSneeze?.mIsSneezeMode ?? false;
                if (
                    !isSneezing
                    && mSleepState == FaceSvgDefine.SleepState.cUp
                    && mCharaChangeDokanOutEventState == CharaChangeDokanOutEventState.Idle
                )
                    reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, 0f);
                break;
            case ItemKind.cStar:
                reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, 0f);
                mStarVoiceTimer = mStarVoiceIntervalFirst;
                break;
            case ItemKind.cInkfin:
                mFaceSvgCharacterItemControllerInkfin.StartEvent(itemManager, isBigScale);
                break;
            case ItemKind.cApple:
                releaseWearingItem();
                break;
        }
    }

    // No item came (its pool is full, or another main item is still out): the event is over before it began, and
    // the next one comes after the usual wait.
    private void endEventWithoutItem(EventType type, ItemKind item)
    {
        clearEvent(type, item);
        startEventWaitTime();
    }

    /// <summary>Cancels the event in the main slot and empties the slot.</summary>
    internal void cancelMainEvent(bool isForce, bool emitSmokeFromHand) =>
        cancelSlot(ref mCurrentEventType, ref mCurrentItemKind, isForce, emitSmokeFromHand);

    /// <summary>Cancels the event in the sub slot and empties the slot.</summary>
    internal void cancelSubEvent(bool isForce, bool emitSmokeFromHand) =>
        cancelSlot(ref mSubEventType, ref mSubItemKind, isForce, emitSmokeFromHand);

    // The slot is emptied only after its event is cancelled: the cancel still reads the slots as they were.
    private void cancelSlot(ref EventType slotType, ref ItemKind slotItem, bool isForce, bool emitSmokeFromHand)
    {
        var type = slotType;
        var item = slotItem;
        if (isVoiceStop(type, item))
            requestFadeVoice(cCancelVoiceFadeTime);
        cancelCurrentEvent(type, item, isForce, emitSmokeFromHand);
        slotType = EventType.cNum;
        slotItem = ItemKind.cNum;
    }

    /// <summary>Cancels the main event, then the sub event.</summary>
    internal void cancelCurrentEvent(bool isForce, bool emitSmokeFromHand)
    {
        cancelMainEvent(isForce, emitSmokeFromHand);
        cancelSubEvent(isForce, emitSmokeFromHand);
    }

    /// <summary>The per-type cancellation of one event; the slots are left to the caller.</summary>
    internal void cancelCurrentEvent(EventType type, ItemKind item, bool isForce, bool emitSmokeFromHand)
    {
        switch (type)
        {
            case EventType.cItem:
                cancelItemEventOf(item, emitSmokeFromHand);
                break;
            case EventType.cPeekaboo:
            case EventType.cPeekabooWispel:
            case EventType.cPeekabooFromMenu:
            case EventType.cPeekabooWispelFromMenu:
                cancelItemEventOf(ItemKind.cPeekaboo, emitSmokeFromHand);
                break;
            case EventType.cSleepy:
                cancelSleep();
                break;
            case EventType.cPeekabooMoveIn:
                clearPeekabooMoveIn();
                faceAnimator.PlayAnimation(cAnimLoop00);
                break;
            case EventType.cHatenaBlock:
                itemManager.SetCancelHatenaBlock();
                break;
            case EventType.cDokanOut:
                cancelDokanOut(isForce);
                break;
            case EventType.cDokanIn:
                if (isForce)
                    cancelDokanIn();
                break;
            case EventType.cCharaChangeDokanIn:
                if (mFaceState == FaceSvgDefine.FaceState.cDokanEventDemo)
                    setFaceStateTouchEnable();
                break;
            case EventType.cHairBrush:
                cancelHairbrushEvent();
                break;
        }
    }

    // An item event: the item (every main item for cNum) goes away and the face's item state is reset.
    private void cancelItemEventOf(ItemKind item, bool emitSmokeFromHand)
    {
        if (item == ItemKind.cNum)
            itemManager.SetAllMainItemDisable(ItemKind.cNum, emitSmokeFromHand);
        else
            itemManager.SetTargetItemDisable(item, emitSmokeFromHand);
        mFaceAppearance = FaceSvgDefine.FaceAppearance.cNormal;
        mCurrentGetItemList.Clear();
        if (mFaceState is FaceSvgDefine.FaceState.cCapHand or FaceSvgDefine.FaceState.cItemDemo)
            setFaceStateTouchEnable();
        fadeStarAppearLoopSE();
    }

    private void fadeStarAppearLoopSE()
    {
        if (mStarAppearLoopSEHandle == null)
            return;
        fadeLoopSEAndReleaseHandle(mStarAppearLoopSEHandle, cStarAppearLoopFadeTime);
        mStarAppearLoopSEHandle = null;
    }

    // The exit pipe lets go of the face; only a forced cancel also puts the face back in place.
    private void cancelDokanOut(bool isForce)
    {
        itemManager.SetCancelExitDokan();
        resetInhaling();
        if (!isForce)
            return;
        mIsInDokan = false;
        mDefaultCommonScale = 1f;
        mSoundSnapshot?.Change2N(); // the sound goes back to the normal size with the face
        mSpritePos = Vector2.Zero;
        setFaceStateTouchEnable();
        faceAnimator.PlayAnimation(cAnimLoop00);
    }

    private void cancelDokanIn()
    {
        if (mCurrentDokanEventType == DokanEventType.cBouncingEnter)
            itemManager.SetCancelDokanEnter();
        else if (mCurrentDokanEventType == DokanEventType.cCharacter)
            itemManager.SetCancelDokanCharacter();
        mIsInDokan = false;
        if (mFaceState != FaceSvgDefine.FaceState.cBouncing)
        {
            setFaceStateTouchEnable();
            itemManager.SetCancelAllBubble();
        }
        mDefaultCommonScale = 1f;
        mSpritePos = Vector2.Zero;
        resetInhaling();
        faceAnimator.PlayAnimation(cAnimLoop00);
    }

    private void resetInhaling()
    {
        mInhalingState = InhalingState.None;
        mElapsedTime_Inhaling = 0f;
        cancelShapeInhaling();
    }

    /// <summary>The face takes touches again, unless it is ending or gone.</summary>
    private void setFaceStateUnlessEnding(FaceSvgDefine.FaceState state)
    {
        if (mFaceState is not (FaceSvgDefine.FaceState.cEnding or FaceSvgDefine.FaceState.cExit))
            mFaceState = state;
    }

    /// <summary>Ends any sleep at once: the face is up and every sleep and waking flag starts over.</summary>
    internal void cancelSleep()
    {
        mSleepState = FaceSvgDefine.SleepState.cUp;
        SetSleepState(FaceSvgDefine.SleepState.cUp);
        mElapsedTime_SleepState = 0f;
        mYawnEffectHandle = null;
        mIsSnoreVoiceTiredSleep = false;
        mIsTiredSleepExpression = false;
        mIsInterruptedSleepy = false;
        mIsTiredSleep = false;
        mIsSleepNext = false;
        mIsSleepDirectNext = false;
        mIsWakingVoice = false;
        mIsWakingExpression = true;
    }

    // Cancelling one of these events first fades the voice that belongs to it.
    private static bool isVoiceStop(EventType type, ItemKind item) =>
        type switch
        {
            EventType.cWhistle or EventType.cInkAutoRemove or EventType.cHumming or EventType.cEyeglasses => true,
            EventType.cItem => item
                is ItemKind.cCapHand
                    or ItemKind.cWavingHand
                    or ItemKind.cEarringDemo
                    or ItemKind.cBlowingKiss
                    or ItemKind.cThumbUp
                    or ItemKind.cCrownDemo
                    or ItemKind.cEyeglassesRemove,
            _ => false,
        };

    /// <summary>The start of the exit pipe event.</summary>
    private void postStartEventDokan()
    {
        mCurrentDokanEventType =
            mOverrideNextDokanEventTypeNum != -1
                ? (DokanEventType)mOverrideNextDokanEventTypeNum
                : (DokanEventType)(mDokanEventTypeRandom?.Get() ?? (int)DokanEventType.cCharacter);
        mOverrideNextDokanEventTypeNum = -1;
        itemManager.CreateItem(ItemKind.cExitDokan, Vector2.Zero, false);
        itemManager.SetExitDokanPosType(
            mCurrentDokanEventType == DokanEventType.cCharacter
                ? Items.FaceSvgItemExitDokan.ExitPosType.BottomLeft
                : Items.FaceSvgItemExitDokan.ExitPosType.Left
        );
        mIsInDokan = false;
        mDokanOutEventState = DokanOutEventState.Wait;
    }

    /// <summary>The start of the entry pipe event.</summary>
    private void postStartEventDokanIn()
    {
        mSoundSnapshot?.Change2N();
        mIsInDokan = true;
        postStartEventDokanInImpl();
    }

    /// <summary>The start of the character-change exit pipe.</summary>
    private void postStartEventCharaChangeDokanOut()
    {
        startCharaChangeDokanOut();
    }

    /// <summary>The start of the character-change entry pipe.</summary>
    private void postStartEventCharaChangeDokanIn()
    {
        startCharaChangeDokanIn();
    }

    /// <summary>The sleepy start on its own; the per-type start does it itself.</summary>
    internal void postStartEventSleepy() => releaseGlassesForClock();

    /// <summary>The start of the NFC dialogue event on its own; the per-type start does it itself.</summary>
    private void postStartEventNfc()
    {
        releaseWearingItem();
        setDisableTouchWearingItem(cNfcWornItemLockTime);
        mIsInNfcButtonEvent = true;
    }

    /// <summary>Drops any inhaling: no pipe draws the face in any more.</summary>
    internal void CancelInhaling() => resetInhaling();
}
