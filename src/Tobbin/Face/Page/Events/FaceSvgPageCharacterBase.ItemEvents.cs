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
    private float mElapsedTime_SmallScale = 1000f;
    private float mElapsedTime_AfterSneezeFallingBoundSE = 1000f;

    // The face shape keeps a short history of its points' positions while this is set (the fish asks for it).
    private bool mIsNeedCachePos;

    // The smile after a mushroom (seconds; -1000 while off).
    private float mMushroomGetFaceSetTimer = -1000f;
    private float mMushroomGetFaceSetTimerMax = 2f;

    // Star mode after a caught star (seconds; the timer is -1 while off), its smile and its voices.
    internal bool mIsStarMode;
    internal float mStarModeTimer = -1f;
    private float mStarModeTimeMax = 15f;
    private float mStarGetSmileTime = 1.5f;
    private float mStarVoiceInterval = 2f;

    // Bubble-break counter texts waiting for a free text item, and those just shown.
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRequestList = new();
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRemoveList = new();

    private bool mIsReleaseGlassesForItemEvent;
    internal FaceSvgDefine.FaceAppearance mFaceAppearance = FaceSvgDefine.FaceAppearance.cNormal;

    // Bouncing coin and shell sounds closer together than this play once (seconds), at a random volume.
    private const float cBoundSEInterval = 0.05f;
    private const float cBoundSEVolumeMin = 0.5f;
    private const float cBoundSEVolumeMax = 1f;

    // Seconds: the star's appearance loop fades; the item voice after a question block prize.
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
            case ItemKind.cInkfinMini:
                mFaceSvgCharacterItemControllerInkfinMini.Update(itemManager);
                break;
            case ItemKind.cHatenaBlock2:
                mIsRequestStarFromHatenaBlock = itemManager.PopRequestAppearStarFromHatenaBlock();
                mIsRequestMushroomFromHatenaBlock = itemManager.PopRequestAppearMushroomFromHatenaBlock();
                mHatenaBlockPrizePos = itemManager.GetItemPosition(info.mItemKind, info.mItemIndex);
                // A block knocked downward lets its prize out below; every other knock sends it up.
                mHatenaBlockPrizeIsRising =
                    itemManager.GetLastDirectionHatenaBlockBouncing() != FaceSvgItemHatenaBlock2.Direction.Bottom;
                updateHatenaBlock2Event();
                break;
            case ItemKind.cBlubbet:
                updateBlubbetEvent(info.mItemKind, info.mItemIndex);
                break;
            case ItemKind.cEarring:
                updateEarringEvent(info.mItemKind, info.mItemIndex);
                break;
            case ItemKind.cPhoto:
                updatePhotoEvent();
                break;
            case ItemKind.cStar:
                updateStarEvent();
                break;
            case ItemKind.cCap:
                updateCapEvent();
                break;
            case ItemKind.cEyeglasses:
                updateEyeglassesEvent();
                break;
            case ItemKind.cBubble:
                updateBubbleEvent(info.mItemIndex);
                break;
            case ItemKind.cFinalBubble:
                updateFinalBubbleEvent();
                break;
            case ItemKind.cSneezeHand:
            case ItemKind.cSneezeCorabel:
                updateSneezeHandEvent(info.mItemKind, info.mItemIndex);
                break;
            case ItemKind.cDokanEnterLD:
                updateDokanEnterLDEvent();
                break;
            case ItemKind.cDokanCharacter:
                updateDokanCharacterEvent(info.mItemIndex);
                break;
            case ItemKind.cHairbrush:
                updateHairbrushEvent(info.mItemIndex);
                break;
            case ItemKind.cClock:
                delayEventTimer(); // no event starts while the clock is up
                break;
        }
    }

    private void updateItemGetWait()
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

    private void updateItemAppearAndDisappearEvent()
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

    private void reflectItemSoundRequest()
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

    private void reflectItemEffectRequest()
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

    private void reflectBubbleBreakNumTextRequest()
    {
        // Oldest first, so the counts show in the order the bubbles broke when text items run short.
        int i = 0;
        while (i < mBubbleBreakNumTextRequestList.Count)
        {
            var request = mBubbleBreakNumTextRequestList[i];
            if (!itemManager.CreateItemText(request))
            {
                i++; // no free text item: try again next frame
                continue;
            }
            mBubbleBreakNumTextRemoveList.Add(request);
            mBubbleBreakNumTextRequestList.RemoveAt(i);
        }
        if (mFaceState == FaceSvgDefine.FaceState.cBouncing)
            return;
        mFaceSvgCharacterItemActionBubble.ResetBreakNum();
        mBubbleBreakNumTextRequestList.Clear();
        mBubbleBreakNumTextRemoveList.Clear();
    }

    private void stopLoopSE(bool isExistMainItem)
    {
        if (isExistMainItem || mCurrentGetItemList.Count > 0)
            return;
        fadeStarAppearLoopSE();
    }

    private void updateStarEventAfter()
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

    private void updateMushroomEventAfter()
    {
        if (mMushroomGetFaceSetTimer <= 0f)
            return;
        mMushroomGetFaceSetTimer -= mDeltaTime;
        SetFacePartsSet(ESituationType.MushroomGet);
    }

    private void updateHatenaBlockEventAfter()
    {
        if (!mIsRequestStarFromHatenaBlock && !mIsRequestMushroomFromHatenaBlock)
            return;
        if (mIsRequestStarFromHatenaBlock)
        {
            startEvent(EventType.cItem, ItemKind.cStar, false);
            itemManager.SetStarStartPosForHatenaBlock(mHatenaBlockPrizePos, mHatenaBlockPrizeIsRising);
        }
        else
        {
            startEvent(EventType.cItem, ItemKind.cMushroom, false);
            itemManager.SetMushroomStartPosForHatenaBlock(mHatenaBlockPrizePos, mHatenaBlockPrizeIsRising);
        }
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, cHatenaBlockPrizeVoiceDelay);
    }

    private void releaseGlassesForItemEvent()
    {
        if (!mIsReleaseGlassesForItemEvent)
            return;
        mIsReleaseGlassesForItemEvent = false;
        if (mIsGlassesWearing && canReleaseGlasses())
            releaseGlasses(mGlassesPutOffPos, mGlassesPutVelocity, 0f, true);
    }
}
