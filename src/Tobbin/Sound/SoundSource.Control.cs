using Tobbin.Sys;

namespace Tobbin.Sound;

public sealed partial class SoundSource
{
    public void Play()
    {
        if (IsActive)
            doAction(mApplyPlay);
    }

    /// <summary>Starts when the mixer clock reaches <paramref name="dspTime"/> (seconds).</summary>
    public void PlayScheduled(double dspTime)
    {
        if (!IsActive)
            return;
        mScheduledDspTime = dspTime;
        doAction(mApplyPlayScheduled);
    }

    /// <summary>Stops and frees the source; from another thread that happens at its next step.</summary>
    public void Stop()
    {
        if (IsActive)
            doAction(mApplyStop);
    }

    public bool IsMute
    {
        set
        {
            if (!IsActive || value == mIsMute)
                return;
            mIsMute = value;
            doAction(mApplyMute);
        }
    }

    /// <summary>The caller's volume factor, multiplied with the cue's and the fade's.</summary>
    public float Volume
    {
        get => mLocalVolume;
        set
        {
            if (!IsActive || value == mLocalVolume)
                return;
            mLocalVolume = value;
            recomputeVolume();
            doAction(mApplyVolume);
        }
    }

    /// <summary>The caller's pitch factor, multiplied with the cue's.</summary>
    public float Pitch
    {
        set
        {
            if (!IsActive || value == mLocalPitch)
                return;
            mTotalPitch = (Setting?.Pitch ?? 1f) * value;
            mLocalPitch = value;
            doAction(mApplyPitch);
        }
    }

    /// <summary>
    /// Fades to silence, starting in the next frame. The fade factor loses 1/<paramref name="duration"/> a second
    /// of frame time in every step.
    /// </summary>
    public void FadeOut(float duration)
    {
        mFadeOutStartTime = Framework.RunningFrame?.TimeAsDouble ?? 0;
        mFadeOutSpeed = 1f / System.Math.Max(duration, cShortestFade);
    }

    /// <summary>One step: queued calls, the fade, the end of the sound, and the cached position.</summary>
    public void Calculate(FrameContext fc, bool isApplicationPause)
    {
        InvokeLazyActions();
        stepFadeOut(fc);
        if (!isApplicationPause && !AudioSource.IsPlaying)
            release();
        refreshCaches();
    }

    private void stepFadeOut(FrameContext fc)
    {
        if (!AudioSource.IsPlaying || mFadeOutSpeed <= 0 || fc.TimeAsDouble <= mFadeOutStartTime)
            return;
        if (mFadeVolume <= 0)
        {
            AudioSource.Stop();
            release();
            return;
        }
        mFadeVolume -= fc.DeltaTime * mFadeOutSpeed;
        recomputeVolume();
        AudioSource.Volume = mTotalVolume;
    }

    private void refreshCaches()
    {
        if (mIsEnabled)
        {
            mTime = AudioSource.Time;
            mIsLoop = AudioSource.Loop;
        }
        else
        {
            mTime = 0;
            mIsLoop = false;
        }
    }
}
