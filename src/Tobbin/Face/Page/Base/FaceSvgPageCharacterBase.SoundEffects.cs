using System.Collections.Generic;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// Short sounds come from a small pool of handles, least recently asked first; looping ones leave the pool until
// their owner ends them.
public partial class FaceSvgPageCharacterBase
{
    protected const int cSEHandleMaxNum = 10;

    protected readonly List<FaceAudioManager2.AudioHandle> mSEAudioHandleBuffer = new(cSEHandleMaxNum);

    protected FaceAudioManager2.AudioHandle? mStarAppearLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mCapStretchLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mBeardStretchLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mHairStretchLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mEarringLStretchLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mEarringRStretchLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mShootConditionLoopSEHandle;
    protected FaceAudioManager2.AudioHandle? mBouncingConditionLoopSEHandle;

    protected float mLoopSEFadeSecond = 0.5f; // seconds a looping sound takes to fade when it ends

    /// <summary>Gives every handle of the page a source to play on; a kind that ran out leaves a handle silent.</summary>
    protected void initializeAudioManager()
    {
        if (mAudioManager is null)
            return;
        mAudioManager.RequestAudioSource(mVoiceAudioHandle, AudioSourceType.cVoice);
        mAudioManager.RequestAudioSource(mAnotherVoiceAudioHandle, AudioSourceType.cVoice);
        foreach (var handle in mSEAudioHandleBuffer)
            mAudioManager.RequestAudioSource(handle, AudioSourceType.cSE);
    }

    /// <summary>
    /// Plays an effect on a pooled handle. A looping request takes its handle out of the pool and hands it to the
    /// caller. Null when nothing could play.
    /// </summary>
    protected FaceAudioManager2.AudioHandle? reserveAudioSEPlaying(
        AudioSEType type,
        bool isLoopAndPopHandle,
        float volume
    )
    {
        string key = FaceAudioManager2.getAudioKey(type);
        if (type == AudioSEType.SE_FacePartsChange && isSoundingInPool(key))
            return null;
        if (type == AudioSEType.SE_FacePartsRevert)
            stopSoundingInPool(key);

        var handle = takePoolHandle();
        if (handle is null)
            return null;
        mSEAudioHandleBuffer.Remove(handle);
        if (!isLoopAndPopHandle)
            mSEAudioHandleBuffer.Add(handle);
        if (handle.isValid())
            handle.RequestAudioPlay(key, isLoopAndPopHandle, volume * tiredSleepSEVolumeScale());
        return handle;
    }

    // A free handle, else the least recently asked one, whose older sound then plays out untracked.
    private FaceAudioManager2.AudioHandle? takePoolHandle()
    {
        foreach (var handle in mSEAudioHandleBuffer)
            if (!handle.isUsed())
                return handle;
        return mSEAudioHandleBuffer.Count > 0 ? mSEAudioHandleBuffer[0] : null;
    }

    private bool isSoundingInPool(string key)
    {
        foreach (var handle in mSEAudioHandleBuffer)
            if (handle.isUsed() && handle.GetLastRequestKey() == key)
                return true;
        return false;
    }

    private void stopSoundingInPool(string key)
    {
        foreach (var handle in mSEAudioHandleBuffer)
            if (handle.isUsed() && handle.GetLastRequestKey() == key)
                handle.RequestAudioStop();
    }

    // As he falls asleep from boredom, his sounds fade to a quarter.
    private float tiredSleepSEVolumeScale()
    {
        if (!mIsTiredSleep)
            return 1f;
        float fade = System.MathF.Min(mElapsedTime_TiredSleep / mTiredSleepSEVolumeFadeTime, 1f);
        return 1f - (1f - mTiredSleepSEVolumeRatio) * fade;
    }

    /// <summary>Fades a looping sound out and puts its handle back at the end of the pool.</summary>
    protected void fadeLoopSEAndReleaseHandle(FaceAudioManager2.AudioHandle? handle, float fadeSecond)
    {
        if (handle is null)
            return;
        handle.RequestAudioFade(fadeSecond);
        mSEAudioHandleBuffer.Add(handle);
    }

    protected void stopLoopSEAndReleaseHandle(FaceAudioManager2.AudioHandle? handle)
    {
        if (handle is null)
            return;
        handle.RequestAudioStop();
        mSEAudioHandleBuffer.Add(handle);
    }

    protected void stopStarAppearLoopSE(float fadeSecond)
    {
        fadeLoopSEAndReleaseHandle(mStarAppearLoopSEHandle, fadeSecond);
        mStarAppearLoopSEHandle = null;
    }

    protected void stopCapStretchLoopSE()
    {
        stopLoopSEAndReleaseHandle(mCapStretchLoopSEHandle);
        mCapStretchLoopSEHandle = null;
    }

    protected void fadeBeardStretchLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mBeardStretchLoopSEHandle, mLoopSEFadeSecond);
        mBeardStretchLoopSEHandle = null;
    }

    protected void fadeHairStretchLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mHairStretchLoopSEHandle, mLoopSEFadeSecond);
        mHairStretchLoopSEHandle = null;
    }

    protected void fadeEarringLStretchLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mEarringLStretchLoopSEHandle, mLoopSEFadeSecond);
        mEarringLStretchLoopSEHandle = null;
    }

    protected void fadeEarringRStretchLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mEarringRStretchLoopSEHandle, mLoopSEFadeSecond);
        mEarringRStretchLoopSEHandle = null;
    }

    protected void fadeShootConditionLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mShootConditionLoopSEHandle, mLoopSEFadeSecond);
        mShootConditionLoopSEHandle = null;
    }

    protected void fadeBouncingConditionLoopSE()
    {
        fadeLoopSEAndReleaseHandle(mBouncingConditionLoopSEHandle, mLoopSEFadeSecond);
        mBouncingConditionLoopSEHandle = null;
    }

    /// <summary>The snap of a released face, and the wobble when it was pulled past its limit.</summary>
    protected void playSeOnTouchUp(bool isLimitOver)
    {
        if (mPlayingAudioType is AudioVoiceType.Voice_Face_PullUpEyebrows or AudioVoiceType.Voice_Face_PullDownEyebrows)
            requestFadeVoice(cVoiceFadeOnRelease);
        bool big = isBigScale;
        reserveAudioSEPlaying(big ? AudioSEType.SE_FaceReleaseBig : AudioSEType.SE_FaceRelease, false, 1f);
        if (isLimitOver)
            reserveAudioSEPlaying(big ? AudioSEType.SE_FaceBiyoyonBig : AudioSEType.SE_FaceBiyoyon, false, 1f);
    }

    private const float cVoiceFadeOnRelease = 0.1f; // seconds
}
