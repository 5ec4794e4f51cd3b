/*
 * Turns the page's state into the volume and pitch of each playing music layer, once per call of
 * updateBGM. The timers advance first and the switch gate is read, then the ratios move by small
 * steps, and only then are they multiplied into volumes, so a frame is heard with its own ratios.
 * The ratios live in fields and carry the fades from frame to frame. Sets start and stop here
 * according to their computed volume, while the star, sleep and camera cues only have their volume
 * set if they already play.
 */
using System;
using Tobbin.Quorl;

namespace Tobbin.Sound;

// One frame of the mix: when a set may switch, the touch layers' and the sets' ratios, and the volumes and pitches
// they come to on the layers, which start and stop together.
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
    /// <summary>
    /// The index is the set number that mBackgroundImageType is compared with, so the length must
    /// match cSetNum.
    /// </summary>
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
    /// <summary>
    /// Starts beyond the 1.15 second wait, so the gate is not held shut by a pipe fade that has not
    /// happened.
    /// </summary>
    private float mElapsedTime_AfterCharaChangeDokanFade = 1000f;
    private bool mIsInCharaChangeDokanFade;
    private float mBgmStarFeverVolumeRatio;
    private float mElapsedTime_AfterStopPilloCameraBgm = 1000f;
    private float mBgmMainVolumeRatioBy100Fanfare = 1f;
    private float mElapsedTime_After100Fanfare = 1000f;
    private float mBgmMasterVolumeRatio = 1f;

    private void updateBGM()
    {
        // Until the handles have their slots the whole frame is skipped, timers included.
        if (!mIsInitialized || !everyCueHasASlot())
            return;
        var p = mBgmParam;
        advanceTimers();
        // Both flags must be read before switchGate, which overwrites the previous type and clears
        // the first request when it opens. Until then a change stays pending over the closed
        // frames.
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
        // While the gate is shut the step still matters: updateSetRatios lowers every set by it,
        // so the old music fades out before the new set may rise.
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
        // A layer rises with a change time of 0.1 and falls with one of 1, so a touch is heard
        // quickly and dies away slowly. If the scale changes during a touch, the old layer falls
        // while the new one rises.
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

    /// <summary>
    /// Clamping at each step keeps a long touch from piling up, so the fall starts at once on
    /// release.
    /// </summary>
    private static float ramp(float ratio, float delta) => clamp01(ratio + delta);

    private static float clamp01(float ratio) => Mathf.Clamp2(0f, ratio, 1f);

    private void updateSetRatios(bool canSwitch, bool jump, float s)
    {
        // With the gate open and an unknown background, the ratios stay as they are; with it shut,
        // they fall whatever the background.
        bool known = mBackgroundImageType is >= 0 and < cSetNum;
        for (int set = 0; set < cSetNum; set++)
        {
            if (canSwitch && !known)
                continue;
            // On the frame the gate opens for a change or a first request, the set goes straight
            // to full: 0.3 + 1 is clamped to 1. If only the gate had closed and the background is
            // the same, it climbs back by s.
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
        // The camera cue covers star, and both cover sleep. With m = 1, c = 0.25 and st = 1,
        // camera plays at 0.25, star at 0.75 and sleep at 0. A camera event puts its cue at full
        // without waiting for c.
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
        // A valid sound implies a handle, which is why the null-forgiving access below holds. The
        // result tells the caller whether there is a sound to keep in step.
        if (!handle.isPlaying())
            return false;
        handle.GetSoundHandle()!.Volume = volume;
        return true;
    }

    private void applySetVolumes()
    {
        // A product, so any factor at 0 silences the sets. With a star ratio of 0.5, a set ratio
        // of 0.5 and the rest at 1, the Main layer gets 0.25, and a touch base of 0.2 gives its
        // layer 0.05.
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
            // Touch layers are started even when their own volume is 0, so that a later touch only
            // has to raise the volume of a layer already in step.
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
            // Also reached when music is disabled, whatever the volume.
            for (int l = 0; l < cLayerNum; l++)
                if (layer(set, l).isPlaying())
                    layer(set, l).RequestAudioStop();
        }
    }

    /// <summary>
    /// The tolerance absorbs rounding only; a ratio of 0.999 still counts as ducked and keeps
    /// silent layers running.
    /// </summary>
    private static bool isOne(float value) => MathF.Abs(value - 1f) <= 1e-6f;

    /// <summary>Nudges a layer's pitch towards its main layer while it drifts (a far gap is a wrap: left alone).</summary>
    private void syncBGM(BgmHandle main, BgmHandle layerHandle)
    {
        if (main.GetSoundHandle() is not { } mainSound || layerHandle.GetSoundHandle() is not { } sound)
            return;
        // With main at 12.00 and the layer at 12.04, the gap of 0.04 exceeds 0.025 and the layer
        // is ahead, so it gets 0.99. With main at 0.01 and the layer at 59.99, only main has
        // looped, and the pitch stays 1. Once back in range the pitch must return to 1, or the
        // layer would drift out the other way.
        float d = MathF.Abs(mainSound.Time - sound.Time);
        if (mBgmSyncAcceptableRange < d && d < cSyncFarApart)
            sound.Pitch = mainSound.Time < sound.Time ? cSlowPitch : cFastPitch;
        else
            sound.Pitch = 1f;
    }
}
