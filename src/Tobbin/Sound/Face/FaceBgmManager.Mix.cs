using System;
using Tobbin.Quorl;

namespace Tobbin.Sound;

public sealed partial class FaceBgmManager
{
    private const float cSyncFarApart = 10f; // seconds: a drift this large is a wrap, not a drift
    private const float cSlowPitch = 0.99f;
    private const float cFastPitch = 1.01f;

    private readonly float mBgmSyncAcceptableRange = 0.025f; // seconds a touch layer may drift from its main layer
    private float mBgmMeloTouchVolumeBase;
    private float mBgmMeloBigTouchVolumeBase;
    private float mBgmMeloMiniTouchVolumeBase;
    private float mBgmMainVolumeRatio = 1f; // lowered by the sleep phases
    private readonly float[] mSetVolumeRatio = [1f, 0, 0, 0, 0, 0, 0]; // by set; Ground first
    private float mBgmSleepVolumeRatio;
    private float mBgmStarVolumeRatio;
    private float mBgmPilloCameraVolumeRatio;
    private float mBgmMainVolumeRatioByPilloCamera = 1f;
    private readonly float mBgmMeloVolumeChangeUpTime = 0.1f;
    private readonly float mBgmMeloVolumeChangeDownTime = 1f;
    private readonly float mBgmMainChangeTime = 0.1f;
    private readonly float mBgmMainChangeInterval = 0.5f;
    private readonly float mBgmMainChangeTimeForCharaChangeDokanFade = 0.5f;
    private readonly float mBgmMainChangeIntervalForCharaChangeDokanFade = 1.15f;
    private float mElapsedTime_AfterCharaChangeDokanFade = 1000f;
    private bool mIsInCharaChangeDokanFade;
    private readonly float mBgmSleep2MainVolumeChangeTime = 0.1f;
    private readonly float mBgmMainVolumeChangeDownTimeForTiredSleep = 17f;
    private readonly float mBgmMainVolumeChangeDownTimeForFastSleep = 3f;
    private readonly float mBgmSleepStartTime = 5f;
    private readonly float mBgmTiredSleepStartTime = 4f;
    private readonly float mBgmSleepFadeOutVolumeChangeTime = 12f;
    private readonly float mBgmSleepFadeStopVolume = 0.1f;
    private readonly float mBgmSleepFadeStopVolumeChangeTime = 1f;
    private readonly float mBgmOther2StarChangeTime = 0.1f;
    private readonly float mBgmStar2OtherChangeTime = 0.1f;
    private readonly float mBgmStarFeverChangeUpTime = 0.1f;
    private readonly float mBgmStarFeverChangeDownTime = 1f;
    private float mBgmStarFeverVolumeRatio;
    private bool mIsPlayPilloCameraBgm;
    private bool mIsCanceledPilloCameraBgm;
    private readonly float mBgmOther2PilloCameraChangeTime = 1f;
    private readonly float mBgmPilloCameraFadeoutTime = 0.1f;
    private readonly float mBgmPilloCamera2MainChangeTime = 3f;
    private readonly float mBgmPilloCamera2MainChangeInterval = 1.5f;
    private readonly float mBgmPilloCamera2MainChangeTimeForCancel = 2f;
    private readonly float mBgmPilloCamera2MainChangeIntervalForCancel = 1f;
    private float mElapsedTime_AfterStopPilloCameraBgm = 1000f;
    private float mBgmMainVolumeRatioBy100Fanfare = 1f;
    private readonly float mBgmMainTo100FanfareVolumeChangeTime = 0.5f;
    private readonly float mBgm100FanfareToMainVolumeChangeTime = 1f;
    private bool mIsMainBgmFadeOutByFinalBubbleBreak;
    private float mElapsedTime_After100Fanfare = 1000f;
    private readonly float mBgmMainFadeInStartTimeAfter100Fanfare = 1f;
    private bool mIsEnableStartBgm100Fanfare;
    private bool mIsPlayingBgm100Fanfare;
    private float mBgmMasterVolumeRatio = 1f;
    private bool mIsCameraEventBGMPreparePrev;
    private bool mIsCameraEventBGMStart; // the camera tune is armed
    private bool mIsStartBgm100FanfareTrigger;

    private void updateBGM()
    {
        if (!mIsInitialized || !everyCueHasASlot())
            return;
        var p = mBgmParam;
        advanceTimers();
        bool changed = mBackgroundImageTypePrev != mBackgroundImageType;
        bool first = mIsRequestedFirstBgm;
        bool canSwitch = switchGate(p, out float s);
        updateTouchLayers(p);
        updateSleep(p);
        updateStar(p, canSwitch, s);
        updatePilloCamera(p);
        updateDuckingByPilloCamera();
        updateFanfare(p);
        updateSetRatios(canSwitch, changed || first, s);
        applyOtherVolumes(p);
        applySetVolumes();
    }

    private bool everyCueHasASlot()
    {
        for (int set = 0; set < cSetNum; set++)
            if (!layer(set, 0).isValid())
                return false;
        return mHandles[cSleep].isValid()
            && mHandles[cStar].isValid()
            && mHandles[cPilloCamera].isValid()
            && mHandles[cFanfare].isValid();
    }

    private void advanceTimers()
    {
        mElapsedTime_After100Fanfare += mDeltaTime;
        mElapsedTime_AfterStopPilloCameraBgm += mDeltaTime;
        mElapsedTime_AfterCharaChangeDokanFade += mDeltaTime;
        mElapsedTime_AfterInitialize += mDeltaTime;
    }

    // No set switch soon after a background change, during or soon after the pipe fade, or around initialising.
    private bool switchGate(BgmParam p, out float step)
    {
        bool canSwitch = false;
        float changeTime = mBgmMainChangeTime;
        if (p.mElapsedTime_BackgroundImageChange < mBgmMainChangeInterval)
            changeTime = mIsInCharaChangeDokanFade ? mBgmMainChangeTimeForCharaChangeDokanFade : mBgmMainChangeTime;
        else if (mIsInCharaChangeDokanFade)
            changeTime = mBgmMainChangeTimeForCharaChangeDokanFade;
        else if (
            mElapsedTime_AfterCharaChangeDokanFade < mBgmMainChangeIntervalForCharaChangeDokanFade
            || mIsInInitialize
            || mElapsedTime_AfterInitialize < mAfterImitializeInterval
        ) { }
        else
        {
            mBackgroundImageTypePrev = mBackgroundImageType;
            mIsRequestedFirstBgm = false;
            canSwitch = true;
        }
        step = calcAudioVolumeChangeDelta(changeTime);
        return canSwitch;
    }

    private void updateTouchLayers(BgmParam p)
    {
        float up = calcAudioVolumeChangeDelta(mBgmMeloVolumeChangeUpTime);
        float down = calcAudioVolumeChangeDelta(mBgmMeloVolumeChangeDownTime);
        bool touch = p.mIsTouch;
        mBgmMeloTouchVolumeBase = ramp(
            mBgmMeloTouchVolumeBase,
            touch && !p.mIsBigScale && !p.mIsSmallScale ? up : -down
        );
        mBgmMeloBigTouchVolumeBase = ramp(mBgmMeloBigTouchVolumeBase, touch && p.mIsBigScale ? up : -down);
        mBgmMeloMiniTouchVolumeBase = ramp(mBgmMeloMiniTouchVolumeBase, touch && p.mIsSmallScale ? up : -down);
    }

    private static float ramp(float ratio, float delta) => clamp01(ratio + delta);

    private static float clamp01(float ratio) => Mathf.Clamp2(0f, ratio, 1f);

    private void updateSleep(BgmParam p)
    {
        if (mIsInCharaChangeDokanFade)
            mBgmSleepVolumeRatio -= calcAudioVolumeChangeDelta(mBgmMainChangeTimeForCharaChangeDokanFade);
        else if (p.mIsSleeping)
        {
            mBgmMainVolumeRatio -= calcAudioVolumeChangeDelta(mBgmMainVolumeChangeDownTimeForFastSleep);
            float start = p.mIsTiredSleep ? mBgmTiredSleepStartTime : mBgmSleepStartTime;
            if (p.mElapsedTime_SleepState > start)
            {
                var sleep = mHandles[cSleep];
                if (!sleep.isPlaying())
                {
                    mBgmSleepVolumeRatio = 1;
                    playLoop(sleep);
                }
                if (p.mIsTiredSleepOut)
                {
                    if (p.mIsTiredSleepOff)
                        mBgmSleepVolumeRatio -= calcAudioVolumeChangeDelta(mBgmSleepFadeStopVolumeChangeTime);
                    else
                        mBgmSleepVolumeRatio = Math.Max(
                            mBgmSleepVolumeRatio - calcAudioVolumeChangeDelta(mBgmSleepFadeOutVolumeChangeTime),
                            mBgmSleepFadeStopVolume
                        );
                }
            }
        }
        else if (p.mIsSleepy)
            mBgmMainVolumeRatio -= calcAudioVolumeChangeDelta(mBgmMainVolumeChangeDownTimeForTiredSleep);
        else
        {
            float d = calcAudioVolumeChangeDelta(mBgmSleep2MainVolumeChangeTime);
            mBgmMainVolumeRatio += d;
            mBgmSleepVolumeRatio -= d;
            if (mBgmSleepVolumeRatio < 0 && mHandles[cSleep].isPlaying())
                mHandles[cSleep].RequestAudioStop();
        }
        mBgmMainVolumeRatio = clamp01(mBgmMainVolumeRatio);
        mBgmSleepVolumeRatio = clamp01(mBgmSleepVolumeRatio);
    }

    private void updateStar(BgmParam p, bool canSwitch, float s)
    {
        var star = mHandles[cStar];
        var fever = mHandles[cStarFever];
        if (p.mIsStarMode)
        {
            if (!star.isPlaying())
                playLoop(star);
            if (!fever.isPlaying())
            {
                playLoop(fever);
                mBgmStarFeverVolumeRatio = 0;
            }
            if (canSwitch)
            {
                mBgmStarVolumeRatio += calcAudioVolumeChangeDelta(mBgmOther2StarChangeTime);
                bool bouncing = p.mIsBouncingMode || p.mElapsedTime_AfterBouncing < 0.5f;
                mBgmStarFeverVolumeRatio += bouncing
                    ? calcAudioVolumeChangeDelta(mBgmStarFeverChangeUpTime)
                    : -calcAudioVolumeChangeDelta(mBgmStarFeverChangeDownTime);
            }
            else
            {
                mBgmStarVolumeRatio -= s;
                mBgmStarFeverVolumeRatio -= s;
            }
        }
        else
        {
            mBgmStarVolumeRatio -= calcAudioVolumeChangeDelta(mBgmStar2OtherChangeTime);
            mBgmStarFeverVolumeRatio -= calcAudioVolumeChangeDelta(mBgmStarFeverChangeDownTime);
            if (mBgmStarVolumeRatio < 0)
            {
                if (star.isPlaying())
                    star.RequestAudioStop();
                if (fever.isPlaying())
                    fever.RequestAudioStop();
            }
        }
        mBgmStarVolumeRatio = clamp01(mBgmStarVolumeRatio);
        mBgmStarFeverVolumeRatio = clamp01(mBgmStarFeverVolumeRatio);
    }

    private void updatePilloCamera(BgmParam p)
    {
        if (p.mIsCameraEventBGMPrepare && !mIsCameraEventBGMPreparePrev)
            mIsCameraEventBGMStart = true;
        if (!p.mIsCameraEventBGMPrepare)
            mIsCameraEventBGMStart = false;
        mIsCameraEventBGMPreparePrev = p.mIsCameraEventBGMPrepare;
        var camera = mHandles[cPilloCamera];
        if (mIsCameraEventBGMStart)
        {
            if (p.mIsCameraEventBGM)
            {
                if (!mIsPlayPilloCameraBgm)
                {
                    if (camera.isPlaying())
                        camera.RequestAudioStop();
                    playOnce(cPilloCamera);
                    mIsPlayPilloCameraBgm = true;
                    mIsCanceledPilloCameraBgm = false;
                }
                else if (!camera.isPlaying())
                {
                    mElapsedTime_AfterStopPilloCameraBgm = 0;
                    mIsCameraEventBGMStart = false;
                }
            }
            mBgmPilloCameraVolumeRatio += calcAudioVolumeChangeDelta(mBgmOther2PilloCameraChangeTime);
        }
        else
        {
            mBgmPilloCameraVolumeRatio -= calcAudioVolumeChangeDelta(mBgmPilloCameraFadeoutTime);
            if (mBgmPilloCameraVolumeRatio < 0 && camera.isPlaying())
            {
                camera.RequestAudioStop();
                mElapsedTime_AfterStopPilloCameraBgm = 0;
                mIsCanceledPilloCameraBgm = true;
            }
            mIsPlayPilloCameraBgm = false;
        }
        mBgmPilloCameraVolumeRatio = clamp01(mBgmPilloCameraVolumeRatio);
    }

    // After the camera tune the set music waits, then returns: sooner and faster after a tune that was cut off.
    private void updateDuckingByPilloCamera()
    {
        float wait = mIsCanceledPilloCameraBgm
            ? mBgmPilloCamera2MainChangeIntervalForCancel
            : mBgmPilloCamera2MainChangeInterval;
        float time = mIsCanceledPilloCameraBgm
            ? mBgmPilloCamera2MainChangeTimeForCancel
            : mBgmPilloCamera2MainChangeTime;
        bool back =
            !mHandles[cPilloCamera].isPlaying()
            && mBgmPilloCameraVolumeRatio <= 0
            && mElapsedTime_AfterStopPilloCameraBgm >= wait;
        mBgmMainVolumeRatioByPilloCamera = ramp(
            mBgmMainVolumeRatioByPilloCamera,
            back ? calcAudioVolumeChangeDelta(time) : -calcAudioVolumeChangeDelta(mBgmOther2PilloCameraChangeTime)
        );
    }

    private void updateFanfare(BgmParam p)
    {
        mIsStartBgm100FanfareTrigger |= p.mIsStartBgm100FanfareTrigger;
        mIsEnableStartBgm100Fanfare |= p.mIsEnableStartBgm100Fanfare;
        if (mIsPlayingBgm100Fanfare)
        {
            if (!mHandles[cFanfare].isPlaying())
            {
                mElapsedTime_After100Fanfare = 0;
                mIsPlayingBgm100Fanfare = false;
            }
        }
        else if (mIsStartBgm100FanfareTrigger && mIsEnableStartBgm100Fanfare)
        {
            playOnce(cFanfare);
            mIsStartBgm100FanfareTrigger = false;
            mIsEnableStartBgm100Fanfare = false;
            mIsPlayingBgm100Fanfare = true;
        }
        mIsMainBgmFadeOutByFinalBubbleBreak |= p.mIsMainBgmFadeOutByFinalBubbleBreak;
        if (mIsMainBgmFadeOutByFinalBubbleBreak)
        {
            mBgmMainVolumeRatioBy100Fanfare -= calcAudioVolumeChangeDelta(mBgmMainTo100FanfareVolumeChangeTime);
            if (mBgmMainVolumeRatioBy100Fanfare <= 0)
                mIsMainBgmFadeOutByFinalBubbleBreak = false;
        }
        else if (
            !mIsEnableStartBgm100Fanfare
            && !mIsPlayingBgm100Fanfare
            && mElapsedTime_After100Fanfare >= mBgmMainFadeInStartTimeAfter100Fanfare
        )
            mBgmMainVolumeRatioBy100Fanfare += calcAudioVolumeChangeDelta(mBgm100FanfareToMainVolumeChangeTime);
        mBgmMainVolumeRatioBy100Fanfare = clamp01(mBgmMainVolumeRatioBy100Fanfare);
    }

    private void updateSetRatios(bool canSwitch, bool jump, float s)
    {
        bool known = mBackgroundImageType is >= 0 and < cSetNum;
        for (int set = 0; set < cSetNum; set++)
        {
            if (canSwitch && !known)
                continue;
            if (canSwitch && set == mBackgroundImageType)
                mSetVolumeRatio[set] += jump ? 1f : s;
            else
                mSetVolumeRatio[set] -= s;
            mSetVolumeRatio[set] = clamp01(mSetVolumeRatio[set]);
        }
        mBgmMasterVolumeRatio = clamp01(mBgmMasterVolumeRatio);
    }

    private void applyOtherVolumes(BgmParam p)
    {
        float m = mBgmMasterVolumeRatio;
        float c = mBgmPilloCameraVolumeRatio;
        float st = mBgmStarVolumeRatio;
        setVolume(mHandles[cPilloCamera], (p.mIsCameraEventBGM ? 1f : c) * m);
        setVolume(mHandles[cStar], st * (1 - c) * m);
        if (setVolume(mHandles[cStarFever], (1 - c) * (mBgmStarFeverVolumeRatio * st) * m))
            syncBGM(mHandles[cStar], mHandles[cStarFever]);
        setVolume(mHandles[cSleep], (1 - st) * (mBgmSleepVolumeRatio * (1 - c)) * m);
    }

    private static bool setVolume(BgmHandle handle, float volume)
    {
        if (!handle.isPlaying())
            return false;
        handle.GetSoundHandle()!.Volume = volume;
        return true;
    }

    private void applySetVolumes()
    {
        float main =
            mBgmMasterVolumeRatio
            * mBgmMainVolumeRatio
            * mBgmMainVolumeRatioByPilloCamera
            * mBgmMainVolumeRatioBy100Fanfare
            * (1 - mBgmStarVolumeRatio);
        for (int set = 0; set < cSetNum; set++)
        {
            float r = mSetVolumeRatio[set];
            calcMainBgmVolume(
                set,
                main * r,
                mBgmMeloTouchVolumeBase * main * r,
                mBgmMeloBigTouchVolumeBase * main * r,
                mBgmMeloMiniTouchVolumeBase * main * r
            );
        }
    }

    // The four layers start together when the set rises, and stop when it has fallen silent unless the music is
    // only ducked: then they run on at their last volumes, so they come back in step.
    private void calcMainBgmVolume(int set, float mainVolume, float touch, float bigTouch, float miniTouch)
    {
        if (mainVolume > 0 && mIsBgmEnable)
        {
            for (int l = 0; l < cLayerNum; l++)
                if (!layer(set, l).isPlaying())
                    playLoop(layer(set, l));
            setVolume(layer(set, 0), mainVolume);
            setVolume(layer(set, 1), touch);
            setVolume(layer(set, 2), bigTouch);
            setVolume(layer(set, 3), miniTouch);
            for (int l = 1; l < cLayerNum; l++)
                syncBGM(layer(set, 0), layer(set, l));
        }
        else if (isOne(mBgmMainVolumeRatioByPilloCamera) && isOne(mBgmMainVolumeRatioBy100Fanfare))
        {
            for (int l = 0; l < cLayerNum; l++)
                if (layer(set, l).isPlaying())
                    layer(set, l).RequestAudioStop();
        }
    }

    private static bool isOne(float value) => MathF.Abs(value - 1f) <= 1e-6f;

    /// <summary>Nudges a layer's pitch towards its main layer while it drifts (a far gap is a wrap: left alone).</summary>
    private void syncBGM(BgmHandle main, BgmHandle layerHandle)
    {
        if (main.GetSoundHandle() is not { } mainSound || layerHandle.GetSoundHandle() is not { } sound)
            return;
        float d = MathF.Abs(mainSound.Time - sound.Time);
        if (mBgmSyncAcceptableRange < d && d < cSyncFarApart)
            sound.Pitch = mainSound.Time < sound.Time ? cSlowPitch : cFastPitch;
        else
            sound.Pitch = 1f;
    }
}
