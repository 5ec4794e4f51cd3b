using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Items never call the page: once a frame the page polls the item manager and turns what the items raised into
// reactions of the face and into the bookkeeping of the item events.
public partial class FaceSvgPageCharacterBase
{
    // Item kinds whose get reaction still runs; their event stays in its slot until it is over.
    internal readonly List<ItemKind> mCurrentGetItemList = new();

    // Seconds spent with a big or a small face, and since the last bouncing coin or shell sound.
    internal float mElapsedTime_BigScale = 1000f;
    internal float mElapsedTime_SmallScale = 1000f;
    internal float mElapsedTime_AfterSneezeFallingBoundSE = 1000f;

    // The face shape keeps a short history of its points' positions while this is set (the fish asks for it).
    internal bool mIsNeedCachePos;

    // The smile after a mushroom (seconds; -1000 while off).
    internal float mMushroomGetFaceSetTimer = -1000f;
    internal float mMushroomGetFaceSetTimerMax = 2f;

    // Star mode after a caught star (seconds; the timer is -1 while off), its smile and its voices.
    internal bool mIsStarMode;
    internal float mStarModeTimer = -1f;
    internal float mStarModeTimeMax = 15f;
    internal float mStarGetSmileTime = 1.5f;
    internal float mStarVoiceInterval = 2f;

    // Bubble-break counter texts waiting for a free text item, and those just shown.
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRequestList = new();
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRemoveList = new();

    internal bool mIsReleaseGlassesForItemEvent;
    internal FaceSvgDefine.FaceAppearance mFaceAppearance = FaceSvgDefine.FaceAppearance.cNormal;

    // Bouncing coin and shell sounds closer together than this play once (seconds), at a random volume.
    private const float cBoundSEInterval = 0.05f;
    private const float cBoundSEVolumeMin = 0.5f;
    private const float cBoundSEVolumeMax = 1f;

    // Seconds: the star's appearance loop fades; the item voice after a question block prize.
    private const float cStarAppearLoopFadeSecond = 1f;
    private const float cHatenaBlockPrizeVoiceDelay = 0.3f;

    // The question block's prizes popped this frame.
    private bool mIsRequestStarFromHatenaBlock;
    private bool mIsRequestMushroomFromHatenaBlock;
    private Vector2 mHatenaBlockPrizePos;

    /// <summary>The page's per-frame item step.</summary>
    internal void updateItemEffect()
    {
        float deltaTime = mDeltaTime;
        mIsNeedCachePos = false;
        mElapsedTime_BigScale += deltaTime;
        mElapsedTime_SmallScale += deltaTime;
        mElapsedTime_AfterSneezeFallingBoundSE += deltaTime;
        itemManager.SetCommonTextColor(CommonTextColor);

        updateItemGetWait();
        updateItemAppearAndDisappearEvent();

        bool isExistMainItem = false;
        mIsRequestStarFromHatenaBlock = false;
        mIsRequestMushroomFromHatenaBlock = false;
        if (itemManager.IsExistActiveItem())
        {
            reflectItemSoundRequest();
            reflectItemEffectRequest();
            var activeItems = itemManager.GetActiveItemList();
            for (int i = 0; i < activeItems.Count; i++)
            {
                var info = activeItems[i];
                if (isItemEvent(info.mItemKind, out _))
                    isExistMainItem = true;
                updateActiveItem(info);
            }
        }
        stopLoopSE(isExistMainItem);
        reflectBubbleBreakNumTextRequest();
        updateStarEventAfter();
        updateMushroomEventAfter();
        updateHatenaBlockEventAfter();
        releaseGlassesForItemEvent();
    }

    // The per-kind step of one item on the screen.
    private void updateActiveItem(FaceSvgItemManager2.ActiveItemInfo info)
    {
        switch (info.mItemKind)
        {
            case ItemKind.cInkfin:
                updateInkfinEvent(info.mItemKind, info.mItemIndex, info);
                break;
            case ItemKind.cHatenaBlock2:
                mIsRequestStarFromHatenaBlock = itemManager.PopRequestAppearStarFromHatenaBlock();
                mIsRequestMushroomFromHatenaBlock = itemManager.PopRequestAppearMushroomFromHatenaBlock();
                mHatenaBlockPrizePos = itemManager.GetItemPosition(info.mItemKind, info.mItemIndex);
                // TODO: the block's own step comes with the question block event.
                break;
            case ItemKind.cEarring:
                updateEarringEvent(info.mItemKind, info.mItemIndex);
                break;
            default:
                // TODO: the per-kind steps of the other items come with their events.
                break;
        }
    }

    internal void updateItemGetWait()
    {
        for (int i = mCurrentGetItemList.Count - 1; i >= 0; i--)
        {
            var kind = mCurrentGetItemList[i];
            switch (kind)
            {
                case ItemKind.cStar:
                    fadeStarAppearLoopSE();
                    clearMainEvent();
                    startEventWaitTime();
                    mCurrentGetItemList.RemoveAt(i);
                    break;
                case ItemKind.cMushroom:
                    if (isInScalingAnimationForMushroom())
                        break; // the growth is not over yet
                    mCurrentGetItemList.RemoveAt(i);
                    if (mCurrentEventType == EventType.cItem)
                    {
                        clearMainEvent();
                        startEventWaitTime();
                    }
                    break;
                default:
                    if (isItemEvent(kind, out var owner))
                    {
                        clearEvent(owner, kind);
                        startEventWaitTime();
                    }
                    mCurrentGetItemList.RemoveAt(i);
                    break;
            }
        }
    }

    internal void updateItemAppearAndDisappearEvent()
    {
        while (itemManager.IsExistWaitingItemEvent())
        {
            var itemEvent = itemManager.popWaitingItemEvent();
            if (itemEvent == null || itemEvent.mItemKind == ItemKind.cNum)
                continue;
            if (itemEvent.mIsGot)
                startItemEvent(itemEvent);
            else if (itemEvent.mIsCanceled)
                cancelItemEvent(itemEvent);
            else if (itemEvent.mIsCanceled_OnlyEffect)
                canceled_OnlyEffectItemEvent(itemEvent);
        }
    }

    internal void reflectItemSoundRequest()
    {
        var requests = itemManager.GetPlaySERequestList();
        for (int i = 0; i < requests.Count; i++)
        {
            var se = requests[i];
            switch (se)
            {
                case FaceAudioManager.AudioSEType.SE_FaceCoinBound:
                case FaceAudioManager.AudioSEType.SE_FaceKouraBound:
                    if (mElapsedTime_AfterSneezeFallingBoundSE <= cBoundSEInterval)
                        break;
                    mElapsedTime_AfterSneezeFallingBoundSE = 0f;
                    reserveAudioSEPlaying(se, false, mLocalRandom.GetF32Range(cBoundSEVolumeMin, cBoundSEVolumeMax));
                    break;
                case FaceAudioManager.AudioSEType.SE_FaceItemDrop when isCameraCaptureOverlay():
                    break;
                default:
                    reserveAudioSEPlaying(se, false, 1f);
                    break;
            }
        }
        itemManager.ClearPlaySERequest();

        var voice = itemManager.PopRequestPlayVoice();
        if (voice != FaceAudioManager.AudioVoiceType.cNum)
            reserveVoicePlaying(voice, 0f);
    }

    internal void reflectItemEffectRequest()
    {
        var requests = itemManager.GetOnetimeEffectRequestList();
        for (int i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if (
                request.mEffectKind == FaceEffectManager2.EffectKind.cSmoke
                && mFaceSvgCharacterScreenRotate.IsRightAfterScreenAutoRotate
            )
                continue;
            effectManager.Emit(request.mEffectKind, request.mEmitPos, request.mScale, request.mRotate);
        }
        itemManager.ClearOnetimeEffectRequest();
    }

    internal void reflectBubbleBreakNumTextRequest()
    {
        for (int i = mBubbleBreakNumTextRequestList.Count - 1; i >= 0; i--)
        {
            var request = mBubbleBreakNumTextRequestList[i];
            if (!itemManager.CreateItemText(request))
                continue; // no free text item: try again next frame
            mBubbleBreakNumTextRemoveList.Add(request);
            mBubbleBreakNumTextRequestList.RemoveAt(i);
        }
        if (mFaceState == FaceSvgDefine.FaceState.cBouncing)
            return;
        mFaceSvgCharacterItemActionBubble.ResetBreakNum();
        mBubbleBreakNumTextRequestList.Clear();
        mBubbleBreakNumTextRemoveList.Clear();
    }

    internal void stopLoopSE(bool isExistMainItem)
    {
        if (isExistMainItem || mCurrentGetItemList.Count > 0)
            return;
        fadeStarAppearLoopSE();
    }

    internal void updateStarEventAfter()
    {
        if (!mIsStarMode)
            return;
        mStarModeTimer -= mDeltaTime;
        if (mStarModeTimer <= 0f && !isStarModeHeld())
            mIsStarMode = false;
        if (mStarModeTimer > mStarModeTimeMax - mStarGetSmileTime)
            SetFacePartsSet(ESituationType.StarGetRightAfter);
    }

    // Star mode outlasts its time while a pipe draws the face in or the camera is out.
    private bool isStarModeHeld() =>
        mInhalingState
            is InhalingState.InhalingIn
                or InhalingState.InhalingForce
                or InhalingState.Completed
                or InhalingState.InhalingCharaChangeOmen
                or InhalingState.InhalingCharaChange
        || isExecuting(EventType.cItem, ItemKind.cCamera)
        || (mReserveEventType == EventType.cItem && mReserveItemKind == ItemKind.cCamera);

    internal void updateMushroomEventAfter()
    {
        if (mMushroomGetFaceSetTimer <= 0f)
            return;
        mMushroomGetFaceSetTimer -= mDeltaTime;
        SetFacePartsSet(ESituationType.MushroomGet);
    }

    internal void updateHatenaBlockEventAfter()
    {
        if (mIsRequestStarFromHatenaBlock)
        {
            startEvent(EventType.cItem, ItemKind.cStar, false);
            // TODO: the star starts at the block once the star item arrives (mHatenaBlockPrizePos).
        }
        else if (mIsRequestMushroomFromHatenaBlock)
        {
            startEvent(EventType.cItem, ItemKind.cMushroom, false);
            // TODO: the mushroom starts at the block once the mushroom item arrives (mHatenaBlockPrizePos).
        }
        else
            return;
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, cHatenaBlockPrizeVoiceDelay);
    }

    internal void releaseGlassesForItemEvent()
    {
        if (!mIsReleaseGlassesForItemEvent)
            return;
        mIsReleaseGlassesForItemEvent = false;
        if (mIsGlassesWearing && canReleaseGlasses())
            releaseGlasses(mGlassesPutOffPos, mGlassesPutVelocity, 0f, true);
    }

    /// <summary>The answer to an item that was got.</summary>
    internal void startItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        var kind = itemEvent.mItemKind;
        bool isKept = false;
        switch (kind)
        {
            case ItemKind.cMushroom:
                startMushroomEvent();
                isKept = true;
                break;
            case ItemKind.cStar:
                isKept = startStarEvent();
                break;
            case ItemKind.cCap:
                startCapEvent();
                break;
            case ItemKind.cSneezeHand:
            case ItemKind.cSneezeCorabel:
                break;
            case ItemKind.cCapHand:
                startCapHandEvent();
                isKept = true;
                break;
            case ItemKind.cCamera:
                startCameraEvent();
                break;
            case ItemKind.cHatenaBlock2:
                startHatenaBlock2Event();
                break;
            case ItemKind.cDokanEnterLD:
                startDokanEnterLDEvent();
                break;
            case ItemKind.cClock:
                startClockEvent();
                break;
            case ItemKind.cBlubbet:
                startBlubbetEvent();
                break;
            case ItemKind.cEarring:
                startEarringEvent(ItemKind.cNum, itemEvent);
                break;
            case ItemKind.cEarringDemo:
                startEarringDemoEvent();
                isKept = true;
                break;
            case ItemKind.cCrownDemo:
                startCrownDemoEvent();
                isKept = true;
                break;
            case ItemKind.cEyeglasses:
                startEyeglassesEvent();
                break;
            case ItemKind.cEyeglassesRemove:
                startEyeglassesRemoveEvent();
                isKept = true;
                break;
            default:
                startDefaultEvent(kind);
                break;
        }
        if (isKept && !mCurrentGetItemList.Contains(kind))
            mCurrentGetItemList.Add(kind);
    }

    /// <summary>The answer to an item that was cancelled.</summary>
    internal void cancelItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        var kind = itemEvent.mItemKind;
        mFaceAppearance = FaceSvgDefine.FaceAppearance.cNormal;
        fadeStarAppearLoopSE();
        StartEyeBlink();
        resetEyeBlinkTimer();
        switch (kind)
        {
            case ItemKind.cCap:
                cancelCapEvent();
                return;
            case ItemKind.cEarring when isEnableEarring():
                cancelEarringEvent();
                return;
            case ItemKind.cPhoto:
                setFaceStateTouchEnable();
                break;
        }
        if (isItemEvent(kind, out var owner))
        {
            clearEvent(owner, kind);
            startEventWaitTime();
        }
    }

    /// <summary>The answer to an item that vanished with only a puff of smoke.</summary>
    internal void canceled_OnlyEffectItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        if (mFaceSvgCharacterScreenRotate.IsRightAfterScreenAutoRotate)
            return;
        var scale = new Vector2(itemEvent.mEffectScale, itemEvent.mEffectScale);
        effectManager.Emit(FaceEffectManager2.EffectKind.cSmoke, itemEvent.mLastPos, scale, 0f);
    }

    /// <summary>A small face grows to normal, a normal one to big; a big one just enjoys it again.</summary>
    internal void startMushroomEvent()
    {
        float voiceDelay = cMushroomVoiceDelay;
        if (isBigScale)
        {
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceGetItemAgain, false, 1f);
            startCommonNonScalingAnimationForMushroomBig();
            voiceDelay = 0f;
        }
        else
        {
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceChangeBig, false, 1f);
            if (mDefaultCommonScale < 1f)
                startCommonScalingUpSmallToNormal();
            else
            {
                startCommonScalingUpNormalToBig();
                mElapsedTime_BigScale = 0f;
            }
        }
        if (mSleepState != FaceSvgDefine.SleepState.cUp)
            interruptSleepState();
        mMushroomGetFaceSetTimer = mMushroomGetFaceSetTimerMax;
        LotteryFacialExpressionHash(ESituationType.MushroomGet);
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_GetMushroom, voiceDelay);
    }

    // The mushroom voice waits a moment while the face starts to grow (seconds).
    private const float cMushroomVoiceDelay = 0.1f;

    /// <summary>Returns whether the got star still needs its get reaction.</summary>
    internal bool startStarEvent()
    {
        // TODO: a caught star turns on star mode once the star item arrives; an uncaught one keeps its reaction.
        return true;
    }

    internal void startCapEvent()
    {
        if (!isCameraCaptureOverlay())
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPutOn, false, 1f);
        startSpritePosAnimationForWearCap();
        mIsCapWearing = true;
        SetIsCapWearing(true);
        StartEyeBlink();
        resetEyeBlinkTimer();
    }

    internal void startCapHandEvent()
    {
        // TODO: the finger on the cap hand moves over to a new cap once the cap hand item arrives.
        clearEvent(EventType.cItem, ItemKind.cCapHand);
        startEventWaitTime();
    }

    internal void startEyeglassesRemoveEvent()
    {
        // TODO: new glasses come off the removal hand once the eyeglasses items arrive.
        clearMainEvent();
        startEventWaitTime();
    }

    internal void startBlubbetEvent()
    {
        clearEvent(EventType.cItem, ItemKind.cBlubbet);
        startEventWaitTime();
    }

    internal void startHatenaBlock2Event() => finishMainEventOf(EventType.cHatenaBlock);

    internal void startDokanEnterLDEvent() => finishMainEventOf(EventType.cDokanIn);

    internal void startClockEvent() => finishMainEventOf(EventType.cClock);

    // The item that ends this event arrived: the main slot is free again.
    private void finishMainEventOf(EventType type)
    {
        if (!isExecuting(type, ItemKind.cNum))
            return;
        clearMainEvent();
        startEventWaitTime();
    }

    internal void startCameraEvent()
    {
        // TODO: the smoke at the menu button and the menu's camera trigger come with the camera event.
        clearEvent(EventType.cItem, ItemKind.cCamera);
        startEventWaitTime();
    }

    internal void startEyeglassesEvent()
    {
        if (!isCameraCaptureOverlay())
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPutOn, false, 1f);
        startSpritePosAnimationForWearCap();
        setGlassesWearing(true);
    }

    /// <summary>The got item has no reaction of its own: its event is over.</summary>
    internal void startDefaultEvent(ItemKind kind)
    {
        if (!isItemEvent(kind, out var owner))
            return;
        clearEvent(owner, kind);
        startEventWaitTime();
    }

    internal void cancelCapEvent()
    {
        if (mIsDisableCapForceReturn)
        {
            mIsDisableCapForceReturn = false;
            return;
        }
        bool isQuiet =
            mFaceState is FaceSvgDefine.FaceState.cBouncingFinale or FaceSvgDefine.FaceState.cBouncingFinaleForSmall
            || isExecuting(EventType.cDokanIn, ItemKind.cNum)
            || mIsInDokan
            || isCameraCaptureOverlay();
        if (!isQuiet)
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPutOn, false, 1f);
        mIsCapWearing = true;
        SetIsCapWearing(true);
        startScaleAnimation(
            FaceSvgDefine.CommonScaleAnimationKind.cVibration,
            cCapReturnVibrationTime,
            cCapReturnVibrationParam0,
            cCapReturnVibrationParam1
        );
    }

    // The cap's jolt when it springs back on the head: seconds and the vibration's two parameters.
    private const float cCapReturnVibrationTime = 0.25f;
    private const float cCapReturnVibrationParam0 = -8f;
    private const float cCapReturnVibrationParam1 = 1f;

    // Starts the size animation that jolts the face; it runs from the page's scaling step.
    private void startScaleAnimation(
        FaceSvgDefine.CommonScaleAnimationKind kind,
        float length,
        float param0,
        float param1
    )
    {
        mCommonScaleAnimationKind = kind;
        mCommonScaleAnimationLength = length;
        mCommonScaleAnimationParamVal = new Vector2(param0, param1);
        mElapsedTime_CommonScaleAnimation = 0f;
    }

    // A loose cap that is cancelled does not jump back on the head once.
    internal bool mIsDisableCapForceReturn;

    /// <summary>Wakes the face for an item.</summary>
    internal void interruptSleepState()
    {
        if (isTiredSleepRunning)
            return;
        if (mSleepState == FaceSvgDefine.SleepState.cSleeping)
        {
            emitBubbleBrokenEffect();
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceBalloonBreak, false, 1f);
        }
        interruptSleepy(false);
        mIsWakingVoice = true;
    }

    /// <summary>The little jump of the face when something is put on it starts again.</summary>
    internal void startSpritePosAnimationForWearCap() => mElapsedTime_WearCapAnimation = 0f;

    /// <summary>The event that owns an active item of this kind, if a slot holds it.</summary>
    internal bool isItemEvent(ItemKind kind, out EventType type)
    {
        if (kind == ItemKind.cPeekaboo)
        {
            foreach (var owner in sPeekabooOwners)
                if (isExecuting(owner, ItemKind.cNum))
                {
                    type = owner;
                    return true;
                }
            type = EventType.cNum;
            return false;
        }
        type = kind == ItemKind.cHairbrush ? EventType.cHairBrush : EventType.cItem;
        if (isExecuting(type, kind))
            return true;
        type = EventType.cNum;
        return false;
    }

    // The peekaboo item's owners, in the order they are looked for.
    private static readonly EventType[] sPeekabooOwners =
    {
        EventType.cPeekabooFromMenu,
        EventType.cPeekabooWispelFromMenu,
        EventType.cPeekaboo,
        EventType.cPeekabooWispel,
    };
}
