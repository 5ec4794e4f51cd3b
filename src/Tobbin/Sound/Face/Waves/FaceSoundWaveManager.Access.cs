/*
 * Connects the waves to the page that drives them: callbacks, the face's edges and the fade
 * switches come in, and the results of the last step go out. The setters just store a value, which
 * takes effect when the wave code next reads it, so the edges should be set before OnPostCalc.
 * Mouth, note and focus are worked out in OnPostCalc and hold until the next one.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Sound;

public sealed partial class FaceSoundWaveManager
{
    public void SetFaceLeftAndRightmostPos(float leftmostPos, float rightmostPos)
    {
        mFaceLeftmostPos = leftmostPos;
        mFaceRightmostPos = rightmostPos;
    }

    public void SetFaceTopAndBottommostPos(float topmostPos, float bottommostPos)
    {
        mFaceTopmostPos = topmostPos;
        mFaceBottommostPos = bottommostPos;
    }

    public void SetRequestAudioPlayAction(Func<MusicalScale, FaceAudioManager2.AudioHandle?>? action) =>
        mRequestAudioPlayAction = action;

    public void SetRequestFirstAudioPlayAction(Func<MusicalScale, FaceAudioManager2.AudioHandle?>? action) =>
        mRequestFirstAudioPlayAction = action;

    public void SetReleaseAudioHandleAction(Action<FaceAudioManager2.AudioHandle>? action) =>
        mReleaseAudioHandleAction = action;

    public void SetSoundModuleGetterAction(Func<SoundModule?>? action) => mSoundModuleGetterAction = action;

    public SoundModule? GetSoundModule() => mSoundModuleGetterAction?.Invoke();

    /// <summary>The mouth shape of the note sounding at the face.</summary>
    public EDefaultMouthType GetSoundWaveMouthType() => mLastMouthType;

    public MusicalScale GetSoundWaveMusicalScale() => mLastMusicalScale;

    /// <summary>
    /// Keeps its value through silence, unlike the mouth and note, which OnPostCalc resets; a note
    /// of Invalid tells that the position is an old one.
    /// </summary>
    public Vector2 GetLastSoundPosition() => mLastSoundPosition;

    public bool IsEnableFocus() => mIsEnableFocus;

    public bool IsEnableFocusForce() => mIsEnableFocusForce;

    /// <summary>
    /// Zero is also a real point, the middle of the world, so ask IsEnableFocus to tell no focus
    /// from a central one.
    /// </summary>
    public Vector2 GetLastFocusPosition() => mIsEnableFocus ? mFocusPosition : Vector2.Zero;

    /// <summary>
    /// Matters once no wave is fresh: false then drops the focus until a newer wave settles, while
    /// true keeps it.
    /// </summary>
    public void SetIsFocused(bool isFocused) => mIsFocused = isFocused;

    public float GetReactionDelayTime() => mReactionDelayTime;

    /// <summary>
    /// Reactions that a caller turns off come back by themselves in the first OnPostCalc that finds
    /// no start sound playing.
    /// </summary>
    public bool IsEnableReaction() => !mIsEnableReactionLimit || mIsEnableReaction;

    public void SetIsEnableReaction(bool isEnable) => mIsEnableReaction = isEnable;

    /// <summary>The page's mouth and face-set reactions to waves stay off.</summary>
    public bool IsEnableSoundWaveMouthType() => false;

    public bool IsEnableSoundWaveFaceSet() => false;

    public float GetActiveWaveMusicalScaleValue(int scaleNum) =>
        scaleNum is >= 0 and <= (int)MusicalScale.C5 ? mActiveWaveMusicalScaleList[scaleNum] : 0f;

    public void SetIsEnableSoundFadeOut(bool isEnable) => mIsEnableSoundFadeOut = isEnable;

    public void SetIsEnableSoundFadeOutFast(bool isEnable) => mIsEnableSoundFadeOutFast = isEnable;

    public void SetIsEnableSoundFadeOutHalf(bool isEnable) => mIsEnableSoundFadeOutHalf = isEnable;

    /// <summary>A level below 3 counts as 2.</summary>
    public int WaveHeightCacheSizeLevel() => Math.Max(mWaveHeightCacheSizeLevel, 2);

    internal int PlayingWaveSoundNum => mPlayingWaveSoundNum;

    internal int ActiveWaveCount => mActiveSoundWaveList.Count;

    internal float VolumeRatio => mVolumeRatio;

    internal float WorldRight => mWorldRightPosX;
}
