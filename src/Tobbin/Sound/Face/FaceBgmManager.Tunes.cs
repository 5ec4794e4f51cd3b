/*
 * Moves the volume ratios of the overlaid tunes, and of the set music beneath them, by mDeltaTime
 * / change time per call, and starts or stops the cues from the flags in BgmParam. OnPostCalc sets
 * mDeltaTime before it calls updateBGM, so the steps follow the frame time. The ratios live in
 * shared fields and are held between 0 and 1, but stops are decided on the raw value before
 * clamping. updatePilloCamera leaves a ratio, a cancel flag and a timer that
 * updateDuckingByPilloCamera reads to decide when the set music may return.
 */
using System;

namespace Tobbin.Sound;

// The music over and between the sets: the sleep music, the star and star-fever music, the camera tune and the
// fanfare, each ramping its own ratio and the ducking of the set it plays over.
public sealed partial class FaceBgmManager
{
    private readonly float mBgmSleep2MainVolumeChangeTime = 0.1f;
    private readonly float mBgmMainVolumeChangeDownTimeForTiredSleep = 17f;
    private readonly float mBgmMainVolumeChangeDownTimeForFastSleep = 3f;
    private readonly float mBgmSleepStartTime = 5f;
    private readonly float mBgmTiredSleepStartTime = 4f;
    private readonly float mBgmSleepFadeOutVolumeChangeTime = 12f;
    /// <summary>
    /// A volume ratio, not a time: the level at which the long fade-out holds until the sleep is
    /// switched off.
    /// </summary>
    private readonly float mBgmSleepFadeStopVolume = 0.1f;
    private readonly float mBgmSleepFadeStopVolumeChangeTime = 1f;
    private readonly float mBgmOther2StarChangeTime = 0.1f;
    private readonly float mBgmStar2OtherChangeTime = 0.1f;
    private readonly float mBgmStarFeverChangeUpTime = 0.1f;
    private readonly float mBgmStarFeverChangeDownTime = 1f;
    /// <summary>
    /// Set once the tune has been started for the current arming; it tells a tune that has not
    /// begun from one that has finished, since neither is playing.
    /// </summary>
    private bool mIsPlayPilloCameraBgm;
    private bool mIsCanceledPilloCameraBgm;
    private readonly float mBgmOther2PilloCameraChangeTime = 1f;
    private readonly float mBgmPilloCameraFadeoutTime = 0.1f;
    private readonly float mBgmPilloCamera2MainChangeTime = 3f;
    private readonly float mBgmPilloCamera2MainChangeInterval = 1.5f;
    private readonly float mBgmPilloCamera2MainChangeTimeForCancel = 2f;
    private readonly float mBgmPilloCamera2MainChangeIntervalForCancel = 1f;
    private readonly float mBgmMainTo100FanfareVolumeChangeTime = 0.5f;
    private readonly float mBgm100FanfareToMainVolumeChangeTime = 1f;
    private bool mIsMainBgmFadeOutByFinalBubbleBreak;
    private readonly float mBgmMainFadeInStartTimeAfter100Fanfare = 1f;
    /// <summary>
    /// Latched until the fanfare starts; while set, it also keeps the set music from rising again.
    /// </summary>
    private bool mIsEnableStartBgm100Fanfare;
    private bool mIsPlayingBgm100Fanfare;
    /// <summary>
    /// Last frame's prepare flag, kept so that only its rising edge arms the tune.
    /// </summary>
    private bool mIsCameraEventBGMPreparePrev;
    private bool mIsCameraEventBGMStart; // the camera tune is armed
    private bool mIsStartBgm100FanfareTrigger;

    private void updateSleep(BgmParam p)
    {
        // Tested first, so the sleep flags have no effect during this fade. Only the sleep ratio
        // falls; the loop itself is not stopped here.
        if (mIsInCharaChangeDokanFade)
            mBgmSleepVolumeRatio -= calcAudioVolumeChangeDelta(mBgmMainChangeTimeForCharaChangeDokanFade);
        else if (p.mIsSleeping)
        {
            // From 1 this reaches 0 in 3 s, shorter than either sleep start time below.
            mBgmMainVolumeRatio -= calcAudioVolumeChangeDelta(mBgmMainVolumeChangeDownTimeForFastSleep);
            float start = p.mIsTiredSleep ? mBgmTiredSleepStartTime : mBgmSleepStartTime;
            if (p.mElapsedTime_SleepState > start)
            {
                var sleep = mHandles[cSleep];
                if (!sleep.isPlaying())
                {
                    // The loop enters at full ratio with no fade-in. Stopping it during sleep
                    // would bring it back here at 1, so the fades below lower the ratio and leave
                    // it running.
                    mBgmSleepVolumeRatio = 1;
                    playLoop(sleep);
                }
                if (p.mIsTiredSleepOut)
                {
                    // Fading out runs at 1/12 per second and holds at 0.1, so from 1 it takes 0.9
                    // * 12 = 10.8 s. Once off is set as well, the floor no longer applies and the
                    // last 0.1 goes in about 0.1 s.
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
            // Must come before the clamp, which would hide the negative value. A ratio already at
            // 0 goes below it on the next step, so a loop still playing is caught then.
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
            // Both loops run throughout star mode, and fever is mixed in by ratio alone. Its ratio
            // is zeroed at the start so that it is silent until bouncing raises it.
            if (!fever.isPlaying())
            {
                playLoop(fever);
                mBgmStarFeverVolumeRatio = 0;
            }
            if (canSwitch)
            {
                mBgmStarVolumeRatio += calcAudioVolumeChangeDelta(mBgmOther2StarChangeTime);
                // Bouncing counts for another 0.5 s after it ends, so short gaps between bounces
                // do not make the fever layer dip.
                bool bouncing = p.mIsBouncingMode || p.mElapsedTime_AfterBouncing < 0.5f;
                mBgmStarFeverVolumeRatio += bouncing
                    ? calcAudioVolumeChangeDelta(mBgmStarFeverChangeUpTime)
                    : -calcAudioVolumeChangeDelta(mBgmStarFeverChangeDownTime);
            }
            else
            {
                // While switching is not allowed both ratios fall by the caller's step, but the
                // loops keep running and can rise again without restarting.
                mBgmStarVolumeRatio -= s;
                mBgmStarFeverVolumeRatio -= s;
            }
        }
        else
        {
            mBgmStarVolumeRatio -= calcAudioVolumeChangeDelta(mBgmStar2OtherChangeTime);
            mBgmStarFeverVolumeRatio -= calcAudioVolumeChangeDelta(mBgmStarFeverChangeDownTime);
            // The star ratio alone ends both loops. It falls in 0.1 s against 1 s for fever, so
            // fever can stop before its own ratio reaches 0.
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
        // Arms on the rising edge only. After the tune has played out, prepare must drop and rise
        // again before it can play once more.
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
                    // A new tune clears the mark of an earlier cut-off, so the return of the set
                    // music is timed by how this one ends.
                    mIsCanceledPilloCameraBgm = false;
                }
                else if (!camera.isPlaying())
                {
                    // The tune ended by itself: the wait for the set music starts now, and
                    // disarming sends the next frame to the fade branch. The cue is no longer
                    // playing there, so it is not marked as cancelled.
                    mElapsedTime_AfterStopPilloCameraBgm = 0;
                    mIsCameraEventBGMStart = false;
                }
            }
            // Rises as soon as the tune is armed, even before the play flag arrives, which also
            // starts the ducking of the set music.
            mBgmPilloCameraVolumeRatio += calcAudioVolumeChangeDelta(mBgmOther2PilloCameraChangeTime);
        }
        else
        {
            mBgmPilloCameraVolumeRatio -= calcAudioVolumeChangeDelta(mBgmPilloCameraFadeoutTime);
            // Still playing when faded out means the tune was cut off, which selects the shorter
            // wait and return.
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
        // All three must hold, otherwise the set music keeps falling. From 0, it is back 1.5 + 3 =
        // 4.5 s after a tune that played out, and 1 + 2 = 3 s after a cut-off one.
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
        // Trigger and enable are latched, so they may come in different frames and in either
        // order. Any that arrive while the fanfare plays wait until it has ended.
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
        // One frame's flag carries the fade through to 0: 0.5 s, or about 30 frames at 60 a
        // second. Until then the rise below cannot run.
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
}
