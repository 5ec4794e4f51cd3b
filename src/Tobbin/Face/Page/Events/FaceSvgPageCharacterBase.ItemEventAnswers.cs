using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The answers to what an item reports: got, cancelled, or gone in a puff; and each kind's own reaction to being got.
public partial class FaceSvgPageCharacterBase
{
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
    private void cancelItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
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
    private void canceled_OnlyEffectItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        if (mFaceSvgCharacterScreenRotate.IsRightAfterScreenAutoRotate)
            return;
        var scale = new Vector2(itemEvent.mEffectScale, itemEvent.mEffectScale);
        effectManager.Emit(FaceEffectManager2.EffectKind.cSmoke, itemEvent.mLastPos, scale, 0f);
    }

    /// <summary>A small face grows to normal, a normal one to big; a big one just enjoys it again.</summary>
    private void startMushroomEvent()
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
    private bool startStarEvent()
    {
        if (!itemManager.IsCatchStar())
            return true; // flown off or thrown: the got-wait step ends its event
        startStarMode();
        return false;
    }

    private void startCapEvent()
    {
        if (!isCameraCaptureOverlay())
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPutOn, false, 1f);
        startSpritePosAnimationForWearCap();
        mIsCapWearing = true;
        SetIsCapWearing(true);
        StartEyeBlink();
        resetEyeBlinkTimer();
    }

    private void startCapHandEvent()
    {
        takeCapFromCapHand();
        clearEvent(EventType.cItem, ItemKind.cCapHand);
        startEventWaitTime();
    }

    private void startEyeglassesRemoveEvent()
    {
        takeGlassesFromRemovalHand();
        // Only the removal's own slot: a main event running beside the hand keeps its slot.
        clearEvent(EventType.cItem, ItemKind.cEyeglassesRemove);
        startEventWaitTime();
    }

    private void startBlubbetEvent()
    {
        clearEvent(EventType.cItem, ItemKind.cBlubbet);
        startEventWaitTime();
    }

    private void startHatenaBlock2Event() => finishMainEventOf(EventType.cHatenaBlock);

    private void startDokanEnterLDEvent() => finishMainEventOf(EventType.cDokanIn);

    private void startClockEvent() => finishMainEventOf(EventType.cClock);

    // The item that ends this event arrived: the main slot is free again.
    private void finishMainEventOf(EventType type)
    {
        if (!isExecuting(type, ItemKind.cNum))
            return;
        clearMainEvent();
        startEventWaitTime();
    }

    private void startCameraEvent()
    {
        if (mFaceEventMenu != null)
        {
            // A puff at the chest, where the menu comes back with the photo.
            Vector2 button = mFaceEventMenu.GetBtnPos();
            Vector2 size = mFaceEventMenu.GetBtnSize();
            var at = new Vector2(button.X + 0.32f * size.X, button.Y - 0.21f * size.Y);
            mEffectManager?.Emit(FaceEffectManager2.EffectKind.cSmokeOnUI, at, new Vector2(0.4f, 0.4f), 0f);
        }
        mIsEnableEventMenuCameraEventIn = true;
        mElapsedTime_TriggerEventMenuCameraEventIn = 0f;
        clearEvent(EventType.cItem, ItemKind.cCamera);
        startEventWaitTime();
    }

    private void startEyeglassesEvent()
    {
        if (!isCameraCaptureOverlay())
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPutOn, false, 1f);
        startSpritePosAnimationForWearCap();
        setGlassesWearing(true);
    }

    /// <summary>The got item has no reaction of its own: its event is over.</summary>
    private void startDefaultEvent(ItemKind kind)
    {
        if (!isItemEvent(kind, out var owner))
            return;
        clearEvent(owner, kind);
        startEventWaitTime();
    }

    private void cancelCapEvent()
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
    private bool mIsDisableCapForceReturn;

    /// <summary>Wakes the face for an item.</summary>
    private void interruptSleepState()
    {
        if (isTiredSleepRunning())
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
    private void startSpritePosAnimationForWearCap() => mElapsedTime_WearCapAnimation = 0f;

    /// <summary>The event that owns an active item of this kind, if a slot holds it.</summary>
    private bool isItemEvent(ItemKind kind, out EventType type)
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
