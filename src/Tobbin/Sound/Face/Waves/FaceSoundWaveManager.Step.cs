/*
 * Advances the waves once a frame and decides how loud each one is. OnPostCalc sets the shared
 * volume ratio, steps the active waves, retires the finished ones and then updates the focus,
 * which needs the results just recorded. In stepWave the wave moves first, so that its start sound
 * and its own sound follow the new position, with one path for linear waves and another for
 * circles. Retired waves go back to the idle list, from which new ones are taken.
 */
using System;
using Tobbin.Face.Model;
using Tobbin.Quorl;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Sound;

public sealed partial class FaceSoundWaveManager
{
    private float mElapsedTime_AfterAddWave = 1000f; // seconds since a wave was added to an empty list
    private float mElapsedTime_AfterNoAudioPlaying = 1000f; // seconds of wave sound without a silent frame

    /// <summary>Moves every wave, fades and retires them, and works out what sounds at the face this frame.</summary>
    public void OnPostCalc(float deltaTime)
    {
        mDeltaTime = deltaTime;
        updateFadeModes();
        // Reset each frame, so that a frame in which no wave records a result reports a closed
        // mouth and no note.
        mLastMouthType = EDefaultMouthType.cMouth_Close00;
        mLastMusicalScale = MusicalScale.Invalid;
        bool anyStartSound = false;
        mRetiring.Clear();
        // The |= operator evaluates its right side even when the flag is already true, so no wave
        // misses its step. Finished waves are collected for later, since removing one here would
        // make the foreach throw.
        foreach (var wave in mActiveSoundWaveList)
            anyStartSound |= stepWave(wave);
        retire();
        if (anyStartSound)
            mElapsedTime_AfterNoAudioPlaying += mDeltaTime;
        else
        {
            mElapsedTime_AfterNoAudioPlaying = 0;
            mIsEnableReaction = true;
        }
        mElapsedTime_AfterAddWave += mDeltaTime;
        updateFocus();
    }

    private bool isFadeModeOn => mIsEnableSoundFadeOut || mIsEnableSoundFadeOutFast || mIsEnableSoundFadeOutHalf;

    /// <summary>
    /// The full fades run down to 0, the fast time winning if both flags are set. The half fade
    /// stops at 0.5, which takes 5 seconds from 1 at its rate of a tenth a second. With no flag set
    /// the ratio is back at 1 at once.
    /// </summary>
    private void updateFadeModes()
    {
        if (mIsEnableSoundFadeOut || mIsEnableSoundFadeOutFast)
            mVolumeRatio = Mathf.Clamp2(
                0f,
                mVolumeRatio - volumeStep(mIsEnableSoundFadeOutFast ? mVolumeFadeOutFastTime : mVolumeFadeOutTime),
                1f
            );
        else if (mIsEnableSoundFadeOutHalf)
            mVolumeRatio = Mathf.Clamp2(0.5f, mVolumeRatio - volumeStep(mVolumeFadeOutHalfTime), 1f);
        else
            mVolumeRatio = 1f;
    }

    /// <summary>
    /// Comes to deltaTime / time: a 1/60 s frame and a time of 12 give about 0.0014. A time near
    /// zero would blow up the division, so such a frame gives 2 instead, enough to use up the whole
    /// ratio.
    /// </summary>
    private float volumeStep(float time) =>
        MathF.Abs(time) <= 1e-6f ? mDeltaTime / cFrame * 2f : mDeltaTime / cFrame * (cFrame / time);

    /// <summary>One wave's frame; true while its start sound plays.</summary>
    private bool stepWave(FaceSoundWave wave)
    {
        wave.UpdatePos(mDeltaTime);
        float tail = wave.GetTailPosX();
        bool fromLeft = wave.Type == WaveType.Circle || wave.IsFromLeft();
        // The world is centred on 0: with a right edge of 960, a wave from the left is outside
        // once its tail is past 960, and one from the right once its tail is below -960.
        bool inside = fromLeft ? tail <= mWorldRightPosX : tail >= -mWorldRightPosX;
        if (isFadeModeOn)
            wave.VolumeRatio = mVolumeRatio;
        bool playing = stepStartSound(wave);
        if (mIsEnableWaveAttenuationFromReleaseButton)
        {
            if (!inside)
                mRetiring.Add(wave);
        }
        else if (wave.IsInAttenuation)
        {
            if (!inside && !playing)
                mRetiring.Add(wave);
        }
        else
        {
            if (!playing)
                wave.StartAttenuation();
            if (!inside)
                mRetiring.Add(wave);
        }
        if (wave.Type == WaveType.Linear)
            updateLinearWaveSound(wave, playing);
        else
            updateCircleWaveSound(wave, playing);
        return playing;
    }

    // A superseded wave's start sound fades out; otherwise it follows the fade modes.
    private bool stepStartSound(FaceSoundWave wave)
    {
        if (wave.FirstAudioHandle is not { } first)
            return false;
        if (first.GetSoundHandle() is { } sound)
        {
            // Tested before the fade modes, which would otherwise set the volume back up. At 1/60
            // s a frame takes off about 0.17, so a full volume is gone in about six frames.
            if (wave.IsAudioFading)
            {
                float volume = MathF.Max(sound.Volume - mDeltaTime / mAudioFadeTime, 0f);
                sound.Volume = volume;
                if (volume <= 0)
                {
                    first.RequestAudioStop();
                    wave.FirstAudioHandle = null;
                    return false;
                }
            }
            else if (isFadeModeOn)
                sound.Volume = wave.VolumeRatio;
        }
        return first.isPlaying();
    }

    private void updateLinearWaveSound(FaceSoundWave wave, bool startPlaying)
    {
        bool right = wave.IsFromLeft();
        float near = right ? mFaceLeftmostPos : mFaceRightmostPos; // the face's edge the wave meets first
        float far = right ? mFaceRightmostPos : mFaceLeftmostPos;
        float front = wave.PositionX;
        float tail = wave.GetTailPosX();
        if (wave.AudioHandle is null)
        {
            if (!wave.IsAudioFading && (right ? front >= near : front <= near))
                reachFace(wave);
            if (wave.AudioHandle is null)
            {
                // Without a sound of its own the wave still shapes the mouth, as long as its start
                // sound plays and its tail has not passed the far edge.
                if (startPlaying && wave.IsOverlappedFace && (right ? tail <= far : tail >= far))
                    recordResults(wave);
                return;
            }
        }
        var sound = wave.AudioHandle.GetSoundHandle();
        if (silenceOrFade(wave, sound, right ? tail > far : tail < far))
            return;
        bool beyond = right ? front > far : front < far;
        if (sound is not null)
            sound.Volume = wave.VolumeRatio * (beyond ? wave.GetIntensity(far) : 1f);
        recordResults(wave);
    }

    /// <summary>
    /// Whether the wave's sound is done with for this frame: silent once its tail has passed the far edge, or
    /// losing volume over the fade time while it fades.
    /// </summary>
    private bool silenceOrFade(FaceSoundWave wave, SoundHandle? sound, bool tailPassed)
    {
        if (tailPassed)
        {
            if (sound is not null)
                sound.Volume = 0;
            return true;
        }
        if (!wave.IsAudioFading)
            return false;
        if (sound is not null)
            sound.Volume -= mDeltaTime / mAudioFadeTime;
        return true;
    }

    private void updateCircleWaveSound(FaceSoundWave wave, bool startPlaying)
    {
        float extent = MathF.Max(
            MathF.Max(-mFaceLeftmostPos, mFaceRightmostPos),
            MathF.Max(-mFaceBottommostPos, mFaceTopmostPos)
        );
        float r0 = wave.PosInit.Length();
        // By the triangle inequality, nothing within extent of the centre is farther than d from
        // the tap. With an extent of 540 and a tap at (300, 400), r0 is 500 and d is 1040.
        float d = extent + r0;
        float front = wave.PositionX;
        float tail = wave.GetTailPosX();
        if (wave.AudioHandle is null)
        {
            if (!wave.IsAudioFading && r0 <= front + extent)
                reachFace(wave);
            if (wave.AudioHandle is null)
            {
                if (startPlaying && wave.IsOverlappedFace && MathF.Abs(tail - wave.PosInit.X) <= d)
                    recordResults(wave);
                return;
            }
        }
        var sound = wave.AudioHandle.GetSoundHandle();
        if (silenceOrFade(wave, sound, tail > d))
            return;
        float travelled = wave.DistanceFromInit;
        // Past d the volume follows the distance travelled beyond it: with d at 1040 and 1240
        // travelled, the intensity is taken at 200.
        float volume =
            front <= d ? wave.VolumeRatio
            : travelled >= d ? wave.VolumeRatio * wave.GetIntensityForCircleByDist(travelled - d)
            : 0f;
        if (sound is not null)
            sound.Volume = volume;
        recordResults(wave);
    }

    // The front meets the face: the wave's own sound starts, and from now on the wave slows down.
    private void reachFace(FaceSoundWave wave)
    {
        if (mRequestAudioPlayAction is not null && mAudioPlayTimingType is 0 or 2)
            wave.AudioHandle = mRequestAudioPlayAction(wave.Scale);
        // While the wave has no handle of its own this method runs again on later frames; the flag
        // keeps it from being counted twice.
        if (wave.IsOverlappedFace)
            return;
        wave.IsOverlappedFace = true;
        if (wave.FirstAudioHandle is not null || wave.AudioHandle is not null)
            mPlayingWaveSoundNum++;
    }

    /// <summary>
    /// Waves are stepped oldest first and each call overwrites the one before, so the newest
    /// sounding wave decides.
    /// </summary>
    private void recordResults(FaceSoundWave wave)
    {
        mLastMouthType = musicalScaleToMouthType(wave.Scale);
        mLastMusicalScale = wave.Scale;
        mLastSoundPosition = wave.PosInit;
    }

    private void retire()
    {
        foreach (var wave in mRetiring)
        {
            mActiveSoundWaveList.Remove(wave);
            if (mReleaseAudioHandleAction is not null && wave.AudioHandle is { } handle)
            {
                mReleaseAudioHandleAction(handle);
                mPlayingWaveSoundNum--;
            }
            else if (wave.FirstAudioHandle is not null)
                mPlayingWaveSoundNum--;
            wave.AudioHandle = null;
            mIdleSoundWaveList.Add(wave);
        }
        mRetiring.Clear();
    }
}
