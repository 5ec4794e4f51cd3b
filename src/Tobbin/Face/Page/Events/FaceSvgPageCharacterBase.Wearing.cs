using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The cap and the glasses the face wears: a finger that tugs the cap long enough, or grabs it five times in a row,
// takes it off into a loose cap; a finger that pulls the glasses takes them off. Events put things back or tidy up.
public partial class FaceSvgPageCharacterBase
{
    internal bool mIsCapWearing = true;

    // Seconds the cap has been pulled upward by exactly one finger; after the shake start it shakes.
    private float mElapsedTime_PullCap;
    private float mCapShakeStartTime = 0.5f;
    internal float mCapShakeStartTimePeekabooMoveInCap;
    internal bool mIsEnableCapShake;

    // Shake amplitude (world units at scale 1) and frequency (cycles per second).
    private float mCapShakeWidth = 5f;
    private float mCapShakeCycle = 7f;

    // Grabbing the cap again within the interval (seconds) counts as swinging it; the count that takes it off.
    private float mSwingCapInputInterval = 1f;
    private int mSwingCapCount;
    private int mSwingCapCountMax = 5;
    internal float mElapsedTime_AfterSwingCapInput = 1000f;
    private bool mIsPullCapOverlapLastFrame;

    // A star out of the cap starts at this share of the face's scale; the weights of star, squid and nothing.
    internal float mItemInCapScale = 0.5f;
    private int[] mItemInCapRatioInfo = { 3, 3, 14 };

    internal bool mIsGlassesWearing;

    // Counts taps on the cap; made with the face's other tap counters.
    internal ContinuousTapModule? mContinuousTapCap;

    // Seconds the glasses have been worn; after the longest time the lottery takes them off.
    internal float mElapsedTime_WearingEyeglasses;
    private float mEyeglassesRemoveTimeMax = 60f;

    // After the glasses come off they may not be put on again for this long (seconds), counted by the timer.
    private float mGlassesReturnSuppressionTimeForTapGlasses = 0.8f;
    internal float mAllowGlassesWearingTimer;

    // The voice after an item jumps out of the cap (seconds), and the fade of a pulled voice when the cap comes off.
    private const float cItemInCapVoiceDelay = 0.3f;
    private const float cPulledVoiceFadeTime = 0.1f;

    // A worn thing held by a finger becomes the first thing that finger holds.
    private const int cWornItemTouchOrder = 1;

    // Touch ids of the fingers that let go of worn things, gathered before they leave the item touches.
    private readonly List<int> mReleaseWearingItemTouchIds = new();

    /// <summary>The cap tug step, once a frame from the input step.</summary>
    internal void updatePullCap(
        bool isPullCap,
        bool isPullUpCap,
        int touchCapCount,
        FaceSvgDefine.PullLevel pullLevel,
        int pullCapTouchId
    )
    {
        if (mElapsedTime_AfterSwingCapInput > mSwingCapInputInterval || isMultiTouchFace())
            mSwingCapCount = 0;
        mElapsedTime_PullCap = touchCapCount == 1 && isPullUpCap ? mElapsedTime_PullCap + mDeltaTime : 0f;

        if (isPullCap)
        {
            if (!mIsPullCapOverlapLastFrame)
            {
                mElapsedTime_AfterSwingCapInput = 0f;
                mSwingCapCount++;
            }
            if (isPullCapOff(isPullUpCap, pullLevel) && canReleaseCap() && !isSmallScale)
                pullCapOff(pullCapTouchId);
        }

        float shakeStartTime = mIsPeekabooMoveInCap ? mCapShakeStartTimePeekabooMoveInCap : mCapShakeStartTime;
        if (mIsCapWearing && mElapsedTime_PullCap > shakeStartTime)
        {
            shakeCap(mElapsedTime_PullCap - shakeStartTime);
            mIsPullCapOverlapLastFrame = true;
            return;
        }

        if (!isPullCap && mIsPullCapOverlapLastFrame)
            mElapsedTime_AfterSwingCapInput = 0f;
        stopLoopSEAndReleaseHandle(mCapStretchLoopSEHandle);
        mCapStretchLoopSEHandle = null;
        mIsEnableCapShake = false;
        SetIsCapWearing(mIsCapWearing);
        SetCapShakeParam(false, 0f);
        mIsPullCapOverlapLastFrame = isPullCap;
    }

    // At the cap entrance a strong upward pull takes the cap; otherwise swinging it or tugging it long enough.
    private bool isPullCapOff(bool isPullUpCap, FaceSvgDefine.PullLevel pullLevel)
    {
        if (mIsPeekabooMoveInCap)
            return pullLevel > FaceSvgDefine.PullLevel.Middle && isPullUpCap;
        return mSwingCapCount >= mSwingCapCountMax || mElapsedTime_PullCap >= characterParam.mPullCapTimeMax;
    }

    // The worn cap trembles under the tug, more on a bigger face.
    private void shakeCap(float shakeTime)
    {
        float shake = mCurrentCommonScale * mCapShakeWidth * MathF.Sin(shakeTime * mCapShakeCycle * 2f * MathF.PI);
        mCapStretchLoopSEHandle ??= reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapStretch, true, 1f);
        mIsEnableCapShake = true;
        SetIsCapWearing(mIsCapWearing);
        SetCapShakeParam(true, shake);
    }

    // The cap comes off into the pulling finger, sometimes with a star or the squid inside.
    private void pullCapOff(int touchId)
    {
        var touch = mTouchInfos_Face[touchId];
        if (touch == null)
            return;
        removeTouchInfo_Face(touchId);
        touch.ReleaseNode();
        mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
        mControllerInputManager?.ReleaseNodeInfoInControllerTouch(touchId);

        CreateItemCap(touch.mTouchPos_World, Vector2.Zero, false, true);
        if (mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum)
            if (mSleepState == FaceSvgDefine.SleepState.cUp)
                startItemInCap(lotteryItemInCap());

        holdAsWornItem(touchId, touch, ItemKind.cCap);
        playWornItemReleaseSounds();
        if (isPlayingPulledVoice())
            requestFadeVoice(cPulledVoiceFadeTime);
        resetNodeTouchOffTimers();
        mSwingCapCount = 0;
        mIsCapWearing = false;
    }

    private void startItemInCap(ItemKind kind)
    {
        if (kind is not (ItemKind.cInkfin or ItemKind.cStar))
            return;
        startEvent(EventType.cItem, kind, false);
        Vector2 capPos = spriteLocalToWorld(GetCapCentorPos());
        if (kind == ItemKind.cStar)
        {
            itemManager.SetStarStartPosForCap(capPos);
            itemManager.SetStarStartScale(mItemInCapScale * mCurrentCommonScale);
        }
        else
            itemManager.SetInkfinIsFromCap(capPos);
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, cItemInCapVoiceDelay);
    }

    // The finger that took a worn thing off now holds it as an item.
    private void holdAsWornItem(int touchId, TouchInfo touch, ItemKind kind)
    {
        touch.mTouchItemKind = (int)kind;
        touch.mNearNodes.Clear();
        touch.mTouchItemOrder = cWornItemTouchOrder;
        mTouchInfos_Item.Add(touchId, touch);
        mNum_itemSwipe[(int)kind][0] = 1;
    }

    private void playWornItemReleaseSounds()
    {
        bool isBig = isBigScale;
        var release = isBig
            ? FaceAudioManager.AudioSEType.SE_FaceReleaseBig
            : FaceAudioManager.AudioSEType.SE_FaceRelease;
        var spring = isBig
            ? FaceAudioManager.AudioSEType.SE_FaceBiyoyonBig
            : FaceAudioManager.AudioSEType.SE_FaceBiyoyon;
        reserveAudioSEPlaying(release, false, 1f);
        reserveAudioSEPlaying(spring, false, 1f);
    }

    private void resetNodeTouchOffTimers()
    {
        mElapsedTime_AfterTouchOff_Node = 0f;
        mElapsedTime_AfterTouchOffReal_Node = 0f;
        if (mTouchInfos_Face.Count == 0)
            mElapsedTime_AfterSurpriseTrigger = 0f;
    }

    /// <summary>The glasses pull step, once a frame from the input step.</summary>
    internal void updatePullGlasses(bool isPullGlasses, int pullGlassesTouchId)
    {
        if (!mIsGlassesWearing || !isPullGlasses || !canReleaseGlasses())
            return;
        var touch = mTouchInfos_Face[pullGlassesTouchId];
        if (touch == null)
            return;
        removeTouchInfo_Face(pullGlassesTouchId);
        touch.ReleaseNode();
        mControllerInputManager?.ReleaseNodeInfoInControllerTouch(pullGlassesTouchId);
        releaseGlasses(touch.mTouchPos_World + touch.mDiffFromTouchPosToGlassCenterPos, Vector2.Zero, 0f, true);
        holdAsWornItem(pullGlassesTouchId, touch, ItemKind.cEyeglasses);
        playWornItemReleaseSounds();
        mElapsedTime_AfterTouchOff_Node = 0f;
        mElapsedTime_AfterTouchOffReal_Node = 0f;
    }

    /// <summary>Takes the worn glasses off into a loose glasses item.</summary>
    internal void releaseGlasses(Vector2 createPos, Vector2 velocity, float lockTime, bool isFocus)
    {
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPull, false, 1f);
        setGlassesWearing(false);
        CreateItemGlasses(createPos, velocity, lockTime, isFocus);
        mAllowGlassesWearingTimer = mGlassesReturnSuppressionTimeForTapGlasses + lockTime;
    }

    /// <summary>Glasses on or off, on the page and on the face.</summary>
    internal void setGlassesWearing(bool isWearing)
    {
        mIsGlassesWearing = isWearing;
        if (mShapeBase != null)
            mShapeBase.mIsGlassesWearing = isWearing;
    }

    /// <summary>Every finger that holds the loose cap or the loose glasses lets go.</summary>
    internal void releaseWearingItem()
    {
        mReleaseWearingItemTouchIds.Clear();
        foreach (var (id, touch) in mTouchInfos_Item)
        {
            if (touch.mTouchItemKind == (int)ItemKind.cCap)
            {
                touch.ReleaseNode();
                mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
            }
            else if (touch.mTouchItemKind == (int)ItemKind.cEyeglasses)
            {
                touch.ReleaseNode();
                mAllowGlassesWearingTimer = mGlassesReturnSuppressionTimeForTapGlasses;
            }
            else
                continue;
            mReleaseWearingItemTouchIds.Add(id);
        }
        for (int i = 0; i < mReleaseWearingItemTouchIds.Count; i++)
        {
            mTouchInfos_Item.Remove(mReleaseWearingItemTouchIds[i]);
            mControllerInputManager?.ReleaseControllerTouch(mReleaseWearingItemTouchIds[i]);
        }
        if (isCheckEarring())
            releaseEarring();
    }

    /// <summary>Back to the plain face: cap on, no glasses, nothing loose.</summary>
    internal void cleanUpAllWearingConditions()
    {
        if (!mIsCapWearing)
        {
            mIsCapWearing = true;
            SetIsCapWearing(true);
            vanishCap();
        }
        if (mIsGlassesWearing)
            setGlassesWearing(false);
        else
            vanishEyeglasses();
        if (isEnableEarring())
            resetEarringState();
        if (isEnableStylingState())
            resetStylingState();
        if (isEnableCrownState())
            resetCrownState();
    }

    /// <summary>The loose cap vanishes.</summary>
    private void vanishCap() => vanishLooseCap();

    /// <summary>Loose glasses vanish in a puff of smoke.</summary>
    private void vanishEyeglasses() => vanishLooseGlasses();

    internal void DebugStartEventGlasses() => reserveEvent(0f, EventType.cEyeglasses, ItemKind.cNum);
}
